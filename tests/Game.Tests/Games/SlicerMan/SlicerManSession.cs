using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>A live slicer-man scene driven as a child plays it: start, swipes across sketch books and thrown pens, home.</summary>
internal sealed class SlicerManSession : IDisposable
{
    /// <summary>Where the home's start button sits.</summary>
    public static readonly Vector2 startButton = new(640f, 150f);

    /// <summary>A swipe runs this far above and below the middle of what it cuts.</summary>
    private const float SWIPE_REACH = 110f;

    private const int SWIPE_STEPS = 4;

    /// <summary>A thrown pen this near the pair is cut first.</summary>
    private const float PEN_DANGER_X = 600f;

    private SlicerManSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public SlicerManGameManager manager => SlicerManGameManager.instance!;

    /// <summary>The enemies on the field, the boss among them.</summary>
    public IReadOnlyList<PaperManEnemy> enemies => Children(manager.enemyTransform!).Select(e => e.GetComponent<PaperManEnemy>()).OfType<PaperManEnemy>().ToList();

    /// <summary>The boss's pens in flight.</summary>
    public IReadOnlyList<Transform> thrownWeapons => Children(manager.bossWeaponTransform!).ToList();

    /// <summary>The scene's home screen after its first half second, the settings prepared first when asked.</summary>
    public static SlicerManSession Open(Action? prepare = null)
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(AppFixture.BOOT, engine => host = AppFixture.RecordHost(engine));
        prepare?.Invoke();
        fixture.host.LoadScene(SlicerManScene.NAME);
        fixture.StepSeconds(0.5f);
        return new SlicerManSession(fixture, host!);
    }

    /// <summary>Taps start.</summary>
    public void Start() => fixture.Tap(startButton.X, startButton.Y);

    /// <summary>Presses and lets go of the device's back key.</summary>
    public void PressBack()
    {
        fixture.engine.input.SetKey(KeyCode.Escape, true);
        fixture.Step();
        fixture.engine.input.SetKey(KeyCode.Escape, false);
        fixture.Step();
    }

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => fixture.StepUntil(condition, seconds);

    /// <summary>Waits out the walk-in: the pair stands in place and the finger is free.</summary>
    public void WaitForTheWalkIn() => StepUntil(() => !Util.GetInstance.IsNotTouched && manager.pairTransform!.localPosition.X == 0f, 8f);

    /// <summary>One downward swipe across a world point, where the camera shows it.</summary>
    public void SwipeAcross(Vector3 world)
    {
        var at = OnScreen(world);
        var from = at + new Vector2(-SWIPE_REACH / 3f, SWIPE_REACH);
        var to = at + new Vector2(SWIPE_REACH / 3f, -SWIPE_REACH);
        fixture.Press(from.X, from.Y);
        for (var i = 1; i <= SWIPE_STEPS; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)SWIPE_STEPS);
            fixture.Move(p.X, p.Y);
        }
        fixture.Release(to.X, to.Y);
    }

    /// <summary>Swipes across the sketch book of an enemy.</summary>
    public void Cut(PaperManEnemy enemy) => SwipeAcross(Book(enemy).position);

    /// <summary>An enemy's sketch book, the part a swipe cuts.</summary>
    public static Transform Book(PaperManEnemy enemy) => enemy.GetComponentInChildren<Sketchbook>()!.transform;

    /// <summary>
    /// Plays as a careful child: swipes the nearest living enemy or pen in view, until the condition holds. Fails after
    /// the seconds given.
    /// </summary>
    public void DefendUntil(Func<bool> condition, float seconds)
    {
        for (var frames = (int)(seconds * 60f); frames > 0 && !condition(); frames -= SWIPE_STEPS + 3)
        {
            if (NearestTarget() is { } target)
            {
                SwipeAcross(target);
            }
            else
            {
                fixture.Step(SWIPE_STEPS + 2);
            }
        }
        Assert.True(condition(), "still playing after " + seconds + " s");
    }

    /// <summary>
    /// A pen about to reach the pair; else the biggest part of the book (or a floating scrap of it) of the living man
    /// nearest the pair; else any pen in flight.
    /// </summary>
    private Vector3? NearestTarget()
    {
        var pens = thrownWeapons.Where(w => w.GetComponent<Sliceable>() is { enabled: true } && w.gameObject.activeSelf && InView(w.position))
            .Select(w => w.position).OrderBy(p => p.X).ToList();
        if (pens.Count > 0 && pens[0].X < PEN_DANGER_X)
        {
            return pens[0];
        }
        var book = enemies.Where(e => e.hp > 0f).OrderBy(e => e.transform.position.X)
            .Select(e => Scraps(e).Where(p => InView(p.middle)).OrderByDescending(p => p.area).Select(p => (Vector3?)p.middle).FirstOrDefault())
            .FirstOrDefault(p => p is not null);
        return book ?? (pens.Count > 0 ? pens[0] : null);
    }

    /// <summary>The parts of an enemy's book still to be cut: the book, or its floating scraps, with their middles and sizes.</summary>
    private static IEnumerable<(Vector3 middle, float area)> Scraps(PaperManEnemy enemy) =>
        enemy.GetComponentsInChildren<Sketchbook>().Select(b => b.GetComponent<Sliceable>()).OfType<Sliceable>().Where(b => b.enabled).Select(Measure);

    /// <summary>A scrap's picture is drawn about the book's centre, away from its own origin: its middle is its outline's.</summary>
    private static (Vector3 middle, float area) Measure(Sliceable part)
    {
        if (part.outline is not { Length: > 2 } outline)
        {
            return (part.transform.position, float.MaxValue);
        }
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }
        var middle = outline.Aggregate(Vector2.Zero, (sum, p) => sum + p) / outline.Length;
        return (part.transform.TransformPoint(new Vector3(middle, 0f)), MathF.Abs(area) / 2f);
    }

    /// <summary>A world point in design coordinates, where the camera shows it.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    /// <summary>Whether a world point is inside the camera's view, away from the edges a finger can hardly reach.</summary>
    public static bool InView(Vector3 world)
    {
        var p = OnScreen(world);
        return p.X >= 300f && p.X <= SlicerManScene.designSize.X - 15f && p.Y >= 20f && p.Y <= SlicerManScene.designSize.Y - 20f;
    }

    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    public void Dispose() => fixture.Dispose();
}
