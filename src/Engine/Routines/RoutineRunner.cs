/*
 * Steps iterator routines until they yield something to wait for, then parks them until a pass
 * finds the wait over. Start takes a routine's first step at once; later steps come from the two
 * passes, which share out the runs by whether they wait for the end of the frame. A run is held
 * twice: _running gives the stepping order, _byOwner serves the stop calls. Stopping marks a run
 * done and drops it from _byOwner only; the next pass sweeps _running, so routines may start and
 * stop runs while a pass walks that list.
 */
using System.Collections;
using System.Reflection;

namespace Pellowick.Engine;

/// <summary>Advances one engine's timed routines: after Update each frame, and at the end of the frame for end-of-frame waits.</summary>
internal sealed class RoutineRunner
{
    private readonly GameEngine _engine;
    private readonly List<Coroutine> _running = [];
    private readonly Dictionary<Component, List<Coroutine>> _byOwner = [];
    private bool _inEndOfFrame;

    public RoutineRunner(GameEngine engine) => _engine = engine;

    /// <summary>
    /// Includes runs that are already done until the next pass sweeps them out.
    /// </summary>
    public int count => _running.Count;

    public Coroutine? Start(Component owner, IEnumerator? routine, string? methodName)
    {
        if (routine is null)
        {
            return null;
        }
        if (!owner.isAttached || owner.isDestroyed || !owner.gameObject.isLive || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning("Routine could not start because its object is inactive: " + (owner.isAttached ? owner.name : "(detached)"));
            return null;
        }
        var run = new Coroutine(owner, routine, methodName ?? MethodNameOf(routine));
        _running.Add(run);
        if (!_byOwner.TryGetValue(owner, out var list))
        {
            _byOwner[owner] = list = [];
        }
        list.Add(run);
        // Runs to the first wait before returning, so a routine that never waits comes back with
        // isDone already true. The run is registered first so that this step can already stop it
        // through its owner.
        Advance(run);
        return run;
    }

    public Coroutine? StartByName(Component owner, string methodName, object? argument)
    {
        var method = FindRoutineMethod(owner.GetType(), methodName, argument is not null);
        if (method is null)
        {
            Debug.LogError("Routine method not found: " + owner.GetType().Name + "." + methodName);
            return null;
        }
        var routine = (IEnumerator?)method.Invoke(owner, argument is null ? [] : [argument]);
        return Start(owner, routine, methodName);
    }

    public void Stop(Coroutine? run)
    {
        if (run is not null)
        {
            Finish(run);
        }
    }

    public void Stop(Component owner, IEnumerator? routine)
    {
        if (routine is not null && _byOwner.TryGetValue(owner, out var list))
        {
            // Compares references with the outermost routine, so a nested one cannot be stopped
            // this way. ToList copies the matches because Finish removes from the list being
            // searched.
            foreach (var run in list.Where(r => r.routine == routine).ToList())
            {
                Finish(run);
            }
        }
    }

    public void StopByName(Component owner, string methodName)
    {
        if (_byOwner.TryGetValue(owner, out var list))
        {
            foreach (var run in list.Where(r => r.methodName == methodName).ToList())
            {
                Finish(run);
            }
        }
    }

    public void StopAll(Component owner)
    {
        // Taking the whole list out first lets the loop set isDone directly; calling Finish here
        // would be needless work per run.
        if (_byOwner.Remove(owner, out var list))
        {
            foreach (var run in list)
            {
                run.isDone = true;
            }
        }
    }

    /// <summary>The pass after Update: resumes every run whose wait is over.</summary>
    public void AdvanceAfterUpdate() => Pass(endOfFrame: false);

    /// <summary>The pass after drawing: resumes the runs waiting for the end of the frame.</summary>
    public void AdvanceEndOfFrame()
    {
        _inEndOfFrame = true;
        Pass(endOfFrame: true);
        _inEndOfFrame = false;
    }

    private void Pass(bool endOfFrame)
    {
        // Fixed up front: runs started during the pass are appended past this count and wait for a
        // later pass. Nothing is removed until the loop ends, so the indices stay valid.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var run = _running[i];
            if (!run.isDone && (run.waitingOn is WaitForEndOfFrame) == endOfFrame && IsReady(run))
            {
                Advance(run);
            }
        }
        _running.RemoveAll(r => r.isDone);
    }

    private bool IsReady(Coroutine run)
    {
        var time = _engine.time;
        // Tested before the wait itself, so a condition is not called before the run's resume
        // frame.
        if (run.resumeFrame > time.frameCount)
        {
            return false;
        }
        // A null or unrecognised yield falls to the last case and resumes on the next frame. The
        // 1e-9 absorbs rounding in the summed times, so a deadline met exactly is not missed by a
        // frame.
        return run.waitingOn switch
        {
            Deadline d => (d.realTime ? time.unscaledTimeAsDouble : time.timeAsDouble) >= d.at - 1e-9,
            Coroutine other => other.isDone,
            WaitUntil until => Check(run, until.condition, expected: true),
            WaitWhile whileWait => Check(run, whileWait.condition, expected: false),
            _ => true,
        };
    }

    private void Advance(Coroutine run)
    {
        // Nested routines run depth first without losing a frame: a yielded enumerator is pushed
        // and stepped at once, and when it ends its parent continues in the same call. The isDone
        // test stops the loop when a step has stopped its own run.
        while (!run.isDone)
        {
            var top = run.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError("Routine " + run.methodName + " failed: " + e);
                Finish(run);
                return;
            }
            if (!moved)
            {
                run.stack.Pop();
                if (run.stack.Count == 0)
                {
                    Finish(run);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                run.stack.Push(nested);
                continue;
            }
            Wait(run, top.Current);
            return;
        }
    }

    private void Wait(Coroutine run, object? instruction)
    {
        var time = _engine.time;
        run.resumeFrame = time.frameCount + 1;
        // Turns a duration into a fixed moment: 0.5 s yielded at time 2.0 is due at 2.5, on the
        // scaled or unscaled clock. Even 0 s waits for the next frame because of resumeFrame.
        run.waitingOn = instruction switch
        {
            WaitForSeconds s => new Deadline(time.timeAsDouble + s.seconds, false),
            WaitForSecondsRealtime s => new Deadline(time.unscaledTimeAsDouble + s.seconds, true),
            _ => instruction,
        };
        // The end-of-frame pass is still to come, so the run may resume in this same frame.
        // Yielded during that pass, the wait keeps the next frame's number.
        if (instruction is WaitForEndOfFrame && !_inEndOfFrame)
        {
            run.resumeFrame = time.frameCount;
        }
    }

    private bool Check(Coroutine run, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            Debug.LogError("Routine " + run.methodName + " wait condition failed: " + e);
            // A throwing condition ends the run, so it is not called and logged again each frame.
            Finish(run);
            return false;
        }
    }

    /// <summary>
    /// Leaves _running alone because a pass may be indexing it. Finishing a run twice does no harm,
    /// and an owner's entry goes with its last run.
    /// </summary>
    private void Finish(Coroutine run)
    {
        run.isDone = true;
        if (_byOwner.TryGetValue(run.owner, out var list))
        {
            list.Remove(run);
            if (list.Count == 0)
            {
                _byOwner.Remove(run.owner);
            }
        }
    }

    /// <summary>
    /// Matches on name, return type and parameter count; private methods declared in a base class
    /// are not found by this reflection call.
    /// </summary>
    private static MethodInfo? FindRoutineMethod(Type type, string name, bool withArgument) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == name
                && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)
                && m.GetParameters().Length == (withArgument ? 1 : 0));

    /// <summary>The routine's method name, read from the compiler's iterator class name ("&lt;CNextDay&gt;d__5").</summary>
    private static string MethodNameOf(IEnumerator routine)
    {
        var typeName = routine.GetType().Name;
        var open = typeName.IndexOf('<');
        var close = typeName.IndexOf('>');
        // In the example the brackets sit at 0 and 9, so the slice 1..9 gives CNextDay. A type
        // name without brackets is used whole.
        return open >= 0 && close > open ? typeName[(open + 1)..close] : typeName;
    }

    private sealed record Deadline(double at, bool realTime);
}
