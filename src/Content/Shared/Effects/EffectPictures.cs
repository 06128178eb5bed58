/*
 * Paints the small effect sprites with Skia drawing calls. Each method hands ArtCanvas.PaintSprite
 * a name, a size in pixels and a callback that draws on the canvas, with later shapes covering
 * earlier ones. EffectArt registers these methods as painters and supplies the names, frame
 * numbers and frame counts. Animation frames are worked out from their arguments alone, so no
 * state passes between them and they can be painted in any order.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The effect folder's pictures: small burst sprites and numbered animation frames, in the picture-book style.</summary>
internal static class EffectPictures
{
    private const float FULL_TURN = 360f;

    public static Sprite Star(string name) => ArtCanvas.PaintSprite(name, 72, 72, canvas =>
    {
        // The outline goes on after the fill because a stroke straddles its path, and the fill
        // would otherwise cover its inner half.
        using var path = ArtBrushes.Star(36, 38, 32, 0.5f);
        using var fill = ArtBrushes.TopLit(Palette.pens["Yellow"], 6, 70);
        using var line = ArtBrushes.Outline();
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, line);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(210));
        canvas.DrawOval(new SKRect(27, 22, 35, 32), shine);
    });

    /// <summary>A sketch-book page with a smiling face: the home units' hit effect.</summary>
    public static Sprite ProfilePage(string name) => ArtCanvas.PaintSprite(name, 64, 72, canvas =>
    {
        var page = new SKRect(6, 4, 58, 68);
        using var paper = ArtBrushes.Fill(SKColors.White);
        using var line = ArtBrushes.Outline();
        canvas.DrawRoundRect(page, 6, 6, paper);
        canvas.DrawRoundRect(page, 6, 6, line);
        using var pencil = ArtBrushes.Stroke(Palette.pens["Blue"], 3f);
        canvas.DrawCircle(32, 34, 15, pencil);
        // Skia measures angles clockwise from three o'clock with y pointing down, so 20 to 160
        // degrees is the lower part of the oval, a smile; false leaves out the lines to the
        // centre.
        canvas.DrawArc(new SKRect(24, 28, 40, 42), 20, 140, false, pencil);
        using var eyes = ArtBrushes.Fill(Palette.pens["Blue"]);
        canvas.DrawCircle(27, 30, 2, eyes);
        canvas.DrawCircle(37, 30, 2, eyes);
    });

    /// <summary>White, so a tint shows in its own colour.</summary>
    public static Sprite Sparkle(string name) => ArtCanvas.PaintSprite(name, 64, 64, canvas =>
    {
        // The gradient reaches zero alpha at radius 20, the radius of the circle drawn with it, so
        // the glow has no hard edge.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 20, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(32, 32, 20, glow);
        using var path = ArtBrushes.Sparkle(32, 32, 29);
        using var fill = ArtBrushes.Fill(SKColors.White);
        using var line = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 2f);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, line);
    });

    public static Sprite Heart(string name) => ArtCanvas.PaintSprite(name, 64, 60, canvas =>
    {
        using var path = ArtBrushes.Heart(5, 6, 54, 49);
        using var fill = ArtBrushes.TopLit(Palette.pens["Pink"], 4, 56);
        using var line = ArtBrushes.Outline();
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, line);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKRect(14, 14, 24, 22), shine);
    });

    public static Sprite Bubble(string name) => ArtCanvas.PaintSprite(name, 64, 64, canvas =>
    {
        // The gradient starts up and left of the bubble's middle and ends at radius 34. The far
        // rim is 10 + 28 = 38 from that start, so Clamp holds the last colour over the remaining 4
        // pixels.
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(26, 24), 34,
                [Palette.Tint("SkyBlue", 0.7f).WithAlpha(60), Palette.pens["SkyBlue"].WithAlpha(150)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(32, 32, 28, body);
        using var rim = ArtBrushes.Stroke(Palette.pens["Blue"].WithAlpha(150), 2.5f);
        canvas.DrawCircle(32, 32, 28, rim);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(230), 4f);
        canvas.DrawArc(new SKRect(13, 13, 51, 51), 200, 60, false, shine);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(230));
        canvas.DrawCircle(44, 44, 3, dot);
    });

    public static Sprite Note(string name) => ArtCanvas.PaintSprite(name, 60, 68, canvas =>
    {
        // Head, stem and flag are overlapping contours in one path. All wind clockwise, so the
        // default winding fill keeps the overlaps solid; a contour turned the other way could cut
        // a hole there.
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(6, 44, 28, 62), SKPathDirection.Clockwise);
        builder.AddRect(new SKRect(23, 10, 29, 53), SKPathDirection.Clockwise);
        builder.MoveTo(23, 8);
        builder.CubicTo(36, 12, 52, 18, 50, 36);
        builder.CubicTo(46, 28, 38, 24, 29, 24);
        builder.Close();
        using var path = builder.Detach();
        using var fill = ArtBrushes.TopLit(Palette.pens["Purple"], 8, 62);
        using var line = ArtBrushes.Outline();
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, line);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(190));
        canvas.DrawOval(new SKRect(11, 48, 18, 53), shine);
    });

    public static Sprite Flower(string name) => ArtCanvas.PaintSprite(name, 68, 68, canvas =>
    {
        using var petal = ArtBrushes.TopLit(Palette.pens["Pink"], 4, 64);
        using var line = ArtBrushes.Outline();
        for (var i = 0; i < 5; i++)
        {
            // Minus 90 puts the first petal at the top: i = 0 gives (34, 17), and i = 1, at -18
            // degrees, gives about (50, 29).
            var angle = (i * 72f - 90f) * MathF.PI / 180f;
            var x = 34 + 17 * MathF.Cos(angle);
            var y = 34 + 17 * MathF.Sin(angle);
            canvas.DrawCircle(x, y, 13, petal);
            canvas.DrawCircle(x, y, 13, line);
        }
        using var middle = ArtBrushes.Fill(Palette.pens["Yellow"]);
        canvas.DrawCircle(34, 34, 11, middle);
        canvas.DrawCircle(34, 34, 11, line);
    });

    /// <summary>Frame i of a burst: a ring that widens and thins while little stars fly out and shrink.</summary>
    public static Sprite PopFrame(string name, int frame, int frameCount)
    {
        // Progress from 0 on the first frame to 1 on the last: with six frames, frame 2 gives 2 /
        // 5 = 0.4. A single frame takes 1, which avoids dividing 0 by 0.
        var t = frameCount > 1 ? frame / (float)(frameCount - 1) : 1f;
        return ArtCanvas.PaintSprite(name, 128, 128, canvas =>
        {
            // Squaring t delays the fading: alpha is 255 at t = 0, still about 230 at 0.4 and
            // about 102 at 1, so the last frame remains visible.
            var fade = (byte)(255 * (1f - 0.6f * t * t));
            using var ring = ArtBrushes.Stroke(Palette.pens["Orange"].WithAlpha(fade), 3f + 13f * (1f - t));
            canvas.DrawCircle(64, 64, 12 + 40 * t, ring);
            // Shares the orange ring's radius but is narrower, 9 pixels against 16 at first and 2
            // against 3 at the end, so orange shows on both sides.
            using var inner = ArtBrushes.Stroke(Palette.pens["Yellow"].WithAlpha(fade), 2f + 7f * (1f - t));
            canvas.DrawCircle(64, 64, 12 + 40 * t, inner);
            using var starFill = ArtBrushes.Fill(Palette.pens["Yellow"].WithAlpha(fade));
            using var starLine = ArtBrushes.Stroke(Palette.outline.WithAlpha((byte)(fade * 0.8f)), 2f);
            for (var i = 0; i < 8; i++)
            {
                var angle = (i * 45f + 22.5f) * MathF.PI / 180f;
                var reach = 22 + 38 * t;
                // Over the burst the distance grows from 22 to 60 while the size falls from 9 to
                // 2.7, which keeps the stars within the 64 pixels from centre to edge.
                using var star = ArtBrushes.Star(64 + reach * MathF.Cos(angle), 64 + reach * MathF.Sin(angle), 9f * (1f - 0.7f * t), 0.5f, 5, i * 20f);
                canvas.DrawPath(star, starFill);
                canvas.DrawPath(star, starLine);
            }
        });
    }

    /// <summary>Frame i of a magic ring: six white sparkles turning round a circle, pulsing in turn; tinted by its renderer.</summary>
    public static Sprite SwirlFrame(string name, int frame, int frameCount) => ArtCanvas.PaintSprite(name, 112, 112, canvas =>
    {
        using var fill = ArtBrushes.Fill(SKColors.White);
        using var line = ArtBrushes.Stroke(Palette.outline.WithAlpha(120), 2f);
        // With four frames each step is 360 / 6 / 4 = 15 degrees, giving 0, 15, 30 and 45. The
        // next would be 60, the gap between sparkles, so their positions run on evenly when frame
        // 0 follows frame 3.
        var turn = frame * FULL_TURN / 6f / frameCount;
        for (var i = 0; i < 6; i++)
        {
            var angle = (turn + i * 60f) * MathF.PI / 180f;
            // Neighbours alternate between 13 and 8, and a sparkle swaps size on the next frame
            // because the parity flips.
            var size = (i + frame) % 2 == 0 ? 13f : 8f;
            using var sparkle = ArtBrushes.Sparkle(56 + 38 * MathF.Cos(angle), 56 + 38 * MathF.Sin(angle), size);
            canvas.DrawPath(sparkle, fill);
            canvas.DrawPath(sparkle, line);
        }
        using var heart = ArtBrushes.Star(56, 56, 12f + frame % 2 * 3f, 0.5f, 5, turn);
        canvas.DrawPath(heart, fill);
        canvas.DrawPath(heart, line);
    });

    /// <summary>A pair of round-handled scissors, open or nearly closed.</summary>
    public static Sprite Scissors(string name, bool open) => ArtCanvas.PaintSprite(name, 120, 120, canvas =>
    {
        // Degrees each half leans from upright, so the blades stand 48 apart when open and 10 when
        // closed.
        var spread = open ? 24f : 5f;
        using var blade = ArtBrushes.TopLit(Palette.Tint("Grey", 0.35f), 6, 70);
        using var handle = ArtBrushes.Stroke(Palette.pens["Red"], 8f);
        using var line = ArtBrushes.Outline();
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Puts the origin on the pivot so the rotation swings the blade about the pin. Without
            // the Restore below, the second half and the pin would inherit this transform.
            canvas.Translate(60, 66);
            canvas.RotateDegrees(side * spread);
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 4);
            builder.CubicTo(side * 9, -10, side * 7, -40, 0, -58);
            builder.CubicTo(-side * 2, -40, -side * 3, -14, 0, 4);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, blade);
            canvas.DrawPath(path, line);
            // The minus sign puts the handle across the pivot from its blade: for side 1, open,
            // the tip leans right to about (84, 13) while the handle lies left, so the two halves
            // cross.
            canvas.DrawLine(0, 4, -side * 16, 22, handle);
            canvas.DrawOval(new SKRect(-side * 22 - 11, 20, -side * 22 + 11, 44), handle);
            canvas.Restore();
        }
        using var pin = ArtBrushes.Fill(Palette.pens["Yellow"]);
        canvas.DrawCircle(60, 66, 5, pin);
        canvas.DrawCircle(60, 66, 5, line);
    });
}
