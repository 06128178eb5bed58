using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>On a falling gift box: its first cut opens the box, and the pieces fade as they tumble away.</summary>
public sealed class GiftBoxSlicerEvent : SliceEventHandler
{
    private const float FADE_TIME = 0.5f;

    /// <summary>The gift-box screen that opens the box; set by whoever places the boxes.</summary>
    public IGiftBoxOpener? opener;

    private bool _isOpenGiftBox;

    /// <summary>The box has reacted to a cut.</summary>
    public bool isOpenGiftBox => _isOpenGiftBox;

    /// <inheritdoc />
    public override void SliceEvent(SliceResult slice)
    {
        if (_isOpenGiftBox)
        {
            return;
        }
        _isOpenGiftBox = true;
        foreach (var piece in slice.pieces)
        {
            opener?.OpenGiftBox(piece);
            FadeOut(piece);
            if (piece.GetComponent<Collider2D>() is { } box)
            {
                box.enabled = false;
            }
            SlicedPiece.PushBack(piece);
            SlicedPiece.StopCutting(piece);
            if (SlicedPiece.Push(piece, (-200, 199), (100, 199), 1f) is { } body)
            {
                SlicedPiece.Turn(body, -100, 99);
                body.gravityScale = 2f;
            }
        }
    }

    private static void FadeOut(GameObject piece)
    {
        if (piece.GetComponent<MeshRenderer>()?.material is { } material)
        {
            Tweens.To(() => material.color, c => material.color = c, material.color.WithAlpha(0f), FADE_TIME).SetTarget(piece.transform);
        }
    }
}
