namespace Pellowick.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    /// <summary>The scene to start in, or null for the logo scene.</summary>
    public string? scene { get; init; }

    /// <summary>Where all data is kept, or null for the usual place.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>No window and no audio device; fixed 1/60 s steps.</summary>
    public bool headless { get; init; }

    /// <summary>Stop after this many frames, or null to run until the window closes.</summary>
    public int? frames { get; init; }

    /// <summary>Write the last frame drawn to this PNG file, then exit.</summary>
    public string? screenshot { get; init; }

    /// <summary>The random generator's seed, or null for a fresh one.</summary>
    public int? seed { get; init; }

    /// <summary>Print frame-time figures at exit.</summary>
    public bool stats { get; init; }

    /// <summary>A script of pointer events to replay.</summary>
    public InputScript? input { get; init; }

    /// <summary>Write the active scene and its object tree as JSON to this file at exit.</summary>
    public string? dump { get; init; }

    /// <summary>Only print the usage.</summary>
    public bool help { get; init; }
}
