/*
 * Builds a whole scene in code: SceneDefinition receives Build, which creates a camera over a
 * street picture, then a canvas holding a home button and a hidden exit popup. Clicks run from the
 * buttons to one IcecreamStandIn controller, which also gets the popup and its three labels. World
 * objects and root's children are both placed in design coordinates. Static initialisers run in
 * textual order, so designSize has to stay above definition, which reads it.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>A stand-in for the ice-cream shop until the shop is built: a sunny street, a home button and the exit popup.</summary>
public static class IcecreamStandInScene
{
    /// <summary>The scene's name, the one the logo leads to.</summary>
    public const string NAME = LogoManager.NEXT_SCENE;

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 designSize = new(1024, 768);

    /// <summary>The home button's centre in design coordinates.</summary>
    public static readonly Vector2 homeButtonCentre = new(90, 678);

    private static readonly Vector2 _popupSize = new(620, 380);
    private static readonly Color _ink = Color.FromBytes(74, 48, 36);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        // Half the height, 384, together with the centre (512, 384) makes the view reach from y 0
        // to 768, so world positions equal design coordinates.
        camera.orthographicSize = designSize.Y / 2f;
        camera.backgroundColor = Color.FromBytes(255, 248, 236);
        camera.transform.position = new Vector3(designSize / 2f, -10);

        var game = new GameObject("Game");
        var street = new GameObject("Street");
        street.transform.SetParent(game.transform);
        street.transform.position = new Vector3(designSize / 2f, 0);
        street.AddComponent<SpriteRenderer>().sprite = IcecreamStandInArt.Street((int)designSize.X, (int)designSize.Y);

        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var root = Root(canvas.transform);
        // Created before the home button and the popup, since their listeners are bound to this
        // instance.
        var controller = new GameObject("IcecreamStandIn").AddComponent<IcecreamStandIn>();
        // A 130-unit square around (90, 678) covers x 25 to 155 and y 613 to 743, which leaves 25
        // units to the left and top edges.
        var home = Rect(root, "HomeButton", homeButtonCentre, new Vector2(130, 130));
        home.gameObject.AddComponent<Image>().sprite = IcecreamStandInArt.RoundButton(130, "Orange");
        home.gameObject.AddComponent<Button>().onClick.AddListener(controller.OpenExitPopup);
        ExitPopup(root, controller);
        var fade = Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        var util = new GameObject("Util").AddComponent<Util>();
        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = game;
        util.fadeObjParent = fade.gameObject;
    }

    /// <summary>The canvas's first child: the whole screen, its origin at the bottom left, so children sit at design coordinates.</summary>
    private static RectTransform Root(Transform canvas)
    {
        var root = (RectTransform)new GameObject("Root", typeof(RectTransform)).transform;
        root.SetParent(canvas, worldPositionStays: false);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.pivot = Vector2.Zero;
        // With the anchors stretched to the parent's corners, sizeDelta is a difference from the
        // parent's size, so zero means equally large.
        root.sizeDelta = Vector2.Zero;
        root.anchoredPosition = Vector2.Zero;
        return root;
    }

    private static void ExitPopup(RectTransform root, IcecreamStandIn controller)
    {
        var panel = Rect(root, "ExitPopup", designSize / 2f, _popupSize);
        panel.gameObject.AddComponent<Image>().sprite = IcecreamStandInArt.Card((int)_popupSize.X, (int)_popupSize.Y);
        var popup = panel.gameObject.AddComponent<Popup>();
        popup.isDestroy = true;
        popup.isTimeScalePause = true;
        controller.exitPopup = popup;
        // Measured from the panel's bottom-left corner: the title covers y 160 to 310, clear of
        // the buttons at 32 to 128.
        controller.titleLabel = Label(panel, "Title", new Vector2(_popupSize.X / 2f, 235), new Vector2(_popupSize.X - 80, 150), 40, _ink);
        controller.yesLabel = PopupButton(panel, "YesButton", new Vector2(170, 80), "LightGreen", controller.GoHome);
        // Mirrors the yes button: centres at x 170 and 450 with a width of 220 leave 60 units at
        // each side and between the two.
        controller.noLabel = PopupButton(panel, "NoButton", new Vector2(_popupSize.X - 170, 80), "Pink", controller.StayHere);
        // Inactive and at zero scale, so showing it takes both an activation and a scale-up.
        panel.localScale = Vector3.Zero;
        panel.gameObject.SetActive(false);
    }

    private static Text PopupButton(RectTransform panel, string name, Vector2 centre, string pen, Action onClick)
    {
        var size = new Vector2(220, 96);
        var button = Rect(panel, name, centre, size);
        button.gameObject.AddComponent<Image>().sprite = IcecreamStandInArt.Pill((int)size.X, (int)size.Y, pen);
        button.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        return Label(button, "Label", size / 2f, size, 40, _ink);
    }

    /// <summary>A rectangle anchored at its parent's bottom-left corner, centred on a point of the parent.</summary>
    private static RectTransform Rect(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, worldPositionStays: false);
        // Both anchors on one point make sizeDelta the actual size; the pivot keeps its default,
        // and that is the point anchoredPosition moves to the centre.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = centre;
        return rect;
    }

    private static Text Label(RectTransform parent, string name, Vector2 centre, Vector2 size, float fontSize, Color color)
    {
        var text = Rect(parent, name, centre, size).gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        // Keeps the caption from catching the pointer, so a click on it reaches the button behind.
        text.raycastTarget = false;
        return text;
    }
}
