/*
 * Turns an object on or off from a bool curve sampled at the time passed to its binding; Bind
 * returns null when the path leads to no object.
 */
namespace Pellowick.Engine;

/// <summary>Switches an object on and off at key times.</summary>
internal sealed class ActiveTrack : AnimationTrack
{
    private readonly KeyframeCurve<bool> _curve;

    /// <summary>
    /// No blend function is passed, so each key holds until the next.
    /// </summary>
    public ActiveTrack(string path, (float time, bool active)[] keys)
        : base(path) => _curve = new KeyframeCurve<bool>(keys, null);

    /// <inheritdoc />
    public override string description => "the object " + shownPath;

    /// <inheritdoc />
    public override TrackBinding? Bind(Transform root) =>
        FindTarget(root)?.gameObject is { } target ? new TrackBinding(target, time => target.SetActive(_curve.Evaluate(time))) : null;
}
