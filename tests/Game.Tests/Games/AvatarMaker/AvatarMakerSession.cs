using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>A live avatar maker driven as a child plays it: the home, start, the visitors served one after another, home again.</summary>
internal sealed class AvatarMakerSession : IDisposable
{
    private AvatarMakerSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public AvatarMakerManager manager => AvatarMakerManager.instance!;

    /// <summary>The home's walk holder of the home avatar.</summary>
    public Transform homeAvatarWalk => manager.homeAvatar!.transform.parent!;

    /// <summary>The scene's home after the seconds given (half a second unless told), the settings prepared first when asked, under a banner of that height.</summary>
    public static AvatarMakerSession Open(Action? prepare = null, float settle = 0.5f, int bannerHeight = 0)
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(AppFixture.BOOT, engine => host = AppFixture.RecordHost(engine, bannerHeight));
        prepare?.Invoke();
        fixture.host.LoadScene(AvatarMakerScene.NAME);
        fixture.Step();
        fixture.StepSeconds(settle);
        return new AvatarMakerSession(fixture, host!);
    }

    /// <summary>Taps start.</summary>
    public void Start() => Tap(AvatarMakerHomeBuilder.startButtonCentre);

    /// <summary>Taps a design point and lets a few frames pass.</summary>
    public void Tap(Vector2 at)
    {
        fixture.Tap(at.X, at.Y);
        fixture.Step(3);
    }

    /// <summary>Presses and lets go of the device's back key.</summary>
    public void PressBack()
    {
        fixture.engine.input.SetKey(KeyCode.Escape, true);
        fixture.Step();
        fixture.engine.input.SetKey(KeyCode.Escape, false);
        fixture.Step();
    }

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => fixture.StepUntil(condition, seconds);

    /// <summary>Waits out the door: the visitor stands and the drawing tools are out.</summary>
    public void WaitForTheTools() => StepUntil(() => manager.avatarDrawMode!.activeSelf, 8f);

    /// <summary>
    /// The visitor's eleven parts painted as a child does: each part, once it is ready, gets its presses on the drawing
    /// screen (all on the first part) and a press of the next-part button; then the figure hands itself back.
    /// </summary>
    public void FinishVisitor(int presses)
    {
        var visitor = manager.servedAvatar!.GetComponent<CustomManager>()!;
        var button = manager.completeParBtnTransform!.position;
        for (var part = 0; part < CustomManager.PART_COUNT; part++)
        {
            var ready = part;
            StepUntil(() => visitor.currentPart == ready && !Util.GetInstance.IsNotTouched, 20f);
            for (var i = 0; part == 0 && i < presses; i++)
            {
                fixture.Tap(640f, 360f);
                fixture.Step();
            }
            Tap(new Vector2(button.X, button.Y));
        }
        StepUntil(() => manager.avatarDrawController!.currentDrawNum == -1, 10f);
    }

    /// <summary>Waits for the visitor after the one served now.</summary>
    public void WaitForTheNextVisitor()
    {
        var next = manager.currentAvatar + 1;
        StepUntil(() => manager.currentAvatar == next, 20f);
    }

    /// <summary>A world point in design coordinates, where the camera shows it.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    /// <summary>Whether a design point is on the screen, away from its very edges.</summary>
    public static bool InView(Vector2 p) => p.X >= 10f && p.X <= AvatarMakerScene.designSize.X - 10f && p.Y >= 10f && p.Y <= AvatarMakerScene.designSize.Y - 10f;

    public void Dispose() => fixture.Dispose();
}
