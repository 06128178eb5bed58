using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's game screen over the battle: home and friend buttons and the hearts top left, the fever gauge top
/// centre with its button beside it, the coins top right, the stage and game-over titles, and the two popups.
/// </summary>
public static class SlicerManHud
{
    /// <summary>Where the controller rests the fever button, in its holder.</summary>
    public static readonly Vector2 feverButtonRest = new(204f, 388f);

    /// <summary>Where the fever button shows on screen, right of the gauge.</summary>
    public static readonly Vector2 feverButtonCentre = new(990f, 640f);

    /// <summary>The gauge's centre on screen.</summary>
    public static readonly Vector2 gaugeCentre = new(640f, 664f);

    private const float TOP_ROW = 652f;
    private const float ROUND_BUTTON_SCALE = 0.85f;
    private const float HEART_STEP = 63f;
    private const float TITLE_SIZE = 120f;
    private const float COIN_NUMBER_Y = 40f;
    private const float COIN_NUMBER_HEIGHT = 70f;
    private static readonly Vector2 _homeCentre = new(64f, TOP_ROW);
    private static readonly Vector2 _friendCentre = new(64f, 540f);
    private static readonly Vector2 _heartsCentre = new(235f, TOP_ROW);
    private static readonly Vector2 _coinCentre = new(1164f, 664f);
    private static readonly Vector2 _titleCentre = new(640f, 430f);
    private static readonly Vector2 _titleSize = new(1000f, 170f);
    private static readonly Color _stageColour = Color.FromBytes(255, 196, 40);
    private static readonly Color _gameOverColour = Color.FromBytes(150, 170, 210);

    /// <summary>Builds the screen's pieces under the game UI and hands them to the manager; the buttons and titles start hidden.</summary>
    public static void Build(RectTransform gameUi, SlicerManGameManager manager)
    {
        manager.homeBtn = RoundButton(gameUi, "HomeButton", _homeCentre, UiArt.RoundButton("Home"), manager.HomeReturn);
        manager.friendBtn = RoundButton(gameUi, "FriendButton", _friendCentre, SlicerHudArt.FriendButton(), manager.ADPopupOpen);
        manager.heartTransform = Hearts(gameUi);
        manager.feverGuageBar = Gauge(gameUi);
        manager.feverBtnTransform = FeverButton(gameUi, manager);
        manager.coinText = Coins(gameUi);
        manager.stageText = Title(gameUi, "StageText", _stageColour, "");
        manager.gameoverText = Title(gameUi, "GameOverText", _gameOverColour, "Game Over");
        SlicerManPopups.Build(gameUi, manager, Util.GetInstance.language);
    }

    private static GameObject RoundButton(RectTransform parent, string name, Vector2 centre, Sprite sprite, Action onClick)
    {
        var button = UiBuild.PictureButton(parent, name, centre, sprite, onClick);
        button.transform.localScale = new Vector3(ROUND_BUTTON_SCALE, ROUND_BUTTON_SCALE, 1f);
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>Three hearts, left to right: a hit takes the rightmost one left.</summary>
    private static Transform Hearts(RectTransform parent)
    {
        var hearts = UiBuild.Rect(parent, "Hearts", _heartsCentre, new Vector2(3 * HEART_STEP, HEART_STEP));
        for (var i = 0; i < 3; i++)
        {
            UiBuild.Picture(hearts, "Heart" + i, new Vector2(HEART_STEP * (i + 0.5f), HEART_STEP / 2f), SlicerHudArt.Heart());
        }
        return hearts;
    }

    /// <summary>
    /// The gauge: its window's fill follows the bar, an empty marker the controller slides from −250 (empty) to +250
    /// (full) in the window's middle; the screen cannot clip a sliding picture, so the fill is cut instead.
    /// </summary>
    private static Transform Gauge(RectTransform parent)
    {
        var frame = UiBuild.Picture(parent, "FeverGauge", gaugeCentre, SlicerHudArt.GaugeFrame()).rectTransform;
        var window = UiBuild.Rect(frame, "Window", frame.sizeDelta / 2f + SlicerHudArt.WindowOffset(), Vector2.Zero);
        var fill = UiBuild.Picture(window, "Fill", Vector2.Zero, SlicerHudArt.GaugeFill());
        fill.type = Image.EType.Filled;
        fill.fillMethod = Image.EFillMethod.Horizontal;
        fill.fillAmount = 0f;
        var empty = -SlicerHudArt.WINDOW_WIDTH / 2f;
        var bar = UiBuild.Rect(window, "Bar", new Vector2(empty, 0f), Vector2.Zero);
        var reveal = bar.gameObject.AddComponent<SlideFillBar>();
        reveal.fill = fill;
        reveal.emptyX = empty;
        reveal.length = SlicerHudArt.WINDOW_WIDTH;
        return bar;
    }

    /// <summary>The fever button rests at the controller's point in a holder placed so that it shows beside the gauge.</summary>
    private static Transform FeverButton(RectTransform parent, SlicerManGameManager manager)
    {
        var holder = UiBuild.Rect(parent, "FeverButtonHolder", feverButtonCentre - feverButtonRest, Vector2.Zero);
        var button = UiBuild.PictureButton(holder, "FeverButton", feverButtonRest, SlicerHudArt.FeverButton(), manager.Skill);
        button.transform.localScale = new Vector3(0f, 0f, 1f);
        return button.transform;
    }

    internal static Text Coins(RectTransform parent)
    {
        var badge = UiBuild.Picture(parent, "Coins", _coinCentre, IcecreamHomeArt.Badge("Coin")).rectTransform;
        var (left, right) = IcecreamHomeArt.badgeNumberSpan;
        var number = UiBuild.Label(badge, "Number", new Vector2((left + right) / 2f, COIN_NUMBER_Y), new Vector2(right - left, COIN_NUMBER_HEIGHT), 38f, UiBuild.ink);
        number.text = "0";
        number.gameObject.AddComponent<TextFit>().fullSize = number.fontSize;
        return number;
    }

    /// <summary>A big centred title with a dark rim, clear and hidden until the controller fades it in.</summary>
    private static Text Title(RectTransform parent, string name, Color colour, string words)
    {
        var title = UiBuild.Label(parent, name, _titleCentre, _titleSize, TITLE_SIZE, colour.WithAlpha(0f));
        title.text = words;
        title.wrap = false;
        title.gameObject.AddComponent<TextOutline>().width = 6f;
        title.gameObject.SetActive(false);
        return title;
    }
}
