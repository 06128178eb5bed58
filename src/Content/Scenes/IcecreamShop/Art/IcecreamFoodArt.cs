using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// The shop's food and counter pictures. Sizes are in pixels, one pixel per design unit, pivot at the centre;
/// y in the notes grows upwards from the centre. The ice-cream parts stack: cone, then scoops 25 units apart, then a
/// decoration and a topping on the top scoop.
/// </summary>
public static class IcecreamFoodArt
{
    /// <summary>How many cone kinds there are.</summary>
    public const int CONE_KINDS = 2;

    /// <summary>How many scoop flavours there are.</summary>
    public const int FLAVOURS = 6;

    /// <summary>How many top decorations there are.</summary>
    public const int DECORATIONS = 4;

    /// <summary>How many toppings there are.</summary>
    public const int TOPPINGS = 4;

    /// <summary>A cone, 90 × 120: its rim (where the first scoop sits) 20 px below the top edge, its tip at the bottom.</summary>
    public static Sprite Cone(int kind) => Placeholder("IcecreamCone" + kind, 90, 120, "Orange");

    /// <summary>A scoop, 104 × 78: a glossy ball with drips at its lower edge.</summary>
    public static Sprite Scoop(int flavour) => Placeholder("IcecreamScoop" + flavour, 104, 78, "Pink");

    /// <summary>A top decoration, 70 × 90: it stands on the scoop with its base 15 px above the bottom edge.</summary>
    public static Sprite Decoration(int kind) => Placeholder("IcecreamDecoration" + kind, 70, 90, "Red");

    /// <summary>A topping, 96 × 50: bits or a drizzle draped over the upper part of a scoop, see-through between them.</summary>
    public static Sprite Topping(int kind) => Placeholder("IcecreamTopping" + kind, 96, 50, "Yellow");

    /// <summary>A station holder for one cone kind, 110 × 130: a little stack of that cone in a holder.</summary>
    public static Sprite ConeStation(int kind) => Placeholder("IcecreamConeStation" + kind, 110, 130, "Brown");

    /// <summary>A tub of one flavour, 110 × 110, seen from the front and a little above, the ice cream heaped in it.</summary>
    public static Sprite FlavourTub(int flavour) => Placeholder("IcecreamFlavourTub" + flavour, 110, 110, "SkyBlue");

    /// <summary>A small bowl holding one top decoration, 100 × 100.</summary>
    public static Sprite DecorationBowl(int kind) => Placeholder("IcecreamDecorationBowl" + kind, 100, 100, "Purple");

    /// <summary>A jar or shaker of one topping, 100 × 100.</summary>
    public static Sprite ToppingJar(int kind) => Placeholder("IcecreamToppingJar" + kind, 100, 100, "Green");

    /// <summary>
    /// The shop seen from behind its counter, 1024 × 768 (the whole screen): a striped awning along the top, posts at
    /// the sides, the counter from the bottom up to y = 330 px from the bottom (its top edge a wooden or tiled
    /// shelf), a round cone stand in the middle of the counter at (512, 150) from the bottom left; everything
    /// between the posts above the counter is see-through, for the sky behind the customers.
    /// </summary>
    public static Sprite ShopFront() => Placeholder("IcecreamShopFront", 1024, 768, "White", 0.2f);

    /// <summary>The bin, 100 × 110, lid closed.</summary>
    public static Sprite BinClosed() => Placeholder("IcecreamBinClosed", 100, 110, "Grey");

    /// <summary>The bin, 100 × 110, lid flipped open.</summary>
    public static Sprite BinOpen() => Placeholder("IcecreamBinOpen", 100, 110, "Grey");

    /// <summary>A gold coin, 72 × 72.</summary>
    public static Sprite Coin() => Placeholder("IcecreamCoin", 72, 72, "Yellow");

    /// <summary>
    /// The order bubble, 170 × 190: a rounded white cloud filling most of it, its tail from the lower right corner
    /// pointing right and down towards the customer's mouth.
    /// </summary>
    public static Sprite SpeechBubble() => Placeholder("IcecreamSpeechBubble", 170, 190, "White");

    /// <summary>The time-up sign, 420 × 300: a ringing alarm clock (no words), bright and happy.</summary>
    public static Sprite TimeUpSign() => Placeholder("IcecreamTimeUpSign", 420, 300, "Orange");

    private static Sprite Placeholder(string name, int width, int height, string pen, float alpha = 1f) => ArtCache.Sprite(name, width, height, canvas =>
    {
        using var fill = ArtBrushes.Fill(Palette.pens[pen].WithAlpha((byte)(255 * alpha)));
        canvas.DrawRoundRect(new SKRect(2, 2, width - 2, height - 2), 12, 12, fill);
    });
}
