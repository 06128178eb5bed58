namespace Pellowick.Backend;

/// <summary>
/// The deployment settings of the service, read from its settings file. A class rather than a record, so that
/// printing it can never show the password.
/// </summary>
internal sealed class ServiceSettings
{
    /// <summary>The sign-up limit of a settings file that names none.</summary>
    public const int DEFAULT_SIGN_UPS_PER_MINUTE = 60;

    /// <summary>The one password every device account uses; clients read it from here, the service stores only hashes.</summary>
    public string AccountPassword { get; init; } = "";

    /// <summary>PBKDF2 rounds for new password hashes; each account keeps the count it was hashed with.</summary>
    public int PasswordIterations { get; init; }

    /// <summary>Most accounts the service makes in any minute; files written before the setting existed get the default.</summary>
    public int SignUpsPerMinute { get; init; } = DEFAULT_SIGN_UPS_PER_MINUTE;

    /// <summary>The tables players may keep rows in.</summary>
    public string[] Tables { get; init; } = [];

    /// <summary>The rank boards.</summary>
    public BoardSettings[] Boards { get; init; } = [];
}
