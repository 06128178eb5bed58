using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The speaking picture book: the book glides in, grows and opens; a tap on a picture says its name and shows it as a
/// big word in a bright colour; the painting over the book is hidden while a word shows and cleared at every page turn.
/// A page's content is the first child of its paper's front or back holder.
/// </summary>
public sealed class SpeakingBookManager : Component
{
    /// <summary>Seconds one page takes to turn; the controls come back a second after a turn starts.</summary>
    public const float FLIP_SECONDS = 0.8f;

    private const float OPEN_WAIT = 1f;
    private const float OPEN_GLIDE = 1f;
    private const float CLICK_EFFECT_INTERVAL = 0.06f;
    private const float CONTROLS_WAIT = 1f;
    private const float WORD_FADE = 0.5f;
    private const float WORD_STAY = 2.5f;
    private const int WORD_COLOUR_MIN = 50;
    private const int WORD_COLOUR_END = 255;

    /// <summary>The book.</summary>
    public BookView? book;

    /// <summary>The page controls, hidden during page turns.</summary>
    public GameObject? etcPanel;

    /// <summary>The painting controls, hidden during page turns.</summary>
    public GameObject? drawPanel;

    private readonly TouchTrail _trail = new(CLICK_EFFECT_INTERVAL);

    /// <summary>A touch effect is being spawned.</summary>
    public bool isClicked => _trail.isClicked;

    /// <summary>The next touch effect.</summary>
    public int clickParticleNum => _trail.next;

    /// <summary>Touch effects, used in turn.</summary>
    public Particles[] clickParticles = [];

    /// <summary>The painting over the book.</summary>
    public RenderTexturePainter? paintCanvas;

    /// <summary>The big name word.</summary>
    public Text? nameTxt;

    /// <summary>The name sound playing now.</summary>
    public AudioSource? nameSnd;

    /// <summary>The name word's show-and-hide routine.</summary>
    public Coroutine? nameTxtCoroutine;

    /// <summary>Where the opened book stands in its parent.</summary>
    public Vector3 openPosition = Vector3.Zero;

    /// <summary>The opened book's scale.</summary>
    public Vector3 openScale = Vector3.One;

    // The paper the book shows or is turning to: the pages of a spread being uncovered must be shown as the turn begins.
    private int _paperInView;

    /// <summary>Plays a picture's spoken name, stopping the name playing before.</summary>
    public void SetAudioAndPlay(AudioSource audio)
    {
        if (nameSnd is not null && nameSnd.isPlaying)
        {
            nameSnd.Stop();
        }
        nameSnd = audio;
        audio.Play();
    }

    /// <summary>Shows a picture's name as the big word in a random bright colour; the painting hides until the word has gone.</summary>
    public void SetTextAndPlay(string text)
    {
        if (nameTxt is null)
        {
            return;
        }
        paintCanvas?.gameObject.SetActive(false);
        HideWord();
        nameTxt.color = Color.FromBytes(BrightChannel(), BrightChannel(), BrightChannel(), 0);
        nameTxt.text = text;
        StopWordRoutine();
        nameTxtCoroutine = StartCoroutine(CTextAction());
    }

    /// <summary>Turns one page forward (true) or back; nothing before the first spread or after the last.</summary>
    public void PageFlip(bool isRightFlip)
    {
        if (book is null)
        {
            return;
        }
        var c = book.currentPaper;
        if ((!isRightFlip && c <= 1) || (isRightFlip && c + 1 >= book.paperCount))
        {
            return;
        }
        paintCanvas?.ClearCanvas();
        HideWord();
        // A word cut short mid-fade would leave the fresh painting hidden until the next word.
        StopWordRoutine();
        paintCanvas?.gameObject.SetActive(true);
        etcPanel?.SetActive(false);
        drawPanel?.SetActive(false);
        if (isRightFlip)
        {
            book.FlipForward(FLIP_SECONDS);
        }
        else
        {
            book.FlipBack(FLIP_SECONDS);
        }
        StartCoroutine(CFlipAndSetActive());
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ScreenTools.OpenGameHome();
        if (book is not null)
        {
            _paperInView = book.currentPaper;
            book.flipStarted += paper => _paperInView = paper;
            book.flipEnded += paper => _paperInView = paper;
        }
        StartCoroutine(CBookMoveAction());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetMouseButton(0) && clickParticles.Length > 0 && isClicked)
        {
            return;
        }
        _trail.Follow(this, clickParticles, () => Util.GetInstance.GetTouchLocalPosition(transform));
        ShowNearPages();
    }

    private IEnumerator CBookMoveAction()
    {
        yield return new WaitForSeconds(OPEN_WAIT);
        if (book is null)
        {
            yield break;
        }
        SetPage(1, front: true, shown: true);
        book.transform.TweenLocalMove(openPosition, OPEN_GLIDE).SetEase(Ease.Linear);
        book.transform.TweenScale(openScale, OPEN_GLIDE).SetEase(Ease.Linear);
        book.FlipForward(FLIP_SECONDS);
        yield return new WaitForSeconds(CONTROLS_WAIT);
        drawPanel?.SetActive(true);
        etcPanel?.SetActive(true);
    }

    private IEnumerator CTextAction()
    {
        var word = nameTxt!;
        FadeWord(word, 1f);
        yield return new WaitForSeconds(WORD_STAY);
        FadeWord(word, 0f).OnComplete(() => paintCanvas?.gameObject.SetActive(true));
    }

    private IEnumerator CFlipAndSetActive()
    {
        yield return new WaitForSeconds(CONTROLS_WAIT);
        etcPanel?.SetActive(true);
        drawPanel?.SetActive(true);
    }

    private static byte BrightChannel() => (byte)Engine.Random.Range(WORD_COLOUR_MIN, WORD_COLOUR_END);

    private static Tween FadeWord(Text word, float alpha) =>
        Tweens.To(() => word.color.a, a => word.color = word.color.WithAlpha(a), alpha, WORD_FADE).SetTarget(word);

    private void HideWord()
    {
        if (nameTxt is null)
        {
            return;
        }
        Tweens.Kill(nameTxt);
        nameTxt.color = nameTxt.color.WithAlpha(0f);
    }

    private void StopWordRoutine()
    {
        if (nameTxtCoroutine is not null)
        {
            StopCoroutine(nameTxtCoroutine);
            nameTxtCoroutine = null;
        }
    }

    /// <summary>Only the pages near the spread in view are shown; the rest stay hidden.</summary>
    private void ShowNearPages()
    {
        if (book is null)
        {
            return;
        }
        var c = _paperInView;
        var count = book.paperCount;
        if (c > 2)
        {
            SetPage(c - 2, front: true, shown: false);
            SetPage(c - 3, front: false, shown: false);
        }
        if (c < count - 3)
        {
            SetPage(c + 3, front: true, shown: false);
            SetPage(c + 2, front: false, shown: false);
        }
        if (c >= 2 && c < count)
        {
            SetPage(c, front: true, shown: true);
            SetPage(c - 1, front: false, shown: true);
            SetPage(c - 1, front: true, shown: true);
            SetPage(c - 2, front: false, shown: true);
        }
    }

    private void SetPage(int paper, bool front, bool shown)
    {
        if (book is null || paper < 0 || paper >= book.paperCount)
        {
            return;
        }
        var holder = front ? book.Paper(paper).front : book.Paper(paper).back;
        if (holder.childCount > 0)
        {
            holder.GetChild(0).gameObject.SetActive(shown);
        }
    }
}
