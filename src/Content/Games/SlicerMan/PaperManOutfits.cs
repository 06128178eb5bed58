namespace Pellowick.Content;

/// <summary>
/// The hero's outfit lists and what each entry looks like. Hair, skin, face and glasses are numbered in this order
/// by every figure that shows them; hats are the shared hat catalogue and weapons the 98 of the weapon catalogue.
/// </summary>
public static class PaperManOutfits
{
    public const int HAIR_COUNT = 6;
    public const int SKIN_COUNT = 4;
    public const int FACE_COUNT = 4;
    public const int GLASSES_COUNT = 3;

    public enum EHair { Fringe, Spiky, Curly }

    public enum EFace { Smile, Grin, Cat, Wink }

    public enum EGlasses { Round, Square, Sunglasses }

    /// <summary>Hair k: the shape walks first so neighbours differ, then the colour.</summary>
    private static readonly string[] _hairColours = ["Brown", "Black"];

    /// <summary>Skin k: its tone and the shirt it wears.</summary>
    private static readonly (byte r, byte g, byte b, string shirt)[] _skins =
    [
        (255, 214, 178, "SkyBlue"),
        (250, 226, 204, "Red"),
        (222, 170, 120, "Green"),
        (160, 110, 76, "Orange"),
    ];

    public static (EHair shape, string colour) Hair(int index)
    {
        var shapes = Enum.GetValues<EHair>();
        return (shapes[index % shapes.Length], _hairColours[index / shapes.Length]);
    }

    public static (byte r, byte g, byte b, string shirt) Skin(int index) => _skins[index];

    public static EFace Face(int index) => (EFace)index;

    public static EGlasses Glasses(int index) => (EGlasses)index;
}
