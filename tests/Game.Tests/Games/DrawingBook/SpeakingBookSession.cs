using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>A live speaking book played as a child does: open it, tap pictures, paint, turn pages with the arrows.</summary>
internal sealed class SpeakingBookSession : IDisposable
{
    /// <summary>Seconds from the scene's start until the book is open and its controls are shown.</summary>
    public const float OPENED = 2.2f;

    private SpeakingBookSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public SpeakingBookManager manager => EngineObject.FindObjectOfType<SpeakingBookManager>()!;

    public BookView book => manager.book!;

    public Text word => manager.nameTxt!;

    public GameObject painting => manager.paintCanvas!.gameObject;

    /// <summary>The scene just started, in the language given ("Korean" or "English").</summary>
    public static SpeakingBookSession Start(string language = "English")
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(AppFixture.BOOT, engine => host = AppFixture.RecordHost(engine));
        Settings.SetString(Util.LANGUAGE_KEY, language);
        fixture.host.LoadScene(SpeakingBookScene.NAME);
        fixture.Step();
        return new SpeakingBookSession(fixture, host!);
    }

    /// <summary>The scene with its book open at the first spread.</summary>
    public static SpeakingBookSession Opened(string language = "English")
    {
        var s = Start(language);
        s.fixture.StepSeconds(OPENED);
        return s;
    }

    /// <summary>The picture of that subject on the spread in view.</summary>
    public SpeakingBookPicture Picture(string subject) =>
        book.GetComponentsInChildren<SpeakingBookPicture>().Single(p => p.name == subject);

    /// <summary>Where the camera shows a world point, in design coordinates.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.main!.WorldToDesignPoint(world);

    /// <summary>Taps a picture where the camera shows it.</summary>
    public void TapPicture(string subject)
    {
        var at = OnScreen(Picture(subject).transform.position);
        fixture.Tap(at.X, at.Y);
    }

    public void TapNext() => fixture.Tap(SpeakingBookScene.nextAt.X, SpeakingBookScene.nextAt.Y);

    public void TapPrevious() => fixture.Tap(SpeakingBookScene.previousAt.X, SpeakingBookScene.previousAt.Y);

    /// <summary>Turns a page with an arrow and waits for the controls to come back.</summary>
    public void Turn(bool forward)
    {
        if (forward)
        {
            TapNext();
        }
        else
        {
            TapPrevious();
        }
        fixture.StepSeconds(1.1f);
    }

    /// <summary>A short crayon stroke on the spread, away from the pictures.</summary>
    public void PaintStroke(Vector2 from) => fixture.Drag(from, from + new Vector2(60f, 0f), 6);

    /// <summary>The painted pixels in the painting.</summary>
    public int PaintedPixels()
    {
        var rt = manager.paintCanvas!.m_rt!;
        var count = 0;
        for (var y = 0; y < rt.height; y += 2)
        {
            for (var x = 0; x < rt.width; x += 2)
            {
                if (rt.GetPixel(x, y).a > 0.1f)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>True when the page content of a paper's side is shown.</summary>
    public bool PageShown(int paper, bool front)
    {
        var holder = front ? book.Paper(paper).front : book.Paper(paper).back;
        return holder.childCount > 0 && holder.GetChild(0).gameObject.activeSelf;
    }

    public void Dispose() => fixture.Dispose();
}
