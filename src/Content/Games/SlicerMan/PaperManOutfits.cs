namespace Pellowick.Content;

/// <summary>
/// The hero's outfit lists and what each entry looks like. Hair, skin, face and glasses are numbered in this order
/// by every figure that shows them; hats are the shared hat catalogue and weapons the 98 of the weapon catalogue.
/// Stored choices are numbers into these lists, so new entries only ever go at the end.
/// </summary>
public static class PaperManOutfits
{
    public const int HAIR_COUNT = 12;
    public const int SKIN_COUNT = 6;
    public const int FACE_COUNT = 10;
    public const int GLASSES_COUNT = 8;

    public enum EHair { Fringe, Spiky, Curly, Bob, Mohawk, Bun, Quiff, Ponytail, Swoop }

    public enum EFace { Smile, Grin, Cat, Wink, Laugh, Wow, Tongue, Brave, Calm, Stars }

    public enum EGlasses { Round, Square, Sunglasses, Hearts, Stars, Goggles, Mask, Visor }

    /// <summary>Hair k: the first six walk the three first cuts in brown, then in black; each later cut has a colour of its own.</summary>
    private static readonly (EHair shape, string colour)[] _hairs =
    [
        (EHair.Fringe, "Brown"), (EHair.Spiky, "Brown"), (EHair.Curly, "Brown"),
        (EHair.Fringe, "Black"), (EHair.Spiky, "Black"), (EHair.Curly, "Black"),
        (EHair.Bob, "Yellow"), (EHair.Mohawk, "Red"), (EHair.Bun, "Orange"),
        (EHair.Quiff, "Blue"), (EHair.Ponytail, "Pink"), (EHair.Swoop, "Emerald"),
    ];

    /// <summary>Skin k: its tone and the shirt it wears.</summary>
    private static readonly (byte r, byte g, byte b, string shirt)[] _skins =
    [
        (255, 214, 178, "SkyBlue"),
        (250, 226, 204, "Red"),
        (222, 170, 120, "Green"),
        (160, 110, 76, "Orange"),
        (118, 78, 54, "Yellow"),
        (240, 196, 152, "Purple"),
    ];

    public static (EHair shape, string colour) Hair(int index) => _hairs[index];

    public static (byte r, byte g, byte b, string shirt) Skin(int index) => _skins[index];

    public static EFace Face(int index) => (EFace)index;

    public static EGlasses Glasses(int index) => (EGlasses)index;
}
