using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

/// <summary>A live knight-drawing scene driven as a child plays it.</summary>
internal sealed class DefenceSession : IDisposable
{
    private const float PEN_Y = 40f;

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

    /// <summary>The pen colours of the last picture traced.</summary>
    public IReadOnlyList<string> tracedColours { get; private set; } = [];

    /// <summary>Waits for the picture to turn into a guide, traces every check point with its pen, and taps complete.</summary>
    public void TraceThePicture()
    {
        StepUntil(() => board.isDrawStarted && board.drawObjTransform!.childCount > 0, 5f);
        var points = board.drawObjTransform!.GetChild(0).GetChild(1);
        var byColour = Enumerable.Range(0, points.childCount).Select(points.GetChild).GroupBy(p => p.name).ToList();
        tracedColours = [.. byColour.Select(c => c.Key)];
        foreach (var colour in byColour)
        {
            var pen = Array.IndexOf(DrawingToolsUi.penColours, colour.Key);
            fixture.Tap(22.5f + pen * 45f, PEN_Y);
            fixture.Step(2);
            var path = colour.Select(p => OnScreen(p.position)).ToList();
            fixture.Press(path[0].X, path[0].Y);
            foreach (var point in path.Skip(1))
            {
                fixture.Move(point.X, point.Y);
            }
            fixture.Release(path[^1].X, path[^1].Y);
        }
        fixture.Tap(650f, DefenceBoardBuilder.TOOL_ROW_Y);
    }

    /// <summary>Traces the picture and waits for its fighter to come onto the field.</summary>
    public Actor SummonAFighter()
    {
        var before = fighters.Count;
        TraceThePicture();
        StepUntil(() => fighters.Count > before, 8f);
        fixture.Step(2);
        return fighters[^1];
    }

    /// <summary>A world point in design coordinates, where the camera shows it.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    /// <summary>Whether a world point is inside the camera's view.</summary>
    public static bool InView(Vector3 world)
    {
        var p = OnScreen(world);
        return p.X >= 0f && p.X <= DefenceLayout.designSize.X && p.Y >= 0f && p.Y <= DefenceLayout.designSize.Y;
    }

    public void Dispose() => fixture.Dispose();
}
