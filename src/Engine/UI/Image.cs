namespace Pellowick.Engine;

/// <summary>A sprite (or a plain colour when it has none) stretched over the rectangle, whole or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Whole, or cut to a filled share.</summary>
    public enum EType
    {
        Simple,
        Filled,
    }

    /// <summary>How a filled image grows.</summary>
    public enum EFillMethod
    {
        /// <summary>Across from one side: origin 0 left, 1 right.</summary>
        Horizontal,

        /// <summary>Round a full turn from the middle of an edge: origin 0 bottom, 1 right, 2 top, 3 left.</summary>
        Radial360,
    }

    /// <summary>The picture; null fills the rectangle with the colour.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Whole or filled.</summary>
    public EType type { get; set; }

    /// <summary>How a filled image grows.</summary>
    public EFillMethod fillMethod { get; set; }

    /// <summary>Where the fill starts (see the fill methods).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The filled share, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size (one texture pixel a canvas unit), anchors together.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
        {
            return;
        }
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.nativeSize;
    }

    internal override void Draw(DrawList list, float groupAlpha)
    {
        var tint = Shade(color, groupAlpha);
        if (tint.a <= 0f)
        {
            return;
        }
        var texture = sprite?.texture;
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (sprite is { texture: not null })
        {
            SpriteGeometry.Uv(sprite, false, false, out uvMin, out uvMax);
        }
        var rect = rectTransform.rect;
        var toDesign = transform.localToWorldMatrix;
        if (type == EType.Simple)
        {
            list.AddQuad(DrawItem.EKind.Fan, texture, tint, DrawItem.EMask.None, 0f, toDesign,
                new Vector2(rect.xMin, rect.yMin), new Vector2(rect.xMax, rect.yMax), uvMin, uvMax);
        }
        else if (fillMethod == EFillMethod.Horizontal)
        {
            ImageFill.AddHorizontal(list, texture, tint, toDesign, rect, uvMin, uvMax, _fillAmount, fillOrigin == 1);
        }
        else
        {
            ImageFill.AddRadial(list, texture, tint, toDesign, rect, uvMin, uvMax, _fillAmount, fillOrigin, fillClockwise);
        }
    }
}
