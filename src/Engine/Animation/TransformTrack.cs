/*
 * Drives one local value of a transform from Vector3 keys. Bind resolves the target once and
 * returns a closure that evaluates the curve at the clip time and hands the result to Write. A
 * target that is not found gives null, which playback reports and skips.
 */
namespace Pellowick.Engine;

/// <summary>Local position, rotation (all three angles or z alone) or scale, blended linearly between keys.</summary>
internal sealed class TransformTrack : AnimationTrack
{
    /// <summary>Which local value of the transform the track writes.</summary>
    public enum EProperty
    {
        Position,
        Rotation,
        RotationZ,
        Scale,
    }

    private readonly EProperty _property;
    private readonly KeyframeCurve<Vector3> _curve;

    public TransformTrack(string path, EProperty property, (float time, Vector3 value)[] keys)
        : base(path)
    {
        _property = property;
        // Angles blend as plain numbers, not along the shorter arc: z keys of 350 and 10 give 180
        // halfway.
        _curve = new KeyframeCurve<Vector3>(keys, Vector3.Lerp);
    }

    /// <inheritdoc />
    public override string description => "the transform of " + shownPath;

    /// <inheritdoc />
    public override TrackBinding? Bind(Transform root) =>
        FindTarget(root) is { } target ? new TrackBinding(target, time => Write(target, _curve.Evaluate(time))) : null;

    private void Write(Transform target, Vector3 value)
    {
        switch (_property)
        {
            case EProperty.Position:
                target.localPosition = value;
                break;
            case EProperty.Rotation:
                target.localEulerAngles = value;
                break;
            case EProperty.RotationZ:
                // X and Y are read back from the transform at each write, so those of the keys
                // have no effect.
                target.localEulerAngles = target.localEulerAngles with { Z = value.Z };
                break;
            case EProperty.Scale:
                target.localScale = value;
                break;
        }
    }
}
