namespace Pellowick.Engine;

/// <summary>Where a sprite's rectangle lies around its pivot and which part of its texture it shows.</summary>
internal static class SpriteGeometry
{
    /// <summary>The sprite's corners in local world units, the pivot at the origin, mirrored as asked.</summary>
    public static void LocalBounds(Sprite sprite, bool flipX, bool flipY, out Vector2 min, out Vector2 max)
    {
        var size = sprite.size;
        min = -sprite.pivot * size;
        max = min + size;
        if (flipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
        }
        if (flipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
        }
    }

    /// <summary>The sprite's texture coordinates, (0, 0) at the texture's bottom left, swapped on a mirrored axis.</summary>
    public static void Uv(Sprite sprite, bool flipX, bool flipY, out Vector2 uvMin, out Vector2 uvMax)
    {
        var texture = sprite.texture;
        var r = sprite.rect;
        uvMin = new Vector2(r.x / texture.width, 1f - (r.y + r.height) / texture.height);
        uvMax = new Vector2((r.x + r.width) / texture.width, 1f - r.y / texture.height);
        if (flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }
        if (flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }
    }
}
