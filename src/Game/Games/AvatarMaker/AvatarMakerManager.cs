using System.Collections;
using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The avatar maker: the child is a tailor painting the eleven parts of each visitor's outfit; the visitor poses, is
/// scored, pays and walks out, and the next one comes in. The money buys hats in the gift box; the home shows a
/// strolling avatar and a hanger offering the clothes painted earlier.
/// </summary>
public sealed partial class AvatarMakerManager : Component
{
    /// <summary>The scene this controller drives, loaded again by the way home.</summary>
    public const string SCENE_NAME = "AvatarMakerScene";

    /// <summary>How many more-app buttons are offered.</summary>
    public const int MORE_APPS_SHOWN = 9;

    private const float START_PULSE_BIG = 1.1f;
    private const float START_PULSE_STEP = 0.25f;
    private const float BLACK_FADE_TIME = 1f;
    private const float TRAIL_STEP = 0.04f;

    private static readonly PerEngine<AvatarMakerManager> _instances = new();

    /// <summary>The scene's avatar maker.</summary>
    public static AvatarMakerManager? instance => _instances.current;

    /// <summary>The avatar drawing screen the visitors are painted on.</summary>
    public AvatarDrawController? avatarDrawController;

    /// <summary>The drawing screen's tool bars, shown while a visitor is painted.</summary>
    public GameObject? avatarDrawMode;

    /// <summary>The next-part button, which shakes when pressed.</summary>
    public Transform? completeParBtnTransform;

    /// <summary>The holder of the visitors; its parent is lifted over the banner, and the part zoom moves the holder.</summary>
    public Transform? avatarTransform;

    /// <summary>The visitors in the shop, in the order they came; the one served is the last.</summary>
    public List<GameObject> avatarList = [];

    /// <summary>The visitor being served, counted from 0; counts the visitors since the scene loaded.</summary>
    public int currentAvatar = -1;

    /// <summary>Score of the last finished visitor, 0–100.</summary>
    public int score;

    /// <summary>The owned hats as loaded at start, extended by the gift box.</summary>
    public List<int> hatGetItems = [];

    /// <summary>The home screen.</summary>
    public GameObject? home;

    /// <summary>The tailor's shop where the visitors are served.</summary>
    public GameObject? game;

    /// <summary>The gift-box screen.</summary>
    public GameObject? shop;

    /// <summary>The money shown in the shop.</summary>
    public Text? moneyTxt;

    /// <summary>The money's badge, hidden while a part is painted.</summary>
    public GameObject? moneyUIObj;

    /// <summary>The coins a visitor pays with.</summary>
    public GameObject? moneyObj;

    /// <summary>The visitor's score.</summary>
    public Text? scoreTxt;

    /// <summary>The tailor's shop; it pales while a part is painted and darkens for the photo.</summary>
    public SpriteRenderer? backImg;

    /// <summary>The rays of colour behind the photo pose.</summary>
    public SpriteRenderer? triangleGradient;

    /// <summary>The home avatar.</summary>
    public GameObject? homeAvatar;

    /// <summary>The home avatar's clothes canvases, one per outfit part.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>The home avatar's own clothes, hidden when it puts on painted ones.</summary>
    public GameObject[] homeAvatarBaseClothes = [];

    /// <summary>The home avatar's own hat, hidden once the player owns a hat.</summary>
    public GameObject? homeBaseHat;

    /// <summary>The hanger offering clothes painted earlier.</summary>
    public ClothesHanger? clothesHanger;

    /// <summary>The start button, which pulses.</summary>
    public Transform? startBtnTransform;

    /// <summary>The more-app buttons' holder.</summary>
    public Transform? moreAppTransform;

    /// <summary>The more-app buttons.</summary>
    public List<GameObject> moreAppList = [];

    /// <summary>The exit question.</summary>
    public Popup? exitPopup;

    /// <summary>The black sheet that fades out as the scene opens.</summary>
    public SpriteRenderer? blackLayer;

    /// <summary>Touch-trail effects, used in turn.</summary>
    public Particles[] clickParticles = [];

    private readonly TouchTrail _trail = new(TRAIL_STEP);

    /// <summary>A trail sparkle was just started; the next waits.</summary>
    public bool isClicked => _trail.isClicked;

    /// <summary>The trail effect played next.</summary>
    public int clickParticleNum => _trail.next;

    /// <summary>Leaves home and brings the first visitor.</summary>
    public void StartGame()
    {
        home?.SetActive(false);
        game?.SetActive(true);
        SoundGameManager.GetInstance?.StopSound("HomeBackground");
        ScreenTools.PlaySound("GameBackground");
        if (avatarTransform?.parent is { } lift)
        {
            lift.localPosition = new Vector3(0f, VISITOR_BANNER_SHARE * AndroidManager.GetInstance.GetBannerRestHeight(), 0f);
        }
        NextAvatar();
    }

    /// <summary>Hides home and opens the gift boxes.</summary>
    public void Shop()
    {
        home?.SetActive(false);
        shop?.SetActive(true);
        SoundGameManager.GetInstance?.PlaySound("HomeBackground", 0.75f, isChangeVolume: true);
        ScreenTools.PlaySound("GachaBackground");
    }

    /// <summary>Dresses the home avatar in saved clothes number num.</summary>
    public void ChangeClothesCallBack(int num)
    {
        foreach (var clothes in homeAvatarBaseClothes)
        {
            clothes.SetActive(false);
        }
        for (var i = 0; i < painterCanvasList.Length; i++)
        {
            painterCanvasList[i].ClearCanvas();
            painterCanvasList[i].LoadImage(AvatarDrawController.PartKey(num, i));
        }
    }

    /// <summary>Asks the host to open another app of the maker's, by the button's own text.</summary>
    public void MoreApp(string str) => AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, str);

    /// <summary>Reloads the scene.</summary>
    public void HomeReturn() => SceneManager.LoadScene(SCENE_NAME);

    /// <summary>The exit question's answer: true quits, false closes the question and shows the home avatar and hanger again.</summary>
    public void GameExit(bool isExit)
    {
        if (isExit)
        {
            Application.Quit();
            return;
        }
        exitPopup?.Close();
        ShowHomeFigures(true);
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        FadeInFromBlack();
        if (moreAppTransform is not null)
        {
            ScreenTools.ShuffleUnder(moreAppTransform, moreAppList, MORE_APPS_SHOWN);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ScreenTools.PlaySound("HomeBackground");
        ScreenTools.OpenGameHome();
        PulseStartButton();
        _colorspectrum = Spectrum(0.5f);
        _colorspectrum2 = Spectrum(1f);
        LoadSettings();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        WatchBackKey();
        TouchTrail();
    }

    private void FadeInFromBlack()
    {
        if (blackLayer is not { } layer)
        {
            return;
        }
        Tweens.Kill(layer);
        layer.gameObject.SetActive(true);
        layer.color = layer.color.WithAlpha(1f);
        ScreenTools.FadeSprite(layer, 0f, BLACK_FADE_TIME).OnComplete(() =>
        {
            layer.gameObject.SetActive(false);
            layer.color = layer.color.WithAlpha(1f);
        });
    }

    private void PulseStartButton()
    {
        if (startBtnTransform is { } start)
        {
            Tweens.Sequence()
                .Append(start.TweenScale(new Vector3(START_PULSE_BIG, START_PULSE_BIG, 1f), START_PULSE_STEP).SetEase(Ease.Linear))
                .AppendInterval(START_PULSE_STEP)
                .Append(start.TweenScale(Vector3.One, START_PULSE_STEP).SetEase(Ease.Linear))
                .AppendInterval(START_PULSE_STEP)
                .SetLoops(-1).SetTarget(start);
        }
    }

    /// <summary>Red, yellow, green, cyan, blue and magenta at the alpha.</summary>
    private static Color[] Spectrum(float alpha) =>
        [new(1f, 0f, 0f, alpha), new(1f, 1f, 0f, alpha), new(0f, 1f, 0f, alpha), new(0f, 1f, 1f, alpha), new(0f, 0f, 1f, alpha), new(1f, 0f, 1f, alpha)];

    /// <summary>The wallet shown, the owned hats loaded (the defaults written first); an owner of a hat sees the home avatar without its own.</summary>
    private void LoadSettings()
    {
        if (!Settings.HasKey(IcecreamShopManager.MONEY_KEY))
        {
            Settings.SetInt(IcecreamShopManager.MONEY_KEY, 0);
        }
        Labels.Set(moneyTxt, Settings.GetInt(IcecreamShopManager.MONEY_KEY).ToString(CultureInfo.InvariantCulture));
        if (!Settings.HasKey(SlicerManGameManager.HAT_COUNT_KEY))
        {
            Settings.SetInt(SlicerManGameManager.HAT_COUNT_KEY, 0);
        }
        var count = Settings.GetInt(SlicerManGameManager.HAT_COUNT_KEY);
        for (var n = 0; n < count; n++)
        {
            // A record lost between the count and itself must not dress a visitor in hat −1.
            if (Settings.GetInt(SlicerManGameManager.HAT_RECORD_KEY + n, -1) is var hat and >= 0)
            {
                hatGetItems.Add(hat);
            }
        }
        if (hatGetItems.Count > 0)
        {
            StartCoroutine(CHideBaseHat());
        }
    }

    private IEnumerator CHideBaseHat()
    {
        yield return new WaitForEndOfFrame();
        homeBaseHat?.SetActive(false);
    }

    /// <summary>The back key at home, no popup open: the exit question, the home avatar and hanger out of its way.</summary>
    private void WatchBackKey()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !Util.GetInstance.IsPopup && home is { activeSelf: true })
        {
            ShowHomeFigures(false);
            exitPopup?.Open();
        }
    }

    private void ShowHomeFigures(bool shown)
    {
        homeAvatar?.SetActive(shown);
        clothesHanger?.gameObject.SetActive(shown);
    }

    /// <summary>A held finger leaves one sparkle every 0.04 s, cycling through the players.</summary>
    private void TouchTrail()
    {
        _trail.Follow(this, clickParticles, () => Util.GetInstance.GetTouchLocalPosition(transform));
    }
}
