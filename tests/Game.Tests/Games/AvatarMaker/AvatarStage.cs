using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>
/// The tailor's shop as the visitors see it: the camera, the avatar maker, its drawing screen and the visitor holder
/// under its zoomed parent at the world's origin, as the scene lays them out; visitors are brought from the template.
/// </summary>
internal sealed class AvatarStage : IDisposable
{
    /// <summary>The part of the view the tool bars leave free for painting.</summary>
    public static readonly Rect drawingArea = new(260f, 100f, 780f, 520f);

    /// <summary>Where visitors are put under the holder.</summary>
    public static readonly Vector3 doorPoint = new(-257f, 220f, 0f);

    private AvatarStage(SceneFixture fixture) => this.fixture = fixture;

    public SceneFixture fixture { get; }

    public AvatarMakerManager maker => AvatarMakerManager.instance!;

    public AvatarDrawController screen => maker.avatarDrawController!;

    public Transform holder => maker.avatarTransform!;

    public Camera camera => Camera.main!;

    public Util util => Util.GetInstance;

    public static AvatarStage Open(params int[] ownedHats) => new(new SceneFixture(() =>
    {
        WorldBuild.MainCamera(AvatarMakerScene.designSize, Color.white);
        new GameObject("Util").AddComponent<Util>();
        EffectArt.Register(GameEngine.Current);
        AvatarMakerTemplates.Register(GameEngine.Current);
        var maker = new GameObject(nameof(AvatarMakerManager)).AddComponent<AvatarMakerManager>();
        maker.hatGetItems.AddRange(ownedHats);
        maker.avatarDrawController = new GameObject("AvatarDrawScreen").AddComponent<AvatarDrawController>();
        var lift = new GameObject("AvatarParent");
        maker.avatarTransform = WorldBuild.Child(lift.transform, "Avatars").transform;
    }, AvatarMakerScene.designSize));

    /// <summary>A visitor from the template at the door, given the drawing screen, with the touch locked as a new visitor has it.</summary>
    public CustomManager Bring()
    {
        var template = fixture.engine.assets.Load<GameObject>(AvatarMakerTemplates.AVATAR_PATH)!;
        var visitor = EngineObject.Instantiate(template, holder);
        visitor.transform.localPosition = doorPoint;
        var custom = visitor.GetComponent<CustomManager>()!;
        custom.avatarDrawController = screen;
        util.IsNotTouched = true;
        return custom;
    }

    /// <summary>Steps until the condition holds, at most the given seconds; the seconds it took.</summary>
    public float StepUntil(Func<bool> done, float seconds, Action? eachFrame = null)
    {
        var frames = 0;
        while (!done())
        {
            Assert.True(frames < seconds * 60f, "still waiting after " + seconds + " s");
            fixture.Step();
            eachFrame?.Invoke();
            frames++;
        }
        return frames / 60f;
    }

    /// <summary>A part canvas's quad in design coordinates.</summary>
    public Rect OnScreen(RenderTexturePainter canvas)
    {
        var (x, y) = (canvas.m_canvasWidth / 200f, canvas.m_canvasHeight / 200f);
        var corners = new[] { new Vector3(-x, -y, 0f), new Vector3(x, y, 0f), new Vector3(-x, y, 0f), new Vector3(x, -y, 0f) }
            .Select(c => camera.WorldToDesignPoint(canvas.transform.TransformPoint(c))).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Every picture of a figure shown now, as design rectangles (unrotated).</summary>
    public IEnumerable<(string name, Rect box)> Pictures(GameObject figure) =>
        figure.GetComponentsInChildren<SpriteRenderer>().Where(r => r.sprite is not null && r.color.a > 0f).Select(r =>
        {
            var world = Icecream.ScreenLayout.SpriteBounds(r);
            var min = camera.WorldToDesignPoint(new Vector3(world.xMin, world.yMin, 0f));
            var max = camera.WorldToDesignPoint(new Vector3(world.xMax, world.yMax, 0f));
            return (r.name, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        });

    public static bool Holds(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    public void Dispose() => fixture.Dispose();
}
