using System.Security.Cryptography;

namespace Pellowick.Backend;

/// <summary>
/// Makes and checks password hashes. A login of an unknown device id is checked against a hash nobody has, with the
/// rounds new accounts get, so its answer takes as long as a wrong password's and does not tell which ids have accounts.
/// </summary>
internal sealed class PasswordHasher
{
    private const int SALT_BYTES = 16;
    private const int HASH_BYTES = 32;

    private readonly int _iterations;
    private readonly Func<string, byte[], int, byte[]> _derive;
    private readonly PasswordHash _nobody;

    /// <summary>A hasher giving new hashes the rounds; the derivation is PBKDF2 unless another is given.</summary>
    public PasswordHasher(int iterations, Func<string, byte[], int, byte[]>? derive = null)
    {
        _iterations = iterations;
        _derive = derive ?? Pbkdf2;
        _nobody = new PasswordHash(RandomNumberGenerator.GetBytes(HASH_BYTES), RandomNumberGenerator.GetBytes(SALT_BYTES), iterations);
    }

    /// <summary>Hashes the password with a fresh random salt.</summary>
    public PasswordHash Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        return new PasswordHash(_derive(password, salt, _iterations), salt, _iterations);
    }

    /// <summary>True when there is a stored hash and the password hashes to it; the same work either way, and wherever the bytes differ.</summary>
    public bool Matches(PasswordHash? stored, string password)
    {
        var against = stored ?? _nobody;
        var equal = CryptographicOperations.FixedTimeEquals(_derive(password, against.Salt, against.Iterations), against.Hash);
        return equal && stored is not null;
    }

    /// <summary>PBKDF2 with SHA-256, the derivation every stored hash was made with.</summary>
    public static byte[] Pbkdf2(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);
}
