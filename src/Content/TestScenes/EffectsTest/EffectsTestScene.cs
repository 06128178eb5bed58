/*
 * Lays out a test screen with a stage of world effects above and a panel of buttons below. Build
 * makes the stage and its controller first, then the canvas, whose labels and overlay parent it
 * hands to that controller. A button is known only by its index: buttonNames gives its label,
 * ButtonCenter its place, Build its colour and Press its action. These must agree on one order:
 * transitions, then loops, then the magic ring last. Taps outside the UI are handled by the
 * controller itself.
 */
using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>A scene for looking at the effects: tap anywhere above the buttons for the next burst; the buttons play every transition and loop.</summary>
public static class EffectsTestScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "EffectsTestScene";

    /// <summary>The top of the button panel, in design units.</summary>
    public const float PANEL_TOP = EffectsTestLoops.COLUMN_BOTTOM;

    /// <summary>
    /// The column step of 180 in ButtonCenter is tied to this count: four steps make the 720 design
    /// width, with 10 units between buttons 170 wide.
    /// </summary>
    private const int COLUMNS = 4;
    private const float BUTTON_WIDTH = 170f;
    private const float BUTTON_HEIGHT = 84f;
    /// <summary>
    /// Leaves 8 units between rows of buttons 84 high.
    /// </summary>
    private const float ROW_STEP = 92f;
    /// <summary>
    /// The top row's upper edge is at 530 + 42 = 572, 8 below the panel's top at 580. Button 4
    /// starts the second row, at (90, 438).
    /// </summary>
    private const float FIRST_ROW_Y = 530f;

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, new Vector2(720, 1280), Build);

    /// <summary>The button labels in layout order: every transition, every loop, then the magic ring.</summary>
    public static IReadOnlyList<string> buttonNames { get; } =
        [.. Enum.GetNames<TransitionImageAction.EType>(), "Slides", "LeftToRight", "RightToLeft", "UpToDown", "DownToUp", EffectTemplates.MAGIC_RING];

    /// <summary>The centre of button i in design coordinates: four to a row, from the top row down.</summary>
    public static Vector2 ButtonCenter(int index) =>
        new(90f + index % COLUMNS * 180f, FIRST_ROW_Y - index / COLUMNS * ROW_STEP);

    /// <summary>
    /// Runs when the scene is built. The order matters: later steps use the stage, the controller
    /// and the canvas made by earlier ones.
    /// </summary>
    private static void Build()
    {
        // Comes before the players, scissors and buttons, which ask for effect pictures and
        // templates by name.
        EffectArt.Register(GameEngine.Current);
        WorldBuild.MainCamera(new Vector2(720, 1280), Color.FromBytes(255, 248, 236));
        new GameObject("Util").AddComponent<Util>();

        var stage = new GameObject("Stage");
        var controller = stage.AddComponent<EffectsTestController>();
        controller.stage = stage.transform;
        (controller.effects, controller.effectNames) = EffectsTestBursts.Make(stage.transform);
        var scissors = new CreateFactory().CreateSceneObject(Constants.EObjectType.Template, Constants.EFolderRootType.Prefabs, Constants.EFolderLeafType.Effect,
            EffectTemplates.SCISSORS, true, stage.transform, 0, new Vector2(660f, 1220f));
        scissors.transform.localScale = new Vector3(0.8f, 0.8f, 1f);

        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        // Transitions are added here as the last sibling, after the labels, panel and buttons, so
        // that they cover them.
        controller.overlayParent = canvas.transform;
        controller.nextLabel = Label(canvas.transform, "NextLabel", new Vector2(330, 1230), 40);
        controller.nowLabel = Label(canvas.transform, "NowLabel", new Vector2(330, 1175), 30);
        // Added ahead of the buttons so that they are drawn over it.
        Panel(canvas.transform);
        var transitionArt = ButtonArt("Blue");
        var loopArt = ButtonArt("Green");
        var ringArt = ButtonArt("Purple");
        var transitions = Enum.GetValues<TransitionImageAction.EType>().Length;
        for (var i = 0; i < buttonNames.Count; i++)
        {
            // The last index is the ring, those below the transition count are transitions, and
            // the rest between are loops. The three pictures are made once and shared by the
            // buttons.
            var art = i < transitions ? transitionArt : i < buttonNames.Count - 1 ? loopArt : ringArt;
            Button(canvas.transform, i, controller, art);
        }
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent, worldPositionStays: false);
        // With both anchors at zero, the centre is measured from the parent's bottom left corner.
        // A label in the middle of a button therefore sits at half the button's size, not at zero.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = center;
        return rect;
    }

    private static Text Label(Transform parent, string name, Vector2 center, float size)
    {
        // A width of 620 centred on x 330 starts the left-aligned text at x 20.
        var text = Rect(parent, name, center, new Vector2(620, size * 1.4f)).gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = Color.FromBytes(74, 48, 36);
        // The controller ignores taps over UI, so a label that caught the pointer would stop
        // bursts from playing beneath it.
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A cream panel behind the buttons that also hides the loops wrapping below it.</summary>
    private static void Panel(Transform parent)
    {
        // Centred at half its height, the panel covers y 0 to 580, up to the line where the
        // upright loops wrap.
        var panel = Rect(parent, "ButtonPanel", new Vector2(360, PANEL_TOP / 2f), new Vector2(720, PANEL_TOP)).gameObject.AddComponent<Image>();
        panel.color = Color.FromBytes(255, 236, 214);
    }

    private static void Button(Transform parent, int index, EffectsTestController controller, Sprite art)
    {
        var name = buttonNames[index];
        var rect = Rect(parent, name, ButtonCenter(index), new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT));
        rect.gameObject.AddComponent<Image>().sprite = art;
        rect.gameObject.AddComponent<Button>().onClick.AddListener(() => Press(controller, index));
        var label = Rect(rect, "Label", new Vector2(BUTTON_WIDTH / 2f, BUTTON_HEIGHT / 2f), new Vector2(BUTTON_WIDTH - 12f, BUTTON_HEIGHT)).gameObject.AddComponent<Text>();
        label.text = name;
        label.fontSize = 19;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        label.raycastTarget = false;
    }

    /// <summary>
    /// Maps an index back to its action by taking off the transition count, so the first index
    /// after the transitions is loop 0. Transition labels come from the enum itself, but the loop
    /// labels in buttonNames are written by hand and must match the order and number of
    /// LoopImageAction.EType values.
    /// </summary>
    private static void Press(EffectsTestController controller, int index)
    {
        var transitions = Enum.GetValues<TransitionImageAction.EType>();
        var loops = Enum.GetValues<LoopImageAction.EType>();
        if (index < transitions.Length)
        {
            controller.PlayTransition(transitions[index]);
        }
        else if (index < transitions.Length + loops.Length)
        {
            controller.PlayLoop(loops[index - transitions.Length]);
        }
        else
        {
            controller.SpawnMagicRing();
        }
    }

    /// <summary>A round button in a pen colour: transitions blue, loops green, the ring purple.</summary>
    private static Sprite ButtonArt(string pen)
    {
        // Painted at the button's own size, 170 by 84. The box is inset by 3 to leave room for the
        // outline at the edges.
        return ArtCanvas.PaintSprite("EffectsTestButton", (int)BUTTON_WIDTH, (int)BUTTON_HEIGHT, canvas =>
        {
            var box = new SKRect(3, 3, BUTTON_WIDTH - 3, BUTTON_HEIGHT - 3);
            using var fill = ArtBrushes.TopLit(Palette.pens[pen], 3, BUTTON_HEIGHT - 3);
            using var line = ArtBrushes.Outline(4f);
            canvas.DrawRoundRect(box, 36, 36, fill);
            canvas.DrawRoundRect(box, 36, 36, line);
        });
    }
}
