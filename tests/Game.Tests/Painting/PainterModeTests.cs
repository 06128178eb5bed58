/*
 * Checks what the paint mode and the erase switch do to a RenderTexturePainter: the pen material's
 * blend values, the colour a reset fills in, and what completing a scribble shows. Each test gets
 * a PainterRig whose callback sets the painter's fields before it starts, and then reads the pen
 * material or single pixels. The last tests cover the painting's size and its lifetime, from first
 * activation to destruction.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PainterModeTests
{
    /// <summary>
    /// Gathers the four values that the erase switch and Init write, in the order source, target,
    /// cutoff, factor A, so that one comparison covers them all.
    /// </summary>
    private static (float source, float target, float cutoff, float factorA) Blending(Material m) =>
        (m.GetFloat("_BlendSrc"), m.GetFloat("_BlendDst"), m.GetFloat("_Cutoff"), m.GetFloat("_FactorA"));

    [Fact]
    public void EraseSwitchedBeforeInitOnlyStoresTheFlagAndInitBuildsTheEraserAndFillsWithTheCanvasColour()
    {
        using var rig = new PainterRig(p =>
        {
            // Without automatic initialisation there is no pen material yet when the switch is
            // set, so the flag has to wait for Init.
            p.isAutoInit = false;
            p.paintType = RenderTexturePainter.PaintType.None;
            p.m_canvasColor = new Color(0.2f, 0.4f, 0.6f, 0f);
        });

        rig.painter.isErase = true;
        Assert.Null(rig.painter.penMat);
        rig.painter.Init();

        // Init gives the eraser a cutoff of 0.01, whereas switching a finished painter to erasing
        // gives 0, as the next test shows.
        Assert.Equal((0f, 10f, 0.01f, 1f), Blending(rig.painter.penMat!));
        // 0.2, 0.4 and 0.6 of 255 are 51, 102 and 153. The colour was given with alpha 0, but
        // erasing makes the canvas opaque, hence 255.
        Assert.Equal((51, 102, 153, 255), rig.At(7, 7));
        Assert.Equal(1f, rig.painter.canvasColor.a);
    }

    [Theory]
    [InlineData(RenderTexturePainter.PaintType.DrawLine, 10f)]     // the target factor after switching erasing off again
    [InlineData(RenderTexturePainter.PaintType.DrawColorfulLine, 10f)]
    [InlineData(RenderTexturePainter.PaintType.None, 5f)]
    [InlineData(RenderTexturePainter.PaintType.Scribble, 1f)]
    public void TheEraseSwitchSetsThePenBlendingOfTheModeAndLeavesTheCutoffAtZero(RenderTexturePainter.PaintType mode, float target)
    {
        using var rig = new PainterRig(p => p.paintType = mode);
        var pen = rig.painter.penMat!;
        var line = mode is RenderTexturePainter.PaintType.DrawLine or RenderTexturePainter.PaintType.DrawColorfulLine;

        rig.painter.isErase = true;
        // Erasing uses the same source and target factors in the four modes; only factor A
        // differs, 0 for the line modes and 1 for the others.
        Assert.Equal((0f, 10f, 0f, line ? 0f : 1f), Blending(pen));
        // The 0.5 is a marker: writing true a second time must change nothing, so it survives, and
        // the real change to false below sets it back to 0.
        pen.SetFloat("_Cutoff", 0.5f);
        rig.painter.isErase = true;
        Assert.Equal(0.5f, pen.GetFloat("_Cutoff"));

        rig.painter.isErase = false;
        Assert.Equal((5f, target, 0f, 1f), Blending(pen));
    }

    [Fact]
    public void ErasingInALineModeRemovesThePaintUnderTheStroke()
    {
        using var rig = new PainterRig();
        rig.Drag(10, 50);
        rig.Drag(90, 50);
        // Ends the red stroke, so the eraser starts afresh at (50, 10) and is not joined to (90,
        // 50).
        rig.painter.EndDraw();

        rig.painter.isErase = true;
        rig.Drag(50, 10);
        rig.Drag(50, 90);

        Assert.Equal((0, 0, 0, 0), rig.At(50, 50));
        // This pixel is 30 pixels from the eraser's path, far beyond the 8-pixel pen, so its red
        // must remain.
        Assert.Equal((255, 0, 0, 255), rig.At(20, 50));
    }

    /// <summary>
    /// The test sets the canvas colour with alpha 1, yet Scribble without erasing resets to alpha
    /// 0. The alpha follows the erase switch, and the line modes ignore the given colour
    /// altogether.
    /// </summary>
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
        using var rig = new PainterRig(p => (p.paintType, p.m_canvasColor) = (mode, new Color(0.2f, 0.4f, 0.6f, 1f)));
        rig.painter.isErase = erasing;
        // Leaves a mark at the centre for the reset to remove; the corner checked below was not
        // pressed and must get the same colour.
        rig.Press(50, 50);

        rig.painter.ResetCanvas();

        Assert.Equal(expected, rig.At(50, 50));
        Assert.Equal(expected, rig.At(0, 99));
    }

    /// <summary>
    /// The expected pixel is a byte array because an attribute argument cannot be a tuple.
    /// </summary>
    [Theory]
    [InlineData(RenderTexturePainter.PaintType.DrawLine, false, new byte[] { 255, 0, 0, 255 })]   // the red dot stays
    [InlineData(RenderTexturePainter.PaintType.Scribble, false, new byte[] { 0, 200, 0, 255 })]   // the source, all revealed
    [InlineData(RenderTexturePainter.PaintType.Scribble, true, new byte[] { 255, 255, 255, 0 })]  // the canvas colour, all hidden
    public void ScribbleCompleteShowsTheSourceHidesItWhenErasingAndLeavesTheLineModesAlone(RenderTexturePainter.PaintType mode, bool erasing, byte[] expected)
    {
        using var rig = new PainterRig(p =>
        {
            p.paintType = mode;
            p.m_sourceTex = PainterRig.Plain(100, 100, Color.FromBytes(0, 200, 0));
            p.m_isEraser = erasing;
        });
        // Presses one dot first, so the line mode has something to keep and the scribble modes
        // have a partly changed canvas to finish.
        rig.painter.ClickDraw(rig.Screen(50, 50));

        rig.painter.ShowScribbleComplete();

        var (r, g, b, a) = rig.At(50, 50);
        Assert.Equal(expected, new[] { r, g, b, a });
    }

    [Fact]
    public void CanvasSizeWritesBelowTwoAreIgnoredAndOthersResizeThePainting()
    {
        using var rig = new PainterRig();

        rig.painter.canvasWidth = 1;
        rig.painter.canvasHeight = -5;
        Assert.Equal((100, 100), (rig.painter.canvasWidth, rig.painter.canvasHeight));
        Assert.Equal((100, 100), (rig.painting.width, rig.painting.height));

        rig.painter.canvasWidth = 64;
        // 2 is the smallest size accepted; 1 and -5 above left the painting at 100 × 100.
        rig.painter.canvasHeight = 2;
        Assert.Equal((64, 2), (rig.painting.width, rig.painting.height));
    }

    [Fact]
    public void InitTakesTheSourceSizeAndInitialisesOnceOnFirstActivationAndDestroyingReleasesIt()
    {
        using var rig = new PainterRig(p =>
        {
            p.m_sourceTex = new Texture2D(40, 30);
            // The object is switched off during setup, which holds back initialisation until the
            // test activates it.
            p.gameObject.SetActive(false);
        });
        var painter = rig.painter;
        var go = painter.gameObject;
        Assert.False(painter.isInited);

        painter.gameObject.SetActive(true);
        var painting = painter.renderTexture;
        painter.gameObject.SetActive(false);
        painter.gameObject.SetActive(true);

        // Switching off and on again must keep the same texture, or the player's painting would be
        // lost.
        Assert.Same(painting, painter.renderTexture);
        Assert.Equal((40, 30), (painting!.width, painting.height));
        Assert.NotNull(painter.GetComponent<MeshRenderer>());

        EngineObject.Destroy(painter);
        // The release is checked after a frame has run. The object itself lives on, but the mesh
        // components must be gone with the painter.
        rig.scene.Step();
        Assert.False(painter.isInited);
        Assert.Null(painter.renderTexture);
        Assert.Null(painter.canvasMat);
        Assert.Null(go.GetComponent<MeshRenderer>());
        Assert.Null(go.GetComponent<MeshFilter>());
    }
}
