using Pellowick.Engine;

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
    public static Sprite Cone(int kind) => ArtCache.Sprite("IcecreamCone" + kind, 90, 120, canvas => IcecreamFoodPieces.Cone(canvas, kind));

    /// <summary>A scoop, 104 × 78: a glossy ball with drips at its lower edge.</summary>
    public static Sprite Scoop(int flavour) => ArtCache.Sprite("IcecreamScoop" + flavour, 104, 78, canvas => IcecreamFoodPieces.Scoop(canvas, flavour));

    /// <summary>A top decoration, 70 × 90: it stands on the scoop with its base 15 px above the bottom edge.</summary>
    public static Sprite Decoration(int kind) => ArtCache.Sprite("IcecreamDecoration" + kind, 70, 90, canvas => IcecreamFoodPieces.Decoration(canvas, kind));

    /// <summary>A topping, 96 × 50: bits or a drizzle draped over the upper part of a scoop, see-through between them.</summary>
    public static Sprite Topping(int kind) => ArtCache.Sprite("IcecreamTopping" + kind, 96, 50, canvas => IcecreamFoodToppings.Topping(canvas, kind));

    /// <summary>A station holder for one cone kind, 110 × 130: a little stack of that cone in a holder.</summary>
    public static Sprite ConeStation(int kind) => ArtCache.Sprite("IcecreamConeStation" + kind, 110, 130, canvas => IcecreamFoodStations.ConeStation(canvas, kind));

    /// <summary>A tub of one flavour, 110 × 110, seen from the front and a little above, the ice cream heaped in it.</summary>
    public static Sprite FlavourTub(int flavour) => ArtCache.Sprite("IcecreamFlavourTub" + flavour, 110, 110, canvas => IcecreamFoodStations.FlavourTub(canvas, flavour));

    /// <summary>A small bowl holding one top decoration, 100 × 100.</summary>
    public static Sprite DecorationBowl(int kind) => ArtCache.Sprite("IcecreamDecorationBowl" + kind, 100, 100, canvas => IcecreamFoodStations.DecorationBowl(canvas, kind));

    /// <summary>A jar or shaker of one topping, 100 × 100.</summary>
    public static Sprite ToppingJar(int kind) => ArtCache.Sprite("IcecreamToppingJar" + kind, 100, 100, canvas => IcecreamFoodStations.ToppingJar(canvas, kind));

    /// <summary>
    /// The shop seen from behind its counter, 1024 × 768 (the whole screen): a striped awning along the top, posts at
    /// the sides, the counter from the bottom up to y = 330 px from the bottom (its top edge a wooden or tiled
    /// shelf), a round cone stand in the middle of the counter at (512, 150) from the bottom left; everything
    /// between the posts above the counter is see-through, for the sky behind the customers.
    /// </summary>
    public static Sprite ShopFront() => ArtCache.Sprite("IcecreamShopFront", 1024, 768, IcecreamFoodShop.Paint);

    /// <summary>The bin, 100 × 110, lid closed.</summary>
    public static Sprite BinClosed() => ArtCache.Sprite("IcecreamBinClosed", 100, 110, canvas => IcecreamFoodProps.Bin(canvas, false));

    /// <summary>The bin, 100 × 110, lid flipped open.</summary>
    public static Sprite BinOpen() => ArtCache.Sprite("IcecreamBinOpen", 100, 110, canvas => IcecreamFoodProps.Bin(canvas, true));

    /// <summary>A gold coin, 72 × 72.</summary>
    public static Sprite Coin() => ArtCache.Sprite("IcecreamCoin", 72, 72, IcecreamFoodProps.Coin);

    /// <summary>
    /// The order bubble, 130 × 280: a tall white cloud over the left 112 px, room for a whole ice cream of three
    /// scoops standing in it, its tail from the right side pointing right and down to the customer's mouth.
    /// </summary>
    public static Sprite SpeechBubble() => ArtCache.Sprite("IcecreamOrderBubble", 130, 280, IcecreamFoodProps.SpeechBubble);

    /// <summary>A topping as an order shows it, 96 × 50 like <see cref="Topping"/>: fewer, bigger bits, each ringed in white and outlined, so they read on any scoop when small.</summary>
    public static Sprite OrderTopping(int kind) => ArtCache.Sprite("IcecreamOrderTopping" + kind, 96, 50, canvas => IcecreamFoodToppings.OrderTopping(canvas, kind));

    /// <summary>The time-up sign, 420 × 300: a ringing alarm clock (no words), bright and happy.</summary>
    public static Sprite TimeUpSign() => ArtCache.Sprite("IcecreamTimeUpSign", 420, 300, IcecreamFoodProps.AlarmClock);
}
