/*
 * Drives the painting test scene through touches alone, from finger drags on its two pads to taps
 * on its buttons, and checks the canvases, stored settings and labels. The buttons are reached by
 * design position: (446, 140) saves, (272, 140) clears and (620, 140) loads. Moving a pad or
 * button in the scene therefore means changing the numbers here.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PaintingTestSceneTests
{
    [Fact]
    public void AFingerStrokeOnThePadPaintsAndTheButtonsSaveClearAndLoadIt()
    {
        using var f = new SceneFixture(SceneCatalog.all, PaintingTestScene.NAME);
        var pad = f.Find("LinePad").GetComponent<RenderTexturePainter>()!;

        // The line pad is 320 × 320 around design (185, 960): canvas x = design x - 25, canvas y = 1120 - design y.
        f.Drag(new Vector2(60, 1050), new Vector2(300, 870), frames: 12);
        // A copy is taken so that the clear and load below can't alter what is compared.
        var painted = pad.renderTexture!.pixels.ToArray();
        // The drag runs from canvas (35, 70) to (275, 250), so its midpoint is (155, 160). Pixel
        // (155, 40) is well off that line and must stay empty.
        Assert.Equal(1f, pad.renderTexture.GetPixel(155, 160).a);
        Assert.Equal(0f, pad.renderTexture.GetPixel(155, 40).a);

        f.Tap(446, 140);
        Assert.True(Settings.HasKey(PaintingTestControls.KEY_PREFIX + "LinePad"));
        f.Tap(272, 140);
        Assert.Equal(0f, pad.renderTexture.GetPixel(155, 160).a);
        f.Tap(620, 140);

        // A picture loads through the pen's alpha blend: opaque paint comes back exactly, the press dot's soft rim fainter.
        var loaded = pad.renderTexture.pixels;
        // Four bytes make a pixel, so i / 4 is the pixel number: (155, 160) on the 320 wide canvas
        // is 160 × 320 + 155 = 51355.
        for (var i = 0; i < painted.Length; i += 4)
        {
            if (painted[i + 3] == 255)
            {
                Assert.True(painted.AsSpan(i, 4).SequenceEqual(loaded.AsSpan(i, 4)), "pixel " + i / 4);
            }
            // This also keeps empty pixels empty, since the range is then 0 to 0.
            Assert.InRange(loaded[i + 3], 0, painted[i + 3]);
        }
        Assert.Equal("Loaded", f.Find("Canvas/Status").GetComponent<Text>()!.text);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void SaveSaysSoWhenThePicturesCouldNotBeWritten()
    {
        using var f = new SceneFixture(SceneCatalog.all, PaintingTestScene.NAME);
        var status = f.Find("Canvas/Status").GetComponent<Text>()!;
        f.Tap(446, 140);
        // The text is kept before the second save overwrites the same label.
        var saved = status.text;

        FullDisk.Fill(f.dataDirectory);
        f.Tap(446, 140);

        Assert.Matches("^Saved [1-9][0-9]* pictures$", saved);
        Assert.StartsWith("Not saved: ", status.text);
    }

    [Fact]
    public void WipingThePictureAwayFillsItsBarAndClearBringsItBack()
    {
        using var f = new SceneFixture(SceneCatalog.all, PaintingTestScene.NAME);
        var label = f.Find("Canvas/ProgressLabel").GetComponent<Text>()!;
        var bar = f.Find("Canvas/ProgressTrack/ProgressBar").GetComponent<RectTransform>()!;
        var painting = f.Find("ErasePad").GetComponent<RenderTexturePainter>()!.renderTexture!;
        Assert.Equal("Progress:0%", label.text);

        // The card is 320 × 320 around design (535, 555): canvas x = design x - 375, canvas y = 715 - design y.
        f.Drag(new Vector2(380, 555), new Vector2(690, 555), frames: 20);
        // The wipe runs along canvas y = 160 from x = 5 to 315, so the centre pixel must have lost
        // its paint.
        Assert.Equal(0f, painting.GetPixel(160, 160).a);
        Assert.InRange(bar.sizeDelta.X, 15f, 60f);
        Assert.StartsWith("Progress:", label.text);
        Assert.NotEqual("Progress:0%", label.text);

        f.Tap(272, 140);
        Assert.Equal("Progress:0%", label.text);
        Assert.Equal(0f, bar.sizeDelta.X);
        // Clearing this pad puts the picture back, opaque at the centre, where clearing the line
        // pad leaves it empty.
        Assert.Equal(1f, painting.GetPixel(160, 160).a);
        Assert.Empty(f.errors);
    }
}
