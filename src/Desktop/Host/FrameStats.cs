using System.Globalization;

namespace Pellowick.Desktop;

/// <summary>
/// Frame times gathered for --stats: the whole frame, and the game's CPU part of it. A run's first frames (the scene
/// built, the first uploads, code compiled on first use) are start-up, kept apart so the figures describe play. Without
/// --stats nothing is kept.
/// </summary>
public sealed class FrameStats
{
    /// <summary>A frame over this many milliseconds counts as over budget (120 fps, so a frame has room to spare at 60).</summary>
    public const double BUDGET_MILLISECONDS = 8;

    /// <summary>The frames counted as start-up by default: the first half second at 60 fps.</summary>
    public const int STARTUP_FRAMES = 30;

    private readonly int _startupFrames;
    private readonly bool _keep;

    /// <summary>Stats whose first startupFrames frames are start-up; when not kept, frames added are not counted at all.</summary>
    public FrameStats(bool keep = true, int startupFrames = STARTUP_FRAMES) => (_keep, _startupFrames) = (keep, startupFrames);

    /// <summary>The start-up frames' whole frame times.</summary>
    public FrameTimes startup { get; } = new();

    /// <summary>Play: frame start to the next frame start, the wait for the frame rate left out.</summary>
    public FrameTimes whole { get; } = new();

    /// <summary>Play: the game's own CPU work: update, draw-list build and texture uploads; not the GPU draws and the present.</summary>
    public FrameTimes game { get; } = new();

    /// <summary>Adds one frame.</summary>
    public void Add(double wholeMilliseconds, double gameMilliseconds)
    {
        if (!_keep)
        {
            return;
        }
        if (startup.count < _startupFrames)
        {
            startup.Add(wholeMilliseconds);
            return;
        }
        whole.Add(wholeMilliseconds);
        game.Add(gameMilliseconds);
    }

    /// <summary>The frame counts, then one line for the start-up frames and one for each series of play.</summary>
    public string Summary()
    {
        var total = startup.total.ToString("0.0", CultureInfo.InvariantCulture);
        return $"frames {startup.count + whole.count}: {startup.count} start-up, {whole.count} play{Environment.NewLine}"
            + $"start-up whole frame: {startup.Summary()}, {total} ms in all{Environment.NewLine}"
            + $"whole frame: {whole.Summary()}{Environment.NewLine}"
            + $"game CPU: {game.Summary()}";
    }
}
