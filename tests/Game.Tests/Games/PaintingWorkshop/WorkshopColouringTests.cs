/*
 * Colours the workshop's pictures through a running session and checks both the picture's own
 * pixels and the painted screen frame. Tests name points in picture pixels, y down; Design turns
 * them into design points for the finger and for reading the frame, so one point serves all three.
 * Strokes, crayon buttons, Next and tabs go through the session's finger, and Page looks the pages
 * up again at each call, so it still works after the scene is loaded anew. Colours are compared
 * with a small tolerance on red, green and blue, and transparency is asserted separately.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The workshop's colouring page played as a child does: pick a crayon and a strength, colour, go on and come back.</summary>
public class WorkshopColouringTests
{
    private const int COLOURING = 3;
    /// <summary>
    /// The colour of the picture's lines, which the screen must keep showing where paint passes
    /// beneath them.
    /// </summary>
    private static readonly Color _ink = Color.FromBytes(40, 36, 40);

    // Points of the butterfly in its picture's pixels (y down): inside its wings, on a wing spot's line, off the shape.
    private static readonly (int x, int y) _upperWing = (120, 220);
    private static readonly (int x, int y) _upperWingFar = (220, 240);
    private static readonly (int x, int y) _spotLine = (128, 150);
    private static readonly (int x, int y) _lowerLeftWing = (170, 340);
    /// <summary>
    /// The mask is fully transparent here, which the first test asserts before relying on it.
    /// </summary>
    private static readonly (int x, int y) _offShape = (300, 24);

    /// <summary>
    /// Follows one stroke through its two places: while held it shows on the screen only, and on
    /// release it moves into the picture and leaves the stroke's canvas. Screen and picture are
    /// read apart because they differ on purpose at the spot line, where the screen shows ink and
    /// the picture holds red.
    /// </summary>
    [Fact]
    public void AStrokeShowsWhileHeldAndLandsOnThePictureOnReleaseOnlyInsideTheShapeUnderTheLines()
    {
        using var s = Colouring();
        var page = Page(s, 0);
        var picture = page.colouring!.rt!;
        // Confirms that the wing is paper and the other point is not; without this, the checks on
        // masking below could pass for the wrong reason.
        Assert.Equal(1f, Paper(page).GetPixel(_upperWing.x, _upperWing.y).a);
        Assert.Equal(0f, Paper(page).GetPixel(_offShape.x, _offShape.y).a);

        // From a wing, over a spot's line, off the shape and back.
        Press(s, _upperWing);
        foreach (var point in new[] { _spotLine, (40, 60), _offShape, _upperWingFar })
        {
            Move(s, point);
        }
        var held = FramePixels.Paint(s.fixture.engine);
        AssertNear(Red, OnScreen(held, _upperWing));
        AssertNear(_ink, OnScreen(held, _spotLine));
        AssertNotNear(Red, OnScreen(held, _offShape));
        // The picture is still white under the held stroke, so the red in the frame comes from
        // another layer.
        Assert.Equal(Color.white, picture.GetPixel(_upperWing.x, _upperWing.y));

        Release(s, _upperWingFar);
        AssertNear(Red, picture.GetPixel(_upperWing.x, _upperWing.y));
        // Paint did land under the line: the ink seen on the screen is drawn over the picture and
        // is not part of it.
        AssertNear(Red, picture.GetPixel(_spotLine.x, _spotLine.y));
        Assert.Equal(0f, picture.GetPixel(_offShape.x, _offShape.y).a);
        // The stroke's canvas must be empty again after release, or its paint would still lie over
        // the picture.
        Assert.Equal(0f, page.colouring.painterCanvas!.m_rt!.GetPixel(_upperWing.x, _upperWing.y).a);
        var shown = FramePixels.Paint(s.fixture.engine);
        AssertNear(Red, OnScreen(shown, _upperWing));
        AssertNear(_ink, OnScreen(shown, _spotLine));
        AssertNotNear(Red, OnScreen(shown, _offShape));
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// The stroke passes over itself before the finger lifts, and the result must equal a single
    /// mix of white and the crayon's colour. If strength were applied at each pass, a strength of
    /// 0.5, say, would reach 0.75 on the second.
    /// </summary>
    [Theory]
    [InlineData("Yellow", false)]
    [InlineData("Yellow", true)]
    [InlineData("SkyBlue", true)]
    [InlineData("Brown", false)]
    public void ThePickedCrayonLandsInItsOwnColourAndALightStrokeFaintlyWithoutBuildingUp(string crayon, bool light)
    {
        using var s = Colouring();
        Tap(s.fixture, s.fixture.Find("Canvas/Root/ColouringCornerPanel/" + crayon + "Crayon").transform);
        Tap(s.fixture, s.fixture.Find("Canvas/Root/ColouringCornerPanel/" + (light ? "Light" : "Full") + "Strength").transform);
        var picture = Page(s, 0).colouring!.rt!;

        // Across the wing, back over itself and down: the crossing is covered twice in one stroke.
        Stroke(s, (120, 340), (220, 340), (120, 340), _lowerLeftWing, (170, 300), (170, 400));

        var c = Palette.pens[crayon];
        var alpha = light ? WorkshopColouring.LIGHT_ALPHA : 1f;
        // A strength of 1 gives the crayon's plain colour; a lower one gives the tint that far
        // from white towards it.
        var expected = Color.LerpUnclamped(Color.white, Color.FromBytes(c.Red, c.Green, c.Blue), alpha);
        AssertNear(expected, picture.GetPixel(_lowerLeftWing.x, _lowerLeftWing.y));
        // This pixel lies on the run out and back, the one before it also on the vertical part;
        // both must show the same tint.
        AssertNear(expected, picture.GetPixel(200, 340));
        // Light paint mixes into the white paper and must not make the picture see-through.
        Assert.Equal(1f, picture.GetPixel(200, 340).a);
    }

    [Fact]
    public void NextGoesRoundThePicturesAndEachKeepsItsColouringThroughTabsAndAReopening()
    {
        using var s = Colouring();
        var colouring = EngineObject.FindObjectOfType<WorkshopColouring>()!;
        var pictures = new List<RenderTexture>();
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i, colouring.page);
            for (var p = 0; p < 3; p++)
            {
                // Exactly one page is active at a time, the one whose index matches.
                Assert.Equal(p == i, colouring.pages[p].gameObject.activeInHierarchy);
            }
            var picture = Page(s, i).colouring!.rt!;
            var middle = Middle(Page(s, i));
            Stroke(s, (middle.x - 30, middle.y), (middle.x + 30, middle.y));
            AssertNear(Red, picture.GetPixel(middle.x, middle.y));
            pictures.Add(picture);
            TapNext(s);
        }
        // The third Next has wrapped from the last picture to the first.
        Assert.Equal(0, colouring.page);
        s.TapTab(0);
        s.TapTab(COLOURING);
        // Two more taps end on the last picture, so the first two are checked while hidden.
        TapNext(s);
        TapNext(s);
        for (var i = 0; i < 3; i++)
        {
            var middle = Middle(Page(s, i));
            AssertNear(Red, pictures[i].GetPixel(middle.x, middle.y));
        }

        // Loading the scene again means the colouring must come back from what was saved. The
        // pages are therefore fetched afresh below, and the textures collected earlier are not
        // used.
        s.fixture.host.LoadScene(PaintingWorkshopScene.NAME);
        s.fixture.Step();
        s.TapTab(COLOURING);
        for (var i = 0; i < 3; i++)
        {
            var middle = Middle(Page(s, i));
            AssertNear(Red, Page(s, i).colouring!.rt!.GetPixel(middle.x, middle.y));
            TapNext(s);
        }
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void TabsAndButtonsTappedLeaveNoPaintAndNoLineIntoTheNextStroke()
    {
        using var s = Colouring();
        var page = Page(s, 0);
        var picture = page.colouring!.rt!;
        // A copy is needed, since the comparison later reads the picture's pixels again.
        var clean = picture.pixels.ToArray();
        foreach (var button in new[] { "PinkCrayon", "LightStrength", "FullStrength", "BlueCrayon" })
        {
            Tap(s.fixture, s.fixture.Find("Canvas/Root/ColouringCornerPanel/" + button).transform);
        }
        // Three taps go all the way round, so the first picture is shown again for the stroke
        // below.
        for (var i = 0; i < 3; i++)
        {
            TapNext(s);
        }
        s.TapTab(1);
        s.TapTab(COLOURING);
        Assert.Equal(clean, picture.pixels);

        Stroke(s, _upperWing, (140, 220));
        var changed = ChangedBounds(clean, picture);
        Assert.NotNull(changed);
        // The sum is the first row below the paint. The stroke runs along row 220 and 40 rows are
        // allowed for the pen's width, so a line drawn in from a control further down would break
        // the limit.
        Assert.True(changed!.Value.y + changed.Value.height <= 220 + 40, "paint reached row " + (changed.Value.y + changed.Value.height) + ", below the stroke");
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void UndoTakesBackTheLastStrokeOfThePictureShownAndKeepsWhatIsLeft()
    {
        using var s = Colouring();
        var page = Page(s, 0);
        var picture = page.colouring!.rt!;
        var buttons = s.fixture.Find("Canvas/Root/ColouringCornerPanel").GetComponent<PaintingUndoButtons>()!;
        Stroke(s, _upperWing, _upperWingFar);
        var first = picture.pixels.ToArray();
        Stroke(s, _lowerLeftWing, (200, 360));
        // Makes sure the second stroke really changed something, otherwise the undo below would
        // prove nothing.
        Assert.NotEqual(first, picture.pixels);

        s.fixture.Tap(WorkshopLayout.undoAt.X, WorkshopLayout.undoAt.Y);
        s.fixture.Step();
        Assert.Equal(first, picture.pixels);
        // Undo must also reach the saved picture, or the removed stroke would return at the next
        // opening.
        Assert.Equal(first, SavedPicture.FromBase64(Settings.GetString(page.savedKey))!.pixels);
        // With one stroke taken back and one still left, both buttons have something to do.
        Assert.Equal((true, true), Painting.UndoKeys.Offered(buttons));

        // The next picture has its own steps: none yet.
        TapNext(s);
        s.fixture.Step();
        Assert.Equal((false, false), Painting.UndoKeys.Offered(buttons));
        Assert.Empty(s.fixture.errors);
    }

    private static WorkshopSession Colouring()
    {
        var s = WorkshopSession.Start();
        s.TapTab(COLOURING);
        return s;
    }

    /// <summary>
    /// Also the colour expected in tests that tap no crayon, so they rely on red being picked at
    /// the start.
    /// </summary>
    private static Color Red => Color.FromBytes(Palette.pens["Red"].Red, Palette.pens["Red"].Green, Palette.pens["Red"].Blue);

    private static WorkshopColouringPage Page(WorkshopSession s, int index) => EngineObject.FindObjectOfType<WorkshopColouring>()!.pages[index];

    /// <summary>The picture's shape, white on transparency: the mask strokes land through.</summary>
    private static Texture Paper(WorkshopColouringPage page) => page.colouring!.drawOtherRtMat!.GetTexture("_MaskTex")!;

    /// <summary>A pixel of the picture's shape near its middle, where every picture has paper.</summary>
    private static (int x, int y) Middle(WorkshopColouringPage page) => page.name switch
    {
        "FishPage" => (260, 200),
        "HousePage" => (200, 440),
        _ => _upperWing,
    };

    /// <summary>
    /// Moves from the picture's top-left origin to its centre and flips y, one design unit to a
    /// pixel: pixel (0, 0) lands half a width left of pictureAt and half a height above it.
    /// </summary>
    private static Vector2 Design((int x, int y) pixel) =>
        WorkshopColouringBuilder.pictureAt + new Vector2(pixel.x - WorkshopColouringBuilder.pictureSize.X / 2f, WorkshopColouringBuilder.pictureSize.Y / 2f - pixel.y);

    private static Color OnScreen(RenderTexture frame, (int x, int y) pixel)
    {
        var at = Design(pixel);
        return FramePixels.At(frame, at.X, at.Y);
    }

    private static void Press(WorkshopSession s, (int x, int y) pixel)
    {
        var at = Design(pixel);
        s.fixture.Press(at.X, at.Y);
    }

    private static void Move(WorkshopSession s, (int x, int y) pixel)
    {
        var at = Design(pixel);
        s.fixture.Move(at.X, at.Y);
    }

    private static void Release(WorkshopSession s, (int x, int y) pixel)
    {
        var at = Design(pixel);
        s.fixture.Release(at.X, at.Y);
    }

    private static void Stroke(WorkshopSession s, params (int x, int y)[] pixels) => s.Stroke([.. pixels.Select(Design)]);

    private static void TapNext(WorkshopSession s) => Tap(s.fixture, s.fixture.Find("Canvas/Root/ColouringCornerPanel/NextPicture").transform);

    private static void Tap(SceneFixture f, Transform button)
    {
        var corners = new Vector3[4];
        ((RectTransform)button).GetWorldCorners(corners);
        // The midpoint of two opposite corners is the button's middle wherever its pivot lies.
        var centre = (corners[0] + corners[2]) / 2f;
        f.Tap(centre.X, centre.Y);
    }

    /// <summary>The rows and columns where the picture differs from its pixels before, or null when it does not.</summary>
    private static RectInt? ChangedBounds(byte[] before, Texture picture)
    {
        // The bounds start inside out; if no pixel differs, right stays at -1 and the result is
        // null.
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < before.Length; i += 4)
        {
            if (before.AsSpan(i, 4).SequenceEqual(picture.pixels.AsSpan(i, 4)))
            {
                continue;
            }
            // Four bytes make a pixel, stored row by row: in a picture 400 wide, byte 3220 is
            // pixel 805, which is column 5 of row 2.
            var (x, y) = (i / 4 % picture.width, i / 4 / picture.width);
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }
        return right < 0 ? null : new RectInt(left, top, right - left + 1, bottom - top + 1);
    }

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Distance(expected, actual) <= 2.5f / 255f, $"expected {expected}, got {actual}");

    private static void AssertNotNear(Color unexpected, Color actual) =>
        Assert.True(Distance(unexpected, actual) > 40f / 255f, $"expected anything but {unexpected}, got {actual}");

    /// <summary>
    /// The largest difference among red, green and blue. Alpha is left out, so a transparent pixel
    /// can count as near.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b)));
}
