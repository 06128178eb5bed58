using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The card of the child's saved drawings in the pictures folder: big thumbnails, newest first, a page at a time; a tap
/// shows one picture large, a tap on it goes back. Pictures are decoded in the background, so the card opens at once
/// however many there are, each thumbnail showing its frame until its picture has come.
/// </summary>
public sealed class MyPicturesCard : Component
{
    /// <summary>Thumbnails on a page: two rows of three.</summary>
    public const int PAGE_SIZE = COLUMNS * ROWS;

    /// <summary>The card's size.</summary>
    public static readonly Vector2 size = new(920f, 740f);

    private const int COLUMNS = 3;
    private const int ROWS = 2;
    private const int THUMB = 230;
    private const float THUMB_STEP = 260f;
    private const float PICTURE_MARGIN = 26f;
    private const int VIEW_PIXELS = 1024;
    private const int ARROW = 96;
    private static readonly Vector2 _gridCentre = new(size.X / 2f, 378f);
    private static readonly Vector2 _viewSize = new(size.X - 80f, 560f);

    private readonly List<Thumbnail> _thumbnails = [];
    private IReadOnlyList<string> _files = [];
    private Popup? _popup;
    private RectTransform? _back;
    private RectTransform? _next;
    private Text? _title;
    private Text? _pageLabel;
    private GameObject? _empty;
    private GameObject? _viewer;
    private RawImage? _viewed;
    private string? _viewedPath;
    private Task<Texture2D?>? _viewLoading;
    private int _page;

    /// <summary>The pictures listed when the card opened, newest first.</summary>
    public IReadOnlyList<string> files => _files;

    /// <summary>The page shown, from 0.</summary>
    public int page => _page;

    /// <summary>How many pages the pictures fill (at least one).</summary>
    public int pageCount => Math.Max(1, (_files.Count + PAGE_SIZE - 1) / PAGE_SIZE);

    /// <summary>The picture shown large, or null while the thumbnails show.</summary>
    public string? viewedPath => _viewer is { activeSelf: true } ? _viewedPath : null;

    /// <summary>Builds the card, hidden, as a popup of the parent centred on a point.</summary>
    public static MyPicturesCard Build(Transform parent, string name, Vector2 at)
    {
        var card = PopupCards.Card(parent, name, at, size, out var popup);
        popup.isBlackLayerPositionChanged = true;
        popup.popupBlackLayerPosition = at;
        var pictures = card.gameObject.AddComponent<MyPicturesCard>();
        pictures._popup = popup;
        pictures.Lay(card);
        return pictures;
    }

    /// <summary>Lists the pictures folder and opens on the first page, titled in the game's language.</summary>
    public void Open()
    {
        // The language is read now: a scene's switches are not loaded yet while it is built.
        _title!.text = Strings.MyPictures.Title[Util.GetInstance.language];
        _files = GameEngine.Current.services.pictureFolder?.List() ?? [];
        _page = 0;
        CloseView();
        ShowPage();
        _popup?.Open();
    }

    /// <summary>Closes the card; its pictures are let go.</summary>
    public void Close()
    {
        CloseView();
        foreach (var thumbnail in _thumbnails)
        {
            thumbnail.Clear();
        }
        _popup?.Close();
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

    /// <summary>Shows the picture of a place on the page large.</summary>
    public void View(int place)
    {
        var thumbnail = _thumbnails[place];
        if (thumbnail.path is not { } path || GameEngine.Current.services.pictureFolder is not { } folder)
        {
            return;
        }
        _viewedPath = path;
        _viewer!.SetActive(true);
        // The thumbnail stands in, enlarged, until the large picture has been decoded.
        Show(_viewed!, thumbnail.picture.texture, _viewSize);
        _viewLoading = folder.LoadAsync(path, VIEW_PIXELS);
    }

    /// <summary>Back from the large picture to the thumbnails.</summary>
    public void CloseView()
    {
        _viewLoading = null;
        _viewedPath = null;
        _viewer?.SetActive(false);
        if (_viewed is not null)
        {
            _viewed.texture = null;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        foreach (var thumbnail in _thumbnails)
        {
            thumbnail.TakeLoaded();
        }
        if (_viewLoading is { IsCompleted: true } loading)
        {
            _viewLoading = null;
            if (loading.Result is { } large)
            {
                Show(_viewed!, large, _viewSize);
            }
        }
    }

    private void ShowPage()
    {
        var folder = GameEngine.Current.services.pictureFolder;
        var first = _page * PAGE_SIZE;
        for (var i = 0; i < _thumbnails.Count; i++)
        {
            var path = first + i < _files.Count ? _files[first + i] : null;
            _thumbnails[i].Load(path, folder);
        }
        _back!.gameObject.SetActive(_page > 0);
        _next!.gameObject.SetActive(_page < pageCount - 1);
        _pageLabel!.text = _files.Count > PAGE_SIZE ? _page + 1 + " / " + pageCount : "";
        _empty!.SetActive(_files.Count == 0);
    }

    private void Lay(RectTransform card)
    {
        _title = PopupCards.Label(card, "Title", size.Y - 64f, 44f);
        var grid = UiBuild.Rect(card, "Grid", _gridCentre, new Vector2(COLUMNS * THUMB_STEP, ROWS * THUMB_STEP));
        for (var i = 0; i < PAGE_SIZE; i++)
        {
            var centre = new Vector2((i % COLUMNS + 0.5f) * THUMB_STEP, (ROWS - i / COLUMNS - 0.5f) * THUMB_STEP);
            var place = i;
            var frame = UiBuild.PictureButton(grid, "Thumb" + i, centre, Frame(THUMB), () => View(place));
            var picture = UiBuild.Rect(frame.transform, "Picture", new Vector2(THUMB, THUMB) / 2f, Vector2.Zero).gameObject.AddComponent<RawImage>();
            picture.raycastTarget = false;
            _thumbnails.Add(new Thumbnail(frame.gameObject, picture));
        }
        _empty = UiBuild.Picture(card, "Empty", _gridCentre, Frame(THUMB)).gameObject;
        _back = UiBuild.PictureButton(card, "Back", new Vector2(110f, 70f), PhotoGalleryArt.Arrow(ARROW, pointsRight: false), () => TurnPage(-1)).transform as RectTransform;
        _next = UiBuild.PictureButton(card, "Next", new Vector2(size.X - 110f, 70f), PhotoGalleryArt.Arrow(ARROW, pointsRight: true), () => TurnPage(1)).transform as RectTransform;
        _pageLabel = PopupCards.Label(card, "Page", 70f, 34f);
        LayViewer(card);
        UiBuild.PictureButton(card, "CloseButton", new Vector2(size.X - 30f, size.Y - 30f), UiArt.RoundButton("Close"), Close);
    }

    /// <summary>The large picture over the thumbnails, on the card's own colour; a tap anywhere on it goes back.</summary>
    private void LayViewer(RectTransform card)
    {
        var viewer = UiBuild.PictureButton(card, "Viewer", size / 2f, UiArt.Card((int)size.X, (int)size.Y), CloseView);
        _viewer = viewer.gameObject;
        _viewed = UiBuild.Rect(viewer.transform, "Picture", new Vector2(size.X / 2f, 340f), Vector2.Zero).gameObject.AddComponent<RawImage>();
        _viewed.raycastTarget = false;
        _viewer.SetActive(false);
    }

    /// <summary>The texture fitted whole into the box, its shape kept; nothing shown without one.</summary>
    private static void Show(RawImage image, Texture? texture, Vector2 box)
    {
        image.texture = texture;
        image.enabled = texture is not null;
        if (texture is not null)
        {
            var scale = Math.Min(box.X / texture.width, box.Y / texture.height);
            image.rectTransform.sizeDelta = new Vector2(texture.width * scale, texture.height * scale);
        }
    }

    private static Sprite Frame(int pixels) => ArtCache.Sprite("MyPicturesFrame" + pixels, pixels, pixels, canvas => PhotoGalleryArt.Frame(canvas, pixels, null));

    /// <summary>One place on the page: its frame, the picture in it and the decode on its way.</summary>
    private sealed class Thumbnail(GameObject frame, RawImage picture)
    {
        private Task<Texture2D?>? _loading;

        public RawImage picture { get; } = picture;

        public string? path { get; private set; }

        public void Load(string? file, IPictureFolder? folder)
        {
            Clear();
            path = file;
            frame.SetActive(file is not null);
            if (file is not null && folder is not null)
            {
                _loading = folder.LoadAsync(file, THUMB - (int)(2 * PICTURE_MARGIN));
            }
        }

        /// <summary>Shows the decoded picture once it has come; a decode for another page is dropped.</summary>
        public void TakeLoaded()
        {
            if (_loading is { IsCompleted: true } loading)
            {
                _loading = null;
                Show(picture, loading.Result, new Vector2(THUMB - 2 * PICTURE_MARGIN, THUMB - 2 * PICTURE_MARGIN));
            }
        }

        public void Clear()
        {
            _loading = null;
            path = null;
            Show(picture, null, Vector2.Zero);
        }
    }
}
