namespace Pellowick.Engine;

/// <summary>A screen overlay whose rectangle covers the design area; its graphics draw after the world, in hierarchy order.</summary>
/// <remarks>
/// Canvas units are design units while the reference resolution is the design size (the default); a nested canvas is just
/// part of its parent's. The canvas takes its place when it wakes (after a scene build): lay children out by anchors, or set
/// their world positions after the build.
/// </remarks>
public sealed class Canvas : Component
{
    private float _matchWidthOrHeight;

    /// <summary>The size the canvas is laid out for; zero (the default) means the scene's design size.</summary>
    public Vector2 referenceResolution { get; set; }

    /// <summary>With a reference resolution of another shape: 0 scales to match the width, 1 the height, between blends.</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Mathf.Clamp01(value);
    }

    /// <summary>Design units per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform rectTransform => RectTransform.Ensure(gameObject);

    /// <inheritdoc />
    protected override void Awake() => FitTo(Engine.scenes.activeScene.designSize);

    /// <summary>Scales and places the canvas over the design area.</summary>
    internal void FitTo(Vector2 designSize)
    {
        var reference = referenceResolution.X > 0f && referenceResolution.Y > 0f ? referenceResolution : designSize;
        var logWidth = MathF.Log2(designSize.X / reference.X);
        var logHeight = MathF.Log2(designSize.Y / reference.Y);
        scaleFactor = MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, _matchWidthOrHeight));
        rectTransform.FitAsCanvas(designSize / scaleFactor, scaleFactor, designSize / 2f);
    }
}
