using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PainterModeTests
{
    private static (float source, float target, float cutoff, float factorA) Blending(Material m) =>
        (m.GetFloat("_BlendSrc"), m.GetFloat("_BlendDst"), m.GetFloat("_Cutoff"), m.GetFloat("_FactorA"));

    [Fact]
    public void EraseSwitchedBeforeInitOnlyStoresTheFlagAndInitBuildsTheEraserAndFillsWithTheCanvasColour()
    {
        using var bench = new PainterBench(p =>
        {
            p.isAutoInit = false;
            p.paintType = RenderTexturePainter.PaintType.None;
            p.m_canvasColor = new Color(0.2f, 0.4f, 0.6f, 0f);
        });

        bench.painter.isErase = true;
        Assert.Null(bench.painter.penMat);
        bench.painter.Init();

        Assert.Equal((0f, 10f, 0.01f, 1f), Blending(bench.painter.penMat!));
        Assert.Equal((51, 102, 153, 255), bench.At(7, 7));
        Assert.Equal(1f, bench.painter.canvasColor.a);
    }

    [Theory]
    [InlineData(RenderTexturePainter.PaintType.DrawLine, 10f)]     // the target factor after switching erasing off again
    [InlineData(RenderTexturePainter.PaintType.DrawColorfulLine, 10f)]
    [InlineData(RenderTexturePainter.PaintType.None, 5f)]
    [InlineData(RenderTexturePainter.PaintType.Scribble, 1f)]
    public void TheEraseSwitchSetsThePenBlendingOfTheModeAndLeavesTheCutoffAtZero(RenderTexturePainter.PaintType mode, float target)
    {
        using var bench = new PainterBench(p => p.paintType = mode);
        var pen = bench.painter.penMat!;
        var line = mode is RenderTexturePainter.PaintType.DrawLine or RenderTexturePainter.PaintType.DrawColorfulLine;

        bench.painter.isErase = true;
        Assert.Equal((0f, 10f, 0f, line ? 0f : 1f), Blending(pen));
        pen.SetFloat("_Cutoff", 0.5f);
        bench.painter.isErase = true;
        Assert.Equal(0.5f, pen.GetFloat("_Cutoff"));

        bench.painter.isErase = false;
        Assert.Equal((5f, target, 0f, 1f), Blending(pen));
    }

    [Fact]
    public void ErasingInALineModeRemovesThePaintUnderTheStroke()
    {
        using var bench = new PainterBench();
        bench.Drag(10, 50);
        bench.Drag(90, 50);
        bench.painter.EndDraw();

        bench.painter.isErase = true;
        bench.Drag(50, 10);
        bench.Drag(50, 90);

        Assert.Equal((0, 0, 0, 0), bench.At(50, 50));
        Assert.Equal((255, 0, 0, 255), bench.At(20, 50));
    }

    public static TheoryData<RenderTexturePainter.PaintType, bool, (byte, byte, byte, byte)> Resets => new()
    {
        { RenderTexturePainter.PaintType.DrawLine, false, (0, 0, 0, 0) },
        { RenderTexturePainter.PaintType.DrawLine, true, (255, 255, 255, 255) },   // the line canvas colour is white
        { RenderTexturePainter.PaintType.Scribble, false, (51, 102, 153, 0) },
        { RenderTexturePainter.PaintType.None, true, (51, 102, 153, 255) },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void ResetGivesTheStartStateOfTheModeAndSwitch(RenderTexturePainter.PaintType mode, bool erasing, (byte, byte, byte, byte) expected)
    {
        using var bench = new PainterBench(p => (p.paintType, p.m_canvasColor) = (mode, new Color(0.2f, 0.4f, 0.6f, 1f)));
        bench.painter.isErase = erasing;
        bench.Press(50, 50);

        bench.painter.ResetCanvas();

        Assert.Equal(expected, bench.At(50, 50));
        Assert.Equal(expected, bench.At(0, 99));
    }

    [Theory]
    [InlineData(RenderTexturePainter.PaintType.DrawLine, false, new byte[] { 255, 0, 0, 255 })]   // the red dot stays
    [InlineData(RenderTexturePainter.PaintType.Scribble, false, new byte[] { 0, 200, 0, 255 })]   // the source, all revealed
    [InlineData(RenderTexturePainter.PaintType.Scribble, true, new byte[] { 255, 255, 255, 0 })]  // the canvas colour, all hidden
    public void ScribbleCompleteShowsTheSourceHidesItWhenErasingAndLeavesTheLineModesAlone(RenderTexturePainter.PaintType mode, bool erasing, byte[] expected)
    {
        using var bench = new PainterBench(p =>
        {
            p.paintType = mode;
            p.m_sourceTex = PainterBench.Plain(100, 100, Color.FromBytes(0, 200, 0));
            p.m_isEraser = erasing;
        });
        bench.painter.ClickDraw(bench.Screen(50, 50));

        bench.painter.ShowScribbleComplete();

        var (r, g, b, a) = bench.At(50, 50);
        Assert.Equal(expected, new[] { r, g, b, a });
    }

    [Fact]
    public void CanvasSizeWritesBelowTwoAreIgnoredAndOthersResizeThePainting()
    {
        using var bench = new PainterBench();

        bench.painter.canvasWidth = 1;
        bench.painter.canvasHeight = -5;
        Assert.Equal((100, 100), (bench.painter.canvasWidth, bench.painter.canvasHeight));
        Assert.Equal((100, 100), (bench.painting.width, bench.painting.height));

        bench.painter.canvasWidth = 64;
        bench.painter.canvasHeight = 2;
        Assert.Equal((64, 2), (bench.painting.width, bench.painting.height));
    }

    [Fact]
    public void InitTakesTheSourceSizeAndInitialisesOnceOnFirstActivationAndDestroyingReleasesIt()
    {
        using var bench = new PainterBench(p =>
        {
            p.m_sourceTex = new Texture2D(40, 30);
            p.gameObject.SetActive(false);
        });
        var painter = bench.painter;
        var go = painter.gameObject;
        Assert.False(painter.isInited);

        painter.gameObject.SetActive(true);
        var painting = painter.renderTexture;
        painter.gameObject.SetActive(false);
        painter.gameObject.SetActive(true);

        Assert.Same(painting, painter.renderTexture);
        Assert.Equal((40, 30), (painting!.width, painting.height));
        Assert.NotNull(painter.GetComponent<MeshRenderer>());

        EngineObject.Destroy(painter);
        bench.scene.Step();
        Assert.False(painter.isInited);
        Assert.Null(painter.renderTexture);
        Assert.Null(painter.canvasMat);
        Assert.Null(go.GetComponent<MeshRenderer>());
        Assert.Null(go.GetComponent<MeshFilter>());
    }
}
