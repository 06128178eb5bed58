/*
 * Turns a local size into one four-cornered outline centred on the collider's offset, which
 * ColliderBinding reads when it rebuilds the fixtures.
 */
namespace Pellowick.Engine;

/// <summary>A rectangle collider.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 size
    {
        get => _size;
        set
        {
            _size = PhysicsInput.NotNegative(value, nameof(size), this);
            // Without this version bump, ColliderBinding.Sync would miss the new size and keep the
            // old fixtures.
            MarkShapeChanged();
        }
    }

    internal override void AddOutlines(List<ShapeOutline> outlines)
    {
        // Size (2, 1) at offset (3, 0) spans x 2 to 4 and y -0.5 to 0.5.
        var half = _size / 2f;
        outlines.Add(ShapeOutline.Polygon(
        [
            offset + new Vector2(-half.X, -half.Y),
            offset + new Vector2(half.X, -half.Y),
            offset + new Vector2(half.X, half.Y),
            offset + new Vector2(-half.X, half.Y),
        ]));
    }
}
