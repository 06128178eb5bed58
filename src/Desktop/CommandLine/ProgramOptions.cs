namespace Pellowick.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    /// <summary>Frames run before a screenshot when no frame count is given: the logo stands complete by then.</summary>
    public const int SCREENSHOT_FRAMES = 150;

    /// <summary>The scene to start in, or null for the logo scene.</summary>
    public string? scene { get; init; }

    /// <summary>Where all data is kept, or null for the usual place.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>Where saved drawings are copied, or null for the user's pictures folder (none in a headless run).</summary>
    public string? picturesDirectory { get; init; }

    /// <summary>No window and no audio device; fixed 1/60 s steps.</summary>
    public bool headless { get; init; }

    /// <summary>Stop after this many frames, or null to run until the window closes.</summary>
    public int? frames { get; init; }

    /// <summary>Write the last frame drawn to this PNG file, then exit.</summary>
    public string? screenshot { get; init; }

    /// <summary>The random generator's seed, or null for a fresh one.</summary>
    public int? seed { get; init; }

    /// <summary>Print the whole frame's and the game's CPU times at exit; the window then does not wait for vertical sync.</summary>
    public bool stats { get; init; }

    /// <summary>4× multisampling: chosen by the GL renderer, or forced on or off.</summary>
    public EMsaa msaa { get; init; }

    /// <summary>A script of pointer events to replay.</summary>
    public InputScript? input { get; init; }

    /// <summary>A scripted child plays the scene headless: random taps, drags and strokes, closing popups.</summary>
    public bool child { get; init; }

    /// <summary>Print the scene's objects, the managed heap and the resident memory every this many seconds of game time, headless.</summary>
    public int? reportEvery { get; init; }

    /// <summary>Write the active scene and its object tree as JSON to this file at exit.</summary>
    public string? dump { get; init; }

    /// <summary>Show every log line on the terminal, not only warnings and errors.</summary>
    public bool verbose { get; init; }

    /// <summary>Write the game's icon to this PNG file and exit.</summary>
    public string? writeIcon { get; init; }

    /// <summary>Only print the usage.</summary>
    public bool help { get; init; }

    /// <summary>The frames to run: --frames, or enough for a screenshot, or null to run until the window closes.</summary>
    public int? FrameLimit() => frames ?? (screenshot is null ? null : SCREENSHOT_FRAMES);
}
