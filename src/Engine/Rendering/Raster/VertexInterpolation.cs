namespace Pellowick.Engine;

/// <summary>A triangle's UV and colour as planes over the target: value at a corner plus change per pixel along x and y.</summary>
internal readonly struct VertexInterpolation
{
    private readonly Vector2 _origin;
    private readonly Vector2 _uv;
    private readonly Vector2 _uvPerX;
    private readonly Vector2 _uvPerY;
    private readonly Vector4 _color;
    private readonly Vector4 _colorPerX;
    private readonly Vector4 _colorPerY;

    /// <summary>The planes through the three vertices at their snapped positions; doubleArea is their exact cross product in steps.</summary>
    public VertexInterpolation(in RasterVertex a, in RasterVertex b, in RasterVertex c, SubPixelPoint pa, SubPixelPoint pb, SubPixelPoint pc, long doubleArea)
    {
        _origin = pa.ToPixels();
        var toB = pb.ToPixels() - _origin;
        var toC = pc.ToPixels() - _origin;
        var inverse = (float)((double)SubPixel.ONE * SubPixel.ONE / doubleArea);
        _uv = a.uv;
        var uvB = b.uv - a.uv;
        var uvC = c.uv - a.uv;
        _uvPerX = (uvB * toC.Y - uvC * toB.Y) * inverse;
        _uvPerY = (uvC * toB.X - uvB * toC.X) * inverse;
        _color = ToVector(a.color);
        var colorB = ToVector(b.color) - _color;
        var colorC = ToVector(c.color) - _color;
        _colorPerX = (colorB * toC.Y - colorC * toB.Y) * inverse;
        _colorPerY = (colorC * toB.X - colorB * toC.X) * inverse;
    }

    /// <summary>Shades count pixels from column x on row y.</summary>
    public void Shade(ref DrawPass pass, int x, int y, int count)
    {
        var offset = new Vector2(x + 0.5f, y + 0.5f) - _origin;
        var uv = _uv + _uvPerX * offset.X + _uvPerY * offset.Y;
        var color = _color + _colorPerX * offset.X + _colorPerY * offset.Y;
        pass.Shade(x, y, count, uv, _uvPerX, color, _colorPerX);
    }

    private static Vector4 ToVector(Color color) => new(color.r, color.g, color.b, color.a);
}
