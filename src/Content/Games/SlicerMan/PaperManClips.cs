using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// How the paper figures move: like card puppets, the whole figure hops, leans and squashes about its feet, and only
/// the held weapon or pen swings on its own. Every clip keys the same parts, so the next clip puts back what the last moved.
/// </summary>
internal static class PaperManClips
{
    public const string IDLE = "Idle";
    public const string RUN = "Run";
    public const string ATTACK = "Attack";
    public const string JUMP = "Jump";
    public const string DIE = "Type1_Die";

    private const float SAMPLES_PER_SECOND = 30f;
    private const float IDLE_LENGTH = 1.6f;
    private const float RUN_LENGTH = 0.4f;
    private const float ATTACK_LENGTH = 0.5f;
    private const float JUMP_LENGTH = 0.5f;
    private const float DIE_LENGTH = 0.6f;

    /// <summary>A pose of the puppet: its lean (degrees, positive towards the front), hop, squash and the held item's angle.</summary>
    private readonly record struct Pose(float lean, float hop, float squash, float swing);

    /// <summary>The hero's states; the held weapon swings in the attack.</summary>
    public static AnimatorController Figure(string[] parts, string heldPath) => Build(parts, heldPath, [IDLE, RUN, ATTACK]);

    /// <summary>The sister's states: when a stage is lost she falls back onto her bottom (lying down she would leave the screen).</summary>
    public static AnimatorController Sister(string[] parts, string heldPath) => Build(parts, heldPath, [IDLE, RUN, ATTACK, DIE], sitsOnFall: true);

    /// <summary>The enemy's states: it also jumps and falls over when it dies.</summary>
    public static AnimatorController Enemy(string[] parts, string heldPath) => Build(parts, heldPath, [IDLE, RUN, ATTACK, JUMP, DIE]);

    private static AnimatorController Build(string[] parts, string heldPath, string[] states, bool sitsOnFall = false)
    {
        var controller = new AnimatorController();
        foreach (var state in states)
        {
            var (length, loop, pose) = sitsOnFall && state == DIE ? (DIE_LENGTH, false, Sit) : Motion(state);
            var added = controller.AddState(state, Sample(state, length, loop, pose, parts, heldPath));
            if (state == IDLE)
            {
                controller.defaultState = added;
            }
        }
        return controller;
    }

    private static (float length, bool loop, Func<float, Pose> pose) Motion(string state) => state switch
    {
        RUN => (RUN_LENGTH, true, t => new Pose(6f + 2f * Wave(t, RUN_LENGTH), 10f * MathF.Abs(MathF.Sin(MathF.PI * t / RUN_LENGTH)), 1f, 0f)),
        ATTACK => (ATTACK_LENGTH, false, Attack),
        JUMP => (JUMP_LENGTH, true, t => new Pose(4f, 0f, 1f + 0.08f * Wave(t, JUMP_LENGTH), 0f)),
        DIE => (DIE_LENGTH, false, t => new Pose(-85f * Ease(t / DIE_LENGTH), 0f, 1f - 0.15f * Ease(t / DIE_LENGTH), 0f)),
        _ => (IDLE_LENGTH, true, t => new Pose(0f, 0f, 1f + 0.02f * Wave(t, IDLE_LENGTH), 2f * Wave(t, IDLE_LENGTH))),
    };

    private static Pose Sit(float t) => new(-30f * Ease(t / DIE_LENGTH), 0f, 1f - 0.35f * Ease(t / DIE_LENGTH), 0f);

    /// <summary>A wind-up, leaning back with the item raised, then a lunge with the item swung down in front.</summary>
    private static Pose Attack(float t)
    {
        var windUp = ATTACK_LENGTH * 0.3f;
        var strike = ATTACK_LENGTH * 0.6f;
        if (t < windUp)
        {
            var k = Ease(t / windUp);
            return new Pose(-8f * k, 0f, 1f, -50f * k);
        }
        if (t < strike)
        {
            var k = Ease((t - windUp) / (strike - windUp));
            return new Pose(-8f + 22f * k, 4f * k, 1f, -50f + 120f * k);
        }
        var back = Ease((t - strike) / (ATTACK_LENGTH - strike));
        return new Pose(14f * (1f - back), 4f * (1f - back), 1f, 70f * (1f - back));
    }

    private static float Wave(float t, float length) => MathF.Sin(2f * MathF.PI * t / length);

    private static float Ease(float k) => k * k * (3f - 2f * k);

    private static AnimationClip Sample(string name, float length, bool loop, Func<float, Pose> pose, string[] parts, string heldPath)
    {
        var steps = (int)MathF.Ceiling(length * SAMPLES_PER_SECOND);
        var times = Enumerable.Range(0, steps + 1).Select(i => length * i / steps).ToArray();
        var poses = times.Select(pose).ToArray();
        var clip = new AnimationClip(name, length, loop);
        var feet = new Vector2(0f, PaperManLayout.FEET_Y);
        foreach (var part in parts)
        {
            clip.AddPosition(part, [.. times.Select((t, i) => (t, Place(poses[i], feet)))]);
            clip.AddRotationZ(part, [.. times.Select((t, i) => (t, poses[i].lean))]);
            clip.AddScale(part, [.. times.Select((t, i) => (t, new Vector3(1f / MathF.Sqrt(poses[i].squash), poses[i].squash, 1f)))]);
        }
        clip.AddRotationZ(heldPath, [.. times.Select((t, i) => (t, PaperManLayout.WEAPON_REST_ANGLE + poses[i].swing))]);
        return clip;
    }

    /// <summary>Where a part resting at the origin goes when the figure squashes and leans about its feet, then hops.</summary>
    private static Vector3 Place(Pose pose, Vector2 feet)
    {
        var from = new Vector2(0f, -feet.Y * pose.squash);
        var (sin, cos) = MathF.SinCos(pose.lean * MathF.PI / 180f);
        var turned = new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos);
        return new Vector3(feet + turned + new Vector2(0f, pose.hop), 0f);
    }
}
