using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>On the pieces of a counting exercise: numbers each new piece with the running count.</summary>
public sealed class MathClassSlicerEvent : SliceEventHandler
{
    private const float PIECE_MASS = 100f;

    /// <inheritdoc />
    public override void SliceEvent(SliceResult slice)
    {
        if (MathClassManager.instance is not { } count)
        {
            return;
        }
        foreach (var piece in slice.pieces)
        {
            if (count.isFirst && count.sliceCount >= Number(piece))
            {
                return;
            }
            if (count.sliceCount == 1)
            {
                count.isFirst = true;
            }
            count.sliceCount++;
            piece.name = count.sliceCount.ToString(CultureInfo.InvariantCulture);
            Debug.Log("Count == " + count.sliceCount);
            SlicedPiece.PushBack(piece);
            SlicedPiece.Push(piece, (-1000, 999), (-1000, -101), PIECE_MASS);
        }
    }

    /// <summary>The number a piece carries; a piece that carries none counts as nothing new.</summary>
    private static int Number(GameObject piece)
    {
        if (int.TryParse(piece.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        Debug.LogWarning("MathClassSlicerEvent: piece " + piece.name + " carries no number");
        return 0;
    }
}
