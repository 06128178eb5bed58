using SkiaSharp;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The shared pieces of the customers' pictures: the head's place and the outlined shapes they are built of.</summary>
internal static class IcecreamCharacterShapes
{
    /// <summary>The head's centre in the 220 × 320 frame (Skia rows grow downwards).</summary>
    public const float CX = 110f;
    public const float HEAD_Y = 90f;

    /// <summary>Where the shoulders start, just under the chin.</summary>
    public const float SHOULDER_Y = 150f;

    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float x, float y, float r) => Path(b => b.AddCircle(x, y, r));

    public static SKPath Oval(float x, float y, float rx, float ry) => Path(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));

    /// <summary>The round head at the frame's head centre.</summary>
    public static SKPath Head(float radius) => Circle(CX, HEAD_Y, radius);

    /// <summary>The upper body: rounded shoulders narrowing a little to the waist, running past the counter.</summary>
    public static SKPath Torso(float halfWidth) => Path(b =>
    {
        var top = SHOULDER_Y;
        b.MoveTo(CX - halfWidth + 8, 330);
        b.LineTo(CX - halfWidth, top + 48);
        b.CubicTo(CX - halfWidth, top + 10, CX - halfWidth + 30, top, CX, top);
        b.CubicTo(CX + halfWidth - 30, top, CX + halfWidth, top + 10, CX + halfWidth, top + 48);
        b.LineTo(CX + halfWidth - 8, 330);
        b.Close();
    });

    /// <summary>An arm hanging down at one side (side -1 left, +1 right), sleeve above and a round hand at its end.</summary>
    public static void Arm(SKCanvas canvas, int side, float halfWidth, SKColor sleeve, SKColor hand)
    {
        var shoulderX = CX + side * (halfWidth - 14);
        var handX = CX + side * (halfWidth - 4);
        using var armPath = Path(b =>
        {
            b.MoveTo(shoulderX - 17, SHOULDER_Y + 30);
            b.CubicTo(shoulderX - 17, SHOULDER_Y + 8, shoulderX + 17, SHOULDER_Y + 8, shoulderX + 17, SHOULDER_Y + 30);
            b.LineTo(handX + 15, 262);
            b.LineTo(handX - 15, 262);
            b.Close();
        });
        using var handPath = Circle(handX, 262, 15);
        Flat(canvas, handPath, hand);
        Lit(canvas, armPath, sleeve);
    }
}
