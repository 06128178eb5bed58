using System.Security.Cryptography;

namespace Pellowick.Backend;

/// <summary>A salted PBKDF2 (SHA-256) hash of a password, with the round count it was made with.</summary>
internal sealed class PasswordHash
{
    private const int SALT_BYTES = 16;
    private const int HASH_BYTES = 32;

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

    /// <summary>Hashes the password with a fresh random salt.</summary>
    public static PasswordHash Of(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        return new PasswordHash(Derive(password, salt, iterations), salt, iterations);
    }

    /// <summary>True when the password hashes to this hash; the comparison takes the same time wherever the bytes differ.</summary>
    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Derive(password, Salt, Iterations), Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);
}
