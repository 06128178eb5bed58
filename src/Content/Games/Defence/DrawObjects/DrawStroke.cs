using SkiaSharp;

namespace Pellowick.Content;

/// <summary>One line of a tracing picture: a pen colour and the points it passes, in the 0..100 design box (y down).</summary>
internal sealed class DrawStroke(string pen, IReadOnlyList<SKPoint> points, bool closed)
{
    /// <summary>The pen colour that traces this line.</summary>
    public readonly string pen = pen;

    /// <summary>The line's points, close enough together to read as a smooth curve; a closed line ends where it starts.</summary>
    public readonly IReadOnlyList<SKPoint> points = points;

    /// <summary>True for a loop (it takes a light tint inside).</summary>
    public readonly bool closed = closed;

    /// <summary>The same line in another pen.</summary>
    public DrawStroke InPen(string other) => new(other, points, closed);
}
