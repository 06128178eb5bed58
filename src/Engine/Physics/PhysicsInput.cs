namespace Pellowick.Engine;

/// <summary>Checks numbers game code gives physics components, logging one line and keeping the game going.</summary>
internal static class PhysicsInput
{
    /// <summary>The value, or the fallback with a warning when it is below the minimum or not a number.</summary>
    public static float AtLeast(float value, float minimum, string what, Component owner)
    {
        if (value >= minimum)
        {
            return value;
        }
        Debug.LogWarning(owner.GetType().Name + " on " + owner.name + ": " + what + " " + value + " is below " + minimum + "; using " + minimum);
        return minimum;
    }

    /// <summary>The vector with each part raised to at least zero, with a warning when one was not.</summary>
    public static Vector2 NotNegative(Vector2 value, string what, Component owner) =>
        new(AtLeast(value.X, 0f, what + ".x", owner), AtLeast(value.Y, 0f, what + ".y", owner));
}
