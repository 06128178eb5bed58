/*
 * Builds the defence home in two halves that meet only in the manager. BuildWorld places the
 * sparring pair and the big knight under one parent, and BuildUi fills the home panel with the
 * avatar, the switches and the buttons. The scene calls BuildWorld first, since it links that
 * parent to the home panel afterwards. Button presses go straight to manager methods, and the
 * manager receives the objects it has to change later.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The defence home: sparring fighters and the big knight in the world, the avatar, switches and buttons on the screen.</summary>
public static class DefenceHomeBuilder
{
    /// <summary>The start button's centre.</summary>
    public static readonly Vector2 startButtonCentre = new(360f, 300f);

    /// <summary>The rank button's centre.</summary>
    public static readonly Vector2 rankButtonCentre = new(110f, 110f);

    /// <summary>The avatar frame's centre.</summary>
    public static readonly Vector2 avatarCentre = new(120f, 1140f);

    /// <summary>The name field's centre.</summary>
    public static readonly Vector2 nameFieldCentre = new(450f, 1190f);

    /// <summary>
    /// Home characters' parent is left at the origin, so these local positions are also world
    /// positions, and with the camera at home they match design coordinates on the screen.
    /// </summary>
    private static readonly Vector3 _homeFighter = new(250f, 850f, 0f);
    private static readonly Vector3 _homeEnemy = new(560f, 853.8f, 0f);
    private static readonly Vector3 _bigKnight = new(120f, 520f, 0f);
    private const float BIG_KNIGHT_SCALE = 1.3f;

    /// <summary>The home characters in the world, hidden when a game starts.</summary>
    public static void BuildWorld(DefenceGameManager manager)
    {
        var characters = new GameObject("HomeCharacters");
        manager.mainCharacterParentTransform = characters.transform;
        HomeUnit(characters.transform, "NormalMan_actor", _homeFighter);
        HomeUnit(characters.transform, "NormalMan_enemy", _homeEnemy);
        // Built directly from the rig instead of from a character template, so it has no
        // isHomeCharacter flag to set, unlike the two units above.
        var knight = UnitRig.Build("God", true, false);
        knight.name = "HomeMainCharacter";
        // Child 0 is the rig's animated body, the object that holds the Animator, so the sound
        // component sits beside it.
        knight.transform.GetChild(0).gameObject.AddComponent<AnimationSound>();
        knight.transform.SetParent(characters.transform, worldPositionStays: false);
        knight.transform.localPosition = _bigKnight;
        // The negative x mirrors the knight to face the other way; its size is 1.3 on both axes.
        knight.transform.localScale = new Vector3(-BIG_KNIGHT_SCALE, BIG_KNIGHT_SCALE, 1f);
        // A standing knight, not a fighter: no health bar.
        knight.transform.GetChild(0).GetChild(6).gameObject.SetActive(false);
        // Reached by child index (0, then 3, then 0), so it depends on the order in which UnitRig
        // adds its parts. The rank popup's knight uses the same path; change them together.
        var hats = knight.transform.GetChild(0).GetChild(3).GetChild(0);
        DefenceTemplates.FillHats(hats);
        manager.homeMainCharacterHatTransform = hats;
    }

    /// <summary>The home screen's labels and buttons.</summary>
    public static void BuildUi(RectTransform home, DefenceGameManager manager, RectTransform banner)
    {
        // The avatar and switches along the top; hidden while a popup shows the rank character there.
        var top = UiBuild.Panel(home, "HomeTop", DefenceLayout.designSize);
        manager.popupDisableObjList = [top.gameObject];
        Avatar(top, manager);
        // Both buttons share the centre (55, 55) of this 110 x 110 holder and so cover each other.
        // The manager gets only the holder, so keep the children's order and names.
        var language = UiBuild.Rect(top, "ChangeLanguage", new Vector2(650f, 1200f), new Vector2(110f, 110f));
        // The icon shows the language in use and the press switches to the other one, so the
        // Korean icon leads to English.
        UiBuild.PictureButton(language, "ToEnglish", new Vector2(55f, 55f), DefenceUiArt.Icon("Korean"), () => manager.ChangeLanguage("English"));
        UiBuild.PictureButton(language, "ToKorean", new Vector2(55f, 55f), DefenceUiArt.Icon("English"), () => manager.ChangeLanguage(Util.KOREAN));
        manager.changeLanguageTransform = language;
        var sound = UiBuild.Rect(top, "SoundOption", new Vector2(650f, 1080f), new Vector2(110f, 110f));
        // Named for the present state, not for the action: pressing SoundOn mutes, pressing
        // SoundOff resumes.
        UiBuild.PictureButton(sound, "SoundOn", new Vector2(55f, 55f), DefenceUiArt.Icon("Sound"), manager.SoundAllMute);
        UiBuild.PictureButton(sound, "SoundOff", new Vector2(55f, 55f), DefenceUiArt.Icon("Mute"), manager.SoundAllResume);
        manager.soundOptionTransform = sound;
        // This and the buttons below hang on the banner, not on the top panel, so they stay when
        // the top panel is hidden for a popup and move when the banner moves.
        var start = UiBuild.PictureButton(banner, "StartButton", startButtonCentre, UiArt.StartButton(), manager.GameStart);
        start.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        UiBuild.PictureButton(banner, "RankButton", rankButtonCentre, UiArt.RoundButton("Rank"), manager.RankPopupOpen);
        UiBuild.PictureButton(banner, "MoreButton", new Vector2(270f, 110f), DefenceUiArt.Icon("More"), manager.MoreApp);
        UiBuild.PictureButton(banner, "ReviewButton", new Vector2(450f, 110f), DefenceUiArt.Icon("Review"), manager.ReviewApp);
        UiBuild.PictureButton(banner, "ExitButton", new Vector2(610f, 110f), DefenceUiArt.Icon("Exit"), manager.GameExit);
        manager.bannerHeightTransforms = [banner];
    }

    /// <summary>
    /// Positions inside the frame count from its bottom-left corner, so (100, 100) is the middle of
    /// the 200 x 200 square. Picture, placeholder and frame button are stacked there in that order.
    /// </summary>
    private static void Avatar(RectTransform home, DefenceGameManager manager)
    {
        var frame = UiBuild.Rect(home, "AvatarFrame", avatarCentre, new Vector2(200f, 200f));
        var picture = UiBuild.Rect(frame, "Picture", new Vector2(100f, 100f), new Vector2(180f, 180f)).gameObject.AddComponent<RawImage>();
        // Presses are left to the frame button, which opens the avatar drawing.
        picture.raycastTarget = false;
        UiBuild.Picture(frame, "Placeholder", new Vector2(100f, 100f), DefenceUiArt.AvatarPlaceholder());
        UiBuild.PictureButton(frame, "Frame", new Vector2(100f, 100f), DefenceUiArt.AvatarFrame(), manager.ProfileCharacterCreateOpen);
        // Starts hidden, so at first only the placeholder and the frame are seen.
        picture.gameObject.SetActive(false);
        manager.avatarProfileImgTransform = frame;
        manager.profileImg = picture;
        var ink = UiBuild.ink;
        var title = UiBuild.Label(home, "ProfileTitle", new Vector2(120f, 1262f), new Vector2(220f, 34f), 26f, ink);
        var nameLabel = UiBuild.Label(home, "NameLabel", new Vector2(285f, 1190f), new Vector2(110f, 44f), 28f, ink, TextAnchor.MiddleLeft);
        NameField(home, manager);
        var levelLabel = UiBuild.Label(home, "LevelLabel", new Vector2(285f, 1135f), new Vector2(110f, 44f), 28f, ink, TextAnchor.MiddleLeft);
        manager.userLevelTxt = UiBuild.Label(home, "Level", new Vector2(380f, 1135f), new Vector2(100f, 50f), 34f, ink, TextAnchor.MiddleLeft);
        // These captions get no text here; they are handed over in the order title, name, level.
        // The level's number is a separate label in userLevelTxt.
        manager.avatarTxtList = [title, nameLabel, levelLabel];
        // The bar's full value is the manager's own constant, so the two cannot drift apart.
        var bar = ProfileParts.ExpBar(home, new Vector2(410f, 1080f), DefenceGameManager.MAX_EXP_VALUE);
        manager.userExpBarTransform = bar;
    }

    /// <summary>
    /// Hands over both the input field and its text label, and has edits reported to
    /// AvatarNameChanged.
    /// </summary>
    private static void NameField(RectTransform home, DefenceGameManager manager)
    {
        var (field, typed) = ProfileParts.NameField(home, nameFieldCentre, manager.AvatarNameChanged);
        manager.nameTxt = typed;
        manager.nameField = field;
    }

    /// <summary>
    /// Copies a character template into the parent. The template must be loadable under
    /// CHARACTER_PATH plus the name and must carry a Character.
    /// </summary>
    private static void HomeUnit(Transform parent, string template, Vector3 at)
    {
        var unit = EngineObject.Instantiate(Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + template)!, parent);
        unit.transform.localPosition = at;
        // Set on the copy, so the template that battle fighters could share keeps its own value.
        unit.GetComponent<Character>()!.isHomeCharacter = true;
    }
}
