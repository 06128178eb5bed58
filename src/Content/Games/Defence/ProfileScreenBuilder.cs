using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The profile drawing screen of the defence games and the drawing book: a page to draw the player's own picture on, with the same crayons and tools as the board.</summary>
public static class ProfileScreenBuilder
{
    /// <summary>The painting's pixels.</summary>
    public static readonly (int width, int height) canvasPixels = (360, 480);

    /// <summary>The tool row's height.</summary>
    public const float TOOL_ROW_Y = 1210f;

    private const float CANVAS_SCALE = 200f;
    private const int PAPER_ORDER = -20;
    private const int CANVAS_ORDER = 5;
    private const int CURSOR_ORDER = 30;
    private static readonly Vector2 _centre = new(360f, 639f);

    /// <summary>Builds the screen (world part on the camera, tools on the screen), hidden; returns its world object and its controller, whose caller the game sets.</summary>
    public static (GameObject screen, ProfileDrawController controller) Build(Transform camera, RectTransform root)
    {
        var screen = new GameObject("ProfileDrawScreen");
        screen.transform.SetParent(camera, worldPositionStays: false);
        screen.transform.localPosition = DefenceLayout.boardOnCamera;
        var panel = new GameObject("DrawPanel");
        panel.transform.SetParent(screen.transform, worldPositionStays: false);
        var paper = WorldBuild.Sprite(panel.transform, "Paper", _centre, DefenceUiArt.SketchPaper(), PAPER_ORDER);
        paper.transform.localScale = new Vector3(0.62f, 1f, 1f);
        var controllerObject = new GameObject("ProfileDrawController");
        controllerObject.transform.SetParent(panel.transform, worldPositionStays: false);
        var controller = controllerObject.AddComponent<ProfileDrawController>();
        controller.painterCanvas = DrawingToolsUi.Canvas(panel.transform, "ProfileCanvas", _centre, canvasPixels, CANVAS_SCALE, CANVAS_ORDER);
        (controller.pencil, controller.eraser) = DrawingToolsUi.Cursors(panel.transform, CURSOR_ORDER, 1f);
        var ui = UiBuild.Panel(root, "ProfileDrawUi", DefenceLayout.designSize);
        controller.rightBar = DrawingToolsUi.PenRow(ui, controller.PenSelect);
        var (eraser, _) = DrawingToolsUi.ToolRow(ui, TOOL_ROW_Y, controller.EraseOnOff, controller.CleanCanvas, controller.GalleryImageLoad, controller.CompleteImage);
        controller.isEarseBar = eraser;
        controller.undoButtons = DrawingToolsUi.UndoPairInToolRow(ui, TOOL_ROW_Y);
        screen.AddComponent<ScreenLink>().linked = ui.gameObject;
        ui.gameObject.SetActive(false);
        screen.SetActive(false);
        return (screen, controller);
    }
}
