using System.Runtime.InteropServices;

namespace Pellowick.Engine;

/// <summary>One draw call into a render texture: shades each run of pixels with the material's shader, blends it in, and gathers the touched area.</summary>
internal ref struct DrawPass
{
    private readonly Span<uint> _pixels;
    private readonly Span<Vector4> _colors;
    private readonly Material _material;
    private readonly ShaderFunction _shader;
    private readonly SpanBlend _blend;
    private readonly float _cutoff;
    private readonly bool _mayReuse;
    private readonly bool _alphaOver;
    private uint? _cover;
    private Vector2 _reusedUv;
    private Vector4 _reusedColor;
    private int _reusable;
    private int _left = int.MaxValue;
    private int _top = int.MaxValue;
    private int _right;
    private int _bottom;

    /// <summary>A pass drawing with the material into the target.</summary>
    public DrawPass(RenderTexture target, Material material)
    {
        width = target.width;
        height = target.height;
        _pixels = MemoryMarshal.Cast<byte, uint>(target.pixels.AsSpan());
        _colors = target.fragmentBuffer;
        _material = material;
        _shader = material.shader.function;
        _blend = SpanBlender.For(material);
        _cutoff = material.GetFloat("_Cutoff");
        // A material reading the target itself would see it change between runs.
        _mayReuse = !material.Samples(target);
        _alphaOver = SpanBlender.IsAlphaOver(material);
    }

    /// <summary>The target's width in pixels.</summary>
    public int width { get; }

    /// <summary>The target's height in pixels.</summary>
    public int height { get; }

    /// <summary>The pixel rectangle drawn so far (empty when none).</summary>
    public readonly RectInt touched => _right > _left ? new RectInt(_left, _top, _right - _left, _bottom - _top) : default;

    /// <summary>Shades and blends count pixels (at least 1) from column x on row y; UV and colour start at the first pixel's centre and step per pixel.</summary>
    public void Shade(int x, int y, int count, Vector2 uv, Vector2 uvStep, Vector4 color, Vector4 colorStep)
    {
        var colors = _colors[..count];
        if (!Reuses(count, uv, uvStep, color, colorStep))
        {
            var span = new FragmentSpan(_material, x, y, uv, uvStep, color, colorStep);
            _shader(in span, colors);
            Remember(count, uv, uvStep, color, colorStep, colors[0]);
        }
        var pixels = _pixels.Slice(y * width + x, count);
        if (_reusable > 0 && _cover is { } bytes)
        {
            pixels.Fill(bytes);
        }
        else
        {
            _blend(colors, pixels, _cutoff);
        }
        _left = Math.Min(_left, x);
        _right = Math.Max(_right, x + count);
        _top = Math.Min(_top, y);
        _bottom = Math.Max(_bottom, y + 1);
    }

    // A run of one UV and one vertex colour is coloured alike throughout: a vector stroke's many short runs, all at the
    // pen's centre, are shaded once and the colours kept for the next such run no longer than the last.
    private readonly bool Reuses(int count, Vector2 uv, Vector2 uvStep, Vector4 color, Vector4 colorStep) =>
        count <= _reusable && uvStep == Vector2.Zero && colorStep == Vector4.Zero && uv == _reusedUv && color == _reusedColor;

    // An opaque colour blended over by its alpha is itself exactly (c × 1 + d × 0): such a run, an opaque pen's stroke,
    // is one fill of the bytes the blend would round it to.
    private void Remember(int count, Vector2 uv, Vector2 uvStep, Vector4 color, Vector4 colorStep, Vector4 shaded)
    {
        var uniform = _mayReuse && uvStep == Vector2.Zero && colorStep == Vector4.Zero;
        (_reusable, _reusedUv, _reusedColor) = (uniform ? count : 0, uv, color);
        _cover = uniform && _alphaOver && shaded.W == 1f && shaded.W >= _cutoff ? RgbaPixel.ToBytes(shaded) : null;
    }
}
