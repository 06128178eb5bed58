using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The defence game's own screen pieces. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class DefenceUiArt
{
    /// <summary>A round button, 110 × 110, with an icon: "Sound", "Mute", "Korean", "English", "Review", "Exit", "More", "Eraser", "Clear", "Gallery", "Complete", "Continue", "Restart", "Back".</summary>
    public static Sprite Icon(string icon) => ArtCache.Sprite("DefenceIcon" + icon, 110, 110, canvas => DefenceUiButtons.Draw(canvas, icon));

    /// <summary>A crayon pointing up, 44 × 120, white so a tint gives its colour (a pen toggle).</summary>
    public static Sprite Crayon() => ArtCache.Sprite("DefenceCrayon", 44, 120, DefenceUiCursors.Crayon);

    /// <summary>The pencil cursor, 60 × 60, its tip at the bottom left corner; child picture: a white tip part to tint, 60 × 60.</summary>
    public static Sprite PencilBody() => ArtCache.Sprite("DefencePencilBody", 60, 60, DefenceUiCursors.PencilBody);

    /// <summary>The pencil's tip, 60 × 60, white (tinted with the pen colour), in the same frame as the body.</summary>
    public static Sprite PencilTip() => ArtCache.Sprite("DefencePencilTip", 60, 60, DefenceUiCursors.PencilTip);

    /// <summary>The eraser cursor, 60 × 60.</summary>
    public static Sprite EraserCursor() => ArtCache.Sprite("DefenceEraserCursor", 60, 60, DefenceUiCursors.Eraser);

    /// <summary>The drawing paper, 1240 × 1000: a sketch-book page with a spiral binding along its top edge.</summary>
    public static Sprite SketchPaper() => ArtCache.Sprite("DefenceSketchPaper", 1240, 1000, canvas => DefenceUiPaper.Draw(canvas, 1240, 1000));

    /// <summary>The avatar frame, 200 × 200: a round-cornered picture frame, see-through in the middle (180 × 180).</summary>
    public static Sprite AvatarFrame() => ArtCache.Sprite("DefenceAvatarFrame", 200, 200, DefenceUiAvatar.Frame);

    /// <summary>The empty avatar placeholder, 180 × 180: a friendly face silhouette with a plus sign.</summary>
    public static Sprite AvatarPlaceholder() => ArtCache.Sprite("DefenceAvatarPlaceholder", 180, 180, DefenceUiAvatar.Placeholder);

    /// <summary>The experience bar's track, 330 × 34.</summary>
    public static Sprite ExpTrack() => ArtCache.Sprite("DefenceExpTrack", 330, 34, DefenceUiBoards.ExpTrack);

    /// <summary>The experience bar's fill, 310 × 22, bright.</summary>
    public static Sprite ExpFill() => ArtCache.Sprite("DefenceExpFill", 310, 22, DefenceUiBoards.ExpFill);

    /// <summary>The home title board, 560 × 150 (words are laid over it).</summary>
    public static Sprite TitleBoard() => ArtCache.Sprite("DefenceTitleBoard", 560, 150, DefenceUiBoards.TitleBoard);

    /// <summary>The box of the player's name, 260 × 62.</summary>
    public static Sprite NameBox() => ArtCache.Sprite("DefenceNameBox", 260, 62, DefenceUiBoards.NameBox);

    /// <summary>The frame of the rank knight's stage in the rank card, any size: see-through inside its rounded window.</summary>
    public static Sprite StageFrame(int width, int height) => ArtCache.Sprite("DefenceStageFrame" + width + "x" + height, width, height, canvas => DefenceUiRank.StageFrame(canvas, width, height));

    /// <summary>The rank knight's speech balloon, any size, its tail at the lower left.</summary>
    public static Sprite Balloon(int width, int height) => ArtCache.Sprite("DefenceBalloon" + width + "x" + height, width, height, canvas => DefenceUiRank.Balloon(canvas, width, height));

    /// <summary>A rank row's pick button, 60 × 50: a small round avatar icon.</summary>
    public static Sprite RowPick() => ArtCache.Sprite("DefenceRowPick", 60, 50, DefenceUiAvatar.RowPick);
}
