namespace Pellowick.Engine;

/// <summary>A circle collider; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local units.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = PhysicsInput.AtLeast(value, 0f, nameof(radius), this);
            MarkShapeChanged();
        }
    }

    internal override void AddOutlines(List<ShapeOutline> outlines) => outlines.Add(ShapeOutline.Circle(offset, _radius));
}
