namespace Pellowick.Engine;

/// <summary>The geometry of a partly filled image: a clipped quad for horizontal fills, a fan from the centre for radial ones.</summary>
internal static class ImageFill
{
    /// <summary>Room for the centre, the start, four corners and the end.</summary>
    private const int MAX_RADIAL_POINTS = 7;

    /// <summary>The rectangle cut to the filled share of its width, from the left edge or the right one, texture coordinates cut alike.</summary>
    public static void AddHorizontal(DrawList list, Texture? texture, Color color, in Matrix4x4 toDesign,
        Rect rect, Vector2 uvMin, Vector2 uvMax, float amount, bool fromRight)
    {
        if (amount <= 0f)
        {
            return;
        }
        var min = new Vector2(rect.xMin, rect.yMin);
        var max = new Vector2(rect.xMax, rect.yMax);
        var uvWidth = uvMax.X - uvMin.X;
        if (fromRight)
        {
            min.X = max.X - amount * rect.width;
            uvMin.X = uvMax.X - amount * uvWidth;
        }
        else
        {
            max.X = min.X + amount * rect.width;
            uvMax.X = uvMin.X + amount * uvWidth;
        }
        list.AddQuad(DrawItem.EKind.Fan, texture, color, DrawItem.EMask.None, 0f, toDesign, min, max, uvMin, uvMax);
    }

    /// <summary>A pie of the filled share of a turn, starting at the middle of one edge (0 bottom, 1 right, 2 top, 3 left).</summary>
    public static void AddRadial(DrawList list, Texture? texture, Color color, in Matrix4x4 toDesign,
        Rect rect, Vector2 uvMin, Vector2 uvMax, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f)
        {
            return;
        }
        // Points on the square from -1 to 1, mapped onto the rectangle at the end.
        Span<Vector2> square = stackalloc Vector2[MAX_RADIAL_POINTS];
        var count = 0;
        var start = 90f * Math.Clamp(origin, 0, 3) - 90f;
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        square[count++] = Vector2.Zero;
        square[count++] = OnSquare(start);
        for (var corner = 45f; corner < sweep; corner += 90f)
        {
            square[count++] = OnSquare(start + direction * corner);
        }
        square[count++] = OnSquare(start + direction * sweep);

        var center = rect.center;
        var half = rect.size / 2f;
        var uvCenter = (uvMin + uvMax) / 2f;
        var uvHalf = (uvMax - uvMin) / 2f;
        var vertices = list.AddFan(DrawItem.EKind.Fan, texture, color, DrawItem.EMask.None, 0f, count);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(new Vector3(center + square[i] * half, 0f), toDesign);
            vertices[i] = new DrawVertex(new Vector2(p.X, p.Y), uvCenter + square[i] * uvHalf);
        }
    }

    /// <summary>Where a ray from the centre at that angle (degrees, counter-clockwise from +x) meets the square's edge.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * Mathf.DEG2RAD;
        var c = MathF.Cos(radians);
        var s = MathF.Sin(radians);
        var reach = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / reach, s / reach);
    }
}
