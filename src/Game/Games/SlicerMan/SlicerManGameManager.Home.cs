using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    /// <summary>The settings key of the player's level.</summary>
    public const string USER_LEVEL_KEY = "UserLevel";

    /// <summary>The settings key of the experience other games of the app store.</summary>
    public const string USER_EXP_KEY = "UserExp";

    /// <summary>The settings keys of the owned-item record counts and records (the record's number follows the latter).</summary>
    public const string HAT_COUNT_KEY = "HatGetItemCount";
    public const string HAT_RECORD_KEY = "HatGetItem";
    public const string WEAPON_COUNT_KEY = "WeaponGetItemCount";
    public const string WEAPON_RECORD_KEY = "WeaponGetItem";

    /// <summary>How many more-app buttons are offered of the ten.</summary>
    public const int MORE_APPS_SHOWN = 9;

    private const float FULL_EXP = 100f;
    private const float START_PULSE_BIG = 2.4f;
    private const float START_PULSE_SMALL = 2.2f;
    private const float START_PULSE_STEP = 0.25f;
    private const float BOB_RISE = 20f;
    private const float BOB_STEP = 2f;
    private const float BANNER_SHARE = 0.4f;

    /// <summary>The home avatar: the hero in his outfit, never fighting.</summary>
    public PaperManActor? avatarActor;

    /// <summary>The home sister, in the hero's hat.</summary>
    public GameObject? avatarSister;

    /// <summary>The home avatar's speech bubbles.</summary>
    public Transform? avatarBubbleTransform;

    /// <summary>The start button, which pulses.</summary>
    public Transform? startBtnTransform;

    /// <summary>The home background, which bobs.</summary>
    public Transform? homeBackgroundTransform;

    /// <summary>The more-app buttons' holder.</summary>
    public Transform? moreAppTransform;

    /// <summary>The ten more-app buttons.</summary>
    public List<GameObject> moreAppList = [];

    /// <summary>The exit question.</summary>
    public Popup? exitPopup;

    /// <summary>The naming popup.</summary>
    public Popup? nickNamePopup;

    /// <summary>The naming popup's text field.</summary>
    public InputField? nickName;

    /// <summary>The closet.</summary>
    public Popup? avatarPopup;

    /// <summary>The closet's toggle lists: toggle k stands for item k.</summary>
    public Transform? weaponAvatarToggleTransform;

    public Transform? hatAvatarToggleTransform;

    public Transform? skinAvatarToggleTransform;

    public Transform? faceAvatarToggleTransform;

    public Transform? hairAvatarToggleTransform;

    public Transform? glassesAvatarToggleTransform;

    /// <summary>Held up by part of the banner's height.</summary>
    public Transform? addBannerHeightTransform;

    /// <summary>The account and rank-board routines; null plays offline.</summary>
    public AccountRoutines? account;

    /// <summary>Opens the closet with the worn items switched on.</summary>
    public void AvatarPopupOpen()
    {
        avatarPopup?.Open();
        LoadOwnedItems();
        ScreenTools.PlaySound("SpeechAvatar");
        SwitchOn(weaponAvatarToggleTransform, Worn(PaperManActor.WEAPON_KEY));
        SwitchOn(hatAvatarToggleTransform, Settings.GetInt(PaperManActor.HAT_KEY));
        SwitchOn(skinAvatarToggleTransform, Worn(PaperManActor.SKIN_KEY));
        SwitchOn(faceAvatarToggleTransform, Worn(PaperManActor.FACE_KEY));
        SwitchOn(hairAvatarToggleTransform, Worn(PaperManActor.HAIR_KEY));
        SwitchOn(glassesAvatarToggleTransform, Settings.GetInt(PaperManActor.GLASSES_KEY, PaperManActor.NONE));
        ShowHomeFigures(false);
        moreAppTransform?.gameObject.SetActive(false);
    }

    /// <summary>Stores the chosen outfit, sends it to the profile row and dresses the home figures in it.</summary>
    public void AvatarPopupClose()
    {
        avatarPopup?.Close();
        var weapon = Chosen(weaponAvatarToggleTransform);
        Settings.SetInt(PaperManActor.WEAPON_KEY, weapon);
        Settings.SetString(WEAPON_KIND_KEY, WeaponCatalog.IsStaffWorn(weapon) ? STAFF : SWORD);
        Settings.SetInt(PaperManActor.HAT_KEY, Chosen(hatAvatarToggleTransform));
        Settings.SetInt(PaperManActor.SKIN_KEY, Chosen(skinAvatarToggleTransform));
        Settings.SetInt(PaperManActor.FACE_KEY, Chosen(faceAvatarToggleTransform));
        Settings.SetInt(PaperManActor.HAIR_KEY, Chosen(hairAvatarToggleTransform));
        Settings.SetInt(PaperManActor.GLASSES_KEY, Chosen(glassesAvatarToggleTransform));
        account?.ProfileUpdate(SlicerManAccount.outfitColumns);
        ShowHomeFigures(true);
        moreAppTransform?.gameObject.SetActive(true);
    }

    /// <summary>Opens the naming popup.</summary>
    public void CreateNickName()
    {
        ShowHomeFigures(false);
        nickName?.SetTextWithoutNotify("");
        nickNamePopup?.Open();
        ScreenTools.PlaySound("SpeechCreateName");
    }

    /// <summary>Stores the typed name; an empty one keeps the old name.</summary>
    public void NickNameCallBack()
    {
        ShowHomeFigures(true);
        var typed = (nickName?.text ?? "").Trim();
        if (typed.Length > 0)
        {
            if (account is not null)
            {
                account.NickNameCallBack(typed);
                // The profile row's name is what the rank board's balloon says: it must not stay the first one.
                account.ProfileUpdate(SlicerManAccount.nameColumns);
            }
            else
            {
                Settings.SetString(AccountRoutines.USER_NAME_KEY, typed);
            }
        }
        avatarBubbleTransform?.gameObject.SetActive(false);
        nickNamePopup?.Close();
    }

    /// <summary>Asks the host to open another app of the maker's, by the button's own text.</summary>
    public void MoreApp(string str) => AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, str);

    /// <summary>The exit question's answer: true quits, false closes the question.</summary>
    public void GameExit(bool isExit)
    {
        if (isExit)
        {
            Application.Quit();
            return;
        }
        exitPopup?.Close();
    }

    /// <inheritdoc />
    protected override void OnEnable() => ShuffleMoreApps();

    /// <summary>The first activation: host calls, the stored progress and outfit, the account, the home's motion.</summary>
    private void HomeStart()
    {
        ScreenTools.PlaySound("HomeBackground");
        var host = ScreenTools.OpenGameHome();
        InitializedPlayerPref();
        if (account is { isLoginSuccess: false })
        {
            account.setup = SlicerManAccount.Setup();
            account.profileFound += ShowRankOutfit;
            account.ServiceInitialized();
        }
        StartHomeMotion();
        if (addBannerHeightTransform is not null)
        {
            ScreenTools.LiftForBanner(addBannerHeightTransform, host.GetBannerRestHeight(), BANNER_SHARE);
        }
        gameObject.AddComponent<SlicerManHomeWatch>().manager = this;
    }

    /// <summary>Each frame at home: the back key and the rank toggles.</summary>
    internal void HomeUpdate()
    {
        WatchBackKey();
        PickRankRow();
    }

    /// <summary>The level check, the defaults, the owned items and the stored coins and stage.</summary>
    private void InitializedPlayerPref()
    {
        if (Settings.HasKey(USER_EXP_KEY) && Settings.GetFloat(USER_EXP_KEY) >= FULL_EXP)
        {
            Settings.SetFloat(USER_EXP_KEY, 0f);
            Settings.SetInt(USER_LEVEL_KEY, Settings.GetInt(USER_LEVEL_KEY, 1) + 1);
        }
        var hadStage = Settings.HasKey(STAGE_KEY);
        var hadCoins = Settings.HasKey(COIN_KEY);
        WriteDefaults();
        LoadOwnedItems();
        avatarBubbleTransform?.gameObject.SetActive(false);
        LoadProgress(hadStage, hadCoins);
    }

    private static void WriteDefaults()
    {
        Default(COIN_KEY, () => Settings.SetInt(COIN_KEY, 0));
        Default(USER_LEVEL_KEY, () => Settings.SetInt(USER_LEVEL_KEY, 1));
        Default(USER_EXP_KEY, () => Settings.SetFloat(USER_EXP_KEY, 0f));
        Default(AccountRoutines.USER_NAME_KEY, () => Settings.SetString(AccountRoutines.USER_NAME_KEY, SlicerManAccount.DefaultUserName()));
        Default(HAT_COUNT_KEY, () => Settings.SetInt(HAT_COUNT_KEY, 0));
        Default(WEAPON_COUNT_KEY, () => Settings.SetInt(WEAPON_COUNT_KEY, 0));
        Default(WEAPON_KIND_KEY, () => Settings.SetString(WEAPON_KIND_KEY, SWORD));
        Default(STAGE_KEY, () => Settings.SetInt(STAGE_KEY, 0));
        Default(PaperManActor.GLASSES_KEY, () => Settings.SetInt(PaperManActor.GLASSES_KEY, PaperManActor.NONE));
    }

    private static void Default(string key, Action write)
    {
        if (!Settings.HasKey(key))
        {
            write();
        }
    }

    /// <summary>The owned hats and weapons from their records, their closet entries shown.</summary>
    private void LoadOwnedItems()
    {
        LoadRecords(HAT_COUNT_KEY, HAT_RECORD_KEY, hatGetItems, hatAvatarToggleTransform);
        LoadRecords(WEAPON_COUNT_KEY, WEAPON_RECORD_KEY, weaponGetItems, weaponAvatarToggleTransform);
    }

    private static void LoadRecords(string countKey, string recordKey, List<int> owned, Transform? toggles)
    {
        var count = Settings.GetInt(countKey);
        for (var n = 0; n < count; n++)
        {
            var item = Settings.GetInt(recordKey + n, PaperManActor.NONE);
            owned.Add(item);
            if (toggles is not null && item >= 0 && item < toggles.childCount)
            {
                toggles.GetChild(item).gameObject.SetActive(true);
            }
        }
    }

    /// <summary>The start button pulses and the background bobs, as tweens: the way home stops every routine.</summary>
    private void StartHomeMotion()
    {
        if (startBtnTransform is { } start)
        {
            Tweens.Sequence()
                .Append(start.TweenScale(START_PULSE_BIG, START_PULSE_STEP).SetEase(Ease.Linear))
                .AppendInterval(START_PULSE_STEP)
                .Append(start.TweenScale(START_PULSE_SMALL, START_PULSE_STEP).SetEase(Ease.Linear))
                .AppendInterval(START_PULSE_STEP)
                .SetLoops(-1).SetTarget(start);
        }
        if (homeBackgroundTransform is { } back)
        {
            var y = back.localPosition.Y;
            Tweens.Sequence()
                .Append(back.TweenLocalMoveY(y + BOB_RISE, BOB_STEP).SetEase(Ease.Linear))
                .AppendInterval(BOB_STEP)
                .Append(back.TweenLocalMoveY(y, BOB_STEP).SetEase(Ease.Linear))
                .AppendInterval(BOB_STEP)
                .SetLoops(-1).SetTarget(back);
        }
    }

    /// <summary>Nine of the ten more apps, in a new order at each activation.</summary>
    private void ShuffleMoreApps()
    {
        if (moreAppTransform is not null)
        {
            ScreenTools.ShuffleUnder(moreAppTransform, moreAppList, MORE_APPS_SHOWN);
        }
    }

    /// <summary>The back key at home, no popup open: the exit question.</summary>
    private void WatchBackKey()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !Util.GetInstance.IsPopup && homeObj is { activeSelf: true })
        {
            exitPopup?.Open();
        }
    }

    /// <summary>Shows or hides the home avatar and sister; shown again, they dress in the stored outfit.</summary>
    private void ShowHomeFigures(bool shown)
    {
        avatarActor?.gameObject.SetActive(shown);
        avatarSister?.SetActive(shown);
    }

    /// <summary>Switches a list's toggle of that item on, the others off; none for −1 (or an item not listed).</summary>
    private static void SwitchOn(Transform? toggles, int item)
    {
        if (toggles is null)
        {
            return;
        }
        for (var k = 0; k < toggles.childCount; k++)
        {
            toggles.GetChild(k).GetComponent<Toggle>()?.SetIsOnWithoutNotify(k == item);
        }
    }

    /// <summary>The item whose toggle is on, −1 for none.</summary>
    private static int Chosen(Transform? toggles)
    {
        for (var k = 0; toggles is not null && k < toggles.childCount; k++)
        {
            if (toggles.GetChild(k).GetComponent<Toggle>() is { isOn: true })
            {
                return k;
            }
        }
        return PaperManActor.NONE;
    }

    /// <summary>A worn-item number whose default is the first entry.</summary>
    private static int Worn(string key) => Settings.GetInt(key, PaperManActor.NONE) is var k and not PaperManActor.NONE ? k : 0;
}
