using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>
/// The avatar maker's drawing screen and gift box on a bare avatar-maker scene, as the scene builds them, with the app's
/// services installed; the drawing screen paints on eleven part canvases laid over the drawing area.
/// </summary>
internal sealed class AvatarToolsRig : IDisposable
{
    /// <summary>The rig scene's name.</summary>
    public const string NAME = "AvatarToolsRig";

    /// <summary>The part canvases' size in pixels; at two design units a pixel they cover the drawing area.</summary>
    public static readonly (int width, int height) canvasPixels = (390, 260);

    /// <summary>The drawing area's middle.</summary>
    public static readonly Vector2 middle = new(650f, 360f);

    private const string BOOT = "Boot";
    private const float CANVAS_SCALE = 200f;

    private AvatarToolsRig(SceneFixture fixture) => this.fixture = fixture;

    public SceneFixture fixture { get; }

    public AvatarMakerManager manager => AvatarMakerManager.instance!;

    public AvatarDrawController draw { get; private set; } = null!;

    public NormalGachaManager gacha { get; private set; } = null!;

    /// <summary>The drawing screen's tools; showing them shows the screen.</summary>
    public GameObject tools { get; private set; } = null!;

    /// <summary>The eleven part canvases, in part order.</summary>
    public RenderTexturePainter[] parts { get; private set; } = [];

    /// <summary>The rig loaded, the settings prepared first when asked.</summary>
    public static AvatarToolsRig Open(Action? prepare = null)
    {
        AvatarToolsRig? rig = null;
        var scene = new SceneDefinition(NAME, AvatarMakerScene.designSize, () => rig!.Build());
        var fixture = new SceneFixture([.. SceneCatalog.all, new SceneDefinition(BOOT, SceneRegistry.defaultDesignSize, () => { }), scene], BOOT);
        AppServices.Install(fixture.engine, fixture.dataDirectory, new InlineBackendWorker());
        fixture.engine.services.nativeHost = new RecordingNativeHost();
        prepare?.Invoke();
        rig = new AvatarToolsRig(fixture);
        fixture.host.LoadScene(NAME);
        fixture.Step();
        return rig;
    }

    /// <summary>Shows the drawing screen on part 0 of the canvases.</summary>
    public void ShowDrawing(int part = 0)
    {
        draw.painterCanvasList = parts;
        draw.currentDrawNum = part;
        tools.SetActive(true);
        fixture.Step(3);
    }

    /// <summary>Shows the gift box and waits for some boxes to land.</summary>
    public void ShowGiftBox()
    {
        gacha.gameObject.SetActive(true);
        fixture.StepSeconds(4f);
    }

    /// <summary>The pieces under the box holder: boxes, cut or whole, and their pieces.</summary>
    public List<Transform> BoxesAndPieces() => [.. Enumerable.Range(0, gacha.giftBoxTransform!.childCount).Select(gacha.giftBoxTransform.GetChild)];

    /// <summary>The boxes not cut yet.</summary>
    public List<Transform> Boxes() =>
        [.. BoxesAndPieces().Where(b => b.GetComponent<GiftBoxSlicerEvent>() is { isOpenGiftBox: false } && b.GetComponent<Sliceable>() is { enabled: true })];

    /// <summary>Swipes down across the lowest whole box in view.</summary>
    public void CutABox()
    {
        var box = Boxes().Where(b => InView(b.position)).OrderBy(b => b.position.Y).First();
        var at = Camera.main!.WorldToDesignPoint(box.position + new Vector3(0f, -14f, 0f));
        var (from, to) = (at + new Vector2(-35f, 110f), at + new Vector2(35f, -110f));
        fixture.Press(from.X, from.Y);
        for (var i = 1; i <= 4; i++)
        {
            var p = Vector2.Lerp(from, to, i / 4f);
            fixture.Move(p.X, p.Y);
        }
        fixture.Release(to.X, to.Y);
        fixture.Step();
    }

    public static bool InView(Vector3 world) => Camera.main!.WorldToDesignPoint(world) is var p && p.X is > 0f and < 1280f && p.Y is > 0f and < 720f;

    public void Dispose() => fixture.Dispose();

    private void Build()
    {
        var camera = WorldBuild.MainCamera(AvatarMakerScene.designSize, Color.white);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. AvatarMakerScene.sounds]);
        AvatarMakerTemplates.Register(GameEngine.Current);
        var managerObject = new GameObject(nameof(AvatarMakerManager));
        var manager = managerObject.AddComponent<AvatarMakerManager>();
        var root = UiBuild.CanvasRoot();
        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = camera.gameObject;
        (draw, tools, _) = AvatarDrawScreenBuilder.Build(root, managerObject.transform, manager);
        manager.avatarDrawController = draw;
        gacha = AvatarMakerGiftScreen.Build(root, managerObject.transform, manager).GetComponent<NormalGachaManager>()!;
        var figure = WorldBuild.Child(managerObject.transform, "Figure").transform;
        parts = [.. Enumerable.Range(0, CustomManager.PART_COUNT).Select(i => DrawingToolsUi.Canvas(figure, "Part" + i, middle, canvasPixels, CANVAS_SCALE, 5))];
    }
}
