using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The defence game's own screen pieces. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class DefenceUiArt
{
    /// <summary>A round button, 110 × 110, with an icon: "Sound", "Mute", "Korean", "English", "Review", "Exit", "More", "Eraser", "Clear", "Gallery", "Complete", "Back".</summary>
    public static Sprite Icon(string icon) => Placeholder("DefenceIcon" + icon, 110, 110, "SkyBlue");

    /// <summary>A crayon pointing up, 44 × 120, white so a tint gives its colour (a pen toggle).</summary>
    public static Sprite Crayon() => Placeholder("DefenceCrayon", 44, 120, "White");

    /// <summary>The pencil cursor, 60 × 60, its tip at the bottom left corner; child picture: a white tip part to tint, 60 × 60.</summary>
    public static Sprite PencilBody() => Placeholder("DefencePencilBody", 60, 60, "Yellow");

    /// <summary>The pencil's tip, 60 × 60, white (tinted with the pen colour), in the same frame as the body.</summary>
    public static Sprite PencilTip() => Placeholder("DefencePencilTip", 60, 60, "White");

    /// <summary>The eraser cursor, 60 × 60.</summary>
    public static Sprite EraserCursor() => Placeholder("DefenceEraserCursor", 60, 60, "Pink");

    /// <summary>The drawing paper, 1240 × 1000: a sketch-book page with a spiral binding along its top edge.</summary>
    public static Sprite SketchPaper() => Placeholder("DefenceSketchPaper", 1240, 1000, "White");

    /// <summary>The avatar frame, 200 × 200: a round-cornered picture frame, see-through in the middle (180 × 180).</summary>
    public static Sprite AvatarFrame() => Placeholder("DefenceAvatarFrame", 200, 200, "Orange");

    /// <summary>The empty avatar placeholder, 180 × 180: a friendly face silhouette with a plus sign.</summary>
    public static Sprite AvatarPlaceholder() => Placeholder("DefenceAvatarPlaceholder", 180, 180, "Grey");

    /// <summary>The experience bar's track, 330 × 34.</summary>
    public static Sprite ExpTrack() => Placeholder("DefenceExpTrack", 330, 34, "Grey");

    /// <summary>The experience bar's fill, 310 × 22, bright.</summary>
    public static Sprite ExpFill() => Placeholder("DefenceExpFill", 310, 22, "Yellow");

    /// <summary>The home title board, 560 × 150 (words are laid over it).</summary>
    public static Sprite TitleBoard() => Placeholder("DefenceTitleBoard", 560, 150, "Purple");

    /// <summary>A rank row's pick button, 60 × 50: a small round avatar icon.</summary>
    public static Sprite RowPick() => Placeholder("DefenceRowPick", 60, 50, "Yellow");

    private static Sprite Placeholder(string name, int width, int height, string pen) => ArtCache.Sprite(name, width, height, canvas =>
    {
        using var fill = ArtBrushes.Fill(Palette.pens[pen]);
        canvas.DrawRoundRect(new SKRect(2, 2, width - 2, height - 2), 14, 14, fill);
    });
}
