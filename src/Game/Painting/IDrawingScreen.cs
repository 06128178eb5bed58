using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// What the shared drawing-screen handling (<see cref="DrawingScreenTools"/>) reads and writes on a screen: its tool bar,
/// painter, cursors and stroke state. Each screen keeps these as its own fields and maps them here.
/// </summary>
internal interface IDrawingScreen
{
    /// <summary>The colour swatches; a swatch's name identifies it, its image's colour is the pen colour.</summary>
    ToggleGroup? rightBar { get; }

    /// <summary>The erase switch.</summary>
    Toggle? isEarseBar { get; }

    /// <summary>The painter strokes go to.</summary>
    RenderTexturePainter? painterCanvas { get; }

    /// <summary>The pencil cursor; its first child is tinted with the pen colour.</summary>
    GameObject? pencil { get; }

    /// <summary>The eraser cursor.</summary>
    GameObject? eraser { get; }

    /// <summary>The space touch positions and cursor places are measured in.</summary>
    Transform touchSpace { get; }

    /// <summary>A stroke began inside the drawing area and has not ended.</summary>
    bool isMouseDown { get; set; }

    /// <summary>Name of the swatch whose colour is in the pen.</summary>
    string currentPaintColor { get; set; }

    /// <summary>Number of the tool image pressed last.</summary>
    int selectImageNum { get; set; }

    /// <summary>Where that tool image was pressed.</summary>
    Vector2 selectImageTouchedPos { get; set; }

    /// <summary>True where touches neither draw nor keep a stroke going.</summary>
    bool IsOutsideDrawingArea(Vector3 p) => p.Y < DrawingScreenTools.DRAW_AREA_BOTTOM || p.Y > DrawingScreenTools.DRAW_AREA_TOP;

    /// <summary>The sounds that play while the pencil cursor is shown, started and stopped together.</summary>
    IReadOnlyList<string> pencilSounds => [DrawingScreenTools.DRAW_SND];

    /// <summary>Puts a swatch's colour in the pen.</summary>
    void ApplySwatch(RenderTexturePainter painter, Image swatch) => painter.penColor = swatch.color;

    /// <summary>A press began a stroke inside the drawing area.</summary>
    void Pressed()
    {
    }

    /// <summary>A press and release on the same tool image.</summary>
    void ToolTapped() => ScreenTools.PlaySound(DrawingScreenTools.TOOL_SELECT_SND);

    /// <summary>The world point a cursor is shown at for a touch point of the touch space.</summary>
    Vector3 CursorPlace(Vector3 p) => touchSpace.TransformPoint(new Vector3(p.X, p.Y, 0f));

    /// <summary>The pen touched the painting at the touch position (after the dab or stroke segment).</summary>
    void Touched(Vector3 p)
    {
    }
}
