/*
 * Checks point and ray queries against colliders: where they find them, which one comes first and
 * which they skip. Scenes are built with the PhysicsScene helpers, and Drawn supplies sorting
 * values for the ranking tests. Many queries run straight after a change with no step between, so
 * they must see the current transforms and enabled states rather than those of the last physics
 * step.
 */
using static Pellowick.Engine.Tests.Physics.PhysicsScene;

namespace Pellowick.Engine.Tests.Physics;

public class CastTests
{
    /// <summary>
    /// Adds nothing to Renderer; it exists to give an object a sorting layer and order.
    /// </summary>
    private sealed class Drawn : Renderer
    {
    }

    [Theory]
    [InlineData(null)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void AColliderMovedByItsTransformIsFoundAtItsNewPlace(RigidbodyType2D? bodyType)
    {
        BoxCollider2D? customer = null;
        using var f = new SceneFixture(() =>
        {
            var go = At("Customer", 100, 100);
            customer = Box(go, 50, 50);
            // The null case leaves the collider without a body.
            if (bodyType is { } type)
            {
                go.AddComponent<Rigidbody2D>().bodyType = type;
            }
        });
        f.Step();
        Assert.Same(customer, Physics2D.OverlapPoint(new Vector2(100, 100)));

        customer!.transform.position = new Vector3(400, 600, 0);
        // No step since the move: the query itself has to pick up the new position. (410, 590) is
        // within the box's half size of 25.
        Assert.Same(customer, Physics2D.OverlapPoint(new Vector2(410, 590)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(100, 100)));

        // Further steps must not put the collider back where its body used to be.
        f.Step(3);
        Assert.Same(customer, Physics2D.OverlapPoint(new Vector2(410, 590)));
    }

    [Fact]
    public void AColliderGrowsWithItsObjectsScaleFromNothing()
    {
        BoxCollider2D? box = null;
        using var f = new SceneFixture(() =>
        {
            box = Box(At("Gift", 300, 300), 40, 40);
            // Zero scale leaves the box no area, which must neither be hit nor log an error.
            box.transform.localScale = Vector3.Zero;
        });
        f.Step();
        Assert.Null(Physics2D.OverlapPoint(new Vector2(300, 300)));

        box!.transform.localScale = new Vector3(2, 2, 1);
        // The point is 35 from the centre: inside the doubled half size of 40, but outside the
        // unscaled 20.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(335, 335)));
        Assert.Empty(f.errors);
    }

    /// <summary>
    /// Layer is compared first, then order, then hierarchy, where the later object wins, as in the
    /// 3 against 3 row. A null layer means no renderer, and such an object ranks below a drawn one,
    /// even one with order -100.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, "Default", 1, "B")]
    [InlineData("Default", 5, "Default", 1, "A")]
    [InlineData("Front", 0, "Default", 9, "A")]
    [InlineData("Default", 3, "Default", 3, "B")]
    [InlineData(null, 0, "Default", -100, "B")]
    [InlineData("Default", 0, null, 0, "A")]
    public void APointCastPicksTheTopmostByLayerOrderThenHierarchy(string? layerA, int orderA, string? layerB, int orderB, string top)
    {
        using var f = new SceneFixture(() =>
        {
            // Layers are listed from back to front, so "Front" beats "Default" whatever the
            // orders.
            SortingLayer.Define("Back", "Default", "Front");
            foreach (var (name, layer, order) in new[] { ("A", layerA, orderA), ("B", layerB, orderB) })
            {
                var go = At(name, 200, 200);
                Box(go, 60, 60);
                if (layer is not null)
                {
                    var drawn = go.AddComponent<Drawn>();
                    drawn.sortingLayerName = layer;
                    drawn.sortingOrder = order;
                }
            }
        });
        var all = Physics2D.OverlapPointAll(new Vector2(210, 190));

        Assert.Equal(top, Physics2D.OverlapPoint(new Vector2(210, 190))?.name);
        // The full list runs from topmost down, so its first entry agrees with the single query.
        Assert.Equal([top, top == "A" ? "B" : "A"], all.Select(c => c.name));
    }

    [Fact]
    public void SortingGroupsRankTheirCollidersAsTheyAreDrawn()
    {
        using var f = new SceneFixture(() =>
        {
            foreach (var (figure, order) in new[] { ("Bear", 100), ("Penguin", 0) })
            {
                var group = At(figure, 200, 200).AddComponent<SortingGroup>();
                var face = At(figure + "Face", 200, 200, group.transform);
                Box(face, 60, 60);
                face.AddComponent<Drawn>().sortingOrder = order;
                var inner = At(figure + "Hat", 200, 200, group.transform).AddComponent<SortingGroup>();
                // The hat's group competes with the face inside the figure, and being one lower it
                // falls behind.
                inner.sortingOrder = order - 1;
                var hat = At(figure + "Brim", 200, 200, inner.transform);
                Box(hat, 60, 60);
                // This 1000 counts only inside the hat's group, so the brim still ranks below the
                // face.
                hat.AddComponent<Drawn>().sortingOrder = 1000;
            }
            var plain = At("Sign", 200, 200);
            Box(plain, 60, 60);
            plain.AddComponent<Drawn>().sortingOrder = 1;
        });

        // Sign's 1 beats both figures although Bear's face has 100, because a group is ranked as a
        // whole by its own order. The two groups tie, so the later Penguin comes first.
        Assert.Equal(["Sign", "PenguinFace", "PenguinBrim", "BearFace", "BearBrim"], Physics2D.OverlapPointAll(new Vector2(205, 205)).Select(c => c.name));
    }

    [Fact]
    public void AChildUsesItsParentsRendererAndDrawsOverItAndMasksSkipLayers()
    {
        using var f = new SceneFixture(() =>
        {
            var table = At("Table", 200, 200);
            Box(table, 200, 200, trigger: true);
            table.AddComponent<Drawn>().sortingOrder = 1;
            var cup = At("Cup", 200, 200, table.transform);
            // The cup has no renderer and takes the rank of Table's; as the child it then wins the
            // tie. Floor has no renderer to borrow and comes last.
            Box(cup, 40, 40);
            cup.layer = 3;
            Box(At("Floor", 200, 200), 400, 400);
        });
        var point = new Vector2(205, 205);

        Assert.Equal(["Cup", "Table", "Floor"], Physics2D.OverlapPointAll(point).Select(c => c.name));
        // The mask has every bit but 3 set, so the cup is passed over and the table under it is
        // found.
        Assert.Equal("Table", Physics2D.OverlapPoint(point, ~(1 << 3))?.name);
        Assert.Equal("Cup", Physics2D.OverlapPoint(point, 1 << 3)?.name);
    }

    /// <summary>
    /// Wall spans x 180 to 220 and the ball's lower edge is at y 280. Direction length doesn't
    /// matter: (5, 0) also gives 180. A ray starting inside a collider hits at distance 0 with a
    /// normal opposite to its direction, or a zero normal if the direction is zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, float.PositiveInfinity, "Wall", 180, -1, 0)]
    [InlineData(0, 0, 5, 0, float.PositiveInfinity, "Wall", 180, -1, 0)]
    [InlineData(0, 0, 1, 0, 100, null, 0, 0, 0)]
    [InlineData(0, 0, 0, 1, float.PositiveInfinity, "Ball", 280, 0, -1)]
    [InlineData(0, 300, 1, 0, float.PositiveInfinity, "Ball", 0, -1, 0)]
    [InlineData(0, 0, -1, 0, float.PositiveInfinity, null, 0, 0, 0)]
    [InlineData(200, 50, 0, 0, float.PositiveInfinity, "Wall", 0, 0, 0)]
    public void ARayHitsTheNearestColliderAtItsSurface(float ox, float oy, float dx, float dy, float distance, string? hitName, float hitDistance, float nx, float ny)
    {
        using var f = new SceneFixture(() =>
        {
            Box(At("Wall", 200, 0), 40, 200);
            At("Ball", 0, 300).AddComponent<CircleCollider2D>().radius = 20;
        });
        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);

        Assert.Equal(hitName, hit.collider?.name);
        Assert.Equal(hitName is not null, (bool)hit);
        if (hit)
        {
            var direction = new Vector2(dx, dy);
            // Normalizing a zero vector would give NaN, so that case stays zero.
            var along = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
            Assert.Equal(hitDistance, hit.distance, 0.05f);
            Assert.True(Vector2.Distance(new Vector2(nx, ny), hit.normal) < 1e-3f, "normal " + hit.normal);
            Assert.True(Vector2.Distance(new Vector2(ox, oy) + along * hitDistance, hit.point) < 0.05f, "point " + hit.point);
        }
    }

    [Fact]
    public void RaysSkipMaskedLayersAndRefuseBadInput()
    {
        using var f = new SceneFixture(() =>
        {
            Box(At("Near", 100, 0), 20, 200).gameObject.layer = 2;
            Box(At("Far", 300, 0), 20, 200);
        });
        // Near is the first box on the ray, but its layer is masked out.
        Assert.Equal("Far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: ~(1 << 2)).collider?.name);

        // Negative distance and a NaN origin both return a miss and log an error, hence the count
        // of two.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1f));
        Assert.False(Physics2D.Raycast(new Vector2(float.NaN, 0), Vector2.UnitX));
        Assert.Equal(2, f.errors.Count(e => e.Contains("Physics2D.Raycast")));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("stop simulating")]
    [InlineData("destroy")]
    public void CastsIgnoreCollidersTakenOutOfPlay(string removal)
    {
        BoxCollider2D? box = null;
        using var f = new SceneFixture(() =>
        {
            box = Box(At("Customer", 100, 100), 50, 50, trigger: true);
            // A kinematic body isn't pulled down by gravity, so the box is still at the tested
            // point after the step.
            box.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        });
        var body = box!.GetComponent<Rigidbody2D>()!;
        // Each action takes the collider out with false and puts it back with true. The destroy
        // case ignores its argument, so the restoring half below leaves it out.
        Action<bool> set = removal switch
        {
            "disable collider" => on => box.enabled = on,
            "deactivate object" => on => box.gameObject.SetActive(on),
            "stop simulating" => on => body.simulated = on,
            _ => on => EngineObject.Destroy(box.gameObject),
        };
        var point = new Vector2(100, 100);

        set(false);
        // Checked before and after a step, as removal must show in queries at once and stay that
        // way.
        Assert.Null(Physics2D.OverlapPoint(point));
        Assert.False(Physics2D.Raycast(new Vector2(0, 100), Vector2.UnitX));
        Assert.False(box.OverlapPoint(point));
        f.Step();
        Assert.Null(Physics2D.OverlapPoint(point));

        if (removal != "destroy")
        {
            set(true);
            Assert.Same(box, Physics2D.OverlapPoint(point));
            Assert.True(box.OverlapPoint(point));
        }
    }
}
