using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>One customer: walks to a counter place, shows an order, refuses wrong ice creams, pays a right one with a coin.</summary>
public sealed class IcecreamShopClient : Component
{
    /// <summary>The template customers are copied from.</summary>
    public const string TEMPLATE_PATH = "Prefabs/IcecreamShop/IcecreamShopClient";

    /// <summary>The template of the coin a paying customer drops.</summary>
    public const string COIN_PATH = "Prefabs/IcecreamShop/Coin";

    /// <summary>Where customers come in from and walk off to.</summary>
    public static readonly Vector3 entryPoint = new(1200f, 434f, 0f);

    /// <summary>Where customers leave to.</summary>
    public static readonly Vector3 exitPoint = new(-150f, 434f, 0f);

    private const float WALK_SPEED = 300f;
    private const float WALK_HOP_HEIGHT = 25f;
    private const float WALK_HOP_TIME = 0.3f;
    private const float REST_MOVE_TIME = 0.15f;
    private const float IDLE_FIRST_WAIT = 5f;
    private const float IDLE_HOP_HEIGHT = 50f;
    private const float IDLE_HOP_TIME = 0.5f;
    private const float IDLE_FOOT_WAIT = 0.25f;
    private const float IDLE_REST_WAIT = 7f;
    private const float SPEECH_SCALE = 100f;
    private const float SPEECH_TIME = 0.35f;
    private const float ORDER_WAIT = 0.3f;
    private const float PAY_WAIT = 0.5f;
    private const float COIN_PULSE_SCALE = 110f;
    private const float COIN_SCALE = 100f;
    private const float COIN_PULSE_TIME = 0.25f;
    private const float TOPPING_LIFT = 12f;
    private const int FACES = 3;
    private const int FACE_ORDER = -9;
    private const int HELD_PART_ORDER_SHIFT = -8;
    private const int MAX_REFUSALS = 3;
    private const int PARTS = 6;

    private static readonly Vector3 _heldOffset = new(-94f, 75f, 0f);
    private static readonly Vector3 _coinOffset = new(0f, -10f, 0f);

    /// <summary>Where the price shows while the customer pays: over the head, clear of the ice cream held at the side.</summary>
    private static readonly Vector3 _priceOffset = new(0f, 186f, 0f);

    private readonly Vector3[] _arrivePosList = [new(245f, 434f, 0f), new(512f, 434f, 0f), new(779f, 434f, 0f)];
    // The bubble's ice cream stands at (-133, 44) at three quarters of the counter's size.
    private readonly Vector3[] _topIcecreamPosList = [new(-133f, 96.5f, 0f), new(-133f, 115.25f, 0f), new(-133f, 134f, 0f)];
    private readonly Vector3[] _materialPosList = [new(-133f, 92.75f, 0f), new(-133f, 110.75f, 0f), new(-133f, 128.75f, 0f)];

    private Transform? _characterTransform;
    private Transform? _speechTransform;
    private Transform? _materialTransform;
    private Transform? _topIcecreamTransform;
    private Transform? _icecreamThreeFloorTransform;
    private Transform? _icecreamTwoFloorTransform;
    private Transform? _icecreamOneFloorTransform;
    private Transform? _downConeTransform;

    private int _currentLevel;
    private int _currentIndex;
    private int _currentCharacter;
    private int _currentEmotion;
    private int _floor;
    private int _coin;
    private GameObject? _coinObj;
    private bool _characterDestroy;
    private int _currentCone = -1;
    private int _currentIceCreamOneFloor = -1;
    private int _currentIceCreamTwoFloor = -1;
    private int _currentIceCreamThreeFloor = -1;
    private int _currentTopIcecream = -1;
    private int _material = -1;

    private Coroutine? _moveJump;
    private Coroutine? _idleJump;
    private Coroutine? _coinPulse;

    /// <summary>The order as six parts: cone, scoops 1–3, top decoration, topping; −1 where absent.</summary>
    public int[] order => [_currentCone, _currentIceCreamOneFloor, _currentIceCreamTwoFloor, _currentIceCreamThreeFloor, _currentTopIcecream, _material];

    /// <summary>What this order pays.</summary>
    public int payment => _coin;

    /// <summary>The counter place 0–2.</summary>
    public int placeIndex => _currentIndex;

    /// <summary>The character number 0–5.</summary>
    public int character => _currentCharacter;

    /// <summary>Refusals so far.</summary>
    public int emotion => _currentEmotion;

    /// <summary>The dropped coin while it waits, else null.</summary>
    public GameObject? coinObject => _coinObj.IsAlive() ? _coinObj : null;

    /// <summary>Starts a customer of that day level for a counter place, as that character.</summary>
    public void Setting(int lv, int index, int character)
    {
        _currentLevel = lv;
        _currentIndex = index;
        _currentCharacter = character;
        ScreenTools.ShowOneOf(_characterTransform, character, _characterTransform!.childCount);
        transform.localPosition = entryPoint;
        StartWalk();
        transform.TweenLocalMove(_arrivePosList[index], WALK_SPEED).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Arrived);
    }

    /// <summary>Serves an ice cream with its six parts: the right one is taken and paid, a wrong one refused.</summary>
    public void PickedIcecream(GameObject icecream, int[] IcecreamNums)
    {
        if (IcecreamNums.SequenceEqual(order))
        {
            ScreenTools.PlaySound("SpeechTk_" + _currentCharacter);
            Hold(icecream);
            StartCoroutine(CSuccessAction());
        }
        else
        {
            ScreenTools.PlaySound("SpeechNo_" + _currentCharacter);
            Destroy(icecream);
            StartCoroutine(CFailAction());
        }
    }

    /// <summary>The coin was tapped: the payment goes to the money total and the place is freed.</summary>
    public void GetCoin()
    {
        ScreenTools.PlaySound("CoinGetSnd");
        StopCoroutine(_coinPulse);
        _coinPulse = null;
        Destroy(_coinObj);
        _coinObj = null;
        var shop = IcecreamShopManager.instance;
        Labels.Add(shop?.totalMoney, _coin);
        IcecreamShopClientFactory.instance?.Release(_currentIndex, _currentCharacter);
        EndOneOfTwo();
    }

    /// <summary>Walks in, orders, waits, pays: the order routine.</summary>
    public IEnumerator CMakeIcecream()
    {
        ScreenTools.PlaySound("SpeechHello_" + _currentCharacter);
        SetColliderEnabled(true);
        _speechTransform!.TweenScale(SPEECH_SCALE, SPEECH_TIME).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(ORDER_WAIT);
        MakeOrder();
    }

    /// <summary>Hops on the spot while walking: a foot sound and a small hop every 0.3 s.</summary>
    public IEnumerator CMoveJumpAction()
    {
        var figure = Figure();
        while (true)
        {
            ScreenTools.PlaySound("FootSnd");
            figure.TweenLocalJump(figure.localPosition, WALK_HOP_HEIGHT, 1, WALK_HOP_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(WALK_HOP_TIME);
        }
    }

    /// <summary>Hops now and then while waiting at the counter.</summary>
    public IEnumerator CJumpAction()
    {
        var figure = Figure();
        yield return new WaitForSeconds(IDLE_FIRST_WAIT);
        while (true)
        {
            ScreenTools.PlaySound("FootSnd");
            figure.TweenLocalJump(figure.localPosition, IDLE_HOP_HEIGHT, 2, IDLE_HOP_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(IDLE_FOOT_WAIT);
            ScreenTools.PlaySound("FootSnd");
            yield return new WaitForSeconds(IDLE_REST_WAIT);
        }
    }

    /// <summary>A wrong ice cream: a sadder face, and at the third the customer walks off angry.</summary>
    public IEnumerator CFailAction()
    {
        _currentEmotion++;
        if (_currentEmotion < MAX_REFUSALS)
        {
            var faces = Figure();
            faces.GetChild(_currentEmotion - 1).gameObject.SetActive(false);
            faces.GetChild(_currentEmotion).gameObject.SetActive(true);
            yield break;
        }
        ScreenTools.PlaySound("EatFailSnd");
        SetColliderEnabled(false);
        HideOrder();
        StopIdle();
        StartWalk();
        transform.TweenLocalMove(exitPoint, WALK_SPEED).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            IcecreamShopClientFactory.instance?.Release(_currentIndex, _currentCharacter);
            Destroy(gameObject);
        });
    }

    /// <summary>A right ice cream: the price shows, a coin drops, the customer walks off happy.</summary>
    public IEnumerator CSuccessAction()
    {
        var shop = IcecreamShopManager.instance;
        StopIdle();
        SetColliderEnabled(false);
        if (shop?.posMoney is { } price)
        {
            price.gameObject.SetActive(true);
            price.text = "$ " + _coin;
            price.transform.position = transform.position + _priceOffset;
        }
        HideOrder();
        ShowFace(0);
        yield return new WaitForSeconds(PAY_WAIT);
        Labels.Add(shop?.people, 1);
        DropCoin(shop);
        yield return new WaitForSeconds(PAY_WAIT);
        shop?.posMoney?.gameObject.SetActive(false);
        StartWalk();
        transform.TweenLocalMove(exitPoint, WALK_SPEED).SetSpeedBased().SetEase(Ease.Linear).OnComplete(EndOneOfTwo);
    }

    /// <summary>Pulses the dropped coin until it is collected.</summary>
    public IEnumerator CCoinAction()
    {
        var coin = _coinObj!.transform;
        while (true)
        {
            coin.TweenScale(COIN_PULSE_SCALE, COIN_PULSE_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(COIN_PULSE_TIME);
            coin.TweenScale(COIN_SCALE, COIN_PULSE_TIME).SetEase(Ease.Linear);
            yield return new WaitForSeconds(COIN_PULSE_TIME);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _characterTransform = transform.GetChild(0);
        _speechTransform = transform.GetChild(1);
        _materialTransform = transform.GetChild(2);
        _topIcecreamTransform = transform.GetChild(3);
        _icecreamThreeFloorTransform = transform.GetChild(4);
        _icecreamTwoFloorTransform = transform.GetChild(5);
        _icecreamOneFloorTransform = transform.GetChild(6);
        _downConeTransform = transform.GetChild(7);
    }

    private static int Pick(Transform group) => Random.Range(0, group.childCount);

    private static int CoinFlip() => Random.Range(0, 2);

    private static int PartPayment() => Random.Range(3, 5);

    private void Arrived()
    {
        StopWalk();
        Figure().TweenLocalMove(Vector3.Zero, REST_MOVE_TIME);
        StartCoroutine(CMakeIcecream());
        _idleJump = StartCoroutine(CJumpAction());
    }

    private void MakeOrder()
    {
        var level = _currentLevel;
        _currentCone = Show(_downConeTransform!);
        _coin = PartPayment();
        _currentIceCreamOneFloor = Show(_icecreamOneFloorTransform!);
        _floor = 1;
        if (level >= 5 && (level >= 10 || CoinFlip() == 0))
        {
            _currentIceCreamTwoFloor = Show(_icecreamTwoFloorTransform!);
            _coin += PartPayment();
            _floor = 2;
        }
        if (level >= 7 && (CoinFlip() == 0 || level >= 14) && _floor == 2)
        {
            _currentIceCreamThreeFloor = Show(_icecreamThreeFloorTransform!);
            _coin += PartPayment();
            _floor = 3;
        }
        var hasDecoration = level >= 4 && CoinFlip() == 0;
        if (hasDecoration)
        {
            _coin++;
            _currentTopIcecream = Show(_topIcecreamTransform!);
            _topIcecreamTransform!.localPosition = _topIcecreamPosList[_floor - 1];
        }
        if (level >= 2 && CoinFlip() == 0)
        {
            _coin++;
            _material = Show(_materialTransform!);
            _materialTransform!.localPosition = _materialPosList[_floor - 1] + (hasDecoration ? new Vector3(0f, TOPPING_LIFT, 0f) : Vector3.Zero);
        }
    }

    /// <summary>Shows a random choice of the group and returns its number.</summary>
    private static int Show(Transform group)
    {
        var choice = Pick(group);
        group.GetChild(choice).gameObject.SetActive(true);
        return choice;
    }

    private void Hold(GameObject icecream)
    {
        var figure = Figure();
        icecream.transform.SetParent(figure, worldPositionStays: true);
        icecream.transform.position = transform.position + _heldOffset;
        for (var face = 0; face < FACES; face++)
        {
            if (figure.GetChild(face).GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.sortingOrder = FACE_ORDER;
            }
        }
        for (var group = 0; group < Math.Min(PARTS, icecream.transform.childCount); group++)
        {
            foreach (var part in icecream.transform.GetChild(group).GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                part.sortingOrder = group + HELD_PART_ORDER_SHIFT;
            }
        }
    }

    private void DropCoin(IcecreamShopManager? shop)
    {
        var template = Resources.Load<GameObject>(COIN_PATH);
        if (template is null)
        {
            return;
        }
        var coin = Instantiate(template, shop?.coinTransform);
        coin.transform.position = transform.position + _coinOffset;
        _coinObj = coin;
        var gesture = coin.GetComponent<UserInputGestureAction>() ?? coin.AddComponent<UserInputGestureAction>();
        gesture.CreateInputGesture(UserInputGestureAction.EType.Tap, UserInputGestureAction.EJudgeWay.Collider, coin, GetCoin);
        ScreenTools.PlaySound("CoinDropSnd");
        _coinPulse = StartCoroutine(CCoinAction());
    }

    /// <summary>Walk-off and coin collection both end a paid customer; the second of them removes it.</summary>
    private void EndOneOfTwo()
    {
        if (_characterDestroy)
        {
            Destroy(gameObject);
        }
        else
        {
            _characterDestroy = true;
        }
    }

    private void ShowFace(int mood) => ScreenTools.ShowOneOf(Figure(), mood, FACES);

    /// <summary>Hides the bubble and the order (children 1–7).</summary>
    private void HideOrder()
    {
        for (var i = 1; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.SetActive(false);
        }
    }

    private void StartWalk() => _moveJump = StartCoroutine(CMoveJumpAction());

    private void StopWalk()
    {
        StopCoroutine(_moveJump);
        _moveJump = null;
        Tweens.Kill(Figure(), complete: true);
    }

    private void StopIdle()
    {
        StopCoroutine(_idleJump);
        _idleJump = null;
        Tweens.Kill(Figure(), complete: true);
    }

    private void SetColliderEnabled(bool isEnabled)
    {
        if (GetComponent<Collider2D>() is { } body)
        {
            body.enabled = isEnabled;
        }
    }

    private Transform Figure() => _characterTransform!.GetChild(_currentCharacter);
}
