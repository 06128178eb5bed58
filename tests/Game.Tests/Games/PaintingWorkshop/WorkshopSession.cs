using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>A live painting workshop played as a child does: tap a tab, paint with the finger, tap the tools.</summary>
internal sealed class WorkshopSession : IDisposable
{
    private WorkshopSession(SceneFixture fixture) => this.fixture = fixture;

    public SceneFixture fixture { get; }

    public Game.PaintingWorkshop workshop => EngineObject.FindObjectOfType<Game.PaintingWorkshop>()!;

    /// <summary>The scene just started, in the language given ("Korean" or "English").</summary>
    public static WorkshopSession Start(string language = "English")
    {
        var fixture = AppFixture.Start(AppFixture.BOOT);
        Settings.SetString(Util.LANGUAGE_KEY, language);
        fixture.host.LoadScene(PaintingWorkshopScene.NAME);
        fixture.Step();
        return new WorkshopSession(fixture);
    }

    /// <summary>Taps the tab of a corner (0 the pad, 1 the wipe card, 2 the scratch card, 3 the colouring page).</summary>
    public void TapTab(int corner)
    {
        fixture.Tap(WorkshopLayout.tabX[corner], WorkshopLayout.TAB_Y);
        fixture.Step();
    }

    /// <summary>Presses at a design point, drags through the points a frame each, and releases at the last.</summary>
    public void Stroke(params Vector2[] points)
    {
        fixture.Press(points[0].X, points[0].Y);
        fixture.Step();
        foreach (var point in points.Skip(1))
        {
            fixture.Move(point.X, point.Y);
            fixture.Step();
        }
        fixture.Release(points[^1].X, points[^1].Y);
        fixture.Step();
    }

    /// <summary>Where the camera shows a world point, in design coordinates.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    public void Dispose() => fixture.Dispose();
}
