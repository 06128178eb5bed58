using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Widens a UI panel laid out for the portrait design screen so that it fills a wider screen.</summary>
public sealed class PanelScaler : Component
{
    /// <summary>The panel's design size; (0, 0) means the design screen 720 × 1280.</summary>
    public Vector2 ScreenResolution { get; set; }

    /// <summary>The panel's design size.</summary>
    public Vector2 GetDesignSize() => ScreenResolution;

    /// <summary>The widening factor k as an x scale, moving the panel's anchored x out by the same factor.</summary>
    public Vector3 GetScreenScale()
    {
        if (ScreenResolution == Vector2.Zero)
        {
            ScreenResolution = new Vector2(Util.SCREEN_WIDTH, Util.SCREEN_HEIGHT);
        }
        var k = ScreenResolution.Y * Screen.width / Screen.height / ScreenResolution.X;
        if (transform is RectTransform rect)
        {
            var anchored = rect.anchoredPosition;
            rect.anchoredPosition = anchored with { X = anchored.X + (k - 1f) * anchored.X };
        }
        return new Vector3(k, transform.localScale.Y, 1f);
    }

    /// <inheritdoc />
    protected override void Awake() => transform.localScale = GetScreenScale();
}
