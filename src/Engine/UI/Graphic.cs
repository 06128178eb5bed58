namespace Pellowick.Engine;

/// <summary>Something a canvas draws in its rectangle: a colour, and whether it takes touches.</summary>
public abstract class Graphic : Component
{
    /// <summary>A multiplier set by a button or other control to show its state (pressed, disabled).</summary>
    internal Color stateTint = Color.white;

    /// <summary>The tint, alpha included.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether touches on the rectangle land here (and stop here).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform rectTransform => RectTransform.Ensure(gameObject);

    /// <summary>The canvas it draws on, or null outside any canvas.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds the graphic's items to the draw list, faded by its canvas groups' alpha.</summary>
    internal abstract void Draw(DrawList list, float groupAlpha);

    /// <summary>A colour with the state tint and the canvas groups' alpha applied.</summary>
    internal Color Shade(Color c, float groupAlpha)
    {
        var shaded = c * stateTint;
        return shaded.WithAlpha(shaded.a * groupAlpha);
    }
}
