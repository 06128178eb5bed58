using Pellowick.Content;
using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>The game's own icon on the window and as a file for the desktop menu.</summary>
internal static class WindowIcon
{
    /// <summary>The side of the icon in pixels.</summary>
    public const int SIZE = 256;

    /// <summary>Puts the icon on the open window.</summary>
    public static void Set()
    {
        var image = Raylib.LoadImageFromMemory(".png", ImageCodec.EncodePng(AppIconArt.Paint(SIZE)));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG file.</summary>
    public static void Write(string path) => File.WriteAllBytes(path, ImageCodec.EncodePng(AppIconArt.Paint(SIZE)));
}
