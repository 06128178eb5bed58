namespace Pellowick.Engine;

/// <summary>Tweens, intervals and callbacks laid out on one timeline and played as one tween.</summary>
public sealed class Sequence : Tween
{
    // Where the playhead rests before a forward loop, so that things placed at 0 are passed too.
    private const double BEFORE_START = -1;

    private readonly List<Entry> _entries = [];
    private double _lastAppendAt;
    private double _playhead = BEFORE_START;
    private int _loop;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        var at = loopDuration;
        if (Place(at, tween))
        {
            _lastAppendAt = at;
        }
        return this;
    }

    /// <summary>Adds a tween starting together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Place(_lastAppendAt, tween);
        return this;
    }

    /// <summary>Adds a tween starting at a time on the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Place(Math.Max(0f, at), tween);
        return this;
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            loopDuration += Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Adds a pause before everything so far, moving it all later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange() || !(seconds > 0f))
        {
            return this;
        }
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { at = _entries[i].at + seconds };
        }
        _lastAppendAt += seconds;
        loopDuration += seconds;
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(loopDuration, callback);

    /// <summary>Adds a callback at a time on the timeline; it runs each time the sequence passes that time playing forward.</summary>
    public Sequence InsertCallback(float at, Action callback) => PlaceCallback(Math.Max(0f, at), callback);

    internal override void ShiftLoops(int count)
    {
        foreach (var entry in _entries)
        {
            entry.tween?.ShiftLoops(count);
        }
    }

    private protected override void Begin()
    {
    }

    private protected override void Render(double position)
    {
        var (loop, progress) = LoopAt(position);
        if (loop < _loop)
        {
            RewindToFirstLoop();
        }
        while (_loop < loop && isActive)
        {
            MoveTo(loopType == LoopType.Yoyo && _loop % 2 == 1 ? 0 : loopDuration, runCallbacks: true);
            StartNextLoop();
        }
        if (isActive)
        {
            MoveTo(TimelineAt(progress), runCallbacks: true);
        }
    }

    private protected override void EndChildren(bool notify)
    {
        foreach (var entry in _entries)
        {
            entry.tween?.End(notify);
        }
    }

    private double TimelineAt(double progress) =>
        ease == Ease.Linear ? progress * loopDuration : Math.Clamp(Easing.Evaluate(ease, (float)progress), 0f, 1f) * loopDuration;

    private void StartNextLoop()
    {
        _loop++;
        switch (loopType)
        {
            case LoopType.Restart:
                Rewind();
                break;
            case LoopType.Incremental:
                ShiftLoops(1);
                _playhead = BEFORE_START;
                break;
        }
    }

    /// <summary>Only a sequence inside a playing-back sequence goes back a loop: it starts over from its first.</summary>
    private void RewindToFirstLoop()
    {
        Rewind();
        if (loopType == LoopType.Incremental)
        {
            ShiftLoops(-_loop);
        }
        _loop = 0;
    }

    /// <summary>Puts every tween passed so far back on its start, latest first, so the earliest start values win.</summary>
    private void Rewind()
    {
        if (_playhead > 0)
        {
            MoveTo(0, runCallbacks: false);
        }
        _playhead = BEFORE_START;
    }

    /// <summary>Moves the playhead, putting each tween it passes where it belongs: in timeline order going forward, reversed going back.</summary>
    private void MoveTo(double to, bool runCallbacks)
    {
        var from = _playhead;
        _playhead = to;
        if (to >= from)
        {
            for (var i = 0; i < _entries.Count && isActive; i++)
            {
                MoveForward(_entries[i], from, to, runCallbacks);
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0 && isActive; i--)
            {
                MoveBack(_entries[i], from, to);
            }
            if (to <= 0)
            {
                // Back at the start, the next forward pass runs the callbacks at 0 again.
                _playhead = BEFORE_START;
            }
        }
    }

    private static void MoveForward(Entry entry, double from, double to, bool runCallbacks)
    {
        if (entry.tween is null)
        {
            // Comparing against a point just before the callback makes it run exactly once, whatever the rounding.
            var mark = entry.at - EPSILON;
            if (runCallbacks && from < mark && mark <= to)
            {
                Invoke(entry.callback);
            }
            return;
        }
        if (to < entry.at || from >= entry.at + entry.span)
        {
            return;
        }
        entry.tween.GotoTimeline(Math.Min(to - entry.at, entry.span));
    }

    private static void MoveBack(Entry entry, double from, double to)
    {
        if (entry.tween is null || from <= entry.at || to >= entry.at + entry.span)
        {
            return;
        }
        entry.tween.GotoTimeline(Math.Max(to - entry.at, 0));
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChange())
        {
            Add(new Entry(at, 0, null, callback));
        }
        return this;
    }

    private bool Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange() || !CanTake(tween))
        {
            return false;
        }
        tween.parent = this;
        if (tween.loops < 0)
        {
            Debug.LogWarning("A tween looping forever plays once inside a sequence.");
            tween.loops = 1;
        }
        if (tween.isSpeedBased)
        {
            Debug.LogWarning("A speed-based tween inside a sequence takes its duration as seconds.");
            tween.isSpeedBased = false;
        }
        Add(new Entry(at, tween.span, tween, null));
        return true;
    }

    private void Add(Entry entry)
    {
        // Kept in timeline order; things at the same time stay in the order they were added.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].at > entry.at)
        {
            index--;
        }
        _entries.Insert(index, entry);
        loopDuration = Math.Max(loopDuration, entry.at + entry.span);
    }

    private bool CanChange()
    {
        if (!hasRun && isActive && parent is null)
        {
            return true;
        }
        Debug.LogError("A sequence can only be built before it plays and before it goes into another sequence.");
        return false;
    }

    private bool CanTake(Tween tween)
    {
        if (tween == this)
        {
            Debug.LogError("A sequence cannot contain itself.");
            return false;
        }
        if (tween.parent is not null || tween.hasRun || !tween.isActive)
        {
            Debug.LogError("Only a fresh tween that has not played, been killed or joined a sequence can go into a sequence.");
            return false;
        }
        return true;
    }

    /// <summary>One thing on the timeline: a tween with the room it takes, or a callback.</summary>
    private readonly record struct Entry(double at, double span, Tween? tween, Action? callback);
}
