using System.Collections;

namespace Pellowick.Engine;

/// <summary>A handle to one run of a timed routine; yield it to wait until that run ends.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal int resumeFrame;

    internal Coroutine(Component owner, IEnumerator routine, string methodName)
    {
        this.owner = owner;
        this.routine = routine;
        this.methodName = methodName;
        stack.Push(routine);
    }

    /// <summary>The component that owns the run.</summary>
    public Component owner { get; }

    /// <summary>The routine method's name.</summary>
    public string methodName { get; }

    /// <summary>True once the run has ended or been stopped.</summary>
    public bool isDone { get; internal set; }

    internal IEnumerator routine { get; }
}
