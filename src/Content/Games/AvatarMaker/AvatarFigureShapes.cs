using SkiaSharp;
using static Pellowick.Content.AvatarFigureLayout;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The avatar's shapes in figure units (y up): the body and the eleven outfit parts, in part order.</summary>
internal static class AvatarFigureShapes
{
    /// <summary>The parts in the order they are painted; a zoom of the part sequence frames each one.</summary>
    public static readonly AvatarFigurePart[] parts =
    [
        new("HairBow", 0, new(0.08f, 1.2f, 0.78f, 1.66f), 42, HairBow),
        new("Shirt", 0, new(-0.5f, -0.8f, 0.5f, 0.7f), 15, Shirt),
        new("Belt", 0, new(-0.5f, -0.86f, 0.5f, -0.58f), 17, Belt),
        new("SleeveRight", 1, new(-0.16f, -1f, 0.16f, 0.1f), 27, Sleeve),
        new("Bag", 0, new(-0.42f, -0.7f, 0.42f, 0.66f), 19, Bag),
        new("SleeveLeft", -1, new(-0.16f, -1f, 0.16f, 0.1f), 27, Sleeve),
        new("TrouserRight", 0, new(-0.02f, -1.84f, 0.4f, -0.62f), 11, () => Trouser(1)),
        new("ShoeRight", 0, new(-0.02f, -2.04f, 0.5f, -1.68f), 13, () => Shoe(1)),
        new("TrouserLeft", 0, new(-0.4f, -1.84f, 0.02f, -0.62f), 11, () => Trouser(-1)),
        new("ShoeLeft", 0, new(-0.5f, -2.04f, 0.02f, -1.68f), 13, () => Shoe(-1)),
        new("Scarf", 0, new(-0.36f, 0f, 0.36f, 0.8f), 21, Scarf),
    ];

    public static SKPath Head() => Oval(0f, HEAD_Y, HEAD_RADIUS, HEAD_RADIUS);

    public static SKPath Ear(float side) => Oval(side * (HEAD_RADIUS - 0.01f), HEAD_Y - 0.04f, 0.09f, 0.11f);

    public static SKPath Neck() => Rect(-0.1f, 0.5f, 0.1f, HEAD_Y - 0.3f);

    public static SKPath Torso() => Rect(-0.4f, -0.8f, 0.4f, 0.62f);

    public static SKPath Leg(float side) => Rect(side > 0 ? 0.04f : -0.34f, FEET_Y + 0.22f, side > 0 ? 0.34f : -0.04f, -0.7f);

    public static SKPath Sock(float side) => Rect(side > 0 ? 0.05f : -0.33f, FEET_Y + 0.2f, side > 0 ? 0.33f : -0.05f, FEET_Y + 0.42f);

    /// <summary>The hand at the end of an arm, in the arm's frame.</summary>
    public static SKPath Hand() => Oval(0f, -ARM_LENGTH - 0.08f, HAND_RADIUS, HAND_RADIUS);

    /// <summary>A knee-length dress, for the ready-made outfits.</summary>
    public static SKPath Dress() => Top(0.44f, 0.62f, -1.15f);

    private static SKPath Rect(float left, float bottom, float right, float top) => Path(b => b.AddRect(new SKRect(left, bottom, right, top)));

    private static SKPath HairBow() => Path(b =>
    {
        const float X = 0.43f;
        const float Y = 1.43f;
        b.MoveTo(X - 0.05f, Y);
        b.CubicTo(X - 0.22f, Y + 0.3f, X - 0.38f, Y + 0.14f, X - 0.3f, Y);
        b.CubicTo(X - 0.38f, Y - 0.14f, X - 0.22f, Y - 0.3f, X - 0.05f, Y);
        b.Close();
        b.MoveTo(X + 0.05f, Y);
        b.CubicTo(X + 0.22f, Y + 0.3f, X + 0.38f, Y + 0.14f, X + 0.3f, Y);
        b.CubicTo(X + 0.38f, Y - 0.14f, X + 0.22f, Y - 0.3f, X + 0.05f, Y);
        b.Close();
        b.AddOval(new SKRect(X - 0.08f, Y - 0.08f, X + 0.08f, Y + 0.08f));
    });

    private static SKPath Shirt() => Top(0.46f, 0.47f, -0.7f);

    /// <summary>A top from the shoulders with a round neckline, widening to its hem.</summary>
    private static SKPath Top(float shoulder, float hem, float hemY) => Path(b =>
    {
        b.MoveTo(-shoulder, 0.56f);
        b.LineTo(-0.22f, 0.64f);
        b.QuadTo(0f, 0.48f, 0.22f, 0.64f);
        b.LineTo(shoulder, 0.56f);
        b.LineTo(hem, hemY);
        b.QuadTo(0f, hemY - 0.08f, -hem, hemY);
        b.Close();
    });

    private static SKPath Belt() => Round(-0.48f, -0.82f, 0.48f, -0.62f, 0.05f);

    private static SKPath Sleeve() => Path(b =>
    {
        b.MoveTo(-0.13f, 0f);
        b.QuadTo(0f, 0.1f, 0.13f, 0f);
        b.LineTo(0.14f, -0.92f);
        b.QuadTo(0f, -0.97f, -0.14f, -0.92f);
        b.Close();
    });

    /// <summary>A satchel on the left hip, its strap across the chest from the right shoulder.</summary>
    private static SKPath Bag()
    {
        using var satchel = Round(-0.38f, -0.66f, 0.02f, -0.3f, 0.07f);
        using var strap = Path(b =>
        {
            b.MoveTo(-0.06f, -0.32f);
            b.LineTo(0.3f, 0.62f);
            b.LineTo(0.39f, 0.58f);
            b.LineTo(0.03f, -0.36f);
            b.Close();
        });
        return satchel.Op(strap, SKPathOp.Union)!;
    }

    private static SKPath Trouser(float side) => side > 0
        ? Round(0.02f, FEET_Y + 0.2f, 0.37f, -0.64f, 0.06f)
        : Round(-0.37f, FEET_Y + 0.2f, -0.02f, -0.64f, 0.06f);

    /// <summary>A round-toed shoe, the toe turned outwards.</summary>
    public static SKPath Shoe(float side)
    {
        var (inner, outer) = side > 0 ? (0.02f, 0.47f) : (-0.47f, -0.02f);
        return Round(inner, FEET_Y, outer, FEET_Y + 0.29f, 0.13f);
    }

    /// <summary>A scarf wound round the neck, one end hanging down the chest.</summary>
    private static SKPath Scarf()
    {
        using var wrap = Round(-0.32f, 0.5f, 0.32f, 0.76f, 0.12f);
        using var end = Round(0.06f, 0.04f, 0.28f, 0.62f, 0.08f);
        return wrap.Op(end, SKPathOp.Union)!;
    }
}
