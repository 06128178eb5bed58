using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Writes what the window shows to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Why a screenshot could not be written to the path (its folder is made if missing), or null when it can.</summary>
    public static string? CannotWrite(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var existed = File.Exists(full);
            using (File.OpenWrite(full))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Saves the frame drawn so far (the path checked by <see cref="CannotWrite"/> beforehand); false (with a message) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        // raylib batches its drawing until the end of the frame; the picture must be complete before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, Path.GetFullPath(path)))
            {
                return true;
            }
            Console.Error.WriteLine("Could not write the screenshot " + path);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
