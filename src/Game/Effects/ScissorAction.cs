/*
 * Enabling the component starts a coroutine that swaps which of two children is active, with no
 * end of its own.
 */
using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A two-frame flip: its first two children take turns being shown, starting again on every activation.</summary>
public sealed class ScissorAction : Component
{
    private const float FRAME_TIME = 0.2f;
    private const int FRAME_COUNT = 2;

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(nameof(CScissorAction));

    private IEnumerator CScissorAction()
    {
        // Guards the GetChild calls below; children beyond the second are left untouched.
        if (transform.childCount < FRAME_COUNT)
        {
            Debug.LogWarning("ScissorAction needs two frame children: " + name);
            yield break;
        }
        var first = transform.GetChild(0).gameObject;
        var second = transform.GetChild(1).gameObject;
        // Local, so each run opens on the first child: first at 0 s, second at 0.2 s, first again
        // at 0.4 s.
        var firstShown = true;
        while (true)
        {
            first.SetActive(firstShown);
            second.SetActive(!firstShown);
            yield return new WaitForSeconds(FRAME_TIME);
            firstShown = !firstShown;
        }
    }
}
