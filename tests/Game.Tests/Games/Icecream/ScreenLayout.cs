using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

/// <summary>Where UI rectangles, the text in them and sprites lie on the screen.</summary>
internal static class ScreenLayout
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

    /// <summary>A sprite's picture rectangle in the world (unrotated).</summary>
    public static Rect SpriteBounds(SpriteRenderer renderer)
    {
        var size = renderer.sprite!.size * new Vector2(renderer.transform.lossyScale.X, renderer.transform.lossyScale.Y);
        var at = renderer.transform.position;
        var min = new Vector2(at.X, at.Y) - renderer.sprite.pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(new Vector2(a.xMin, a.yMin), new Vector2(b.xMin, b.yMin));
        var max = Vector2.Max(new Vector2(a.xMax, a.yMax), new Vector2(b.xMax, b.yMax));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
