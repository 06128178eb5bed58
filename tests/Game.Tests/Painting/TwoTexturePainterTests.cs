/*
 * Paints on a Painter and reads pixels back from its render textures m_rt and m_rt2. Each test
 * builds its own TwoTexturePainterRig, whose callback adjusts the painter before the rig's first
 * scene step. It then strokes with ClickDraw or Drawing at screen points from ScreenAt, and checks
 * the result with At. Positions are canvas pixels on a 100 × 100 painting, counted from the top
 * left, so the same pair serves for the stroke and for the check.
 */
using Pellowick.Engine;
using static Pellowick.Game.Tests.Painting.TwoTexturePainterRig;

namespace Pellowick.Game.Tests.Painting;

public class TwoTexturePainterTests
{
    /// <summary>
    /// The limits leave room for rounding in the texture. The alpha test matters because an
    /// unpainted pixel can be fully transparent.
    /// </summary>
    private static bool IsRed(Color c) => c.r > 0.9f && c.g < 0.1f && c.a > 0.9f;

    [Fact]
    public void AnOverlayStrokeStaysInTheSecondPaintingUntilItIsCompositedOntoTheMainOne()
    {
        using var rig = new TwoTexturePainterRig(p =>
        {
            p.paintType = Painter.PaintType.ScribbleOverlay;
            p.canvasMat2 = Material("composite");
            p.m_isEraser = true;
        });
        var (painter, pen) = (rig.painter, rig.painter.penMat!);
        var penImage = pen.mainTexture;

        // Checked before any stroke, so these are the values the painter's set-up left on its
        // materials.
        Assert.Equal((5f, 10f), (pen.GetFloat("_BlendSrc"), pen.GetFloat("_BlendDst")));
        Assert.Same(painter.m_rt2, painter.canvasMat2!.GetTexture("_RenderTex"));
        // Erasing at the start, the reset fills the main painting with the canvas colour (white) at full alpha.
        painter.ClickDraw(rig.ScreenAt(20, 30), rt: painter.m_rt2);
        // The stroke went only to the texture passed as rt; the same pixel of the main painting is
        // still white.
        Assert.True(IsRed(At(painter.m_rt2!, 20, 30)));
        Assert.Equal(Color.white, At(painter.m_rt!, 20, 30));

        painter.DrawRT2OtherRT(painter.m_rt2, painter.m_rt);

        Assert.True(IsRed(At(painter.m_rt!, 20, 30)));
        // The pen is 8 pixels wide, so a stamp at (20, 30) reaches about 4 pixels each way: (23,
        // 33) is inside it and (30, 30), 10 to the right, is outside.
        Assert.True(IsRed(At(painter.m_rt!, 23, 33)));
        Assert.Equal(Color.white, At(painter.m_rt!, 30, 30));
        Assert.Equal(Color.white, At(painter.m_rt!, 80, 80));
        // The pen material must still carry its own image after the stroke and the compositing, or
        // the next stroke would stamp something else.
        Assert.Same(penImage, pen.mainTexture);
    }

    /// <summary>
    /// One quad facing the camera, one tilted about a single axis and one about two. ScreenAt goes
    /// through the painter's transform, so the expected canvas pixels stay the same for each tilt.
    /// </summary>
    public static TheoryData<Vector3> Tilts => new() { Vector3.Zero, new Vector3(60, 0, 0), new Vector3(0, -45, 30) };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void AStrokeThroughAMeshColliderLandsWhereTheRayHitsTheQuad(Vector3 eulerAngles)
    {
        using var rig = new TwoTexturePainterRig(p =>
        {
            p.transform.localEulerAngles = eulerAngles;
            p.gameObject.AddComponent<MeshFilter>();
            p.m_colliders = [p.gameObject.AddComponent<MeshCollider>()];
            p.gameObject.AddComponent<ResizePainterQuad>();
        });
        var painter = rig.painter;

        painter.ClickDraw(rig.ScreenAt(25, 40));
        painter.Drawing(rig.ScreenAt(25, 40), Camera.main);
        // Stamps at 25 and 70 alone would cover only about 21–29 and 66–74, so red at 50 proves
        // that the second Drawing call joins the two points.
        painter.Drawing(rig.ScreenAt(70, 40), Camera.main);

        Assert.True(IsRed(At(painter.m_rt!, 25, 40)));
        Assert.True(IsRed(At(painter.m_rt!, 50, 40)));
        Assert.True(IsRed(At(painter.m_rt!, 70, 40)));
        Assert.Equal(0f, At(painter.m_rt!, 50, 60).a);
    }

    [Fact]
    public void ARayMissEndsTheStrokeAndAHitOnAnUnlistedColliderDrawsNothing()
    {
        MeshCollider? other = null;
        using var rig = new TwoTexturePainterRig(p =>
        {
            p.gameObject.AddComponent<MeshFilter>();
            p.m_colliders = [p.gameObject.AddComponent<MeshCollider>()];
            p.gameObject.AddComponent<ResizePainterQuad>();
            var cover = new GameObject("Cover");
            // World x 0.3 is canvas pixel 0.3 × 100 + 50 = 80, and z −1 lies between the camera at
            // −10 and the quad at 0. The 0.2 wide cover therefore hides pixels 70–90 across and
            // 40–60 down. It is not in m_colliders.
            cover.transform.position = new Vector3(0.3f, 0f, -1f);
            other = cover.AddComponent<MeshCollider>();
            other.sharedMesh = new Mesh
            {
                vertices = [new(0.1f, 0.1f, 0), new(0.1f, -0.1f, 0), new(-0.1f, -0.1f, 0), new(-0.1f, 0.1f, 0)],
                uv = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)],
                triangles = [0, 1, 2, 2, 3, 0],
            };
        });
        var painter = rig.painter;

        painter.ClickDraw(rig.ScreenAt(80, 50));
        Assert.Equal(0f, At(painter.m_rt!, 80, 50).a);

        var camera = Camera.main;
        painter.Drawing(rig.ScreenAt(10, 10), camera);
        Assert.True(painter.isDrawing);
        // The ray stops at the cover: the stroke stays open, unlike after the miss below.
        painter.Drawing(rig.ScreenAt(80, 50), camera);
        Assert.True(painter.isDrawing);
        // This point near the screen's corner meets no collider, which ends the stroke.
        painter.Drawing(new Vector3(5, 5, 0), camera);
        Assert.False(painter.isDrawing);
        painter.Drawing(rig.ScreenAt(10, 90), camera);
        painter.Drawing(rig.ScreenAt(20, 90), camera);

        // A line from (10, 10) to (10, 90) would cross (10, 50); a clear pixel there shows that
        // the stroke after the miss started afresh.
        Assert.Equal(0f, At(painter.m_rt!, 10, 50).a);
        // The stamps at 10 and 20 leave a gap around 15, so this pixel is red only if the new
        // stroke joined its two points.
        Assert.True(IsRed(At(painter.m_rt!, 15, 90)));
    }

    [Fact]
    public void AWorldQuadMapsItsPointsOntoThePainting()
    {
        using var rig = new TwoTexturePainterRig();
        rig.painter.ClickDraw(rig.ScreenAt(30, 70));

        Assert.True(IsRed(At(rig.painter.m_rt!, 30, 70)));
        // (70, 30) is where the stamp would land with its axes swapped or both flipped.
        Assert.Equal(0f, At(rig.painter.m_rt!, 70, 30).a);
    }

    [Fact]
    public void AUiRectangleMapsItsLocalPointsOntoThePaintingByItsPivot()
    {
        using var rig = new TwoTexturePainterRig(inUi: true);
        var painter = rig.painter;
        Assert.Same(painter.m_rt, painter.GetComponent<RawImage>()!.texture);
        var rect = (RectTransform)painter.transform;
        // The pivot is the origin of local points. On a 100 × 100 rectangle this one makes x run
        // from −25 to 75 and y from −75 to 25, so canvas pixel (30, 70) is local (5, −45).
        rect.pivot = new Vector2(0.25f, 0.75f);
        rig.scene.engine.drawing.Build();
        var corner = new Vector3[4];
        rect.GetWorldCorners(corner);

        // Canvas pixel (30, 70) lies 30 right of the left edge and 30 above the bottom edge.
        var screen = rig.scene.host.DesignToScreen(new Vector2(corner[0].X + 30, corner[0].Y + 30));
        Assert.True(rect.ScreenPointToLocalPoint(screen, out var local));
        // With posIsInRectangle the position is already a point in the rectangle's own space, not
        // a screen point.
        painter.ClickDraw(new Vector3(local, 0), posIsInRectangle: true);

        Assert.True(IsRed(At(painter.m_rt!, 30, 70)));
        // A vertical flip would have put the stamp here.
        Assert.Equal(0f, At(painter.m_rt!, 30, 30).a);
    }

    [Fact]
    public void AnOverlayPainterWithoutItsCompositingMaterialIgnoresStrokesWithOneLogLine()
    {
        using var rig = new TwoTexturePainterRig(p => p.paintType = Painter.PaintType.ScribbleOverlay);
        var painter = rig.painter;
        // The painter counts as initialised although it made no main painting, so the strokes
        // below have no texture to land on.
        Assert.True(painter.isInited);
        Assert.Null(painter.m_rt);

        painter.ClickDraw(rig.ScreenAt(50, 50));
        painter.Drawing(rig.ScreenAt(50, 50));
        painter.Drawing(rig.ScreenAt(60, 50));

        Assert.Equal(["canvasMat2 is Null."], rig.scene.errors.Where(e => !e.StartsWith("Painter")));
        // Three stroke calls, one line: the complaint is not repeated for each call.
        Assert.Single(rig.scene.errors, e => e.StartsWith("Painter"));
    }

    [Fact]
    public void APainterWithoutItsMaterialsStaysUninitialisedAndDrawsNothing()
    {
        using var rig = new TwoTexturePainterRig(p => p.canvasMat = null);
        var painter = rig.painter;

        painter.Drawing(rig.ScreenAt(50, 50));
        painter.Drawing(rig.ScreenAt(60, 50));

        Assert.False(painter.isInited);
        Assert.False(painter.isDrawing);
        // The list is compared whole, so the two Drawing calls must add no line of their own.
        Assert.Equal(["Pen And CanvasMat is Null."], rig.scene.errors);
    }

    [Fact]
    public void DestroyingThePainterReleasesThePaintingsItMadeAndKeepsTheScenes()
    {
        var supplied = new RenderTexture(100, 100);
        using var rig = new TwoTexturePainterRig(p =>
        {
            p.paintType = Painter.PaintType.ScribbleOverlay;
            p.canvasMat2 = Material("composite");
            p.m_rt2 = supplied;
        });
        var painter = rig.painter;
        // Taken before the destruction, so that the materials can be inspected afterwards.
        var (canvas, composite) = (painter.canvasMat!, painter.canvasMat2!);
        Assert.NotNull(canvas.GetTexture("_MainTex"));

        EngineObject.Destroy(painter.gameObject);
        rig.scene.Step();

        Assert.Null(painter.m_rt);
        Assert.Null(canvas.GetTexture("_MainTex"));
        // The supplied texture stays on both the painter and the compositing material, while the
        // painting the painter made is gone from both of its places.
        Assert.Same(supplied, painter.m_rt2);
        Assert.Same(supplied, composite.GetTexture("_RenderTex"));
        Assert.False(painter.isInited);
    }
}
