using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>The device on the desktop: a random identifier kept in the data folder, the language of the system's culture, and quitting.</summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    /// <summary>The file in the data folder that keeps the identifier.</summary>
    public const string ID_FILE = "device-id";

    private const string FALLBACK_LANGUAGE = "English";

    private readonly string _idPath;
    private readonly CultureInfo _culture;
    private string? _id;

    /// <summary>The device of the given data folder, speaking the given culture's language (the system's when none is given).</summary>
    public DesktopDeviceServices(string dataDirectory, CultureInfo? culture = null)
    {
        _idPath = Path.Combine(dataDirectory, ID_FILE);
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

    private string ReadOrMakeId()
    {
        try
        {
            if (File.Exists(_idPath) && File.ReadAllText(_idPath).Trim() is var kept && Guid.TryParseExact(kept, "D", out _))
            {
                return kept;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The device identifier could not be read: " + _idPath + ": " + e.Message);
        }
        var made = Guid.NewGuid().ToString("D");
        Keep(made);
        return made;
    }

    /// <summary>Writes the identifier beside its file and moves it in, so a crash never leaves half an identifier.</summary>
    private void Keep(string id)
    {
        var temporary = _idPath + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_idPath)!);
            File.WriteAllText(temporary, id);
            File.Move(temporary, _idPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The device identifier could not be kept; this run uses a new one: " + _idPath + ": " + e.Message);
        }
    }
}
