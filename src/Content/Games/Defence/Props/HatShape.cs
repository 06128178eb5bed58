namespace Pellowick.Content;

/// <summary>The hat shapes the catalogue colours in several ways.</summary>
public enum HatShape
{
    Crown,
    KnightCap,
    TopHat,
    Cap,
    Beanie,
    PartyCone,
    Cowboy,
    Wizard,
    Viking,
    Chef,
    Pirate,
    Beret,
    Bowler,
    FlowerCrown,
    Bow,
    BunnyEars,
    CatEars,
    Propeller,
    Santa,
    Witch,
    Helmet,
    Tiara,
    Sombrero,
    BucketHat,
    GradCap,
    HeadbandStar,
}
