using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The pad's tool panel under the pad, all big enough for a child's finger: the pens and the erase, rainbow and clear
/// buttons in one row, the colour swatches below them, and the size, opacity and spacing sliders at the bottom, each
/// with a picture at both ends.
/// </summary>
public static class WorkshopPadPanel
{
    /// <summary>The swatches' pen colours, in the order they lie; the first one on is <see cref="FIRST_COLOUR"/>.</summary>
    public static readonly string[] colours = ["Black", "Red", "Orange", "Yellow", "LightGreen", "Green", "SkyBlue", "Blue", "Purple", "Pink"];

    /// <summary>The swatch picked when the pad opens.</summary>
    public const int FIRST_COLOUR = 7;

    /// <summary>The pens: name, picture, and whether it stamps its own colours.</summary>
    public static readonly (string name, Func<Sprite> picture, bool isRaw)[] pens =
    [
        ("SoftPen", WorkshopPadArt.SoftPen, false),
        ("HardPen", WorkshopPadArt.HardPen, false),
        ("StarPen", WorkshopPadArt.StarPen, true),
    ];

    /// <summary>The sliders: name, end pictures, range, starting value.</summary>
    public static readonly (string name, string low, string high, float min, float max, float start)[] sliders =
    [
        ("SizeSlider", "SizeSmall", "SizeBig", 0.2f, 1f, 0.45f),
        ("OpacitySlider", "AlphaFaint", "AlphaSolid", 0.4f, 1f, 1f),
        ("SpacingSlider", "SpacingClose", "SpacingFar", 0.08f, 1.2f, 0.2f),
    ];

    /// <summary>The tool row's height and the pens' and buttons' centres along it.</summary>
    public const float TOOL_Y = 452f;
    public static readonly float[] penX = [74f, 186f, 298f];
    public const float ERASE_X = 430f;
    public const float RAINBOW_X = 538f;
    public const float CLEAR_X = 646f;

    /// <summary>The swatch row's height and the spacing of its swatches.</summary>
    public const float SWATCH_Y = 346f;
    public const float SWATCH_PITCH = 67f;

    /// <summary>The slider row's height, the sliders' centres and their groove length.</summary>
    public const float SLIDER_Y = 236f;
    public static readonly float[] sliderX = [128f, 360f, 592f];
    public const int KNOB_TRAVEL = 96;

    private const float PEN_PICTURE_SIDE = 62f;
    private const float PICKED_SWATCH_SCALE = 1.18f;
    private const float END_OFFSET = KNOB_TRAVEL / 2f + WorkshopPadArt.KNOB_SIDE / 2f + WorkshopPadArt.END_SIDE / 2f + 4f;
    private const int SLIDER_CARD_WIDTH = 226;
    private const int SLIDER_CARD_HEIGHT = 62;

    /// <summary>Builds every control on the panel into the controller's fields.</summary>
    public static void Build(RectTransform panel, WorkshopPadController controller)
    {
        var penImages = new List<Image>();
        controller.leftBar = Pens(panel, penImages);
        controller.isEarseBar = Switch(panel, "EraseToggle", ERASE_X, DefenceUiArt.Icon("Eraser"));
        controller.isColorfulBar = Switch(panel, "RainbowToggle", RAINBOW_X, WorkshopPadArt.Rainbow());
        UiBuild.PictureButton(panel, "ClearButton", new Vector2(CLEAR_X, TOOL_Y), DefenceUiArt.Icon("Clear"), controller.ClearPad);
        controller.rightBar = Swatches(panel, penImages);
        var made = new Slider[sliders.Length];
        for (var i = 0; i < sliders.Length; i++)
        {
            made[i] = SliderWithEnds(panel, i);
        }
        (controller.penScaleBar, controller.penAlphaBar, controller.penLerp) = (made[0], made[1], made[2]);
        TurnEraserOffOnPicking(controller);
        var undo = DrawingToolsUi.UndoPair(panel, WorkshopLayout.undoAt, WorkshopLayout.redoAt);
        undo.history = () => controller.painterCanvas?.KeepHistory();
        undo.stepped += () => controller.keeper?.MarkChanged();
    }

    /// <summary>Picking a pen, a colour or the rainbow means painting again: the eraser goes off; picking a colour also ends the rainbow, and ending it brings the last colour back.</summary>
    private static void TurnEraserOffOnPicking(WorkshopPadController controller)
    {
        var (eraser, rainbow) = (controller.isEarseBar!, controller.isColorfulBar!);
        var penToggles = controller.leftBar!.GetComponentsInChildren<Toggle>(includeInactive: true);
        var swatches = controller.rightBar!.GetComponentsInChildren<Toggle>(includeInactive: true);
        foreach (var pick in penToggles.Concat(swatches).Append(rainbow))
        {
            pick.onValueChanged.AddListener(on => eraser.isOn &= !on);
        }
        foreach (var swatch in swatches)
        {
            swatch.onValueChanged.AddListener(on => rainbow.isOn &= !on);
        }
        // While the rainbow paints no swatch is picked, so a tap on any colour, the last one too, ends it.
        var lastColour = swatches[FIRST_COLOUR];
        rainbow.onValueChanged.AddListener(on =>
        {
            if (on)
            {
                lastColour = controller.rightBar.ActiveToggles().FirstOrDefault() ?? lastColour;
                controller.rightBar.SetAllTogglesOff();
                // From the rainbow's own first colour, not from a dark or dull pick.
                if (controller.painterCanvas?.paintColorful is { Length: > 0 } palette)
                {
                    controller.painterCanvas.penColor = palette[0];
                }
            }
            else if (!controller.rightBar.AnyTogglesOn())
            {
                lastColour.isOn = true;
            }
        });
    }

    /// <summary>The pens on cream buttons, each toggle's target its pen picture (the picture a stroke stamps), ringed when picked.</summary>
    private static ToggleGroup Pens(RectTransform panel, List<Image> tinted)
    {
        var bar = UiBuild.Panel(panel, "LeftBar", panel.sizeDelta);
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < pens.Length; i++)
        {
            var (name, picture, isRaw) = pens[i];
            var at = new Vector2(penX[i], TOOL_Y);
            var back = UiBuild.Picture(bar, name, at, WorkshopPadArt.PenButton(), isTouchable: true);
            var pen = UiBuild.Picture(back.transform, "Picture", back.rectTransform.sizeDelta / 2f + new Vector2(0f, 3f), picture());
            pen.rectTransform.sizeDelta = new Vector2(PEN_PICTURE_SIDE);
            if (!isRaw)
            {
                tinted.Add(pen);
            }
            var ring = UiBuild.Picture(back.transform, "Ring", back.rectTransform.sizeDelta / 2f + new Vector2(0f, 3f), WorkshopPadArt.Ring(WorkshopPadArt.PEN_BUTTON_SIDE + 8));
            back.gameObject.AddComponent<PenSetting>().isRawImg = isRaw;
            var toggle = back.gameObject.AddComponent<Toggle>();
            toggle.targetGraphic = pen;
            toggle.graphic = ring;
            toggle.group = group;
            toggle.isOn = i == 0;
            toggle.onValueChanged.AddListener(on => PlayIfOn(on, "PenDownBtnSnd"));
        }
        return group;
    }

    /// <summary>The colour swatches, each toggle's target its tinted blob (whose colour the pen takes); the picked one is ringed and larger, and the plain pens show its colour.</summary>
    private static ToggleGroup Swatches(RectTransform panel, List<Image> penImages)
    {
        var row = UiBuild.Rect(panel, "RightBar", new Vector2(360f, SWATCH_Y), new Vector2(colours.Length * SWATCH_PITCH, WorkshopPadArt.SWATCH_SIDE + 16f));
        var group = row.gameObject.AddComponent<ToggleGroup>();
        var middle = new Vector2(WorkshopPadArt.SWATCH_SIDE / 2f);
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = PenColour(colours[i]);
            var swatch = UiBuild.Picture(row, colours[i], new Vector2((i + 0.5f) * SWATCH_PITCH, row.sizeDelta.Y / 2f), WorkshopPadArt.Swatch(), isTouchable: true);
            swatch.color = colour;
            UiBuild.Picture(swatch.transform, "Shine", middle, WorkshopPadArt.SwatchShine());
            var ring = UiBuild.Picture(swatch.transform, "Ring", middle, WorkshopPadArt.Ring(WorkshopPadArt.SWATCH_SIDE + 14));
            var toggle = swatch.gameObject.AddComponent<Toggle>();
            toggle.graphic = ring;
            toggle.group = group;
            toggle.onValueChanged.AddListener(on =>
            {
                var scale = on ? PICKED_SWATCH_SCALE : 1f;
                swatch.transform.localScale = new Vector3(scale, scale, 1f);
                if (on)
                {
                    penImages.ForEach(pen => pen.color = colour);
                }
                PlayIfOn(on, "SelectBtnSnd");
            });
            toggle.isOn = i == FIRST_COLOUR;
        }
        return group;
    }

    /// <summary>A round on/off button ringed while on.</summary>
    private static Toggle Switch(RectTransform panel, string name, float x, Sprite picture)
    {
        var at = new Vector2(x, TOOL_Y);
        var button = UiBuild.Picture(panel, name, at, picture, isTouchable: true);
        var ring = UiBuild.Picture(button.transform, "Ring", button.rectTransform.sizeDelta / 2f - new Vector2(0f, 4f), WorkshopPadArt.Ring(WorkshopPadArt.PEN_BUTTON_SIDE + 8));
        var toggle = button.gameObject.AddComponent<Toggle>();
        toggle.graphic = ring;
        toggle.onValueChanged.AddListener(_ => ScreenTools.PlaySound("ToolSelectSnd"));
        return toggle;
    }

    /// <summary>
    /// Slider k of <see cref="sliders"/> on its card: the slider's rectangle is the knob's travel (an invisible touch area),
    /// over a groove a knob wider, its end pictures beside it.
    /// </summary>
    private static Slider SliderWithEnds(RectTransform panel, int k)
    {
        var (name, low, high, min, max, start) = sliders[k];
        var centre = new Vector2(sliderX[k], SLIDER_Y);
        UiBuild.Picture(panel, name + "Card", centre, WorkshopPadArt.SliderCard(SLIDER_CARD_WIDTH, SLIDER_CARD_HEIGHT));
        UiBuild.Picture(panel, name + "Low", centre - new Vector2(END_OFFSET, 0f), WorkshopPadArt.End(low));
        UiBuild.Picture(panel, name + "High", centre + new Vector2(END_OFFSET, 0f), WorkshopPadArt.End(high));
        var area = UiBuild.Rect(panel, name, centre, new Vector2(KNOB_TRAVEL, WorkshopPadArt.KNOB_SIDE)).gameObject.AddComponent<Image>();
        area.color = Color.clear;
        UiBuild.Picture(area.transform, "Groove", area.rectTransform.sizeDelta / 2f, WorkshopPadArt.Groove(KNOB_TRAVEL));
        var knob = UiBuild.Picture(area.transform, "Knob", Vector2.Zero, WorkshopPadArt.Knob(), isTouchable: true);
        knob.rectTransform.anchorMin = knob.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        var slider = area.gameObject.AddComponent<Slider>();
        slider.targetGraphic = knob;
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = start;
        slider.handleRect = knob.rectTransform;
        return slider;
    }

    /// <summary>A pen colour of the palette, opaque.</summary>
    public static Color PenColour(string pen)
    {
        var c = Palette.pens[pen];
        return Color.FromBytes(c.Red, c.Green, c.Blue);
    }

    private static void PlayIfOn(bool on, string sound)
    {
        if (on)
        {
            ScreenTools.PlaySound(sound);
        }
    }
}
