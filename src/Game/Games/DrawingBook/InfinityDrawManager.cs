using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The endless drawing book's home: the player's picture, name, level and experience, the rank board, and the buttons to
/// the book and to the profile drawing screen. Three modes, shown one at a time: the lobby, the book and the profile screen.
/// </summary>
public sealed partial class InfinityDrawManager : Component
{
    /// <summary>The scene's name, opened again after a language change.</summary>
    public const string SCENE_NAME = "InfinityDrawScene";

    /// <summary>Full travel of the experience bar: 100 experience × 3.1.</summary>
    public const float MAX_EXP_VALUE = 310f;

    /// <summary>How many pages are summed into the board value.</summary>
    public const int MAX_PAGE_NUM = 300;

    /// <summary>How much the book and profile screens shrink per unit of banner height.</summary>
    public const float BANNER_SCALE = 0.0008f;

    /// <summary>The settings key of the summed page scores, this game's board value.</summary>
    public const string DRAW_SCORE_KEY = "DrawScore";

    /// <summary>The settings key of page i's score is this followed by i.</summary>
    public const string PAGE_SCORE_KEY = "Score";

    /// <summary>Seconds between two touch effects under a held finger.</summary>
    public const float CLICK_EFFECT_INTERVAL = 0.06f;

    /// <summary>The profile popup labels.</summary>
    public enum EAvatarTxt
    {
        Title = 0,
        Name = 1,
        Level = 2,
    }

    /// <summary>The more-apps popup labels.</summary>
    public enum EMoreAppTxt
    {
        Title = 0,
        Yes = 1,
        No = 2,
    }

    /// <summary>The rank popup labels.</summary>
    public enum ERankTxt
    {
        Title = 0,
        RankTitle = 1,
        MyRankTitle = 2,
    }

    /// <summary>A board row's children.</summary>
    public enum ERankChildItem
    {
        Rank = 0,
        Score = 1,
        NickName = 2,
        AvatarToggle = 3,
    }

    /// <summary>The "InfoTable" picture columns.</summary>
    public enum ETextureValue
    {
        avatartexture = 0,
        weapontexture = 1,
    }

    /// <summary>The background colours, set at start.</summary>
    public Color[] colorspectrum = [];

    /// <summary>The lobby.</summary>
    public GameObject? homeMode;

    /// <summary>The drawing book (its controller is a <see cref="GameViewController"/>).</summary>
    public GameObject? gameDrawMode;

    /// <summary>The profile drawing screen.</summary>
    public GameObject? profileDrawMode;

    /// <summary>The default picture, hidden once a profile painting exists.</summary>
    public Image? profileImg;

    /// <summary>The small copy of the profile picture.</summary>
    public RawImage? profilesmallImg;

    /// <summary>Shows the profile painting.</summary>
    public RenderTexturePainter? profilePainterCanvas;

    /// <summary>The profile button, pulsing.</summary>
    public Transform? avatarBtnTransform;

    /// <summary>The profile popup.</summary>
    public Popup? avatarProfilePopup;

    /// <summary>The more-apps question.</summary>
    public Popup? moreAppPopup;

    /// <summary>The player's name.</summary>
    public Text? nameTxt;

    /// <summary>The field the player types a new name into.</summary>
    public InputField? nameField;

    /// <summary>The level.</summary>
    public Text? userLevelTxt;

    /// <summary>The experience bar, moved sideways by the experience.</summary>
    public Transform? userExpBarTransform;

    /// <summary>The language switch: child 0 shown in Korean, child 1 otherwise.</summary>
    public Transform? changeLanguageTransform;

    /// <summary>The sound switch: child 0 shown when on, child 1 when off.</summary>
    public Transform? soundOptionTransform;

    /// <summary>The title, bobbing.</summary>
    public Transform? mainTitleTransform;

    /// <summary>The profile labels: title, name, level.</summary>
    public Text[] avatarTxtList = [];

    /// <summary>The more-apps labels: title, yes, no.</summary>
    public Text[] moreAppTxtList = [];

    /// <summary>The rank popup labels: title, rank header, my-rank header.</summary>
    public Text[] rankTxtList = [];

    /// <summary>The button panel, lifted above the banner.</summary>
    public Transform? buttonPanelTransform;

    /// <summary>Touch effects, used in turn.</summary>
    public Particles[] clickParticles = [];

    private readonly TouchTrail _trail = new(CLICK_EFFECT_INTERVAL);

    /// <summary>A touch effect is being spawned.</summary>
    public bool isClicked => _trail.isClicked;

    /// <summary>The touch effect used next.</summary>
    public int clickParticleNum => _trail.next;

    /// <summary>The account and rank-board routines; null plays offline.</summary>
    public AccountRoutines? account;

    /// <summary>The idle hops of the profile picture, while they run.</summary>
    public Coroutine? profileWaitActionCoroutine;

    /// <summary>Back from the book or the profile screen: the page scores summed into the board value, the board refreshed, the lobby shown.</summary>
    public void HomeComeback()
    {
        var sum = 0;
        for (var i = 0; i < MAX_PAGE_NUM; i++)
        {
            sum += Settings.GetInt(PAGE_SCORE_KEY + i);
        }
        Settings.SetInt(DRAW_SCORE_KEY, sum);
        if (account is { } routines)
        {
            routines.StartCoroutine(routines.CAllRankUpdate());
        }
        StopCoroutine(_loadProfile);
        _loadProfile = StartCoroutine(CLoadProfile());
        homeMode?.SetActive(true);
        profileDrawMode?.SetActive(false);
        gameDrawMode?.SetActive(false);
    }

    /// <summary>Back from the book without a score sum or a board refresh.</summary>
    public void ReturnHome()
    {
        homeMode?.SetActive(true);
        gameDrawMode?.SetActive(false);
    }

    /// <summary>Opens the drawing book, after the host's advert card.</summary>
    public void GameStart()
    {
        StopProfileHops();
        AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        gameDrawMode?.SetActive(true);
        homeMode?.SetActive(false);
    }

    /// <summary>Opens the profile drawing screen.</summary>
    public void ProfileDraw()
    {
        StopProfileHops();
        avatarProfilePopup?.Close();
        homeMode?.SetActive(false);
        profileDrawMode?.SetActive(true);
    }

    /// <summary>Quits the app.</summary>
    public void GameExit() => Application.Quit();

    /// <summary>The player typed a new name: it is stored and sent to the rows; an empty one keeps the old name.</summary>
    public void AvatarNameChanged(Text nameLabel) => LobbyRoutines.AvatarNameChanged(nameLabel, account, nameField, nameTxt);

    /// <summary>Switches the language and opens the scene again in it.</summary>
    public void ChangeLanguage(string lang)
    {
        Util.GetInstance.SetLanguage(lang);
        SceneManager.LoadScene(SCENE_NAME);
    }

    /// <summary>Sound on.</summary>
    public void SoundAllResume() => LobbyRoutines.SetSound(true, soundOptionTransform);

    /// <summary>Sound off.</summary>
    public void SoundAllMute() => LobbyRoutines.SetSound(false, soundOptionTransform);

    /// <summary>Opens the question before the maker's other apps.</summary>
    public void MoreAppPopupOpen() => moreAppPopup?.Open();

    /// <summary>Asks the host for the maker's other apps.</summary>
    public void MoreApp()
    {
        moreAppPopup?.Close();
        AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, AndroidManager.BRAND);
    }

    /// <summary>Asks the host for the review prompt.</summary>
    public void ReviewApp() => AndroidManager.GetInstance.CallFunction(AndroidManager.REVIEW_APP);

    /// <inheritdoc />
    protected override void Start()
    {
        ScreenTools.PlaySound("HomeBackground");
        Tweens.KillAll();
        var host = ScreenTools.OpenGameHome();
        BannerHeightPlus(host);
        if (account is { isLoginSuccess: false })
        {
            account.setup = InfinityDrawAccount.Setup();
            account.profileFound += ShowRankPicture;
            account.ServiceInitialized();
        }
        StringInitialized();
        colorspectrum = LobbyRoutines.SkyColours();
        StartCoroutine(CMainTitleAction());
        StartCoroutine(LobbyRoutines.CChangeColorBack(colorspectrum));
        _loadProfile = StartCoroutine(CLoadProfile());
        StartCoroutine(CAvatarBtnAction());
        LobbyRoutines.InitializedPlayerPref(userLevelTxt, userExpBarTransform);
        ShowUserName();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        PickRankRow();
        _trail.Follow(this, clickParticles, () => Util.GetInstance.GetTouchLocalPosition(transform));
    }

    private void StringInitialized()
    {
        LobbyRoutines.ApplySwitches(changeLanguageTransform, SoundAllResume, SoundAllMute);
        LobbyRoutines.ShowTexts(avatarTxtList, moreAppTxtList, rankTxtList, speechBalloon, Strings.Popup.RankSubTitle, Strings.Popup.MyRankSubTitle);
    }

    /// <summary>Room for the host's banner: the button panel and the two other modes go up, those modes a little shorter.</summary>
    private void BannerHeightPlus(AndroidManager host)
    {
        if (buttonPanelTransform is not null)
        {
            ScreenTools.LiftForBanner(buttonPanelTransform, host.GetBannerRestHeight());
        }
        foreach (var mode in new[] { gameDrawMode, profileDrawMode })
        {
            if (mode is null)
            {
                continue;
            }
            ScreenTools.LiftForBanner(mode.transform, host.GetBannerRestHeight());
            var scale = mode.transform.localScale;
            // The depth scale stays: a flat one would make the mode's space unusable for touches.
            mode.transform.localScale = new Vector3(scale.X, 1f - ScreenTools.BANNER_LIFT * host.GetBannerRestHeight() * BANNER_SCALE, scale.Z);
        }
    }

    private void ShowUserName() => LobbyRoutines.ShowUserName(nameField, nameTxt);
}
