using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Sounds called by a unit's animation events: footsteps that fade with distance, jumps and weapon whips.</summary>
public sealed class AnimationSound : Component
{
    private const float SILENT_DISTANCE = 800f;
    private const float FULL_DISTANCE = 704f;
    private const float RIGHT_EDGE_X = 1330f;
    private const float LEFT_EDGE_X = -100f;
    private const int ATTACK_SOUNDS = 4;
    private static readonly (float below, float volume)[] _footVolumes = [(730f, 0.8f), (750f, 0.5f), (780f, 0.3f), (SILENT_DISTANCE, 0.18f)];

    /// <summary>A footstep, quieter the further the unit is from its reference point.</summary>
    public void Step()
    {
        if (Util.GetInstance.IsPopup || transform.parent is not { } unit)
        {
            return;
        }
        if (unit.GetComponent<Character>()?.footDistancetransform is not { } reference)
        {
            if (unit.localPosition.X < RIGHT_EDGE_X)
            {
                ScreenTools.PlaySound("FootSnd");
            }
            return;
        }
        var d = Vector2.Distance(new Vector2(reference.position.X, reference.position.Y), new Vector2(unit.localPosition.X, unit.localPosition.Y));
        if (d < FULL_DISTANCE)
        {
            ScreenTools.PlaySound("FootSnd");
        }
        else if (FootVolume(d) is { } volume)
        {
            SoundGameManager.GetInstance?.PlaySound("FootSnd", volume, isChangeVolume: true);
        }
    }

    /// <summary>The footstep's volume at a distance from the reference, or null when it is too far to hear.</summary>
    public static float? FootVolume(float distance)
    {
        foreach (var (below, volume) in _footVolumes)
        {
            if (distance < below)
            {
                return volume;
            }
        }
        return null;
    }

    /// <summary>A footstep while the unit is on the field.</summary>
    public void FootSnd()
    {
        if (transform.parent is { } unit && unit.localPosition.X > LEFT_EDGE_X && unit.localPosition.X < RIGHT_EDGE_X)
        {
            ScreenTools.PlaySound("FootSnd");
        }
    }

    /// <summary>A jump.</summary>
    public void JumpSnd() => ScreenTools.PlaySound("JumpSnd1");

    /// <summary>A weapon whip, one of four.</summary>
    public void AttackWhip()
    {
        if (!Util.GetInstance.IsPopup)
        {
            ScreenTools.PlaySound("AttackSnd_" + Random.Range(0, ATTACK_SOUNDS));
        }
    }
}
