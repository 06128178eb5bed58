using Pellowick.Engine;
using static Pellowick.Content.AvatarFigureLayout;

namespace Pellowick.Content;

/// <summary>
/// How the avatar moves: like a card puppet the whole figure hops, leans and squashes about its feet, and the two arms
/// swing from the shoulders. Every clip keys the same parts, so the next clip puts back what the last moved; the
/// short hello is back at rest by 0.72 s, where a visitor holds its pose while it is painted.
/// </summary>
internal static class AvatarFigureClips
{
    public const string PUPPET = "Puppet";
    public const string ARM_LEFT = "ArmLeft";
    public const string ARM_RIGHT = "ArmRight";

    private const float SAMPLES_PER_SECOND = 30f;
    private const float WAVE_UP = 150f;

    /// <summary>A pose: lean (degrees, positive to the left), hop (units), squash, and each arm's swing out from rest (degrees).</summary>
    private readonly record struct Pose(float lean, float hop, float squash, float left, float right);

    private static readonly Pose _rest = new(0f, 0f, 1f, 0f, 0f);

    /// <summary>Every state: its length, whether it loops, and its pose over time.</summary>
    private static readonly (string name, float length, bool loop, Func<float, Pose> pose)[] _states =
    [
        ("Idle1", 3.367f, true, t => new Pose(0f, 0f, 1f + 0.02f * Wave(t, 1.68f), 2f * Wave(t, 3.367f), 2f * Wave(t, 3.367f))),
        ("Idle2", 3.367f, true, t => new Pose(3f * Wave(t, 3.367f), 0f, 1f + 0.015f * Wave(t, 1.68f), 3f, 3f)),
        ("Idle3", 3.367f, true, t => new Pose(0f, 0.03f * Bump(t, 1.68f), 1f, 22f + 4f * Wave(t, 1.68f), 22f + 4f * Wave(t, 1.68f))),
        ("Idle4", 3.017f, true, Hop),
        ("Walk", 0.6f, true, t => new Pose(-2f + 2f * Wave(t, 0.6f), 0.06f * Bump(t, 0.3f), 1f, 18f * Wave(t, 0.6f), -18f * Wave(t, 0.6f))),
        ("Run", 0.4f, true, t => new Pose(-7f, 0.11f * Bump(t, 0.2f), 1f, 38f * Wave(t, 0.4f), -38f * Wave(t, 0.4f))),
        ("Hi1", 2.183f, false, t => Hello(t, 0.2f, 1.95f)),
        ("Hi2", 2.267f, false, t => Hello(t, 0.05f, 0.72f)),
        ("Talk1", 2.2f, true, t => new Pose(2f * Wave(t, 1.1f), 0f, 1f + 0.02f * Wave(t, 0.55f), 30f + 12f * Wave(t, 0.55f), 4f)),
        ("Talk2", 3.367f, true, t => new Pose(0f, 0.02f * Bump(t, 0.84f), 1f, 25f * Positive(Wave(t, 1.68f)), 25f * Positive(-Wave(t, 1.68f)))),
        ("Agree", 1.967f, false, t => new Pose(0f, 0f, 1f - 0.05f * Positive(Wave(t, 0.98f)), 6f, 6f)),
    ];

    /// <summary>The avatar's states on the model, "Idle1" first.</summary>
    public static AnimatorController Figure()
    {
        var controller = new AnimatorController();
        foreach (var (name, length, loop, pose) in _states)
        {
            var state = controller.AddState(name, Sample(name, length, loop, pose));
            controller.defaultState ??= state;
        }
        return controller;
    }

    /// <summary>The names of every state, in order.</summary>
    public static string[] names => [.. _states.Select(s => s.name)];

    /// <summary>The right arm goes up and waves between two times, then comes down: at rest outside them.</summary>
    private static Pose Hello(float t, float from, float to)
    {
        if (t <= from || t >= to)
        {
            return _rest;
        }
        var rise = Math.Min(1f, Math.Min(t - from, to - t) / 0.12f);
        var raised = WAVE_UP * Ease(rise) + 20f * rise * Wave(t - from, 0.3f);
        return new Pose(-2f * rise, 0.02f * rise, 1f, 0f, raised);
    }

    /// <summary>A little jump in the middle of the clip, squashing before and after.</summary>
    private static Pose Hop(float t)
    {
        var k = Math.Clamp((t - 1.2f) / 0.5f, 0f, 1f);
        var air = MathF.Sin(MathF.PI * k);
        return new Pose(0f, 0.18f * air, 1f - 0.04f * MathF.Sin(2f * MathF.PI * k), 12f * air, 12f * air);
    }

    private static float Wave(float t, float period) => MathF.Sin(2f * MathF.PI * t / period);

    private static float Bump(float t, float period) => MathF.Abs(MathF.Sin(MathF.PI * t / period));

    private static float Positive(float v) => Math.Max(0f, v);

    private static float Ease(float k) => k * k * (3f - 2f * k);

    private static AnimationClip Sample(string name, float length, bool loop, Func<float, Pose> pose)
    {
        var steps = (int)MathF.Ceiling(length * SAMPLES_PER_SECOND);
        var times = Enumerable.Range(0, steps + 1).Select(i => length * i / steps).ToArray();
        var poses = times.Select(pose).ToArray();
        var clip = new AnimationClip(name, length, loop);
        clip.AddPosition(PUPPET, [.. times.Select((t, i) => (t, Place(poses[i])))]);
        clip.AddRotationZ(PUPPET, [.. times.Select((t, i) => (t, poses[i].lean))]);
        clip.AddScale(PUPPET, [.. times.Select((t, i) => (t, new Vector3(1f / MathF.Sqrt(poses[i].squash), poses[i].squash, 1f)))]);
        clip.AddRotationZ(PUPPET + "/" + ARM_LEFT, [.. times.Select((t, i) => (t, -ARM_REST_ANGLE - poses[i].left))]);
        clip.AddRotationZ(PUPPET + "/" + ARM_RIGHT, [.. times.Select((t, i) => (t, ARM_REST_ANGLE + poses[i].right))]);
        return clip;
    }

    /// <summary>Where the puppet, resting at the origin, goes when it squashes and leans about its feet, then hops.</summary>
    private static Vector3 Place(Pose pose)
    {
        var feet = new Vector2(0f, FEET_Y);
        var from = new Vector2(0f, -feet.Y * pose.squash);
        var (sin, cos) = MathF.SinCos(pose.lean * MathF.PI / 180f);
        var turned = new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos);
        return new Vector3(feet + turned + new Vector2(0f, pose.hop), 0f);
    }
}
