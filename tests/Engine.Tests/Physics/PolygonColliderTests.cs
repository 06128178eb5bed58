/*
 * Tests polygon colliders on a concave L: which points they hold, how they take faulty outlines,
 * and how they rest under gravity. Scenes are built in the SceneFixture callback, and the
 * fixture's captured log lines show whether an outline was accepted silently, with a warning or
 * with an error. Probe points are written in the L's local space, so one table of answers serves
 * each scale, rotation and winding.
 */
using static Pellowick.Engine.Tests.Physics.PhysicsScene;

namespace Pellowick.Engine.Tests.Physics;

public class PolygonColliderTests
{
    // An L: a 100 × 40 foot and a 40 × 100 upright, with the notch at the top right.
    private static readonly Vector2[] _ell = [new(0, 0), new(100, 0), new(100, 40), new(40, 40), new(40, 100), new(0, 100)];

    /// <summary>
    /// (39, 41) and (45, 45) sit on either side of the notch corner at (40, 40), so an outline
    /// filled in to its convex hull would wrongly hold the second.
    /// </summary>
    private static readonly (Vector2 local, bool inside)[] _probes =
    [
        (new(80, 20), true),
        (new(20, 80), true),
        (new(20, 20), true),
        (new(39, 41), true),
        (new(70, 70), false),
        (new(45, 45), false),
        (new(-5, 50), false),
        (new(50, 105), false),
    ];

    [Theory]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(-1f, 1f, 0f, false)]
    [InlineData(2f, 0.5f, 0f, false)]
    [InlineData(1f, 1f, 90f, true)]
    [InlineData(-2f, 2f, 30f, false)]
    public void AConcaveOutlineHoldsItsArmsAndNotItsNotch(float scaleX, float scaleY, float angle, bool clockwise)
    {
        PolygonCollider2D? ell = null;
        using var f = new SceneFixture(() =>
        {
            ell = At("Ell", 300, 300).AddComponent<PolygonCollider2D>();
            // _ell runs counter-clockwise; a negative x scale also flips the winding in world
            // space, so both ways of reversing it are covered.
            ell.points = clockwise ? [.. _ell.Reverse()] : _ell;
            ell.transform.localScale = new Vector3(scaleX, scaleY, 1f);
            ell.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        });
        foreach (var (local, inside) in _probes)
        {
            var world = Flat(ell!.transform.TransformPoint(new Vector3(local, 0f)));
            Assert.True(inside == ell.OverlapPoint(world), $"local {local} should be {(inside ? "in" : "out")}");
            // The L is the only collider in the scene, so the scene-wide query must return it or
            // null, in step with the collider's own answer.
            Assert.Equal(inside ? ell : null, Physics2D.OverlapPoint(world));
        }
        Assert.DoesNotContain(f.lines, l => !l.StartsWith("[log]"));
    }

    [Fact]
    public void OutlineSlipsAreForgivenOrLogged()
    {
        PolygonCollider2D? closed = null;
        PolygonCollider2D? bow = null;
        using var f = new SceneFixture(() =>
        {
            closed = At("Closed", 300, 300).AddComponent<PolygonCollider2D>();
            // The first point is repeated twice at the end, which adds edges of zero length; no
            // warning is expected for it, as the single one counted below names "Bow".
            closed.points = [.. _ell, _ell[0], _ell[0]];
            bow = At("Bow", 0, 0).AddComponent<PolygonCollider2D>();
            bow.points = [new(0, 0), new(100, 100), new(100, 0), new(0, 100)];
        });
        Assert.True(closed!.OverlapPoint(new Vector2(380, 320)));
        Assert.False(closed.OverlapPoint(new Vector2(370, 370)));
        // The bow's edges cross at (50, 50), and (50, 10) lies below that in neither lobe. A hit
        // here shows that a self-crossing outline is not used as drawn.
        Assert.True(bow!.OverlapPoint(new Vector2(50, 10)));
        Assert.Single(f.lines, l => l.StartsWith("[warning]"));
        Assert.Contains("Bow", f.lines.Single(l => l.Contains("crosses itself")));

        // Two points cannot enclose an area: the assignment logs an error and the previous four
        // points stay in place.
        bow.points = [new(0, 0), new(10, 0)];
        Assert.Equal(4, bow.points.Length);
        Assert.Contains(f.errors, e => e.Contains("at least 3 points"));
    }

    [Fact]
    public void AFallingConcavePieceRestsOnTheFloorOnItsFoot()
    {
        Rigidbody2D? piece = null;
        using var f = new SceneFixture(() =>
        {
            Box(At("Floor", 360, 90), 600, 20);
            var go = At("Piece", 300, 400);
            go.AddComponent<PolygonCollider2D>().points = _ell;
            piece = go.AddComponent<Rigidbody2D>();
        });
        f.StepSeconds(3f);

        // The floor is centred on y 90 and 20 high, so its top is at 100. The piece's origin is
        // the bottom left corner of its foot, so it should come to rest at that height, within 2
        // units.
        Assert.Equal(100f, piece!.transform.position.Y, 2f);
        // The L's centre of mass is at local x 38.75, well within the foot's 0 to 100, so it has
        // no reason to tip over.
        Assert.Equal(0f, piece.transform.eulerAngles.Z, 1f);
        Assert.Empty(f.errors);
    }
}
