namespace Pellowick.Engine;

/// <summary>The sprite a sliceable shows and how it lies in local units: what its pieces take their texture coordinates from.</summary>
internal sealed record SlicePicture(Sprite sprite, bool flipX, bool flipY, Color color, string sortingLayerName, int sortingOrder)
{
    public static SlicePicture Of(SpriteRenderer renderer) =>
        new(renderer.sprite!, renderer.flipX, renderer.flipY, renderer.color, renderer.sortingLayerName, renderer.sortingOrder);

    /// <summary>The sprite's rectangle as an outline, counter-clockwise.</summary>
    public Vector2[] Rectangle()
    {
        SpriteGeometry.LocalBounds(sprite, flipX, flipY, out var min, out var max);
        return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
    }

    /// <summary>The texture coordinate of a local point.</summary>
    public Vector2 UvAt(Vector2 local)
    {
        SpriteGeometry.LocalBounds(sprite, flipX, flipY, out var min, out var max);
        SpriteGeometry.Uv(sprite, flipX, flipY, out var uvMin, out var uvMax);
        var t = (local - min) / (max - min);
        return uvMin + t * (uvMax - uvMin);
    }
}
