/*
 * Checks the texture a painter shows on screen, which is separate from the painting it is made
 * from. The tests press and drag through a PainterRig, then call CanvasItem to build the draw
 * list, and only then read the shown texture or its changes, because that build is what brings the
 * texture up to date. Expected colours differ by paint type: the line canvas shows the paint
 * itself, the scribble canvas shows a source picture through a mask.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class CanvasDisplayTests
{
    /// <summary>The draw list's item showing the painter's quad, with its four corners.</summary>
    private static (DrawItem item, DrawVertex[] corners) CanvasItem(PainterRig rig)
    {
        var list = rig.scene.engine.drawing.Build();
        // Fails unless exactly one fan is drawn, so the corners can't come from some other item.
        var item = Assert.Single(list.items.ToArray(), i => i.kind == DrawItem.EKind.Fan);
        return (item, list.VerticesOf(item).ToArray());
    }

    [Fact]
    public void TheQuadShowsThePaintingAtOneCanvasPixelADesignPixelInTheFrameItIsDrawn()
    {
        using var rig = new PainterRig(width: 100, height: 60);

        rig.Press(20, 10);
        var (item, corners) = CanvasItem(rig);

        var centre = PainterRig.design / 2;
        // A 100 × 60 canvas reaches 50 and 30 from the centre, which makes one design pixel for
        // each canvas pixel.
        Assert.Equal(
            [centre + new Vector2(50, 30), centre + new Vector2(50, -30), centre + new Vector2(-50, -30), centre + new Vector2(-50, 30)],
            corners.Select(c => c.position));
        // The uvs follow the corner order above: (+50, +30) carries (1, 1) and (-50, -30) carries
        // (0, 0), so the painting is neither mirrored nor flipped.
        Assert.Equal([new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 1)], corners.Select(c => c.uv));
        Assert.Equal((255, 0, 0, 255), PainterRig.Bytes(item.texture!, 20, 10));
        Assert.Equal((0, 0, 0, 0), PainterRig.Bytes(item.texture!, 60, 40));
    }

    [Fact]
    public void OnlyThePaintedRowsAreRepaintedUnlessThePaintingChangedWithoutANote()
    {
        using var rig = new PainterRig(width: 200, height: 200);
        var shown = CanvasItem(rig).item.texture!;
        // Taking the changes also clears them; this drops those of the first build, so the next
        // call reports the stroke alone.
        shown.TakeChanges();

        rig.Press(100, 60);
        rig.Drag(100, 100);
        rig.Drag(140, 100);
        CanvasItem(rig);
        var changed = shown.TakeChanges();
        // Rows are repainted from their first column, as a whole repaint paints them, up to just past the stroke.
        Assert.Equal(0, changed.x);
        // The stroke's centre runs to x = 140 and from y = 60 to 100, so the ranges allow a few
        // pixels more for the pen's reach.
        Assert.InRange(changed.width, 145, 152);
        Assert.InRange(changed.y, 50, 56);
        Assert.InRange(changed.height, 48, 60);

        CanvasItem(rig);
        Assert.True(shown.TakeChanges().isEmpty);

        // Drawing straight into the painting bypasses the painter, which then can't tell which
        // rows changed and has to repaint all 200 × 200.
        rig.painting.DrawTexture(new Rect(0, 0, 4, 4), PainterRig.SquarePen(4));
        CanvasItem(rig);
        Assert.Equal(new RectInt(0, 0, 200, 200), shown.TakeChanges());
        Assert.Equal((255, 255, 255, 255), PainterRig.Bytes(shown, 1, 1));
    }

    [Fact]
    public void TheScribbleCanvasRevealsTheSourceWherePaintedAndOnlyInsideTheMask()
    {
        var leftHalf = new Texture2D(100, 100);
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 50; x++)
            {
                leftHalf.SetPixel(x, y, Color.white);
            }
        }
        leftHalf.Apply();
        using var rig = new PainterRig(p =>
        {
            p.paintType = RenderTexturePainter.PaintType.Scribble;
            p.m_sourceTex = PainterRig.Plain(100, 100, Color.FromBytes(0, 200, 0));
            p.m_maskTex = leftHalf;
            p.m_canvasColor = Color.FromBytes(100, 100, 100, 255);
            p.m_penColor = Color.white;
        });

        // One press on each side of the mask's edge at x = 50.
        rig.Press(25, 50);
        rig.Press(75, 50);
        var shown = CanvasItem(rig).item.texture!;

        // Inside the mask a painted pixel shows the green source and an unpainted one the grey
        // canvas colour; outside it even a pressed pixel stays transparent.
        Assert.Equal((0, 200, 0, 255), PainterRig.Bytes(shown, 25, 50));
        Assert.Equal((100, 100, 100, 255), PainterRig.Bytes(shown, 25, 20));
        Assert.Equal(0, PainterRig.Bytes(shown, 75, 50).a);

        // Erasing takes the reveal back to the canvas colour, not to transparent.
        rig.painter.isErase = true;
        rig.Press(25, 50);
        Assert.Equal((100, 100, 100, 255), PainterRig.Bytes(CanvasItem(rig).item.texture!, 25, 50));
    }

    [Fact]
    public void AHalfTransparentPenShowsItsColourOnTheLineCanvas()
    {
        // An odd width: the last column is converted on its own, the others two at a time.
        using var rig = new PainterRig(p => p.m_penColor = new Color(0f, 0f, 1f, 1f), width: 101);
        rig.painter.penColor = new Color(0f, 0f, 1f, 0.5f);

        rig.Press(100, 50);
        var shown = CanvasItem(rig).item.texture!;

        // Painted (0, 0, 0.5, 0.25) shows as blue over half of the background, as the canvas's one / one-minus-alpha blend would.
        Assert.Equal((0, 0, 128, 64), rig.At(100, 50));
        Assert.Equal((0, 0, 255, 128), PainterRig.Bytes(shown, 100, 50));
        // Column 97 is converted as one of a pair and must match column 100, the odd one; column
        // 95 lies beyond the pen.
        Assert.Equal((0, 0, 255, 128), PainterRig.Bytes(shown, 97, 50));
        Assert.Equal((0, 0, 0, 0), PainterRig.Bytes(shown, 95, 50));
    }
}
