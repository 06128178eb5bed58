using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// Three plain letters a set until the full alphabets are registered: straight strokes, a pale guide with numbered
/// starts, points along the strokes and a ring outside, the bank's voice for the sounds. Registered only where no set is.
/// </summary>
public static class LetterPlaceholders
{
    // A letter unit in board units: the word picture, grown 55 or 100 times, about fills the paper.
    private const float LETTER_SCALE = 0.05f;
    private const float POINT_SPACING = 25f;
    private const float RING_RADIUS = 260f;
    private const int RING_POINTS = 10;
    private const int GUIDE_PIXELS = 440;
    private const int BOOK_PIXELS = 190;
    private const int SMALL_ORDER = 1;
    private const int GUIDE_ORDER = 2;
    private const int PICTURE_ORDER = 3;
    private const float EFFECT_PIXELS_PER_UNIT = 150f;

    // Strokes in board units about the letter's centre, y up, in writing order.
    private static readonly (string name, string pen, Vector2[][] strokes)[] _hangul =
    [
        ("ㄱ", "Blue", [[new(-150f, 150f), new(150f, 150f), new(150f, -170f)]]),
        ("ㄴ", "Green", [[new(-150f, 170f), new(-150f, -150f), new(170f, -150f)]]),
        ("ㅣ", "Red", [[new(0f, 180f), new(0f, -180f)]]),
    ];

    private static readonly (string name, string pen, Vector2[][] strokes)[] _english =
    [
        ("L", "Blue", [[new(-120f, 180f), new(-120f, -170f), new(140f, -170f)]]),
        ("T", "Green", [[new(-150f, 170f), new(150f, 170f)], [new(0f, 170f), new(0f, -180f)]]),
        ("I", "Red", [[new(0f, 180f), new(0f, -180f)]]),
    ];

    /// <summary>Registers the two sets and the letters' effect pictures where none are registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        Set(engine, LetterBoardBuilder.HANGUL_SET_PATH, _hangul, 240);
        Set(engine, LetterBoardBuilder.ENGLISH_SET_PATH, _english, 130);
    }

    private static void Set(GameEngine engine, string path, (string name, string pen, Vector2[][] strokes)[] letters, int picturePixels)
    {
        if (engine.assets.Contains(path))
        {
            return;
        }
        engine.assets.RegisterTemplate(path, () =>
        {
            var set = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
            foreach (var letter in letters)
            {
                var made = Letter(letter.name, letter.pen, letter.strokes, picturePixels);
                made.transform.SetParent(set.transform, worldPositionStays: false);
                made.SetActive(false);
            }
            return set;
        });
        foreach (var letter in letters)
        {
            var effect = Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, letter.name);
            if (!engine.assets.Contains(effect))
            {
                // The letter games grow their hit effects 60 and 100 times: the picture is small to match.
                engine.assets.Register(effect, () => ArtCache.Resized(Drawing(letter.name + "Effect", letter.strokes, letter.pen, 96, solid: true, numbered: false), EFFECT_PIXELS_PER_UNIT));
            }
        }
    }

    private static GameObject Letter(string name, string pen, Vector2[][] strokes, int picturePixels)
    {
        var letter = new GameObject(name);
        letter.transform.localScale = new Vector3(LETTER_SCALE, LETTER_SCALE, 1f);
        Sprite(letter.transform, "SmallImg", Drawing(name + "Small", strokes, pen, BOOK_PIXELS, solid: true, numbered: false), 1f, SMALL_ORDER).SetActive(false);
        Sprite(letter.transform, "TextCanvas", Drawing(name + "Guide", strokes, pen, GUIDE_PIXELS, solid: false, numbered: true), 1f / LETTER_SCALE, GUIDE_ORDER);
        var onStrokes = Points(letter.transform, "CheckToSuccessArea");
        foreach (var stroke in strokes)
        {
            foreach (var at in Along(stroke))
            {
                Point(onStrokes, at);
            }
        }
        var outside = Points(letter.transform, "CheckToFailArea");
        for (var i = 0; i < RING_POINTS; i++)
        {
            var angle = i * MathF.Tau / RING_POINTS;
            Point(outside, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RING_RADIUS);
        }
        // Shown at no size: the board grows it at a success, a book's carrier to its page.
        Sprite(letter.transform, "OriginImg", Drawing(name + "Picture", strokes, pen, picturePixels, solid: true, numbered: false), 0f, PICTURE_ORDER);
        Voice(letter.transform, "WordSnd", "SpeechSuccess");
        Voice(letter.transform, "BaseSnd", "BubbleSnd");
        return letter;
    }

    private static GameObject Sprite(Transform parent, string name, Sprite sprite, float scale, int order)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        child.transform.localScale = new Vector3(scale, scale, 1f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return child;
    }

    /// <summary>A point container at the letter's origin, scaled so its points lie in board units.</summary>
    private static Transform Points(Transform letter, string name)
    {
        var area = new GameObject(name);
        area.transform.SetParent(letter, worldPositionStays: false);
        area.transform.localScale = new Vector3(1f / LETTER_SCALE, 1f / LETTER_SCALE, 1f);
        return area.transform;
    }

    private static void Point(Transform area, Vector2 at)
    {
        var point = new GameObject("Point" + area.childCount);
        point.transform.SetParent(area, worldPositionStays: false);
        point.transform.localPosition = new Vector3(at, 0f);
    }

    private static IEnumerable<Vector2> Along(Vector2[] stroke)
    {
        yield return stroke[0];
        for (var i = 1; i < stroke.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Round(Vector2.Distance(stroke[i - 1], stroke[i]) / POINT_SPACING));
            for (var s = 1; s <= steps; s++)
            {
                yield return Vector2.Lerp(stroke[i - 1], stroke[i], s / (float)steps);
            }
        }
    }

    private static void Voice(Transform letter, string name, string sound)
    {
        var child = new GameObject(name);
        child.transform.SetParent(letter, worldPositionStays: false);
        var source = child.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = Resources.Load<AudioClip>(SoundBank.PATH_PREFIX + sound);
    }

    /// <summary>The strokes on a square picture of that many pixels spanning 440 board units: solid in the pen, or a pale guide with numbered starts.</summary>
    private static Sprite Drawing(string key, Vector2[][] strokes, string pen, int pixels, bool solid, bool numbered) =>
        ArtCache.Sprite("Letter" + key, pixels, pixels, canvas =>
        {
            var k = pixels / 440f;
            SKPoint At(Vector2 p) => new(pixels / 2f + p.X * k, pixels / 2f - p.Y * k);
            var colour = Palette.pens[pen];
            using var line = ArtBrushes.Stroke(solid ? colour : ArtBrushes.Lighter(colour, 0.65f), 56f * k);
            line.StrokeCap = SKStrokeCap.Round;
            foreach (var stroke in strokes)
            {
                for (var i = 1; i < stroke.Length; i++)
                {
                    canvas.DrawLine(At(stroke[i - 1]), At(stroke[i]), line);
                }
            }
            if (!numbered)
            {
                return;
            }
            using var start = ArtBrushes.Fill(colour);
            using var ink = ArtBrushes.Fill(SKColors.White);
            for (var i = 0; i < strokes.Length; i++)
            {
                var p = At(strokes[i][0]);
                canvas.DrawCircle(p, 22f * k, start);
                // The stroke's number as that many dots: no font is needed.
                for (var d = 0; d <= i; d++)
                {
                    canvas.DrawCircle(p.X + (d - i / 2f) * 12f * k, p.Y, 4f * k, ink);
                }
            }
        });
}
