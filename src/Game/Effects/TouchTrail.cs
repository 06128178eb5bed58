using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Effects left under a held finger: one every interval, the effects taken in turn and wrapping.</summary>
public sealed class TouchTrail
{
    private readonly float _interval;

    /// <summary>A trail that spawns an effect at most once per interval (seconds of scaled time).</summary>
    public TouchTrail(float interval) => _interval = interval;

    /// <summary>An effect is being spawned; the next waits for the interval to end.</summary>
    public bool isClicked { get; private set; }

    /// <summary>The number of the next effect (wrapped when it is used).</summary>
    public int next { get; private set; }

    /// <summary>While the finger is held and no effect is being spawned, the owner starts the next effect at the point given in its space.</summary>
    public void Follow(Component owner, Particles[] effects, Func<Vector3> touchInOwnerSpace)
    {
        if (Input.GetMouseButton(0) && !isClicked && effects.Length > 0)
        {
            var at = touchInOwnerSpace();
            owner.StartCoroutine(CClickAction(effects, new Vector2(at.X, at.Y)));
        }
    }

    /// <summary>Frees the trail after its owner stopped its routines mid-spawn.</summary>
    public void Release() => isClicked = false;

    private IEnumerator CClickAction(Particles[] effects, Vector2 at)
    {
        isClicked = true;
        next %= effects.Length;
        effects[next].StartAction(at);
        yield return new WaitForSeconds(_interval);
        next++;
        isClicked = false;
    }
}
