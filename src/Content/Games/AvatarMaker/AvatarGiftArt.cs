/*
 * Paints the gift room as one cached 1280 by 720 sprite. Backdrop works from back to front in
 * canvas pixels, y down, so each layer covers what came before: wall, stripes, bunting, floor,
 * boards and last the skirting. Bunting draws on the same canvas and takes each flag's place from
 * the string's own curve.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>The gift room of the tailor's shop: a striped wall under a line of bunting, and a wooden floor the boxes land on.</summary>
internal static class AvatarGiftArt
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>The floor's top, from the bottom of the picture.</summary>
    public const float FLOOR_TOP = 80f;

    private const float STRIPE = 64f;
    private const int FLAGS = 14;

    private static readonly string[] _flagPens = ["Red", "Yellow", "SkyBlue", "Pink", "LightGreen", "Orange", "Purple"];

    public static Sprite Backdrop() => ArtCache.Sprite("AvatarGiftRoom", WIDTH, HEIGHT, canvas =>
    {
        canvas.Clear(new SKColor(255, 236, 222));
        using var stripe = ArtBrushes.Fill(new SKColor(255, 225, 208));
        for (var x = 0f; x < WIDTH; x += 2f * STRIPE)
        {
            canvas.DrawRect(new SKRect(x, 0, x + STRIPE, HEIGHT), stripe);
        }
        Bunting(canvas);
        // FLOOR_TOP counts up from the bottom while canvas y runs down, so the floor starts at 720
        // - 80 = 640.
        var floorY = HEIGHT - FLOOR_TOP;
        using var floor = ArtBrushes.TopLit(new SKColor(214, 160, 110), floorY, HEIGHT);
        canvas.DrawRect(new SKRect(0, floorY, WIDTH, HEIGHT), floor);
        using var seam = ArtBrushes.Stroke(new SKColor(176, 122, 80), 3);
        canvas.DrawLine(0, floorY, WIDTH, floorY, seam);
        for (var x = 90f; x < WIDTH; x += 180f)
        {
            canvas.DrawLine(x, floorY + 8, x - 30, HEIGHT, seam);
        }
        // Painted after the seam, so this strip from y 626 to 640 covers the upper half of the
        // line along the floor's edge.
        using var skirting = ArtBrushes.Fill(new SKColor(255, 250, 244));
        canvas.DrawRect(new SKRect(0, floorY - 14, WIDTH, floorY), skirting);
    });

    /// <summary>A string of triangle flags sagging across the top of the wall.</summary>
    private static void Bunting(SKCanvas canvas)
    {
        using var line = ArtBrushes.Stroke(Palette.outline, 3);
        using var sag = Path(b =>
        {
            b.MoveTo(0, 40);
            b.QuadTo(WIDTH / 2f, 110, WIDTH, 40);
        });
        canvas.DrawPath(sag, line);
        for (var i = 0; i < FLAGS; i++)
        {
            var t = (i + 0.5f) / FLAGS;
            var x = t * WIDTH;
            // The string's curve solved at t: its control point hangs 70 below the ends, giving 40
            // + 2t(1 - t) * 70, or 75 in the middle. The extra 4 is taken off again below, which
            // puts the flag's top edge on the string. Changing the curve above means changing this
            // too.
            var y = 40 + 2 * t * (1 - t) * 70 + 4;
            using var flag = Path(b =>
            {
                b.MoveTo(x - 30, y - 4);
                b.LineTo(x + 30, y - 4);
                b.LineTo(x, y + 48);
                b.Close();
            });
            ArtPaint.Lit(canvas, flag, Palette.pens[_flagPens[i % _flagPens.Length]], 3);
        }
    }
}
