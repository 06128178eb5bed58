/*
 * Builds units with UnitRig and checks what the game relies on: part names and order, animation
 * states, the weapon's reach, animation events and recovery after death. Each test has its own
 * empty scene fixture, and the rig's first child, the model, carries the animator. States are
 * started by name and the fixture is stepped where time must pass before the pose or the events
 * are read.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class UnitRigTests
{
    private static readonly string[] _states = ["Run", "Attack", "Hit", "Idle", "Die", "Type1_Die"];

    /// <summary>
    /// Gives four rows for each kind: fighter and enemy, each plain and berserker.
    /// </summary>
    public static TheoryData<string, bool, bool> Variants()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var kind in UnitRig.kinds)
        {
            foreach (var isActor in new[] { true, false })
            {
                data.Add(kind, isActor, false);
                data.Add(kind, isActor, true);
            }
        }
        return data;
    }

    /// <summary>The game finds parts by child index and plays states by name, so names, order and states are checked for every variant.</summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void EveryVariantKeepsThePartsTheGameLooksUp(string kind, bool isActor, bool isBerserker)
    {
        using var f = new SceneFixture(() => { });
        // The kind "God" as an enemy berserker gives "GodMan_enemy_berserker" for the root and
        // "Weapon_enemy_berserker" for the weapon.
        var suffix = (isActor ? "_actor" : "_enemy") + (isBerserker ? "_berserker" : "");

        var root = UnitRig.Build(kind, isActor, isBerserker);

        Assert.Equal(kind + "Man" + suffix, root.name);
        // Fighters are the same rig mirrored in X, which is why the bar's start position further
        // down differs by side as well.
        Assert.Equal(isActor ? -1f : 1f, root.transform.localScale.X);
        Assert.True(root.GetComponent<BoxCollider2D>()!.isTrigger);
        Assert.Equal(["Model", "HitEffect"], Names(root.transform));
        var model = root.transform.GetChild(0);
        // The order matters as much as the names: the lookups below use index 3 for Upper, 5 for
        // Aura and 6 for HpBarGroup.
        Assert.Equal(["Legs", "Body", "Head", "Upper", "Shadow", "Aura", "HpBarGroup"], Names(model));
        var upper = model.GetChild(3);
        Assert.Equal(["HatHolder", "WeaponHolder", "Arm", "SketchBook"], Names(upper));
        Assert.Equal(0, upper.GetChild(0).childCount);
        Assert.Equal("Page", upper.GetChild(3).GetChild(0).name);
        Assert.Equal(isBerserker, model.GetChild(5).gameObject.activeSelf);

        var weapon = upper.GetChild(1).GetChild(0);
        Assert.Equal("Weapon" + suffix, weapon.name);
        Assert.NotNull(weapon.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(weapon.GetComponent<BoxCollider2D>()!.isTrigger);

        var bar = model.GetChild(6).GetChild(0);
        Assert.Equal("Bar", bar.name);
        Assert.Equal(isActor ? -500f : 0f, bar.localPosition.X);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, bar.GetComponent<SpriteRenderer>()!.maskInteraction);
        Assert.NotNull(model.GetChild(6).GetComponentInChildren<SpriteMask>());

        var animator = model.GetComponent<Animator>()!;
        Assert.All(_states, state => Assert.True(animator.HasState(state), state));
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);

        var holder = upper.GetChild(1);
        // Angles and position are compared as one pair, so a change in either proves that the
        // attack moves the holder.
        var resting = (holder.localEulerAngles, holder.localPosition);
        animator.Play("Attack");
        f.Step(6);
        Assert.NotEqual(resting, (holder.localEulerAngles, holder.localPosition));
        // Covers the build and the played frames together, so a problem that is only logged still
        // fails the variant.
        Assert.DoesNotContain(f.lines, line => line.StartsWith("[warning]", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>At the strike the blade must be out in front, the way the unit faces: right for fighters, left for monsters.</summary>
    [Theory]
    [InlineData("Easy", true)]
    [InlineData("God", true)]
    [InlineData("Normal", false)]
    [InlineData("God", false)]
    public void TheStrikeReachesOutInFrontOfTheBody(string kind, bool isActor)
    {
        using var f = new SceneFixture(() => { });
        var root = UnitRig.Build(kind, isActor, true);
        var model = root.transform.GetChild(0);
        var weapon = model.GetChild(3).GetChild(1).GetChild(0);
        var blade = weapon.GetComponent<BoxCollider2D>()!;

        // Enters the attack at 0.42 / 0.8 = 0.525 of its length. No frame is stepped afterwards,
        // so Play itself has to put the parts in that pose.
        model.GetComponent<Animator>()!.Play("Attack", 0.42f / 0.8f);

        var facing = isActor ? 1f : -1f;
        // Takes the four corners of the blade's box into world space and keeps the one furthest
        // forward. Multiplying by the facing makes forward positive on both sides: a corner at X
        // -120 on a monster counts as 120. World X equals the distance from the unit's centre only
        // while the root stands at X 0, so it must not be moved first.
        var reach = new[] { -1f, 1f }
            .SelectMany(x => new[] { -1f, 1f }, (x, y) => blade.offset + blade.size / 2f * new Vector2(x, y))
            .Max(corner => weapon.TransformPoint(new Vector3(corner, 0f)).X * facing);
        // Half the body's width, so the range below measures how far the blade passes the body's
        // edge.
        var bodyFront = root.GetComponent<BoxCollider2D>()!.size.X / 2f;
        Assert.InRange(reach - bodyFront, 50f, 120f);
    }

    [Fact]
    public void EventsFireAtTheFootfallsAndTheStrike()
    {
        using var f = new SceneFixture(() => { });
        var model = UnitRig.Build("Normal", true, false).transform.GetChild(0);
        // Sits on the animator's own object, where the animation events are delivered.
        var listener = model.gameObject.AddComponent<Listener>();
        var animator = model.GetComponent<Animator>()!;

        animator.Play("Run");
        f.StepSeconds(0.6f);
        animator.Play("Attack");
        f.StepSeconds(0.8f);

        // Two footfalls in 0.6 seconds of running and one strike in 0.8 seconds of attack;
        // changing either clip's length or event times changes these counts.
        Assert.Equal((2, 1), (listener.steps, listener.whips));
    }

    /// <summary>A unit squashed and faded by its death stands whole again once another state plays (units may be reused).</summary>
    [Fact]
    public void IdleRestoresAUnitTheSquashDeathFaded()
    {
        using var f = new SceneFixture(() => { });
        var model = UnitRig.Build("Hard", false, true).transform.GetChild(0);
        var body = model.GetChild(1);
        var animator = model.GetComponent<Animator>()!;

        animator.Play("Type1_Die");
        f.StepSeconds(0.7f);
        // Proves that the death really faded and squashed the unit; without this the checks after
        // Idle could pass on a unit that never changed.
        Assert.True(body.GetComponent<SpriteRenderer>()!.color.a < 0.05f);
        Assert.True(body.localScale.Y < 0.3f);

        animator.Play("Idle");
        f.Step();

        // Covers every renderer found, not just the body, so a part that Idle forgets to restore
        // is caught.
        Assert.All(model.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(1f, r.color.a));
        Assert.InRange(body.localScale.Y, 0.95f, 1.05f);
    }

    private static string[] Names(Transform parent) => Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name).ToArray();

    private sealed class Listener : Component
    {
        public int steps;
        public int whips;

        /// <summary>
        /// Nothing here calls this or AttackWhip directly; the events reach them by method name, so
        /// the names must match those in the clips.
        /// </summary>
        private void Step() => steps++;

        private void AttackWhip() => whips++;
    }
}
