namespace Pellowick.Platform;

/// <summary>How the game's client of a rank server waits, retries and keeps its session; the defaults suit a player's machine.</summary>
public sealed record RankServerOptions
{
    /// <summary>How long opening a connection may take.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long one request may take, connection included; the main thread waits that long at most per attempt.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(4);

    /// <summary>How many times a read is sent in all when it fails fast (a dropped connection, a proxy's 5xx).</summary>
    public int ReadAttempts { get; init; } = 3;

    /// <summary>The pause before a read's second attempt; it doubles for each further one.</summary>
    public TimeSpan RetryPause { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>After the server could not be reached, calls answer at once as unavailable for this long, so a burst of calls waits once.</summary>
    public TimeSpan OfflinePause { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A session token this old is refreshed before its next call, well inside the server's token lifetime.</summary>
    public TimeSpan RefreshAfter { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>The clock of the token's age and the offline pause.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
