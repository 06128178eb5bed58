using SkiaSharp;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The outlined shapes the battle units are painted from, and colour mixing for their tones.</summary>
internal static class UnitShapes
{
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry) => Path(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));

    public static SKPath Round(float left, float top, float right, float bottom, float radius) =>
        Path(b => b.AddRoundRect(new SKRoundRect(new SKRect(left, top, right, bottom), radius)));

    /// <summary>A colour taken towards black.</summary>
    public static SKColor Darker(SKColor c, float towardsBlack)
    {
        byte Mix(byte v) => (byte)(v * (1f - towardsBlack));
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>A colour blended towards another.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte Blend(byte x, byte y) => (byte)(x + (y - x) * t);
        return new SKColor(Blend(a.Red, b.Red), Blend(a.Green, b.Green), Blend(a.Blue, b.Blue), Blend(a.Alpha, b.Alpha));
    }
}
