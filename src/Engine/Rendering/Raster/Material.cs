namespace Pellowick.Engine;

/// <summary>A shader with named float, colour and texture parameters, used to draw into render textures.</summary>
public sealed class Material
{
    private const string COLOR = "_Color";
    private const string MAIN_TEXTURE = "_MainTex";

    private readonly PropertyTable<float> _floats = new();
    private readonly PropertyTable<Color> _colors = new();
    private readonly PropertyTable<Texture?> _textures = new();

    /// <summary>A material with the shader; a missing shader (as from a failed Shader.Find) logs an error and uses the default one.</summary>
    public Material(Shader? shader)
    {
        if (shader is null)
        {
            Debug.LogError($"Material: no shader given; using {Shader.UNLIT_NAME}.");
        }
        this.shader = shader ?? Shader.unlit;
        // The defaults are stored like set values, first in their tables, where the per-row lookups of shaders find them soonest.
        _textures.Set(MAIN_TEXTURE, null);
        _colors.Set(COLOR, Color.white);
        _floats.Set("_Alpha", 1f);
        _floats.Set("_Cutoff", 0f);
        _floats.Set(BlendFactors.SOURCE_NAME, BlendFactors.SRC_ALPHA);
        _floats.Set(BlendFactors.TARGET_NAME, BlendFactors.ONE_MINUS_SRC_ALPHA);
        _floats.Set("_FactorA", 1f);
    }

    /// <summary>A name for logs.</summary>
    public string name { get; set; } = "";

    /// <summary>The shader that colours what this material draws.</summary>
    public Shader shader { get; set; }

    /// <summary>The "_Color" parameter (white when unset).</summary>
    public Color color
    {
        get => GetColor(COLOR);
        set => SetColor(COLOR, value);
    }

    /// <summary>The "_MainTex" parameter (null when unset).</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MAIN_TEXTURE);
        set => SetTexture(MAIN_TEXTURE, value);
    }

    /// <summary>Sets a float parameter; a blend factor other than 0, 1, 5 or 10 logs an error and draws as the default.</summary>
    public void SetFloat(string name, float value)
    {
        if (BlendFactors.IsFactorName(name) && !BlendFactors.IsSupported(value))
        {
            Debug.LogError($"Material \"{this.name}\": blend factor {value} for {name} is not one of 0, 1, 5, 10; drawing uses the default.");
        }
        _floats.Set(name, value);
    }

    /// <summary>A float parameter; unset: "_Alpha" 1, "_Cutoff" 0, "_BlendSrc" 5, "_BlendDst" 10, "_FactorA" 1, others 0.</summary>
    public float GetFloat(string name) => _floats.TryGet(name, out var value) ? value : 0f;

    /// <summary>Sets a colour parameter.</summary>
    public void SetColor(string name, Color value) => _colors.Set(name, value);

    /// <summary>A colour parameter; unset: "_Color" white, others clear.</summary>
    public Color GetColor(string name) => _colors.TryGet(name, out var value) ? value : Color.clear;

    /// <summary>Sets a texture parameter (null clears it).</summary>
    public void SetTexture(string name, Texture? value) => _textures.Set(name, value);

    /// <summary>A texture parameter, or null when unset.</summary>
    public Texture? GetTexture(string name) => _textures.TryGet(name, out var value) ? value : null;

    /// <summary>True when the texture is one of the material's textures.</summary>
    internal bool Samples(Texture texture) => _textures.Holds(texture);

    /// <summary>True when the parameter is set on this material or has an engine default.</summary>
    public bool HasProperty(string name) => _floats.Contains(name) || _colors.Contains(name) || _textures.Contains(name);
}
