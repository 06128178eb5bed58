/*
 * Builds a defence drawing board in a test scene and gives tests a short way to play it. The
 * constructor builds the board inside a SceneFixture, registers the templates it loads by path,
 * then steps one frame. A test calls Start to bring in an object, chooses a pen, draws with Trace,
 * and reads the outcome from reached, scoreText and fighters. Disposing the rig disposes the
 * scene.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.Defence;

/// <summary>
/// A drawing board over the common drawing rig. Every drawing object is the same stand-in: a picture named "Apple"
/// and <see cref="POINTS"/> red check points in a row at design y 640, <see cref="SPACING"/> apart from x = 75; every
/// fighter template is a bare unit with a painter on its sketch book.
/// </summary>
internal sealed class BoardRig : IDisposable
{
    public const int POINTS = 20;
    public const float SPACING = 30f;
    public const float ROW_Y = 640f;
    /// <summary>
    /// Point and DrawObjectTemplate both put check point i at FIRST_X + i * SPACING, so strokes
    /// land on the points: point 0 at x 75, point 19 at x 645.
    /// </summary>
    private const float FIRST_X = 75f;

    public BoardRig(DrawObject.EDifficulty difficulty = DrawObject.EDifficulty.Easy)
    {
        // The fixture runs Build through the callback, and made carries the board out of it, so
        // board can be set only after the fixture is constructed.
        DefenceDrawController? made = null;
        scene = new SceneFixture(() => made = Build(), DrawingRig.design);
        board = made!;
        // One template under each index makes the test independent of which object the board
        // picks.
        for (var i = 0; i < DefenceDrawController.DRAW_OBJ_TOTAL_CNT; i++)
        {
            scene.engine.assets.RegisterTemplate(DefenceDrawController.DRAW_OBJ_PATH + i, () => DrawObjectTemplate(difficulty));
        }
        foreach (var kind in Enum.GetNames<DrawObject.EDifficulty>())
        {
            foreach (var berserker in new[] { false, true })
            {
                // Gives names such as EasyMan_actor and EasyMan_actor_berserker. The loop
                // variables are fresh in each pass, so each factory keeps its own pair.
                scene.engine.assets.RegisterTemplate("Prefabs/Character/" + kind + "Man_actor" + (berserker ? "_berserker" : ""), () => FighterTemplate(kind, berserker));
            }
        }
        scene.Step();
    }

    public SceneFixture scene { get; }

    public DefenceDrawController board { get; }

    /// <summary>
    /// The newest object is the last child. Its child 1 is CheckPoints because DrawObjectTemplate
    /// adds Picture first, so that order must stay.
    /// </summary>
    public Transform checkPoints => board.drawObjTransform!.GetChild(board.drawObjTransform.childCount - 1).GetChild(1);

    /// <summary>
    /// A reached point is switched off, so the inactive ones are counted. When a new object arrives
    /// this reads its fresh points and returns to 0.
    /// </summary>
    public int reached => checkPoints.Count(p => !p.gameObject.activeSelf);

    public Transform fighters => board.actorFactoryTransform!;

    public string scoreText => board.scoreTxtTransform!.GetComponent<Text>()!.text;

    /// <summary>Design point of check point i.</summary>
    public static Vector2 Point(int i) => new(FIRST_X + i * SPACING, ROW_Y);

    /// <summary>A new object, and time for tracing to start.</summary>
    public void Start()
    {
        board.NextDraw();
        scene.StepSeconds(0.6f);
    }

    /// <summary>A stroke from check point first to check point last, one frame on each point between.</summary>
    public void Trace(int first, int last)
    {
        // Trace(0, 4) drags from x 75 to x 195 in 4 steps of 30. Math.Max keeps one step when
        // first equals last.
        var from = Point(first);
        var to = Point(last);
        scene.Drag(from, to, Math.Max(1, last - first));
    }

    public void Dispose() => scene.Dispose();

    private static DefenceDrawController Build()
    {
        var panel = DrawingRig.Build();
        var board = DrawingRig.Child(panel, "Board").AddComponent<DefenceDrawController>();
        board.painterCanvas = DrawingRig.Painter(panel);
        board.rightBar = DrawingRig.Swatches(panel);
        board.isEarseBar = DrawingRig.EraseSwitch(panel);
        board.pencil = DrawingRig.Cursor(panel, "Pencil");
        board.eraser = DrawingRig.Cursor(panel, "Eraser");
        board.drawObjTransform = DrawingRig.Child(panel, "DrawObj").transform;
        board.scoreTxtTransform = DrawingRig.Child(panel, "Score").transform;
        board.scoreTxtTransform.gameObject.AddComponent<Text>();
        board.stamp = DrawingRig.Child(panel, "Stamp").AddComponent<SpriteRenderer>();
        board.stampParentTransform = DrawingRig.Child(panel, "StampMarks").transform;
        // The marks start hidden, so an active one shows that the board has stamped.
        for (var i = 0; i < DefenceDrawController.STAMP_CHILD_CNT; i++)
        {
            DrawingRig.Child(board.stampParentTransform, "Mark" + i).SetActive(false);
        }
        board.actorFactoryTransform = DrawingRig.Child(panel, "Fighters").transform;
        board.cameraParentTransform = DrawingRig.Child(panel, "CameraHome").transform;
        board.difficultyTxt = DrawingRig.Child(panel, "Level").AddComponent<Text>();
        board.completeBtnTransform = DrawingRig.Child(panel, "Complete").transform;
        board.footDistanceTransform = DrawingRig.Child(panel, "Foot").transform;
        board.defenceGameManager = new GameObject("DefenceGameManager").AddComponent<DefenceGameManager>();
        return board;
    }

    private static GameObject DrawObjectTemplate(DrawObject.EDifficulty difficulty)
    {
        var root = new GameObject("DrawObj");
        root.transform.localPosition = new Vector3(0f, ROW_Y, 0f);
        root.AddComponent<DrawObject>().difficulty = difficulty;
        var picture = DrawingRig.Child(root.transform, "Picture").AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(new Texture2D(4, 4));
        picture.sprite.name = "Apple";
        var points = DrawingRig.Child(root.transform, "CheckPoints").transform;
        for (var i = 0; i < POINTS; i++)
        {
            // The name ties the point to the Red pen; a Blue stroke does not count it. Local y is
            // 0 because the root already stands at ROW_Y.
            DrawingRig.Child(points, "Red").transform.localPosition = new Vector3(FIRST_X + i * SPACING, 0f, 0f);
        }
        return root;
    }

    private static GameObject FighterTemplate(string kind, bool berserker)
    {
        var fighter = BareUnitRig.Unit<Actor>(kind, berserker);
        // The sketch book is found by child position, so reordering the children of the bare unit
        // breaks this path.
        var sketchBook = fighter.transform.GetChild(0).GetChild(3).GetChild(3);
        var painter = DrawingRig.Child(sketchBook, "Painting").AddComponent<RenderTexturePainter>();
        painter.m_canvasWidth = 36;
        painter.m_canvasHeight = 48;
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
        painter.isAutoInit = true;
        return fighter.gameObject;
    }
}
