namespace Pellowick.Engine;

/// <summary>A UI event with a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls every listener in order with the value; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Report(listener, e);
            }
        }
    }
}
