/*
 * Builds a small drawing panel in code and checks how its toggles and sliders reach the painter.
 * The rig's callback wires the pen, swatch, colourful and erase toggles and three sliders into a
 * PaintCanvas2Controller. The test then steps the scene so the controller can copy their state,
 * draws one stroke, and finally turns the colourful pen off to see the swatch take over.
 */
using Pellowick.Engine;
using static Pellowick.Game.Tests.Painting.TwoTexturePainterRig;

namespace Pellowick.Game.Tests.Painting;

public class PaintCanvas2ControllerTests
{
    private static readonly Color _yellow = new(1f, 1f, 0f, 1f);

    private static Toggle Toggle(Canvas canvas, string name, ToggleGroup? group, Action<Image>? look = null)
    {
        var image = new GameObject(name, typeof(RectTransform)).AddComponent<Image>();
        image.transform.SetParent(canvas.transform, false);
        // The look is applied before the toggle exists, so the sprite or colour is already there
        // when the toggle takes the image as its target graphic.
        look?.Invoke(image);
        var toggle = image.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = image;
        toggle.group = group;
        return toggle;
    }

    private static Slider Slider(Canvas canvas, string name, float max, float value)
    {
        var slider = new GameObject(name, typeof(RectTransform)).AddComponent<Slider>();
        slider.transform.SetParent(canvas.transform, false);
        // The maximum goes in before the value, so that a value such as 2 for Size is within its
        // range of 4 when it is written.
        slider.maxValue = max;
        slider.value = value;
        return slider;
    }

    /// <summary>Design point over canvas pixel (x, y) of the rig's painter at the world origin.</summary>
    private static Vector2 Over(float x, float y) => new(400f + x - 50f, 800f + 50f - y);

    [Fact]
    public void ThePanelSetsThePenEveryFixedStepAndTheColourfulPenIgnoresTheSwatches()
    {
        var penPicture = PainterRig.SquarePen(6);
        using var rig = new TwoTexturePainterRig(p =>
        {
            p.paintColorful = [Color.FromBytes(255, 0, 0), Color.FromBytes(0, 255, 0), Color.FromBytes(0, 0, 255)];
            var canvas = new GameObject("Panel", typeof(RectTransform)).AddComponent<Canvas>();
            var controller = canvas.gameObject.AddComponent<PaintCanvas2Controller>();
            controller.painterCanvas = p;
            controller.leftBar = canvas.gameObject.AddComponent<ToggleGroup>();
            Toggle(canvas, "Pen", controller.leftBar, i => i.sprite = Sprite.Create(penPicture)).gameObject.AddComponent<PenSetting>();
            var swatches = new GameObject("Swatches").AddComponent<ToggleGroup>();
            controller.rightBar = swatches;
            Toggle(canvas, "Yellow", swatches, i => i.color = _yellow);
            controller.isColorfulBar = Toggle(canvas, "Colourful", null);
            controller.isColorfulBar.isOn = true;
            controller.isEarseBar = Toggle(canvas, "Erase", null);
            controller.penScaleBar = Slider(canvas, "Size", 4f, 2f);
            controller.penAlphaBar = Slider(canvas, "Alpha", 1f, 0.5f);
            controller.penLerp = Slider(canvas, "Spacing", 1f, 0.1f);
        });
        var (f, painter) = (rig.scene, rig.painter);
        f.Step(3);

        Assert.Equal(Painter.PaintType.DrawColorfulLine, painter.paintType);
        Assert.Same(penPicture, painter.penMat!.mainTexture);
        // Slider values arrive as they are, not as a share of the maximum: Size gives a scale of
        // 2, not 2 / 4 = 0.5.
        Assert.Equal((2f, 0.1f, 0.5f), (painter.brushScale, painter.drawLerpDamp, painter.penMat.GetFloat("_Alpha")));
        // Over(10, 50) is (400 + 10 - 50, 800 + 50 - 50) = (360, 800), so the stroke runs level
        // through the canvas centre.
        f.Press(Over(10, 50).X, Over(10, 50).Y);
        for (var x = 20; x <= 90; x += 10)
        {
            f.Move(Over(x, 50).X, Over(x, 50).Y);
            Assert.NotEqual(_yellow, painter.penColor);
        }
        f.Release(Over(90, 50).X, Over(90, 50).Y);
        // The first colour, red, has no green at all, so any green here must come from moving on
        // to the second colour.
        Assert.True(painter.penColor.g > 0.05f, "the colour drifts from red towards green");
        Assert.True(At(painter.m_rt!, 50, 50).a > 0.2f);

        // The swatch was there all along; only the colourful toggle changes, so yellow and the
        // plain line mode must follow from that alone.
        EngineObject.FindObjectOfType<PaintCanvas2Controller>()!.isColorfulBar!.isOn = false;
        f.Step(3);
        Assert.Equal(_yellow, painter.penColor);
        Assert.Equal(Painter.PaintType.DrawLine, painter.paintType);
    }
}
