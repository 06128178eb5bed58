using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// On every sliceable picture of the slicing test scene: pushes the pieces of a cut apart and up, and destroys its object
/// once it has fallen below the screen. Pieces carry a copy, so they do the same.
/// </summary>
public sealed class SlicingTestPiece : Component
{
    private const float BELOW_SCREEN = -150f;
    private const float PUSH = 260f;

    /// <summary>The scene's controller, told of every cut.</summary>
    public SlicingTestController? controller;

    /// <inheritdoc />
    protected override void Start() => GetComponent<Sliceable>()!.sliced += Scatter;

    /// <inheritdoc />
    protected override void Update()
    {
        if (transform.position.Y < BELOW_SCREEN)
        {
            Destroy(gameObject);
        }
    }

    private void Scatter(SliceResult result)
    {
        var centre = Flat(result.original.transform.position);
        foreach (var piece in result.pieces)
        {
            var body = piece.GetComponent<Rigidbody2D>()!;
            var away = Centroid(piece) - centre;
            var direction = away.LengthSquared() > 1e-4f ? Vector2.Normalize(away) : Vector2.UnitY;
            body.velocity += direction * PUSH + new Vector2(0f, PUSH * 0.6f);
            body.angularVelocity = direction.X * -90f;
        }
        controller?.Count(result.pieces.Count);
    }

    private static Vector2 Centroid(GameObject piece)
    {
        var points = piece.GetComponent<PolygonCollider2D>()!.points;
        var local = points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length;
        return Flat(piece.transform.TransformPoint(new Vector3(local, 0f)));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
