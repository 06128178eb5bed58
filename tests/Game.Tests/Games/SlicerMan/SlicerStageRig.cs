/*
 * Builds a small scene holding the slicer-man controller, its backgrounds, effects and HUD, for
 * tests that need those pieces without playing the game. Open starts an empty boot scene, installs
 * the app's services and only then loads the scene that runs Build. The properties look objects up
 * by name at each call, so they depend on the names given in Build. Disposing the rig disposes the
 * fixture it wraps.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>The slicer-man's stage pieces built into a bare 1280 × 720 scene round a real controller, with the app's services and assets.</summary>
internal sealed class SlicerStageRig : IDisposable
{
    public static readonly Vector2 view = new(1280f, 720f);

    private const string BOOT = "Boot";
    private const string SCENE = "SlicerStageRig";

    private SlicerStageRig(SceneFixture fixture) => this.fixture = fixture;

    public SceneFixture fixture { get; }

    public SlicerManGameManager manager => SlicerManGameManager.instance!;

    public Transform world => fixture.Find("World").transform;

    public RectTransform gameUi => (RectTransform)fixture.Find("Canvas/Root/GameUi").transform;

    public Camera camera => fixture.Find("Main Camera").GetComponent<Camera>()!;

    public static SlicerStageRig Open()
    {
        // The boot scene builds nothing, which leaves room to install the services before Build
        // runs for the second scene.
        var fixture = new SceneFixture([new SceneDefinition(BOOT, view, () => { }), new SceneDefinition(SCENE, view, Build)], BOOT);
        AppServices.Install(fixture.engine, fixture.dataDirectory, new InlineBackendWorker());
        fixture.host.LoadScene(SCENE);
        fixture.Step();
        return new SlicerStageRig(fixture);
    }

    public void Dispose() => fixture.Dispose();

    private static void Build()
    {
        WorldBuild.MainCamera(view);
        new GameObject("Util").AddComponent<Util>();
        // The controller has to exist before the builders below, since each is handed it along
        // with the parent to build under.
        var manager = new GameObject("SlicerManGameManager").AddComponent<SlicerManGameManager>();
        var world = new GameObject("World");
        SlicerManStageBackgrounds.Build(world.transform, manager);
        SlicerManEffects.Build(world.transform, manager);
        SlicerManHud.Build(UiBuild.Panel(UiBuild.CanvasRoot(), "GameUi", view), manager);
    }
}
