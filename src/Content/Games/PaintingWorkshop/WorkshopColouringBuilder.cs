using Pellowick.Engine;
using Pellowick.Game;
using Art = Pellowick.Content.WorkshopColouringArt;
using Pictures = Pellowick.Content.WorkshopColouringPictures;

namespace Pellowick.Content;

/// <summary>
/// The workshop's colouring page, all in the UI: a big picture whose held stroke shows in a painter over it and lands on
/// release, the picture's lines on a card over both; under it two rows of crayons, a light and a full strength, and the
/// round button to the next picture.
/// </summary>
public static class WorkshopColouringBuilder
{
    /// <summary>The crayons, in the order they lie.</summary>
    public static readonly string[] crayons = ["Red", "Orange", "Yellow", "LightGreen", "Green", "SkyBlue", "Blue", "Purple", "Pink", "Brown"];

    /// <summary>The picture's centre and size (one pixel a design unit), and the centre of the card round it.</summary>
    public static readonly Vector2 pictureAt = new(360f, 820f);
    public static readonly Vector2 pictureSize = new(Pictures.WIDTH, Pictures.HEIGHT);
    public static readonly Vector2 cardAt = new(360f, 830f);

    /// <summary>Where the crayon rows, the strengths and the next button stand.</summary>
    public static readonly float[] crayonRowY = [458f, 346f];
    public const float CRAYON_SPACING = 132f;
    public static readonly Vector2[] strengthAt = [new(110f, 234f), new(240f, 234f)];
    public static readonly Vector2 nextAt = new(600f, 238f);

    private const float BRUSH_SCALE = 5.5f;
    private const string SAVED_KEY_PREFIX = "WorkshopColouring";

    /// <summary>Builds the corner's controls on the panel; the world holder stays empty.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        var colouring = panel.gameObject.AddComponent<WorkshopColouring>();
        colouring.pages = [.. Pictures.all.Select(p => Page(panel, p))];
        for (var i = 1; i < colouring.pages.Length; i++)
        {
            colouring.pages[i].gameObject.SetActive(false);
        }
        CrayonRows(panel, colouring);
        Strengths(panel, colouring);
        UiBuild.PictureButton(panel, "NextPicture", nextAt, Art.NextButton(), colouring.NextPicture);
        var undo = DrawingToolsUi.UndoPair(panel, WorkshopLayout.undoAt, WorkshopLayout.redoAt);
        undo.history = () => colouring.pages[colouring.page].colouring?.KeepHistory();
        undo.stepped += () => colouring.pages[colouring.page].SaveNow();
    }

    /// <summary>A picture: its paper (the controller's picture), the painter previewing the stroke, and its card of lines on top.</summary>
    private static WorkshopColouringPage Page(RectTransform panel, Pictures.Picture picture)
    {
        var size = pictureSize;
        var holder = UiBuild.Rect(panel, picture.name + "Page", pictureAt, size);
        var paper = UiBuild.Rect(holder, "Picture", size / 2f, size).gameObject.AddComponent<RawImage>();
        paper.texture = Art.Paper(picture);
        paper.raycastTarget = false;
        var painter = Preview(holder, size);
        UiBuild.Picture(holder, "Lines", cardAt - pictureAt + size / 2f, Art.Lines(picture));

        var controller = holder.gameObject.AddComponent<PainterCanva2Controller2>();
        controller.rawImg = paper;
        controller.painterCanvas = painter;
        controller.drawOtherRtMat = WorkshopColouringCrayonShader.Material(picture.name + " stroke", premultiplied: true);
        var page = holder.gameObject.AddComponent<WorkshopColouringPage>();
        page.colouring = controller;
        page.savedKey = SAVED_KEY_PREFIX + picture.name;
        return page;
    }

    private static Painter Preview(RectTransform holder, Vector2 size)
    {
        var go = UiBuild.Rect(holder, "Preview", size / 2f, size).gameObject;
        go.AddComponent<RawImage>().raycastTarget = false;
        var painter = go.AddComponent<Painter>();
        painter.m_isUGUI = true;
        (painter.m_renderTexWidth, painter.m_renderTexHeight) = (Pictures.WIDTH, Pictures.HEIGHT);
        painter.paintType = Painter.PaintType.DrawLine;
        painter.brushScale = BRUSH_SCALE;
        painter.penMat = WorkshopColouringCrayonShader.Material("colouring pen", premultiplied: false);
        painter.penMat.mainTexture = Art.Pen();
        painter.canvasMat = WorkshopPainters.Material(PaintShader.shader, "colouring preview");
        painter.isAutoInit = true;
        return painter;
    }

    private static void CrayonRows(RectTransform panel, WorkshopColouring colouring)
    {
        var perRow = (crayons.Length + 1) / 2;
        colouring.crayonMarker = UiBuild.Picture(panel, "PickedCrayon", Vector2.Zero, Art.Ring()).transform;
        colouring.crayonColours = new Color[crayons.Length];
        colouring.crayons = new Transform[crayons.Length];
        for (var i = 0; i < crayons.Length; i++)
        {
            var index = i;
            var at = new Vector2(360f + (i % perRow - (perRow - 1) / 2f) * CRAYON_SPACING, crayonRowY[i / perRow]);
            colouring.crayons[i] = UiBuild.PictureButton(panel, crayons[i] + "Crayon", at, Art.Crayon(crayons[i]), () => colouring.PickCrayon(index)).transform;
            var c = Palette.pens[crayons[i]];
            colouring.crayonColours[i] = Color.FromBytes(c.Red, c.Green, c.Blue);
        }
    }

    private static void Strengths(RectTransform panel, WorkshopColouring colouring)
    {
        colouring.strengthMarker = UiBuild.Picture(panel, "PickedStrength", Vector2.Zero, Art.Ring()).transform;
        string[] names = ["Light", "Full"];
        colouring.strengths = new Transform[names.Length];
        colouring.strengthBlobs = new Graphic[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var light = i == 0;
            var button = UiBuild.PictureButton(panel, names[i] + "Strength", strengthAt[i], Art.StrengthButton(), () => colouring.PickStrength(light));
            colouring.strengths[i] = button.transform;
            var middle = new Vector2(Art.STRENGTH_SIZE / 2f, Art.STRENGTH_SIZE / 2f + 4f);
            colouring.strengthBlobs[i] = UiBuild.Picture(button.transform, "Blob", middle, Art.Blob());
        }
    }
}
