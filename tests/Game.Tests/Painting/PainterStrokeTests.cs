/*
 * Checks what drags leave on a painter's canvas in both drawing modes: a vector stroke, and a row
 * of pen stamps when useVectorGraphic is off. A test sets the mode in the setup callback of a
 * PainterRig, feeds in canvas points through Drag, then reads pixels back by At or Painted. The
 * first drag of a stroke just sets its start, so paint is expected from the second differing point
 * on. The tests share no state, as each makes and disposes its own rig.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PainterStrokeTests
{
    /// <summary>
    /// The first value picks vector (true) or stamped (false) drawing, the rest are the pen's red,
    /// green and blue bytes.
    /// </summary>
    public static TheoryData<bool, byte, byte, byte> PenColours => new()
    {
        { true, 255, 214, 40 },
        { true, 232, 60, 60 },
        { false, 255, 214, 40 },
        { false, 90, 170, 230 },
    };

    /// <summary>
    /// The pen picture is opaque white, so tinting it must give back the exact bytes of the pen
    /// colour with alpha 255. Pixel (40, 50) lies halfway along the stroke, away from the ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(PenColours))]
    public void AStrokeLandsInThePickedColourItself(bool vector, byte r, byte g, byte b)
    {
        using var rig = new PainterRig(p => (p.useVectorGraphic, p.drawLerpDamp, p.m_penColor) = (vector, 0.25f, Color.FromBytes(r, g, b)));

        rig.Drag(20, 50);
        rig.Drag(60, 50);

        Assert.Equal((r, g, b, (byte)255), rig.At(40, 50));
        // The two-texture painter must keep the colour too; its result is read from m_rt.
        using var two = new TwoTexturePainterRig(p => (p.useVectorGraphic, p.drawLerpDamp, p.m_penColor) = (vector, 0.25f, Color.FromBytes(r, g, b)));
        two.painter.Drawing(two.ScreenAt(20, 50), Camera.main);
        two.painter.Drawing(two.ScreenAt(60, 50), Camera.main);
        Assert.Equal((r, g, b, (byte)255), PainterRig.Bytes(two.painter.m_rt!, 40, 50));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstDragAndADragThatDoesNotMoveDrawNothing(bool vector)
    {
        using var rig = new PainterRig(p => (p.useVectorGraphic, p.drawLerpDamp) = (vector, 0.25f));

        rig.Drag(20, 50);
        rig.Drag(20, 50);
        Assert.Empty(rig.Painted());

        // The two earlier drags must leave (20, 50) as the start, so this one draws from there to
        // (60, 50). Pixel (56, 50) is short of the end, because a stamped segment leaves its last
        // stamp out.
        rig.Drag(60, 50);
        var painted = rig.Painted();
        Assert.Contains((20, 50), painted);
        Assert.Contains((56, 50), painted);
        Assert.DoesNotContain((20, 58), painted);
    }

    /// <summary>
    /// Pixels count by their centres: row 43 is 50 - 43.5 = 6.5 from the line and inside 7.2, row
    /// 42 is 7.5 away and outside. The ends reach as far, so x = 23 and x = 76 are painted.
    /// </summary>
    [Fact]
    public void AVectorStrokeIsTwiceThePenRadiusWideWithRoundEnds()
    {
        // radius = brushScale × pen width × 0.45 = 2 × 8 × 0.45 = 7.2
        using var rig = new PainterRig(p => p.brushScale = 2f);

        rig.Drag(30, 50);
        rig.Drag(70, 50);

        var painted = rig.Painted();
        Assert.Contains((50, 43), painted);
        Assert.Contains((50, 56), painted);
        Assert.DoesNotContain((50, 42), painted);
        Assert.DoesNotContain((50, 57), painted);
        Assert.Contains((23, 50), painted);
        Assert.Contains((76, 50), painted);
        // This pixel's centre is 5.5 left of and 5.5 above the start, about 7.8 away, so a round
        // end misses it where a square one would cover it.
        Assert.DoesNotContain((24, 44), painted);
        Assert.Equal((255, 0, 0, 255), rig.At(50, 50));
    }

    /// <summary>
    /// With a radius of 3.6, an end at 102 reaches back to 98.4 and touches the 100 wide canvas,
    /// while an end at 200 reaches back just to 196.4.
    /// </summary>
    [Theory]
    [InlineData(102f, false, true)]   // the end disc's square still overlaps the canvas
    [InlineData(200f, false, false)]  // it does not: the whole segment is left out
    [InlineData(200f, true, true)]    // drawing outside draws every segment
    public void AVectorStrokeLeavingTheCanvasIsDrawnWhileItsEndDiscOverlapsIt(float endX, bool drawOutside, bool drawn)
    {
        using var rig = new PainterRig();

        rig.Drag(80, 50);
        rig.Drag(endX, 50, drawOutside);

        Assert.Equal(drawn, rig.Painted().Contains((95, 50)));
        Assert.Empty(rig.scene.errors);
    }

    [Fact]
    public void AStampedStrokeLeavingTheCanvasDrawsItsStampsThatOverlapIt()
    {
        using var rig = new PainterRig(p => (p.useVectorGraphic, p.drawLerpDamp) = (false, 0.5f));

        rig.Drag(80, 50);
        rig.Drag(300, 50);

        var painted = rig.Painted();
        // The first stamp, 8 wide and centred on 80, covers x = 76 to 83, which is why 75 stays
        // empty. Stamps further on must still fill the canvas up to its last column, 99.
        Assert.Contains((99, 50), painted);
        Assert.Contains((76, 50), painted);
        Assert.DoesNotContain((75, 50), painted);
        Assert.Empty(rig.scene.errors);
    }

    [Fact]
    public void AStampedSegmentLeavesTheStampAtItsEndToTheNextSegment()
    {
        // A damp of 100 puts only the stamp at each segment's start down, as picture stamps are drawn.
        using var rig = new PainterRig(p => (p.useVectorGraphic, p.drawLerpDamp) = (false, 100f));

        rig.Drag(20, 50);
        rig.Drag(60, 50);
        // One 8 × 8 stamp is 64 pixels. The next segment adds the stamp at 60, and as x = 56 to 63
        // doesn't overlap x = 16 to 23, the count doubles to 128.
        Assert.Equal(64, rig.Painted().Count);
        Assert.Contains((20, 50), rig.Painted());

        rig.Drag(90, 50);
        Assert.Equal(128, rig.Painted().Count);
        Assert.Contains((60, 50), rig.Painted());
    }

    /// <summary>
    /// A damp of 0 gives a step of no length. The second and third drags both ask for a segment,
    /// yet one error line is expected for the two.
    /// </summary>
    [Fact]
    public void AStampStepThatCannotAdvanceIsReportedOnceAndDrawsNothing()
    {
        using var rig = new PainterRig(p => (p.useVectorGraphic, p.drawLerpDamp) = (false, 0f));

        rig.Drag(20, 50);
        rig.Drag(60, 50);
        rig.Drag(80, 50);

        Assert.Empty(rig.Painted());
        Assert.Single(rig.scene.errors);
    }

    [Fact]
    public void TheColourfulPenDriftsTowardsTheSecondPaletteEntryFirstThenOnAndRoundAgain()
    {
        using var rig = new PainterRig(p =>
        {
            p.paintType = RenderTexturePainter.PaintType.DrawColorfulLine;
            p.paintColorful = [new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1)];
            p.m_penColor = new Color(0, 0, 0, 1);
        });
        var order = new List<char>();
        var previous = rig.painter.penColor;

        // 61 frames of 1/60 s make one palette step at a rate of 1; 170 frames end in the third step.
        for (var i = 0; i < 170; i++)
        {
            // The x runs from 10 to 89 and then wraps, so successive drags are never at the same
            // point.
            rig.Drag(10 + i % 80, 50);
            var now = rig.painter.penColor;
            // Moving from one palette entry to the next raises one channel while another falls, so
            // the rising channel names the target. A frame in which nothing rose would add '-' and
            // fail the comparison below.
            var rising = now.r > previous.r ? 'r' : now.g > previous.g ? 'g' : now.b > previous.b ? 'b' : '-';
            if (order.Count == 0 || order[^1] != rising)
            {
                order.Add(rising);
            }
            previous = now;
        }

        // Starting from black, the targets are entry 1 (green), entry 2 (blue), then entry 0
        // (red).
        Assert.Equal("gbr", new string([.. order]));
        Assert.Equal(rig.painter.penColor, rig.painter.penMat!.color);
    }
}
