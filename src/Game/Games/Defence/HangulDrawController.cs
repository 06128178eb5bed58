using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>
/// The drawing board of the Korean and English letter warriors: shows a random letter to trace in a random pen colour;
/// touching every stroke point completes it (the combo grows, the letter and its word are heard, its picture shown,
/// and a fighter the stronger the longer the combo carries it into battle); five touches outside fail it and it is
/// traced again.
/// </summary>
public sealed partial class HangulDrawController : Component, IDrawingScreen, IDefenceBoard
{
    /// <summary>A release within this distance of a tool image's press counts as a tap on it.</summary>
    public const float SELECT_IMAGE_COLLECT_AREA = DrawingScreenTools.SELECT_IMAGE_COLLECT_AREA;

    /// <summary>Local y of a selected pen toggle.</summary>
    public const float PEN_SELECTED_HEIGHT = DrawingScreenTools.PEN_SELECTED_HEIGHT;

    /// <summary>Local y of a deselected pen toggle.</summary>
    public const float PEN_DESELECTED_HEIGHT = DrawingScreenTools.PEN_DESELECTED_HEIGHT;

    /// <summary>How near the pen must pass a stroke point of a Korean letter.</summary>
    public const double SUCCESS_RANGE = 20.0;

    /// <summary>How near the pen must pass a point outside the strokes to count it.</summary>
    public const double FAIL_RANGE = 8.0;

    /// <summary>The health every letter fighter starts with.</summary>
    public const double MAX_HP_VALUE = 500.0;

    /// <summary>Touches outside the strokes that fail a letter.</summary>
    public const int FAIL_LIMIT = 5;

    // English capitals are wider and rounder: their points count from further away.
    private const double ENGLISH_SUCCESS_RANGE = 28.0;
    private const double DONE_COUNT = -100.0;
    private const float HANGUL_PICTURE_SCALE = 55f;
    private const float ENGLISH_PICTURE_SCALE = 100f;
    private const string COMBO_PREFIX = "Combo ";
    private const string FAIL_TEXT = "Fail...";
    private static readonly Vector3 _carriedLetterScale = new(-0.006f, 0.007f, 1f);
    private static readonly Vector3 _comboShake = new(100f, 100f, 0f);

    /// <summary>The game manager; its hat table dresses the fighters.</summary>
    public DefenceGameManager? defenceGameManager;

    /// <summary>Parent of the current letter.</summary>
    public Transform? drawObjTransform;

    /// <summary>The letter set of the scene.</summary>
    public Transform? hangulObjTransform;

    /// <summary>Effects played at each success.</summary>
    public Particles[] summonParticles = [];

    /// <summary>Title, yes and no of the exit popup.</summary>
    public Text[] exitPopupTxt = [];

    /// <summary>Title, yes and no of the stage-select popup.</summary>
    public Text[] stageSelectPopupTxt = [];

    /// <summary>Shows the combo count or "Fail...".</summary>
    public Text? comboTxt;

    /// <summary>Name of the current letter.</summary>
    public string selectedObjImgName = "";

    /// <summary>Which alphabet this scene teaches.</summary>
    public EGameKind currentGameKind = EGameKind.Hangul;

    private bool _isMouseDown;
    private int _selectImageNum = -1;
    private Vector2 _selectImageTouchedPos;
    private GameObject? _currentDrawObj;
    private double _successCnt;
    private double _failCnt;
    private int _languageNum;
    private int _comboNum;
    private Coroutine? _successAction;
    private Coroutine? _failAction;

    /// <summary>The canvas.</summary>
    public RenderTexturePainter? painterCanvas { get; set; }

    /// <summary>The pencil cursor; its child 0 takes the pen colour.</summary>
    public GameObject? pencil { get; set; }

    /// <summary>Parent of the summoned fighters, in order of summoning.</summary>
    public Transform? actorFactoryTransform { get; set; }

    /// <summary>The main camera's home parent.</summary>
    public Transform? cameraParentTransform { get; set; }

    /// <summary>Each fighter's reference point for its footstep volume.</summary>
    public Transform? footDistanceTransform { get; set; }

    /// <summary>The camera currently follows a fighter.</summary>
    public bool isCameraParentCharacter { get; set; }

    /// <summary>The stage is over: input and summons stop.</summary>
    public bool isEndGame { get; set; }

    /// <summary>Tracing is allowed.</summary>
    public bool isDrawStarted { get; set; }

    /// <summary>The undo and redo buttons: offered while a letter is traced and not yet complete; undoing a stroke gives back the stroke and outside points it touched.</summary>
    public PaintingUndoButtons? undoButtons;

    /// <summary>Successes since the last failure.</summary>
    public int comboNum => _comboNum;

    /// <summary>Index of the current letter in the letter set.</summary>
    public int languageNum => _languageNum;

    /// <summary>The letter being traced (none between a stage's end and the next letter).</summary>
    public GameObject? currentDrawObj => _currentDrawObj;

    ToggleGroup? IDrawingScreen.rightBar => null;

    Toggle? IDrawingScreen.isEarseBar => null;

    GameObject? IDrawingScreen.eraser => null;

    Transform IDrawingScreen.touchSpace => transform.parent ?? transform;

    bool IDrawingScreen.isMouseDown { get => _isMouseDown; set => _isMouseDown = value; }

    // The pen's colour is drawn per letter; no swatch chooses it.
    string IDrawingScreen.currentPaintColor { get => ""; set { } }

    int IDrawingScreen.selectImageNum { get => _selectImageNum; set => _selectImageNum = value; }

    Vector2 IDrawingScreen.selectImageTouchedPos { get => _selectImageTouchedPos; set => _selectImageTouchedPos = value; }

    private double successRange => currentGameKind == EGameKind.English ? ENGLISH_SUCCESS_RANGE : SUCCESS_RANGE;

    void IDrawingScreen.ToolTapped() => isChangePenTextureAndButtonUp();

    void IDrawingScreen.Touched(Vector3 p) => CheckToDraw();

    /// <summary>Starts the board: a first letter.</summary>
    public void StartGame() => NextDraw();

    /// <summary>Shows a new random letter in a new random pen colour.</summary>
    public void NextDraw()
    {
        _successCnt = 0;
        _failCnt = 0;
        EndStroke();
        painterCanvas?.ClearCanvas();
        if (_currentDrawObj is { } left && left.transform.parent == drawObjTransform)
        {
            Destroy(left);
        }
        _currentDrawObj = null;
        if (hangulObjTransform is not { childCount: > 0 } letters)
        {
            Debug.LogWarning("The letter board has no letters to show.");
            return;
        }
        _languageNum = Random.Range(0, letters.childCount);
        var template = letters.GetChild(_languageNum).gameObject;
        selectedObjImgName = template.name;
        _currentDrawObj = Instantiate(template, drawObjTransform);
        _currentDrawObj.SetActive(true);
        var pen = Color.FromBytes((byte)Random.Range(50, 255), (byte)Random.Range(50, 255), (byte)Random.Range(50, 255), 255);
        if (painterCanvas is not null)
        {
            painterCanvas.penColor = pen;
        }
        if (pencil is { transform.childCount: > 0 } cursor && cursor.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } tip)
        {
            tip.color = pen;
        }
        isDrawStarted = true;
    }

    /// <summary>Clears the canvas.</summary>
    public void CleanCanvas() => painterCanvas?.ClearCanvasAsStep();

    /// <summary>The stage is over: the board is cleared and its letter sequences stop.</summary>
    public void GameClear()
    {
        painterCanvas?.ClearCanvas();
        // A letter already carried off by a fighter stays with it.
        if (_currentDrawObj is { } letter && letter.transform.parent == drawObjTransform)
        {
            Destroy(letter);
        }
        _currentDrawObj = null;
        if (comboTxt is not null)
        {
            Tweens.Kill(comboTxt.transform);
            comboTxt.transform.localScale = Vector3.Zero;
        }
        DrawingScreenTools.Stop(DrawingScreenTools.DRAW_SND);
        StopCoroutine(_successAction);
        StopCoroutine(_failAction);
    }

    /// <summary>A tool button: its click, and line painting (there is no eraser).</summary>
    public void EraseOnOff() => DrawingScreenTools.EraseOnOff(this);

    /// <summary>Raises or lowers a pen toggle.</summary>
    public void PenSelect(Toggle pen) => DrawingScreenTools.PenSelect(pen);

    /// <summary>Picks a gallery picture as the pen stamp.</summary>
    public void GalleryImageLoad() => DrawingScreenTools.GalleryImageLoad(painterCanvas);

    /// <summary>Remembers the tool image pressed and where.</summary>
    public void ChangePenTexture(int selectImageNum) => DrawingScreenTools.ChangePenTexture(this, selectImageNum);

    /// <summary>A tool image was tapped: its click.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The name the board's tool images call it by.")]
    public void isChangePenTextureAndButtonUp() => ScreenTools.PlaySound(DrawingScreenTools.TOOL_SELECT_SND);

    /// <summary>Counts the stroke points and the outside points under the touch: all strokes complete the letter, five outside touches fail it.</summary>
    public void CheckToDraw()
    {
        if (Part(EDrawObjChild.CheckToSuccessArea) is not { } strokes)
        {
            return;
        }
        var touch = Util.GetInstance.GetTouchLocalPosition(strokes);
        var at = new Vector2(touch.X, touch.Y);
        foreach (var point in TouchedPoints(strokes, at, successRange))
        {
            point.gameObject.SetActive(false);
            _successCnt++;
            painterCanvas?.history?.Note(new CountedMark(n => _successCnt += n, point.gameObject));
            if (_successCnt == strokes.childCount)
            {
                _successCnt = DONE_COUNT;
                _failCnt = DONE_COUNT;
                _successAction = StartCoroutine(CDrawSuccessAction());
            }
        }
        if (Part(EDrawObjChild.CheckToFailArea) is not { } outside)
        {
            return;
        }
        foreach (var point in TouchedPoints(outside, at, FAIL_RANGE))
        {
            point.gameObject.SetActive(false);
            _failCnt++;
            painterCanvas?.history?.Note(new CountedMark(n => _failCnt += n, point.gameObject));
            if (_failCnt == FAIL_LIMIT)
            {
                _failCnt = 0;
                _failAction = StartCoroutine(CDrawFailAction());
            }
        }
    }

    /// <summary>The completed letter: the combo, the letter's sound and word, its picture, then its fighter and the next letter.</summary>
    public IEnumerator CDrawSuccessAction()
    {
        yield return new WaitForSeconds(0.5f);
        _comboNum++;
        ShowComboText(COMBO_PREFIX + _comboNum, Ease.OutBack);
        comboTxt?.transform.ShakePosition(0.5f, _comboShake, 6, 30f);
        DrawingScreenTools.Stop(DrawingScreenTools.DRAW_SND);
        isDrawStarted = false;
        foreach (var effect in summonParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        SetPartShown(EDrawObjChild.TextCanvas, false);
        ScreenTools.PlaySound("DrawSuccessSnd" + Random.Range(0, 2));
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(0.25f);
        if (comboTxt is not null)
        {
            comboTxt.transform.localScale = Vector3.Zero;
        }
        PlayPart(EDrawObjChild.BaseSnd);
        yield return new WaitForSeconds(1f);
        PlayPart(EDrawObjChild.WordSnd);
        painterCanvas?.ClearCanvas();
        if (Part(EDrawObjChild.OriginImg) is { } picture)
        {
            var scale = currentGameKind == EGameKind.English ? ENGLISH_PICTURE_SCALE : HANGUL_PICTURE_SCALE;
            picture.localScale = new Vector3(scale, scale, 1f);
            picture.gameObject.SetActive(true);
        }
        yield return new WaitForSeconds(0.75f);
        StartCoroutine(CSummonActor());
        yield return new WaitForSeconds(0.25f);
        NextDraw();
    }

    /// <summary>Five touches outside: the combo is lost and the same letter is traced again, every point back.</summary>
    public IEnumerator CDrawFailAction()
    {
        EndStroke();
        ScreenTools.PlaySound("DrawFailSnd");
        _successCnt = 0;
        isDrawStarted = false;
        _comboNum = 0;
        painterCanvas?.ClearCanvas();
        ShowComboText(FAIL_TEXT, Ease.OutBounce);
        yield return new WaitForSeconds(1f);
        if (comboTxt is not null)
        {
            comboTxt.transform.localScale = Vector3.Zero;
        }
        isDrawStarted = true;
        foreach (var area in new[] { EDrawObjChild.CheckToSuccessArea, EDrawObjChild.CheckToFailArea })
        {
            foreach (var point in Part(area) ?? Enumerable.Empty<Transform>())
            {
                point.gameObject.SetActive(true);
            }
        }
    }

    /// <summary>Sends a fighter as strong as the combo onto the battlefield, wearing a hat and carrying the letter and its weapon.</summary>
    public IEnumerator CSummonActor()
    {
        if (isEndGame)
        {
            yield break;
        }
        if (FighterSummons.Summon(StrengthOfCombo(_comboNum), actorFactoryTransform) is not { } fighter)
        {
            yield break;
        }
        var actor = fighter.GetComponent<Actor>();
        if (actor is not null)
        {
            actor.gameKind = currentGameKind == EGameKind.English ? Character.EGameKind.EnglishWarrior : Character.EGameKind.HangulWarrior;
            actor.hangulDrawController = this;
            actor.footDistancetransform = footDistanceTransform;
            actor.isSkill = Random.Range(0, 4) == 0;
            actor.selectedObjImgName = selectedObjImgName;
        }
        fighter.SetActive(true);
        yield return new WaitForEndOfFrame();
        // The stage may have ended during the wait: its letter is gone, and a fighter would walk alone over the frozen field.
        if (isEndGame)
        {
            Destroy(fighter);
            yield break;
        }
        if (!actor.IsAlive())
        {
            yield break;
        }
        FighterSummons.WearStageHat(actor, defenceGameManager);
        CarryLetter(actor);
        FighterSummons.GiveHealth(actor, (float)MAX_HP_VALUE);
    }

    /// <summary>The strength a combo earns: 14 and up God, 11 VeryHard, 8 Hard, 5 Normal, below Easy.</summary>
    public static Character.EKind StrengthOfCombo(int combo) => combo switch
    {
        >= 14 => Character.EKind.God,
        >= 11 => Character.EKind.VeryHard,
        >= 8 => Character.EKind.Hard,
        >= 5 => Character.EKind.Normal,
        _ => Character.EKind.Easy,
    };

    /// <inheritdoc />
    protected override void Awake() => undoButtons?.Serve(() => painterCanvas, () => isDrawStarted && !isEndGame && _successCnt >= 0);

    /// <inheritdoc />
    protected override void Start()
    {
        var language = Util.GetInstance.language;
        Labels.SetAll(exitPopupTxt, Strings.Popup.ExitTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
        Labels.SetAll(stageSelectPopupTxt, Strings.Popup.StageSelectTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Input.multiTouchEnabled = false;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isDrawStarted || isEndGame || Util.GetInstance.IsPopup)
        {
            DrawingScreenTools.Hide(pencil);
            return;
        }
        DrawingScreenTools.HandlePointer(this);
    }

    /// <inheritdoc />
    protected override void FixedUpdate() => FighterSummons.FollowFirstFighter(this);

    private static IEnumerable<Transform> TouchedPoints(Transform area, Vector2 at, double range) =>
        [.. area.Cast<Transform>().Where(p => p.gameObject.activeSelf && Vector2.Distance(new Vector2(p.localPosition.X, p.localPosition.Y), at) < range)];

    /// <summary>A child of the current letter, if the letter has it.</summary>
    private Transform? Part(EDrawObjChild child) =>
        _currentDrawObj is { } letter && (int)child < letter.transform.childCount ? letter.transform.GetChild((int)child) : null;

    private void SetPartShown(EDrawObjChild child, bool shown) => Part(child)?.gameObject.SetActive(shown);

    private void PlayPart(EDrawObjChild child) => Part(child)?.GetComponent<AudioSource>()?.Play();

    private void ShowComboText(string text, Ease ease)
    {
        if (comboTxt is null)
        {
            return;
        }
        comboTxt.text = text;
        comboTxt.transform.TweenScale(1f, 0.5f).SetEase(ease);
    }

    private void EndStroke()
    {
        painterCanvas?.EndDraw();
        _isMouseDown = false;
        DrawingScreenTools.Stop(DrawingScreenTools.DRAW_SND);
        DrawingScreenTools.Hide(pencil);
    }

    /// <summary>The letter goes onto the fighter's sketch book and the fighter swings its letter weapon.</summary>
    private void CarryLetter(Actor actor)
    {
        if (_currentDrawObj is { } letter)
        {
            letter.transform.SetParent(FighterSummons.SketchBook(actor), worldPositionStays: false);
            letter.transform.localPosition = Vector3.Zero;
            letter.transform.localScale = _carriedLetterScale;
        }
        if (actor.LetterWeapons() is { } weapons && _languageNum < weapons.transform.childCount)
        {
            weapons.transform.GetChild(_languageNum).gameObject.SetActive(true);
        }
    }
}
