using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Destroys its scene object a set time of game time after it is first activated (for one-shot effect templates).</summary>
public sealed class EffectDestoryer : Component
{
    /// <summary>Seconds of scaled game time the object lives after its first activation.</summary>
    public float DestroyTime { get; set; } = 5f;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(nameof(EffectDestroy));

    private IEnumerator EffectDestroy()
    {
        yield return new WaitForSeconds(DestroyTime);
        Destroy(gameObject);
    }
}
