using System.Diagnostics;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The photo gallery on the desktop: a card over the game with the pictures of the user's pictures folder as thumbnails;
/// a tap on one picks it, the close button or a tap beside the card cancels.
/// </summary>
public sealed class DesktopPhotoGallery : IPhotoGallery
{
    private const string USER_DIRS_FILE = "user-dirs.dirs";
    private const string PICTURES_ENTRY = "XDG_PICTURES_DIR=";
    private const int XDG_TOOL_TIMEOUT_MS = 2000;

    private static readonly Dictionary<string, string[]> _extensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["image/png"] = [".png"],
        ["image/jpeg"] = [".jpg", ".jpeg"],
        ["image/*"] = [".png", ".jpg", ".jpeg"],
    };

    private readonly string? _folder;

    /// <summary>A gallery of the given folder; without one, of the user's pictures folder as the desktop names it.</summary>
    public DesktopPhotoGallery(string? folder = null) => _folder = folder;

    /// <summary>Shows the card with the readable pictures of the MIME type; the callback gets the picked path, or null when cancelled.</summary>
    public void PickImage(string title, string mimeType, Action<string?> picked) =>
        PhotoGalleryCard.Show(title, PictureFiles(_folder ?? PicturesFolder(), mimeType), picked);

    /// <summary>The regular files of the folder with the type's extensions whose picture header can be read, by name; a picture too large to open is among them.</summary>
    public static IReadOnlyList<string> PictureFiles(string folder, string mimeType)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }
        var extensions = _extensions.GetValueOrDefault(mimeType, _extensions["image/png"]);
        return Directory.EnumerateFiles(folder)
            .Where(f => extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .Order(StringComparer.OrdinalIgnoreCase)
            .Where(GalleryPicture.HasPictureHeader)
            .ToList();
    }

    /// <summary>The user's pictures folder: what xdg-user-dir answers (unless that is just the home folder), else the user-dirs file's entry, else ~/Pictures.</summary>
    public static string PicturesFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // xdg-user-dir answers the home folder itself when no pictures folder is configured.
        var asked = AskXdgTool();
        return (asked is not null && asked.TrimEnd('/') != home.TrimEnd('/') ? asked : null) ?? ReadUserDirs(home) ?? Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures entry of a user-dirs file's text, with $HOME expanded; null when there is none.</summary>
    public static string? PicturesEntry(string userDirsText, string home)
    {
        foreach (var raw in userDirsText.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith(PICTURES_ENTRY, StringComparison.Ordinal))
            {
                var value = line[PICTURES_ENTRY.Length..].Trim('"');
                return value.Length == 0 ? null : value.Replace("$HOME", home, StringComparison.Ordinal);
            }
        }
        return null;
    }

    private static string? ReadUserDirs(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var file = Path.Combine(string.IsNullOrEmpty(config) ? Path.Combine(home, ".config") : config, USER_DIRS_FILE);
        try
        {
            return File.Exists(file) ? PicturesEntry(File.ReadAllText(file), home) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static string? AskXdgTool()
    {
        try
        {
            using var tool = Process.Start(new ProcessStartInfo("xdg-user-dir", "PICTURES")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (tool is null)
            {
                return null;
            }
            // Read while waiting: a tool that never ends must not hold the game past the timeout.
            var answer = tool.StandardOutput.ReadToEndAsync();
            if (!tool.WaitForExit(XDG_TOOL_TIMEOUT_MS))
            {
                tool.Kill();
                return null;
            }
            var folder = answer.GetAwaiter().GetResult().Trim();
            return tool.ExitCode == 0 && folder.Length > 0 ? folder : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No xdg tools on this desktop: the other sources answer.
            return null;
        }
    }
}
