namespace Pellowick.Engine;

/// <summary>How the scene's design area sits in a window: one uniform scale, centred, with bars on the spare sides.</summary>
public readonly record struct ScreenFit
{
    /// <summary>The fit of a design area of one size into a screen of another, both in pixels.</summary>
    public ScreenFit(Vector2 designSize, Vector2 screenSize)
    {
        this.designSize = designSize;
        this.screenSize = screenSize;
        var fit = MathF.Min(screenSize.X / designSize.X, screenSize.Y / designSize.Y);
        // A minimised window or an empty design would give no usable scale; 1:1 keeps conversions finite.
        scale = fit > 0f && float.IsFinite(fit) ? fit : 1f;
        offset = (screenSize - designSize * scale) / 2f;
    }

    /// <summary>The fit of the engine's loaded scene into its screen.</summary>
    public static ScreenFit Of(GameEngine engine) =>
        new(engine.scenes.activeScene.designSize, new Vector2(engine.screen.width, engine.screen.height));

    /// <summary>The fit of the current engine's scene into its screen.</summary>
    public static ScreenFit current => Of(GameEngine.Current);

    /// <summary>The scene's design size.</summary>
    public Vector2 designSize { get; }

    /// <summary>The screen size in pixels.</summary>
    public Vector2 screenSize { get; }

    /// <summary>Screen pixels per design unit.</summary>
    public float scale { get; }

    /// <summary>The design area's bottom-left corner in screen pixels (the width or height of a bar).</summary>
    public Vector2 offset { get; }

    /// <summary>The design area in screen pixels; outside it are the bars.</summary>
    public Rect designArea => new(offset.X, offset.Y, designSize.X * scale, designSize.Y * scale);

    /// <summary>A screen pixel position in design coordinates.</summary>
    public Vector2 ScreenToDesign(Vector2 screen) => (screen - offset) / scale;

    /// <summary>A design position in screen pixels.</summary>
    public Vector2 DesignToScreen(Vector2 design) => design * scale + offset;
}
