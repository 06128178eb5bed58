namespace Pellowick.Engine;

/// <summary>An invisible sprite whose opaque pixels form the area masked sprite renderers show inside (or outside).</summary>
public sealed class SpriteMask : Component
{
    private float _alphaCutoff = 0.2f;

    /// <summary>The shape of the mask; null masks nothing.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Pixels with alpha above this belong to the mask (0..1).</summary>
    public float alphaCutoff
    {
        get => _alphaCutoff;
        set => _alphaCutoff = Mathf.Clamp01(value);
    }
}
