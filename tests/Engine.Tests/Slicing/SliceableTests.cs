/*
 * Checks what a cut does to a Sliceable: how many pieces it makes, their area, components, copied
 * fields, drawing and motion. Most tests build one 100-unit box centred at (300, 400), so spanning
 * x 250 to 350 and y 350 to 450, together with a straight trail cutter, then drag across it and
 * read the SliceResult gathered by Listen. Areas come from the pieces' collider outlines and are
 * compared with the whole within a tolerance.
 */
using static Pellowick.Engine.Tests.Slicing.SliceScene;

namespace Pellowick.Engine.Tests.Slicing;

public class SliceableTests
{
    [Fact]
    public void ASwipeAcrossMakesTwoPiecesAndOneEventAndAMissNone()
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(box);

        // At y = 600 the stroke passes 150 units above the box's top edge, so it must raise no
        // event.
        f.Drag(new Vector2(100, 600), new Vector2(500, 600));
        Assert.Empty(results);

        f.Drag(new Vector2(300, 500), new Vector2(300, 300));
        var result = Assert.Single(results);
        Assert.Equal(2, result.pieces.Count);
        Assert.Same(box.gameObject, result.original);
        // The event still hands out the original object; its destruction is checked only after a
        // frame has run.
        f.Step();
        Assert.True(box.isDestroyed);
        // Pieces keep the name of the object they came from, and Live leaves out the destroyed
        // original, so two remain.
        Assert.Equal(2, Live("Box").Count);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void PiecesAddUpToTheWholeAndCarryTheirOwnPartsAndCopiedFields()
    {
        Sliceable box = null!;
        GameObject enemy = null!;
        using var f = Build(() =>
        {
            enemy = new GameObject("Enemy");
            box = Box("Box", 300, 400);
            var owner = box.gameObject.AddComponent<Owner>();
            owner.enemy = enemy;
            owner.hp = 2;
            owner.own = box;
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(box);

        // The midpoint of this slanted stroke is (300, 400), the box's centre, so it leaves two
        // equal halves with slanted edges.
        f.Drag(new Vector2(200, 520), new Vector2(400, 280));
        var pieces = Assert.Single(results).pieces;

        Assert.Equal(100f * 100f, pieces.Sum(Area), 100f * 100f * 0.01f);
        foreach (var piece in pieces)
        {
            Assert.Equal("Box", piece.name);
            var owner = piece.GetComponent<Owner>()!;
            Assert.Same(enemy, owner.enemy);
            Assert.Equal(2, owner.hp);
            // A reference to a component of the cut object must point at the piece's own
            // counterpart, while the reference to the enemy outside it stays the same object.
            Assert.Same(piece.GetComponent<Sliceable>(), owner.own);
            Assert.NotNull(piece.GetComponent<Rigidbody2D>());
            Assert.NotNull(piece.GetComponent<PolygonCollider2D>());
            Assert.NotEmpty(piece.GetComponent<MeshFilter>()!.mesh!.triangles);
        }
        // The uncut picture's renderer and box collider are only expected to be gone after a
        // frame, so they are checked separately from the parts above.
        f.Step();
        foreach (var piece in pieces)
        {
            Assert.Null(piece.GetComponent<SpriteRenderer>());
            Assert.Null(piece.GetComponent<BoxCollider2D>());
        }
    }

    [Fact]
    public void APieceCanBeCutAgainAndReportsOnItsOwnPart()
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            Cutter(SliceMode.StraightTrail);
        });
        var first = Listen(box);
        f.Drag(new Vector2(300, 500), new Vector2(300, 300));
        // Picks the half whose outline reaches the smallest x, so the test does not depend on the
        // order of the pieces.
        var left = Assert.Single(first).pieces.OrderBy(p => p.GetComponent<PolygonCollider2D>()!.points.Min(q => q.X)).First();
        var again = Listen(left.GetComponent<Sliceable>()!);

        // Runs right through the left half, which ends at x = 300, but stops at x = 320 inside the
        // right half, which therefore stays whole.
        f.Drag(new Vector2(200, 400), new Vector2(320, 400));

        // The second cut is reported by the piece alone; the first box's listener hears nothing
        // more.
        Assert.Single(first);
        Assert.Equal(2, Assert.Single(again).pieces.Count);
        Assert.Equal(100f * 100f, Live("Box").Where(s => !s.isDestroyed).Sum(s => Area(s.gameObject)), 100f * 100f * 0.02f);
    }

    [Fact]
    public void AForceAddedToAPieceInTheEventPushesIt()
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            Cutter(SliceMode.StraightTrail);
        });
        // Runs while the cut is being reported, so the bodies must already accept forces and a
        // piece's Sliceable can be switched off before any further stroke.
        box.sliced += result =>
        {
            foreach (var piece in result.pieces)
            {
                var body = piece.GetComponent<Rigidbody2D>()!;
                body.AddForce(new Vector2(0f, -6000f));
                body.AddTorque(50000f);
                piece.GetComponent<Sliceable>()!.enabled = false;
            }
        };

        f.Drag(new Vector2(300, 500), new Vector2(300, 300));
        var pieces = Live("Box");
        f.StepSeconds(0.25f);

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p =>
        {
            // Box turns gravity off, so a drop of more than 1 unit from y = 400 shows that the
            // force added in the event took effect.
            Assert.True(p.transform.position.Y < 400f - 1f, "pushed down: " + p.transform.position);
            Assert.NotEqual(0f, p.transform.eulerAngles.Z);
            Assert.False(p.enabled);
        });
    }

    [Fact]
    public void ADisabledSliceableIsNotCut()
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(box);
        box.enabled = false;

        // The same stroke cuts an enabled box in two, so an empty result here is due to the
        // disabled Sliceable.
        f.Drag(new Vector2(300, 500), new Vector2(300, 300));

        Assert.Empty(results);
        Assert.False(box.isDestroyed);
    }

    /// <summary>
    /// The box's corners include (250, 450) and (350, 350), and the first stroke runs exactly
    /// through both, giving two triangles. The last one enters the top edge at y = 450 and stops at
    /// 420, still inside, so it divides nothing.
    /// </summary>
    [Theory]
    [InlineData("through two corners", 240, 460, 360, 340, 2)]
    [InlineData("a sliver off a corner", 345, 460, 360, 445, 0)]
    [InlineData("into the picture and back out the same side", 300, 500, 300, 420, 0)]
    public void EdgeCutsGiveWholePiecesOrNone(string why, float x0, float y0, float x1, float y1, int expected)
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(box);

        f.Drag(new Vector2(x0, y0), new Vector2(x1, y1));

        // Summing over the results makes 0 cover the case of no event at all; the case's text
        // serves as the failure message.
        Assert.True(expected == results.Sum(r => r.pieces.Count), why);
        Assert.All(results.SelectMany(r => r.pieces), p => Assert.True(Area(p) >= box.minPieceArea, why));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AConcaveStarCutAcrossItsArmsKeepsEveryArm()
    {
        Sliceable star = null!;
        using var f = Build(() =>
        {
            star = Box("Star", 300, 400);
            star.outline = Star(50);
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(star);

        // Below the notch between the two lower legs: each leg's tip falls away on its own, the body stays one piece.
        f.Drag(new Vector2(200, 375), new Vector2(400, 375));

        var pieces = Assert.Single(results).pieces;
        // The notch lies at y = 400 - 50 / 2.5 = 380 and the leg tips near 359.5, so a cut at 375
        // crosses both legs separately: two tips and the body.
        Assert.Equal(3, pieces.Count);
        var whole = Math.Abs(OutlineCutter.Area(Star(50)));
        Assert.Equal(whole, pieces.Sum(Area), whole * 0.01f);
    }

    [Fact]
    public void APieceDrawnHeadlessShowsTheSourcePicturesPixels()
    {
        Sliceable box = null!;
        Texture2D picture = null!;
        using var f = Build(() =>
        {
            picture = Blocks(100);
            // The texture is passed in so that the draw items made from it can be recognised by
            // reference below.
            box = Box("Box", 300, 400, texture: picture);
            Cutter(SliceMode.StraightTrail);
        });
        f.Drag(new Vector2(200, 520), new Vector2(400, 280));
        f.Step();

        var canvas = new RenderTexture((int)design.X, (int)design.Y);
        var list = f.engine.drawing.Build();
        var fans = 0;
        foreach (var item in list.items)
        {
            if (item.kind != DrawItem.EKind.Fan || item.texture != picture)
            {
                continue;
            }
            fans++;
            var fan = list.VerticesOf(item);
            // A fan of n vertices holds n - 2 triangles that share vertex 0: five vertices give
            // (0, 1, 2), (0, 2, 3) and (0, 3, 4).
            for (var i = 1; i + 1 < fan.Length; i++)
            {
                ReadOnlySpan<RasterVertex> triangle = [Raster(fan[0]), Raster(fan[i]), Raster(fan[i + 1])];
                canvas.DrawTriangleStrip(triangle, new Material(Shader.unlit) { mainTexture = picture });
            }
        }
        Assert.True(fans > 0);

        // Block centres on both sides of the cut, away from it: the drawn piece shows what the picture has there.
        foreach (var (x, y) in new[] { (255, 355), (265, 375), (345, 445), (335, 425), (255, 445), (345, 355) })
        {
            // The picture's top left corner is at world (250, 450) and its rows count downwards,
            // so world (255, 355) is picture pixel (5, 95) and canvas pixel (255, 413).
            Assert.Equal(picture.GetPixel(x - 250, 450 - y), canvas.GetPixel(x, (int)design.Y - y));
        }
    }

    [Fact]
    public void ACutAtHalfTimeScaleStillCutsAndThePiecesFallSlower()
    {
        var (halfCount, halfDrop) = CutAndFall(0.5f);
        var (_, fullDrop) = CutAndFall(1f);

        Assert.Equal(2, halfCount);
        // Free fall grows with the square of game time, so half the time scale gives about a
        // quarter of the drop; the range leaves room for whole physics steps.
        Assert.InRange(halfDrop / fullDrop, 0.15f, 0.4f);
    }

    /// <summary>Cuts a falling box at the time scale; the pieces made and how far the first fell in the next half second of real time.</summary>
    private static (int count, float drop) CutAndFall(float timeScale)
    {
        Sliceable box = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            box.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
            Cutter(SliceMode.StraightTrail);
        });
        var results = Listen(box);
        f.engine.time.timeScale = timeScale;
        f.Press(300, 500);
        f.Move(300, 300);
        // The stroke has not been released, so this also requires the cut to happen during the
        // move.
        var pieces = Assert.Single(results).pieces;
        var start = pieces[0].transform.position.Y;
        f.StepSeconds(0.5f);
        return (pieces.Count, start - pieces[0].transform.position.Y);
    }

    /// <summary>
    /// World y points up and canvas y down, so y = 400 becomes 368. White keeps the picture's own
    /// colours for the pixel comparison.
    /// </summary>
    private static RasterVertex Raster(DrawVertex v) => new(new Vector2(v.position.X, design.Y - v.position.Y), v.uv, Color.white);
}
