using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing book's lobby (picture, name, level, title, buttons, rank and profile popups) and its profile drawing screen.</summary>
public static class InfinityDrawLobbyBuilder
{
    /// <summary>The start button's centre: big, under the picture, the first thing a child sees.</summary>
    public static readonly Vector2 startButtonCentre = new(360f, 280f);

    /// <summary>The bottom row's buttons: rank, profile, more apps, review.</summary>
    public static readonly Vector2 rankButtonCentre = new(120f, 100f);

    /// <summary>The profile button's centre.</summary>
    public static readonly Vector2 profileButtonCentre = new(280f, 100f);

    /// <summary>The more-apps button's centre.</summary>
    public static readonly Vector2 moreButtonCentre = new(440f, 100f);

    /// <summary>The review button's centre.</summary>
    public static readonly Vector2 reviewButtonCentre = new(600f, 100f);

    /// <summary>The exit button's centre, top left.</summary>
    public static readonly Vector2 exitButtonCentre = new(70f, 1210f);

    /// <summary>The language switch's centre, top right.</summary>
    public static readonly Vector2 languageCentre = new(530f, 1210f);

    /// <summary>The sound switch's centre, top right.</summary>
    public static readonly Vector2 soundCentre = new(650f, 1210f);

    /// <summary>Where the profile picture stands at rest; it hops about this point, clear of the title and the name plate.</summary>
    public static readonly Vector2 pictureCentre = new(360f, 720f);

    /// <summary>The painters' pixels: the profile drawing screen's.</summary>
    public static (int width, int height) canvasPixels => ProfileScreenBuilder.canvasPixels;

    private const float PICTURE_SCALE = 60f;
    private const float RANK_PICTURE_SCALE = 50f;
    private const int PICTURE_ORDER = 5;
    private const float PLACEHOLDER_SCALE = 1.4f;
    private const float START_SCALE = 1.4f;
    private const int TOUCH_EFFECTS = 6;
    private static readonly Vector2 _titleCentre = new(360f, 1060f);
    private static readonly Vector2 _plateCentre = new(360f, 470f);
    private static readonly Color _titleColour = Color.FromBytes(255, 150, 40);
    // The title's words, part of its art: Korean, English.
    private static readonly string[] _titleWords = ["그림책", "Drawing Book"];

    /// <summary>Builds the lobby and hands its parts to the manager; returns the lobby's object.</summary>
    public static GameObject Build(RectTransform root, Transform camera, InfinityDrawManager manager)
    {
        var account = new GameObject("AccountRoutines").AddComponent<AccountRoutines>();
        manager.account = account;
        var home = UiBuild.Panel(root, "HomeMode", InfinityDrawScene.designSize);
        // The picture is a painting in the world; it comes and goes with the lobby.
        home.gameObject.AddComponent<ScreenLink>().linked = World(manager);
        manager.profileImg = UiBuild.Picture(home, "DefaultPicture", pictureCentre, DefenceUiArt.AvatarPlaceholder());
        manager.profileImg.transform.localScale = new Vector3(PLACEHOLDER_SCALE, PLACEHOLDER_SCALE, 1f);
        Title(home, manager);
        var levelWord = NamePlate(home, manager);
        TopButtons(home, manager);
        ButtonPanel(home, manager);
        InfinityDrawLobbyPopups.Build(root, manager, account, levelWord);
        manager.clickParticles = [.. Enumerable.Range(0, TOUCH_EFFECTS).Select(i =>
            DefenceBattlefield.Effect(manager.transform, "TouchEffect" + i, Vector3.Zero, Particles.EType.Twinkle, i % 2 == 0 ? EffectArt.STAR : EffectArt.SPARKLE, 0.25f))];
        return home.gameObject;
    }

    /// <summary>Builds the profile drawing screen, which returns to the lobby when saved; returns its object.</summary>
    public static GameObject BuildProfileScreen(RectTransform root, Transform camera, InfinityDrawManager manager)
    {
        var (screen, controller) = ProfileScreenBuilder.Build(camera, root);
        controller.infinityDrawManager = manager;
        return screen;
    }

    /// <summary>A painter that only shows saved pictures.</summary>
    public static RenderTexturePainter Picture(Transform parent, string name, Vector2 at, float scale) =>
        DrawingToolsUi.Canvas(parent, name, at, canvasPixels, scale, PICTURE_ORDER);

    /// <summary>The rank board's picked picture, at its rest in a stage out of the camera's view.</summary>
    public static RenderTexturePainter RankPicture(Vector3 stage)
    {
        var holder = new GameObject("RankPictureStage");
        holder.transform.position = stage;
        return Picture(holder.transform, "RankPicture", Vector2.Zero, RANK_PICTURE_SCALE);
    }

    private static GameObject World(InfinityDrawManager manager)
    {
        var world = new GameObject("HomeWorld");
        var shadowAt = pictureCentre - new Vector2(0f, canvasPixels.height * PICTURE_SCALE / 200f);
        WorldBuild.Sprite(world.transform, "PictureShadow", shadowAt, LobbyArt.PictureShadow(), PICTURE_ORDER - 1);
        manager.profilePainterCanvas = Picture(world.transform, "ProfilePicture", pictureCentre, PICTURE_SCALE);
        return world;
    }

    private static void Title(RectTransform home, InfinityDrawManager manager)
    {
        var title = UiBuild.Rect(home, "MainTitle", _titleCentre, new Vector2(560f, 240f));
        UiBuild.Picture(title, "Book", new Vector2(280f, 120f), LobbyArt.TitleBook());
        var words = UiBuild.Label(title, "Words", new Vector2(280f, 60f), new Vector2(440f, 90f), 66f, _titleColour);
        words.text = _titleWords[Util.GetInstance.language];
        words.gameObject.AddComponent<TextFit>().fullSize = words.fontSize;
        words.gameObject.AddComponent<TextOutline>();
        manager.mainTitleTransform = title;
    }

    /// <summary>The name, and under it the level and the experience bar; returns the level's word.</summary>
    private static Text NamePlate(RectTransform home, InfinityDrawManager manager)
    {
        var plate = UiBuild.Picture(home, "NamePlate", _plateCentre, LobbyArt.NamePlate()).rectTransform;
        manager.nameTxt = UiBuild.Label(plate, "Name", new Vector2(300f, 104f), new Vector2(520f, 56f), 40f, UiBuild.ink);
        manager.nameTxt.gameObject.AddComponent<TextFit>().fullSize = manager.nameTxt.fontSize;
        var levelWord = UiBuild.Label(plate, "LevelLabel", new Vector2(78f, 44f), new Vector2(90f, 44f), 28f, UiBuild.ink, TextAnchor.MiddleRight);
        manager.userLevelTxt = UiBuild.Label(plate, "Level", new Vector2(168f, 44f), new Vector2(70f, 50f), 36f, UiBuild.ink, TextAnchor.MiddleLeft);
        manager.userExpBarTransform = ProfileParts.ExpBar(plate, new Vector2(385f, 44f), InfinityDrawManager.MAX_EXP_VALUE);
        return levelWord;
    }

    private static void TopButtons(RectTransform home, InfinityDrawManager manager)
    {
        UiBuild.PictureButton(home, "ExitButton", exitButtonCentre, DefenceUiArt.Icon("Exit"), manager.GameExit);
        var language = UiBuild.Rect(home, "ChangeLanguage", languageCentre, new Vector2(110f, 110f));
        UiBuild.PictureButton(language, "ToEnglish", new Vector2(55f, 55f), DefenceUiArt.Icon("Korean"), () => manager.ChangeLanguage("English"));
        UiBuild.PictureButton(language, "ToKorean", new Vector2(55f, 55f), DefenceUiArt.Icon("English"), () => manager.ChangeLanguage(Util.KOREAN));
        manager.changeLanguageTransform = language;
        var sound = UiBuild.Rect(home, "SoundOption", soundCentre, new Vector2(110f, 110f));
        UiBuild.PictureButton(sound, "SoundOn", new Vector2(55f, 55f), DefenceUiArt.Icon("Sound"), manager.SoundAllMute);
        UiBuild.PictureButton(sound, "SoundOff", new Vector2(55f, 55f), DefenceUiArt.Icon("Mute"), manager.SoundAllResume);
        manager.soundOptionTransform = sound;
    }

    /// <summary>The start button and the bottom row, on a panel lifted above the banner.</summary>
    private static void ButtonPanel(RectTransform home, InfinityDrawManager manager)
    {
        var panel = UiBuild.Panel(home, "ButtonPanel", InfinityDrawScene.designSize);
        var start = UiBuild.PictureButton(panel, "StartButton", startButtonCentre, UiArt.StartButton(), manager.GameStart);
        start.transform.localScale = new Vector3(START_SCALE, START_SCALE, 1f);
        UiBuild.PictureButton(panel, "RankButton", rankButtonCentre, UiArt.RoundButton("Rank"), manager.RankPopupOpen);
        var profile = UiBuild.PictureButton(panel, "ProfileButton", profileButtonCentre, UiArt.RoundButton("Name"), () => manager.avatarProfilePopup?.Open());
        manager.avatarBtnTransform = profile.transform;
        UiBuild.PictureButton(panel, "MoreButton", moreButtonCentre, DefenceUiArt.Icon("More"), manager.MoreAppPopupOpen);
        UiBuild.PictureButton(panel, "ReviewButton", reviewButtonCentre, DefenceUiArt.Icon("Review"), manager.ReviewApp);
        manager.buttonPanelTransform = panel;
    }
}
