using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Shows how far its object has slid right of where it began as the fill of a bar: screens cannot clip a sliding picture.</summary>
public sealed class SlideFillBar : Component
{
    /// <summary>The filled image.</summary>
    public Image? fill;

    /// <summary>The slide that fills the bar.</summary>
    public float length = 1f;

    private float _startX;

    /// <inheritdoc />
    protected override void Awake() => _startX = transform.localPosition.X;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (fill is not null)
        {
            fill.fillAmount = Math.Clamp((transform.localPosition.X - _startX) / length, 0f, 1f);
        }
    }
}
