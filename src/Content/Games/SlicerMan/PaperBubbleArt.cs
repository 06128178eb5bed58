/*
 * Paints one speech-bubble sprite per picture kind, and lists by slot which kinds the hero and the
 * sister use. Bubble runs the whole job: it lays down the white cloud first, then hands the same
 * canvas to Picture, which picks the small drawing helpers for that kind. The helpers work in
 * canvas pixels with y growing downwards and paint in call order, later shapes over earlier ones.
 * Those that turn the canvas put it back before returning, since another shape may follow.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>
/// The pair's speech bubbles: a white cloud with its tail down to the left, saying it with a picture (the children
/// cannot read yet). Painted at twice the size they show at, since the game grows them to half scale.
/// </summary>
internal static class PaperBubbleArt
{
    public const int WIDTH = 220;
    public const int HEIGHT = 190;

    private const float CX = WIDTH / 2f;
    /// <summary>
    /// Sits above the canvas middle of 95, leaving room under the cloud for the tail, whose tip is
    /// at y 182.
    /// </summary>
    private const float CY = 82f;

    /// <summary>What a bubble shows.</summary>
    public enum EBubble { Empty, Go, Sad, Happy, Ouch, Heart, Song }

    /// <summary>The hero's four bubbles: let's go, the stage is lost, (unused), off to the next stage.</summary>
    public static readonly EBubble[] hero = [EBubble.Go, EBubble.Sad, EBubble.Empty, EBubble.Happy];

    /// <summary>The sister's four bubbles: (unused), ouch, the stage is won, off to the next stage.</summary>
    public static readonly EBubble[] sister = [EBubble.Empty, EBubble.Ouch, EBubble.Heart, EBubble.Song];

    /// <summary>
    /// The kind is part of the sprite's key, so each picture gets a key of its own.
    /// </summary>
    public static Sprite Bubble(EBubble kind) => ArtCache.Sprite("SlicerBubble" + kind, WIDTH, HEIGHT, canvas =>
    {
        using var cloud = Oval(CX, CY, 98, 72);
        using var tail = Path(b =>
        {
            b.MoveTo(58, 128);
            b.LineTo(26, 182);
            b.LineTo(100, 148);
            b.Close();
        });
        // Both root corners of the tail lie inside the oval, so the union has one unbroken edge;
        // painted separately, the outlines would cross where they meet.
        using var bubble = cloud.Op(tail, SKPathOp.Union);
        ArtPaint.Flat(canvas, bubble, SKColors.White, 5f);
        Picture(canvas, kind);
    });

    private static void Picture(SKCanvas canvas, EBubble kind)
    {
        // Empty has no case, so its bubble stays a plain white cloud.
        switch (kind)
        {
            case EBubble.Go:
                RaisedSword(canvas);
                Star(canvas, 152, 48, 20, "Yellow");
                break;
            case EBubble.Sad:
                Tear(canvas, 86, 84);
                Swirl(canvas, 148, 84);
                break;
            case EBubble.Happy:
                Note(canvas, 92, 112);
                Star(canvas, 150, 52, 16, "Yellow");
                Star(canvas, 158, 108, 12, "Orange");
                break;
            case EBubble.Ouch:
                Star(canvas, 80, 70, 24, "Yellow");
                Star(canvas, 146, 62, 18, "Orange");
                Star(canvas, 116, 114, 20, "Yellow");
                break;
            case EBubble.Heart:
                // The braces give the path a scope of its own, as C# allows no using declaration
                // directly in a switch section. The 84 by 76 box is centred on (CX, CY).
                using (var heart = ArtBrushes.Heart(CX - 42, CY - 38, 84, 76))
                {
                    ArtPaint.Lit(canvas, heart, Palette.pens["Pink"], 4f);
                }
                break;
            case EBubble.Song:
                Note(canvas, 78, 116);
                Note(canvas, 136, 100);
                break;
        }
    }

    private static void RaisedSword(SKCanvas canvas)
    {
        canvas.Save();
        // A negative angle turns anticlockwise here, so the point leans left, from (100, 26) to
        // about (76, 31), away from the star at x 152.
        canvas.RotateDegrees(-25f, CX - 10, CY);
        using var blade = Path(b =>
        {
            b.MoveTo(CX - 19, CY + 28);
            b.LineTo(CX - 19, CY - 40);
            b.LineTo(CX - 10, CY - 56);
            b.LineTo(CX - 1, CY - 40);
            b.LineTo(CX - 1, CY + 28);
            b.Close();
        });
        ArtPaint.Flat(canvas, blade, new SKColor(214, 222, 236), 4f);
        // Starts 2 pixels above the blade's lower end and is painted after it, hiding that edge.
        using var guard = Round(CX - 34, CY + 26, CX + 14, CY + 36, 5);
        ArtPaint.Flat(canvas, guard, Palette.pens["Yellow"], 4f);
        using var grip = Round(CX - 15, CY + 36, CX - 5, CY + 60, 4);
        ArtPaint.Flat(canvas, grip, Palette.pens["Brown"], 4f);
        canvas.Restore();
    }

    private static void Star(SKCanvas canvas, float x, float y, float radius, string pen)
    {
        using var star = ArtBrushes.Star(x, y, radius, 0.5f);
        ArtPaint.Flat(canvas, star, Palette.pens[pen], 4f);
    }

    private static void Tear(SKCanvas canvas, float x, float y)
    {
        using var drop = Oval(x, y + 14, 24, 24);
        using var tip = Path(b =>
        {
            // The point is 38 above y and the round part ends 38 below, so (x, y) is the drop's
            // middle. The triangle's lower corners fall just inside the circle, about 23.4 from
            // its centre against a radius of 24.
            b.MoveTo(x, y - 38);
            b.LineTo(x - 22, y + 6);
            b.LineTo(x + 22, y + 6);
            b.Close();
        });
        using var tear = drop.Op(tip, SKPathOp.Union);
        ArtPaint.Lit(canvas, tear, Palette.pens["SkyBlue"], 4f);
        using var shine = Oval(x - 8, y + 10, 5, 8);
        ArtPaint.Flat(canvas, shine, SKColors.White, 0f);
    }

    /// <summary>The sad swirl: a spiral winding in.</summary>
    private static void Swirl(SKCanvas canvas, float x, float y)
    {
        using var spiral = Path(b =>
        {
            for (var i = 0; i <= 60; i++)
            {
                var turn = i / 60f * 2.5f * 2f * MathF.PI;
                // Dividing by 70 while i stops at 60 leaves a radius of about 3.7 at the inner
                // end, so the line stops short of the centre. The 60 steps cover 900 degrees, 15
                // each.
                var r = 26f * (1f - i / 70f);
                var p = new SKPoint(x + r * MathF.Cos(turn), y + r * MathF.Sin(turn));
                if (i == 0)
                {
                    b.MoveTo(p);
                }
                else
                {
                    b.LineTo(p);
                }
            }
        });
        using var line = ArtBrushes.Stroke(Palette.pens["Indigo"], 6f);
        canvas.DrawPath(spiral, line);
    }

    /// <summary>A music note whose head sits at (x, y).</summary>
    private static void Note(SKCanvas canvas, float x, float y)
    {
        using var stem = Round(x + 9, y - 62, x + 17, y, 3);
        ArtPaint.Flat(canvas, stem, Palette.pens["Purple"], 4f);
        using var flag = Path(b =>
        {
            b.MoveTo(x + 13, y - 62);
            b.QuadTo(x + 44, y - 50, x + 36, y - 22);
            b.QuadTo(x + 34, y - 44, x + 13, y - 44);
            b.Close();
        });
        ArtPaint.Flat(canvas, flag, Palette.pens["Purple"], 4f);
        canvas.Save();
        // Turns about the head's own centre, so the head tilts without leaving (x, y). It is
        // painted last to cover the stem's foot.
        canvas.RotateDegrees(-20f, x, y);
        using var head = Oval(x, y, 17, 12);
        ArtPaint.Lit(canvas, head, Palette.pens["Purple"], 4f);
        canvas.Restore();
    }
}
