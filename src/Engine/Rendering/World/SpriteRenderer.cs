namespace Pellowick.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored and masked.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>The tint, alpha included; alpha 0 draws nothing.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the picture left to right around the pivot.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirrors the picture top to bottom around the pivot.</summary>
    public bool flipY { get; set; }

    /// <summary>Whether the picture shows everywhere, only inside the sprite masks or only outside them.</summary>
    public SpriteMaskInteraction maskInteraction { get; set; }
}
