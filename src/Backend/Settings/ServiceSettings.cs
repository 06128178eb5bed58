namespace Pellowick.Backend;

/// <summary>
/// The deployment settings of the service, read from its settings file. A class rather than a record, so that
/// printing it can never show the password.
/// </summary>
internal sealed class ServiceSettings
{
    /// <summary>The one password every device account uses; clients read it from here, the service stores only hashes.</summary>
    public string AccountPassword { get; init; } = "";

    /// <summary>PBKDF2 rounds for new password hashes; each account keeps the count it was hashed with.</summary>
    public int PasswordIterations { get; init; }

    /// <summary>The tables players may keep rows in.</summary>
    public string[] Tables { get; init; } = [];

    /// <summary>The rank boards.</summary>
    public BoardSettings[] Boards { get; init; } = [];
}
