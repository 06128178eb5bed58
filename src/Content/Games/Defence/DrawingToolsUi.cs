using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing screens' tool pieces on the screen: a row of sixteen crayons, and the eraser, clear, gallery and complete buttons.</summary>
public static class DrawingToolsUi
{
    /// <summary>The sixteen pen colours, in the order the pens lie.</summary>
    public static readonly string[] penColours =
    [
        "Black", "White", "Skin", "Grey", "Red", "Yellow", "Orange", "LightGreen", "Emerald", "Green", "Blue", "SkyBlue", "Pink", "Brown", "Purple", "Indigo",
    ];

    /// <summary>The pen row's centre on the screen.</summary>
    public static readonly Vector2 penRowCentre = new(360f, 46f);

    /// <summary>Where the undo and redo buttons stand along a tool row.</summary>
    public const float UNDO_IN_TOOL_ROW_X = 406f;
    public const float REDO_IN_TOOL_ROW_X = 520f;

    private const float PEN_SPACING = 45f;

    /// <summary>The crayons, each a toggle named by its colour with its image in that colour; the first is on.</summary>
    public static ToggleGroup PenRow(RectTransform parent, Action<Toggle> penSelect) => PenRow(parent, penSelect, penColours, penRowCentre);

    /// <summary>A row of crayons in the colours given, centred on a point; the first is on.</summary>
    public static ToggleGroup PenRow(RectTransform parent, Action<Toggle> penSelect, IReadOnlyList<string> colours, Vector2 centre)
    {
        var row = UiBuild.Rect(parent, "RightBar", centre, new Vector2(colours.Count * PEN_SPACING, 92f));
        var group = row.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < colours.Count; i++)
        {
            var pen = UiBuild.Picture(row, colours[i], new Vector2(22.5f + i * PEN_SPACING, 46f), DefenceUiArt.Crayon(), isTouchable: true);
            var c = Palette.pens[colours[i]];
            pen.color = Color.FromBytes(c.Red, c.Green, c.Blue);
            pen.transform.localPosition = new Vector3(pen.transform.localPosition.X, ProfileDrawController.PEN_DESELECTED_HEIGHT, 0f);
            var toggle = pen.gameObject.AddComponent<Toggle>();
            toggle.group = group;
            toggle.onValueChanged.AddListener(_ => penSelect(toggle));
            toggle.isOn = i == 0;
        }
        return group;
    }

    /// <summary>The tool row at a height: an eraser switch, clear and gallery at the left, complete at the right; returns the eraser and the complete button.</summary>
    public static (Toggle eraser, Button complete) ToolRow(RectTransform parent, float y, Action erase, Action clear, Action gallery, Action complete)
    {
        var tools = UiBuild.Rect(parent, "Tools", new Vector2(360f, y), new Vector2(720f, 110f));
        var eraser = UiBuild.Picture(tools, "EraserToggle", new Vector2(64f, 55f), DefenceUiArt.Icon("Eraser"), isTouchable: true).gameObject.AddComponent<Toggle>();
        eraser.onValueChanged.AddListener(_ => erase());
        UiBuild.PictureButton(tools, "ClearButton", new Vector2(178f, 55f), DefenceUiArt.Icon("Clear"), clear);
        UiBuild.PictureButton(tools, "GalleryButton", new Vector2(292f, 55f), DefenceUiArt.Icon("Gallery"), gallery);
        var done = UiBuild.PictureButton(tools, "CompleteButton", new Vector2(650f, 55f), DefenceUiArt.Icon("Complete"), complete);
        return (eraser, done);
    }

    /// <summary>The undo and redo buttons in the free places of a tool row at a height, between the gallery and complete buttons.</summary>
    public static PaintingUndoButtons UndoPairInToolRow(RectTransform parent, float y) =>
        UndoPair(parent, new Vector2(UNDO_IN_TOOL_ROW_X, y), new Vector2(REDO_IN_TOOL_ROW_X, y));

    /// <summary>The undo and redo buttons at two points of the parent, driven by a <see cref="PaintingUndoButtons"/> on the parent.</summary>
    public static PaintingUndoButtons UndoPair(RectTransform parent, Vector2 undoAt, Vector2 redoAt, float scale = 1f)
    {
        var buttons = parent.gameObject.AddComponent<PaintingUndoButtons>();
        buttons.undoButton = UndoButton(parent, "UndoButton", undoAt, "Undo", scale);
        buttons.redoButton = UndoButton(parent, "RedoButton", redoAt, "Redo", scale);
        return buttons;
    }

    private static Button UndoButton(RectTransform parent, string name, Vector2 at, string icon, float scale)
    {
        var button = UiBuild.Picture(parent, name, at, DefenceUiArt.Icon(icon), isTouchable: true).gameObject.AddComponent<Button>();
        button.transform.localScale = new Vector3(scale, scale, 1f);
        return button;
    }

    /// <summary>A painting canvas of that many pixels, its mesh drawn over the pictures under it.</summary>
    public static RenderTexturePainter Canvas(Transform parent, string name, Vector2 centre, (int width, int height) pixels, float scale, int order)
    {
        var canvas = new GameObject(name);
        canvas.transform.SetParent(parent, worldPositionStays: false);
        canvas.transform.localPosition = new Vector3(centre, 0f);
        canvas.transform.localScale = new Vector3(scale, scale, 1f);
        var painter = canvas.AddComponent<RenderTexturePainter>();
        painter.sortingOrder = order;
        painter.m_canvasWidth = pixels.width;
        painter.m_canvasHeight = pixels.height;
        painter.penTex = PaintingTestArt.Pen(64);
        painter.m_penColor = Color.FromBytes(40, 36, 40);
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
        painter.isAutoInit = true;
        return painter;
    }

    /// <summary>The pencil (its child 0 the tinted tip) and eraser cursors, hidden.</summary>
    public static (GameObject pencil, GameObject eraser) Cursors(Transform parent, int order, float scale)
    {
        var pencil = new GameObject("Pencil");
        pencil.transform.SetParent(parent, worldPositionStays: false);
        pencil.transform.localScale = new Vector3(scale, scale, 1f);
        WorldBuild.Sprite(pencil.transform, "Tip", new Vector2(30f, 30f), DefenceUiArt.PencilTip(), order + 1);
        WorldBuild.Sprite(pencil.transform, "Body", new Vector2(30f, 30f), DefenceUiArt.PencilBody(), order);
        pencil.SetActive(false);
        var eraser = WorldBuild.Sprite(parent, "Eraser", Vector2.Zero, DefenceUiArt.EraserCursor(), order);
        eraser.transform.localScale = new Vector3(scale, scale, 1f);
        eraser.SetActive(false);
        return (pencil, eraser);
    }
}
