/*
 * Checks that a scene change waits for the frame to end. LoadScene only records a request, and the
 * fixture's Step carries it out, so each test asks, steps, then inspects the active scene, the
 * objects found by name and the logged errors.
 */
namespace Pellowick.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private static SceneDefinition Scene(string name, Action build) => new(name, new Vector2(1024, 768), build);

    [Fact]
    public void LoadHappensAfterTheFrameAndKeepsOnlySurvivors()
    {
        var scenes = new[]
        {
            Scene("First", () =>
            {
                new GameObject("Local");
                EngineObject.DontDestroyOnLoad(new GameObject("Keeper"));
            }),
            Scene("Second", () => new GameObject("Fresh")),
        };
        using var f = new SceneFixture(scenes, "First");
        // Held from before the load, so its isDestroyed flag can be read once the scene that owned
        // it is gone.
        var local = f.Find("Local");

        SceneManager.LoadScene("Second");
        // The request is still pending here; the Step below swaps the scenes.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        f.Step();

        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(local.isDestroyed);
        Assert.NotNull(f.TryFind("Keeper"));
        Assert.NotNull(f.TryFind("Fresh"));
        Assert.Equal(new Vector2(1024, 768), SceneManager.GetActiveScene().designSize);
        Assert.Equal(1024, Screen.width);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndChangesNothing()
    {
        using var f = new SceneFixture([Scene("Only", () => new GameObject("Here"))], "Only");
        SceneManager.LoadScene("Missing");
        f.Step();
        Assert.Equal("Only", SceneManager.GetActiveScene().name);
        Assert.NotNull(f.TryFind("Here"));
        Assert.Contains(f.errors, e => e.Contains("Missing"));
    }
}
