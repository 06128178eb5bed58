using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The speaking picture book: a book of themed spreads that glides in and opens; tapping a picture says its name and
/// shows the word; crayons colour the pages; arrows turn them. Landscape, so a whole spread fills the screen.
/// </summary>
public static class SpeakingBookScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "SpeakingBookScene";

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 designSize = new(1280f, 720f);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the scene plays (the painting's; the spoken names are the speech voice's).</summary>
    public static IReadOnlyList<string> sounds { get; } = ["PenDownBtnSnd", "DrawSnd", "EraseSnd", "SelectBtnSnd", "ToolSelectSnd"];

    /// <summary>The book's name on its cover, Korean and English.</summary>
    public static readonly string[] bookName = ["말하는\n그림책", "My Talking\nPicture Book"];

    /// <summary>Where the open book's spine stands: the spread is centred over the crayons.</summary>
    public static readonly Vector2 spineAt = new(640f, 400f);

    /// <summary>Where the closed book starts from its open place, and its size then.</summary>
    public static readonly Vector3 closedOffset = new(-330f, -60f, 0f);
    public const float CLOSED_SCALE = 0.4f;

    /// <summary>The crayons of the painting controls.</summary>
    public static readonly string[] crayons = ["Red", "Orange", "Yellow", "LightGreen", "Green", "SkyBlue", "Blue", "Purple", "Pink", "Brown", "Black"];

    /// <summary>Button centres in design coordinates.</summary>
    public static readonly Vector2 previousAt = new(52f, 400f);
    public static readonly Vector2 nextAt = new(1228f, 400f);
    public static readonly Vector2 homeAt = new(52f, 668f);
    public static readonly Vector2 eraserAt = new(930f, 58f);
    public static readonly Vector2 clearAt = new(1040f, 58f);
    private static readonly Vector2 _crayonRowAt = new(560f, 46f);

    private const int PAINT_ORDER = 20;

    // The painter's quad is a hundredth of its pixels; this makes one pixel one design unit.
    private const float PAINT_SCALE = 100f;
    private const float BUTTON_SCALE = 0.85f;
    private const float WORD_SIZE = 150f;
    private static readonly Color _background = Color.FromBytes(196, 230, 238);

    /// <summary>The open spread in design coordinates: where the painting lies and touches paint.</summary>
    public static Rect spread => new(spineAt.X - SpeakingBookArt.PAGE_WIDTH, spineAt.Y - SpeakingBookArt.PAGE_HEIGHT / 2f, SpeakingBookArt.PAGE_WIDTH * 2f, SpeakingBookArt.PAGE_HEIGHT);

    private static void Build()
    {
        var camera = WorldBuild.MainCamera(designSize, _background);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        var managerObject = new GameObject(nameof(SpeakingBookManager));
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<SpeakingBookManager>();

        manager.book = Book();
        var area = spread;
        manager.paintCanvas = DrawingToolsUi.Canvas(managerObject.transform, "PaintCanvas", area.center, ((int)area.width, (int)area.height), PAINT_SCALE, PAINT_ORDER);
        manager.clickParticles = [DefenceBattlefield.Effect(managerObject.transform, "TouchStars", Vector3.Zero, Particles.EType.Twinkle, EffectArt.STAR, 0.25f)];

        var root = UiBuild.CanvasRoot();
        manager.nameTxt = UiBuild.Label(root, "NameText", spineAt, new Vector2(1100f, 240f), WORD_SIZE, Color.white.WithAlpha(0f));
        manager.nameTxt.gameObject.AddComponent<TextOutline>().width = 8f;
        manager.etcPanel = PageControls(root, manager);
        manager.drawPanel = PaintingControls(root, manager, area);
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = camera.gameObject;
        util.fadeObjParent = fade.gameObject;
        managerObject.SetActive(true);
    }

    /// <summary>The book, closed and small, its papers filled as they come into view.</summary>
    private static BookView Book()
    {
        var stand = new GameObject("BookStand");
        stand.transform.position = new Vector3(spineAt, 0f);
        var book = new GameObject("Book").AddComponent<BookView>();
        book.transform.SetParent(stand.transform, worldPositionStays: false);
        book.transform.localPosition = closedOffset;
        book.transform.localScale = new Vector3(CLOSED_SCALE, CLOSED_SCALE, 1f);
        book.pageSize = new Vector2(SpeakingBookArt.PAGE_WIDTH, SpeakingBookArt.PAGE_HEIGHT);
        book.contentNeeded += SpeakingBookPages.Fill;
        for (var i = 0; i < SpeakingBookPages.PaperCount; i++)
        {
            book.AddPaper();
        }
        return book;
    }

    /// <summary>The arrows that turn the pages and the way home (the book again from its cover); hidden until the book is open.</summary>
    private static GameObject PageControls(RectTransform root, SpeakingBookManager manager)
    {
        var panel = UiBuild.Panel(root, "EtcPanel", designSize);
        var previous = UiBuild.PictureButton(panel, "PreviousButton", previousAt, DefenceUiArt.Icon("Continue"), () => manager.PageFlip(false));
        previous.transform.localScale = new Vector3(-BUTTON_SCALE, BUTTON_SCALE, 1f);
        var next = UiBuild.PictureButton(panel, "NextButton", nextAt, DefenceUiArt.Icon("Continue"), () => manager.PageFlip(true));
        next.transform.localScale = new Vector3(BUTTON_SCALE, BUTTON_SCALE, 1f);
        var home = UiBuild.PictureButton(panel, "HomeButton", homeAt, UiArt.RoundButton("Home"), () => SceneManager.LoadScene(NAME));
        home.transform.localScale = new Vector3(BUTTON_SCALE * 0.9f, BUTTON_SCALE * 0.9f, 1f);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>The crayons, eraser and clear with the component that paints and taps the pictures; hidden until the book is open.</summary>
    private static GameObject PaintingControls(RectTransform root, SpeakingBookManager manager, Rect area)
    {
        var panel = UiBuild.Panel(root, "DrawPanel", designSize);
        panel.gameObject.SetActive(false);
        var painting = panel.gameObject.AddComponent<SpeakingBookPainting>();
        painting.manager = manager;
        painting.painterCanvas = manager.paintCanvas;
        painting.touchSpace = manager.transform;
        painting.drawArea = area;
        painting.rightBar = DrawingToolsUi.PenRow(panel, painting.PenSelect, crayons, _crayonRowAt);
        var eraser = UiBuild.Picture(panel, "EraserToggle", eraserAt, DefenceUiArt.Icon("Eraser"), isTouchable: true).gameObject.AddComponent<Toggle>();
        eraser.transform.localScale = new Vector3(BUTTON_SCALE, BUTTON_SCALE, 1f);
        eraser.onValueChanged.AddListener(_ => painting.EraseOnOff());
        painting.isEarseBar = eraser;
        var clear = UiBuild.PictureButton(panel, "ClearButton", clearAt, DefenceUiArt.Icon("Clear"), painting.CleanCanvas);
        clear.transform.localScale = new Vector3(BUTTON_SCALE, BUTTON_SCALE, 1f);
        return panel.gameObject;
    }
}
