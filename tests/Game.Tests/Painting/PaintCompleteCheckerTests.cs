using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Game.Tests.Painting;

/// <summary>
/// A checker beside the rig's 100 × 100 painter at the world origin (1 unit = 100 screen pixels). With the 8-pixel pen at
/// scale 1 the pen positions of a stroke are sampled every 4 pixels and cover points closer than 3 pixels.
/// </summary>
public class PaintCompleteCheckerTests
{
    /// <summary>The cover radius as the checker works it out from the 8-pixel pen at scale 1.</summary>
    private static readonly float _radius = 0.75f * (1f * 8 * 0.005f);

    private static (PainterRig rig, PaintCompleteChecker checker) Rig(Action<RenderTexturePainter>? setup, bool canResetData, params Vector2[] pixels)
    {
        PaintCompleteChecker? made = null;
        var rig = new PainterRig(p =>
        {
            setup?.Invoke(p);
            made = p.gameObject.AddComponent<PaintCompleteChecker>();
            made.canResetData = canResetData;
            made.checkData = new ScribbleCheckData { checkPoints = [.. pixels.Select(p => p / 100f)] };
        });
        return (rig, made!);
    }

    /// <summary>The screen point over a local point given in pixels from the painter's centre (y up).</summary>
    private static Vector3 Screen(float x, float y) => new(PainterRig.design.X / 2 + x, PainterRig.design.Y / 2 + y, 0f);

    [Fact]
    public void AStrokeCoversFromThePreviousPointUpToButNotIncludingTheCurrentOne()
    {
        var (rig, checker) = Rig(null, true, new(0, 0), new(10, 0), new(19.5f, 0), new(32, 0));
        using var _ = rig;

        checker.Drawing(Screen(0, 0));
        checker.Drawing(Screen(0, 0));
        Assert.Equal(0f, checker.Progress);

        // Positions 0, 4, 8, 12, 16: the point at 10 is 2 from one, the one at 19.5 is left to the next segment.
        checker.Drawing(Screen(19.5f, 0));
        Assert.Equal(0.5f, checker.Progress);

        checker.Drawing(Screen(31, 0));
        Assert.Equal(0.75f, checker.Progress);

        // A new stroke starts where the pointer is: the gap from 31 to 40 is not followed.
        checker.EndDraw();
        checker.Drawing(Screen(40, 0));
        checker.Drawing(Screen(40, 5));
        Assert.Equal(0.75f, checker.Progress);
        Assert.Same(rig.painter, checker.painter);
    }

    [Fact]
    public void APressCoversStrictlyInsideItsRadiusAndOnlyPressedPointsComeBackReversed()
    {
        var (rig, checker) = Rig(null, true, new(0, 0), new(0, _radius * 99f), new(30, 0));
        using var _ = rig;
        checker.checkData!.checkPoints[0] = new Vector2(_radius, 0);
        checker.Reset();

        checker.ClickDraw(Screen(0, 0), null, false);
        Assert.Equal(1f / 3f, checker.Progress, 5);

        checker.Drawing(Screen(24, 0));
        checker.Drawing(Screen(40, 0));
        Assert.Equal(2f / 3f, checker.Progress, 5);

        checker.ClickDraw(Screen(0, 0), null, true);
        checker.ClickDraw(Screen(30, 0), null, true);
        Assert.Equal(1f / 3f, checker.Progress, 5);
    }

    [Fact]
    public void WithoutResettableDataCoveredPointsAreGoneForGoodAndAResetAfterTheLastOneIsComplete()
    {
        var (rig, checker) = Rig(null, false, new(0, 0), new(10, 0), new(20, 0), new(40, 0));
        using var _ = rig;

        checker.Drawing(Screen(0, 0));
        checker.Drawing(Screen(12, 0));
        checker.EndDraw();
        Assert.Equal(0.5f, checker.Progress);

        checker.Reset();
        Assert.Equal(2, checker.checkData!.checkPoints.Count);
        Assert.Equal(0f, checker.Progress);
        checker.ClickDraw(Screen(20, 0), null, false);
        Assert.Equal(0.5f, checker.Progress);

        checker.Drawing(Screen(36, 0));
        checker.Drawing(Screen(44, 0));
        checker.Reset();

        // Nothing is left to cover: that is done, not 0 ÷ 0.
        Assert.Empty(checker.checkData.checkPoints);
        Assert.Equal(1f, checker.Progress);
    }

    [Theory]
    [InlineData(0f, true)]   // brush scale 0
    [InlineData(1f, false)]  // no pen picture
    public void APenOfNoSizeCoversNothingAndSaysSoOnce(float brushScale, bool withPen)
    {
        var (rig, checker) = Rig(p => (p.brushScale, p.penTex) = (brushScale, withPen ? p.penTex : null), true, new(0, 0), new(10, 0));
        using var _ = rig;

        checker.Drawing(Screen(0, 0));
        checker.Drawing(Screen(30, 0));
        checker.Drawing(Screen(40, 0));

        Assert.Equal(0f, checker.Progress);
        Assert.Single(rig.scene.errors);
    }

    [Fact]
    public void CheckPointsFromAPictureLieOnAQuarterPenGridOverItsOpaquePixelsCountedFromTheBottom()
    {
        var (rig, checker) = Rig(null, true);
        using var _ = rig;
        // 8 × 8, the top four rows opaque, one of their grid pixels exactly at the threshold.
        var picture = new Texture2D(8, 8);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                picture.SetPixel(x, y, new Color(0, 0, 1, 1));
            }
        }
        picture.SetPixel(2, 1, Color.FromBytes(0, 0, 255, 40));
        picture.Apply();

        checker.SetDataByTexture(picture, PainterRig.SquarePen(8), 1f, 40);

        Assert.Equal(new Vector2(2, 2), checker.checkData!.gridSize);
        Vector2[] expected = [new(-4, 0), new(-2, 0), new(0, 0), new(2, 0), new(-4, 2), new(0, 2), new(2, 2)];
        Assert.Equal(expected.Select(p => p / 100f), checker.checkData.checkPoints);
        Assert.Equal(0f, checker.Progress);
    }

    [Fact]
    public void APenTooSmallForAGridStepPutsAPointOnEveryOpaquePixel()
    {
        var (rig, checker) = Rig(null, true);
        using var _ = rig;

        checker.SetDataByTexture(PainterRig.Plain(5, 3, Color.white), PainterRig.SquarePen(8), 0.25f, 0);

        Assert.Equal(new Vector2(1, 1), checker.checkData!.gridSize);
        Assert.Equal(15, checker.checkData.checkPoints.Count);
        Assert.Equal(new Vector2(-0.02f, -0.01f), checker.checkData.checkPoints[0]);
    }

    [Theory]
    [InlineData(SKColorType.Gray8)]      // one byte a pixel in the file
    [InlineData(SKColorType.Rgb888x)]    // three
    public void APictureStoredWithoutFourBytesAPixelGivesItsFullGrid(SKColorType stored)
    {
        var (rig, checker) = Rig(null, true);
        using var _ = rig;
        using var bitmap = new SKBitmap(new SKImageInfo(8, 4, stored, SKAlphaType.Opaque));
        bitmap.Erase(SKColors.Gray);
        var picture = ImageCodec.Decode(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;

        checker.SetDataByTexture(picture, PainterRig.SquarePen(8), 1f, 254);

        Assert.Equal(8, checker.checkData!.checkPoints.Count);
        Assert.Equal(new Vector2(0.02f, 0f), checker.checkData.checkPoints[^1]);
    }
}
