namespace Pellowick.Engine;

/// <summary>Fills a triangle's pixels whose centres lie inside it, row by row, under the top-left rule.</summary>
internal static class TriangleRasterizer
{
    /// <summary>Draws the triangle; false (nothing drawn) when a corner is not finite or too far out.</summary>
    public static bool Fill(ref DrawPass pass, in RasterVertex a, in RasterVertex b, in RasterVertex c)
    {
        if (!SubPixel.InRange(a.position) || !SubPixel.InRange(b.position) || !SubPixel.InRange(c.position))
        {
            return false;
        }
        var pa = SubPixelPoint.From(a.position);
        var pb = SubPixelPoint.From(b.position);
        var pc = SubPixelPoint.From(c.position);
        var doubleArea = SubPixelPoint.Cross(pa, pb, pc);
        // Both windings draw, so "_CullMode" is never applied: painters' strips turn both ways and every triangle must show.
        if (doubleArea > 0)
        {
            FillClockwise(ref pass, a, b, c, pa, pb, pc, doubleArea);
        }
        else if (doubleArea < 0)
        {
            FillClockwise(ref pass, a, c, b, pa, pc, pb, -doubleArea);
        }
        return true;
    }

    private static void FillClockwise(ref DrawPass pass, in RasterVertex a, in RasterVertex b, in RasterVertex c,
        SubPixelPoint pa, SubPixelPoint pb, SubPixelPoint pc, long doubleArea)
    {
        var top = Math.Max(0L, SubPixel.FirstCentreFrom(Math.Min(pa.y, Math.Min(pb.y, pc.y))));
        var bottom = Math.Min(pass.height - 1L, SubPixel.LastCentreUpTo(Math.Max(pa.y, Math.Max(pb.y, pc.y))));
        var left = Math.Max(0L, SubPixel.FirstCentreFrom(Math.Min(pa.x, Math.Min(pb.x, pc.x))));
        var right = Math.Min(pass.width - 1L, SubPixel.LastCentreUpTo(Math.Max(pa.x, Math.Max(pb.x, pc.x))));
        if (top > bottom || left > right)
        {
            return;
        }
        var edgeBC = new TriangleEdge(pb, pc);
        var edgeCA = new TriangleEdge(pc, pa);
        var edgeAB = new TriangleEdge(pa, pb);
        var values = new VertexInterpolation(a, b, c, pa, pb, pc, doubleArea);
        for (var row = (int)top; row <= bottom; row++)
        {
            var centreY = (long)row * SubPixel.ONE + SubPixel.HALF;
            var first = left;
            var last = right;
            edgeBC.Clip(centreY, ref first, ref last);
            edgeCA.Clip(centreY, ref first, ref last);
            edgeAB.Clip(centreY, ref first, ref last);
            if (first <= last)
            {
                values.Shade(ref pass, (int)first, row, (int)(last - first + 1));
            }
        }
    }
}
