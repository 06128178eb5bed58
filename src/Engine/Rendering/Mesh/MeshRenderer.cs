namespace Pellowick.Engine;

/// <summary>
/// Draws the mesh of the object's mesh filter with a material, sorted with the sprites. A material of the default shader
/// that blends alpha over without a cut-off shows its main texture as it is; any other material is shown through a picture
/// the renderer paints from it, repainted where its textures or values changed.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MaterialDisplay _display = new();

    /// <summary>The material the mesh is drawn with; null draws nothing.</summary>
    public Material? material { get; set; }

    /// <summary>
    /// Tells the renderer that drawing into one of its material's textures, since that texture was at versionBefore, touched
    /// only the area (texture pixels, y from the top), so that only that part is repainted. Without a note, or when another
    /// change came in between, the whole picture is repainted.
    /// </summary>
    public void NoteChange(Texture texture, int versionBefore, RectInt area) => _display.NoteChange(texture, versionBefore, area);

    /// <summary>The texture to draw the mesh with and the colour multiplying it; null with a clear colour when there is no material.</summary>
    internal Texture? DisplayTexture(out Color tint)
    {
        if (material is null)
        {
            tint = Color.clear;
            return null;
        }
        return _display.Show(material, out tint);
    }
}
