using System.Runtime.InteropServices;

namespace Pellowick.Engine;

/// <summary>
/// What a mesh renderer shows for its material: the main texture as it is when the material is plain, otherwise a picture
/// painted from the material over UV space, repainted only where a watched texture or value changed since the last frame.
/// </summary>
internal sealed class MaterialDisplay : ICloneableField
{
    private readonly List<WatchedTexture> _inputs = [];
    private ComposedTexture? _picture;
    private Vector4[] _colors = [];
    private Material? _material;
    private Shader? _shader;
    private Look _look;

    /// <summary>The texture to draw with and the colour multiplying it.</summary>
    public Texture? Show(Material material, out Color tint)
    {
        var look = Look.Of(material);
        if (IsPlain(material.shader, look))
        {
            _material = null;
            tint = look.color.WithAlpha(look.color.a * look.alpha);
            return material.mainTexture;
        }
        tint = Color.white;
        var area = ChangedArea(material, look);
        if (!area.isEmpty)
        {
            Paint(material, area);
        }
        foreach (var input in _inputs)
        {
            input.Painted();
        }
        return _picture;
    }

    /// <summary>Records that drawing since versionBefore touched only the area of the texture.</summary>
    public void NoteChange(Texture texture, int versionBefore, RectInt area)
    {
        foreach (var input in _inputs)
        {
            if (input.texture == texture)
            {
                input.Note(versionBefore, area);
            }
        }
    }

    /// <inheritdoc />
    public object CloneFor(Func<object?, object?> remap) => new MaterialDisplay();

    private static bool IsPlain(Shader shader, in Look look) =>
        shader == Shader.unlit && look.source == BlendFactors.SRC_ALPHA && look.target == BlendFactors.ONE_MINUS_SRC_ALPHA && look.cutoff <= 0f;

    /// <summary>The area of the picture to repaint: all of it when the material, its values or its textures were swapped, else the noted changes.</summary>
    private RectInt ChangedArea(Material material, in Look look)
    {
        if (material != _material || material.shader != _shader || look != _look || TexturesSwapped(material))
        {
            Watch(material, look);
            return Whole();
        }
        var area = default(RectInt);
        foreach (var input in _inputs)
        {
            if (input.texture is null || input.texture.version == input.paintedVersion)
            {
                continue;
            }
            if (!input.TryTakeNoted(out var noted))
            {
                return Whole();
            }
            area = area.Union(ToPicture(noted, input.texture));
        }
        return area;
    }

    /// <summary>True when a watched texture was replaced, or the one the picture takes its size from has another size now.</summary>
    private bool TexturesSwapped(Material material)
    {
        var names = ShaderInputs.Of(material.shader);
        for (var i = 0; i < names.Length; i++)
        {
            if (material.GetTexture(names[i]) != _inputs[i].texture)
            {
                return true;
            }
        }
        var (width, height) = PictureSize();
        return width != _picture!.width || height != _picture.height;
    }

    private void Watch(Material material, in Look look)
    {
        (_material, _shader, _look) = (material, material.shader, look);
        _inputs.Clear();
        foreach (var name in ShaderInputs.Of(material.shader))
        {
            _inputs.Add(new WatchedTexture(material.GetTexture(name)));
        }
        var (width, height) = PictureSize();
        if (_picture is null)
        {
            _picture = new ComposedTexture(width, height) { name = material.name };
        }
        else if (_picture.width != width || _picture.height != height)
        {
            _picture.Resize(width, height);
        }
        _picture.filterMode = SizeSource()?.filterMode ?? FilterMode.Bilinear;
        if (_colors.Length < width)
        {
            _colors = new Vector4[width];
        }
    }

    /// <summary>The first watched texture that is set: the picture takes its size.</summary>
    private Texture? SizeSource()
    {
        foreach (var input in _inputs)
        {
            if (input.texture is not null)
            {
                return input.texture;
            }
        }
        return null;
    }

    private (int width, int height) PictureSize() => SizeSource() is { } size ? (size.width, size.height) : (1, 1);

    private RectInt Whole() => new(0, 0, _picture!.width, _picture.height);

    /// <summary>A texture's area in the picture's pixels, one pixel wider on every side for the smoothing between texels.</summary>
    private RectInt ToPicture(RectInt area, Texture texture)
    {
        var (sx, sy) = (_picture!.width / (float)texture.width, _picture.height / (float)texture.height);
        var left = (int)MathF.Floor(area.x * sx) - 1;
        var top = (int)MathF.Floor(area.y * sy) - 1;
        var right = (int)MathF.Ceiling((area.x + area.width) * sx) + 1;
        var bottom = (int)MathF.Ceiling((area.y + area.height) * sy) + 1;
        return new RectInt(left, top, right - left, bottom - top).ClampTo(_picture.width, _picture.height);
    }

    /// <summary>
    /// Runs the material's shader over the rows of the area, one pixel of the picture per UV step, and stores straight-alpha
    /// colours. Each row is shaded from column 0 to past the area, as the whole picture is: a sample's place is reckoned from
    /// where its run starts, and a run started elsewhere can read a neighbouring texel by a hair, which shows as another
    /// colour under a clear pixel beside a painted one. An even end keeps the colours converted in the same pairs.
    /// </summary>
    private void Paint(Material material, RectInt area)
    {
        var picture = _picture!;
        var (width, height) = (picture.width, picture.height);
        var end = Math.Min(width, (area.x + area.width + 1) & ~1);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.pixels.AsSpan());
        var colors = _colors.AsSpan(0, end);
        var shade = material.shader.function;
        var straight = new StraightAlpha(material);
        var uvStep = new Vector2(1f / width, 0f);
        for (var row = area.y; row < area.y + area.height; row++)
        {
            var uv = new Vector2(0.5f / width, 1f - (row + 0.5f) / height);
            var span = new FragmentSpan(material, 0, row, uv, uvStep, Vector4.One, Vector4.Zero);
            shade(in span, colors);
            straight.Convert(colors, pixels.Slice(row * width, end));
        }
        picture.Painted(new RectInt(0, area.y, end, area.height));
    }

    /// <summary>The values of a material that change every pixel it shows.</summary>
    private readonly record struct Look(Color color, float alpha, float cutoff, float source, float target, float factorA)
    {
        public static Look Of(Material m) => new(m.color, m.GetFloat("_Alpha"), m.GetFloat("_Cutoff"),
            m.GetFloat(BlendFactors.SOURCE_NAME), m.GetFloat(BlendFactors.TARGET_NAME), m.GetFloat("_FactorA"));
    }

    /// <summary>An input texture: the version last painted from and the changes noted since.</summary>
    private sealed class WatchedTexture(Texture? texture)
    {
        private const int BROKEN = int.MinValue;

        private int _notedVersion = BROKEN;
        private RectInt _noted;

        public Texture? texture { get; } = texture;

        public int paintedVersion { get; private set; } = BROKEN;

        /// <summary>Adds a noted change; a change that does not follow on from the last known version breaks the chain.</summary>
        public void Note(int versionBefore, RectInt area)
        {
            if (versionBefore != _notedVersion || texture is null)
            {
                _notedVersion = BROKEN;
                return;
            }
            _noted = _noted.Union(area);
            _notedVersion = texture.version;
        }

        /// <summary>The noted area when the notes account for every change since the last painting.</summary>
        public bool TryTakeNoted(out RectInt area)
        {
            area = _noted;
            return texture is not null && _notedVersion == texture.version;
        }

        /// <summary>The picture now matches the texture's current version.</summary>
        public void Painted()
        {
            paintedVersion = _notedVersion = texture?.version ?? BROKEN;
            _noted = default;
        }
    }
}
