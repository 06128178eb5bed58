namespace Pellowick.Engine;

/// <summary>What the game asks of the program around it: frame rate, vertical sync, quitting.</summary>
public sealed class ApplicationState
{
    /// <summary>Frames per second the game asks for; −1 leaves it to the host.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Vertical blanks to wait per frame; 0 turns vertical sync off.</summary>
    public int vSyncCount { get; set; } = 1;

    /// <summary>True once the game asked to quit; the host closes its window.</summary>
    public bool isQuitRequested { get; private set; }

    /// <summary>Asks the host to end the program.</summary>
    public void Quit() => isQuitRequested = true;
}
