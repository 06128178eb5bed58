/*
 * Scrubs a pointer over a picture card and checks that progress, label, bar and pixels agree. The
 * rig's callback puts a Painter on the card together with either a PainterProgressChecker, driven
 * by an Earse2Controller, or a ScribbleImage2Controller. The checker counts covered check points,
 * and the erase screen shows that share as text and bar width. The tests also cover the limits: a
 * pen without size, point data that is used up, and a reveal done in two overlapping passes.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>The checker, erase screen and reveal card of the two-texture painter, on the erase card's 100 × 100 picture.</summary>
public class PainterCheckerTests
{
    /// <summary>A painter on the object with the card's size, a 16-pixel pen at scale 1 and the picture, initialised on activation.</summary>
    private static Painter CardPainter(GameObject on, Texture picture, Painter.PaintType mode)
    {
        var painter = on.AddComponent<Painter>();
        (painter.m_renderTexWidth, painter.m_renderTexHeight) = (EraseCardRig.SIZE, EraseCardRig.SIZE);
        painter.paintType = mode;
        painter.m_sourceTex = picture;
        painter.penMat = TwoTexturePainterRig.Material("pen");
        // The pen picture is held by the material, and the pen's size depends on it: clearing it
        // here is one of the cases in PensOfNoSize.
        painter.penMat.mainTexture = EraseCardRig.pen;
        painter.canvasMat = TwoTexturePainterRig.Material("canvas");
        painter.m_penColor = Color.white;
        painter.isAutoInit = true;
        return painter;
    }

    /// <summary>An erase screen without bar or label that drives the checker from the pointer.</summary>
    private static void EraseScreen(Painter painter, PainterProgressChecker checker)
    {
        // The bar and label stay null, so the controller has to drive the checker without them.
        var screen = new GameObject("Screen").AddComponent<Earse2Controller>();
        (screen.painter, screen.checker) = (painter, checker);
    }

    [Fact]
    public void ErasingThePictureFillsTheBarAndTheLabelAndTheResetBringsItAllBack()
    {
        RectTransform? bar = null;
        Text? label = null;
        using var rig = new EraseCardRig((card, picture) =>
        {
            var painter = CardPainter(card, picture, Painter.PaintType.Scribble);
            painter.isShowSource = true;
            painter.m_isEraser = true;
            var checker = card.AddComponent<PainterProgressChecker>();
            (bar, label) = EraseCardRig.ProgressBar();
            var screen = new GameObject("Screen").AddComponent<Earse2Controller>();
            (screen.proBar, screen.proTex, screen.painter, screen.checker) = (bar, label, painter, checker);
        });
        var card = rig.scene.Find("Card");
        var (painter, checker) = (card.GetComponent<Painter>()!, card.GetComponent<PainterProgressChecker>()!);
        Assert.Same(painter, checker.painter);
        checker.SetDataByTexture(rig.picture, EraseCardRig.pen, 1f, 0);
        // One point every 4 pixels, a quarter of the 16-pixel pen, gives 100 / 4 = 25 a side and
        // 25 × 25 = 625.
        Assert.Equal(625, checker.checkData!.checkPoints.Count);
        Assert.Equal(0f, checker.Progress);

        rig.Scrub(toRow: 4);
        var half = checker.Progress;
        Assert.InRange(half, 0.45f, 0.65f);
        // The full bar is 300 wide, so a progress of 0.5 would make it 150; its height of 40 does
        // not change.
        Assert.Equal(half * 300f, bar!.sizeDelta.X, 3);
        Assert.Equal(40f, bar.sizeDelta.Y);
        // Row 10 has been rubbed out and row 90 has not, so the pixels confirm that the partial
        // progress is real.
        Assert.Equal(0f, painter.renderTexture!.GetPixel(25, 10).a);
        Assert.Equal(1f, painter.renderTexture.GetPixel(25, 90).a);

        rig.Scrub();
        Assert.Equal(1f, checker.Progress);
        Assert.Equal("Progress:100%", label!.text);
        Assert.Equal(300f, bar.sizeDelta.X);
        // Samples the diagonal from (0, 0) to (95, 95), which crosses the card from one corner
        // almost to the other.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(0f, painter.renderTexture.GetPixel(i * 5, i * 5).a));

        rig.scene.Find("Screen").GetComponent<Earse2Controller>()!.OnClickReset();
        Assert.Equal(("Progress:0%", 0f, 0f), (label.text, bar.sizeDelta.X, checker.Progress));
        // The reset restores the picture and the progress but leaves the pen erasing, so the next
        // scrub rubs out again without further setup.
        Assert.True(painter.isErase);
        Assert.Equal(new Color(0, 0, 1), painter.renderTexture.GetPixel(75, 75));

        rig.Scrub(toRow: 28);
        // Progress rises from 0 once more, which needs the points covered before the reset to be
        // open again.
        Assert.InRange(checker.Progress, 0.2f, 0.4f);
        Assert.Empty(rig.scene.errors);
    }

    /// <summary>
    /// Two ways to a pen without size: scaled to nothing, or with no picture to measure. The string
    /// only labels the case.
    /// </summary>
    public static TheoryData<string, Action<Painter>> PensOfNoSize => new()
    {
        { "brush scale 0", p => p.brushScale = 0f },
        { "no pen picture", p => p.penMat!.mainTexture = null },
    };

    [Theory]
    [MemberData(nameof(PensOfNoSize))]
    public void APenOfNoSizeCoversNothingAndSaysSoOnce(string _, Action<Painter> setup)
    {
        using var rig = new EraseCardRig((card, picture) =>
        {
            var painter = CardPainter(card, picture, Painter.PaintType.DrawLine);
            setup(painter);
            var checker = card.AddComponent<PainterProgressChecker>();
            checker.checkData = new PainterCheckData { checkPoints = [new(0f, 0f), new(0.1f, 0f)] };
            EraseScreen(painter, checker);
        });
        var checker = rig.scene.Find("Card").GetComponent<PainterProgressChecker>()!;

        rig.Scrub();

        Assert.Equal(0f, checker.Progress);
        // A scrub reports many pointer positions, yet the checker may complain once. The filter on
        // its name keeps messages from other sources out of the count.
        Assert.Single(rig.scene.errors, e => e.StartsWith(nameof(PainterProgressChecker)));
    }

    [Fact]
    public void AResetAfterEveryPointOfConsumedDataIsGoneReadsCompleteNotNaN()
    {
        using var rig = new EraseCardRig((card, picture) =>
        {
            var checker = card.AddComponent<PainterProgressChecker>();
            // With this off, covered points do not come back: after the scrub and the reset the
            // list is empty, and a plain share would be 0 / 0, which is NaN.
            checker.canResetData = false;
            checker.checkData = new PainterCheckData { checkPoints = [new(-0.2f, 0.1f), new(0.2f, -0.1f)] };
            EraseScreen(CardPainter(card, picture, Painter.PaintType.DrawLine), checker);
        });
        var checker = rig.scene.Find("Card").GetComponent<PainterProgressChecker>()!;

        rig.Scrub();
        Assert.Equal(1f, checker.Progress);
        checker.Reset();

        Assert.Empty(checker.checkData!.checkPoints);
        Assert.Equal(1f, checker.Progress);
    }

    [Fact]
    public void ScrubbingTheOverlayRevealCardAllOverShowsTheWholePicture()
    {
        using var rig = new EraseCardRig((card, picture) =>
        {
            var painter = CardPainter(card, picture, Painter.PaintType.ScribbleOverlay);
            painter.canvasMat2 = new Material(ScribbleShader.shader) { name = "reveal" };
            painter.canvasMat2.SetColor("_Color", Color.clear);
            card.AddComponent<ScribbleImage2Controller>().painter = painter;
        });
        var card = rig.scene.Find("Card");
        var painter = card.GetComponent<Painter>()!;
        // The test never assigns a camera, so the controller must have taken the main one itself.
        Assert.Same(Camera.main, card.GetComponent<ScribbleImage2Controller>()!.targetCamera);

        rig.Scrub(toRow: 12);
        var painting = painter.renderTexture!;
        // Rubbed places show the picture, red on the left and blue on the right, while (20, 80)
        // further down is still covered.
        Assert.Equal(new Color(1, 0, 0), painting.GetPixel(15, 20));
        Assert.Equal(new Color(0, 0, 1), painting.GetPixel(85, 20));
        Assert.NotEqual(new Color(1, 0, 0), painting.GetPixel(20, 80));
        // The second texture holds the cover, so it must be transparent where the pointer has
        // passed.
        Assert.Equal(0f, painter.renderTexture2!.GetPixel(50, 20).a);

        // This pass overlaps the first, so places already revealed are rubbed again and must still
        // match the picture exactly.
        rig.Scrub(fromRow: 4);
        for (var y = 0; y < EraseCardRig.SIZE; y += 3)
        {
            for (var x = 0; x < EraseCardRig.SIZE; x += 3)
            {
                Assert.Equal(rig.picture.GetPixel(x, y), painting.GetPixel(x, y));
            }
        }
        Assert.False(painter.isDrawing);
        Assert.Empty(rig.scene.errors);
    }
}
