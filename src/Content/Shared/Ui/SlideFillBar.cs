using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Shows how far its object has slid right of where it began as the fill of a bar: screens cannot clip a sliding picture.</summary>
public sealed class SlideFillBar : Component
{
    /// <summary>The filled image.</summary>
    public Image? fill;

    /// <summary>The slide that fills the bar.</summary>
    public float length = 1f;

    /// <summary>The local x at which the bar is empty; left unset, where the object is when it wakes.</summary>
    public float emptyX = float.NaN;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (float.IsNaN(emptyX))
        {
            emptyX = transform.localPosition.X;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (fill is not null)
        {
            fill.fillAmount = Math.Clamp((transform.localPosition.X - emptyX) / length, 0f, 1f);
        }
    }
}
