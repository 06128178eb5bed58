using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The picture book's colours: the sixteen pen colours and the outline.</summary>
public static class Palette
{
    /// <summary>The soft warm outline every shape carries (dark cocoa, slightly transparent).</summary>
    public static readonly SKColor outline = new(74, 48, 36, 230);

    /// <summary>The sixteen pen colours by name.</summary>
    public static readonly IReadOnlyDictionary<string, SKColor> pens = new Dictionary<string, SKColor>
    {
        ["Black"] = new(40, 36, 40),
        ["White"] = new(255, 255, 255),
        ["Skin"] = new(255, 214, 178),
        ["Grey"] = new(150, 150, 160),
        ["Red"] = new(232, 60, 60),
        ["Yellow"] = new(255, 214, 40),
        ["Orange"] = new(255, 150, 40),
        ["Purple"] = new(150, 80, 200),
        ["LightGreen"] = new(160, 222, 96),
        ["Emerald"] = new(36, 180, 140),
        ["Green"] = new(56, 158, 72),
        ["Blue"] = new(48, 110, 220),
        ["SkyBlue"] = new(110, 196, 245),
        ["Pink"] = new(255, 140, 190),
        ["Brown"] = new(140, 90, 50),
        ["Indigo"] = new(70, 60, 160),
    };

    /// <summary>A pen colour lightened towards white (background tints).</summary>
    public static SKColor Tint(string pen, float towardsWhite)
    {
        var c = pens[pen];
        byte Mix(byte v) => (byte)(v + (255 - v) * towardsWhite);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue));
    }
}
