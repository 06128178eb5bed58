using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's home: the meadow, the title, the hero and his sister standing dressed (live paper figures out of
/// view, painted into the screen), the pulsing start button, the closet, name and rank buttons, a column of the
/// family's other games, and the popups over it.
/// </summary>
public static class SlicerManHomeBuilder
{
    /// <summary>The start button's centre.</summary>
    public static readonly Vector2 startButtonCentre = new(640f, 150f);

    /// <summary>The free place kept for the gift-box shop button.</summary>
    public static readonly Vector2 shopButtonCentre = new(1000f, 150f);

    /// <summary>The closet, name and rank buttons' centres.</summary>
    public static readonly Vector2 closetButtonCentre = new(1190f, 600f);
    public static readonly Vector2 nameButtonCentre = new(1190f, 460f);
    public static readonly Vector2 rankButtonCentre = new(1190f, 320f);

    /// <summary>Where the home's paper figures stand, out of every view.</summary>
    public static readonly Vector2 figuresAt = new(-5000f, 2000f);

    /// <summary>The family's ten games for the more-app column; those not in this build open the host's game list.</summary>
    public static readonly IReadOnlyList<(string scene, string icon)> moreApps =
    [
        ("DefenceDrawScene", "Knight"), ("HangulWarriorScene", "Hangul"), ("EnglishWarriorScene", "English"), ("IcecreamShopScene", "Paint"),
        ("InfinityDrawScene", "Draw"), ("AvatarMakerScene", "Paint"), ("DrawingBookScene", "Draw"), ("SpeakingBookScene", "Speak"),
        ("LetterTraceScene", "Hangul"), ("MagicSketchScene", "Magic"),
    ];

    private const float START_SCALE = 2.2f;
    private const float APP_SCALE = 0.6f;
    private const float APP_SPACING = 76f;
    private const float HERO_SCALE = 2f;
    private const float SISTER_SPACING = 600f;
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly (int width, int height) _heroPicture = (460, 560);
    private static readonly Vector2 _heroWaist = new(230f, 330f);
    private static readonly Vector2 _heroCentre = new(430f, 340f);
    private static readonly Vector2 _sisterCentre = new(225f, 310f);
    private static readonly Color _clear = new(0f, 0f, 0f, 0f);

    /// <summary>Builds the home under its panel and the popups over it, and hands their parts to the controller.</summary>
    public static void Build(RectTransform home, SlicerManGameManager manager, AccountRoutines account, IReadOnlyList<string> gameScenes, int language)
    {
        // A little taller than the screen: the bob never shows its edge.
        var back = UiBuild.Picture(home, "Background", _screen / 2f, SlicerStageArt.Background(0));
        back.rectTransform.sizeDelta = _screen + new Vector2(0f, 60f);
        manager.homeBackgroundTransform = back.transform;
        var title = UiBuild.Label(home, "Title", new Vector2(700f, 610f), new Vector2(760f, 140f), 100f, Color.FromBytes(255, 150, 40));
        title.text = Strings.SlicerMan.GameTitle[language];
        title.gameObject.AddComponent<TextOutline>();
        Figures(home, manager);
        MoreApps(home, manager, gameScenes);
        var banner = UiBuild.Panel(home, "AddBanner", _screen);
        manager.addBannerHeightTransform = banner;
        var start = UiBuild.PictureButton(banner, "StartButton", startButtonCentre, UiArt.StartButton(), manager.GameStart);
        var picture = (RectTransform)start.transform;
        picture.sizeDelta /= START_SCALE;
        picture.localScale = new Vector3(START_SCALE, START_SCALE, 1f);
        manager.startBtnTransform = picture;
        var closet = UiBuild.PictureButton(home, "ClosetButton", closetButtonCentre, UiArt.RoundButton("Closet"), manager.AvatarPopupOpen);
        // The button wears the hero's shirt.
        UiBuild.Picture(closet.transform, "Shirt", new Vector2(60f, 56f), PaperManBodyArt.Hero(0)).transform.localScale = new Vector3(0.42f, 0.42f, 1f);
        UiBuild.PictureButton(home, "NameButton", nameButtonCentre, UiArt.RoundButton("Name"), manager.CreateNickName);
        UiBuild.PictureButton(home, "RankButton", rankButtonCentre, UiArt.RoundButton("Rank"), manager.RankPopupOpen);
        var root = (RectTransform)home.parent!;
        SlicerManHomeBuilderCloset.Build(root, manager, language);
        SlicerManHomeBuilderRank.Build(root, manager, account, language);
        SlicerManHomeBuilderPopups.Build(root, manager, language);
    }

    /// <summary>The hero and sister out of view, alive only while home shows, each painted into a picture on it.</summary>
    private static void Figures(RectTransform home, SlicerManGameManager manager)
    {
        var figures = new GameObject("HomeFigures");
        figures.transform.localPosition = new Vector3(figuresAt, 0f);
        // Made inactive, so the hero knows he is the home one before he first dresses.
        figures.SetActive(false);
        home.gameObject.AddComponent<ScreenLink>().linked = figures;
        var sister = EngineObject.Instantiate(Resources.Load<GameObject>(SlicerManTemplates.SISTER_PATH)!, figures.transform);
        sister.name = "HomeSister";
        sister.transform.localPosition = new Vector3(SISTER_SPACING, 0f, 0f);
        sister.transform.localScale = new Vector3(-HERO_SCALE, HERO_SCALE, 1f);
        var hero = EngineObject.Instantiate(Resources.Load<GameObject>(SlicerManTemplates.HERO_PATH)!, figures.transform);
        hero.name = "HomeAvatar";
        hero.transform.localScale = new Vector3(-HERO_SCALE, HERO_SCALE, 1f);
        var actor = hero.GetComponent<PaperManActor>()!;
        actor.isHomeCharacter = true;
        actor.sisterHatTransform = SlicerManScene.Find(sister.transform, PaperManParts.HAT_HOLDER);
        manager.avatarActor = actor;
        manager.avatarSister = sister;
        manager.avatarBubbleTransform = SlicerManScene.Find(hero.transform, PaperManParts.BUBBLES);
        Snapshot(home, "HomeSisterPicture", _sisterCentre, sister.transform);
        Snapshot(home, "HomeAvatarPicture", _heroCentre, hero.transform);
    }

    /// <summary>A picture of a figure, shown and hidden with it.</summary>
    private static void Snapshot(RectTransform home, string name, Vector2 centre, Transform figure)
    {
        var picture = UnitSnapshot.Picture(home, name, centre, figure, _heroPicture, _heroWaist, _clear);
        figure.gameObject.AddComponent<ScreenLink>().linked = picture.gameObject;
    }

    /// <summary>A column of the family's games on the left; nine of the ten show, shuffled at each visit.</summary>
    private static void MoreApps(RectTransform home, SlicerManGameManager manager, IReadOnlyList<string> gameScenes) =>
        (manager.moreAppTransform, manager.moreAppList) = MoreAppColumn(home, SlicerManGameManager.MORE_APPS_SHOWN, manager.MoreApp, gameScenes);

    /// <summary>A column on the left with room for that many of the family's ten games, each opening its game (those not in this build the host's game list); the column and its buttons.</summary>
    public static (RectTransform column, List<GameObject> buttons) MoreAppColumn(RectTransform home, int shown, Action<string> open, IReadOnlyList<string> gameScenes)
    {
        var column = UiBuild.Rect(home, "MoreApps", new Vector2(50f, 360f), new Vector2(90f, shown * APP_SPACING));
        column.gameObject.AddComponent<ChildColumnLayout>().spacing = APP_SPACING;
        var buttons = new List<GameObject>();
        foreach (var (scene, icon) in moreApps)
        {
            var target = gameScenes.Contains(scene) ? scene : AndroidManager.BRAND;
            var button = UiBuild.PictureButton(column, scene, Vector2.Zero, IcecreamHomeArt.MoreAppIcon(icon), () => open(target));
            button.transform.localScale = new Vector3(APP_SCALE, APP_SCALE, 1f);
            buttons.Add(button.gameObject);
        }
        return (column, buttons);
    }
}
