/*
 * Damages one line of a good script in each of 3000 seeded cases and parses the result. A script
 * must either be refused with an OptionException or hold only finite events, with no negative
 * times, that play without throwing.
 */
using Pellowick.Engine;
using Pellowick.Tests.Shared;

namespace Pellowick.Desktop.Tests;

public class InputScriptFuzzTests
{
    private static readonly string[] _good = ["# a tap and a stroke", "0.1 down 100 200", "0.2 up 100 200", "0.5 down 10 10", "0.6 move 300.5 400", "0.9 up 300 400"];

    [Fact]
    public void DamagedScriptsAreRefusedOrGiveFiniteEventsThatPlay()
    {
        var host = new HeadlessHost([]);
        host.Step();
        FuzzRun.Cases(3000, seed: 7, (mutator, _) =>
        {
            var lines = _good.ToArray();
            var at = mutator.Next(lines.Length);
            lines[at] = mutator.Mutate(lines[at]);
            InputScript script;
            try
            {
                script = InputScript.Parse(lines);
            }
            catch (OptionException)
            {
                // Refusal is a valid outcome; another kind of exception is not caught here.
                return;
            }
            Assert.All(script.events, e => Assert.True(double.IsFinite(e.time) && e.time >= 0 && float.IsFinite(e.position.X) && float.IsFinite(e.position.Y), e.ToString()));
            var feeder = new ScriptFeeder(script);
            // Three frames of 0.4 seconds reach 1.2, past the last good event at 0.9.
            for (var frame = 0; frame < 3; frame++)
            {
                feeder.Feed(host.engine, 0.4f);
            }
        });
    }
}
