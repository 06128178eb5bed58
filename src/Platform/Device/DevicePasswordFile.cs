using System.Buffers.Text;
using System.Security.Cryptography;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The device's own random password for a rank server, kept owner-only beside the device identifier and made at the
/// first start that needs it. A server's accounts are shared with strangers, so no device may log in as another with
/// a password every copy of the game knows.
/// </summary>
public sealed class DevicePasswordFile
{
    /// <summary>The file in the data folder that keeps the password.</summary>
    public const string FILE_NAME = "device-password";

    private const int PASSWORD_BYTES = 32;
    private const int PASSWORD_CHARS = 43;

    private readonly DeviceKeyFile _file;

    /// <summary>The password file of the given data folder.</summary>
    public DevicePasswordFile(string dataDirectory) =>
        _file = new DeviceKeyFile(Path.Combine(dataDirectory, FILE_NAME), "device password", IsPassword);

    /// <summary>Where the password is kept.</summary>
    public string path => _file.path;

    /// <summary>The kept password, or a new one kept now; null, logged, when none can be kept.</summary>
    public string? ReadOrMake()
    {
        var (kept, damage) = _file.Read();
        if (kept is not null)
        {
            return kept;
        }
        if (damage is not null)
        {
            Debug.LogError("The device password file " + _file.path + " was " + damage + ", so this device gets a new password (its account on the server, made with the old one, no longer logs in); " + _file.MoveAside() + ".");
        }
        var made = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(PASSWORD_BYTES));
        return _file.Keep(made) ? made : null;
    }

    private static bool IsPassword(string text) => text.Length == PASSWORD_CHARS && Base64Url.IsValid(text);
}
