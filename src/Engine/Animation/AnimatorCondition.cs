namespace Pellowick.Engine;

/// <summary>One test of a parameter that a transition needs to pass.</summary>
internal readonly record struct AnimatorCondition(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
{
    /// <summary>True when the parameter passes the test (a trigger: is set).</summary>
    public bool IsMet(AnimatorParameters parameters)
    {
        if (type == AnimatorParameterType.Trigger)
        {
            return parameters.IsTriggerSet(parameter);
        }
        var value = parameters.Get(parameter);
        return mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > threshold,
            AnimatorConditionMode.Less => value < threshold,
            AnimatorConditionMode.Equals => value == threshold,
            AnimatorConditionMode.NotEqual => value != threshold,
            _ => false,
        };
    }
}
