namespace Pellowick.Engine;

/// <summary>A named method called on the animator's object's components when a clip's time passes a point.</summary>
internal sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument)
    {
        this.time = time;
        this.functionName = functionName;
        this.argument = argument;
        arguments = argument is null ? [] : [argument];
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; }

    /// <summary>The method to call.</summary>
    public string functionName { get; }

    /// <summary>The one int, float or string the method takes, or null for a method without one.</summary>
    public object? argument { get; }

    /// <summary>The argument list made once, so each call does not build one.</summary>
    public object?[] arguments { get; }
}
