/*
 * Checks that EffectDestoryer removes its object after five seconds of scaled game time, so a time
 * scale of zero holds the countdown.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class EffectDestoryerTests
{
    [Fact]
    public void TheObjectGoesFiveSecondsOfGameTimeAfterItFirstShows()
    {
        using var f = EffectsRig.Open();
        var go = new GameObject("Burst");
        go.AddComponent<EffectDestoryer>();

        f.StepSeconds(4.9f);
        Assert.False(go.isDestroyed);
        // 4.9 + 0.15 makes 5.05 seconds, just past the limit.
        f.StepSeconds(0.15f);

        Assert.True(go.isDestroyed);
    }

    [Fact]
    public void AtTimeScaleZeroTheObjectStays()
    {
        using var f = EffectsRig.Open();
        var go = new GameObject("Burst");
        go.AddComponent<EffectDestoryer>();
        Time.timeScale = 0f;

        // Six seconds would be enough at normal speed, so survival here is due to the time scale
        // alone.
        f.StepSeconds(6f);
        Assert.False(go.isDestroyed);
        Time.timeScale = 1f;
        f.StepSeconds(5.1f);

        Assert.True(go.isDestroyed);
    }
}
