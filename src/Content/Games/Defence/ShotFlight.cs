using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Carries the skill shot along its pointing, so it sweeps through the enemies ahead.</summary>
public sealed class ShotFlight : Component
{
    /// <summary>Design units a second.</summary>
    public float speed = 600f;

    /// <inheritdoc />
    protected override void Update() => transform.position += transform.right * speed * Time.deltaTime;
}
