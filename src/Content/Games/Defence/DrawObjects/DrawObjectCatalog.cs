using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// Registers the tracing pictures of the drawing defence game: templates at Prefabs/DrawObj/n and small copies at
/// Images/Effect/imageName. Picture n is subject n mod the subject count in variant n div it, so neighbours differ.
/// </summary>
public static class DrawObjectCatalog
{
    /// <summary>How many pictures there are.</summary>
    public const int COUNT = 348;

    /// <summary>The template folder; the picture's number completes the path.</summary>
    public const string TEMPLATE_FOLDER = "Prefabs/DrawObj/";

    /// <summary>The name of the container of check points (the template's second child).</summary>
    public const string POINTS = "Points";

    // Variant: which other pen replaces the main colour (-1 none), whether all lines share one pen, and the size.
    private static readonly (int otherPen, bool onePen, float size)[] _variants =
    [
        (-1, false, 1f),
        (0, false, 0.9f),
        (2, true, 0.85f),
        (1, false, 0.8f),
    ];

    private static readonly Lazy<DrawPicture[]> _pictures = new(MakePictures);

    /// <summary>Registers every template and small copy not registered yet; nothing is painted until it is loaded.</summary>
    public static void Register(GameEngine engine)
    {
        for (var n = 0; n < COUNT; n++)
        {
            var number = n;
            var path = TEMPLATE_FOLDER + n;
            if (!engine.assets.Contains(path))
            {
                engine.assets.RegisterTemplate(path, () => Build(number));
            }
            var small = Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, ImageName(n));
            if (!engine.assets.Contains(small))
            {
                engine.assets.Register(small, () => Picture(number).SmallSprite());
            }
        }
    }

    /// <summary>The image name of picture n (its subject's name and variant number, e.g. "Apple3").</summary>
    public static string ImageName(int n) => DrawSubjects.all[n % DrawSubjects.all.Length].name + n / DrawSubjects.all.Length;

    /// <summary>The subject name of picture n.</summary>
    public static string SubjectName(int n) => DrawSubjects.all[n % DrawSubjects.all.Length].name;

    /// <summary>How many lines picture n has.</summary>
    public static int StrokeCount(int n) => Picture(n).strokeCount;

    internal static DrawPicture Picture(int n) => _pictures.Value[n];

    private static DrawPicture[] MakePictures()
    {
        var pictures = new DrawPicture[COUNT];
        for (var n = 0; n < COUNT; n++)
        {
            var subject = DrawSubjects.all[n % DrawSubjects.all.Length];
            var (otherPen, onePen, size) = _variants[n / DrawSubjects.all.Length];
            pictures[n] = new DrawPicture(ImageName(n), Recolour(subject, otherPen, onePen), size);
        }
        return pictures;
    }

    private static List<DrawStroke> Recolour(DrawSubject subject, int otherPen, bool onePen)
    {
        var pen = PenFor(subject, otherPen, onePen);
        return onePen
            ? [.. subject.strokes.Select(s => s.InPen(pen))]
            : [.. subject.strokes.Select(s => s.pen == subject.mainPen ? s.InPen(pen) : s)];
    }

    private static string PenFor(DrawSubject subject, int otherPen, bool onePen)
    {
        var others = subject.otherPens;
        if (otherPen < 0)
        {
            return subject.mainPen;
        }
        if (otherPen < others.Length)
        {
            return others[otherPen];
        }
        // Fewer other pens: a one-pen picture keeps the main colour, a recoloured one takes the last other pen.
        return onePen ? subject.mainPen : others[^1];
    }

    private static GameObject Build(int n)
    {
        var picture = Picture(n);
        var root = new GameObject("DrawObj" + n);
        var draw = root.AddComponent<DrawObject>();
        draw.penScale = picture.penScale;
        draw.difficulty = picture.difficulty;
        var image = new GameObject(picture.imageName);
        image.transform.SetParent(root.transform, worldPositionStays: false);
        image.AddComponent<SpriteRenderer>().sprite = picture.Sprite();
        var points = new GameObject(POINTS);
        points.transform.SetParent(root.transform, worldPositionStays: false);
        foreach (var (pen, position) in picture.CheckPoints())
        {
            var point = new GameObject(pen);
            point.transform.SetParent(points.transform, worldPositionStays: false);
            point.transform.localPosition = new Vector3(position, 0);
        }
        return root;
    }
}
