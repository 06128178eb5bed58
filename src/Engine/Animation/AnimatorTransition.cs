namespace Pellowick.Engine;

/// <summary>A move from a state (or any state) to another once all its conditions hold and its exit time, if any, is reached; one with neither never fires.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState? target)
    {
        _controller = controller;
        this.from = from;
        this.target = target;
    }

    /// <summary>True when the move waits for the state's normalized time to reach exitTime.</summary>
    public bool hasExitTime { get; private set; }

    /// <summary>The normalized time (1 = the end of the first pass) the move waits for when hasExitTime is set.</summary>
    public float exitTime { get; private set; } = 1f;

    /// <summary>For any-state transitions: whether the move may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    internal AnimatorState? from { get; }

    internal AnimatorState? target { get; }

    /// <summary>Needs the trigger, and uses it up when the move happens.</summary>
    public AnimatorTransition WhenTrigger(string parameter) =>
        Add(parameter, AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f);

    /// <summary>Needs the bool to have the value.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) =>
        Add(parameter, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f);

    /// <summary>Needs the float to compare with the threshold (Greater, Less, Equals or NotEqual).</summary>
    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float threshold) =>
        Add(parameter, AnimatorParameterType.Float, mode, threshold);

    /// <summary>Needs the integer to compare with the value (Greater, Less, Equals or NotEqual).</summary>
    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int value) =>
        Add(parameter, AnimatorParameterType.Int, mode, value);

    /// <summary>Waits until the state's normalized time reaches the given point (1 = a one-shot's end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime > 0f ? normalizedTime : 0f;
        return this;
    }

    internal bool Allows(AnimatorState current, float normalizedTime, AnimatorParameters parameters)
    {
        if (target is null || (!hasExitTime && _conditions.Count == 0))
        {
            return false;
        }
        if (from is null && target == current && !canTransitionToSelf)
        {
            return false;
        }
        if (hasExitTime && normalizedTime < exitTime)
        {
            return false;
        }
        foreach (var condition in _conditions)
        {
            if (!condition.IsMet(parameters))
            {
                return false;
            }
        }
        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in _conditions)
        {
            if (condition.type == AnimatorParameterType.Trigger)
            {
                parameters.ResetTrigger(condition.parameter);
            }
        }
    }

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
    {
        _controller.Declare(parameter, type);
        _conditions.Add(new AnimatorCondition(parameter, type, mode, threshold));
        return this;
    }
}
