using System.Runtime.InteropServices;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The undo and redo steps of one painting. A step is what the painting changed between two boundaries (the end of a
/// stroke, a clear), found by comparing it with a copy taken at the last boundary, so that whatever drew is caught pixel
/// for pixel. The newest <see cref="MAX_STEPS"/> steps are kept, within <see cref="MAX_STEP_BYTES"/>; a new step after
/// undos drops the steps that could have been redone. A change made between strokes by the game itself (a new picture, a
/// load) is not the child's: it starts the history afresh.
/// </summary>
public sealed class PaintingHistory
{
    /// <summary>How many steps can be undone at most.</summary>
    public const int MAX_STEPS = 20;

    /// <summary>The memory the steps may hold; with the copy of a 720 × 1280 painting it stays under 40 MB.</summary>
    public const long MAX_STEP_BYTES = 36L * 1024 * 1024;

    // Short unchanged gaps stay inside a run: a run's own record costs as much as two pixels.
    private const int MIN_GAP = 3;

    private readonly RenderTexture _painting;
    private readonly List<PaintingStep> _steps = [];
    private readonly List<IStepMarks> _marks = [];
    private uint[] _copy = [];
    private uint[] _row = [];
    private int _copyVersion;
    private int _done;
    private bool _inStroke;

    /// <summary>The history of the painting, starting from what it shows now.</summary>
    public PaintingHistory(RenderTexture painting)
    {
        _painting = painting;
        Reset();
    }

    /// <summary>The kept history when it is the painting's; none when the painting was replaced or there is none.</summary>
    public static PaintingHistory? Of(PaintingHistory? kept, RenderTexture? painting) => kept is not null && kept.painting == painting ? kept : null;

    /// <summary>The painting's history: the kept one when it is the painting's, else a new one from what the painting shows now; none without a painting.</summary>
    public static PaintingHistory? Keep(ref PaintingHistory? kept, RenderTexture? painting)
    {
        if (painting is not null && Of(kept, painting) is null)
        {
            kept = new PaintingHistory(painting);
        }
        return Of(kept, painting);
    }

    /// <summary>The painting the history keeps.</summary>
    public RenderTexture painting => _painting;

    /// <summary>How many steps can be undone.</summary>
    public int undoCount => _done;

    /// <summary>How many undone steps can be redone.</summary>
    public int redoCount => _steps.Count - _done;

    /// <summary>There is a step to undo.</summary>
    public bool canUndo => _done > 0;

    /// <summary>There is an undone step to redo.</summary>
    public bool canRedo => _done < _steps.Count;

    /// <summary>Told after an undo or redo changed the painting: the painting's version before it and the area it changed (pixels, y from the top).</summary>
    public event Action<int, RectInt>? flipped;

    /// <summary>The memory the steps hold, without the painting's copy.</summary>
    public long stepBytes { get; private set; }

    /// <summary>Forgets every step; the painting as it is now is where the history starts.</summary>
    public void Reset()
    {
        _steps.Clear();
        _marks.Clear();
        (_done, stepBytes, _inStroke) = (0, 0, false);
        var pixels = Pixels();
        if (_copy.Length != pixels.Length)
        {
            _copy = new uint[pixels.Length];
            _row = new uint[_painting.width];
        }
        pixels.CopyTo(_copy);
        _copyVersion = _painting.version;
    }

    /// <summary>A stroke begins: a change the game made since the last boundary is not the child's, so the history starts afresh.</summary>
    public void BeginStroke()
    {
        if (_inStroke)
        {
            return;
        }
        if (_painting.version != _copyVersion)
        {
            Reset();
        }
        _inStroke = true;
    }

    /// <summary>Keeps a judge's mark with the step being made, to be given back if it is undone.</summary>
    public void Note(IStepMarks mark) => _marks.Add(mark);

    /// <summary>
    /// Ends the stroke or clear begun with <see cref="BeginStroke"/>: what changed since the last boundary becomes a step.
    /// True when there was one. Without a stroke begun, a change is the game's own and starts the history afresh.
    /// </summary>
    public bool Commit()
    {
        var inStroke = _inStroke;
        _inStroke = false;
        if (Pixels().Length != _copy.Length || (!inStroke && _painting.version != _copyVersion))
        {
            Reset();
            return false;
        }
        if (!inStroke || (_painting.version == _copyVersion && _marks.Count == 0))
        {
            return false;
        }
        var step = Diff();
        _copyVersion = _painting.version;
        if (step is null)
        {
            return false;
        }
        Push(step);
        return true;
    }

    /// <summary>Undoes the newest step, first ending a stroke being drawn; false when there is nothing to undo.</summary>
    public bool Undo()
    {
        if (!Settled() || !canUndo)
        {
            return false;
        }
        var step = _steps[--_done];
        Flip(step);
        for (var i = step.marks.Length - 1; i >= 0; i--)
        {
            step.marks[i].Undo();
        }
        return true;
    }

    /// <summary>Does the newest undone step again; false when there is none.</summary>
    public bool Redo()
    {
        if (!Settled() || !canRedo)
        {
            return false;
        }
        var step = _steps[_done++];
        Flip(step);
        foreach (var mark in step.marks)
        {
            mark.Redo();
        }
        return true;
    }

    /// <summary>Makes the copy match the painting before steps are flipped: a stroke being drawn ends as a step, a change of the game's own restarts the history. False when the history was restarted.</summary>
    private bool Settled()
    {
        if (_inStroke)
        {
            Commit();
        }
        if (_painting.version == _copyVersion && Pixels().Length == _copy.Length)
        {
            return true;
        }
        Reset();
        return false;
    }

    private void Flip(PaintingStep step)
    {
        var before = _painting.version;
        step.Flip(Pixels(), _copy);
        _painting.MarkWritten(step.area);
        _copyVersion = _painting.version;
        flipped?.Invoke(before, step.area);
    }

    private void Push(PaintingStep step)
    {
        for (var i = _steps.Count - 1; i >= _done; i--)
        {
            Drop(i);
        }
        _steps.Add(step);
        stepBytes += step.bytes;
        _done = _steps.Count;
        while (_steps.Count > 1 && (_steps.Count > MAX_STEPS || stepBytes > MAX_STEP_BYTES))
        {
            Drop(0);
            _done--;
        }
    }

    private void Drop(int index)
    {
        stepBytes -= _steps[index].bytes;
        _steps.RemoveAt(index);
    }

    /// <summary>The runs of pixels that differ from the copy, which then takes them on; null when nothing changed and no mark was made.</summary>
    private PaintingStep? Diff()
    {
        var (width, height) = (_painting.width, _painting.height);
        var now = Pixels();
        var runs = new List<int>();
        var xor = new List<uint>();
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var after = now.Slice(y * width, width);
            var before = _copy.AsSpan(y * width, width);
            if (after.SequenceEqual(before))
            {
                continue;
            }
            before.CopyTo(_row);
            PaintingStep.Xor(_row, after);
            for (var x = _row.AsSpan().IndexOfAnyExcept(0u); x >= 0;)
            {
                var end = EndOfRun(_row, x);
                runs.Add(y * width + x);
                runs.Add(end - x);
                xor.AddRange(_row.AsSpan(x, end - x));
                (left, right) = (Math.Min(left, x), Math.Max(right, end));
                var next = _row.AsSpan(end).IndexOfAnyExcept(0u);
                x = next < 0 ? -1 : end + next;
            }
            (top, bottom) = (Math.Min(top, y), y + 1);
            after.CopyTo(before);
        }
        var marks = _marks.ToArray();
        _marks.Clear();
        if (runs.Count == 0 && marks.Length == 0)
        {
            return null;
        }
        var area = runs.Count == 0 ? default : new RectInt(left, top, right - left, bottom - top);
        return new PaintingStep([.. runs], [.. xor], area, marks);
    }

    /// <summary>Where the run of changed pixels from start ends, taking in gaps shorter than <see cref="MIN_GAP"/>.</summary>
    private static int EndOfRun(ReadOnlySpan<uint> row, int start)
    {
        var end = start;
        while (true)
        {
            var unchanged = row[end..].IndexOf(0u);
            if (unchanged < 0)
            {
                return row.Length;
            }
            end += unchanged;
            var changed = row[end..].IndexOfAnyExcept(0u);
            if (changed < 0 || changed >= MIN_GAP)
            {
                return end;
            }
            end += changed;
        }
    }

    private Span<uint> Pixels() => MemoryMarshal.Cast<byte, uint>(_painting.pixels.AsSpan());
}
