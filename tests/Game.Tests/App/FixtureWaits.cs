using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>Waiting on a live scene for game time to bring something about (the service answers at the next delivery step).</summary>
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
}
