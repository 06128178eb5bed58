using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Fades a UI group in or out, one step at the end of each frame, and switches its interactivity when done.</summary>
public sealed class Fader : Component
{
    private CanvasGroup? _group;

    /// <summary>Seconds a fade takes.</summary>
    public float duration = 0.5f;

    /// <summary>Fades the group to alpha 1; it then takes touches.</summary>
    public void FadeIn() => StartFade(1f);

    /// <summary>Fades the group to alpha 0; it then lets touches through.</summary>
    public void FadeOut() => StartFade(0f);

    /// <inheritdoc />
    protected override void Awake() => _group = GetComponent<CanvasGroup>();

    private void StartFade(float target)
    {
        if (_group is null)
        {
            Debug.LogWarning("Fader on " + name + " has no canvas group to fade");
            return;
        }
        // A fade in the other direction would fight this one frame by frame.
        StopCoroutine(nameof(CFade));
        StartCoroutine(nameof(CFade), target);
    }

    private IEnumerator CFade(float target)
    {
        var group = _group!;
        var t = 0f;
        var start = group.alpha;
        while (t < duration)
        {
            t += Time.deltaTime;
            group.alpha = Mathf.Lerp(start, target, duration > 0f ? t / duration : 1f);
            yield return new WaitForEndOfFrame();
        }
        group.alpha = target;
        var shown = target >= 1f;
        group.interactable = shown;
        group.blocksRaycasts = shown;
    }
}
