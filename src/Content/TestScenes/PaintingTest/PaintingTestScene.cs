/*
 * Builds the painting test scene from code when its definition is run. Build sets up the camera,
 * makes three pads through Pad and gives them to PainterPointerFeed, then makes the erase card and
 * lays the interface over it all. Pads are placed in design pixels divided by 100, while labels
 * and buttons use the design pixels directly, so the two layouts have to be changed together.
 * PaintingTestControls receives the three pads and the erase screen, and the buttons call its
 * methods.
 */
using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>A scene for trying the painter: a line pad, a colourful stamped pad, a scribble pad that reveals a picture, a picture to erase with its progress bar, and buttons.</summary>
public static class PaintingTestScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "PaintingTestScene";

    /// <summary>World units are 100 design pixels, as the painters' quads are 100 canvas pixels a unit.</summary>
    private const float PIXELS_PER_UNIT = 100f;

    /// <summary>
    /// Has to stay above the definition property: static initialisers run in textual order, and the
    /// definition reads this value. Placed below it, the definition would get a size of (0, 0).
    /// </summary>
    private static readonly Vector2 _design = new(720, 1280);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, _design, Build);

    private static void Build()
    {
        // The camera's size is in world units: 720 by 1280 design pixels become 7.2 by 12.8.
        WorldBuild.MainCamera(_design / PIXELS_PER_UNIT, Color.FromBytes(255, 248, 236));

        var pen = PaintingTestArt.Pen(64);
        var line = Pad("LinePad", new Vector2(185, 960), 320, 320, pen);
        line.paintType = RenderTexturePainter.PaintType.DrawLine;
        line.m_penColor = Rgb("Blue");
        line.brushScale = 0.5f;

        var colorful = Pad("ColorfulPad", new Vector2(535, 960), 320, 320, pen);
        colorful.paintType = RenderTexturePainter.PaintType.DrawColorfulLine;
        colorful.useVectorGraphic = false;
        colorful.m_penColor = Rgb("Red");
        colorful.brushScale = 0.6f;
        colorful.drawLerpDamp = 0.08f;
        colorful.paintColorful = [Rgb("Red"), Rgb("Orange"), Rgb("Yellow"), Rgb("Green"), Rgb("SkyBlue"), Rgb("Purple")];
        colorful.colorChangeRate = 2f;

        var scribble = Pad("ScribblePad", new Vector2(185, 555), 320, 320, pen);
        scribble.paintType = RenderTexturePainter.PaintType.Scribble;
        // The picture and the mask are made at the pad's own canvas size of 320 by 320, so a
        // change of the pad's size has to be made here too.
        scribble.m_sourceTex = PaintingTestArt.HiddenPicture(320, 320);
        scribble.m_maskTex = PaintingTestArt.RoundedMask(320, 320, 24);
        scribble.m_canvasColor = Color.FromBytes(214, 206, 232);
        scribble.m_penColor = Color.white;

        // The erase pad is left out on purpose of use: the pointer feed, the erase switch, Save
        // and Load touch just these three, and Clear reaches the erase card through eraseScreen.
        // The pads' centres are at least 350 pixels apart in x or 405 in y and the canvases are
        // 320 wide and high, so a press can't match two of them.
        RenderTexturePainter[] pads = [line, colorful, scribble];
        new GameObject("PointerFeed").AddComponent<PainterPointerFeed>().painters = pads;
        var eraseScreen = EraseCard(pen);
        Interface(pads, eraseScreen);
    }

    /// <summary>A picture the finger wipes away, measured by a checker; the erase screen drives its painter itself.</summary>
    private static EarseController EraseCard(Texture pen)
    {
        // One texture serves both the painter and the checker, so progress is measured on the
        // picture that is shown.
        var picture = PaintingTestArt.HiddenPicture(320, 320);
        var painter = Pad("ErasePad", new Vector2(535, 555), 320, 320, pen);
        painter.paintType = RenderTexturePainter.PaintType.Scribble;
        painter.m_sourceTex = picture;
        painter.m_maskTex = PaintingTestArt.RoundedMask(320, 320, 24);
        painter.isShowSource = true;
        painter.m_isEraser = true;
        painter.m_canvasColor = new Color(1f, 1f, 1f, 0f);
        painter.m_penColor = Color.white;
        painter.brushScale = 0.7f;
        var checker = painter.gameObject.AddComponent<PaintCompleteChecker>();
        // Reads brushScale, so it has to follow the assignment of 0.7 above. A later change of the
        // painter's scale isn't passed on to the checker by this code.
        checker.SetDataByTexture(picture, pen, painter.brushScale, 0);
        return painter.gameObject.AddComponent<EarseController>();
    }

    /// <summary>
    /// Makes a painter and, as a separate object at the same place, the card behind it. The card is
    /// 24 pixels larger, which leaves 12 on each side, and its sorting order of -1 puts it at the
    /// back. The card isn't a child, so moving the pad later would leave it behind. The name also
    /// ends up in the key PaintingTestControls saves under, so it must be unique among the pads.
    /// Callers set the paint type, colours and textures on the returned painter.
    /// </summary>
    private static RenderTexturePainter Pad(string name, Vector2 centre, int width, int height, Texture pen)
    {
        var card = new GameObject(name + "Card");
        card.transform.position = new Vector3(centre / PIXELS_PER_UNIT, 0f);
        var cardRenderer = card.AddComponent<SpriteRenderer>();
        cardRenderer.sprite = PaintingTestArt.Card(width + 24, height + 24);
        cardRenderer.sortingOrder = -1;

        var go = new GameObject(name);
        go.transform.position = new Vector3(centre / PIXELS_PER_UNIT, 0f);
        var painter = go.AddComponent<RenderTexturePainter>();
        painter.m_canvasWidth = width;
        painter.m_canvasHeight = height;
        painter.penTex = pen;
        painter.isAutoInit = true;
        return painter;
    }

    private static void Interface(RenderTexturePainter[] pads, EarseController eraseScreen)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var controls = canvas.AddComponent<PaintingTestControls>();
        controls.painters = pads;
        controls.eraseScreen = eraseScreen;
        Label(canvas.transform, "Title", "Painting test", new Vector2(360, 1230), 52);
        Label(canvas.transform, "LineTitle", "Line", new Vector2(185, 1160), 34);
        Label(canvas.transform, "ColorfulTitle", "Rainbow stamps", new Vector2(535, 1160), 34);
        Label(canvas.transform, "ScribbleTitle", "Scratch", new Vector2(185, 750), 34);
        Label(canvas.transform, "EraseTitle", "Wipe it away", new Vector2(535, 750), 34);
        ProgressBar(canvas.transform, eraseScreen, new Vector2(535, 360));
        controls.status = Label(canvas.transform, "Status", "Draw with your finger", new Vector2(360, 250), 34);
        // The four centres are 174 apart and each button is 160 wide, which leaves gaps of 14.
        // This label is kept because ToggleErase and Load change its words.
        controls.eraseLabel = Button(canvas.transform, "EraseButton", "Erase", new Vector2(98, 140), new SKColor(255, 140, 190), controls.ToggleErase);
        Button(canvas.transform, "ClearButton", "Clear", new Vector2(272, 140), new SKColor(110, 196, 245), controls.Clear);
        Button(canvas.transform, "SaveButton", "Save", new Vector2(446, 140), new SKColor(160, 222, 96), controls.Save);
        Button(canvas.transform, "LoadButton", "Load", new Vector2(620, 140), new SKColor(255, 214, 40), controls.Load);
    }

    /// <summary>A track under the erase card whose fill the erase screen widens, and its "Progress:" label below.</summary>
    private static void ProgressBar(Transform parent, EarseController eraseScreen, Vector2 center)
    {
        var track = Rect(parent, "ProgressTrack", center, new Vector2(EarseController.BAR_FULL_WIDTH, 26));
        track.gameObject.AddComponent<Image>().color = Color.FromBytes(236, 226, 214);
        // The position is relative to the track's lower left corner, so 13, half the height of 26,
        // centres the fill vertically. It starts with no width, and the pivot at its left edge
        // makes it grow to the right only; a central pivot would spread it both ways.
        var fill = Rect(track, "ProgressBar", new Vector2(0, 13), new Vector2(0, 26));
        fill.pivot = new Vector2(0f, 0.5f);
        fill.gameObject.AddComponent<Image>().color = Color.FromBytes(255, 140, 190);
        eraseScreen.proBar = fill;
        eraseScreen.proTex = Label(parent, "ProgressLabel", "Progress:0%", center - new Vector2(0, 42), 30);
    }

    /// <summary>
    /// Pins both anchors to the parent's lower left corner, so the centre is an offset from there
    /// and sizeDelta is the plain size. A child centred in a 160 by 96 button therefore sits at
    /// (80, 48).
    /// </summary>
    private static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = center;
        return rect;
    }

    private static Text Label(Transform parent, string name, string words, Vector2 center, float size)
    {
        var text = Rect(parent, name, center, new Vector2(680, size * 1.5f)).gameObject.AddComponent<Text>();
        text.text = words;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.FromBytes(74, 48, 36);
        // The boxes are 680 wide whatever the words, so they overlap their neighbours; they take
        // no pointer hits.
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// Returns the label instead of the button, so that a caller can change the words later. The
    /// size of 160 by 96 matches the face PaintingTestArt.Button paints.
    /// </summary>
    private static Text Button(Transform parent, string name, string words, Vector2 center, SKColor color, Action onClick)
    {
        var rect = Rect(parent, name, center, new Vector2(160, 96));
        rect.gameObject.AddComponent<Image>().sprite = PaintingTestArt.Button(color);
        rect.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        var label = Rect(rect, "Label", new Vector2(80, 48), new Vector2(160, 96)).gameObject.AddComponent<Text>();
        label.text = words;
        label.fontSize = 36;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Turns a palette pen into an engine colour through its red, green and blue bytes; the pen's
    /// alpha isn't carried over.
    /// </summary>
    private static Color Rgb(string pen)
    {
        var c = Palette.pens[pen];
        return Color.FromBytes(c.Red, c.Green, c.Blue);
    }
}
