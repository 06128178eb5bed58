using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing board: the paper, the canvas and the object to trace on the camera, and the pens, tools and score over them.</summary>
public static class DefenceBoardBuilder
{
    /// <summary>The tool row's height on the screen.</summary>
    public const float TOOL_ROW_Y = 700f;

    // Small enough to stay below the units' feet on the ground line, between it and the board.
    private const float TOOL_SCALE = 0.62f;

    private const float CURSOR_SCALE = 1.6f;
    private const int PAPER_ORDER = -20;
    private const int CANVAS_ORDER = 5;
    private const int CURSOR_ORDER = 30;
    private const int MARK_ORDER = 35;
    private const int STAMP_ORDER = 40;
    private const float STAMP_PIXELS_PER_UNIT = 100f;
    private static readonly Vector2 _markPlace = new(1080f, 1040f);

    /// <summary>The board's world part under the camera (hidden until a game starts) with its controller; returns the board object.</summary>
    public static GameObject BuildWorld(Transform camera, DefenceDrawController board, DefenceGameManager manager)
    {
        var (root, painter, drawObjTransform) = Paper(camera, board, manager);
        var panel = board.transform.parent!;
        board.painterCanvas = painter;
        board.drawObjTransform = drawObjTransform;
        (board.pencil, board.eraser) = DrawingToolsUi.Cursors(panel, CURSOR_ORDER, CURSOR_SCALE);
        var stamp = WorldBuild.Sprite(panel, "Stamp", DefenceLayout.boardCentre, ArtCache.Resized(StampArt.BigStamp(), STAMP_PIXELS_PER_UNIT), STAMP_ORDER);
        stamp.transform.localScale = Vector3.Zero;
        board.stamp = stamp.GetComponent<SpriteRenderer>()!;
        board.stamp.color = Color.white.WithAlpha(0f);
        var marks = WorldBuild.Child(panel, "StampMarks", _markPlace);
        for (var i = 0; i < DefenceDrawController.STAMP_CHILD_CNT; i++)
        {
            WorldBuild.Sprite(marks.transform, "Mark" + i, Vector2.Zero, StampArt.Mark(i), MARK_ORDER).SetActive(false);
        }
        board.stampParentTransform = marks.transform;
        board.cameraParentTransform = camera.parent;
        board.defenceGameManager = manager;
        manager.defenceDrawController = board;
        root.SetActive(false);
        return root;
    }

    /// <summary>An empty board: its root, the board-space panel and the controller object (named by its type) inside it.</summary>
    public static T NewBoard<T>() where T : Component, new()
    {
        var root = new GameObject("Board");
        var panel = WorldBuild.Child(root.transform, "DrawPanel", Vector2.Zero);
        var controller = WorldBuild.Child(panel.transform, typeof(T).Name, Vector2.Zero);
        return controller.AddComponent<T>();
    }

    /// <summary>
    /// The board's root on the camera with its paper, canvas and the holder of what is traced, handed to the manager;
    /// returns the root, the canvas and the parent of the traced object.
    /// </summary>
    public static (GameObject root, RenderTexturePainter painter, Transform drawObjTransform) Paper(Transform camera, Component board, DefenceGameManager manager)
    {
        var root = board.transform.parent!.parent!.gameObject;
        root.transform.SetParent(camera, worldPositionStays: false);
        root.transform.localPosition = DefenceLayout.boardOnCamera;
        var panel = board.transform.parent;
        panel.localScale = new Vector3(DefenceLayout.BOARD_SCALE, DefenceLayout.BOARD_SCALE, 1f);
        manager.sketchbook = WorldBuild.Sprite(panel, "SketchPaper", DefenceLayout.boardCentre, DefenceUiArt.SketchPaper(), PAPER_ORDER);
        var painter = DrawingToolsUi.Canvas(panel, "PaintCanvas", DefenceLayout.boardCentre, DefenceLayout.canvasPixels, DefenceLayout.CANVAS_SCALE, CANVAS_ORDER);
        manager.drawPaintCanvas = painter.gameObject;
        var holder = WorldBuild.Child(panel, "DrawObjParent", DefenceLayout.boardCentre);
        manager.drawObjParent = holder;
        return (root, painter, WorldBuild.Child(holder.transform, "DrawObjTransform", Vector2.Zero).transform);
    }

    /// <summary>The board's screen part: pens, eraser, clear, gallery and complete, the score and level labels, the exit button.</summary>
    public static void BuildUi(RectTransform gameUi, DefenceDrawController board, DefenceGameManager manager)
    {
        board.rightBar = DrawingToolsUi.PenRow(gameUi, board.PenSelect);
        var (eraser, complete) = DrawingToolsUi.ToolRow(gameUi, TOOL_ROW_Y, board.EraseOnOff, board.CleanCanvas, board.GalleryImageLoad, board.CompleteImage);
        board.isEarseBar = eraser;
        board.completeBtnTransform = complete.transform;
        var tools = (RectTransform)complete.transform.parent!;
        board.undoButtons = DrawingToolsUi.UndoPairInToolRow(tools, tools.sizeDelta.Y / 2f);
        foreach (var tool in tools)
        {
            tool.localScale = new Vector3(TOOL_SCALE, TOOL_SCALE, 1f);
        }
        UiBuild.PictureButton(gameUi, "ExitButton", new Vector2(62f, 1218f), DefenceUiArt.Icon("Back"), manager.ExitBtnPressed);
        var boardUi = UiBuild.Panel(gameUi, "BoardLabels", gameUi.sizeDelta / DefenceLayout.BOARD_SCALE);
        boardUi.localScale = new Vector3(DefenceLayout.BOARD_SCALE, DefenceLayout.BOARD_SCALE, 1f);
        var score = UiBuild.Label(boardUi, "Score", new Vector2(325f, 885f), new Vector2(700f, 140f), 90f, Color.FromBytes(232, 60, 90));
        score.transform.localScale = Vector3.Zero;
        board.scoreTxtTransform = score.transform;
        board.difficultyTxt = UiBuild.Label(boardUi, "Level", new Vector2(600f, 1010f), new Vector2(600f, 90f), 60f, Color.FromBytes(0, 200, 0));
        // The level colours (yellow and green among them) need a dark rim on the pale paper.
        board.difficultyTxt.gameObject.AddComponent<TextOutline>();
    }



}
