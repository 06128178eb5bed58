using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Benchmarks.Games;

/// <summary>A game scene of this build, live, with the app's services installed as the program runs it.</summary>
internal static class LiveScene
{
    /// <summary>The empty first scene.</summary>
    public const string BOOT = "Boot";

    /// <summary>The scene after its first half second.</summary>
    public static SceneFixture Open(string scene, Vector2 designSize)
    {
        // An empty first scene, so the services are in place before the game's scene builds.
        var boot = new SceneDefinition(BOOT, designSize, () => { });
        var fixture = new SceneFixture([.. SceneCatalog.all, boot], boot.name);
        AppServices.Install(fixture.engine, fixture.dataDirectory, new InlineBackendWorker());
        if (scene != BOOT)
        {
            fixture.host.LoadScene(scene);
            fixture.StepSeconds(0.5f);
        }
        return fixture;
    }
}
