using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>Waiting on a live scene: for game time to bring something about, or for the service's threads to answer.</summary>
internal static class FixtureWaits
{
    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public static void StepUntil(this SceneFixture fixture, Func<bool> condition, float seconds)
    {
        for (var frames = (int)(seconds * 60f); frames > 0 && !condition(); frames--)
        {
            fixture.Step();
        }
        Assert.True(condition(), "still waiting after " + seconds + " s");
    }

    /// <summary>Runs frames, giving the service's threads real time too, until the condition holds (at most ten real seconds).</summary>
    public static void StepUntilAnswered(this SceneFixture fixture, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            fixture.Step();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "the service did not answer");
    }
}
