using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// One outfit part a child paints: its name, the arm it sits on (−1 left, 1 right, 0 the body), its canvas frame and
/// drawing order, and its shape in figure units (the canvas shows paint only inside it; the hint is its outline).
/// </summary>
internal sealed record AvatarFigurePart(string name, int arm, AvatarFigureFrame canvas, int order, Func<SKPath> shape);
