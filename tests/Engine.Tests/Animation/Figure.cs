namespace Pellowick.Engine.Tests.Animation;

/// <summary>A figure to animate: "Hero" with a Puppet and an Animator, its child "Body", and "Body/Arm" with a Puppet of its own.</summary>
internal static class Figure
{
    /// <summary>Builds the figure (call inside a scene build) playing the controller.</summary>
    public static Animator Build(AnimatorController controller)
    {
        var hero = new GameObject("Hero");
        hero.AddComponent<Puppet>();
        var body = new GameObject("Body");
        body.transform.SetParent(hero.transform);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(body.transform);
        arm.AddComponent<Puppet>();
        var animator = hero.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>A controller with one state per clip, named after the clip; the first is the default.</summary>
    public static AnimatorController Controller(params AnimationClip[] clips)
    {
        var controller = new AnimatorController();
        foreach (var clip in clips)
        {
            controller.AddState(clip.name, clip);
        }
        return controller;
    }

    /// <summary>A clip that moves the arm's x from 0 to 1 over its length, so the pose shows the clip time.</summary>
    public static AnimationClip Sweep(string name, float length, bool loop) =>
        new AnimationClip(name, length, loop).AddPosition("Body/Arm", [(0f, Vector3.Zero), (length, Vector3.UnitX)]);

    public static Transform Arm(SceneFixture f) => f.Find("Hero/Body/Arm").transform;
}
