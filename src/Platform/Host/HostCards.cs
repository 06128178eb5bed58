/*
 * Each card is built as a canvas object of its own carrying a HostCard, with a dimmed backdrop and
 * a centred panel, to which the picture, words or buttons are then added. The backdrop is made
 * before the panel, so the panel lies over it. No card is remembered here: the HostCard holds the
 * game's touches and clock until its timer, a tap or a chosen game ends it.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>Builds the desktop host's cards: a friendly picture with a few words, and the game-select card.</summary>
internal static class HostCards
{
    private const float CARD_WIDTH = 520f;
    private const float MESSAGE_CARD_HEIGHT = 560f;
    private const float BUTTON_HEIGHT = 96f;
    private const float BUTTON_GAP = 18f;
    private static readonly Color _ink = Color.FromBytes(74, 48, 36);
    /// <summary>
    /// Each name must be a key of Palette.pens. Buttons take them in turn by remainder, so a ninth
    /// game is SkyBlue again.
    /// </summary>
    private static readonly string[] _buttonPens = ["SkyBlue", "Pink", "LightGreen", "Orange", "Purple", "Emerald", "Yellow", "Blue"];

    /// <summary>A card with a picture and words that closes by itself after the given real seconds or on a tap.</summary>
    public static HostCard ShowMessage(Sprite picture, string words, float seconds, Action<bool> closed)
    {
        var card = Root("HostCard", seconds, closed);
        var panel = Panel(card, MESSAGE_CARD_HEIGHT);
        // The panel covers the middle of the backdrop, so it needs its own handler for a tap on
        // the card to close it.
        Tappable(panel.gameObject, card.Dismiss);
        var image = Child(panel, "Picture", new Vector2(0f, 70f), new Vector2(320f, 320f)).gameObject.AddComponent<Image>();
        image.sprite = picture;
        image.raycastTarget = false;
        Label(panel, "Words", words, new Vector2(0f, -170f), new Vector2(CARD_WIDTH - 40f, 100f), 56f, _ink);
        return card;
    }

    /// <summary>A card listing games as buttons; a button calls back with its game, a tap beside the card closes it.</summary>
    public static HostCard ShowGameSelect(string title, IReadOnlyList<(string scene, string label)> games, Action<string> choose)
    {
        var card = Root("GameSelectCard", 0f, null);
        // 150 for the title, 114 for each button with its gap, 30 at the foot: three games give
        // 522.
        var height = 150f + games.Count * (BUTTON_HEIGHT + BUTTON_GAP) + 30f;
        var panel = Panel(card, height);
        Label(panel, "Title", title, new Vector2(0f, height / 2f - 75f), new Vector2(CARD_WIDTH - 40f, 80f), 48f, _ink);
        for (var i = 0; i < games.Count; i++)
        {
            var (scene, label) = games[i];
            // Offsets run from the panel's centre, up being positive. With three games (height
            // 522) the button centres are at 63, -51 and -165.
            var y = height / 2f - 150f - BUTTON_HEIGHT / 2f - i * (BUTTON_HEIGHT + BUTTON_GAP);
            var button = Child(panel, scene, new Vector2(0f, y), new Vector2(CARD_WIDTH - 80f, BUTTON_HEIGHT));
            button.gameObject.AddComponent<Image>().sprite =
                HostCardArt.Pill((int)(CARD_WIDTH - 80f), (int)BUTTON_HEIGHT, Palette.pens[_buttonPens[i % _buttonPens.Length]]);
            Tappable(button.gameObject, () =>
            {
                // The card outlives scene loads, so it must be closed explicitly; doing so first
                // gives back the touch lock and clock before the choice loads a scene.
                card.Close();
                choose(scene);
            });
            Label(button, "Label", label, Vector2.Zero, button.sizeDelta, 40f, _ink);
        }
        FitToScreen(panel, height);
        return card;
    }

    /// <summary>A card taller than the screen (many games) is shrunk to fit it.</summary>
    private static void FitToScreen(RectTransform panel, float height)
    {
        var room = SceneManager.GetActiveScene().designSize.Y - 40f;
        if (height > room)
        {
            // One factor for both axes keeps the proportions, buttons and labels included: nine
            // games need 1206, so with room for 680 the scale is about 0.56.
            panel.localScale = new Vector3(room / height, room / height, 1f);
        }
    }

    private static HostCard Root(string name, float seconds, Action<bool>? closed)
    {
        var root = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        EngineObject.DontDestroyOnLoad(root);
        var card = root.AddComponent<HostCard>();
        // Set after the component is added, which works because HostCard reads both only in Update
        // and when finishing, not in Awake.
        card.seconds = seconds;
        card.closed = closed;
        var backdrop = Child((RectTransform)root.transform, "Backdrop", Vector2.Zero, Vector2.Zero);
        backdrop.anchorMin = Vector2.Zero;
        backdrop.anchorMax = Vector2.One;
        // With the anchors on the parent's corners this is added to the parent's size, reaching
        // 1000 units past each edge.
        backdrop.sizeDelta = new Vector2(2000f, 2000f);
        backdrop.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.1f, 0.06f, 0.55f);
        Tappable(backdrop.gameObject, card.Dismiss);
        return card;
    }

    private static RectTransform Panel(HostCard card, float height)
    {
        var panel = Child((RectTransform)card.transform, "Card", Vector2.Zero, new Vector2(CARD_WIDTH, height));
        panel.gameObject.AddComponent<Image>().sprite = HostCardArt.Card((int)CARD_WIDTH, (int)height);
        return panel;
    }

    private static void Tappable(GameObject target, Action onTap) => target.AddComponent<Button>().onClick.AddListener(onTap);

    /// <summary>A child rectangle centred on its parent's centre plus an offset.</summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
        return rect;
    }

    private static void Label(RectTransform parent, string name, string words, Vector2 offset, Vector2 size, float fontSize, Color color)
    {
        var text = Child(parent, name, offset, size).gameObject.AddComponent<Text>();
        text.text = words;
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        // Lets a tap on the words reach the button or panel beneath them.
        text.raycastTarget = false;
    }
}
