using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Where the defence screen's pieces stand: the battlefield in the world, the board and its backdrop on the camera.</summary>
public static class DefenceLayout
{
    /// <summary>The design size (portrait).</summary>
    public static readonly Vector2 designSize = new(720, 1280);

    /// <summary>The board's units per design unit: the drawing band 160–1118 fills the lower part of the screen.</summary>
    public const float BOARD_SCALE = 0.6f;

    /// <summary>The board's centre, in board units.</summary>
    public static readonly Vector2 boardCentre = new(600f, 639f);

    /// <summary>The painting's size in pixels; one pixel is two board units.</summary>
    public static readonly (int width, int height) canvasPixels = (600, 479);

    /// <summary>Board units per canvas-mesh unit (a canvas mesh is a hundredth of its pixels).</summary>
    public const float CANVAS_SCALE = 200f;

    /// <summary>The player's castle.</summary>
    public static readonly Vector3 playerCastle = new(80f, 1062.64f, 0f);

    /// <summary>The enemy castle.</summary>
    public static readonly Vector3 enemyCastle = new(2960f, 1062.64f, 0f);

    /// <summary>Castles are drawn at this share of their picture's size.</summary>
    public const float CASTLE_SCALE = 0.6f;

    /// <summary>Castle pictures stand this far (in their own units) below their objects, so they rest on the ground.</summary>
    public const float CASTLE_DROP = 286f;

    /// <summary>Where the footsteps sound loudest.</summary>
    public static readonly Vector3 footDistance = new(717f, 820f, 0f);

    /// <summary>Where new fighters appear.</summary>
    public static readonly Vector3 summonPoint = new(197f, 850f, 0f);

    /// <summary>The backgrounds' parent under the camera: backgrounds at (640, 640) fill the screen with their ground under the units.</summary>
    public static readonly Vector3 backgroundsOnCamera = new(-768f, -889f, 0f);

    /// <summary>The backgrounds' scale, so that their sky reaches the top of the screen.</summary>
    public const float BACKGROUND_SCALE = 1.2f;

    /// <summary>The board's origin under the camera: the screen's bottom-left corner.</summary>
    public static readonly Vector3 boardOnCamera = new(-360f, -640f, 0f);

    /// <summary>A point of the screen in board units.</summary>
    public static Vector2 ScreenToBoard(Vector2 screen) => screen / BOARD_SCALE;

    /// <summary>A board point on the screen.</summary>
    public static Vector2 BoardToScreen(Vector2 board) => board * BOARD_SCALE;
}
