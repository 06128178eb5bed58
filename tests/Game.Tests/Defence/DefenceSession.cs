using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

/// <summary>A live knight-drawing scene driven as a child plays it.</summary>
internal sealed class DefenceSession : IDisposable
{
    private DefenceSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public DefenceGameManager manager => DefenceGameManager.instance!;

    public DefenceDrawController board => manager.defenceDrawController!;

    public IReadOnlyList<Actor> fighters => board.actorFactoryTransform!.GetComponentsInChildren<Actor>();

    public IReadOnlyList<Enemy> enemies => manager.enemyFactory!.GetComponentsInChildren<Enemy>();

    public Castle playerCastle => manager.castleList[0].GetComponent<Castle>()!;

    public Castle enemyCastle => manager.castleList[1].GetComponent<Castle>()!;

    /// <summary>The scene's home screen after its first half second, the settings prepared first when asked.</summary>
    public static DefenceSession Open(Action? prepare = null)
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(AppFixture.BOOT, engine => host = AppFixture.RecordHost(engine));
        prepare?.Invoke();
        fixture.host.LoadScene(DefenceDrawScene.NAME);
        fixture.StepSeconds(0.5f);
        return new DefenceSession(fixture, host!);
    }

    /// <summary>Taps start and waits until the first stage is set (or the stage choice is open).</summary>
    public void Start()
    {
        fixture.Tap(DefenceHomeBuilder.startButtonCentre.X, DefenceHomeBuilder.startButtonCentre.Y);
        fixture.StepSeconds(3.2f);
    }

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => fixture.StepUntil(condition, seconds);


    /// <summary>Runs frames, giving the service's threads real time too, until the condition holds.</summary>
    public void StepUntilAnswered(Func<bool> condition) => fixture.StepUntilAnswered(condition);


    public void Dispose() => fixture.Dispose();
}
