namespace Pellowick.Engine;

/// <summary>Picture-file members on textures: load a PNG or JPEG into a texture, save a texture as PNG.</summary>
public static class TextureImageExtensions
{
    /// <summary>Replaces the texture's size and pixels with the PNG or JPEG picture in the bytes; false and an error line (texture unchanged) when they are not one.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] bytes) => ImageCodec.DecodeInto(texture, bytes);

    /// <summary>The texture's pixels as an 8-bit RGBA PNG file.</summary>
    public static byte[] EncodeToPNG(this Texture texture) => ImageCodec.EncodePng(texture);
}
