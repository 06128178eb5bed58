namespace Pellowick.Content;

/// <summary>
/// One moment of a unit's animation, as offsets from its rest pose. The whole figure (legs, body, head and upper
/// group) turns, moves and squashes about a pivot; the head and upper group always move together so a hat stays on.
/// Angles in degrees; a positive lean tips the figure forward (towards -x, the way the art faces).
/// </summary>
internal sealed class UnitPose
{
    public Vector2 pivot = new(0f, UnitLayout.FEET_Y);
    public float lean;
    public Vector2 shift;
    public Vector2 squash = Vector2.One;
    public float legFront;
    public float legBack;

    /// <summary>Head and upper group, from the body.</summary>
    public Vector2 top;

    /// <summary>The body's height share: breathing swells it a little.</summary>
    public float breath = 1f;

    /// <summary>The weapon arm's turn about the shoulder (negative raises the hand forward).</summary>
    public float weapon;

    /// <summary>The weapon's own angle in the fist, from straight up, positive forward.</summary>
    public float wrist = UnitLayout.WEAPON_REST_ANGLE;

    public Vector2 weaponShift;
    public float arm;
    public float aura = 1f;
    public float alpha = 1f;
}
