/*
 * Replays a timed pointer script through ScriptFeeder and checks that its seconds are real ones,
 * even with the game's time scale at zero.
 */
using Pellowick.Engine;

namespace Pellowick.Desktop.Tests;

public class ScriptFeederTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AScriptKeepsRealTimeWhateverTheGameTimeScale(float timeScale)
    {
        var host = new HeadlessHost([]);
        host.Step();
        host.engine.time.timeScale = timeScale;
        var feeder = new ScriptFeeder(InputScript.Parse(["0.5 down 100 200", "1.0 up 100 200"]));
        var held = new List<int>();
        // 90 frames are 1.5 s: the press lands near frame 30, the release near frame 60, so about
        // 30 frames are held.
        for (var frame = 1; frame <= 90; frame++)
        {
            feeder.Feed(host.engine, HeadlessHost.FRAME_SECONDS);
            host.Step();
            if (host.engine.input.pointerHeld)
            {
                held.Add(frame);
            }
        }
        Assert.NotEmpty(held);
        Assert.InRange(held[0] / 60f, 0.46f, 0.52f);
        Assert.InRange(held.Count / 60f, 0.48f, 0.52f);
    }
}
