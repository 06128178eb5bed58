using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>A live drawing-book scene: the lobby after its first half second, the settings prepared first when asked.</summary>
internal sealed class InfinityDrawSession : IDisposable
{
    private InfinityDrawSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public InfinityDrawManager manager => EngineObject.FindObjectOfType<InfinityDrawManager>()!;

    /// <summary>Opens the scene; prepare runs on the started app before the scene loads (to store pages, say).</summary>
    public static InfinityDrawSession Open(Action? prepare = null)
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(AppFixture.BOOT, engine => host = AppFixture.RecordHost(engine));
        prepare?.Invoke();
        fixture.host.LoadScene(InfinityDrawScene.NAME);
        fixture.StepSeconds(0.5f);
        return new InfinityDrawSession(fixture, host!);
    }

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => fixture.StepUntil(condition, seconds);

    /// <summary>Where the camera shows a world point, in design coordinates.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    public void Dispose() => fixture.Dispose();
}
