namespace Pellowick.Engine;

/// <summary>Any texture (a painting, a render target) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; null fills the rectangle with the colour.</summary>
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates from its bottom left.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Draw(DrawList list, float groupAlpha)
    {
        var tint = Shade(color, groupAlpha);
        if (tint.a <= 0f)
        {
            return;
        }
        var rect = rectTransform.rect;
        var uv = uvRect;
        list.AddQuad(DrawItem.EKind.Fan, texture, tint, DrawItem.EMask.None, 0f, transform.localToWorldMatrix,
            new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMax),
            new Vector2(uv.x, uv.y), new Vector2(uv.x + uv.width, uv.y + uv.height));
    }
}
