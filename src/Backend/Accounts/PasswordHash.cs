namespace Pellowick.Backend;

/// <summary>A salted PBKDF2 (SHA-256) hash of a password, with the round count it was made with.</summary>
internal sealed class PasswordHash
{
    /// <summary>A hash from its stored parts.</summary>
    public PasswordHash(byte[] hash, byte[] salt, int iterations)
    {
        Hash = hash;
        Salt = salt;
        Iterations = iterations;
    }

    /// <summary>The derived bytes.</summary>
    public byte[] Hash { get; }

    /// <summary>The random salt.</summary>
    public byte[] Salt { get; }

    /// <summary>The PBKDF2 round count.</summary>
    public int Iterations { get; }
}
