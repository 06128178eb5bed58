using System.Globalization;

namespace Pellowick.Platform;

/// <summary>Writes a PNG file into a folder whole or not at all, under a name of its title and time that no other picture holds.</summary>
public static class PictureFileWriter
{
    /// <summary>The extension every picture file carries.</summary>
    public const string EXTENSION = ".png";

    private const int MOST_SUFFIXES = 10000;

    /// <summary>The file name of a title at a moment, with a suffix from 2 on for a name already taken ("drawing-book-2026-12-25-1030-12-2.png").</summary>
    public static string FileName(string title, DateTime time, int suffix = 1) =>
        title + "-" + time.ToString("yyyy-MM-dd-HHmm-ss", CultureInfo.InvariantCulture) + (suffix > 1 ? "-" + suffix.ToString(CultureInfo.InvariantCulture) : "") + EXTENSION;

    /// <summary>Writes the bytes to a hidden file of the folder, then moves it under the first free name; returns the path. Throws IOException or UnauthorizedAccessException when the folder cannot take it.</summary>
    public static string Write(string folder, string title, DateTime time, byte[] png)
    {
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + title + "-" + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            return MoveToFreeName(temporary, folder, title, time);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static string MoveToFreeName(string temporary, string folder, string title, DateTime time)
    {
        for (var suffix = 1; suffix <= MOST_SUFFIXES; suffix++)
        {
            var path = Path.Combine(folder, FileName(title, time, suffix));
            if (File.Exists(path))
            {
                continue;
            }
            try
            {
                // Never over a file: another program (or another copy of the game) may have taken the name since.
                File.Move(temporary, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
        throw new IOException("every name of " + FileName(title, time) + " is taken");
    }
}
