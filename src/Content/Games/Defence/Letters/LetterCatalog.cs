using Pellowick.Engine;
using Pellowick.Game;
using static Pellowick.Game.HangulDrawController;

namespace Pellowick.Content;

/// <summary>
/// Registers the two letter sets of the letter warriors: templates at Prefabs/Letters/Hangul and Prefabs/Letters/English
/// whose children are the letter objects in set order (hidden), and each letter's glyph at Images/Effect/letter.
/// A letter object is named by its letter and holds the children of <see cref="EDrawObjChild"/> in order; it is made
/// for a parent in board units (as the board's DrawObjTransform), its check points and guide in board units about its centre.
/// </summary>
public static class LetterCatalog
{
    /// <summary>The Korean set's template path.</summary>
    public const string HANGUL_SET_PATH = "Prefabs/Letters/Hangul";

    /// <summary>The English set's template path.</summary>
    public const string ENGLISH_SET_PATH = "Prefabs/Letters/English";

    /// <summary>How near a touch must come to a stroke point to count it, by kind (board units).</summary>
    public const float HANGUL_REACH = 20f;

    /// <summary>The English letters' reach.</summary>
    public const float ENGLISH_REACH = 28f;

    /// <summary>How near a touch must come to an outside point to count it.</summary>
    public const float FAIL_REACH = 8f;

    /// <summary>How large the word picture shows on the board when the board scales it up (board units).</summary>
    public const float BOARD_PICTURE = 600f;

    /// <summary>How tall the word picture stands on a fighter's page (book units) once the letter rides on it.</summary>
    public const float PAGE_PICTURE = 76f;

    /// <summary>The scale the board gives the word picture at a success, by kind.</summary>
    public static readonly float[] shownPictureScale = [55f, 100f];

    /// <summary>The letter's height scale on a fighter's sketch book, as the board puts it there.</summary>
    public const float BOOK_LETTER_SCALE = 0.007f;

    /// <summary>
    /// The letter object's own scale: the board shows the picture at 55 (100) times its size and the fighter's book holds
    /// the letter at 0.007, so one letter unit is this share of a board unit; the guide and the check points are scaled
    /// back to board units.
    /// </summary>
    public const float LETTER_SCALE = BOARD_PICTURE * BOOK_LETTER_SCALE / PAGE_PICTURE;

    /// <summary>The hit effects scale the letter's glyph by these, by kind; the glyph is sized so both show it alike.</summary>
    public static readonly float[] effectScale = [60f, 45f];

    /// <summary>How wide the glyph shows in a hit effect (world units).</summary>
    public const float EFFECT_GLYPH = 48f;

    // The fallback voice until the letters' spoken clips are wired by their texts.
    private const int GUIDE_ORDER = 0;
    private const int PICTURE_ORDER = 1;

    private static readonly string[] _pens = ["Red", "Orange", "Green", "Blue", "Purple", "Pink", "Emerald", "SkyBlue", "Indigo", "Yellow"];

    private static readonly Lazy<LetterShape>[][] _shapes =
    [
        [.. LetterDefinitions.hangul.Select(e => new Lazy<LetterShape>(() => new LetterShape(e.strokes)))],
        [.. LetterDefinitions.english.Select(e => new Lazy<LetterShape>(() => new LetterShape(e.strokes)))],
    ];

    /// <summary>Registers both sets and every glyph not registered yet; nothing is painted until it is loaded.</summary>
    public static void Register(GameEngine engine)
    {
        foreach (var kind in Enum.GetValues<EGameKind>())
        {
            var path = SetPath(kind);
            if (!engine.assets.Contains(path))
            {
                engine.assets.RegisterTemplate(path, () => BuildSet(kind));
            }
            for (var i = 0; i < Count(kind); i++)
            {
                var (k, n) = (kind, i);
                var effect = Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, Name(kind, i));
                if (!engine.assets.Contains(effect))
                {
                    engine.assets.Register(effect, () => ArtCache.Resized(Glyph(k, n), LetterArt.GLYPH_SIZE * effectScale[(int)k] / EFFECT_GLYPH));
                }
            }
        }
    }

    /// <summary>The template path of a set.</summary>
    public static string SetPath(EGameKind kind) => kind == EGameKind.Hangul ? HANGUL_SET_PATH : ENGLISH_SET_PATH;

    /// <summary>How many letters a set has.</summary>
    public static int Count(EGameKind kind) => Entries(kind).Length;

    /// <summary>The letter at a place of its set.</summary>
    public static string Name(EGameKind kind, int index) => Entries(kind)[index].letter;

    /// <summary>The reach of a tracing on a set's letters.</summary>
    public static float Reach(EGameKind kind) => kind == EGameKind.Hangul ? HANGUL_REACH : ENGLISH_REACH;

    /// <summary>A letter's strokes in writing order on the board (board units about the letter's centre, y up).</summary>
    public static IReadOnlyList<IReadOnlyList<Vector2>> Strokes(EGameKind kind, int index) => Shape(kind, index).strokes;

    /// <summary>The letter's bold glyph, one unit a pixel.</summary>
    internal static Sprite Glyph(EGameKind kind, int index) => LetterArt.Glyph(Name(kind, index), Shape(kind, index), Pen(index));

    private static LetterEntry[] Entries(EGameKind kind) => kind == EGameKind.Hangul ? LetterDefinitions.hangul : LetterDefinitions.english;

    private static LetterShape Shape(EGameKind kind, int index) => _shapes[(int)kind][index].Value;

    private static string Pen(int index) => _pens[index % _pens.Length];

    private static GameObject BuildSet(EGameKind kind)
    {
        var set = new GameObject(kind.ToString());
        for (var i = 0; i < Count(kind); i++)
        {
            var letter = BuildLetter(kind, i);
            letter.transform.SetParent(set.transform, worldPositionStays: false);
            letter.SetActive(false);
        }
        return set;
    }

    private static GameObject BuildLetter(EGameKind kind, int index)
    {
        var entry = Entries(kind)[index];
        var shape = Shape(kind, index);
        var root = new GameObject(entry.letter);
        root.transform.localScale = new Vector3(LETTER_SCALE, LETTER_SCALE, 1f);
        var info = root.AddComponent<LetterInfo>();
        (info.letterName, info.spokenName, info.word, info.kind) = (entry.letter, entry.spokenName, entry.word, kind);

        Sprite(root, EDrawObjChild.SmallImg, Glyph(kind, index), PICTURE_ORDER).SetActive(false);
        var guide = Sprite(root, EDrawObjChild.TextCanvas, LetterArt.Guide(entry.letter, shape, Pen(index), Reach(kind)), GUIDE_ORDER);
        ToBoardUnits(guide);
        var success = ToBoardUnits(Child(root, EDrawObjChild.CheckToSuccessArea));
        foreach (var (stroke, position) in shape.SuccessPoints())
        {
            Point(success, (stroke + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), position);
        }
        var fail = ToBoardUnits(Child(root, EDrawObjChild.CheckToFailArea));
        foreach (var position in shape.FailPoints(Reach(kind), FAIL_REACH))
        {
            Point(fail, "Out", position);
        }
        var side = BOARD_PICTURE / (shownPictureScale[(int)kind] * LETTER_SCALE);
        var picture = Sprite(root, EDrawObjChild.OriginImg, ArtCache.Resized(WordPicture.Sprite(entry.picture), WordPicture.SIZE / side), PICTURE_ORDER);
        // Shown, but at no size: the board scales it up at a success, and the enemies' books scale it to their page.
        picture.transform.localScale = Vector3.Zero;
        var language = kind == EGameKind.Hangul ? SpeechLanguage.Korean : SpeechLanguage.English;
        Voice(root, EDrawObjChild.WordSnd, entry.word, language);
        Voice(root, EDrawObjChild.BaseSnd, entry.spokenName, language);
        return root;
    }

    private static GameObject Child(GameObject root, EDrawObjChild child) => WorldBuild.Child(root.transform, child.ToString());

    private static GameObject Sprite(GameObject root, EDrawObjChild child, Sprite sprite, int order) =>
        WorldBuild.Sprite(root.transform, child.ToString(), Vector2.Zero, sprite, order);

    private static Transform ToBoardUnits(GameObject container)
    {
        container.transform.localScale = new Vector3(1f / LETTER_SCALE, 1f / LETTER_SCALE, 1f);
        return container.transform;
    }

    private static void Point(Transform area, string name, Vector2 position) => WorldBuild.Child(area, name, position);

    private static void Voice(GameObject root, EDrawObjChild child, string text, SpeechLanguage language)
    {
        var source = Child(root, child).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = SpokenClips.VOLUME;
        source.clip = SpokenClips.Clip(text, language);
    }
}
