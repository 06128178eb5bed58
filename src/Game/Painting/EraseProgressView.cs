using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The progress bar and "Progress:" label of the erase-the-picture screens.</summary>
internal static class EraseProgressView
{
    /// <summary>The progress bar's width when everything is erased.</summary>
    public const float BAR_FULL_WIDTH = 300f;

    /// <summary>Bar width and label for a progress of 0..1.</summary>
    public static void Show(RectTransform? bar, Text? label, float progress)
    {
        SetBarWidth(bar, progress * BAR_FULL_WIDTH);
        if (label is not null)
        {
            label.text = "Progress:" + (progress * 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>The empty bar and "Progress:0%" of a fresh start.</summary>
    public static void Clear(RectTransform? bar, Text? label)
    {
        SetBarWidth(bar, 0f);
        if (label is not null)
        {
            label.text = "Progress:0%";
        }
    }

    private static void SetBarWidth(RectTransform? bar, float width)
    {
        if (bar is not null)
        {
            bar.sizeDelta = new Vector2(width, bar.sizeDelta.Y);
        }
    }
}
