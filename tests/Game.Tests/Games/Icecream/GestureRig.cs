using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

/// <summary>
/// A portrait scene seen one world unit a design pixel, with the game panel at the origin so panel space is design space;
/// a 100 × 100 goal with a box collider sits at the centre (360, 640) and the recogniser on its own object logs its events.
/// </summary>
internal sealed class GestureRig : IDisposable
{
    public static readonly Vector2 goalStart = new(360, 640);

    private readonly List<string> _events = [];

    public GestureRig(UserInputGestureAction.EType type, UserInputGestureAction.EJudgeWay judge = UserInputGestureAction.EJudgeWay.Distance,
        Action<UserInputGestureAction>? setup = null, bool goalCollider = true)
    {
        UserInputGestureAction? made = null;
        GameObject? goal = null;
        Util? util = null;
        scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = 640f;
            camera.transform.position = new Vector3(goalStart.X, goalStart.Y, -10f);
            var panel = new GameObject("Panel");
            util = new GameObject("Util").AddComponent<Util>();
            util.GameTransformPanel = panel;
            goal = Box("Goal", goalStart, 100f, goalCollider);
            goal.transform.SetParent(panel.transform);
            made = new GameObject("Source").AddComponent<UserInputGestureAction>();
            made.CreateInputGesture(type, judge, goal, () => _events.Add("complete"), () => _events.Add("progress"), () => _events.Add("fail"),
                () => _events.Add("hintStart"), () => _events.Add("hintStop"));
            setup?.Invoke(made);
        }, new Vector2(720, 1280));
        gesture = made!;
        this.goal = goal!;
        this.util = util!;
        scene.Step();
    }

    public SceneFixture scene { get; }

    public UserInputGestureAction gesture { get; }

    public GameObject goal { get; }

    public Util util { get; }

    /// <summary>The events so far, space separated.</summary>
    public string events => string.Join(" ", _events);

    public Vector2 goalPosition => new(goal.transform.localPosition.X, goal.transform.localPosition.Y);

    /// <summary>A square object with a sprite of that pixel size and, if asked, a box collider of the same size.</summary>
    public static GameObject Box(string name, Vector2 at, float size, bool collider = true)
    {
        var box = new GameObject(name);
        box.transform.localPosition = new Vector3(at, 0f);
        box.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D((int)size, (int)size), pixelsPerUnit: 1f);
        if (collider)
        {
            box.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        }
        return box;
    }

    public void Dispose() => scene.Dispose();
}
