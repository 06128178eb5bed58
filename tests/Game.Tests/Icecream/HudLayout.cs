using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

/// <summary>Where UI rectangles and the text in them lie on the screen.</summary>
internal static class HudLayout
{
    /// <summary>A rectangle's world bounds.</summary>
    public static Rect WorldRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector3.Min(corners[0], corners[2]);
        var max = Vector3.Max(corners[0], corners[2]);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The span a one-line label's text covers across the screen, from its alignment and the width it needs.</summary>
    public static (float left, float right) TextSpan(Text label)
    {
        var box = WorldRect(label.rectTransform);
        var width = label.preferredWidth * label.transform.lossyScale.X;
        return label.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => (box.xMin, box.xMin + width),
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => (box.xMax - width, box.xMax),
            _ => (box.center.X - width / 2f, box.center.X + width / 2f),
        };
    }
}
