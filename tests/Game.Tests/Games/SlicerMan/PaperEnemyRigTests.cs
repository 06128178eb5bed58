/*
 * Loads the enemy and boss-weapon templates from the engine's assets and checks their structure
 * without running a battle. The enemy's parts are reached by child index, so the first test pins
 * names and order, and the second relies on those same indices to prove that the component's
 * fields point at the very objects in the rig. The third loads one thrown weapon per pen. Each
 * test registers the templates before loading, in a fixture whose scene is empty.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperEnemyRigTests
{
    /// <summary>The enemy is dressed and hurt by child index, and its cut pieces find it three levels up from the book.</summary>
    [Fact]
    public void TheEnemyKeepsEveryPartTheGameLooksUp()
    {
        using var f = new SceneFixture(() => { });
        var faults = new Faults();
        SlicerManTemplates.Register(f.engine);

        var enemy = f.engine.assets.Load<GameObject>(SlicerManTemplates.ENEMY_PATH)!;

        Assert.NotNull(enemy.GetComponent<SortingGroup>());
        Assert.NotNull(enemy.GetComponent<BoxCollider2D>());
        // Compares names in child order, so a part that is added, renamed or moved fails here
        // before the index lookups below can pick the wrong one.
        Assert.Equal(PaperEnemyRig.rootChildren, Names(enemy.transform));
        var model = enemy.transform.GetChild(0);
        Assert.Equal([PaperManParts.BODY, PaperManParts.FACE, PaperManParts.UPPER], Names(model));
        var upper = model.GetChild(2);
        Assert.Equal(PaperEnemyRig.upperChildren, Names(upper));
        var book = upper.GetChild(2);
        Assert.NotNull(book.GetComponent<Sliceable>());
        // Climbs from book to upper, to model, to enemy; an extra holder in between would break
        // this.
        Assert.Same(enemy.transform, book.parent!.parent!.parent);
        Assert.Equal(HatCatalog.COUNT, upper.GetChild(0).childCount);
        Assert.True(upper.GetChild(0).GetChild(0).gameObject.activeSelf);
        var pens = upper.GetChild(1);
        Assert.Equal(9, pens.childCount);
        for (var k = 0; k < pens.childCount; k++)
        {
            // Counts a pen with no renderer the same as one whose renderer has no sprite. Failures
            // are gathered instead of asserted, so one run reports each faulty pen.
            if (pens.GetChild(k).GetComponent<SpriteRenderer>()?.sprite is null)
            {
                faults.Add("pen " + k + " shows no picture");
            }
        }
        var bar = enemy.transform.GetChild(2).GetChild(0);
        Assert.Equal("Bar", bar.name);
        Assert.Equal(0f, bar.localPosition.X);
        Assert.False(enemy.transform.GetChild(3).gameObject.activeSelf);
        Assert.False(enemy.transform.GetChild(4).gameObject.activeSelf);
        faults.AssertNone("Every pen of the enemy must show a picture");
    }

    /// <summary>
    /// The enemy's component finds its parts in the rig, and its book shows one of a dozen pictures that carry a drawing
    /// on the page (a cut splits only the book's own picture, so the drawing must be part of it).
    /// </summary>
    [Fact]
    public void TheEnemyIsWiredToItsPartsAndItsBooksCarryDrawings()
    {
        using var f = new SceneFixture(() => { });
        SlicerManTemplates.Register(f.engine);

        var template = f.engine.assets.Load<GameObject>(SlicerManTemplates.ENEMY_PATH)!;
        var enemy = template.GetComponent<PaperManEnemy>()!;
        // Child 0 is the model and its child 2 the upper part, the order the test above pins.
        var upper = template.transform.GetChild(0).GetChild(2);

        // Same compares identity: an equal component elsewhere in the rig would not pass.
        Assert.Same(template.GetComponent<BoxCollider2D>(), enemy.collider);
        Assert.Same(template.transform.GetChild(2).GetChild(0), enemy.hpBarTransform);
        Assert.Same(template.transform.GetChild(0).GetComponent<Animator>(), enemy.anim);
        Assert.Same(upper.GetChild(0), enemy.hatTransform);
        Assert.Same(upper.GetChild(1), enemy.penTransform);
        Assert.Same(template.transform.GetChild(3).GetComponent<GlyphLabel>(), enemy.damageLabel);
        Assert.Equal(GlyphLabel.DIGITS.Length, enemy.damageLabel!.glyphs.Length);
        var book = upper.GetChild(2);
        Assert.Same(book.GetComponent<Sketchbook>(), enemy.sketchbook);
        Assert.NotNull(book.GetComponent<PaperManSliceEvent>());
        Assert.Equal(0, book.GetChild(0).childCount);
        var blank = book.GetComponent<SpriteRenderer>()!.sprite!.texture;
        var drawn = enemy.sketchbook!.pictures;
        // Counts distinct textures, so two sprites sharing one texture count once and the total
        // falls below twelve.
        Assert.Equal(12, drawn.Select(p => p.texture).Distinct().Count());
        Assert.All(drawn, picture =>
        {
            // Equal sizes are needed before the loop, which reads both textures at the same
            // coordinates.
            Assert.Equal((blank.width, blank.height), (picture.texture.width, picture.texture.height));
            var inked = 0;
            for (var y = 0; y < blank.height; y++)
            {
                for (var x = 0; x < blank.width; x++)
                {
                    // Counts a pixel as inked when it differs from the blank page at the same
                    // place.
                    inked += blank.GetPixel(x, y) != picture.texture.GetPixel(x, y) ? 1 : 0;
                }
            }
            // Bounds the drawing both ways: under 80 changed pixels is too little to count as one,
            // and over half the page is too much. A 100 by 60 page would allow 80 to 3000.
            Assert.InRange(inked, 80, blank.width * blank.height / 2);
        });
    }

    /// <summary>The boss throws the kind of his pen, 0 to 8, and a swipe must be able to cut each throw.</summary>
    [Fact]
    public void EveryPenHasAThrownWeaponThatCanBeCut()
    {
        using var f = new SceneFixture(() => { });
        SlicerManTemplates.Register(f.engine);

        // Pens 0 to 8, matching the nine children of the pen holder; a missing template comes back
        // null and fails in the checks below.
        var weapons = Enumerable.Range(0, 9).Select(pen => f.engine.assets.Load<GameObject>(SlicerManTemplates.BossWeaponPath(pen))).ToList();

        Assert.All(weapons, weapon =>
        {
            Assert.NotNull(weapon!.GetComponent<Sliceable>());
            Assert.NotNull(weapon.GetComponent<BossWeapon>());
            Assert.NotNull(weapon.GetComponent<EnemyWeaponSliceEvent>());
            Assert.NotNull(weapon.GetComponent<SpriteRenderer>()!.sprite);
            Assert.Equal(90f, weapon.transform.localEulerAngles.Z, 0.01f);
        });
        // The path after the last pen must hold nothing, so the set ends at exactly nine.
        Assert.False(f.engine.assets.Contains(SlicerManTemplates.BossWeaponPath(9)));
    }

    private static string[] Names(Transform parent) => [.. Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name)];
}
