/*
 * Checks how an Animator moves between the states of its controller: by parameters, at a clip's
 * end, by a direct Play, and when it is switched off and on. Parameters set between steps take
 * effect when the next step evaluates the transitions. Most tests share the Fighter controller,
 * whose clips come from Figure.Sweep; one builds a two-state controller to compare numbers. Steps
 * are frames of 1/60 s, from which the expected times are worked out.
 */
namespace Pellowick.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>The fighters' machine: Idle and Walk loops switched by a bool, an Attack from anywhere by trigger, back to Idle at its end.</summary>
    private static AnimatorController Fighter()
    {
        var controller = Figure.Controller(
            Figure.Sweep("Idle", 1f, loop: true),
            Figure.Sweep("Walk", 1f, loop: true),
            Figure.Sweep("Attack", 0.5f, loop: false));
        controller.AddTransition("Idle", "Walk").WhenBool("isWalk", true);
        controller.AddTransition("Walk", "Idle").WhenBool("isWalk", false);
        // An any-state move needs no source state, so one rule starts an attack from both Idle and
        // Walk.
        controller.AddAnyStateTransition("Attack").WhenTrigger("Attack");
        controller.AddTransition("Attack", "Idle").AfterExitTime();
        return controller;
    }

    [Fact]
    public void BoolTriggerAndExitTimeMoveTheFighterBetweenStates()
    {
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Fighter()));
        f.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Idle"));

        animator.SetBool("isWalk", true);
        f.Step();
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().name);
        animator.SetBool("isWalk", false);
        f.Step();
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);

        animator.SetTrigger("Attack");
        f.Step(20);
        var attack = animator.GetCurrentAnimatorStateInfo();
        Assert.Equal(("Attack", 0.5f, false), (attack.name, attack.length, attack.loop));
        // The attack lasts 0.5 s, which is 30 frames, so 20 frames are two thirds of it.
        Assert.Equal(20f / 60f / 0.5f, attack.normalizedTime, 3);

        // Triggering again mid-attack must not restart it: the any-state move does not lead back to itself.
        animator.SetTrigger("Attack");
        f.Step(8);
        Assert.Equal(28f / 60f / 0.5f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
        // The second trigger was not used up by the blocked move. Left set, it would start another
        // attack as soon as the fighter is back in Idle.
        animator.ResetTrigger("Attack");

        // 20 + 8 + 4 = 32 frames, just past the 30 of the attack, so the exit move has happened.
        f.Step(4);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);

        // The move uses its trigger up, so one trigger makes one attack.
        animator.SetTrigger("Attack");
        f.Step(32);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        // Another 40 frames would show the fighter attacking again if the trigger were still set.
        f.Step(40);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void PlayJumpsIntoAStateAndReEnablingStartsTheDefaultAgain()
    {
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Fighter()));
        // The second argument is a share of the clip and not seconds. The pose is applied at once:
        // the arm is at 0.25 before any step has run.
        animator.Play("Attack", 0.25f);
        Assert.Equal(0.25f, Figure.Arm(f).localPosition.X, 4);
        f.Step(15);
        // 15 frames are 0.25 s, half of the 0.5 s clip, and 0.25 + 0.5 = 0.75.
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);

        animator.enabled = false;
        animator.enabled = true;
        // Enabling resets the animator right away, without a step: the attack is dropped and Idle
        // starts at time 0.
        Assert.Equal(("Idle", 0f), (animator.GetCurrentAnimatorStateInfo().name, animator.GetCurrentAnimatorStateInfo().normalizedTime));

        // A state chosen while the object is off is the one it starts in.
        animator.gameObject.SetActive(false);
        animator.Play("Attack");
        animator.gameObject.SetActive(true);
        Assert.Equal("Attack", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void WrongNamesWarnOnceAndChangeNothing()
    {
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Fighter()));
        f.Step();

        animator.Play("Jump");
        animator.SetBool("isJump", true);
        animator.SetBool("isJump", true);
        // "Attack" exists, but as a trigger, so setting it as a bool warns and must not start the
        // attack.
        animator.SetBool("Attack", true);
        f.Step();

        Assert.True(animator.HasState("Walk"));
        Assert.False(animator.HasState("Jump"));
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().name);
        // One warning each for the unknown state, the unknown parameter and the wrong kind of
        // parameter; the repeated "isJump" adds none.
        Assert.Equal(3, f.lines.Count(l => l.StartsWith("[warning]", StringComparison.Ordinal)));
        Assert.Single(f.lines, l => l.Contains("isJump"));
    }

    /// <summary>
    /// Greater and Less are strict: a value equal to the threshold, such as 0.5 against 0.5 or 3
    /// against 3, does not move the state.
    /// </summary>
    [Theory]
    [InlineData(false, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(false, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(false, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(true, AnimatorConditionMode.Less, 3f, 3f, false)]
    [InlineData(true, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(true, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(true, AnimatorConditionMode.NotEqual, 2f, 1f, true)]
    public void NumberConditionsCompareWithTheirThreshold(bool isInt, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = Figure.Controller(Figure.Sweep("Idle", 1f, true), Figure.Sweep("Run", 1f, true));
        // The condition is added only after the figure is built, but before the first step, so the
        // move is never evaluated without one.
        var transition = controller.AddTransition("Idle", "Run");
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(controller));
        if (isInt)
        {
            transition.WhenInt("rank", mode, (int)threshold);
            animator.SetInteger("rank", (int)value);
        }
        else
        {
            transition.WhenFloat("speed", mode, threshold);
            animator.SetFloat("speed", value);
        }
        f.Step();
        Assert.Equal(moves ? "Run" : "Idle", animator.GetCurrentAnimatorStateInfo().name);
        // No line at all may be logged, which also shows that the parameter named in the condition
        // is known to the animator when it is set.
        Assert.Empty(f.lines);
    }
}
