/*
 * Carries out the texture cache's GPU work through raylib, with pixels as four-byte RGBA and a
 * single mip level. Callers keep only the id that Create returns. Update and ReadBack rebuild
 * raylib's texture struct from that id and the engine texture's present width and height, so the
 * size must still be the one the GPU texture was created with.
 */
using System.Buffers;
using Raylib_cs;
using EngineTexture = Pellowick.Engine.Texture;

namespace Pellowick.Desktop;

/// <summary>GPU textures through raylib.</summary>
internal sealed class RaylibGpuTextures : IGpuTextures
{
    /// <inheritdoc />
    public unsafe uint Create(EngineTexture texture)
    {
        // Pinned so the garbage collector cannot move the array while raylib reads it through a
        // raw pointer. The image only borrows this memory, so it must not be unloaded here.
        fixed (byte* pixels = texture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, texture.filterMode == Pellowick.Engine.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            // Pictures are never tiled. raylib repeats by default, which lets a quad's edge row pick up the far edge's
            // pixels: a faint line above a figure once multisampling is off.
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu.Id;
        }
    }

    /// <inheritdoc />
    public void Update(uint id, EngineTexture texture, Pellowick.Engine.RectInt area)
    {
        var rowBytes = area.width * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(rowBytes * area.height);
        try
        {
            for (var row = 0; row < area.height; row++)
            {
                // Packs the area's rows together, since in the source they lie a full texture
                // width apart. With width 100 and an area at x 10, y 5, row 0 starts at byte (5 *
                // 100 + 10) * 4 = 2040.
                Buffer.BlockCopy(texture.pixels, ((area.y + row) * texture.width + area.x) * 4, buffer, row * rowBytes, rowBytes);
            }
            var gpu = Of(id, texture);
            // Rent may return a longer array, so the span is cut to the bytes just filled.
            Raylib.UpdateTextureRec(gpu, new Rectangle(area.x, area.y, area.width, area.height), new ReadOnlySpan<byte>(buffer, 0, rowBytes * area.height));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <inheritdoc />
    public unsafe byte[] ReadBack(uint id, EngineTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(Of(id, texture));
        try
        {
            var pixels = new byte[texture.width * texture.height * 4];
            if (image.Data is null)
            {
                Pellowick.Engine.Debug.LogError($"Could not read texture '{texture.name}' back from the GPU: it reads as clear.");
                return pixels;
            }
            // Copied to managed memory because the finally block frees raylib's.
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <inheritdoc />
    public void Release(uint id) => Rlgl.UnloadTexture(id);

    private static Texture2D Of(uint id, EngineTexture texture) =>
        new() { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
