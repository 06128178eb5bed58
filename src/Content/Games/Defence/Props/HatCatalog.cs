using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The hats a drawn knight can wear: each shape in a few colours, numbered shape first so neighbours differ.</summary>
public static class HatCatalog
{
    public const int COUNT = 113;

    /// <summary>The hat every knight starts with.</summary>
    public const int DEFAULT_HAT = 1;

    private const int SORTING_ORDER = 25;

    /// <summary>Hat pictures are painted on one frame; the base row sits this far below the frame's centre.</summary>
    private const float BASE_BELOW_CENTRE = HatPainter.BASE_Y - HatPainter.HEIGHT / 2f;

    /// <summary>Each shape's colours in the order the numbering walks them; the first is the shape's natural look.</summary>
    private static readonly (HatShape shape, string[] colours)[] _designs =
    [
        (HatShape.Crown, ["Yellow", "Orange", "Pink", "SkyBlue", "LightGreen"]),
        (HatShape.KnightCap, ["Grey", "SkyBlue", "Yellow", "Emerald", "Purple"]),
        (HatShape.TopHat, ["Black", "Indigo", "Red", "Brown", "Purple"]),
        (HatShape.Cap, ["Blue", "Red", "Green", "Orange", "Pink"]),
        (HatShape.Beanie, ["Red", "Blue", "LightGreen", "Purple", "Yellow"]),
        (HatShape.PartyCone, ["Pink", "SkyBlue", "Yellow", "LightGreen", "Orange"]),
        (HatShape.Cowboy, ["Brown", "Orange", "Red", "Black", "Pink"]),
        (HatShape.Wizard, ["Indigo", "Purple", "Blue", "Emerald", "Red"]),
        (HatShape.Viking, ["Grey", "Brown", "Yellow", "Blue", "Green"]),
        (HatShape.Chef, ["White", "SkyBlue", "Pink", "Yellow"]),
        (HatShape.Pirate, ["Black", "Brown", "Indigo", "Red"]),
        (HatShape.Beret, ["Red", "Indigo", "Pink", "Green"]),
        (HatShape.Bowler, ["Black", "Brown", "Grey", "Emerald"]),
        (HatShape.FlowerCrown, ["Green", "LightGreen", "Emerald", "Orange"]),
        (HatShape.Bow, ["Pink", "Red", "SkyBlue", "Purple"]),
        (HatShape.BunnyEars, ["White", "Pink", "Grey", "Brown"]),
        (HatShape.CatEars, ["Black", "Orange", "Grey", "Brown"]),
        (HatShape.Propeller, ["Red", "Blue", "Yellow", "Green"]),
        (HatShape.Santa, ["Red", "Green", "Blue", "Purple"]),
        (HatShape.Witch, ["Purple", "Black", "Green", "Indigo"]),
        (HatShape.Helmet, ["Grey", "Yellow", "Brown", "Blue"]),
        (HatShape.Tiara, ["Yellow", "Grey", "Pink", "SkyBlue"]),
        (HatShape.Sombrero, ["Yellow", "Orange", "Red", "LightGreen"]),
        (HatShape.BucketHat, ["LightGreen", "SkyBlue", "Yellow", "Orange"]),
        (HatShape.GradCap, ["Black", "Indigo", "Blue", "Red"]),
        (HatShape.HeadbandStar, ["Pink", "SkyBlue", "Purple", "Emerald"]),
    ];

    /// <summary>The shape and pen colour of hat number index.</summary>
    public static (HatShape shape, string colour) Look(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, COUNT);
        var design = _designs[index % _designs.Length];
        return (design.shape, design.colours[index / _designs.Length]);
    }

    /// <summary>Hat number index: child 0 its picture, child 1 the white piece the game tints; its base at the local origin.</summary>
    public static GameObject Build(int index)
    {
        var (shape, colour) = Look(index);
        var hat = new GameObject("Hat" + index);
        var offset = new Vector2(0f, BASE_BELOW_CENTRE);
        WorldBuild.Sprite(hat.transform, "Picture", offset, HatPainter.Main(shape, colour), SORTING_ORDER);
        WorldBuild.Sprite(hat.transform, "Trim", offset, HatPainter.Trim(shape), SORTING_ORDER + 1);
        return hat;
    }
}
