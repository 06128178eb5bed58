/*
 * Wraps native fontconfig calls behind one loaded configuration, which Open creates and Dispose
 * destroys, so queries must come before disposal. Both queries parse a pattern string, ask the
 * library, and read file paths out of the resulting native patterns. Native objects are released
 * by hand, and paths are copied into managed strings before the memory that holds them goes.
 */
using System.Runtime.InteropServices;

namespace Pellowick.Desktop;

/// <summary>The few calls of the fontconfig library the font lookup needs: the files of a pattern's fonts, and the best match of a pattern.</summary>
internal sealed partial class Fontconfig : IDisposable
{
    private const string LIBRARY = "libfontconfig.so.1";
    private const string FILE = "file";
    private const int MATCH_PATTERN = 0;
    private const int RESULT_MATCH = 0;

    /// <summary>
    /// Never zero, since Open creates an instance only for a non-null handle.
    /// </summary>
    private readonly nint _config;

    private Fontconfig(nint config) => _config = config;

    /// <summary>The system's configuration with its fonts, or null when the library is missing or will not load it.</summary>
    public static Fontconfig? Open()
    {
        try
        {
            // The library is bound on this first call, so a missing one shows up here as an
            // exception, while a failed load returns zero.
            var config = FcInitLoadConfigAndFonts();
            return config == 0 ? null : new Fontconfig(config);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The files of every font the pattern selects (as <c>fc-list PATTERN file</c>).</summary>
    public List<string> ListFiles(string pattern)
    {
        var files = new List<string>();
        var parsed = FcNameParse(pattern);
        if (parsed == 0)
        {
            return files;
        }
        var objects = FcObjectSetCreate();
        // Asks for the file property, which FileOf reads from each listed font.
        FcObjectSetAdd(objects, FILE);
        var set = FcFontList(_config, parsed, objects);
        if (set != 0)
        {
            var count = Marshal.ReadInt32(set);
            // The native set starts with two ints, the count and the capacity, followed by the
            // pointer to its array of patterns, hence offset 8. With 8-byte pointers, the third
            // font's entry is then at byte 16 of that array.
            var fonts = Marshal.ReadIntPtr(set, 2 * sizeof(int));
            for (var i = 0; i < count; i++)
            {
                if (FileOf(Marshal.ReadIntPtr(fonts, i * IntPtr.Size)) is { } file)
                {
                    files.Add(file);
                }
            }
            // Frees the listed patterns along with the set, so their paths must be read before
            // this.
            FcFontSetDestroy(set);
        }
        FcObjectSetDestroy(objects);
        FcPatternDestroy(parsed);
        return files;
    }

    /// <summary>The file of the font that best matches the pattern (as <c>fc-match PATTERN</c>), or null.</summary>
    public string? MatchFile(string pattern)
    {
        var parsed = FcNameParse(pattern);
        if (parsed == 0)
        {
            return null;
        }
        // fontconfig expects the configuration's rules and then its defaults to be applied to a
        // pattern before matching; without them the best match may differ from what fc-match
        // reports.
        FcConfigSubstitute(_config, parsed, MATCH_PATTERN);
        FcDefaultSubstitute(parsed);
        var match = FcFontMatch(_config, parsed, out _);
        FcPatternDestroy(parsed);
        if (match == 0)
        {
            return null;
        }
        // The path belongs to the matched pattern, so it is copied out before that pattern is
        // destroyed.
        var file = FileOf(match);
        FcPatternDestroy(match);
        return file;
    }

    /// <inheritdoc />
    public void Dispose() => FcConfigDestroy(_config);

    /// <summary>
    /// Takes the first value of the file property, or null when the pattern has none.
    /// </summary>
    private static string? FileOf(nint pattern) =>
        FcPatternGetString(pattern, FILE, 0, out var value) == RESULT_MATCH ? Marshal.PtrToStringUTF8(value) : null;

    [LibraryImport(LIBRARY)]
    private static partial nint FcInitLoadConfigAndFonts();

    [LibraryImport(LIBRARY)]
    private static partial void FcConfigDestroy(nint config);

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string name);

    [LibraryImport(LIBRARY)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(LIBRARY)]
    private static partial nint FcObjectSetCreate();

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcObjectSetAdd(nint objects, string name);

    [LibraryImport(LIBRARY)]
    private static partial void FcObjectSetDestroy(nint objects);

    [LibraryImport(LIBRARY)]
    private static partial nint FcFontList(nint config, nint pattern, nint objects);

    [LibraryImport(LIBRARY)]
    private static partial void FcFontSetDestroy(nint set);

    [LibraryImport(LIBRARY)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(LIBRARY)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(LIBRARY)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    /// <summary>
    /// The string comes back as a raw pointer because the pattern owns it; the caller must copy it
    /// and not free it.
    /// </summary>
    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int index, out nint value);
}
