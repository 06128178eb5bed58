namespace Pellowick.Engine;

/// <summary>The current engine's application settings, as game code uses them.</summary>
public static class Application
{
    private static ApplicationState State => GameEngine.Current.application;

    /// <summary>Frames per second the game asks for.</summary>
    public static int targetFrameRate
    {
        get => State.targetFrameRate;
        set => State.targetFrameRate = value;
    }

    /// <summary>Vertical blanks per frame; 1 is vertical sync.</summary>
    public static int vSyncCount
    {
        get => State.vSyncCount;
        set => State.vSyncCount = value;
    }

    /// <summary>Asks the host to end the program.</summary>
    public static void Quit() => State.Quit();
}
