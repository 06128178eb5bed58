namespace Pellowick.Engine;

/// <summary>A rectangle of a texture shown as a picture: pivot and pixels per unit give its size and anchor.</summary>
public sealed class Sprite
{
    /// <summary>A sprite over part of a texture; rect in texture pixels (y from the top), pivot from the bottom left (0..1).</summary>
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0f ? 100f : pixelsPerUnit;
        name = texture.name;
    }

    /// <summary>A sprite over the whole texture.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, float pivotX = 0.5f, float pivotY = 0.5f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(pivotX, pivotY), pixelsPerUnit);

    /// <summary>A name for logs and for games that compare picture names.</summary>
    public string name { get; set; }

    /// <summary>The texture the picture comes from.</summary>
    public Texture2D texture { get; }

    /// <summary>The picture's rectangle in texture pixels, y from the top.</summary>
    public Rect rect { get; }

    /// <summary>The anchor point, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit { get; }

    /// <summary>The picture's size in world units.</summary>
    public Vector2 size => rect.size / pixelsPerUnit;

    /// <summary>The picture's size in texture pixels (what "set native size" uses).</summary>
    public Vector2 nativeSize => rect.size;
}
