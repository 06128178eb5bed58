namespace Pellowick.Engine;

/// <summary>The size of the surface the game is shown on, in pixels; the host keeps it current.</summary>
public sealed class ScreenState
{
    /// <summary>Width in pixels.</summary>
    public int width { get; set; } = 720;

    /// <summary>Height in pixels.</summary>
    public int height { get; set; } = 1280;
}
