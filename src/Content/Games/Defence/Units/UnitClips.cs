using System.Collections.Concurrent;
using Pellowick.Engine;
using static Pellowick.Content.UnitCurves;

namespace Pellowick.Content;

/// <summary>
/// The six states every unit plays, built once per variant (the weapon's name is in a track path): a bouncy run
/// with a step at each footfall, a wind-up and strike, a knock back, breathing, a spinning fall and a squash.
/// </summary>
internal static class UnitClips
{
    private const string RUN = "Run";
    private const string ATTACK = "Attack";
    private const string HIT = "Hit";
    private const string IDLE = "Idle";
    private const string DIE = "Die";
    private const string SQUASH_DIE = "Type1_Die";

    // The rank character's dance moves.
    private const string JUMP = "Jump";
    private const string SIT = "Sit";
    private const string GUARD = "Guard";
    private const float DANCE_LENGTH = 1f;

    private const string STEP_EVENT = "Step";
    private const string ATTACK_EVENT = "AttackWhip";

    private const float RUN_LENGTH = 0.6f;
    private const float ATTACK_LENGTH = 0.8f;

    /// <summary>When the blade is furthest forward.</summary>
    private const float STRIKE_TIME = 0.42f;

    /// <summary>How far in front of the body's centre the tip ends at the strike, before the kind's scale: 60–90 units past the body's front.</summary>
    private const float STRIKE_REACH = 120f;
    private const float STRIKE_ARM = -40f;
    private const float STRIKE_LUNGE = 8f;
    private const float STRIKE_LEAN = 4f;

    private const float HIT_LENGTH = 0.2f;
    private const float IDLE_LENGTH = 1.6f;
    private const float DIE_LENGTH = 0.6f;

    /// <summary>The chop: from the top of the wind-up to the end of the hold after the strike.</summary>
    private const float CHOP_START = 0.3f;
    private const float CHOP_END = 0.56f;

    // The blade's trigger is live only for the chop, so every swing strikes anew: a blade that rests inside a castle or
    // a body between swings would otherwise enter it once and never again. The falls key nothing and leave it off.
    private static readonly (float, bool)[] _bladeOn = [(0f, true)];
    private static readonly (float, bool)[] _bladeChops = [(0f, false), (CHOP_START, true), (CHOP_END, false)];

    private static readonly ConcurrentDictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);

    public static AnimatorController Controller(UnitLook look) => _controllers.GetOrAdd(look.rootName, _ => Build(look));

    private static AnimatorController Build(UnitLook look)
    {
        var controller = new AnimatorController();
        controller.defaultState = controller.AddState(IDLE, Blade(UnitClipSampler.Sample(IDLE, IDLE_LENGTH, true, Idle, look), look, _bladeOn));
        controller.AddState(RUN, Blade(UnitClipSampler.Sample(RUN, RUN_LENGTH, true, Run, look), look, _bladeOn)
            .AddEvent(RUN_LENGTH * 0.25f, STEP_EVENT)
            .AddEvent(RUN_LENGTH * 0.75f, STEP_EVENT));
        controller.AddState(ATTACK, Blade(UnitClipSampler.Sample(ATTACK, ATTACK_LENGTH, true, Attack(look), look), look, _bladeChops).AddEvent(STRIKE_TIME, ATTACK_EVENT));
        controller.AddState(HIT, Blade(UnitClipSampler.Sample(HIT, HIT_LENGTH, false, Hit, look), look, _bladeOn));
        controller.AddState(DIE, UnitClipSampler.Sample(DIE, DIE_LENGTH, false, Die, look));
        controller.AddState(SQUASH_DIE, UnitClipSampler.Sample(SQUASH_DIE, DIE_LENGTH, false, Squash, look));
        controller.AddState(JUMP, UnitClipSampler.Sample(JUMP, DANCE_LENGTH, false, Jump, look));
        controller.AddState(SIT, UnitClipSampler.Sample(SIT, DANCE_LENGTH, false, Sit, look));
        controller.AddState(GUARD, UnitClipSampler.Sample(GUARD, DANCE_LENGTH, false, Guard, look));
        return controller;
    }

    private static UnitPose Idle(float t)
    {
        var breath = MathF.Sin(2f * MathF.PI * t / IDLE_LENGTH);
        return new UnitPose
        {
            breath = 1f + 0.025f * breath,
            top = new Vector2(0f, 1.4f * breath),
            weapon = 3f * breath,
            arm = -3f * breath,
            aura = 1f + 0.05f * breath,
        };
    }

    /// <summary>The legs scissor once per pass; the body is lowest with a leg furthest out, a quarter and three quarters in.</summary>
    private static UnitPose Run(float t)
    {
        var swing = MathF.Sin(2f * MathF.PI * t / RUN_LENGTH);
        return new UnitPose
        {
            lean = 5f,
            shift = new Vector2(0f, 5f * (1f - MathF.Abs(swing)) - 2f),
            legFront = 26f * swing,
            legBack = -26f * swing,
            weapon = 8f + 10f * swing,
            arm = -10f * swing,
            aura = 1f + 0.04f * MathF.Abs(swing),
        };
    }

    private static AnimationClip Blade(AnimationClip clip, UnitLook look, (float, bool)[] keys) =>
        clip.AddEnabled(UnitParts.WEAPON_HOLDER_PATH + "/" + look.weaponName, keys, nameof(Collider2D));

    /// <summary>
    /// Raise the weapon high in front, chop it down and forward to the strike with the arm out, hold a moment, come
    /// back. The blade's angle is the arm's turn plus the wrist's; at the strike it points down just enough that any
    /// weapon's tip ends the same distance in front of the body, so long weapons do not hit from further away.
    /// </summary>
    private static Func<float, UnitPose> Attack(UnitLook look)
    {
        var strike = StrikeAngle(look);
        return t =>
        {
            var arm = Keyed(t, (0f, 0f), (CHOP_START, -120f), (STRIKE_TIME, STRIKE_ARM), (CHOP_END, STRIKE_ARM + 10f), (ATTACK_LENGTH, 0f));
            var blade = Keyed(t, (0f, UnitLayout.WEAPON_REST_ANGLE), (CHOP_START, -10f), (STRIKE_TIME, strike), (CHOP_END, strike + 8f), (ATTACK_LENGTH, UnitLayout.WEAPON_REST_ANGLE));
            return new UnitPose
            {
                weapon = arm,
                wrist = blade - arm,
                weaponShift = new Vector2(Keyed(t, (0f, 0f), (CHOP_START, 4f), (STRIKE_TIME, -STRIKE_LUNGE), (ATTACK_LENGTH, 0f)), 0f),
                lean = Keyed(t, (0f, 0f), (CHOP_START, -5f), (STRIKE_TIME, STRIKE_LEAN), (CHOP_END, STRIKE_LEAN - 1f), (ATTACK_LENGTH, 0f)),
                legFront = Keyed(t, (0f, 0f), (STRIKE_TIME, 14f), (CHOP_END, 12f), (ATTACK_LENGTH, 0f)),
                legBack = Keyed(t, (0f, 0f), (STRIKE_TIME, -8f), (CHOP_END, -6f), (ATTACK_LENGTH, 0f)),
                arm = Keyed(t, (0f, 0f), (CHOP_START, 10f), (STRIKE_TIME, -12f), (ATTACK_LENGTH, 0f)),
                aura = Keyed(t, (0f, 1f), (STRIKE_TIME, 1.12f), (ATTACK_LENGTH, 1f)),
            };
        };
    }

    /// <summary>The blade's angle from straight up at the strike that puts its tip at the reach.</summary>
    private static float StrikeAngle(UnitLook look)
    {
        var weapon = UnitWeapon.Of(look.weapon);
        var (sin, cos) = MathF.SinCos(STRIKE_ARM * MathF.PI / 180f);
        var handX = -UnitLayout.SHOULDER_X - STRIKE_LUNGE + UnitLayout.HAND_X * cos - UnitLayout.HAND_Y * sin;
        var leanX = (UnitLayout.UPPER_Y + UnitLayout.SHOULDER_Y - UnitLayout.FEET_Y) * MathF.Sin(STRIKE_LEAN * MathF.PI / 180f);
        var tipLength = (weapon.length - weapon.grip) * UnitWeaponArt.Growth(look);
        var share = Math.Clamp((STRIKE_REACH + handX - leanX) / tipLength, 0.3f, 1f);
        return 180f - MathF.Asin(share) * 180f / MathF.PI;
    }

    private static UnitPose Hit(float t)
    {
        var knock = Keyed(t, (0f, 0f), (0.05f, 1f), (HIT_LENGTH, 0f));
        return new UnitPose
        {
            lean = -12f * knock,
            shift = new Vector2(12f * knock, 0f),
            weapon = -20f * knock,
            arm = 15f * knock,
        };
    }

    /// <summary>A hop and one and a quarter turns backwards, landing on the back with the head behind.</summary>
    private static UnitPose Die(float t)
    {
        var s = t / DIE_LENGTH;
        var e = 1f - (1f - s) * (1f - s);
        return new UnitPose
        {
            pivot = new Vector2(0f, -5f),
            lean = -450f * e,
            shift = new Vector2(40f * e, -63f * e + 55f * MathF.Sin(MathF.PI * e)),
            weapon = 40f * e,
            arm = -40f * e,
            legFront = 20f * e,
            legBack = -20f * e,
        };
    }

    /// <summary>A little stretch up, then squashed flat onto the ground, fading away.</summary>
    private static UnitPose Squash(float t) => new()
    {
        squash = new Vector2(Keyed(t, (0f, 1f), (0.08f, 0.9f), (0.28f, 1.4f)), Keyed(t, (0f, 1f), (0.08f, 1.12f), (0.28f, 0.12f))),
        alpha = Keyed(t, (0f, 1f), (0.25f, 1f), (DIE_LENGTH, 0f)),
    };

    /// <summary>Knees bend, then the legs tuck up and the arms fly out.</summary>
    private static UnitPose Jump(float t) => new()
    {
        squash = new Vector2(Keyed(t, (0f, 1f), (0.15f, 1.12f), (0.35f, 0.92f), (DANCE_LENGTH, 1f)), Keyed(t, (0f, 1f), (0.15f, 0.85f), (0.35f, 1.1f), (DANCE_LENGTH, 1f))),
        legFront = Keyed(t, (0f, 0f), (0.35f, 30f), (0.8f, 30f), (DANCE_LENGTH, 0f)),
        legBack = Keyed(t, (0f, 0f), (0.35f, -30f), (0.8f, -30f), (DANCE_LENGTH, 0f)),
        weapon = Keyed(t, (0f, 0f), (0.35f, -70f), (0.8f, -70f), (DANCE_LENGTH, 0f)),
        arm = Keyed(t, (0f, 0f), (0.35f, 40f), (0.8f, 40f), (DANCE_LENGTH, 0f)),
    };

    /// <summary>Down onto the ground in a squat, a little bounce, and up.</summary>
    private static UnitPose Sit(float t) => new()
    {
        squash = new Vector2(Keyed(t, (0f, 1f), (0.25f, 1.15f), (0.75f, 1.15f), (DANCE_LENGTH, 1f)), Keyed(t, (0f, 1f), (0.25f, 0.72f), (0.5f, 0.78f), (0.75f, 0.72f), (DANCE_LENGTH, 1f))),
        legFront = Keyed(t, (0f, 0f), (0.25f, 40f), (0.75f, 40f), (DANCE_LENGTH, 0f)),
        legBack = Keyed(t, (0f, 0f), (0.25f, -40f), (0.75f, -40f), (DANCE_LENGTH, 0f)),
    };

    /// <summary>The weapon held up across the body, leaning back behind it.</summary>
    private static UnitPose Guard(float t)
    {
        var hold = Keyed(t, (0f, 0f), (0.2f, 1f), (0.8f, 1f), (DANCE_LENGTH, 0f));
        return new UnitPose
        {
            lean = -8f * hold,
            weapon = -90f * hold,
            wrist = UnitLayout.WEAPON_REST_ANGLE - 60f * hold,
            arm = -30f * hold,
        };
    }
}
