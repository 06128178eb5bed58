namespace Pellowick.Engine;

/// <summary>Runs one engine's tweens each frame; game code reaches them through <see cref="Tweens"/>.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _running = [];

    /// <summary>Tweens and sequences running on their own (not inside a sequence), paused ones included.</summary>
    internal int activeCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _running)
            {
                count += IsOwnRunning(tween) ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Takes a new tween into the running list and hands it back.</summary>
    internal T Start<T>(T tween) where T : Tween
    {
        _running.Add(tween);
        return tween;
    }

    /// <summary>One frame for every tween running on its own; tweens started by callbacks during it begin next frame.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!IsOwnRunning(tween))
            {
                continue;
            }
            try
            {
                tween.Advance(tween.ignoresTimeScale ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                Debug.LogError("A tween failed and was stopped: " + e);
                tween.End(notify: false);
            }
        }
        Compact();
    }

    internal int Kill(object? target, bool complete) =>
        complete ? ForTarget(target, static t => t.Complete()) : ForTarget(target, static t => t.Kill());

    internal int Complete(object? target) => ForTarget(target, static t => t.Complete());

    internal int Pause(object? target) => ForTarget(target, static t => t.Pause());

    internal int Play(object? target) => ForTarget(target, static t => t.Play());

    internal bool IsTweening(object? target)
    {
        foreach (var tween in _running)
        {
            if (IsOwnRunning(tween) && target is not null && Equals(tween.target, target))
            {
                return true;
            }
        }
        return false;
    }

    internal int KillAll()
    {
        var killed = 0;
        // Indexed, because OnKill callbacks may start new tweens; those are left running.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (IsOwnRunning(tween))
            {
                tween.Kill();
                killed++;
            }
        }
        return killed;
    }

    private int ForTarget(object? target, Action<Tween> action)
    {
        if (target is null)
        {
            return 0;
        }
        var matched = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (IsOwnRunning(tween) && Equals(tween.target, target))
            {
                action(tween);
                matched++;
            }
        }
        return matched;
    }

    /// <summary>Drops ended tweens and those taken into sequences, keeping the order of the rest.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (IsOwnRunning(tween))
            {
                _running[kept++] = tween;
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private static bool IsOwnRunning(Tween tween) => tween.isActive && tween.parent is null;
}
