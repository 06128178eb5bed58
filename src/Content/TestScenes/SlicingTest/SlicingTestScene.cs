using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>A scene for trying the sprite slicer: rows of boxes, stars and drawings to cut by swipe, path or polygon, and a blade to throw.</summary>
public static class SlicingTestScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "SlicingTestScene";

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 design = new(1024, 768);

    /// <summary>The drawing object shown in the rows.</summary>
    private const int DRAWING = 7;
    private const float DRAWING_SCALE = 0.3f;

    /// <summary>The buttons along the bottom: the three modes, then the blade.</summary>
    public static IReadOnlyList<string> buttonNames { get; } = ["Straight", "FreePath", "Polygon", "Throw"];

    /// <summary>The places of the pictures, two rows of four.</summary>
    public static IReadOnlyList<Vector2> places { get; } =
        [new(170, 560), new(400, 560), new(630, 560), new(860, 560), new(170, 340), new(400, 340), new(630, 340), new(860, 340)];

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, design, Build);

    /// <summary>The centre of button i in design coordinates.</summary>
    public static Vector2 ButtonCenter(int index) => new(140f + index * 250f, 70f);

    private static void Build()
    {
        WorldBuild.MainCamera(design, Color.FromBytes(255, 248, 236));

        var cutter = new GameObject("SliceCutter").AddComponent<SliceCutter>();
        cutter.lineColor = Color.FromBytes(74, 48, 36, 200);
        cutter.visualScale = 12f;

        var root = UiBuild.CanvasRoot();
        var controller = new GameObject("SlicingTest").AddComponent<SlicingTestController>();
        controller.cutter = cutter;
        controller.places = [.. places];
        controller.makePicture = (i, place) => Picture(i, place, controller);
        controller.status = UiBuild.Label(root, "Status", new Vector2(512, 720), new Vector2(700, 50), 30, UiBuild.ink);
        SliceMode[] modes = [SliceMode.StraightTrail, SliceMode.FreePath, SliceMode.Polygon];
        for (var i = 0; i < buttonNames.Count; i++)
        {
            var mode = i < modes.Length ? modes[i] : (SliceMode?)null;
            var button = UiBuild.PictureButton(root, buttonNames[i], ButtonCenter(i), UiArt.Pill(220, 80, i < modes.Length ? "SkyBlue" : "Orange"),
                () =>
                {
                    if (mode is { } m)
                    {
                        controller.SetMode(m);
                    }
                    else
                    {
                        controller.ThrowBlade();
                    }
                });
            UiBuild.Label(button.transform, "Label", new Vector2(110, 40), new Vector2(200, 60), 28, Color.white).text = buttonNames[i];
        }
    }

    /// <summary>Slot i's picture: a box, a star and a drawing in turn.</summary>
    private static GameObject Picture(int index, Vector2 place, SlicingTestController controller)
    {
        var go = new GameObject((index % 3) switch { 0 => "Box", 1 => "Star", _ => "Drawing" });
        go.transform.position = new Vector3(place, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        var sliceable = go.AddComponent<Sliceable>();
        switch (index % 3)
        {
            case 0:
                renderer.sprite = SlicingTestArt.Box();
                break;
            case 1:
                renderer.sprite = SlicingTestArt.Star();
                sliceable.outline = SlicingTestArt.StarOutline();
                break;
            default:
                renderer.sprite = DrawObjectCatalog.Picture(DRAWING).Sprite();
                go.transform.localScale = new Vector3(DRAWING_SCALE, DRAWING_SCALE, 1f);
                break;
        }
        go.AddComponent<SlicingTestPiece>().controller = controller;
        return go;
    }
}
