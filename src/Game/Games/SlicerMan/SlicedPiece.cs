using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The pushes the slice handlers give a cut piece so it flies off and falls.</summary>
internal static class SlicedPiece
{
    /// <summary>The deepest a piece is pushed back, behind the scene.</summary>
    private const float BACK_Z = 50f;

    /// <summary>Sets the piece's z to a random depth between its own and the back.</summary>
    public static void PushBack(GameObject piece)
    {
        var at = piece.transform.localPosition;
        piece.transform.localPosition = new Vector3(at.X, at.Y, Random.Range(at.Z, BACK_Z));
    }

    /// <summary>
    /// Adds a force of random whole newtons (x from xMin to xMax, y from yMin to yMax, both ends included) and sets the
    /// mass. The figures are for a metre-sized scene; here a metre is a hundred units, so they are scaled up to match.
    /// </summary>
    public static Rigidbody2D? Push(GameObject piece, (int min, int max) x, (int min, int max) y, float mass)
    {
        if (piece.GetComponent<Rigidbody2D>() is not { } body)
        {
            return null;
        }
        body.AddForce(Physics2D.UNITS_PER_METRE * new Vector2(Random.Range(x.min, x.max + 1), Random.Range(y.min, y.max + 1)));
        body.mass = mass;
        return body;
    }

    /// <summary>Adds a turning force of random whole newton metres, from min to max (both included), scaled as the pushes are.</summary>
    public static void Turn(Rigidbody2D body, int min, int max) =>
        body.AddTorque(Physics2D.UNITS_PER_METRE * Physics2D.UNITS_PER_METRE * Random.Range(min, max + 1));

    /// <summary>The piece cannot be cut again.</summary>
    public static void StopCutting(GameObject piece)
    {
        if (piece.GetComponent<Sliceable>() is { } sliceable)
        {
            sliceable.enabled = false;
        }
    }
}
