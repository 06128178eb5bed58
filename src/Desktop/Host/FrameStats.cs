namespace Pellowick.Desktop;

/// <summary>Frame times gathered for --stats: the whole frame, and the game's CPU part of it.</summary>
public sealed class FrameStats
{
    /// <summary>A frame over this many milliseconds counts as over budget (120 fps, so a frame has room to spare at 60).</summary>
    public const double BUDGET_MILLISECONDS = 8;

    /// <summary>Frame start to the next frame start, the wait for the frame rate left out.</summary>
    public FrameTimes whole { get; } = new();

    /// <summary>The game's own CPU work: update, draw-list build and texture uploads; not the GPU draws and the present.</summary>
    public FrameTimes game { get; } = new();

    /// <summary>Adds one frame.</summary>
    public void Add(double wholeMilliseconds, double gameMilliseconds)
    {
        whole.Add(wholeMilliseconds);
        game.Add(gameMilliseconds);
    }

    /// <summary>The frame count, then one line for each series.</summary>
    public string Summary() =>
        $"frames {whole.count}{Environment.NewLine}"
        + $"whole frame: {whole.Summary(BUDGET_MILLISECONDS)}{Environment.NewLine}"
        + $"game CPU: {game.Summary(BUDGET_MILLISECONDS)}";
}
