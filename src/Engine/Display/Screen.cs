namespace Pellowick.Engine;

/// <summary>The current engine's screen size, as game code reads it.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width => GameEngine.Current.screen.width;

    /// <summary>Height in pixels.</summary>
    public static int height => GameEngine.Current.screen.height;
}
