/*
 * Turns a pose function into the keyframe tracks of one AnimationClip. Sample makes a new sampler
 * for each clip, steps through the clip's length and hands each pose to Add, which appends a key
 * to every track. Build then copies the tracks into the clip, cutting those that never change to
 * one key. Nothing sorts the keys: they stand in the rising time order of Sample's loop.
 */
using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// Turns a pose function into a clip by sampling it thirty times a second. Every clip keys the same parts, so
/// whichever clip plays next puts back what the last one moved (a faded or fallen unit stands again on Idle).
/// </summary>
internal sealed class UnitClipSampler
{
    private const float SAMPLES_PER_SECOND = 30f;

    private static readonly Vector2 _legs = new(0f, UnitLayout.HIP_Y);
    private static readonly Vector2 _body = new(0f, UnitLayout.BODY_Y);
    private static readonly Vector2 _head = new(0f, UnitLayout.HEAD_Y);
    private static readonly Vector2 _upper = new(0f, UnitLayout.UPPER_Y);
    /// <summary>
    /// Measured from the upper part, not from the unit's root: UnitClips.StrikeAngle adds UPPER_Y
    /// to SHOULDER_Y to get the shoulder's height.
    /// </summary>
    private static readonly Vector2 _weaponHolder = new(-UnitLayout.SHOULDER_X, UnitLayout.SHOULDER_Y);

    private readonly Dictionary<string, List<(float, Vector3)>> _positions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(float, float)>> _angles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(float, Vector3)>> _scales = new(StringComparer.Ordinal);
    private readonly List<(float, float)> _alpha = [];
    private readonly UnitLook _look;
    private readonly string _weaponPath;

    private UnitClipSampler(UnitLook look)
    {
        _look = look;
        _weaponPath = UnitParts.WEAPON_HOLDER_PATH + "/" + look.weaponName;
    }

    /// <summary>A clip of the pose over its length for the variant (its weapon's name and grip are in the tracks).</summary>
    public static AnimationClip Sample(string name, float length, bool loop, Func<float, UnitPose> pose, UnitLook look)
    {
        var sampler = new UnitClipSampler(look);
        // Rounding up keeps the gap between samples to a thirtieth of a second or less. The loop
        // includes both ends, so a clip of 1 second has 30 steps and 31 keys, the last exactly at
        // its length. The length must be above zero, or the division by steps gives NaN.
        var steps = (int)MathF.Ceiling(length * SAMPLES_PER_SECOND);
        for (var i = 0; i <= steps; i++)
        {
            var time = length * i / steps;
            sampler.Add(time, pose(time));
        }
        return sampler.Build(new AnimationClip(name, length, loop));
    }

    /// <summary>
    /// Each call keys every track, even for values the pose leaves at rest; a track skipped here
    /// would keep what the previous clip left in it.
    /// </summary>
    private void Add(float time, UnitPose pose)
    {
        Figure(time, pose, UnitParts.LEGS, _legs, Vector2.Zero, Vector2.One);
        Figure(time, pose, UnitParts.BODY, _body, Vector2.Zero, new Vector2(1f, pose.breath));
        Figure(time, pose, UnitParts.HEAD, _head, pose.top, Vector2.One);
        Figure(time, pose, UnitParts.UPPER, _upper, pose.top, Vector2.One);
        Angle(UnitParts.LEG_BACK_PATH, time, pose.legBack);
        Angle(UnitParts.LEG_FRONT_PATH, time, pose.legFront);
        // Keyed directly rather than through Figure, because the holder hangs under the upper
        // part, which already carries the lean and squash.
        Key(_positions, UnitParts.WEAPON_HOLDER_PATH, time, Flat(_weaponHolder + pose.weaponShift));
        Angle(UnitParts.WEAPON_HOLDER_PATH, time, pose.weapon);
        // The mount depends on the wrist's angle, so the weapon's position is worked out again for
        // each sample along with its turn.
        Key(_positions, _weaponPath, time, Flat(UnitWeaponArt.Mount(_look, pose.wrist)));
        Angle(_weaponPath, time, pose.wrist);
        Angle(UnitParts.ARM_PATH, time, pose.arm);
        Key(_scales, UnitParts.AURA, time, new Vector3(pose.aura, pose.aura, 1f));
        _alpha.Add((time, pose.alpha));
    }

    /// <summary>A part of the figure: its rest place plus offset, squashed and turned about the pose's pivot.</summary>
    private void Figure(float time, UnitPose pose, string path, Vector2 rest, Vector2 offset, Vector2 scale)
    {
        // Squash comes before the turn, so it acts along the figure's own axes. With the pivot at
        // zero, a part at (0, 40) squashed to half height goes to (0, 20), and a lean of 90
        // degrees then takes it to about (-20, 0). The separately keyed parts stay together
        // because each gets the same pivot, squash, lean and shift.
        var from = (rest + offset - pose.pivot) * pose.squash;
        var radians = pose.lean * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var turned = new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos);
        Key(_positions, path, time, Flat(pose.pivot + pose.shift + turned));
        Angle(path, time, pose.lean);
        Key(_scales, path, time, new Vector3(pose.squash * scale, 1f));
    }

    private void Angle(string path, float time, float degrees) => Key(_angles, path, time, degrees);

    private static void Key<T>(Dictionary<string, List<(float, T)>> tracks, string path, float time, T value)
    {
        if (!tracks.TryGetValue(path, out var keys))
        {
            tracks[path] = keys = [];
        }
        keys.Add((time, value));
    }

    private static Vector3 Flat(Vector2 v) => new(v, 0f);

    private AnimationClip Build(AnimationClip clip)
    {
        // Trim reads the first key, so a track must not be empty; Sample's loop includes step 0,
        // which fills them all.
        foreach (var (path, keys) in _positions)
        {
            clip.AddPosition(path, Trim(keys));
        }
        foreach (var (path, keys) in _angles)
        {
            clip.AddRotationZ(path, Trim(keys));
        }
        foreach (var (path, keys) in _scales)
        {
            clip.AddScale(path, Trim(keys));
        }
        // One set of keys serves all the fading parts. The colour stays white and only alpha
        // varies.
        var colours = Trim(_alpha).Select(k => (k.Item1, Color.white.WithAlpha(k.Item2))).ToArray();
        // The sketch book and shadow are listed here although no other track moves them, so that
        // they fade with the rest.
        string[] fading =
        [
            UnitParts.LEG_BACK_PATH, UnitParts.LEG_FRONT_PATH, UnitParts.BODY, UnitParts.HEAD, UnitParts.WEAPON_HOLDER_PATH,
            _weaponPath, UnitParts.ARM_PATH, UnitParts.SKETCH_BOOK_PATH, UnitParts.SHADOW, UnitParts.AURA,
        ];
        foreach (var path in fading)
        {
            clip.AddColor(path, colours, nameof(SpriteRenderer));
        }
        return clip;
    }

    /// <summary>A value that never changes needs one key.</summary>
    private static (float, T)[] Trim<T>(List<(float, T)> keys) =>
        keys.All(k => EqualityComparer<T>.Default.Equals(k.Item2, keys[0].Item2)) ? [keys[0]] : keys.ToArray();
}
