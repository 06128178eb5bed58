using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperManMotionTests
{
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
        var head = upper.TransformPoint(new Vector3(0f, 60f, 0f)).X;
        var tip = item.TransformPoint(new Vector3(0f, 100f, 0f)).X;

        animator.Play("Attack", 0.58f);
        f.Step(1);

        Assert.All(states, state => Assert.True(animator.HasState(state), state));
        Assert.True((upper.TransformPoint(new Vector3(0f, 60f, 0f)).X - head) * facing > 5f, "the figure leans forward");
        Assert.True((item.TransformPoint(new Vector3(0f, 100f, 0f)).X - tip) * facing > 20f, "the held item swings forward");
        animator.Play("Idle");
        f.Step(3);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.DoesNotContain(f.lines, line => line.StartsWith("[warning]", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal));
    }
}
