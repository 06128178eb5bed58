namespace Pellowick.Engine;

/// <summary>A picture a renderer paints from a material on the CPU, handing each painted rectangle to the host for upload.</summary>
internal sealed class ComposedTexture : Texture
{
    /// <summary>A transparent picture of the given size.</summary>
    public ComposedTexture(int width, int height) : base(width, height)
    {
    }

    /// <summary>Gives the picture another size; the pixels become transparent.</summary>
    public void Resize(int newWidth, int newHeight) => Allocate(newWidth, newHeight);

    /// <summary>Records that the pixels in the area were painted.</summary>
    public void Painted(RectInt area) => MarkChanged(area);
}
