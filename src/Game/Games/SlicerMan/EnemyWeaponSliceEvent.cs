using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>On a thrown boss weapon: the hero strikes at each cut piece, and the pieces drop away.</summary>
public sealed class EnemyWeaponSliceEvent : SliceEventHandler
{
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
        }
    }
}
