using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Picks one of its effect strips at random when first activated and flips through that strip's frames for good.</summary>
public sealed class MagicLoop : Component
{
    private const float FRAME_TIME = 0.2f;

    /// <summary>The effect strips; each strip's children are its frames.</summary>
    public GameObject?[] magicEffects = [];

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(nameof(CMagicLoop));

    private IEnumerator CMagicLoop()
    {
        if (magicEffects.Length == 0)
        {
            Debug.LogWarning("MagicLoop has no effects: " + name);
            yield break;
        }
        var effect = magicEffects[Random.Range(0, magicEffects.Length)];
        if (!effect.IsAlive() || effect.transform.childCount == 0)
        {
            Debug.LogWarning("MagicLoop picked an effect without frames: " + name);
            yield break;
        }
        effect.SetActive(true);
        var frames = effect.transform;
        var shown = 0;
        frames.GetChild(shown).gameObject.SetActive(true);
        while (true)
        {
            yield return new WaitForSeconds(FRAME_TIME);
            frames.GetChild(shown).gameObject.SetActive(false);
            shown = (shown + 1) % frames.childCount;
            frames.GetChild(shown).gameObject.SetActive(true);
        }
    }
}
