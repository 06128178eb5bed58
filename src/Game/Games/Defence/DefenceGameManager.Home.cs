/*
 * Runs the home screen of the defence game, from the scene's start until the battlefield takes
 * over. OnEnable starts the background slideshow; Start then fits the layout to the banner, hooks
 * up the account, and fills in the profile, texts, hats and letter. Update feeds the touch trail
 * and checks for a newly picked rank row. The popup, sound and avatar methods are entry points
 * that mostly delegate to LobbyRoutines or the host. The slideshow handle and the camera's home
 * position are kept here because the stage code stops the one and restores the other.
 */
using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

public sealed partial class DefenceGameManager
{
    private const float CLICK_EFFECT_INTERVAL = 0.04f;
    private readonly TouchTrail _trail = new(CLICK_EFFECT_INTERVAL);
    private const float FIRST_SKETCH_BOOK_LIFT = 0.5f;
    private const float GAME_OBJ_LIFT = 0.5f;
    private const float AVATAR_PULSE = 0.1f;
    private const float AVATAR_PULSE_TIME = 0.25f;
    /// <summary>
    /// Child index, under a hat holder, of the hat that WearHat hides before it shows another.
    /// </summary>
    private const int DEFAULT_HAT = 1;

    /// <summary>
    /// Kept so that CGameStart can stop the slideshow before it places the same backgrounds for the
    /// battle; a running show would go on moving them.
    /// </summary>
    private Coroutine? _stageShow;
    private Coroutine? _avatarPulse;

    /// <summary>Shows the avatar drawing screen over the home screen.</summary>
    public void ProfileCharacterCreateOpen()
    {
        profileDrawScreen?.SetActive(true);
        homeObj?.SetActive(false);
    }

    /// <summary>Restarts the avatar frame's pulse.</summary>
    public void AvatarImgActionCall()
    {
        // The pulse loops for as long as it has a frame, so the old one is stopped first; two at
        // once would both tween the same scale.
        StopCoroutine(_avatarPulse);
        _avatarPulse = StartCoroutine(CAvatarImgAction());
    }

    /// <summary>The player typed a new name: it is stored and sent to the rows; an empty one keeps the old name.</summary>
    public void AvatarNameChanged(Text nameLabel) => LobbyRoutines.AvatarNameChanged(nameLabel, account, nameField, nameTxt);

    /// <summary>Hides the things a popup would show through.</summary>
    public void PopupOpenDisableObj() => SetPopupHidden(true, [3, 4, 5]);

    /// <summary>Shows them again.</summary>
    public void PopupCloseEnableObj()
    {
        // Undoes PopupOpenDisableObj with the same child indexes; the loop after it also activates
        // each listed object itself, which SetPopupHidden does only for the first.
        SetPopupHidden(false, [3, 4, 5]);
        foreach (var item in popupDisableObjList)
        {
            item.SetActive(true);
        }
    }

    /// <summary>Asks the host for the maker's other apps.</summary>
    public void MoreApp() => AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, AndroidManager.BRAND);

    /// <summary>Asks the host for the review prompt.</summary>
    public void ReviewApp() => AndroidManager.GetInstance.CallFunction(AndroidManager.REVIEW_APP);

    /// <summary>Switches the language and starts the scene over in it.</summary>
    public void ChangeLanguage(string language)
    {
        Util.GetInstance.SetLanguage(language);
        // Start runs again in the reloaded scene and sets the home texts anew.
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Sound on.</summary>
    public void SoundAllResume() => SetSound(true);

    /// <summary>Sound off.</summary>
    public void SoundAllMute() => SetSound(false);

    /// <summary>Quits the app.</summary>
    public void GameExit() => Application.Quit();

    /// <summary>Colours the sky in turn, forever.</summary>
    public IEnumerator CChangeColorBack() => LobbyRoutines.CChangeColorBack(_colorspectrum);

    /// <summary>The home slideshow of stage backgrounds.</summary>
    public IEnumerator CStageAction()
    {
        yield return new WaitForSeconds(4f);
        var count = BackgroundCount();
        // A slide needs one background coming in and another going out, so with fewer than two the
        // show ends here.
        if (count < 2)
        {
            yield break;
        }
        // The two indexes stay one step apart and wrap together: with 3 backgrounds the pairs
        // (current, before) run (1, 0), (2, 1), (0, 2), then (1, 0) again.
        var current = 1;
        var before = 0;
        while (true)
        {
            ScreenTools.PlaySound("DownJumpSnd");
            var incoming = stageBackgroundParentTransform!.GetChild(current);
            var outgoing = stageBackgroundParentTransform.GetChild(before);
            // The incoming background is put back at the waiting height each round, because its
            // last turn left it at y 0; it then slides down to 640 while the outgoing one moves
            // from 640 to 0.
            incoming.localPosition = new Vector3(BACKGROUND_X, BACKGROUND_WAITING_Y, 0f);
            incoming.gameObject.SetActive(true);
            incoming.TweenLocalMoveY(BACKGROUND_SHOWN_Y, 1f).SetEase(Ease.OutQuad);
            outgoing.TweenLocalMoveY(0f, 1f).SetEase(Ease.OutQuad);
            yield return new WaitForSeconds(1f);
            // Hidden only after the wait that matches the one-second tween, so it doesn't vanish
            // in mid-slide.
            outgoing.gameObject.SetActive(false);
            current = (current + 1) % count;
            before = (before + 1) % count;
            yield return new WaitForSeconds(2f);
        }
    }

    /// <summary>Pulses the avatar frame.</summary>
    public IEnumerator CAvatarImgAction()
    {
        var frame = avatarProfileImgTransform;
        while (frame is not null)
        {
            // Each tween's target is worked out from the scale at that moment, and each wait
            // equals the tween's time, so 1.0 grows to 1.1 and then returns to 1.0.
            frame.TweenScale(frame.localScale + new Vector3(AVATAR_PULSE, AVATAR_PULSE, 0f), AVATAR_PULSE_TIME);
            yield return new WaitForSeconds(AVATAR_PULSE_TIME);
            frame.TweenScale(frame.localScale - new Vector3(AVATAR_PULSE, AVATAR_PULSE, 0f), AVATAR_PULSE_TIME);
            yield return new WaitForSeconds(AVATAR_PULSE_TIME);
        }
    }

    /// <summary>Wipes the avatar picture, then draws the saved one.</summary>
    public IEnumerator CLoadProfile()
    {
        if (profileImg?.texture is Texture2D picture && cleanCanvas?.renderTexture is { } blank)
        {
            picture.LoadImage(blank.EncodeToPNG());
        }
        yield return new WaitForEndOfFrame();
        // If no picture can be read from the saved text, the wiped one stays.
        if (profileImg is not null && SavedPicture.FromBase64(Settings.GetString(PROFILE_TEXTURE_KEY)) is { } saved)
        {
            profileImg.texture = saved;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => _stageShow = StartCoroutine(CStageAction());

    /// <inheritdoc />
    protected override void Start()
    {
        ScreenTools.PlaySound("HomeBackground");
        if (Camera.main is { } camera)
        {
            // Recorded before any fighter can carry the camera off; ReturnCameraHome puts it back
            // here between stages.
            _cameraHomePosition = camera.transform.localPosition;
        }
        var host = ScreenTools.OpenGameHome();
        LiftForBanner(host.GetBannerRestHeight());
        if (account is { isLoginSuccess: false })
        {
            // The setup and the row handler are in place before the service starts, and an account
            // already logged in skips all three steps.
            account.setup = DefenceAccount.Setup(gameKind);
            account.profileFound += ShowRankPlayer;
            account.ServiceInitialized();
        }
        ShowProfilePicture();
        // Must be set before the next line, which hands the colours to the coroutine as it is
        // created.
        _colorspectrum = LobbyRoutines.SkyColours();
        StartCoroutine(CChangeColorBack());
        ApplyProfileValues();
        ApplyTextsAndSwitches();
        WearEarnedHats();
        ShowOneHomeLetter();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _trail.Follow(this, clickParticles, () => Util.GetInstance.GetTouchLocalPosition(transform));
        PickRankRow();
    }

    /// <summary>Levels up at home when the experience is full, then shows the level, bar and name.</summary>
    private void ApplyProfileValues()
    {
        LobbyRoutines.InitializedPlayerPref(userLevelTxt, userExpBarTransform);
        ShowUserName();
    }

    private void ShowUserName() => LobbyRoutines.ShowUserName(nameField, nameTxt);

    private void ApplyTextsAndSwitches()
    {
        LobbyRoutines.ApplySwitches(changeLanguageTransform, SoundAllResume, SoundAllMute);
        LobbyRoutines.ShowTexts(avatarTxtList, moreAppTxtList, rankTxtList, speechBalloon, Strings.Popup.RankSubTitleKnight, Strings.Popup.MyRankSubTitleKnight);
    }

    /// <summary>The home characters wear hats of stages already won.</summary>
    private void WearEarnedHats()
    {
        if (!Settings.HasKey(SAVED_STAGE_KEY))
        {
            // -1 means no stage won yet; CGameStart reads the same value to choose between the
            // first stage and the stage popup.
            Settings.SetInt(SAVED_STAGE_KEY, -1);
        }
        var saved = Settings.GetInt(SAVED_STAGE_KEY, -1);
        if (saved == -1)
        {
            return;
        }
        foreach (var unit in Children(mainCharacterParentTransform))
        {
            if (unit.GetComponent<Character>() is { } character)
            {
                // EarnedHat is drawn anew for each character, so they can wear different hats.
                WearHat(HatHolderOf(character), EarnedHat(saved), tint: false);
            }
        }
        WearHat(homeMainCharacterHatTransform, EarnedHat(saved), tint: true);
    }

    /// <summary>The home knight of a letter game carries one random letter.</summary>
    private void ShowOneHomeLetter()
    {
        if (gameKind == EGameKind.KnightDrawing || homeMainCharacterHangulTransform is not { childCount: > 0 } letters)
        {
            return;
        }
        var shown = Random.Range(0, letters.childCount);
        for (var i = 0; i < letters.childCount; i++)
        {
            letters.GetChild(i).gameObject.SetActive(i == shown);
        }
    }

    /// <summary>
    /// Picks a random index below the highest stage won, capped at the last hat: a saved stage of 5
    /// gives 0 to 4, and a saved stage of 1 gives 0.
    /// </summary>
    private int EarnedHat(int saved) => hatItems[Math.Min(Random.Range(0, Math.Max(1, saved)), hatItems.Length - 1)];

    /// <summary>
    /// Without an assigned holder, it's looked up by position as first child, fourth child, first
    /// child; the count check guards index 3. Null makes WearHat do nothing.
    /// </summary>
    private static Transform? HatHolderOf(Character character) =>
        character.hatParentTransform ?? (character.transform.childCount > 0 && character.transform.GetChild(0).childCount > 3 ? character.transform.GetChild(0).GetChild(3).GetChild(0) : null);

    /// <summary>Hides the default hat and shows another, tinted a little red when asked; returns the hat shown.</summary>
    private static GameObject? WearHat(Transform? hats, int hat, bool tint)
    {
        // Returns before anything is hidden, so the current hat stays on; ShowRankPlayer takes the
        // null as a sign to keep its previous hat.
        if (hats is null || hat >= hats.childCount)
        {
            return null;
        }
        // Hidden before the chosen hat is shown, so that choosing the default itself still leaves
        // it visible. Other hats aren't touched: hiding an earlier choice is up to the caller.
        hats.GetChild(DEFAULT_HAT).gameObject.SetActive(false);
        var shown = hats.GetChild(hat).gameObject;
        shown.SetActive(true);
        if (tint && shown.transform.childCount > 1 && shown.transform.GetChild(1).GetComponent<SpriteRenderer>() is { } part)
        {
            // Green and blue share one value while red stays at 255, so a lower draw gives a
            // stronger red; 160 is the strongest.
            var c = (byte)Random.Range(160, 255);
            part.color = Color.FromBytes(255, c, c);
        }
        return shown;
    }

    /// <summary>
    /// Also called by HomeComeback, so a picture saved on the drawing screen appears on return.
    /// With none saved, the frame is left as it is.
    /// </summary>
    private void ShowProfilePicture()
    {
        if (!Settings.HasKey(PROFILE_TEXTURE_KEY))
        {
            return;
        }
        ScreenTools.ShowOneOf(avatarProfileImgTransform, 0);
        profileImg?.gameObject.SetActive(true);
        StartCoroutine(CLoadProfile());
    }

    private void LiftForBanner(int height)
    {
        foreach (var item in bannerHeightTransforms)
        {
            ScreenTools.LiftForBanner(item, height);
        }
        for (var k = 0; k < bannerHeightSketchBookTransforms.Length; k++)
        {
            var book = bannerHeightSketchBookTransforms[k];
            var f = k == 0 ? FIRST_SKETCH_BOOK_LIFT : ScreenTools.BANNER_LIFT;
            ScreenTools.LiftForBanner(book, height, f);
            // The factor that lifts the book also shrinks its height, the first book using its
            // own. The scale is set outright, not multiplied, so a banner height of 0 gives
            // exactly 1.
            book.localScale = new Vector3(book.localScale.X, 1f - f * height * BANNER_SCALE, book.localScale.Z);
        }
        if (gameObj is { childCount: > 0 })
        {
            ScreenTools.LiftForBanner(gameObj.GetChild(0), height, GAME_OBJ_LIFT);
        }
    }

    private void SetSound(bool isOn) => LobbyRoutines.SetSound(isOn, soundOptionTransform);

    /// <summary>
    /// The first listed object is switched whole; for the others, only the given children of their
    /// first child are. Indexes past the end are skipped: with [3, 4, 5] and five children, just 3
    /// and 4 change.
    /// </summary>
    private void SetPopupHidden(bool isHidden, int[] children)
    {
        for (var i = 0; i < popupDisableObjList.Length; i++)
        {
            var item = popupDisableObjList[i];
            if (i == 0)
            {
                item.SetActive(!isHidden);
                continue;
            }
            if (item.transform.childCount == 0)
            {
                continue;
            }
            var inner = item.transform.GetChild(0);
            foreach (var c in children.Where(c => c < inner.childCount))
            {
                inner.GetChild(c).gameObject.SetActive(!isHidden);
            }
        }
    }
}
