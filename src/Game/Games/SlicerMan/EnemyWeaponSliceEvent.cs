using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>On a thrown boss weapon: the hero strikes at each cut piece, and the pieces drop away.</summary>
public sealed class EnemyWeaponSliceEvent : SliceEventHandler
{
    private const float PIECE_LIFE = 3f;

    /// <inheritdoc />
    public override void SliceEvent(SliceResult slice)
    {
        foreach (var piece in slice.pieces)
        {
            SlicerManGameManager.instance?.BossWeaponAttack(piece);
            SlicedPiece.PushBack(piece);
            if (SlicedPiece.Push(piece, (-2000, 1999), (100, 199), 1f) is { } body)
            {
                body.gravityScale = 5f;
            }
            SlicedPiece.StopCutting(piece);
            // Long gone below the field by then; a long boss fight would otherwise pile up its pieces.
            Destroy(piece, PIECE_LIFE);
        }
    }
}
