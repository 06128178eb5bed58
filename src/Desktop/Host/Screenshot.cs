using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Writes what the window shows to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame drawn so far; false (with a message) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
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
