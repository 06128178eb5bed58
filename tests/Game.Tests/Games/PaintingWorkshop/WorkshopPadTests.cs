/*
 * Drives the painting pad through WorkshopPadPlay, which turns pad pixels and tool names into
 * finger taps and strokes, and then reads the painting's pixels. Each test opens a session of its
 * own and disposes of it at the end. Where the exact look depends on the pen, the checks use
 * ranges, ratios or pixel counts; where nothing may be painted, they ask for exactly zero.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The free painting pad played with the finger: its pens, colours, sliders and switches, and a painting kept between visits.</summary>
public class WorkshopPadTests
{
    private static Color Pen(string name) => WorkshopPadPanel.PenColour(name);

    /// <summary>
    /// Compares red, green and blue only, each within the tolerance; how opaque the paint is gets
    /// checked separately.
    /// </summary>
    private static void AssertColour(Color expected, Color actual, float tolerance = 0.03f)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) < tolerance && MathF.Abs(expected.g - actual.g) < tolerance && MathF.Abs(expected.b - actual.b) < tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The caller owns the session and must dispose of it, which is why each test follows this with
    /// a using of the returned value.
    /// </summary>
    private static (WorkshopSession session, WorkshopPadPlay pad) Open()
    {
        var session = WorkshopSession.Start();
        return (session, new WorkshopPadPlay(session));
    }

    [Fact]
    public void AStrokeLandsWhereTheFingerWentInThePickedColour()
    {
        var (s, pad) = Open();
        using var _ = s;
        Assert.Equal(0, pad.PaintedCount());

        pad.Pen(1);
        pad.Colour("Red");
        pad.Line(new Vector2(100, 200), new Vector2(500, 200));

        AssertColour(Pen("Red"), pad.At(300, 200));
        Assert.True(pad.At(300, 200).a > 0.7f);
        // These points lie below the stroke, beyond each of its ends and near the top edge, so
        // paint in the wrong place or a stray line would show.
        foreach (var (x, y) in new[] { (300, 320), (40, 200), (560, 200), (300, 20) })
        {
            Assert.Equal(0f, pad.At(x, y).a);
        }

        pad.Colour("Green");
        pad.Line(new Vector2(300, 100), new Vector2(300, 500));
        AssertColour(Pen("Green"), pad.At(300, 400));
        // Both strokes cross at (300, 200), where the later green must hide the red; (150, 200)
        // lies off the green stroke and keeps its red.
        AssertColour(Pen("Green"), pad.At(300, 200));
        AssertColour(Pen("Red"), pad.At(150, 200));
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void TheSlidersChangeWhatLands()
    {
        var (s, pad) = Open();
        using var _ = s;
        pad.Pen(1);

        pad.Slide(0, 0f);
        pad.Line(new Vector2(60, 100), new Vector2(260, 100));
        pad.Slide(0, 1f);
        pad.Line(new Vector2(360, 100), new Vector2(560, 100));
        var (thin, thick) = (pad.PaintedInColumn(160, 0, 300), pad.PaintedInColumn(460, 0, 300));
        Assert.InRange(thin, 8, 30);
        // Both widths are counted down a column through the middle of each line, away from the
        // ends.
        Assert.True(thick > 3 * thin, $"a bigger size paints wider: {thin} then {thick} px");

        // One fixed size for both dots, so that opacity alone makes them differ.
        pad.Slide(0, 0.3f);
        pad.Slide(1, 0f);
        pad.Tap(WorkshopPadPlay.Over(160, 400).X, WorkshopPadPlay.Over(160, 400).Y);
        pad.Slide(1, 1f);
        pad.Tap(WorkshopPadPlay.Over(460, 400).X, WorkshopPadPlay.Over(460, 400).Y);
        var (faint, solid) = (pad.At(160, 400).a, pad.At(460, 400).a);
        // The lowest opacity still leaves a faint mark; the slider does not go down to invisible
        // paint.
        Assert.InRange(faint, 0.1f, 0.3f);
        Assert.Equal(1f, solid, 2);

        pad.Slide(2, 0f);
        pad.Line(new Vector2(60, 520), new Vector2(260, 520));
        pad.Slide(2, 1f);
        // Shorter finger steps than in the close line, so the gaps cannot be put down to a finger
        // that moved too far in one frame.
        pad.Line(new Vector2(360, 520), new Vector2(560, 520), step: 4f);
        // Read 8 pixels above the middle of the line and 10 in from its ends, as both ranges start
        // and stop inside the stroke.
        var (closeGaps, farGaps) = (pad.GapsInRow(520 - 8, 70, 250), pad.GapsInRow(520 - 8, 370, 550));
        Assert.Equal(0, closeGaps);
        Assert.True(farGaps > 20, $"far spacing leaves gaps between the dots: {farGaps} px");
    }

    [Fact]
    public void EraseTakesPaintAwayAndPickingAColourPaintsAgain()
    {
        var (s, pad) = Open();
        using var _ = s;
        pad.Pen(1);
        pad.Line(new Vector2(100, 300), new Vector2(500, 300));
        var painted = pad.PaintedCount();

        pad.Eraser();
        Assert.True(pad.controller.isEarseBar!.isOn);
        pad.Line(new Vector2(300, 200), new Vector2(300, 400));
        Assert.Equal(0f, pad.At(300, 300).a, 2);
        Assert.True(pad.At(150, 300).a > 0.7f);
        // The eraser crosses the line once, so it must remove at least 200 pixels but leave at
        // least half of the paint.
        Assert.InRange(pad.PaintedCount(), painted / 2, painted - 200);

        pad.Colour("Orange");
        // Picking a colour has to switch the eraser off by itself; the next line could not paint
        // otherwise.
        Assert.False(pad.controller.isEarseBar.isOn);
        pad.Line(new Vector2(300, 250), new Vector2(300, 350));
        AssertColour(Pen("Orange"), pad.At(300, 300));
    }

    [Fact]
    public void TheRainbowPaintsChangingColoursAndTheStarPenItsOwn()
    {
        var (s, pad) = Open();
        using var _ = s;
        pad.Pen(1);
        pad.Colour("Blue");
        pad.Rainbow();
        pad.Line(new Vector2(40, 150), new Vector2(600, 150), step: 5f);
        var (start, end) = (pad.At(60, 150), pad.At(580, 150));
        // Adds up the change in the three channels between two points near the ends of the stroke.
        Assert.True(MathF.Abs(start.r - end.r) + MathF.Abs(start.g - end.g) + MathF.Abs(start.b - end.b) > 0.5f, $"the colour changes along the stroke: {start} then {end}");

        pad.Colour("Blue");
        Assert.False(pad.controller.isColorfulBar!.isOn);
        // Blue is still the picked colour here, so a yellow star shows that this pen ignores it.
        pad.Pen(2);
        pad.Tap(WorkshopPadPlay.Over(300, 400).X, WorkshopPadPlay.Over(300, 400).Y);
        var star = pad.At(300, 400);
        Assert.True(star.r > 0.9f && star.g > 0.75f && star.b < 0.5f, $"the star lands yellow, not blue: {star}");
    }

    [Fact]
    public void ClearEmptiesThePad()
    {
        var (s, pad) = Open();
        using var _ = s;
        pad.Line(new Vector2(100, 100), new Vector2(500, 500));
        Assert.True(pad.PaintedCount() > 1000);

        pad.Clear();
        // An alpha limit of 0 counts even the faintest trace, unlike the default of 12 used above.
        Assert.Equal(0, pad.PaintedCount(0));
    }

    [Fact]
    public void TapsOnTheToolsAndTabsAndSliderDragsLeaveNoPaint()
    {
        var (s, pad) = Open();
        using var _ = s;
        for (var pen = 0; pen < 3; pen++)
        {
            pad.Pen(pen);
        }
        foreach (var colour in WorkshopPadPanel.colours)
        {
            pad.Colour(colour);
        }
        // Tapped twice to put the switch back as it was.
        pad.Rainbow();
        pad.Rainbow();
        for (var k = 0; k < 3; k++)
        {
            pad.Slide(k, 0.9f);
        }
        s.TapTab(1);
        s.TapTab(0);

        // A knob dragged up off its slider and on over the pad: the stroke began off the pad.
        var knob = new Vector2(WorkshopPadPanel.sliderX[0] + 0.4f * WorkshopPadPanel.KNOB_TRAVEL, WorkshopPadPanel.SLIDER_Y);
        // The press lands on the first slider's knob: the slide to 0.9 left it 0.9 - 0.5 = 0.4 of
        // the travel right of the slider's middle.
        s.Stroke(knob, knob + new Vector2(0, 200), knob + new Vector2(0, 400), knob + new Vector2(60, 500));

        Assert.Equal(0, pad.PaintedCount(0));
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void ThePaintingSurvivesLeavingTheCornerAndReopeningTheScene()
    {
        var (s, pad) = Open();
        using var _ = s;
        pad.Colour("Purple");
        pad.Line(new Vector2(100, 300), new Vector2(500, 300));
        var painted = pad.PaintedCount();

        s.TapTab(2);
        s.TapTab(0);
        // Changing tabs must keep the count exactly, whereas reopening the scene below is allowed
        // 20 pixels either way.
        Assert.Equal(painted, pad.PaintedCount());

        pad.Colour("Pink");
        pad.Line(new Vector2(300, 100), new Vector2(300, 500));
        var twice = pad.PaintedCount();
        // Despite the name, this is the top end of the pink stroke; the two strokes meet at (300,
        // 300).
        var crossing = pad.At(300, 100);
        s.fixture.host.LoadScene(Content.PaintingWorkshopScene.NAME);
        s.fixture.Step(2);
        Assert.InRange(pad.PaintedCount(), twice - 20, twice + 20);
        AssertColour(crossing, pad.At(300, 100), 0.02f);

        // Left alone a moment, a change is stored without the pad being hidden: the window may be closed next.
        pad.Clear();
        pad.Line(new Vector2(100, 500), new Vector2(200, 500));
        // Waits past the save delay without leaving the corner, so only the pad's own timed save
        // can have stored the change.
        s.fixture.StepSeconds(WorkshopPadKeeper.SAVE_DELAY + 0.5f);
        s.fixture.ReopenSettings();
        var stored = SavedPicture.FromBase64(Settings.GetString(WorkshopPadKeeper.PICTURE_KEY))!;
        // Both earlier strokes ran through (300, 300), so an empty pixel there shows that the
        // clearing was stored, and (150, 500) shows that the line drawn after it was too.
        Assert.Equal(0, stored.GetPixel(300, 300).a);
        Assert.True(stored.GetPixel(150, 500).a > 0.3f);
        Assert.Empty(s.fixture.errors);
    }
}
