using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>On an enemy's sketch book: each cut piece hurts the enemy, and the pieces fall; harder once the enemy has no HP.</summary>
public sealed class PaperManSliceEvent : SliceEventHandler
{
    /// <inheritdoc />
    public override void SliceEvent(SliceResult slice)
    {
        foreach (var piece in slice.pieces)
        {
            SlicerManGameManager.instance?.EnemyDie(piece);
            SlicedPiece.PushBack(piece);
            SlicedPiece.Push(piece, (-200, 199), (-100, -50), 1f);
            if (piece.GetComponent<Sketchbook>()?.enemy is { hp: <= 0f } && SlicedPiece.Push(piece, (-2000, 1999), (-200, -100), 1f) is { } body)
            {
                body.gravityScale = 1.5f;
                SlicedPiece.StopCutting(piece);
            }
        }
    }
}
