/*
 * Drives the avatar drawing screen through simulated taps and strokes, then judges it by the pen
 * settings, the raw canvas pixels and the saved settings. Each test opens its own AvatarToolsRig
 * and calls ShowDrawing before touching anything; currentDrawNum then decides which of the rig's
 * parts receives the paint. Choosing a pen needs a few stepped frames before its effect can be
 * read, and saving is spread over frames too. Painted and AlphaAt read the same pixel buffer, one
 * as a whole and one under a single design point.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>The avatar drawing screen as a child uses it: crayons that spray, stamps, presses counted, parts saved one a frame.</summary>
public class AvatarDrawTests
{
    /// <summary>
    /// Holds the number of the outfit saved last, counted from 0, so the tests read it with a
    /// default of -1 to tell a missing number from the first outfit.
    /// </summary>
    private const string SAVE_KEY = AvatarDrawController.SAVE_CLOTHES_NUM_KEY;

    [Fact]
    public void ACrayonSpraysItsColourAtHalfOpacity()
    {
        using var rig = AvatarToolsRig.Open();
        rig.ShowDrawing();
        ChooseCrayon(rig, "Red");

        rig.fixture.Tap(AvatarToolsRig.middle.X, AvatarToolsRig.middle.Y);

        var painter = rig.parts[0];
        Assert.Same(AvatarDrawArt.SprayPen().texture, painter.penTex);
        var painted = Painted(painter).ToList();
        Assert.NotEmpty(painted);
        // Where the speckled pen is solid the painting holds half the crayon's colour, never more.
        var red = rig.draw.rightBar!.transform.Find("Red")!.GetComponent<Image>()!.color;
        // The reddest pixel stands for a solid spot of the pen. With a crayon red of 1 it should
        // read 127.5, give or take 3, on the 0 to 255 scale.
        var solid = painted.MaxBy(p => p.r);
        Assert.Equal(red.r * 0.5f * 255f, solid.r, 3f);
        Assert.Equal(red.g * 0.5f * 255f, solid.g, 3f);
        Assert.Equal(red.b * 0.5f * 255f, solid.b, 3f);
        // The limit works out at 130.5, so an alpha byte of 130 passes and 131 fails. One tap must
        // not build up paint beyond the pen's own opacity.
        Assert.All(painted, p => Assert.True(p.a < 0.5f * 255f + 3f, $"({p.r}, {p.g}, {p.b}, {p.a}) is more than half opaque"));
        Assert.Empty(rig.fixture.errors);
    }

    [Fact]
    public void AStampIsStampedOncePerStrokeSegmentAndACrayonSpraysAgainAfterIt()
    {
        using var rig = AvatarToolsRig.Open();
        rig.ShowDrawing();
        var star = rig.draw.leftBar!.transform.Find("Star")!;
        rig.fixture.Tap(Screen(star).X, Screen(star).Y);
        rig.fixture.Step(3);
        Assert.Equal("Star", rig.draw.currentPaintTexture);
        // Picking a stamp has to release the crayon, so that only one kind of pen is in force.
        Assert.Empty(rig.draw.rightBar!.ActiveToggles());

        // Points 200 units apart, a stamp 128 units wide: a line would cover the gaps, stamps leave them clear.
        float[] xs = [350f, 550f, 750f, 950f];
        // Press, moves and release form one stroke. Lifting between the points would test separate
        // taps instead of the segments of a line.
        rig.fixture.Press(xs[0], 360f);
        foreach (var x in xs.Skip(1))
        {
            rig.fixture.Move(x, 360f);
        }
        rig.fixture.Release(xs[^1], 360f);

        var painter = rig.parts[0];
        // The stroke's last point is left out of both checks; only 350, 550 and 750 are looked at.
        Assert.All(xs.SkipLast(1), x => Assert.True(AlphaAt(painter, x, 360f) > 0, "no stamp at " + x));
        // A stamp reaches 64 units from its centre, so the midpoints 450, 650 and 850, each 100
        // units from the nearest stamps, must stay at alpha 0.
        Assert.All(xs.SkipLast(1), x => Assert.Equal(0, AlphaAt(painter, x + 100f, 360f)));

        // The way back matters as much: the crayon must clear the stamp toggle and restore both
        // the opacity and the speckled texture on the same painter.
        ChooseCrayon(rig, "Blue");
        Assert.Empty(rig.draw.leftBar.ActiveToggles());
        Assert.Equal(AvatarDrawController.PEN_ALPHA, painter.penColor.a);
        Assert.Same(AvatarDrawArt.SprayPen().texture, painter.penTex);
    }

    [Fact]
    public void ANewPartStartsWithTheCrayonChosenLastAndNoStamp()
    {
        using var rig = AvatarToolsRig.Open();
        rig.ShowDrawing();
        ChooseCrayon(rig, "Blue");
        // Sets the toggle directly instead of tapping it; the stepped frames then let the screen
        // take up the stamp, which the next assertion confirms before the part changes.
        rig.draw.leftBar!.transform.Find("Moon")!.GetComponent<Toggle>()!.isOn = true;
        rig.fixture.Step(3);
        Assert.Equal("Moon", rig.draw.currentPaintTexture);

        // As the visitor moves on: the screen forgets the pens, then paints on the next part.
        rig.draw.ClearTexture();
        // Moving to part 1 is what makes the screen set up a pen again, so the pen is read from
        // parts[1] below and not from the part painted before.
        rig.draw.currentDrawNum = 1;
        rig.fixture.Step(3);

        // The two choices have different lifetimes: the stamp is dropped between parts, while the
        // crayon colour survives and is applied to the new painter at PEN_ALPHA.
        Assert.Empty(rig.draw.leftBar.ActiveToggles());
        Assert.Equal("Blue", rig.draw.currentPaintColor);
        var blue = rig.draw.rightBar!.transform.Find("Blue")!.GetComponent<Image>()!.color;
        Assert.Equal(blue.WithAlpha(AvatarDrawController.PEN_ALPHA), rig.parts[1].penColor);
        Assert.Same(AvatarDrawArt.SprayPen().texture, rig.parts[1].penTex);
    }

    /// <summary>
    /// The first two points lie in the drawing area and count. The next three lie outside it, and
    /// the last repeats the first point under the touch lock, which shows that the lock alone stops
    /// the press.
    /// </summary>
    [Theory]
    [InlineData(650f, 360f, false, 1)]
    [InlineData(1030f, 610f, false, 1)]
    [InlineData(1160f, 150f, false, 0)]
    [InlineData(120f, 360f, false, 0)]
    [InlineData(650f, 50f, false, 0)]
    [InlineData(650f, 360f, true, 0)]
    public void APressInTheDrawingAreaCountsTowardsTheScore(float x, float y, bool locked, int counted)
    {
        using var rig = AvatarToolsRig.Open();
        rig.ShowDrawing();
        // Locked only after the drawing screen is up, so that opening it cannot change the value
        // under test.
        Util.GetInstance.IsNotTouched = locked;

        rig.fixture.Tap(x, y);
        rig.fixture.Tap(x, y);

        // Two taps at one point give a count of 2 or 0, which proves that presses are counted and
        // not touched places.
        Assert.Equal(2 * counted, rig.draw.drawCnt);
        // Score and paint must agree: a press that counts leaves pixels, and one that does not
        // count leaves the canvas empty.
        Assert.Equal(counted > 0, DrawingRigPixels(rig.parts[0]) > 0);
    }

    [Fact]
    public void WithNoPartChosenThePointerDrawsNothingAndNothingBreaks()
    {
        using var rig = AvatarToolsRig.Open();
        // A part number of -1 means that no part is chosen. Dragging and cleaning must both cope
        // with it.
        rig.ShowDrawing(part: -1);
        rig.fixture.Drag(new Vector2(400f, 300f), new Vector2(900f, 500f));
        rig.draw.CleanCanvas();
        rig.draw.painterCanvasList = [];
        // The second case is a number past the end of the list: index 3 with no painters at all.
        rig.draw.currentDrawNum = 3;
        rig.fixture.Drag(new Vector2(400f, 300f), new Vector2(900f, 500f));

        Assert.Equal(0, rig.draw.drawCnt);
        Assert.All(rig.parts, p => Assert.Equal(0, DrawingRigPixels(p)));
        Assert.Empty(rig.fixture.errors);
    }

    [Fact]
    public void CompletingSavesEachPartOneAFrameAndTheNumberAfterThemAllThenTheNextAvatarTakesTheNextNumber()
    {
        using var rig = AvatarToolsRig.Open();
        rig.ShowDrawing();
        // Gives each part its own tap point, part 2 at (420, 260) for example, so that after
        // loading a picture put on the wrong part shows up as a missing pixel.
        var taps = Enumerable.Range(0, rig.parts.Length).Select(i => new Vector2(300f + 60f * i, 200f + 30f * i)).ToArray();
        for (var i = 0; i < rig.parts.Length; i++)
        {
            rig.draw.currentDrawNum = i;
            rig.fixture.Tap(taps[i].X, taps[i].Y);
        }

        rig.draw.CompleteImage();
        // A single frame saves part 0 but not yet part 10, which pins the saving to one part a
        // frame.
        rig.fixture.Step();
        Assert.True(Settings.HasKey("0Part0"));
        Assert.False(Settings.HasKey("0Part10"));
        // A crash now must not leave a number pointing at parts never saved.
        Assert.False(Settings.HasKey(SAVE_KEY));
        // Enough frames for the remaining parts and for the outfit number, which is written once
        // they are all stored.
        rig.fixture.Step(CustomManager.PART_COUNT + 1);
        Assert.All(Enumerable.Range(0, CustomManager.PART_COUNT), i => Assert.NotEmpty(Settings.GetString("0Part" + i)));
        Assert.Equal(0, Settings.GetInt(SAVE_KEY, -1));

        // Completing again without clearing must not overwrite outfit 0; the same pictures go
        // under the next number, with keys such as 1Part10.
        rig.draw.CompleteImage();
        rig.fixture.Step(CustomManager.PART_COUNT + 2);
        Assert.Equal(1, Settings.GetInt(SAVE_KEY, -1));
        Assert.True(Settings.HasKey("1Part10"));

        // Empties the canvases first, so that paint found below can only come from LoadImage.
        foreach (var part in rig.parts)
        {
            part.ClearCanvas();
        }
        rig.draw.LoadImage();
        Assert.All(Enumerable.Range(0, rig.parts.Length), i => Assert.True(AlphaAt(rig.parts[i], taps[i].X, taps[i].Y) > 0, "part " + i + " not loaded"));
        Assert.Empty(rig.fixture.errors);
    }

    /// <summary>
    /// Asserts the colour itself, so a tap that misses the crayon fails here and not later in a
    /// puzzling pixel check.
    /// </summary>
    private static void ChooseCrayon(AvatarToolsRig rig, string colour)
    {
        var crayon = rig.draw.rightBar!.transform.Find(colour)!;
        var at = Screen(crayon);
        rig.fixture.Tap(at.X, at.Y + 20f);
        rig.fixture.Step(3);
        Assert.Equal(colour, rig.draw.currentPaintColor);
    }

    /// <summary>A UI object's centre on the screen (the panels sit at design coordinates).</summary>
    private static Vector2 Screen(Transform ui) => new(ui.position.X, ui.position.Y);

    private static IEnumerable<(byte r, byte g, byte b, byte a)> Painted(RenderTexturePainter painter)
    {
        // Four bytes make a pixel, in the order red, green, blue, alpha. Pixels with alpha 0 are
        // skipped, so an untouched canvas yields nothing.
        var pixels = painter.renderTexture!.pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] > 0)
            {
                yield return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            }
        }
    }

    /// <summary>The alpha of the canvas pixel under a design point.</summary>
    private static byte AlphaAt(RenderTexturePainter painter, float x, float y)
    {
        var (width, height) = AvatarToolsRig.canvasPixels;
        // The canvas is centred on the middle and one pixel covers two design units, so its left
        // edge lies a full pixel width to the left. At x equal to the middle the column is width /
        // 2.
        var column = (int)((x - (AvatarToolsRig.middle.X - width)) / 2f);
        // Rows run against design y: a larger y gives a smaller row, and the middle gives height /
        // 2.
        var row = (int)((AvatarToolsRig.middle.Y + height - y) / 2f);
        return painter.renderTexture!.pixels[(row * width + column) * 4 + 3];
    }

    /// <summary>
    /// Counts pixels that hold any paint, however faint; 0 means the canvas is untouched.
    /// </summary>
    private static int DrawingRigPixels(RenderTexturePainter painter) => Painted(painter).Count();
}
