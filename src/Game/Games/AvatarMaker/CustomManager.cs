#pragma warning disable IDE1006 // The closet keeps the member names its change buttons and catalogues know them by.
using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>A visitor (or the home avatar): random looks and an owned hat, the walk-in, then the eleven parts painted one at a time with a zoom and a hint each.</summary>
public sealed class CustomManager : Component
{
    /// <summary>How many parts an outfit has.</summary>
    public const int PART_COUNT = 11;

    /// <summary>How many parts blink their outline as a hint (the last one has none).</summary>
    public const int HINT_COUNT = 10;

    /// <summary>How far a visitor walks in, and how long it takes.</summary>
    public const float WALK_DISTANCE = 890f;
    public const float WALK_TIME = 6f;

    /// <summary>The figure's scale between two parts and when it is finished.</summary>
    public const float OVERVIEW_SCALE = 100f;
    public const float COMPLETE_SCALE = 80f;

    private const float WALK_SPEED = 1.3f;
    private const float HELLO_TIME = 0.8f;
    private const float ZOOM_TIME = 1f;
    private const float PART_WAIT = 1f;
    private const float OVERVIEW_WAIT = 1.5f;
    private const float HINT_FADE = 0.5f;
    private const int HINT_BLINKS = 2;

    /// <summary>Where the zoom moves the figure's parent between two parts.</summary>
    public static readonly Vector3 overviewPosition = new(250f, 100f, 0f);

    /// <summary>The zoom on each part: the figure's scale and its parent's local position.</summary>
    public static readonly (float scale, Vector3 parent)[] partZoom =
    [
        (170f, new(280f, -150f, 0f)),
        (170f, new(250f, 200f, 0f)),
        (200f, new(250f, 100f, 0f)),
        (200f, new(200f, 100f, 0f)),
        (200f, new(250f, 100f, 0f)),
        (200f, new(300f, 100f, 0f)),
        (200f, new(200f, 400f, 0f)),
        (200f, new(200f, 500f, 0f)),
        (200f, new(250f, 400f, 0f)),
        (200f, new(250f, 500f, 0f)),
        (200f, new(250f, 0f, 0f)),
    ];

    /// <summary>The item kinds, numbered as <see cref="numberCheck"/> takes them.</summary>
    public enum itemEnum
    {
        HAIR = 0,
        CLOTHES = 1,
        EYEBROW = 2,
        EYE = 3,
        MOUTH = 4,
        EMOTION = 5,
    }

    /// <summary>The pending change of a kind.</summary>
    public enum calType
    {
        DEFAULT = 0,
        PLUS = 1,
        MINUS = 2,
    }

    /// <summary>True on the home avatar: only the hat is chosen, no walk and no parts.</summary>
    public bool isHomeAvatar;

    /// <summary>The outline hint picture of each part, index = part number (0–9 are used).</summary>
    public SpriteRenderer[] spriteList = [];

    /// <summary>The figure's part canvases, index = part number 0–10.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>The figure's hat catalogue: child k is hat k of the shared numbering.</summary>
    public Transform? hatTransform;

    /// <summary>The sparkle played on each part when it is finished, index = part number.</summary>
    public Particles[] twinkleParticles = [];

    /// <summary>The drawing screen, given by the avatar maker.</summary>
    public AvatarDrawController? avatarDrawController;

    /// <summary>The part being drawn (−1 before the first).</summary>
    public int currentPart = -1;

    /// <summary>The chosen variant of each item kind.</summary>
    public int hair;
    public int clothes;
    public int eyebrow;
    public int eye;
    public int mouth;
    public int emotion;

    /// <summary>The catalogue of each item kind.</summary>
    public ItemManager? hairM;
    public ItemManager? clothesM;
    public ItemManager? eyebrowM;
    public ItemManager? eyeM;
    public ItemManager? mouthM;
    public ItemManager? emotionM;

    /// <summary>The body pictures, all shown at start and whenever the clothes change.</summary>
    public GameObject[] bodyTexture = [];

    /// <summary>The pending change direction.</summary>
    public calType ct = calType.DEFAULT;

    private bool _isComplete;
    private Coroutine? _hintCoroutine;

    /// <summary>All eleven parts are done.</summary>
    public bool isComplete => _isComplete;

    /// <summary>Finishes the current part and moves to the next; nothing once the figure is complete.</summary>
    public void NextPart()
    {
        if (_isComplete)
        {
            return;
        }
        if (currentPart != -1)
        {
            ScreenTools.PlaySound("DrawSuccessSnd1");
            if (currentPart < twinkleParticles.Length)
            {
                twinkleParticles[currentPart]?.StartAction(Vector2.Zero);
            }
        }
        if (_hintCoroutine is not null)
        {
            StopCoroutine(_hintCoroutine);
            _hintCoroutine = null;
        }
        StartCoroutine(CNextPart());
    }

    /// <summary>The next change of a kind goes up.</summary>
    public void plusNum() => ct = calType.PLUS;

    /// <summary>The next change of a kind goes down.</summary>
    public void minusNum() => ct = calType.MINUS;

    /// <summary>Applies the pending change to kind num (an <see cref="itemEnum"/>) and shows the result.</summary>
    public void numberCheck(int num)
    {
        var catalogue = Catalogue((itemEnum)num);
        if (catalogue is null)
        {
            Debug.LogError("No item catalogue of kind " + num + " on " + name);
            return;
        }
        var value = Changed(Chosen((itemEnum)num), catalogue.count.Length);
        Choose((itemEnum)num, value);
        if ((itemEnum)num == itemEnum.CLOTHES)
        {
            ShowBody();
        }
        catalogue.changeItem(value);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ct = calType.DEFAULT;
        ShowBody();
        hair = Random.Range(0, 21);
        eyebrow = Random.Range(0, 5);
        eye = Random.Range(0, 10);
        mouth = Random.Range(0, 24);
        clothes = 2;
        for (var k = 0; k <= (int)itemEnum.EMOTION; k++)
        {
            numberCheck(k);
        }
        StartCoroutine(CWalk());
    }

    private int Changed(int value, int variants) => ct switch
    {
        calType.PLUS when value + 1 < variants => value + 1,
        calType.MINUS when value > 0 => value - 1,
        _ => value,
    };

    private ItemManager? Catalogue(itemEnum kind) => kind switch
    {
        itemEnum.HAIR => hairM,
        itemEnum.CLOTHES => clothesM,
        itemEnum.EYEBROW => eyebrowM,
        itemEnum.EYE => eyeM,
        itemEnum.MOUTH => mouthM,
        itemEnum.EMOTION => emotionM,
        _ => null,
    };

    private int Chosen(itemEnum kind) => kind switch
    {
        itemEnum.HAIR => hair,
        itemEnum.CLOTHES => clothes,
        itemEnum.EYEBROW => eyebrow,
        itemEnum.EYE => eye,
        itemEnum.MOUTH => mouth,
        _ => emotion,
    };

    private void Choose(itemEnum kind, int value)
    {
        switch (kind)
        {
            case itemEnum.HAIR: hair = value; break;
            case itemEnum.CLOTHES: clothes = value; break;
            case itemEnum.EYEBROW: eyebrow = value; break;
            case itemEnum.EYE: eye = value; break;
            case itemEnum.MOUTH: mouth = value; break;
            default: emotion = value; break;
        }
    }

    private void ShowBody()
    {
        foreach (var picture in bodyTexture)
        {
            picture?.SetActive(true);
        }
    }

    private Animator? animator => GetComponent<AnimationManager>()?.animator;

    private void Play(string state, float speed) => GetComponent<AnimationManager>()?.Play(state, speed);

    private IEnumerator CWalk()
    {
        yield return new WaitForEndOfFrame();
        WearOwnedHat();
        if (isHomeAvatar)
        {
            yield break;
        }
        if (avatarDrawController is not null)
        {
            avatarDrawController.painterCanvasList = [.. painterCanvasList];
        }
        yield return new WaitForEndOfFrame();
        Play("Walk", WALK_SPEED);
        transform.TweenLocalMoveX(transform.localPosition.X + WALK_DISTANCE, WALK_TIME).SetEase(Ease.Linear);
        yield return new WaitForSeconds(WALK_TIME);
        Play("Hi2", 1f);
        yield return new WaitForSeconds(HELLO_TIME);
        if (animator is { } held)
        {
            held.speed = 0f;
        }
        NextPart();
    }

    /// <summary>One of the player's hats, chosen at random; none when the player owns none.</summary>
    private void WearOwnedHat()
    {
        if (AvatarMakerManager.instance?.hatGetItems is not { Count: > 0 } owned || hatTransform is null)
        {
            return;
        }
        var hat = owned[Random.Range(0, owned.Count)];
        if (hat < 0 || hat >= hatTransform.childCount)
        {
            Debug.LogError("No hat " + hat + " on " + name);
            return;
        }
        hatTransform.GetChild(hat).gameObject.SetActive(true);
    }

    private IEnumerator CNextPart()
    {
        avatarDrawController?.ClearTexture();
        currentPart++;
        if (currentPart < PART_COUNT && avatarDrawController is not null)
        {
            avatarDrawController.currentDrawNum++;
        }
        if (currentPart != 0)
        {
            yield return new WaitForSeconds(PART_WAIT);
        }
        ScreenTools.PlaySound("FadeDownSnd");
        if (currentPart >= PART_COUNT)
        {
            yield return Complete();
            yield break;
        }
        if (currentPart > 0)
        {
            Zoom(OVERVIEW_SCALE, overviewPosition);
            yield return new WaitForSeconds(OVERVIEW_WAIT);
            ScreenTools.PlaySound("FadeDownSnd");
        }
        var (scale, parent) = partZoom[currentPart];
        Zoom(scale, parent);
        if (currentPart < HINT_COUNT)
        {
            yield return new WaitForSeconds(PART_WAIT);
            _hintCoroutine = StartCoroutine(CHintAction());
        }
        else
        {
            Util.GetInstance.IsNotTouched = false;
        }
    }

    private IEnumerator Complete()
    {
        _isComplete = true;
        Zoom(COMPLETE_SCALE, Vector3.Zero);
        avatarDrawController?.CompleteImage();
        yield return new WaitForSeconds(ZOOM_TIME);
        AvatarMakerManager.instance?.CompleteAvatar();
    }

    private void Zoom(float scale, Vector3 parent)
    {
        transform.TweenScale(new Vector3(scale, scale, 1f), ZOOM_TIME);
        transform.parent?.TweenLocalMove(parent, ZOOM_TIME);
    }

    private IEnumerator CHintAction()
    {
        var hint = currentPart < spriteList.Length ? spriteList[currentPart] : null;
        if (hint is not null)
        {
            ScreenTools.FadeSprite(hint, 0f, HINT_FADE);
            yield return new WaitForSeconds(HINT_FADE);
            for (var i = 0; i < HINT_BLINKS; i++)
            {
                ScreenTools.PlaySound("BubbleSnd");
                ScreenTools.FadeSprite(hint, 1f, HINT_FADE);
                yield return new WaitForSeconds(HINT_FADE);
                ScreenTools.FadeSprite(hint, 0f, HINT_FADE);
                yield return new WaitForSeconds(HINT_FADE);
            }
        }
        _hintCoroutine = null;
        Util.GetInstance.IsNotTouched = false;
    }
}
