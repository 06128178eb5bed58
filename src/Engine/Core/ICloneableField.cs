namespace Pellowick.Engine;

/// <summary>A field value that knows how to copy itself when its component is instantiated (events with targets, say).</summary>
public interface ICloneableField
{
    /// <summary>A copy for the new component; remap turns engine objects of the original hierarchy into their copies.</summary>
    object CloneFor(Func<object?, object?> remap);
}
