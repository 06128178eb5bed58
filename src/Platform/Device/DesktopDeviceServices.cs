using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The device on the desktop: a random identifier kept in the data folder, with a backup copy in the settings store
/// that restores a lost or damaged file, the language of the system's culture, and quitting.
/// </summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    /// <summary>The file in the data folder that keeps the identifier.</summary>
    public const string ID_FILE = "device-id";

    /// <summary>The settings key of the identifier's backup copy.</summary>
    public const string BACKUP_KEY = "DesktopDeviceId";

    private const string FALLBACK_LANGUAGE = "English";

    private readonly DeviceKeyFile _file;
    private readonly SettingsStore? _backup;
    private readonly CultureInfo _culture;
    private string? _id;

    /// <summary>The device of the given data folder, its identifier backed up in the store when one is given, speaking the given culture's language (the system's when none is given).</summary>
    public DesktopDeviceServices(string dataDirectory, SettingsStore? backup = null, CultureInfo? culture = null)
    {
        _file = new DeviceKeyFile(Path.Combine(dataDirectory, ID_FILE), "device identifier", text => IsId(text));
        _backup = backup;
        _culture = culture ?? CultureInfo.CurrentUICulture;
    }

    /// <summary>A random GUID text made at the first start and kept in the data folder; never taken from the hardware.</summary>
    public string deviceUniqueIdentifier => _id ??= ReadOrMakeId();

    /// <summary>The English name of the culture's language ("Korean" for ko-KR); "English" when the system names none.</summary>
    public string systemLanguage => LanguageName(_culture);

    /// <summary>Asks the program to end.</summary>
    public void Quit() => Application.Quit();

    /// <summary>The English name of a culture's language, without its region or script.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }
        if (Equals(neutral, CultureInfo.InvariantCulture) || neutral.TwoLetterISOLanguageName == "iv")
        {
            return FALLBACK_LANGUAGE;
        }
        var name = neutral.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }

    private static bool IsId(string? text) => Guid.TryParseExact(text, "D", out _);

    // A new identifier is a new account, so one is made only when neither the file nor its backup holds one.
    private string ReadOrMakeId()
    {
        var (kept, damage) = _file.Read();
        var backedUp = _backup?.GetString(BACKUP_KEY) is { } text && IsId(text) ? text : null;
        if (kept is null)
        {
            kept = backedUp ?? Guid.NewGuid().ToString("D");
            Replace(kept, damage, restored: backedUp is not null);
        }
        if (kept != backedUp)
        {
            _backup?.SetString(BACKUP_KEY, kept);
        }
        return kept;
    }

    private void Replace(string id, string? damage, bool restored)
    {
        var aside = damage is null ? "" : "; " + _file.MoveAside();
        _file.Keep(id);
        var what = "The device identifier file " + _file.path + " was " + (damage ?? "missing");
        if (restored)
        {
            Debug.LogWarning(what + ", so the identifier was restored from its backup in the settings store" + aside + ".");
        }
        else if (damage is not null)
        {
            Debug.LogError(what + " and no backup was kept, so this device starts a new account" + aside + ".");
        }
    }
}
