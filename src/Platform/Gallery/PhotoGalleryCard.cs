using Pellowick.Content;
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Platform;

/// <summary>
/// The desktop gallery's card: a title, a close button, a page of picture thumbnails and arrows to the other pages. The
/// thumbnails are read off the main thread, one at a time so that only one large picture is held at once, and fill in as
/// they come; a file that cannot be opened shows as a struck-through picture and cannot be picked.
/// </summary>
public sealed class PhotoGalleryCard : Component
{
    /// <summary>The card's root object.</summary>
    public const string NAME = "PhotoGalleryCard";

    /// <summary>Thumbnails on a page: three rows of three.</summary>
    public const int PAGE_SIZE = COLUMNS * COLUMNS;

    private const int COLUMNS = 3;
    private const float CARD_WIDTH = 600f;
    private const float CARD_HEIGHT = 860f;
    private const int THUMB = 160;
    private const float THUMB_STEP = 180f;
    private const float GRID_CENTRE_Y = -10f;
    private const int ROUND_BUTTON = 88;
    private static readonly Color _ink = Color.FromBytes(74, 48, 36);

    private readonly List<ThumbnailLoad> _loading = [];
    private readonly HashSet<string> _pickable = [];
    private readonly HashSet<string> _refusalsLogged = [];
    private Task _lastRead = Task.CompletedTask;
    private CancellationTokenSource _pageShown = new();
    private IReadOnlyList<string> _files = [];
    private Action<string?>? _picked;
    private HostCard? _card;
    private RectTransform? _grid;
    private RectTransform? _back;
    private RectTransform? _next;
    private int _page;

    /// <summary>The page shown, from 0.</summary>
    public int page => _page;

    /// <summary>How many pages the pictures fill (at least one).</summary>
    public int pageCount => Math.Max(1, (_files.Count + PAGE_SIZE - 1) / PAGE_SIZE);

    /// <summary>Shows the card over the game; the callback gets the tapped picture's path, or null when the card is closed.</summary>
    public static PhotoGalleryCard Show(string title, IReadOnlyList<string> files, Action<string?> picked)
    {
        var root = new GameObject(NAME, typeof(RectTransform), typeof(Canvas));
        EngineObject.DontDestroyOnLoad(root);
        var card = root.AddComponent<HostCard>();
        card.closed = _ => picked(null);
        var gallery = root.AddComponent<PhotoGalleryCard>();
        gallery._files = files;
        gallery._picked = picked;
        gallery._card = card;
        gallery.Build(title);
        return gallery;
    }

    /// <summary>Turns to another page, if there is one.</summary>
    public void TurnPage(int by)
    {
        var to = Math.Clamp(_page + by, 0, pageCount - 1);
        if (to != _page)
        {
            _page = to;
            ShowPage();
        }
    }

    private void Build(string title)
    {
        var root = (RectTransform)transform;
        var backdrop = Child(root, "Backdrop", Vector2.Zero, new Vector2(2000f, 2000f));
        backdrop.gameObject.AddComponent<Image>().color = new Color(0.16f, 0.1f, 0.06f, 0.55f);
        Tappable(backdrop.gameObject, _card!.Dismiss);
        var panel = Child(root, "Card", Vector2.Zero, new Vector2(CARD_WIDTH, CARD_HEIGHT));
        panel.gameObject.AddComponent<Image>().sprite = HostCardArt.Card((int)CARD_WIDTH, (int)CARD_HEIGHT);
        // The card swallows taps between thumbnails, so they do not count as taps beside it.
        Tappable(panel.gameObject, () => { });
        Label(panel, "Title", title, new Vector2(-30f, CARD_HEIGHT / 2f - 70f), new Vector2(CARD_WIDTH - 160f, 80f));
        var close = RoundButton(panel, "Close", new Vector2(CARD_WIDTH / 2f - 70f, CARD_HEIGHT / 2f - 70f), PhotoGalleryArt.Close(ROUND_BUTTON));
        Tappable(close.gameObject, _card.Dismiss);
        _back = RoundButton(panel, "Back", new Vector2(-CARD_WIDTH / 2f + 90f, -CARD_HEIGHT / 2f + 80f), PhotoGalleryArt.Arrow(ROUND_BUTTON, pointsRight: false));
        Tappable(_back.gameObject, () => TurnPage(-1));
        _next = RoundButton(panel, "Next", new Vector2(CARD_WIDTH / 2f - 90f, -CARD_HEIGHT / 2f + 80f), PhotoGalleryArt.Arrow(ROUND_BUTTON, pointsRight: true));
        Tappable(_next.gameObject, () => TurnPage(1));
        _grid = Child(panel, "Grid", new Vector2(0f, GRID_CENTRE_Y), new Vector2(COLUMNS * THUMB_STEP, COLUMNS * THUMB_STEP));
        ShowPage();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        for (var i = _loading.Count - 1; i >= 0; i--)
        {
            if (_loading[i].reading.IsCompleted)
            {
                Show(_loading[i]);
                _loading.RemoveAt(i);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ForgetLoading();

    private void ShowPage()
    {
        foreach (var old in _grid!)
        {
            Destroy(old.gameObject);
        }
        ForgetLoading();
        var first = _page * PAGE_SIZE;
        for (var i = 0; i < PAGE_SIZE && first + i < _files.Count; i++)
        {
            var path = _files[first + i];
            var offset = new Vector2((i % COLUMNS - 1) * THUMB_STEP, (1 - i / COLUMNS) * THUMB_STEP);
            var thumb = Child(_grid, Path.GetFileName(path), offset, new Vector2(THUMB, THUMB));
            var image = thumb.gameObject.AddComponent<Image>();
            image.sprite = PhotoGalleryArt.Waiting(THUMB);
            Tappable(thumb.gameObject, () => Pick(path));
            _loading.Add(new ThumbnailLoad(path, image, ReadAfterTheOthers(path)));
        }
        _back!.gameObject.SetActive(_page > 0);
        _next!.gameObject.SetActive(_page < pageCount - 1);
    }

    private void Pick(string path)
    {
        // A picture still being read, or one that cannot be opened, is not picked.
        if (!_pickable.Contains(path))
        {
            return;
        }
        _card!.Close();
        _picked?.Invoke(path);
    }

    private void Show(ThumbnailLoad load)
    {
        var (picture, refusal) = load.reading.IsCompletedSuccessfully ? load.reading.Result : (null, load.reading.Exception?.InnerException?.Message);
        using (picture)
        {
            if (!load.image.IsAlive())
            {
                return;
            }
            if (picture is null)
            {
                load.image.sprite = PhotoGalleryArt.CantOpen(THUMB);
                if (_refusalsLogged.Add(load.path))
                {
                    Debug.LogWarning("Photo gallery: cannot open " + load.path + ": " + refusal + ".");
                }
                return;
            }
            load.image.sprite = ArtCanvas.PaintSprite("GalleryThumb " + Path.GetFileName(load.path), THUMB, THUMB, canvas => PhotoGalleryArt.Frame(canvas, THUMB, picture));
            _pickable.Add(load.path);
        }
    }

    private Task<(SKBitmap? Picture, string? Refusal)> ReadAfterTheOthers(string path)
    {
        var page = _pageShown.Token;
        var reading = _lastRead.ContinueWith(
            _ => page.IsCancellationRequested ? (null, null) : GalleryPicture.Thumbnail(path, THUMB),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        _lastRead = reading;
        return reading;
    }

    // Thumbnails of a page no longer shown are skipped if not begun, and dropped as they finish.
    private void ForgetLoading()
    {
        // A source without a timer holds nothing to dispose of.
        _pageShown.Cancel();
        _pageShown = new CancellationTokenSource();
        foreach (var load in _loading)
        {
            load.reading.ContinueWith(done => done.Result.Picture?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        _loading.Clear();
    }

    private static RectTransform RoundButton(RectTransform parent, string name, Vector2 offset, Sprite icon)
    {
        var button = Child(parent, name, offset, new Vector2(ROUND_BUTTON, ROUND_BUTTON));
        button.gameObject.AddComponent<Image>().sprite = icon;
        return button;
    }

    private static void Tappable(GameObject target, Action onTap) => target.AddComponent<Button>().onClick.AddListener(onTap);

    private static RectTransform Child(RectTransform parent, string name, Vector2 offset, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
        return rect;
    }

    private static void Label(RectTransform parent, string name, string words, Vector2 offset, Vector2 size)
    {
        var text = Child(parent, name, offset, size).gameObject.AddComponent<Text>();
        text.text = words;
        text.fontSize = 44f;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = _ink;
        text.raycastTarget = false;
    }
}
