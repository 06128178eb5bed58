namespace Pellowick.Engine;

/// <summary>One edge of a clockwise triangle as an exact line equation, which limits each pixel row's run to the inner side.</summary>
internal readonly struct TriangleEdge
{
    private readonly long _perX;
    private readonly long _perY;
    private readonly long _constant;

    /// <summary>The edge from one corner to the next.</summary>
    public TriangleEdge(SubPixelPoint from, SubPixelPoint to)
    {
        _perX = from.y - to.y;
        _perY = to.x - from.x;
        _constant = from.x * to.y - from.y * to.x;
        // Top-left rule: a centre exactly on an edge is inside only for a top or left edge, so two triangles sharing it never both draw it.
        var topOrLeft = to.y < from.y || (to.y == from.y && to.x > from.x);
        if (!topOrLeft)
        {
            _constant -= 1;
        }
    }

    /// <summary>Narrows [first, last] (pixel columns) to the centres inside this edge on the row whose centre is at centreY (steps).</summary>
    public void Clip(long centreY, ref long first, ref long last)
    {
        var perColumn = _perX * SubPixel.ONE;
        var atColumnZero = _perX * SubPixel.HALF + _perY * centreY + _constant;
        if (perColumn > 0)
        {
            first = Math.Max(first, SubPixel.CeilDiv(-atColumnZero, perColumn));
        }
        else if (perColumn < 0)
        {
            last = Math.Min(last, SubPixel.FloorDiv(atColumnZero, -perColumn));
        }
        else if (atColumnZero < 0)
        {
            last = first - 1;
        }
    }
}
