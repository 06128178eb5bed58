using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>
/// The drawing board of the knight-drawing game: shows a random picture that fades to a guide, lets the child trace it
/// with coloured pens, scores the hidden check points reached and summons a fighter carrying the drawing.
/// </summary>
public sealed class DefenceDrawController : Component, IDrawingScreen, IDefenceBoard
{
    /// <summary>A release within this distance of a tool image's press counts as a tap on it.</summary>
    public const float SELECT_IMAGE_COLLECT_AREA = DrawingScreenTools.SELECT_IMAGE_COLLECT_AREA;

    /// <summary>Local y of a selected pen toggle.</summary>
    public const float PEN_SELECTED_HEIGHT = DrawingScreenTools.PEN_SELECTED_HEIGHT;

    /// <summary>Local y of a deselected pen toggle.</summary>
    public const float PEN_DESELECTED_HEIGHT = DrawingScreenTools.PEN_DESELECTED_HEIGHT;

    /// <summary>How many stamp marks there are.</summary>
    public const int STAMP_CHILD_CNT = 9;

    /// <summary>How many drawing objects there are.</summary>
    public const int DRAW_OBJ_TOTAL_CNT = 348;

    /// <summary>Where the drawing objects live: the path is this followed by the number.</summary>
    public const string DRAW_OBJ_PATH = "Prefabs/DrawObj/";

    /// <summary>How near the pen must pass a check point to reach it.</summary>
    public const double SUCCESS_RANGE = 25.0;

    /// <summary>The most health a fighter can get: score 100 × 5.</summary>
    public const double MAX_HP_VALUE = 500.0;

    /// <summary>The settings key of the last finished drawing, which each summoned fighter carries.</summary>
    public const string CHARACTER_TEXTURE_KEY = "CharacterTexture";

    private const string SCORE_PREFIX = "Score : ";
    private const float PEN_SCALE_FACTOR = 0.75f;
    private const float HP_PER_POINT = 5f;
    private const float STAMP_SCORE = 70f;

    private static readonly string[] _levelTexts = ["Level 1", "Level 2", "Level 3", "Level 4", "Level 5"];
    private static readonly Color[] _levelColors =
        [new(0f, 1f, 0f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(0f, 0f, 1f, 1f), new(1f, 0f, 1f, 1f), new(1f, 0f, 0f, 1f)];
    private static readonly (float strength, int vibrato)[] _completeShakes = [(0.4f, 9), (0.3f, 6), (0.2f, 3), (0.1f, 0)];

    /// <summary>The game manager; its hat table dresses the fighters.</summary>
    public DefenceGameManager? defenceGameManager;

    /// <summary>The colour pens: each toggle's name is its colour name, its image's colour the pen colour.</summary>
    public ToggleGroup? rightBar;

    /// <summary>The eraser switch.</summary>
    public Toggle? isEarseBar;

    /// <summary>The canvas.</summary>
    public RenderTexturePainter? painterCanvas;

    /// <summary>Parent of the current drawing object.</summary>
    public Transform? drawObjTransform;

    /// <summary>The score display, with its text label.</summary>
    public Transform? scoreTxtTransform;

    /// <summary>The big stamp that flies in for a good score.</summary>
    public SpriteRenderer? stamp;

    /// <summary>Holds the stamp marks; one is shown per good score.</summary>
    public Transform? stampParentTransform;

    /// <summary>Parent of the summoned fighters, in order of summoning.</summary>
    public Transform? actorFactoryTransform;

    /// <summary>The main camera's home parent.</summary>
    public Transform? cameraParentTransform;

    /// <summary>Shows the level of the current object.</summary>
    public Text? difficultyTxt;

    /// <summary>The complete button.</summary>
    public Transform? completeBtnTransform;

    /// <summary>Effects played at each summon.</summary>
    public Particles[] summonParticles = [];

    /// <summary>Each fighter's reference point for its footstep volume.</summary>
    public Transform? footDistanceTransform;

    /// <summary>Title, yes and no of the exit popup.</summary>
    public Text[] exitPopupTxt = [];

    /// <summary>Title, yes and no of the stage-select popup.</summary>
    public Text[] stageSelectPopupTxt = [];

    /// <summary>The camera currently follows a fighter.</summary>
    public bool isCameraParentCharacter;

    /// <summary>The stage is over: input and summons stop.</summary>
    public bool isEndGame;

    /// <summary>Tracing is allowed.</summary>
    public bool isDrawStarted;

    /// <summary>The undo and redo buttons: offered while tracing; undoing a stroke gives back the check points it reached.</summary>
    public PaintingUndoButtons? undoButtons;

    /// <summary>Image name of the current object.</summary>
    public string selectedObjImgName = "";

    private bool _isMouseDown;
    private int _selectImageNum = -1;
    private Vector2 _selectImageTouchedPos;
    private string _currentPaintColor = "0";
    private GameObject? _currentDrawObj;
    private double _drawObjTotalCnt;
    private double _successCnt;
    private double _score;
    private int _stampNum;
    private readonly Vector2 _scoreTxtFirstPos = new(325f, 885f);

    /// <summary>The pencil cursor; its child 0 takes the pen colour.</summary>
    public GameObject? pencil { get; set; }

    /// <summary>The eraser cursor.</summary>
    public GameObject? eraser { get; set; }

    bool IDefenceBoard.isCameraParentCharacter { get => isCameraParentCharacter; set => isCameraParentCharacter = value; }

    bool IDefenceBoard.isEndGame { get => isEndGame; set => isEndGame = value; }

    bool IDefenceBoard.isDrawStarted { get => isDrawStarted; set => isDrawStarted = value; }

    RenderTexturePainter? IDefenceBoard.painterCanvas => painterCanvas;

    Transform? IDefenceBoard.actorFactoryTransform => actorFactoryTransform;

    Transform? IDefenceBoard.cameraParentTransform => cameraParentTransform;

    Transform? IDefenceBoard.footDistanceTransform => footDistanceTransform;

    ToggleGroup? IDrawingScreen.rightBar => rightBar;

    Toggle? IDrawingScreen.isEarseBar => isEarseBar;

    RenderTexturePainter? IDrawingScreen.painterCanvas => painterCanvas;

    Transform IDrawingScreen.touchSpace => boardSpace;

    bool IDrawingScreen.isMouseDown { get => _isMouseDown; set => _isMouseDown = value; }

    string IDrawingScreen.currentPaintColor { get => _currentPaintColor; set => _currentPaintColor = value; }

    int IDrawingScreen.selectImageNum { get => _selectImageNum; set => _selectImageNum = value; }

    Vector2 IDrawingScreen.selectImageTouchedPos { get => _selectImageTouchedPos; set => _selectImageTouchedPos = value; }

    private Transform boardSpace => transform.parent ?? transform;

    private DrawObject? currentObject => _currentDrawObj?.GetComponent<DrawObject>();

    private SpriteRenderer? currentPicture =>
        _currentDrawObj is { transform.childCount: > 0 } obj ? obj.transform.GetChild(0).GetComponent<SpriteRenderer>() : null;

    void IDrawingScreen.ToolTapped() => isChangePenTextureAndButtonUp();

    void IDrawingScreen.Touched(Vector3 p) => CheckToDraw();

    /// <summary>Shows a new random object to trace.</summary>
    public void NextDraw()
    {
        _successCnt = 0;
        painterCanvas?.EndDraw();
        if (scoreTxtTransform is not null)
        {
            scoreTxtTransform.localScale = Vector3.Zero;
        }
        painterCanvas?.ClearCanvas();
        SetStampMark(false);
        if (_currentDrawObj is not null)
        {
            Destroy(_currentDrawObj);
            _currentDrawObj = null;
        }
        var template = Resources.Load<GameObject>(DRAW_OBJ_PATH + Random.Range(0, DRAW_OBJ_TOTAL_CNT));
        if (template is null)
        {
            return;
        }
        var obj = Instantiate(template, drawObjTransform);
        _currentDrawObj = obj;
        selectedObjImgName = currentPicture?.sprite?.name ?? "";
        var difficulty = currentObject?.difficulty ?? DrawObject.EDifficulty.Easy;
        ShowLevel(difficulty);
        obj.SetActive(true);
        ScreenTools.PlaySound("BubbleSnd");
        _drawObjTotalCnt = obj.transform.childCount > 1 ? obj.transform.GetChild(1).childCount : 0;
        if (painterCanvas is not null)
        {
            painterCanvas.brushScale = (currentObject?.penScale ?? 0f) * PEN_SCALE_FACTOR;
        }
        StartCoroutine(CFadeObj());
    }

    /// <summary>Starts the board: a first object.</summary>
    public void StartGame() => NextDraw();

    /// <summary>Scores the tracing, then counts the score up, saves the drawing and summons a fighter.</summary>
    public void CompleteImage()
    {
        if (isEndGame || !isDrawStarted)
        {
            return;
        }
        StartCoroutine(CCompleteBtnAction());
        isDrawStarted = false;
        FadePicture(0f, 0.5f);
        _score = _drawObjTotalCnt > 0 ? Math.Floor(_successCnt / _drawObjTotalCnt * 100.0) : 0;
        StartCoroutine(CScoreUpdate());
        StartCoroutine(CSavedImage());
        _successCnt = 0;
    }

    /// <summary>Applies the eraser switch.</summary>
    public void EraseOnOff() => DrawingScreenTools.EraseOnOff(this);

    /// <summary>Raises or lowers a pen toggle.</summary>
    public void PenSelect(Toggle pen) => DrawingScreenTools.PenSelect(pen);

    /// <summary>Clears the canvas.</summary>
    public void CleanCanvas() => painterCanvas?.ClearCanvasAsStep();

    /// <summary>Picks a gallery picture as the pen stamp.</summary>
    public void GalleryImageLoad() => DrawingScreenTools.GalleryImageLoad(painterCanvas);

    /// <summary>Remembers the tool image pressed and where.</summary>
    public void ChangePenTexture(int selectImageNum) => DrawingScreenTools.ChangePenTexture(this, selectImageNum);

    /// <summary>A tool image was tapped: its click.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The name the board's tool images call it by.")]
    public void isChangePenTextureAndButtonUp() => ScreenTools.PlaySound(DrawingScreenTools.TOOL_SELECT_SND);

    /// <summary>Counts the check points of the pen's colour under the touch, each once.</summary>
    public void CheckToDraw()
    {
        if (_currentDrawObj is not { transform.childCount: > 1 } obj)
        {
            return;
        }
        var touch = Util.GetInstance.GetTouchLocalPosition(obj.transform);
        var at = new Vector2(touch.X, touch.Y);
        // By index: this runs every frame of a stroke, and enumerating copies the hundreds of points.
        var points = obj.transform.GetChild(1);
        for (var i = 0; i < points.childCount; i++)
        {
            var point = points.GetChild(i);
            var place = new Vector2(point.localPosition.X, point.localPosition.Y);
            if (point.name == _currentPaintColor && point.gameObject.activeSelf && Vector2.Distance(place, at) < SUCCESS_RANGE)
            {
                point.gameObject.SetActive(false);
                _successCnt++;
                painterCanvas?.history?.Note(new CountedMark(n => _successCnt += n, point.gameObject));
            }
        }
    }

    /// <summary>Waits, lets tracing start and fades the picture to a faint guide.</summary>
    public IEnumerator CFadeObj()
    {
        yield return new WaitForSeconds(0.5f);
        isDrawStarted = true;
        ScreenTools.PlaySound("FadeDownSnd");
        FadePicture(0.2f, 1.5f);
        yield return new WaitForSeconds(1.5f);
        AnimateLevelText("", 0.5f);
    }

    /// <summary>Four ever smaller wobbles of the complete button.</summary>
    public IEnumerator CCompleteBtnAction()
    {
        foreach (var (strength, vibrato) in _completeShakes)
        {
            completeBtnTransform?.ShakeScale(0.15f, new Vector3(-strength, strength, 0f), vibrato, 20f);
            yield return new WaitForSeconds(0.15f);
            yield return new WaitForSeconds(0.15f);
        }
    }

    /// <summary>Counts the score up, stamps a good one, then summons the fighter and shows the next object.</summary>
    public IEnumerator CScoreUpdate()
    {
        ScreenTools.PlaySound("ScoreSnd");
        var label = scoreTxtTransform?.GetComponent<Text>();
        if (scoreTxtTransform is { } score)
        {
            score.localPosition = new Vector3(_scoreTxtFirstPos.X, _scoreTxtFirstPos.Y, score.localPosition.Z);
            score.TweenScale(1.35f, 0.45f).SetEase(Ease.OutBack);
            score.TweenLocalMove(new Vector3(400f, 800f, score.localPosition.Z), 0.45f);
        }
        SetScoreText(label, 0);
        yield return new WaitForSeconds(0.45f);
        scoreTxtTransform?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        for (var i = 0; _score > i; i++)
        {
            ScreenTools.PlaySound("ScoreUpSnd");
            SetScoreText(label, i + 1);
            yield return new WaitForSeconds(0.01f);
        }
        if (_score == 0)
        {
            yield return new WaitForSeconds(1.5f);
            NextDraw();
            yield break;
        }
        _stampNum = Random.Range(0, STAMP_CHILD_CNT);
        if (_score > STAMP_SCORE)
        {
            yield return CStamp();
        }
        foreach (var effect in summonParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        ScreenTools.PlaySound("DrawSuccessSnd" + Random.Range(0, 2));
        yield return new WaitForSeconds(0.75f);
        StartCoroutine(SummonActor());
        yield return new WaitForSeconds(0.25f);
        NextDraw();
    }

    /// <summary>Stores the child's drawing for the fighter to carry.</summary>
    public IEnumerator CSavedImage()
    {
        if (painterCanvas?.renderTexture is { } painting)
        {
            MyPictures.Save(painting, CHARACTER_TEXTURE_KEY, MyPictures.TRACE_DRAWING);
        }
        yield return new WaitForEndOfFrame();
    }

    /// <summary>Sends a fighter of the object's difficulty onto the battlefield, wearing a hat and carrying the drawing.</summary>
    public IEnumerator SummonActor()
    {
        if (isEndGame)
        {
            yield break;
        }
        var difficulty = currentObject?.difficulty ?? DrawObject.EDifficulty.Easy;
        if (FighterSummons.Summon((Character.EKind)difficulty, actorFactoryTransform) is not { } fighter)
        {
            yield break;
        }
        var actor = fighter.GetComponent<Actor>();
        if (actor is not null)
        {
            actor.defenceDrawController = this;
            actor.footDistancetransform = footDistanceTransform;
            actor.isSkill = _score > STAMP_SCORE;
            actor.selectedObjImgName = selectedObjImgName;
        }
        fighter.SetActive(true);
        yield return new WaitForEndOfFrame();
        if (actor.IsAlive())
        {
            Dress(actor);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => undoButtons?.Serve(() => painterCanvas, () => isDrawStarted && !isEndGame);

    /// <inheritdoc />
    protected override void Start()
    {
        var language = Util.GetInstance.language;
        Labels.SetAll(exitPopupTxt, Strings.Popup.ExitTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
        Labels.SetAll(stageSelectPopupTxt, Strings.Popup.StageSelectTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Input.multiTouchEnabled = false;
        ScreenTools.PlaySound(DrawingScreenTools.DRAW_BACKGROUND_SND);
    }

    /// <inheritdoc />
    protected override void OnDisable() => DrawingScreenTools.Stop(DrawingScreenTools.DRAW_BACKGROUND_SND);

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
    protected override void FixedUpdate()
    {
        DrawingScreenTools.ChooseColour(this);
        FighterSummons.FollowFirstFighter(this);
    }

    private static void SetScoreText(Text? label, int score) => Labels.Set(label, SCORE_PREFIX + score);

    /// <summary>The big stamp flies in, lands with its sound and leaves a mark, then flashes away.</summary>
    private IEnumerator CStamp() => BigStamp.CPress(stamp, () => SetStampMark(true));

    private void SetStampMark(bool shown)
    {
        if (stampParentTransform is { } marks && _stampNum < marks.childCount)
        {
            marks.GetChild(_stampNum).gameObject.SetActive(shown);
        }
    }

    private void ShowLevel(DrawObject.EDifficulty difficulty)
    {
        AnimateLevelText(_levelTexts[(int)difficulty], 1f);
        if (difficultyTxt is not null)
        {
            difficultyTxt.color = _levelColors[(int)difficulty];
        }
    }

    private void AnimateLevelText(string text, float seconds)
    {
        if (difficultyTxt is { } label)
        {
            Tweens.ToText(t => label.text = t, text, seconds).SetTarget(label);
        }
    }

    private void FadePicture(float alpha, float seconds)
    {
        if (currentPicture is { } picture)
        {
            ScreenTools.FadeSprite(picture, alpha, seconds);
        }
    }

    /// <summary>The hat of a stage won so far (or the default hat), tinted rosy, the child's drawing on the sketch book, and health by the score.</summary>
    private void Dress(Actor actor)
    {
        FighterSummons.WearStageHat(actor, defenceGameManager);
        // The drawing's painted part fills the small page, so the child sees it, not a speck of a whole board.
        FighterSummons.SketchBook(actor).GetChild(0).GetComponent<RenderTexturePainter>()?.LoadImageFitted(Settings.GetString(CHARACTER_TEXTURE_KEY));
        FighterSummons.GiveHealth(actor, (float)(_score * HP_PER_POINT));
    }
}
