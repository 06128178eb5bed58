using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>On an enemy's sketch book: each cut piece hurts the enemy, and the pieces fall; harder once the enemy has no HP.</summary>
public sealed class PaperManSliceEvent : SliceEventHandler
{
    private const float LIVING_SCRAP_DRAG = 4f;

    /// <inheritdoc />
    public override void SliceEvent(SliceResult slice)
    {
        foreach (var piece in slice.pieces)
        {
            SlicerManGameManager.instance?.EnemyDie(piece);
            SlicedPiece.PushBack(piece);
            if (SlicedPiece.Push(piece, (-200, 199), (-100, -50), 1f) is { } drifting)
            {
                // While its man stands a scrap floats and slows where it was cut, so the child can cut it again; scraps
                // pass through one another and their man rather than shoving the pile off the field.
                drifting.gravityScale = 0f;
                drifting.drag = LIVING_SCRAP_DRAG;
                if (piece.GetComponent<Collider2D>() is { } edge)
                {
                    edge.isTrigger = true;
                }
            }
            if (piece.GetComponent<Sketchbook>()?.enemy is { hp: <= 0f } && SlicedPiece.Push(piece, (-2000, 1999), (-200, -100), 1f) is { } body)
            {
                body.gravityScale = 1.5f;
                body.drag = 0f;
                SlicedPiece.StopCutting(piece);
            }
        }
    }
}
