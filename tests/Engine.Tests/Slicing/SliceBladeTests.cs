/*
 * Throws a small box carrying a SliceBlade through a target and checks who reports a cut. No
 * cutter or pointer is involved: the physics steps move the blade, and the three listeners tell
 * the target, a box off the path and the projectile itself apart.
 */
using static Pellowick.Engine.Tests.Slicing.SliceScene;

namespace Pellowick.Engine.Tests.Slicing;

public class SliceBladeTests
{
    [Fact]
    public void AThrownBladeCutsWhatItPassesThroughAndNotItself()
    {
        Sliceable target = null!;
        Sliceable bystander = null!;
        Sliceable projectileSelf = null!;
        using var f = Build(() =>
        {
            target = Box("Target", 500, 400);
            bystander = Box("Bystander", 500, 650);
            var projectile = Box("Projectile", 200, 400, size: 20);
            projectileSelf = projectile;
            projectile.GetComponent<BoxCollider2D>()!.isTrigger = true;
            // At 1200 units a second, the half second stepped below covers about 600 units, from x
            // = 200 past the target's far edge at 550.
            projectile.GetComponent<Rigidbody2D>()!.velocity = new Vector2(1200, 0);
            projectile.gameObject.AddComponent<SliceBlade>();
            target.GetComponent<BoxCollider2D>()!.isTrigger = true;
        });
        var hits = Listen(target);
        var missed = Listen(bystander);
        var own = Listen(projectileSelf);

        f.StepSeconds(0.5f);

        Assert.Equal(2, Assert.Single(hits).pieces.Count);
        Assert.Empty(missed);
        Assert.Empty(own);
    }
}
