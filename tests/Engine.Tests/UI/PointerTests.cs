/*
 * Sends presses, moves and releases through the engine's input and checks which UI object gets
 * them. A test builds a canvas in a SceneFixture, drives the pointer, then compares click counts,
 * raycast hits or the event lists of PointerRecorder and DragRecorder. Control runs from the
 * topmost raycast target under the pointer to the nearest object, itself or a parent, that handles
 * the event. Positions are in design units except in the letterbox test, which sends window
 * pixels.
 */
namespace Pellowick.Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void ATapClicksButDraggingOffBeforeReleasingDoesNotAndTheButtonLooksPressedMeanwhile()
    {
        using var f = new SceneFixture(() => UiKit.Button(UiKit.Canvas(), "Play", 100, 100, 200, 100));
        var button = f.Find("Canvas/Play").GetComponent<Button>()!;
        var image = button.GetComponent<Image>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        f.Tap(150, 150);
        Assert.Equal(1, clicks);

        f.Press(150, 150);
        Assert.True(button.isPressed);
        // Item 0 is the clear and item 1 the button's image.
        Assert.True(f.engine.drawing.Build().items[1].color.r < 1f, "pressed tint in the draw list");
        f.Move(500, 500);
        f.Release(500, 500);
        Assert.Equal(1, clicks);
        Assert.False(button.isPressed);
        Assert.Equal(Color.white, f.engine.drawing.Build().items[1].color);

        // Leaving the button does not cancel the press for good: coming back before the release
        // still clicks.
        f.Press(150, 150);
        f.Move(500, 500);
        f.Move(160, 160);
        f.Release(160, 160);
        Assert.Equal(2, clicks);

        f.Tap(50, 50);
        Assert.Equal(2, clicks);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void TheTopmostTargetTakesThePressAndNonTargetsAndOpenGroupsLetItThrough()
    {
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            var back = UiKit.Add<Image>(canvas, "Back", 0, 0, 400, 400);
            back.gameObject.AddComponent<PointerRecorder>();
            UiKit.Add<Image>(back, "Child", 0, 0, 100, 100).gameObject.AddComponent<PointerRecorder>();
            UiKit.Add<Image>(canvas, "Later", 50, 50, 100, 100).gameObject.AddComponent<PointerRecorder>();
            UiKit.Add<Image>(canvas, "Glass", 0, 0, 400, 400).raycastTarget = false;
        });
        string? Hit(float x, float y) => f.engine.ui.Raycast(new Vector2(x, y))?.name;

        // (60, 60) lies in Back, Child and Later, and Later is drawn last of them. Glass covers
        // all three but is no raycast target.
        Assert.Equal("Later", Hit(60, 60));
        Assert.Equal("Child", Hit(20, 20));
        Assert.Equal("Back", Hit(300, 300));
        Assert.Null(Hit(500, 500));

        var later = f.Find("Canvas/Later");
        // A zero scale leaves nothing to hit, and a group with blocksRaycasts off lets the ray
        // through; once the group is disabled it has no effect and Later is hit again.
        later.transform.localScale = Vector3.Zero;
        Assert.Equal("Child", Hit(60, 60));
        later.transform.localScale = Vector3.One;
        later.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Assert.Equal("Child", Hit(60, 60));
        later.GetComponent<CanvasGroup>()!.enabled = false;

        f.Tap(60, 60);
        Assert.Equal(["down", "up", "click"], later.GetComponent<PointerRecorder>()!.events);
        Assert.Empty(f.Find("Canvas/Back/Child").GetComponent<PointerRecorder>()!.events);
    }

    [Fact]
    public void EventsGoToTheNearestHandlerAboveTheHitAndPointerOverUiFollowsTheTargets()
    {
        using var f = new SceneFixture(() =>
        {
            var button = UiKit.Button(UiKit.Canvas(), "Play", 100, 100, 200, 100);
            // The label lies over the whole button, so a click on it has to go up to its parent.
            UiKit.Add<Text>(button, "Label", 0, 0, 200, 100).text = "Play";
        });
        var clicks = 0;
        f.Find("Canvas/Play").GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        f.Move(150, 150);
        Assert.True(Input.IsPointerOverUi());
        f.Move(50, 50);
        Assert.False(Input.IsPointerOverUi());

        f.Tap(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableKeepsItsButtonsFromClickingButStillBlocks()
    {
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Add<Image>(canvas, "Under", 0, 0, 400, 400).gameObject.AddComponent<PointerRecorder>();
            UiKit.Button(canvas, "Play", 100, 100, 200, 100).gameObject.AddComponent<CanvasGroup>().interactable = false;
        });
        var button = f.Find("Canvas/Play").GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        f.Tap(150, 150);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
        // The blocked button still takes the tap, so the image under it records nothing.
        Assert.Empty(f.Find("Canvas/Under").GetComponent<PointerRecorder>()!.events);
        // Item 2 is the button, after the clear and Under; it is drawn half transparent while it
        // cannot be used.
        Assert.Equal(0.5f, f.engine.drawing.Build().items[2].color.a);
    }

    [Fact]
    public void ADragPastTheThresholdReplacesTheClickAndOnlyDragsStartAtOnce()
    {
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Add<Image>(canvas, "Sticker", 0, 0, 100, 100).gameObject.AddComponent<PointerRecorder>();
            var panel = UiKit.Add<Image>(canvas, "Panel", 200, 0, 300, 300);
            panel.gameObject.AddComponent<DragRecorder>();
            UiKit.Button(panel, "Play", 0, 0, 100, 100);
        });
        var sticker = f.Find("Canvas/Sticker").GetComponent<PointerRecorder>()!;
        // Five units stay below the drag threshold, so this is a click.
        f.Press(50, 50);
        f.Move(55, 50);
        f.Release(55, 50);
        Assert.Equal(["down", "up", "click"], sticker.events);

        sticker.events.Clear();
        f.Drag(new Vector2(50, 50), new Vector2(80, 50), frames: 3);
        // The drag removes the click, and up comes before end.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "up", "end"], sticker.events);

        var button = f.Find("Canvas/Panel/Play").GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The button handles no drags, so the panel above it gets them. At 20 units from the press
        // the drag starts and the button loses its press; the delta of 18 counts from the last
        // move at 252, not from the press at 250.
        f.Press(250, 50);
        f.Move(252, 50);
        Assert.True(button.isPressed, "a small move keeps the press");
        f.Move(270, 50);
        Assert.False(button.isPressed, "the drag took over");
        f.Release(270, 50);
        Assert.Equal(0, clicks);
        Assert.Equal(["begin", "drag 18", "end"], f.Find("Canvas/Panel").GetComponent<DragRecorder>()!.events);
    }

    [Fact]
    public void TouchesMapThroughTheLetterboxInAWindowOfAnotherShape()
    {
        using var f = new SceneFixture(() => UiKit.Button(UiKit.Canvas(), "Play", 900, 700, 100, 50), new Vector2(1024, 768));
        var clicks = 0;
        f.Find("Canvas/Play").GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var engine = f.engine;
        engine.screen.width = 1280;
        engine.screen.height = 1024;

        // Takes window pixels, and needs a step with the pointer down and one with it up to make a
        // tap.
        void TapAtPixel(Vector2 pixel)
        {
            engine.input.SetPointer(pixel, true);
            engine.Step(1f / 60f);
            engine.input.SetPointer(pixel, false);
            engine.Step(1f / 60f);
        }

        // Design (950, 725) is pixel (1187.5, 938.25) once scaled by 1.25 above a 32-pixel bar.
        TapAtPixel(new Vector2(1187.5f, 938.25f));
        Assert.Equal(1, clicks);
        // Pixel y 725 is design y (725 - 32) / 1.25 = 554.4, outside the button's 700 to 750, so
        // the count must stay at 1.
        TapAtPixel(new Vector2(1187.5f, 725f));
        Assert.Equal(1, clicks);
    }
}
