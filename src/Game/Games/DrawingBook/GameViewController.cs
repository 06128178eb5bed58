using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>
/// The endless drawing book: a new picture on every page, shown faintly, coloured with the drawing tools; finishing a page
/// scores its check points, saves the painting into the page, stamps it and turns to a fresh page. Finished pages can be
/// browsed and redrawn. It is the lobby's drawing mode.
/// </summary>
public sealed partial class GameViewController : DrawingScreen, IDrawingScreen
{
    /// <summary>How near the pen must pass a check point to tick it off.</summary>
    public const double SUCCESS_RANGE = 18.0;

    /// <summary>How many stamps a page holds (one is shown).</summary>
    public const int STAMP_CHILD_CNT = 9;

    /// <summary>How many pictures there are.</summary>
    public const int DRAW_OBJ_TOTAL_CNT = 348;

    /// <summary>Where the pictures live: the path is this followed by the number.</summary>
    public const string DRAW_OBJ_PATH = "Prefabs/DrawObj/";

    /// <summary>The number of finished pages, which is the index of the page being drawn.</summary>
    public const string DRAW_PAGE_KEY = "DrawPage";

    /// <summary>Followed by a page index: the page's painting (Base64 PNG).</summary>
    public const string DRAW_TEXTURE_KEY = "DrawTexture";

    /// <summary>Followed by a page index: the page's score label text.</summary>
    public const string PAGE_SCORE_KEY = "PageScore";

    /// <summary>Followed by a page index: the page's score.</summary>
    public const string SCORE_KEY = "Score";

    /// <summary>Followed by a page index: the page's stamp, 0–8.</summary>
    public const string PAGE_STAMP_KEY = "PageStamp";

    /// <summary>Followed by a page index: the picture drawn on the page.</summary>
    public const string PAGE_OBJ_KEY = "PageObj";

    /// <summary>Followed by a picture number: 1 once the picture was given to a page.</summary>
    public const string DRAW_OBJ_NUM_KEY = "DrawObjNum";

    /// <summary>The player's experience; each finished page adds a tenth of its score.</summary>
    public const string USER_EXP_KEY = "UserExp";

    /// <summary>The drawing music is this name followed by a digit 0–2.</summary>
    public const string DRAW_MUSIC = "DrawBackground";

    /// <summary>The lobby's music.</summary>
    public const string HOME_MUSIC = "HomeBackground";

    private const int DRAW_MUSIC_COUNT = 3;
    private const float FAINT_ALPHA = 0.2f;

    /// <summary>The children of a paper's front, by index.</summary>
    public enum EPageChild
    {
        Page = 0,
        ScoreTxt = 1,
        StampList = 2,
    }

    /// <summary>The children of a picture object, by index.</summary>
    public enum EDrawObjChild
    {
        Img = 0,
        CheckParent = 1,
    }

    /// <summary>The book of pages; each paper's front holds the page painting, its score label and its stamps.</summary>
    public BookView? book;

    /// <summary>The painter over the page.</summary>
    public RenderTexturePainter? painterCanvas;

    /// <summary>A painter never drawn on: its empty painting blanks a page.</summary>
    public RenderTexturePainter? cleanCanvas;

    /// <summary>The big stamp that flies onto a good page.</summary>
    public SpriteRenderer? stamp;

    /// <summary>Parent of the picture objects.</summary>
    public Transform? drawObjTransform;

    /// <summary>Turns back one page.</summary>
    public GameObject? prevBtn;

    /// <summary>Turns forward one page.</summary>
    public GameObject? nextBtn;

    /// <summary>Draws a finished page again.</summary>
    public GameObject? redrawBtn;

    /// <summary>Turns back to the first page.</summary>
    public GameObject? prevFirstBtn;

    /// <summary>Turns forward to the page being drawn.</summary>
    public GameObject? nextEndBtn;

    /// <summary>Title, yes and no of the exit popup.</summary>
    public Text[] exitPopupTxt = [];

    /// <summary>The exit popup the exit button opens.</summary>
    public Popup? exitPopup;

    /// <summary>Celebration effects of a finished page.</summary>
    public Particles[] summonParticles = [];

    /// <summary>What a paper's front is made of before its page is put on it: the page image, score label and stamps (in <see cref="EPageChild"/> order), and its paper.</summary>
    public GameObject? pageTemplate;

    /// <summary>What a paper's back shows.</summary>
    public GameObject? backTemplate;

    /// <summary>Painting pixels per page unit, so a page painting covers the page as the painter did.</summary>
    public float pagePixelsPerUnit = 1f;

    /// <summary>Number of the picture on the newest page.</summary>
    public int currentObjNum = -1;

    /// <summary>The picture object of the newest page.</summary>
    public GameObject? currentDrawObj;

    /// <summary>The picture object of a page being redrawn.</summary>
    public GameObject? prevDrawObj;

    /// <summary>Check points of the newest page's picture.</summary>
    public double drawObjcurrentTotalCnt;

    /// <summary>Check points of the redrawn page's picture.</summary>
    public double drawObjprevTotalCnt;

    /// <summary>Check points ticked off on the page being drawn.</summary>
    public double successCnt;

    /// <summary>The score of the last finished page, 0–100.</summary>
    public double score;

    /// <summary>Drawing is allowed.</summary>
    public bool isDrawStarted;

    /// <summary>The last finished page was a redrawn one.</summary>
    public bool isPreDrawObjSuccess;

    /// <summary>Which drawing music plays.</summary>
    public int musicNum = -1;

    private static readonly Vector3 _halfDesign = new(Util.SCREEN_WIDTH / 2f, Util.SCREEN_HEIGHT / 2f, 0f);

    private bool _exitHidden;
    private bool _painterShownBeforeExit;

    /// <summary>Page routines under way (finishing, turning, a picture fading in); the exit waits for them.</summary>
    private int _busy;

    /// <summary>The index of the page being drawn: the number of finished pages.</summary>
    public static int drawPage => Settings.GetInt(DRAW_PAGE_KEY);

    /// <summary>The page the book shows.</summary>
    public int currentPage => book?.currentPaper ?? 0;

    /// <summary>The picture ticks go to: the newest page's while it shows, else the redrawn page's.</summary>
    private GameObject? activePicture => currentDrawObj is { activeSelf: true } ? currentDrawObj : prevDrawObj;

    private bool isPainterShown => painterCanvas?.gameObject.activeSelf == true;

    /// <inheritdoc />
    protected override RenderTexturePainter? currentPainter => painterCanvas;

    void IDrawingScreen.Touched(Vector3 p) => CheckToDraw();

    Vector3 IDrawingScreen.CursorPlace(Vector3 p)
    {
        // The cursors' holder is centred on the screen, so a touch point less half the screen is its place there.
        var holder = pencil?.transform.parent ?? transform;
        return holder.TransformPoint(p - _halfDesign);
    }

    /// <summary>Picks a gallery picture as the pen stamp.</summary>
    public void GalleryImageLoad() => DrawingScreenTools.GalleryImageLoad(painterCanvas);

    /// <summary>Clears the painting, as a step the child can undo; the points ticked stay ticked.</summary>
    public void OnClickClearCanvas() => painterCanvas?.ClearCanvasAsStep();

    /// <summary>Ticks off the check points of the pen's colour near the touch, each once.</summary>
    public void CheckToDraw()
    {
        if (activePicture is not { } picture || picture.transform.childCount <= (int)EDrawObjChild.CheckParent)
        {
            return;
        }
        var points = picture.transform.GetChild((int)EDrawObjChild.CheckParent);
        var touch = Util.GetInstance.GetTouchLocalPosition(points);
        var q = new Vector2(touch.X, touch.Y - (picture.GetComponent<DrawObject>()?.addHeight ?? 0f));
        foreach (var point in points)
        {
            var place = new Vector2(point.localPosition.X, point.localPosition.Y);
            if (point.gameObject.activeSelf && point.name == currentPaintColor && Vector2.Distance(place, q) < SUCCESS_RANGE)
            {
                point.gameObject.SetActive(false);
                successCnt++;
                painterCanvas?.history?.Note(new CountedMark(n => successCnt += n, point.gameObject));
            }
        }
    }

    /// <summary>A new picture for the newest page: one not given out yet, faded in to a faint guide.</summary>
    public void NextDraw()
    {
        var n = PickPicture();
        Settings.SetInt(DRAW_OBJ_NUM_KEY + n, 1);
        currentObjNum = n;
        if (currentDrawObj is not null)
        {
            Destroy(currentDrawObj);
        }
        currentDrawObj = PlacePicture(n);
        if (currentDrawObj is null)
        {
            return;
        }
        ScreenTools.PlaySound("BubbleSnd");
        drawObjcurrentTotalCnt = CheckPoints(currentDrawObj)?.childCount ?? 0;
        UsePenOf(currentDrawObj);
        StartCoroutine(CFadeObj());
    }

    /// <summary>Waits, lets drawing start as the picture fades to a faint guide.</summary>
    public IEnumerator CFadeObj()
    {
        _busy++;
        yield return new WaitForSeconds(0.5f);
        ScreenTools.PlaySound("FadeDownSnd");
        var picture = currentDrawObj is { activeSelf: true } ? currentDrawObj : prevDrawObj;
        if (Img(picture) is { } sprite)
        {
            ScreenTools.FadeSprite(sprite, FAINT_ALPHA, 1.5f);
        }
        isDrawStarted = true;
        _busy--;
        yield return new WaitForSeconds(1.5f);
    }

    /// <summary>The exit popup opens over the page: the painter and pictures are hidden behind it. Ignored while a page is being finished or turned.</summary>
    public void ExitBtnPressed()
    {
        if (!isSettled || _exitHidden)
        {
            return;
        }
        _exitHidden = true;
        _painterShownBeforeExit = isPainterShown;
        exitPopup?.Open();
        painterCanvas?.gameObject.SetActive(false);
        SetPictureAlpha(0f);
    }

    /// <summary>The exit popup closes: the painter (when it showed) and the faint pictures come back.</summary>
    public void ExitBtnClosed()
    {
        exitPopup?.Close();
        ComeBackFromExit();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Initialized();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Input.multiTouchEnabled = false;
        DrawingScreenTools.Stop(HOME_MUSIC);
        musicNum = Random.Range(0, DRAW_MUSIC_COUNT);
        ScreenTools.PlaySound(DRAW_MUSIC + musicNum);
        // Left through the exit popup's yes: the page is shown again as it was.
        ComeBackFromExit();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ScreenTools.PlaySound(HOME_MUSIC);
        DrawingScreenTools.Stop(DRAW_MUSIC + musicNum);
    }

    /// <inheritdoc />
    protected override void FixedUpdate() => DrawingScreenTools.ChooseColour(this);

    /// <inheritdoc />
    protected override void Update()
    {
        KeepNeighboursHidden();
        if (painterCanvas is { gameObject.activeInHierarchy: true } && isDrawStarted)
        {
            DrawingScreenTools.HandlePointer(this);
        }
    }

    /// <summary>The first activation: popup texts, the book's papers on the page being drawn, and its picture.</summary>
    private void Initialized()
    {
        var language = Util.GetInstance.language;
        Labels.SetAll(exitPopupTxt, Strings.Popup.ExitTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
        if (!Settings.HasKey(DRAW_PAGE_KEY))
        {
            Settings.SetInt(DRAW_PAGE_KEY, 0);
        }
        OpenBook();
        NextDraw();
    }

    private void ComeBackFromExit()
    {
        if (!_exitHidden)
        {
            return;
        }
        _exitHidden = false;
        painterCanvas?.gameObject.SetActive(_painterShownBeforeExit);
        SetPictureAlpha(FAINT_ALPHA);
    }

    /// <inheritdoc />
    protected override bool isUndoOffered => isPainterShown && isDrawStarted && isSettled && !_exitHidden;

    /// <summary>No page routine is running and the book is at rest.</summary>
    private bool isSettled => _busy == 0 && book?.isFlipping != true;

    /// <summary>A picture number not given out yet; once all were given, a new round of all of them begins.</summary>
    private static int PickPicture()
    {
        var free = Enumerable.Range(0, DRAW_OBJ_TOTAL_CNT).Where(n => Settings.GetInt(DRAW_OBJ_NUM_KEY + n) == 0).ToList();
        if (free.Count == 0)
        {
            for (var n = 0; n < DRAW_OBJ_TOTAL_CNT; n++)
            {
                Settings.SetInt(DRAW_OBJ_NUM_KEY + n, 0);
            }
            free = [.. Enumerable.Range(0, DRAW_OBJ_TOTAL_CNT)];
        }
        return free[Random.Range(0, free.Count)];
    }

    /// <summary>A copy of picture n under the picture holder, shown; null (logged) when there is no such picture.</summary>
    private GameObject? PlacePicture(int n)
    {
        if (Resources.Load<GameObject>(DRAW_OBJ_PATH + n) is not { } template)
        {
            Debug.LogError("Drawing book: no picture at " + DRAW_OBJ_PATH + n);
            return null;
        }
        var picture = Instantiate(template, drawObjTransform);
        picture.SetActive(true);
        return picture;
    }

    private void UsePenOf(GameObject picture)
    {
        if (painterCanvas is not null && picture.GetComponent<DrawObject>() is { } drawObject)
        {
            painterCanvas.brushScale = drawObject.penScale;
        }
    }

    private void SetPictureAlpha(float alpha)
    {
        foreach (var picture in new[] { currentDrawObj, prevDrawObj })
        {
            if (Img(picture) is { } sprite)
            {
                // A fade still under way would bring the picture back over the popup.
                Tweens.Kill(sprite);
                sprite.color = sprite.color.WithAlpha(alpha);
            }
        }
    }

    private static SpriteRenderer? Img(GameObject? picture) =>
        picture is { transform.childCount: > 0 } ? picture.transform.GetChild((int)EDrawObjChild.Img).GetComponent<SpriteRenderer>() : null;

    private static Transform? CheckPoints(GameObject? picture) =>
        picture is { transform.childCount: > 1 } ? picture.transform.GetChild((int)EDrawObjChild.CheckParent) : null;
}
