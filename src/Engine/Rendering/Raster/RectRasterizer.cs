namespace Pellowick.Engine;

/// <summary>Fills an axis-aligned rectangle with a texture stretched over it: row 0 of the texture at the top edge.</summary>
internal static class RectRasterizer
{
    /// <summary>Draws the rectangle (pixels, y down), only its pixels inside the clip, each shaded as the whole rectangle would shade it; false (nothing drawn) when a value is not finite.</summary>
    public static bool Fill(ref DrawPass pass, Rect rect, RectInt clip)
    {
        if (!float.IsFinite(rect.x) || !float.IsFinite(rect.y) || !float.IsFinite(rect.width) || !float.IsFinite(rect.height))
        {
            return false;
        }
        var area = clip.ClampTo(pass.width, pass.height);
        var left = Math.Max(FirstCentreFrom(rect.xMin, pass.width), area.x);
        var right = Math.Min(FirstCentreFrom(rect.xMax, pass.width), area.x + area.width);
        var top = Math.Max(FirstCentreFrom(rect.yMin, pass.height), area.y);
        var bottom = Math.Min(FirstCentreFrom(rect.yMax, pass.height), area.y + area.height);
        if (left >= right || top >= bottom)
        {
            return true;
        }
        var uvStep = new Vector2(1f / rect.width, 0f);
        var u = (left + 0.5f - rect.x) / rect.width;
        for (var row = top; row < bottom; row++)
        {
            var v = 1f - (row + 0.5f - rect.y) / rect.height;
            pass.Shade(left, row, right - left, new Vector2(u, v), uvStep, Vector4.One, Vector4.Zero);
        }
        return true;
    }

    // Left and top edges take the centres on them, right and bottom ones do not: the same rule as two triangles of a quad.
    private static int FirstCentreFrom(float edge, int size) =>
        (int)Math.Clamp(SubPixel.FirstCentreFrom(SubPixel.Snap(Math.Clamp(edge, -SubPixel.LIMIT, SubPixel.LIMIT))), 0, size);
}
