using Pellowick.Engine;

namespace Pellowick.Game.Tests;

/// <summary>A native host for tests: records every call and answers the banner height it is given.</summary>
public sealed class RecordingNativeHost : INativeHost
{
    /// <summary>The calls in order: method and text argument (null when called without one).</summary>
    public List<(string method, string? argument)> calls { get; } = [];

    /// <summary>What "GetBannerRestHeightJni" answers.</summary>
    public int bannerHeight { get; set; }

    /// <summary>The methods called, in order.</summary>
    public IEnumerable<string> methods => calls.Select(c => c.method);

    /// <inheritdoc />
    public void Call(string method) => calls.Add((method, null));

    /// <inheritdoc />
    public void Call(string method, string argument) => calls.Add((method, argument));

    /// <inheritdoc />
    public int CallInt(string method)
    {
        calls.Add((method, null));
        return bannerHeight;
    }
}
