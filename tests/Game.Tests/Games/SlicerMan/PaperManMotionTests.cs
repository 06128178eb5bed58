/*
 * Checks the paper figures' animations by posing real instances built from the registered
 * templates and measuring the result. One test runs once per row of the shared figure table,
 * comparing world positions before and after the strike pose. The other freezes the hero in his
 * wind-up and reads the built draw list to see which sprite comes first. Both must register the
 * templates on the fixture's engine before loading a figure from its assets.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperManMotionTests
{
    /// <summary>
    /// Each row gives the template path, the states it must have, the held item's path below the
    /// model, and the facing sign: 1 towards positive x, -1 towards negative x.
    /// </summary>
    public static TheoryData<string, string[], string, float> Figures() => new()
    {
        { SlicerManTemplates.HERO_PATH, ["Idle", "Run", "Attack"], "Upper/WeaponHolder", 1f },
        { SlicerManTemplates.SISTER_PATH, ["Idle", "Run", "Attack", "Type1_Die"], "Upper/Crayon", 1f },
        { SlicerManTemplates.ENEMY_PATH, ["Idle", "Run", "Attack", "Jump", "Type1_Die"], "Upper/PenHolder", -1f },
    };

    /// <summary>The game plays the states by name; at the strike the figure leans and swings towards the side it faces.</summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void EveryFigurePlaysItsStatesAndStrikesForward(string path, string[] states, string held, float facing)
    {
        using var f = new SceneFixture(() => { });
        SlicerManTemplates.Register(f.engine);
        var figure = EngineObject.Instantiate(f.engine.assets.Load<GameObject>(path)!);
        var model = figure.transform.GetChild(0);
        var animator = model.GetComponent<Animator>()!;
        var upper = model.Find("Upper")!;
        var item = model.Find(held)!;
        // Both points are taken before the strike is played, since the later checks measure how
        // far they moved from this pose.
        var head = upper.TransformPoint(new Vector3(0f, 60f, 0f)).X;
        var tip = item.TransformPoint(new Vector3(0f, 100f, 0f)).X;

        animator.Play("Attack", 0.58f);
        f.Step(1);

        Assert.All(states, state => Assert.True(animator.HasState(state), state));
        // Multiplying by facing makes forward positive for both directions: an enemy whose head
        // moves from x = 0 to -8 scores 8 and passes.
        Assert.True((upper.TransformPoint(new Vector3(0f, 60f, 0f)).X - head) * facing > 5f, "the figure leans forward");
        Assert.True((item.TransformPoint(new Vector3(0f, 100f, 0f)).X - tip) * facing > 20f, "the held item swings forward");
        animator.Play("Idle");
        f.Step(3);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.DoesNotContain(f.lines, line => line.StartsWith("[warning]", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>At the top of the wind-up the raised blade crosses the hero's head: it must pass behind it, not over his face.</summary>
    [Fact]
    public void InTheWindUpTheRaisedWeaponPassesBehindTheHeroesHead()
    {
        using var f = new SceneFixture(() => WorldBuild.MainCamera(HeroStage.design), HeroStage.design);
        SlicerManTemplates.Register(f.engine);
        var hero = EngineObject.Instantiate(f.engine.assets.Load<GameObject>(SlicerManTemplates.HERO_PATH)!);
        hero.transform.localPosition = new Vector3(215f, 125f, 0f);
        var model = hero.transform.GetChild(0);
        var animator = model.GetComponent<Animator>()!;
        var weapon = model.Find("Upper/WeaponHolder/Weapon0")!.GetComponent<SpriteRenderer>()!;
        var skin = model.Find("Skin/Skin0")!.GetComponent<SpriteRenderer>()!;

        animator.Play("Attack", 0.3f);
        // Zero speed holds the wind-up pose while the step runs.
        animator.speed = 0f;
        f.Step();

        var head = skin.transform.TransformPoint(new Vector3(0f, 40f, 0f));
        // Samples the weapon's local y from -40 to 79; unless one sample comes near the head, the
        // draw order would prove nothing.
        var blade = Enumerable.Range(-40, 120).Select(y => weapon.transform.TransformPoint(new Vector3(0f, y, 0f)));
        Assert.Contains(blade, p => Vector3.Distance(p, head) < 25f);
        // Two distinct, unusual tints let each sprite be found in the draw list by exact colour.
        var weaponMark = new Color(0.981f, 0.982f, 0.983f, 0.984f);
        var headMark = new Color(0.991f, 0.992f, 0.993f, 0.994f);
        weapon.color = weaponMark;
        skin.color = headMark;
        var items = f.engine.drawing.Build().items.ToArray();
        var (bladeAt, headAt) = (Array.FindIndex(items, i => i.color == weaponMark), Array.FindIndex(items, i => i.color == headMark));
        // FindIndex gives -1 for a missing sprite, so bladeAt >= 0 together with bladeAt < headAt
        // proves both were drawn.
        Assert.True(bladeAt >= 0 && bladeAt < headAt, "the blade is drawn at " + bladeAt + ", the head at " + headAt);
    }
}
