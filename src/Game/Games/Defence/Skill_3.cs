using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The fighter's skill shot: pointed along its direction, gone after a while.</summary>
public sealed class Skill_3 : Component
{
    /// <summary>Seconds the shot lives.</summary>
    public float destroyTime = 2f;

    /// <summary>The damage it was fired with (the enemies' own rule decides the hit).</summary>
    public float Damage { get; private set; }

    /// <summary>Points the shot along the direction, records the damage and lets it go after its time.</summary>
    public void Fire(Vector3 direction, float damage)
    {
        transform.eulerAngles = new Vector3(0f, 0f, MathF.Atan2(direction.Y, direction.X) * Mathf.RAD2DEG);
        Damage = damage;
        Destroy(gameObject, destroyTime);
    }
}
