/*
 * Checks how a clip's tracks change the animated object and its children: blended values, values
 * that switch at a key, and what happens when a target is missing. Track paths start at the
 * animator's object, and an empty path means that object itself. Most tests build a figure in a
 * SceneFixture, step it at 60 frames a second and compare the result with values worked out from
 * the keys.
 */
namespace Pellowick.Engine.Tests.Animation;

public class AnimationTrackTests
{
    private static Sprite Picture(string name) => new(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)) { name = name };

    [Fact]
    public void TransformTracksBlendTheObjectAndChildrenByPath()
    {
        var clip = new AnimationClip("Wave", 1f)
            .AddPosition("Body/Arm", [(0f, Vector3.Zero), (1f, new Vector3(10, 20, 0))])
            .AddRotationZ("Body", [(0f, 0f), (1f, 90f)])
            .AddRotation("Body/Arm", [(0f, Vector3.Zero), (1f, new Vector3(0, 180, 30))])
            .AddScale("", [(0f, Vector3.One), (0.5f, new Vector3(3, 3, 1)), (1f, Vector3.One)]);
        using var f = new SceneFixture(() =>
        {
            Figure.Build(Figure.Controller(clip));
            // The Z track must leave the other axes alone, so the body gets an X angle that has to
            // survive the animation.
            GameObject.Find("Hero/Body")!.transform.localEulerAngles = new Vector3(10, 0, 0);
        });
        // 15 frames are 0.25 s. The position is a quarter of (10, 20, 0), so (2.5, 5, 0), and the
        // body turns 22.5 of its 90 degrees. The scale is halfway to its key at 0.5 s, so it is 2.
        f.Step(15);

        var arm = Figure.Arm(f);
        AssertNear(new Vector3(2.5f, 5f, 0f), arm.localPosition);
        AssertNear(new Vector3(0f, 45f, 7.5f), arm.localEulerAngles);
        AssertNear(new Vector3(10f, 0f, 22.5f), f.Find("Hero/Body").transform.localEulerAngles);
        AssertNear(new Vector3(2f, 2f, 1f), f.Find("Hero").transform.localScale);
    }

    [Fact]
    public void SpriteSwapsColourBlendsAndChildrenAndComponentsSwitchOnAtTheirKeys()
    {
        Sprite open = Picture("open"), shut = Picture("shut");
        var clip = new AnimationClip("Blink", 1f, loop: true)
            .AddSprite("Body/Arm", [(0f, open), (0.5f, shut)])
            .AddColor("", [(0f, Color.black), (1f, Color.white)])
            .AddActive("Shield", [(0f, false), (0.5f, true)])
            .AddEnabled("Body/Arm", [(0f, true), (0.5f, false)], nameof(Puppet));
        using var f = new SceneFixture(() =>
        {
            Figure.Build(Figure.Controller(clip));
            new GameObject("Shield").transform.SetParent(GameObject.Find("Hero")!.transform);
        });
        var hero = f.Find("Hero").GetComponent<Puppet>()!;
        var arm = Figure.Arm(f).GetComponent<Puppet>()!;

        f.Step(15);
        // At 0.25 s the keys at 0.5 s have not been reached, so the switched values hold those of
        // their first keys while the colour is already a quarter of the way. Rounding hides the
        // float error of the summed frame times.
        Assert.Equal((open, 0.25f, false, true), (arm.sprite, MathF.Round(hero.color.r, 3), f.Find("Hero/Shield").activeSelf, arm.enabled));
        f.Step(30);
        Assert.Equal((shut, 0.75f, true, false), (arm.sprite, MathF.Round(hero.color.r, 3), f.Find("Hero/Shield").activeSelf, arm.enabled));
        // 75 frames in all are 1.25 s, so the loop is back at 0.25 s and each switch has to return
        // to its first key.
        f.Step(30);
        Assert.Equal((open, false, true), (arm.sprite, f.Find("Hero/Shield").activeSelf, arm.enabled));
    }

    [Fact]
    public void AColourTrackCanNameItsComponentType()
    {
        // Tint and Puppet both have a colour and sit on the same object, so the track has to name
        // the one it means.
        var clip = new AnimationClip("Flash", 1f).AddColor("", [(0f, Color.clear), (1f, Color.clear)], componentType: nameof(Tint));
        Tint tint = null!;
        Puppet puppet = null!;
        using var f = new SceneFixture(() =>
        {
            var animator = Figure.Build(Figure.Controller(clip));
            tint = animator.gameObject.AddComponent<Tint>();
            puppet = animator.GetComponent<Puppet>()!;
        });
        f.Step();
        Assert.Equal((Color.clear, Color.white), (tint.color, puppet.color));
    }

    [Fact]
    public void AMissingTargetIsReportedOnceAndTheOtherTracksGoOn()
    {
        // The figure has no "Body/Leg", and its body has no component that takes a sprite; the
        // last track is sound.
        var clip = new AnimationClip("Walk", 1f, loop: true)
            .AddPosition("Body/Leg", [(0f, Vector3.Zero), (1f, Vector3.One)])
            .AddSprite("Body", [(0f, Picture("step"))])
            .AddPosition("Body/Arm", [(0f, Vector3.Zero), (1f, Vector3.UnitX)]);
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Figure.Controller(clip)));
        // 70 frames run past the loop's end and Play starts the clip again, so a warning given per
        // pass or per start would show up as extra lines.
        f.Step(70);
        animator.Play("Walk");
        f.Step(30);

        Assert.Equal(2, f.lines.Count);
        Assert.Contains("'Body/Leg'", f.lines[0]);
        Assert.Contains("'sprite' on 'Body'", f.lines[1]);
        Assert.True(Figure.Arm(f).localPosition.X > 0f);
    }

    [Fact]
    public void ACopyAnimatesItsOwnChildren()
    {
        Animator original = null!;
        using var f = new SceneFixture(() => original = Figure.Build(Figure.Controller(Figure.Sweep("Idle", 1f, loop: true))));
        // Six frames bring the original to 0.1, where speed 0 then holds it. The copy starts its
        // clip from the beginning, so 30 frames take it to 0.5 and not 0.6.
        f.Step(6);
        var copy = EngineObject.Instantiate(original);
        original.speed = 0f;
        f.Step(30);

        Assert.Equal(0.1f, Figure.Arm(f).localPosition.X, 3);
        Assert.Equal(0.5f, copy.transform.Find("Body/Arm")!.localPosition.X, 3);
        Assert.Equal(0.5f, copy.GetCurrentAnimatorStateInfo().normalizedTime, 3);
    }

    [Fact]
    public void ChildrenMadeAfterTheControllerInTheSameBuildAreAnimated()
    {
        using var f = new SceneFixture(() =>
        {
            var hero = new GameObject("Hero");
            // The children do not exist yet when the controller is set, so their paths have to be
            // looked up later than this assignment.
            hero.AddComponent<Animator>().controller = Figure.Controller(Figure.Sweep("Idle", 1f, loop: true));
            var body = new GameObject("Body");
            body.transform.SetParent(hero.transform);
            new GameObject("Arm").transform.SetParent(body.transform);
        });
        f.Step(30);

        Assert.Equal(0.5f, Figure.Arm(f).localPosition.X, 3);
        Assert.Empty(f.lines);
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 0 and 360 degrees would count as different.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
}
