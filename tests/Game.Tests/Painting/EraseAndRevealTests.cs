/*
 * Plays an erasing card and a revealing card through to the end with real scrubbing. Each test
 * hands EraseCardRig a callback that puts the painters and the controller on the card before the
 * first step, then scrubs part of the card, checks the halfway state, and finishes the rest. Scrub
 * counts rows upwards from the card's centre, whereas the painting's y counts down from its top,
 * so a scrub from row 52 to 4 clears small y values.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class EraseAndRevealTests
{
    [Fact]
    public void ErasingThePictureFillsTheBarAndTheLabelAndTheResetBringsItAllBack()
    {
        RectTransform? bar = null;
        Text? label = null;
        // The callback runs while the rig is being built, so bar and label are set by the time the
        // constructor returns.
        using var rig = new EraseCardRig((card, picture) =>
        {
            var painter = EraseCardRig.Painter(card, picture, RenderTexturePainter.PaintType.Scribble);
            painter.isShowSource = true;
            painter.m_isEraser = true;
            card.AddComponent<PaintCompleteChecker>();
            var screen = card.AddComponent<EarseController>();
            (bar, label) = EraseCardRig.ProgressBar();
            (screen.proBar, screen.proTex) = (bar, label);
        });
        var card = rig.scene.Find("Card");
        var (painter, checker) = (card.GetComponent<RenderTexturePainter>()!, card.GetComponent<PaintCompleteChecker>()!);
        checker.SetDataByTexture(rig.picture, EraseCardRig.pen, 1f, 0);
        // 625 is 25 × 25, which fits one check point every 4 pixels on the 100 × 100 picture.
        Assert.Equal(625, checker.checkData!.checkPoints.Count);

        // The top half: about half of the points are gone, and the picture with them.
        rig.Scrub(toRow: 4);
        // The last row was 4 and the pen takes points within 6, so those down to row -2 are gone:
        // about 52 of 100 rows.
        var half = checker.Progress;
        Assert.InRange(half, 0.45f, 0.65f);
        // The full bar is 300 wide, so a progress of 0.5 would make it 150; its height must not
        // change.
        Assert.Equal(half * 300f, bar!.sizeDelta.X, 3);
        Assert.Equal(40f, bar.sizeDelta.Y);
        Assert.Equal("Progress:" + (half * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", label!.text);
        Assert.Equal(0, painter.renderTexture!.GetPixel(25, 10).a);
        Assert.Equal(1f, painter.renderTexture.GetPixel(25, 90).a);

        rig.Scrub();
        Assert.Equal(1f, checker.Progress);
        Assert.Equal("Progress:100%", label.text);
        Assert.Equal(300f, bar.sizeDelta.X);
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(0f, painter.renderTexture.GetPixel(i * 5, i * 5).a));

        card.GetComponent<EarseController>()!.OnClickReset();
        Assert.Equal("Progress:0%", label.text);
        Assert.Equal(0f, bar.sizeDelta.X);
        Assert.Equal(0f, checker.Progress);
        // The reset restores the picture but keeps the painter erasing, so the next scrub works at
        // once.
        Assert.True(painter.isErase);
        Assert.Equal(new Color(0, 0, 1), painter.renderTexture.GetPixel(75, 75));

        // Erasing again after the reset is measured from the start.
        rig.Scrub(toRow: 28);
        // Rows 52 to 28 take points down to row 22, about 28 of 100 rows.
        Assert.InRange(checker.Progress, 0.2f, 0.4f);
        Assert.StartsWith("Progress:", label.text);
        Assert.Empty(rig.scene.errors);
    }

    [Fact]
    public void ScrubbingTheRevealCardAllOverShowsTheWholePicture()
    {
        using var rig = new EraseCardRig((card, picture) =>
        {
            // The temporary painter sits on an object of its own, apart from the card's main one.
            var temp = EraseCardRig.Painter(new GameObject("Temp"), picture, RenderTexturePainter.PaintType.Scribble);
            temp.m_canvasColor = Color.clear;
            temp.sortingOrder = 1;
            // The scene gives both painters the modes the controller sets, as it may run after they were initialised.
            var main = EraseCardRig.Painter(card, picture, RenderTexturePainter.PaintType.None);
            main.m_canvasColor = Color.clear;
            card.AddComponent<ScribbleImageController>().tempPainter = temp;
        });
        var card = rig.scene.Find("Card");
        var main = card.GetComponent<RenderTexturePainter>()!;
        var temp = rig.scene.Find("Temp").GetComponent<RenderTexturePainter>()!;
        Assert.Equal(0.92f, main.brushScale, 5);

        rig.Scrub(toRow: 12);
        var painting = main.renderTexture!;
        Assert.Equal(new Color(1, 0, 0), painting.GetPixel(15, 20));
        Assert.Equal(new Color(0, 0, 1), painting.GetPixel(85, 20));
        Assert.Equal(0f, painting.GetPixel(50, 80).a);
        // After the release the stroke is in the main painting, and the temporary one is empty
        // again at a spot that was scrubbed.
        Assert.Equal(0f, temp.renderTexture!.GetPixel(50, 20).a);

        // Starts at row 4 because the first scrub ended at row 12: with rows 8 apart and a
        // 16-pixel pen the two overlap and leave no gap.
        rig.Scrub(fromRow: 4);
        for (var y = 0; y < EraseCardRig.SIZE; y += 3)
        {
            for (var x = 0; x < EraseCardRig.SIZE; x += 3)
            {
                // Exact equality also shows that the second scrub did not tint or blend what the
                // first had revealed.
                Assert.Equal(rig.picture.GetPixel(x, y), painting.GetPixel(x, y));
            }
        }
        Assert.False(main.m_isDrawing || temp.m_isDrawing);
        Assert.Empty(rig.scene.errors);
    }
}
