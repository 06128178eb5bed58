using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The ice-cream shop: the home screen with its truck and buttons, and the shop played in days from 10:00 to 7:00,
/// where the child builds ice creams on the counter from dragged ingredients and serves them to customers.
/// </summary>
public sealed class IcecreamShopManager : Component
{
    /// <summary>The shop's scene.</summary>
    public const string SCENE_NAME = "IcecreamShopScene";

    /// <summary>The counter ice cream's template.</summary>
    public const string ORDER_MAIN_ICECREAM_PATH = "Prefabs/IcecreamShop/OrderMainIcecream";

    /// <summary>The settings key of the best money of a visit.</summary>
    public const string MONEY_KEY = "Money";

    /// <summary>Where the counter ice cream stands.</summary>
    public static readonly Vector3 counterPosition = new(512f, 190f, 0f);

    /// <summary>Parts of an ice cream: cone, scoops 1–3, top decoration, topping.</summary>
    public const int PARTS = 6;

    private const int CONE_PART = 0;
    private const int SCOOP_PART = 1;
    private const int TOP_PART = 4;
    private const int MATERIAL_PART = 5;
    private const int MAX_FLOOR = 2;
    private const int MORE_APPS_SHOWN = 9;
    private const int TOPPING_DAY = 2;
    private const int DECORATION_DAY = 4;
    private const int START_HOUR = 10;
    private const int END_HOUR = 7;
    private const int HALF_HOUR = 30;
    private const float TICK_SECONDS = 10f;
    private const float PICK_DISTANCE = 100f;
    private const float TOPPING_LIFT = 12f;
    private const float BLACK_FADE_TIME = 1.5f;
    private const float DAY_TEXT_FADE_TIME = 1f;
    private const float HINT_STEP_TIME = 0.15f;
    private const float BIN_OPEN_TIME = 0.5f;
    private const float START_BUTTON_STEP = 0.25f;
    private const float TRUCK_STEP = 1f;
    private const float TRUCK_RISE = 20f;
    private const float TILE_X = 512f;
    private const float TILE_TOP_Y = 2212f;
    private const float TILE_START_Y = 384f;
    private const float TILE_DROP = 1828f;
    private const float TILE_BOTTOM_Y = -1444f;
    private const float TILE_SCROLL_TIME = 10f;

    private static readonly PerEngine<IcecreamShopManager> _instances = new();
    private static readonly Vector3 _rankPopupPosition = new(512f, 384f, 0f);
    private static readonly Vector3 _hintBig = new(80f, 90f, 1f);
    private static readonly Vector3 _hintSmall = new(70f, 80f, 1f);
    private static readonly Vector3 _startButtonBig = new(2.2f, 2.7f, 1f);
    private static readonly Vector3 _startButtonSmall = new(2f, 2.5f, 1f);
    private static readonly Vector3 _truckSquashed = new(87f, 113f, 1f);
    private static readonly Vector3 _truckStretched = new(90f, 110f, 1f);

    /// <summary>The customer factory.</summary>
    public IcecreamShopClientFactory? icecreamShopClientFactory;

    /// <summary>Parent of the counter ice cream.</summary>
    public Transform? orderMainIcecreamTransform;

    /// <summary>The bin: child 0 the closed picture, child 1 the open one.</summary>
    public Transform? deleteBoxTransform;

    /// <summary>The full-screen darkness between days.</summary>
    public SpriteRenderer? blackLayer;

    /// <summary>The topping station, shown from day 2.</summary>
    public GameObject? materialObj;

    /// <summary>The top-decoration station, shown from day 4.</summary>
    public GameObject? topIcecreamObj;

    /// <summary>Parent of the dropped coins.</summary>
    public Transform? coinTransform;

    /// <summary>The store-name popup's text field.</summary>
    public InputField? storeName;

    /// <summary>The home screen's store-name label.</summary>
    public Text? storeNameLabel;

    /// <summary>Lifted above the banner.</summary>
    public Transform? addBannerTransform;

    /// <summary>The day number label.</summary>
    public Text? level;

    /// <summary>The price being paid, shown while a customer pays.</summary>
    public Text? posMoney;

    /// <summary>The money of this visit.</summary>
    public Text? totalMoney;

    /// <summary>The customers served.</summary>
    public Text? people;

    /// <summary>The clock's hour.</summary>
    public Text? hourTxt;

    /// <summary>The clock's minutes.</summary>
    public Text? minuteTxt;

    /// <summary>The time-up sign.</summary>
    public Transform? timeupTransform;

    /// <summary>Parent of the more-apps buttons.</summary>
    public Transform? moreAppTransform;

    /// <summary>The more-apps buttons, shuffled on every activation.</summary>
    public List<GameObject> moreAppList = [];

    /// <summary>The two home background tiles.</summary>
    public Transform[] loopBacks = [];

    /// <summary>The pulsing start button.</summary>
    public Transform? startBtnTransform;

    /// <summary>The bouncing truck.</summary>
    public Transform? icecreamTruckTransform;

    /// <summary>The home screen.</summary>
    public GameObject? home;

    /// <summary>The shop screen.</summary>
    public GameObject? game;

    /// <summary>The rank board popup.</summary>
    public Popup? rankPopup;

    /// <summary>The store-name popup.</summary>
    public Popup? storeNickNamePopup;

    /// <summary>The exit popup.</summary>
    public Popup? exitPopup;

    /// <summary>The account and rank-board routines.</summary>
    public AccountRoutines? account;

    /// <summary>The day number: 0 before the first day.</summary>
    public int currentLevel;

    /// <summary>The finished ice cream is being dragged.</summary>
    public bool isOrderMainIcecreamPicked;

    private readonly Vector3[] _topIcecreamPosList = [new(0f, 70f, 0f), new(0f, 95f, 0f), new(0f, 120f, 0f)];
    private readonly Vector3[] _materialPosList = [new(0f, 65f, 0f), new(0f, 89f, 0f), new(0f, 113f, 0f)];
    private readonly int[] _icecreamNums = [-1, -1, -1, -1, -1, -1];
    private GameObject? _orderMainIcecream;
    private int _floor = -1;
    private int _step;
    private bool _isTopIcecream;
    private bool _isMaterial;
    private GameObject? _touchObj;
    private Transform? _touchOriginTransform;
    private Coroutine? _hintCoroutine;
    private Coroutine? _loopBack;

    /// <summary>This scene's shop.</summary>
    public static IcecreamShopManager? instance => _instances.current;

    /// <summary>The rich-text label of the day title.</summary>
    public Text? DayTxt { get; set; }

    /// <summary>The counter ice cream, while there is one.</summary>
    public GameObject? orderMainIcecream => _orderMainIcecream.IsAlive() ? _orderMainIcecream : null;

    /// <summary>The counter ice cream's parts: cone, scoops 1–3, top decoration, topping; −1 where absent.</summary>
    public IReadOnlyList<int> icecreamNums => _icecreamNums;

    /// <summary>The ingredient being dragged, else null.</summary>
    public GameObject? touchObject => _touchObj;

    /// <summary>Leaves home and opens the shop's first day.</summary>
    public void StartGame()
    {
        home?.SetActive(false);
        game?.SetActive(true);
        var sound = SoundGameManager.GetInstance;
        sound?.StopSound("HomeBackground");
        sound?.PlaySound("GameBackground");
        sound?.PlaySound("GameBackground1");
        sound?.PlaySound("GameBackground2");
        NextDay();
    }

    /// <summary>Keeps the visit's money when it beats the stored best, then starts the scene over at home.</summary>
    public void HomeReturn()
    {
        var visit = Labels.Value(totalMoney);
        if (Settings.GetInt(MONEY_KEY) < visit)
        {
            Settings.SetInt(MONEY_KEY, visit);
        }
        SceneManager.LoadScene(SCENE_NAME);
    }

    /// <summary>The exit popup's answer: true quits, false closes the popup.</summary>
    public void GameExit(bool isExit)
    {
        if (isExit)
        {
            Application.Quit();
        }
        else
        {
            exitPopup?.Close();
        }
    }

    /// <summary>Opens the store-name popup.</summary>
    public void CreateStoreName() => storeNickNamePopup?.Open();

    /// <summary>Stores the typed store name (an empty one changes nothing) and closes the popup.</summary>
    public void NickNameCallBack()
    {
        var typed = (storeName?.text ?? "").Trim();
        if (typed.Length == 0)
        {
            // Nothing typed: the store keeps its name rather than becoming just " Store".
            storeNickNamePopup?.Close();
            return;
        }
        if (account is not null)
        {
            account.NickNameCallBack(typed);
        }
        else
        {
            Settings.SetString(AccountRoutines.USER_NAME_KEY, typed + IcecreamShopAccount.STORE_SUFFIX);
        }
        ShowStoreName();
        storeNickNamePopup?.Close();
    }

    /// <summary>Opens the rank board in the middle of the screen.</summary>
    public void RankPopupOpen()
    {
        if (rankPopup is not null)
        {
            rankPopup.transform.localPosition = _rankPopupPosition;
            rankPopup.Open();
        }
        account?.RankPopupOpen();
    }

    /// <summary>Closes the rank board.</summary>
    public void RankPopupClose()
    {
        rankPopup?.Close();
        account?.RankPopupClose();
    }

    /// <summary>Asks the host to open another app or game.</summary>
    public void MoreApp(string str) => AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, str);

    /// <summary>A recogniser reported success on the counter ice cream; an empty one goes back to its place.</summary>
    public void IcecreamToClientTouchComplete()
    {
        Debug.Log("Success Touched");
        if (_step == 0 && orderMainIcecream is { } icecream)
        {
            icecream.transform.localPosition = counterPosition;
        }
    }

    /// <summary>An ingredient was picked up: it shows and follows the finger anywhere on the game panel.</summary>
    public void ProgressingTouch(SpriteRenderer temp)
    {
        if (_touchObj.IsAlive())
        {
            return;
        }
        ScreenTools.PlaySound("PickedSnd");
        temp.color = temp.color.WithAlpha(1f);
        _touchObj = temp.gameObject;
        _touchOriginTransform = temp.transform.parent;
        temp.transform.SetParent(Util.GetInstance.GameTransformPanel?.transform, worldPositionStays: true);
    }

    /// <summary>The dragged ingredient is over the ice cream: it pulses.</summary>
    public void HintTouchStart()
    {
        StopCoroutine(_hintCoroutine);
        _hintCoroutine = StartCoroutine(CHintTouchStart());
    }

    /// <summary>The dragged ingredient left the ice cream: the pulse stops where it is.</summary>
    public void HintTouchStop()
    {
        StopCoroutine(_hintCoroutine);
        _hintCoroutine = null;
        if (_touchObj.IsAlive())
        {
            Tweens.Kill(_touchObj!.transform);
        }
    }

    /// <summary>Sends the dragged ingredient back to its station, hidden.</summary>
    public void FailTouchEnd()
    {
        if (!_touchObj.IsAlive())
        {
            return;
        }
        if (_touchObj!.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.color = renderer.color.WithAlpha(0f);
        }
        HintTouchStop();
        StartCoroutine(CSendBack(_touchObj, _touchOriginTransform));
    }

    /// <summary>An ingredient of that category was dropped on the ice cream: it is added when the assembly rules allow.</summary>
    public void CompleteTouchEnd(int num)
    {
        if (Util.GetInstance.IsNotTouched)
        {
            return;
        }
        if (_touchObj.IsAlive() && int.TryParse(_touchObj!.name, out var choice) && TryAddPart(num, choice))
        {
            ScreenTools.PlaySound("BubbleSnd");
            _step++;
        }
        FailTouchEnd();
    }

    /// <summary>Puts a fresh, empty ice cream on the counter.</summary>
    public void IcecreamReload()
    {
        Array.Fill(_icecreamNums, -1);
        _isTopIcecream = false;
        _isMaterial = false;
        _floor = -1;
        _step = 0;
        var template = Resources.Load<GameObject>(ORDER_MAIN_ICECREAM_PATH);
        if (template is null)
        {
            _orderMainIcecream = null;
            return;
        }
        _orderMainIcecream = Instantiate(template, orderMainIcecreamTransform);
        _orderMainIcecream.transform.localPosition = counterPosition;
    }

    /// <summary>Starts the next day: the sky, clock and labels reset, the stations of the day appear, the darkness lifts.</summary>
    public void NextDay()
    {
        if (BackgroundManager.instance is { } sky)
        {
            sky.currentTime = 0f;
        }
        if (timeupTransform is not null)
        {
            timeupTransform.localScale = Vector3.Zero;
        }
        Labels.Set(hourTxt, START_HOUR.ToString());
        Util.GetInstance.IsNotTouched = false;
        if (currentLevel % 2 == 1)
        {
            AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        }
        currentLevel++;
        if (currentLevel == TOPPING_DAY)
        {
            materialObj?.SetActive(true);
        }
        if (currentLevel == DECORATION_DAY)
        {
            topIcecreamObj?.SetActive(true);
        }
        Labels.Set(level, currentLevel.ToString());
        FadeBlackLayer(0f);
        StartCoroutine(CTimer());
        StartCoroutine(CNextDay());
    }

    /// <summary>Opens the day: a fresh ice cream, the day title, then the customers.</summary>
    public IEnumerator CNextDay()
    {
        IcecreamReload();
        yield return new WaitForSeconds(1f);
        ScreenTools.PlaySound("NewDaySnd");
        if (DayTxt is { } title)
        {
            title.text = currentLevel + " Day";
            Labels.FadeIn(title, DAY_TEXT_FADE_TIME);
        }
        yield return new WaitForSeconds(1.5f);
        if (DayTxt is not null)
        {
            Labels.Fade(DayTxt, 0f, DAY_TEXT_FADE_TIME);
        }
        icecreamShopClientFactory?.Setting(currentLevel);
        yield return new WaitForSeconds(1f);
        DayTxt?.gameObject.SetActive(false);
    }

    /// <summary>The shop clock: half an hour every 10 s from 10:00; at 7:00 the day ends.</summary>
    public IEnumerator CTimer()
    {
        var hour = START_HOUR;
        var minute = 0;
        Labels.Set(minuteTxt, "00");
        while (true)
        {
            yield return new WaitForSeconds(TICK_SECONDS);
            minute += HALF_HOUR;
            if (minute == HALF_HOUR * 2)
            {
                minute = 0;
                hour = hour % 12 + 1;
                Labels.Set(hourTxt, hour.ToString());
            }
            Labels.Set(minuteTxt, minute.ToString("00"));
            if (hour == END_HOUR)
            {
                Labels.Set(minuteTxt, "00");
                StartCoroutine(CGameEnd());
                yield break;
            }
        }
    }

    /// <summary>The day ends: whistles, everything on the counter goes, the darkness falls, the next day begins.</summary>
    public IEnumerator CGameEnd()
    {
        var sound = SoundGameManager.GetInstance;
        sound?.PlaySound("ShortWhistleSnd");
        Util.GetInstance.IsNotTouched = true;
        icecreamShopClientFactory?.Stop();
        timeupTransform?.TweenScale(1f, 1f).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(0.1f);
        FailTouchEnd();
        yield return new WaitForSeconds(0.02f);
        sound?.PlaySound("LongWhistleSnd");
        yield return new WaitForSeconds(0.08f);
        isOrderMainIcecreamPicked = false;
        DestroyChildren(orderMainIcecreamTransform);
        DestroyChildren(icecreamShopClientFactory?.transform);
        DestroyChildren(coinTransform);
        yield return new WaitForSeconds(1.8f);
        FadeBlackLayer(1f);
        yield return new WaitForSeconds(2f);
        NextDay();
    }

    /// <summary>Pulses the dragged ingredient while it is over the ice cream.</summary>
    public IEnumerator CHintTouchStart()
    {
        var dragged = _touchObj?.transform;
        while (dragged is not null && dragged.gameObject.IsAlive())
        {
            dragged.TweenScale(_hintBig, HINT_STEP_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(HINT_STEP_TIME);
            dragged.TweenScale(_hintSmall, HINT_STEP_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(HINT_STEP_TIME);
        }
    }

    /// <summary>Pulses the start button.</summary>
    public IEnumerator CStartBtnAction()
    {
        var button = startBtnTransform!;
        while (true)
        {
            button.TweenScale(_startButtonBig, START_BUTTON_STEP).SetEase(Ease.Linear);
            yield return new WaitForSeconds(START_BUTTON_STEP);
            button.TweenScale(_startButtonSmall, START_BUTTON_STEP).SetEase(Ease.Linear);
            yield return new WaitForSeconds(START_BUTTON_STEP);
        }
    }

    /// <summary>Bounces the truck: a squash up, a stretch down.</summary>
    public IEnumerator CIcecreamTruckAction()
    {
        var truck = icecreamTruckTransform!;
        while (true)
        {
            truck.TweenScale(_truckSquashed, TRUCK_STEP).SetEase(Ease.Linear);
            truck.TweenLocalMoveY(truck.localPosition.Y + TRUCK_RISE, TRUCK_STEP).SetEase(Ease.Linear);
            yield return new WaitForSeconds(TRUCK_STEP);
            truck.TweenScale(_truckStretched, TRUCK_STEP).SetEase(Ease.Linear);
            truck.TweenLocalMoveY(truck.localPosition.Y - TRUCK_RISE, TRUCK_STEP).SetEase(Ease.Linear);
            yield return new WaitForSeconds(TRUCK_STEP);
        }
    }

    /// <summary>Scrolls the two home tiles down without a seam.</summary>
    public IEnumerator CLoopBack() => new TileScroll(TILE_X, TILE_TOP_Y, TILE_START_Y, TILE_DROP, TILE_BOTTOM_Y, TILE_SCROLL_TIME).Run(loopBacks);

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _loopBack = StartCoroutine(CLoopBack());
        ShuffleMoreApps();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCoroutine(_loopBack);
        _loopBack = null;
        TileScroll.Stop(loopBacks);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ScreenTools.PlaySound("HomeBackground");
        var host = ScreenTools.OpenGameHome();
        WriteDefaults();
        if (account is { isLoginSuccess: false })
        {
            account.setup = IcecreamShopAccount.Setup();
            account.ServiceInitialized();
        }
        if (addBannerTransform is not null)
        {
            ScreenTools.LiftForBanner(addBannerTransform, host.GetBannerRestHeight());
        }
        ShowStoreName();
        StartCoroutine(CStartBtnAction());
        StartCoroutine(CIcecreamTruckAction());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var util = Util.GetInstance;
        var isHome = home is { activeSelf: true };
        if (Input.GetKeyDown(KeyCode.Escape) && !util.IsPopup && isHome)
        {
            exitPopup?.Open();
        }
        if (isHome || util.IsNotTouched)
        {
            return;
        }
        var finger = FingerLocal();
        if (Input.GetMouseButtonDown(0) && _step > 0 && orderMainIcecream is { } picked
            && Vector2.Distance(Flat(finger), Flat(picked.transform.localPosition)) < PICK_DISTANCE)
        {
            ScreenTools.PlaySound("PickedSnd");
            isOrderMainIcecreamPicked = true;
        }
        if (Input.GetMouseButton(0) && isOrderMainIcecreamPicked)
        {
            if (orderMainIcecream is { } dragged)
            {
                dragged.transform.localPosition = new Vector3(finger.X, finger.Y, dragged.transform.localPosition.Z);
            }
            else
            {
                isOrderMainIcecreamPicked = false;
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            ReleaseIcecream();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void DestroyChildren(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }
        for (var i = 0; i < parent.childCount; i++)
        {
            Destroy(parent.GetChild(i).gameObject);
        }
    }

    private static IEnumerator CSendBack(GameObject ingredient, Transform? origin)
    {
        yield return new WaitForEndOfFrame();
        if (ingredient.IsAlive())
        {
            ingredient.transform.SetParent(origin, worldPositionStays: false);
            ingredient.transform.localPosition = Vector3.Zero;
        }
        var shop = instance;
        if (shop is not null && shop._touchObj == ingredient)
        {
            shop._touchObj = null;
            shop._touchOriginTransform = null;
        }
    }

    private bool TryAddPart(int num, int choice)
    {
        var icecream = orderMainIcecream?.transform;
        if (icecream is null)
        {
            return false;
        }
        switch (num)
        {
            case CONE_PART when _step == 0:
                ShowChoice(icecream, CONE_PART, choice);
                return true;
            case SCOOP_PART when _step > 0 && _floor < MAX_FLOOR && !_isTopIcecream && !_isMaterial:
                _floor++;
                ShowChoice(icecream, _floor + 1, choice);
                return true;
            case TOP_PART when _floor >= 0 && !_isTopIcecream:
                icecream.GetChild(TOP_PART).localPosition = _topIcecreamPosList[_floor];
                if (_isMaterial)
                {
                    icecream.GetChild(MATERIAL_PART).localPosition += new Vector3(0f, TOPPING_LIFT, 0f);
                }
                _isTopIcecream = true;
                ShowChoice(icecream, TOP_PART, choice);
                return true;
            case MATERIAL_PART when _floor >= 0 && !_isMaterial:
                icecream.GetChild(MATERIAL_PART).localPosition = _materialPosList[_floor] + new Vector3(0f, _isTopIcecream ? TOPPING_LIFT : 0f, 0f);
                _isMaterial = true;
                ShowChoice(icecream, MATERIAL_PART, choice);
                return true;
            default:
                return false;
        }
    }

    private void ShowChoice(Transform icecream, int group, int choice)
    {
        var parts = icecream.GetChild(group);
        if (choice < 0 || choice >= parts.childCount)
        {
            Debug.LogWarning("Ingredient " + choice + " has no picture in part group " + group);
            return;
        }
        parts.GetChild(choice).gameObject.SetActive(true);
        _icecreamNums[group] = choice;
    }

    private void ReleaseIcecream()
    {
        var icecream = orderMainIcecream;
        if (!isOrderMainIcecreamPicked || icecream is null)
        {
            if (icecream is not null)
            {
                icecream.transform.localPosition = counterPosition;
            }
            isOrderMainIcecreamPicked = false;
            return;
        }
        var hit = Physics2D.Raycast(Util.GetInstance.GetTouchPosition(), Vector2.Zero).collider?.gameObject;
        if (hit is not null && hit.name.Contains("IcecreamShopClient") && hit.GetComponent<IcecreamShopClient>() is { } client)
        {
            client.PickedIcecream(icecream, [.. _icecreamNums]);
            IcecreamReload();
        }
        else if (hit is not null && hit.name.Contains("DeleteBox"))
        {
            StartCoroutine(CDeleteIcecream(icecream));
        }
        else
        {
            icecream.transform.localPosition = counterPosition;
        }
        isOrderMainIcecreamPicked = false;
    }

    private IEnumerator CDeleteIcecream(GameObject icecream)
    {
        ScreenTools.PlaySound("FadeDownSnd");
        ShowBin(isOpen: true);
        Destroy(icecream);
        IcecreamReload();
        yield return new WaitForSeconds(BIN_OPEN_TIME);
        ShowBin(isOpen: false);
    }

    private void ShowBin(bool isOpen) => ScreenTools.ShowOneOf(deleteBoxTransform, isOpen ? 1 : 0);

    private void FadeBlackLayer(float alpha)
    {
        if (blackLayer is { } layer)
        {
            Tweens.Kill(layer);
            Tweens.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, BLACK_FADE_TIME).SetTarget(layer);
        }
    }

    private void WriteDefaults()
    {
        if (!Settings.HasKey(AccountRoutines.USER_NAME_KEY))
        {
            Settings.SetString(AccountRoutines.USER_NAME_KEY, IcecreamShopAccount.DefaultStoreName());
        }
        if (!Settings.HasKey(MONEY_KEY))
        {
            Settings.SetInt(MONEY_KEY, 0);
        }
    }

    private void ShowStoreName() => Labels.Set(storeNameLabel, Settings.GetString(AccountRoutines.USER_NAME_KEY));

    private void ShuffleMoreApps()
    {
        if (moreAppTransform is not null)
        {
            ScreenTools.ShuffleUnder(moreAppTransform, moreAppList, MORE_APPS_SHOWN);
        }
    }

    private Vector3 FingerLocal()
    {
        var util = Util.GetInstance;
        var panel = util.GameTransformPanel;
        return util.GetTouchLocalPosition(panel.IsAlive() ? panel!.transform : transform);
    }
}
