using System.Numerics;
using System.Runtime.InteropServices;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// What one stroke or clear changed in a painting: runs of changed pixels, each kept as the XOR of the pixel before and
/// after, so that the same record undoes and redoes the step. Unchanged pixels cost nothing.
/// </summary>
internal sealed class PaintingStep
{
    private const int HEADER_BYTES = 64;

    // Pairs of (first pixel index, pixel count), one pair a run, the runs' XORs one after the other.
    private readonly int[] _runs;
    private readonly uint[] _xor;

    public PaintingStep(int[] runs, uint[] xor, RectInt area, IStepMarks[] marks)
    {
        (_runs, _xor, this.area, this.marks) = (runs, xor, area, marks);
    }

    /// <summary>The pixels the step changed lie in this area (y from the top).</summary>
    public RectInt area { get; }

    /// <summary>The judge's marks made during the step, in order.</summary>
    public IStepMarks[] marks { get; }

    /// <summary>The memory the step holds.</summary>
    public long bytes => HEADER_BYTES + _runs.Length * sizeof(int) + _xor.Length * sizeof(uint) + marks.Length * 32L;

    /// <summary>Flips the step's pixels in both buffers: before the step becomes after it, and after becomes before.</summary>
    public void Flip(Span<uint> painting, Span<uint> copy)
    {
        var offset = 0;
        for (var r = 0; r < _runs.Length; r += 2)
        {
            var (start, length) = (_runs[r], _runs[r + 1]);
            var xor = _xor.AsSpan(offset, length);
            Xor(painting.Slice(start, length), xor);
            Xor(copy.Slice(start, length), xor);
            offset += length;
        }
    }

    /// <summary>target ^= xor, a vector at a time.</summary>
    public static void Xor(Span<uint> target, ReadOnlySpan<uint> xor)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && target.Length >= Vector<uint>.Count)
        {
            var targets = MemoryMarshal.Cast<uint, Vector<uint>>(target);
            var xors = MemoryMarshal.Cast<uint, Vector<uint>>(xor);
            for (var v = 0; v < targets.Length; v++)
            {
                targets[v] ^= xors[v];
            }
            i = targets.Length * Vector<uint>.Count;
        }
        for (; i < target.Length; i++)
        {
            target[i] ^= xor[i];
        }
    }
}
