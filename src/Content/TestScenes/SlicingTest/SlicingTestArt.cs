/*
 * Paints the box, the star and the blade for the slicing test scene, each through ArtCache under
 * its own key. StarOutline supplies the corners both for the star's picture and for the outline
 * SlicingTestScene gives to the Sliceable, so the shape that is cut follows the shape that is
 * seen.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The slicing test scene's pictures: a gift box, a star and the thrown blade.</summary>
internal static class SlicingTestArt
{
    public const int BOX_SIZE = 140;
    public const float STAR_RADIUS = 80f;
    public const int BLADE_SIZE = 36;

    public static Sprite Box() => ArtCache.Sprite("SlicingTestBox", BOX_SIZE, BOX_SIZE, canvas =>
    {
        using var fill = new SKPaint { Color = Palette.pens["Orange"], IsAntialias = true };
        using var ribbon = new SKPaint { Color = Palette.pens["Red"], IsAntialias = true };
        using var line = ArtBrushes.Outline(5);
        var inset = new SKRect(4, 4, BOX_SIZE - 4, BOX_SIZE - 4);
        canvas.DrawRoundRect(inset, 10, 10, fill);
        // Both ribbons are 24 wide and centred, here from x 58 to 82, and the outline drawn last
        // covers their ends.
        canvas.DrawRect(BOX_SIZE / 2f - 12, 4, 24, BOX_SIZE - 8, ribbon);
        canvas.DrawRect(4, BOX_SIZE / 2f - 12, BOX_SIZE - 8, 24, ribbon);
        canvas.DrawRoundRect(inset, 10, 10, line);
    });

    public static Sprite Star() => ArtCache.Sprite("SlicingTestStar", (int)(STAR_RADIUS * 2), (int)(STAR_RADIUS * 2), canvas =>
    {
        using var builder = new SKPathBuilder();
        var corners = StarOutline();
        // The outline is centred on zero with y up, the canvas starts at its top left with y down,
        // so y is subtracted. The first corner (0, 77) lands at (80, 3).
        builder.MoveTo(STAR_RADIUS + corners[0].X, STAR_RADIUS - corners[0].Y);
        foreach (var c in corners.Skip(1))
        {
            builder.LineTo(STAR_RADIUS + c.X, STAR_RADIUS - c.Y);
        }
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { Color = Palette.pens["Yellow"], IsAntialias = true };
        using var line = ArtBrushes.Outline(5);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, line);
    });

    /// <summary>The star's outline around its centre, y up: the concave shape the slicer cuts.</summary>
    public static Vector2[] StarOutline() =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            // Starts at the top and goes anticlockwise in steps of 36 degrees.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even corners are tips at radius 77, odd ones notches at 33. The 3 taken off keeps
            // the tips' outline away from the picture's edge.
            var radius = (i % 2 == 0 ? STAR_RADIUS : STAR_RADIUS * 0.45f) - 3f;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        })];

    public static Sprite Blade() => ArtCache.Sprite("SlicingTestBlade", BLADE_SIZE, BLADE_SIZE, canvas =>
    {
        using var fill = new SKPaint { Color = Palette.pens["SkyBlue"], IsAntialias = true };
        using var line = ArtBrushes.Outline(3);
        canvas.DrawCircle(BLADE_SIZE / 2f, BLADE_SIZE / 2f, BLADE_SIZE / 2f - 3, fill);
        canvas.DrawCircle(BLADE_SIZE / 2f, BLADE_SIZE / 2f, BLADE_SIZE / 2f - 3, line);
    });
}
