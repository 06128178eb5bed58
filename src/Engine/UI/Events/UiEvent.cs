namespace Pellowick.Engine;

/// <summary>A UI event without an argument (a click).</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls every listener in order; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(listener, e);
            }
        }
    }
}
