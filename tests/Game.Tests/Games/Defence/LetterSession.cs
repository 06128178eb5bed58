using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

/// <summary>
/// A live letter warrior scene over a small letter set: every letter has <see cref="STROKE_POINTS"/> stroke points in a
/// row across the paper's middle, <see cref="SPACING"/> board units apart, and <see cref="OUTSIDE_POINTS"/> points
/// outside the strokes in a row above them.
/// </summary>
internal sealed class LetterSession : IDisposable
{
    public const int STROKE_POINTS = 12;
    public const int OUTSIDE_POINTS = 6;
    public const float SPACING = 30f;
    private const float OUTSIDE_Y = 150f;
    // The letter's own scale, its point containers scaled back to board units, as the letter sets are made.
    private const float LETTER_SCALE = 0.05f;
    private static readonly string[] _hangul = ["ㄱ", "ㄴ", "ㄷ"];
    private static readonly string[] _english = ["A", "B", "C"];

    private LetterSession(SceneFixture fixture) => this.fixture = fixture;

    public SceneFixture fixture { get; }

    public DefenceGameManager manager => DefenceGameManager.instance!;

    public HangulDrawController board => manager.hangulDrawController!;

    public IReadOnlyList<Actor> fighters => board.actorFactoryTransform!.GetComponentsInChildren<Actor>();

    public IReadOnlyList<Enemy> enemies => manager.enemyFactory!.GetComponentsInChildren<Enemy>();

    public Castle playerCastle => manager.castleList[0].GetComponent<Castle>()!;

    public Castle enemyCastle => manager.castleList[1].GetComponent<Castle>()!;

    public Transform strokePoints => board.currentDrawObj!.transform.GetChild((int)HangulDrawController.EDrawObjChild.CheckToSuccessArea);

    public Transform outsidePoints => board.currentDrawObj!.transform.GetChild((int)HangulDrawController.EDrawObjChild.CheckToFailArea);

    /// <summary>The scene's home screen after half a second, over the small letter set (or the build's own sets when asked).</summary>
    public static LetterSession Open(string scene, bool buildLetters = false)
    {
        var fixture = AppFixture.Start(AppFixture.BOOT, engine =>
        {
            AppFixture.RecordHost(engine);
            if (!buildLetters)
            {
                engine.assets.RegisterTemplate(LetterCatalog.HANGUL_SET_PATH, () => Set("Hangul", _hangul));
                engine.assets.RegisterTemplate(LetterCatalog.ENGLISH_SET_PATH, () => Set("English", _english));
            }
        });
        fixture.host.LoadScene(scene);
        fixture.StepSeconds(0.5f);
        return new LetterSession(fixture);
    }

    /// <summary>Taps start and waits until the first letter is there to trace.</summary>
    public void Start()
    {
        fixture.Tap(DefenceHomeBuilder.startButtonCentre.X, DefenceHomeBuilder.startButtonCentre.Y);
        fixture.StepSeconds(3.2f);
        WaitForLetter();
    }

    /// <summary>A quiet field: no enemies come and the enemy castle stands however often it is hit.</summary>
    public void QuietField()
    {
        manager.enemyFactory!.StopEnemyFactory();
        enemyCastle.hp = 1e9f;
    }

    public void WaitForLetter() => fixture.StepUntil(() => board.isDrawStarted && board.currentDrawObj is not null, 5f);

    /// <summary>One stroke over the stroke points from the first to the last (all of them by default), shifted by the offset in board units.</summary>
    public void Trace(int first = 0, int last = STROKE_POINTS - 1, float offsetY = 0f)
    {
        var path = Enumerable.Range(first, last - first + 1).Select(i => OnScreen(strokePoints.GetChild(i), offsetY)).ToList();
        fixture.Press(path[0].X, path[0].Y);
        foreach (var p in path.Skip(1))
        {
            fixture.Move(p.X, p.Y);
        }
        fixture.Release(path[^1].X, path[^1].Y);
    }

    /// <summary>Taps that many of the outside points.</summary>
    public void TouchOutside(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var p = OnScreen(outsidePoints.GetChild(i), 0f);
            fixture.Tap(p.X, p.Y);
        }
    }

    /// <summary>Touches every stroke point of the letter, whatever its shape, and waits for its fighter; returns it.</summary>
    public Actor CompleteALetter()
    {
        WaitForLetter();
        var before = fighters.Count;
        foreach (var point in strokePoints.Cast<Transform>().ToList())
        {
            var p = OnScreen(point, 0f);
            fixture.Tap(p.X, p.Y);
        }
        fixture.StepUntil(() => fighters.Count > before, 5f);
        fixture.Step(2);
        return fighters[^1];
    }

    /// <summary>A world point in design coordinates, where the camera shows it.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    public void Dispose() => fixture.Dispose();

    /// <summary>A point on the screen, moved up by the offset in board units (the point container's units).</summary>
    private static Vector2 OnScreen(Transform point, float offsetY) =>
        OnScreen(point.parent!.TransformPoint(point.localPosition + new Vector3(0f, offsetY, 0f)));

    private static GameObject Set(string name, string[] letters)
    {
        var set = new GameObject(name);
        foreach (var letterName in letters)
        {
            var letter = Child(set.transform, letterName);
            letter.localScale = new Vector3(LETTER_SCALE, LETTER_SCALE, 1f);
            letter.gameObject.SetActive(false);
            foreach (var part in new[] { "SmallImg", "TextCanvas" })
            {
                Child(letter, part).gameObject.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(4, 4));
            }
            var strokes = Area(letter, "CheckToSuccessArea");
            for (var i = 0; i < STROKE_POINTS; i++)
            {
                Child(strokes, "Point" + i).localPosition = new Vector3((i - (STROKE_POINTS - 1) / 2f) * SPACING, 0f, 0f);
            }
            var outside = Area(letter, "CheckToFailArea");
            for (var i = 0; i < OUTSIDE_POINTS; i++)
            {
                Child(outside, "Point" + i).localPosition = new Vector3((i - (OUTSIDE_POINTS - 1) / 2f) * 2f * SPACING, OUTSIDE_Y, 0f);
            }
            var picture = Child(letter, "OriginImg");
            picture.gameObject.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(4, 4));
            picture.gameObject.SetActive(false);
            foreach (var sound in new[] { "WordSnd", "BaseSnd" })
            {
                var source = Child(letter, sound).gameObject.AddComponent<AudioSource>();
                source.playOnAwake = false;
                source.clip = AudioClip.Create(letterName + sound, new float[1000], 1, 1000);
            }
        }
        return set;
    }

    /// <summary>A point container whose points lie in board units.</summary>
    private static Transform Area(Transform letter, string name)
    {
        var area = Child(letter, name);
        area.localScale = new Vector3(1f / LETTER_SCALE, 1f / LETTER_SCALE, 1f);
        return area;
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        return child.transform;
    }
}
