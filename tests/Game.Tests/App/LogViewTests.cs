/*
 * Checks the in-game log console: which lines it keeps, how it collapses and colours them, and how
 * a key opens and closes it. Every test builds a scene with one LogView, clears it so that lines
 * logged during start-up don't count, logs through Debug and then reads either the entries or the
 * Text objects on screen. PressBackQuote drives the key through the engine's input.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class LogViewTests
{
    [Fact]
    public void CollapseLeavesOutALineEqualToTheOneBefore()
    {
        using var f = new SceneFixture(() => new GameObject("LogView").AddComponent<LogView>());
        var console = f.Find("LogView").GetComponent<LogView>()!;
        console.Clear();
        foreach (var line in new[] { "A", "A", "B", "A" })
        {
            Debug.Log(line);
        }

        Assert.Equal(["A", "A", "B", "A"], console.GetShownEntries().Select(e => e.message));
        // Collapsing is applied when the entries are read, so it also affects lines logged
        // earlier. Only neighbours are compared: the last A stays because B stands before it.
        console.collapse = true;
        Assert.Equal(["A", "B", "A"], console.GetShownEntries().Select(e => e.message));
    }

    [Fact]
    public void TheBackQuoteShowsTheLinesColouredByLevelAndClearEmptiesThem()
    {
        using var f = new SceneFixture(() => new GameObject("LogView").AddComponent<LogView>());
        var console = f.Find("LogView").GetComponent<LogView>()!;
        console.Clear();
        Debug.Log("plain");
        Debug.LogWarning("careful");
        Debug.LogError("broken");

        PressBackQuote(f);

        Assert.True(console.show);
        // Text objects that are switched off are skipped, so only rows in use are compared.
        var lines = f.Find("LogView/Console/Window/Messages").GetComponentsInChildren<Text>().Where(t => t.gameObject.activeSelf).ToList();
        Assert.Equal(["plain", "careful", "broken"], lines.Select(t => t.text));
        Assert.Equal(Color.white, lines[0].color);
        Assert.True(lines[1].color.b < 0.5f && lines[1].color.g > 0.8f);
        Assert.True(lines[2].color.r > 0.9f && lines[2].color.g < 0.5f);

        // This tap lands on the console's clear button, which the empty entry list then proves.
        f.Tap(88, 42);
        Assert.Empty(console.entries);
        PressBackQuote(f);
        Assert.False(f.Find("LogView/Console").activeSelf);
    }

    [Fact]
    public void LinesLoggedOnOtherThreadsAreNotThisConsoles()
    {
        using var f = new SceneFixture(() => new GameObject("LogView").AddComponent<LogView>());
        var console = f.Find("LogView").GetComponent<LogView>()!;
        console.Clear();

        var other = new Thread(() => Debug.Log("elsewhere"));
        other.Start();
        // Joining first makes sure the other thread has logged before the list is read; otherwise
        // the test could pass merely by being early.
        other.Join();
        Debug.Log("here");

        Assert.Equal(["here"], console.entries.Select(e => e.message));
    }

    private static void PressBackQuote(SceneFixture f)
    {
        // The key is held for one frame and released for another, so a second call counts as a new
        // press and toggles the console back.
        f.engine.input.SetKey(KeyCode.BackQuote, true);
        f.Step();
        f.engine.input.SetKey(KeyCode.BackQuote, false);
        f.Step();
    }
}
