using System.Reflection;

namespace Pellowick.Engine;

/// <summary>The listener list behind UI events; a copied component's events call the copies of listening components.</summary>
public abstract class UiEventBase<TListener> : ICloneableField where TListener : Delegate
{
    // Replaced on every change, so an Invoke in progress keeps the list it started with.
    private TListener[] _listeners = [];

    /// <summary>Adds a listener; it runs after the ones added before.</summary>
    public void AddListener(TListener listener)
    {
        if (listener is null)
        {
            Debug.LogWarning("A null UI event listener was ignored");
            return;
        }
        foreach (var single in listener.GetInvocationList())
        {
            _listeners = [.. _listeners, (TListener)single];
        }
    }

    /// <summary>Removes the last-added matching listener, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        if (listener is null)
        {
            return;
        }
        foreach (var single in listener.GetInvocationList())
        {
            var index = Array.LastIndexOf(_listeners, (TListener)single);
            if (index >= 0)
            {
                _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
            }
        }
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <inheritdoc />
    public object CloneFor(Func<object?, object?> remap)
    {
        var copy = (UiEventBase<TListener>)MemberwiseClone();
        copy._listeners = Array.ConvertAll(_listeners, listener => Rebind(listener, remap));
        return copy;
    }

    /// <summary>The listeners at this moment, in order.</summary>
    protected TListener[] listeners => _listeners;

    /// <summary>Logs what a listener threw, so the other listeners still run.</summary>
    protected static void Report(TListener listener, Exception error) =>
        Debug.LogError("UI event listener " + listener.Method.DeclaringType?.Name + "." + listener.Method.Name + " failed: " + error);

    /// <summary>A method of a component inside the copied hierarchy is bound to that component's copy; anything else stays.</summary>
    private static TListener Rebind(TListener listener, Func<object?, object?> remap)
    {
        if (listener.Target is not EngineObject target || remap(target) is not EngineObject mapped || ReferenceEquals(mapped, target))
        {
            return listener;
        }
        return (TListener)listener.Method.CreateDelegate(typeof(TListener), mapped);
    }
}
