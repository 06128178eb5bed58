using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The book's papers and their pages, put on lazily and freed out of view, and browsing them.</summary>
public sealed partial class GameViewController
{
    /// <summary>Seconds of a page turn the game asks for without a duration of its own.</summary>
    public const float AUTO_FLIP_SECONDS = 0.6f;

    /// <summary>Papers further than this from the page shown give their painting back.</summary>
    public const int KEPT_PAPERS = 3;

    /// <summary>Where the score label of a finished page stands, and its scale.</summary>
    public static readonly Vector3 scoreTxtPlace = new(13f, 231f, 0f);

    /// <summary>The score label's scale on a finished page.</summary>
    public static readonly Vector3 scoreTxtScale = new(1f, 0.5f, 1f);

    /// <summary>Where the score label waits, unseen, on a page not finished.</summary>
    public static readonly Vector3 scoreTxtHidden = new(-95.4f, 179f, 0f);

    // Going through many pages at once, the turns together take about this long, so "first page" never keeps a child waiting.
    private const int FULL_SPEED_TURNS = 12;
    private const float MANY_TURNS_SECONDS = 3f;

    private readonly HashSet<int> _filledPapers = [];
    private readonly HashSet<int> _unreadablePages = [];

    /// <summary>Turns back one page; nothing on the first page or while the book turns.</summary>
    public void PrevPage()
    {
        if (book is null || currentPage == 0 || !isSettled)
        {
            return;
        }
        Browse(currentPage - 1, forward: false);
    }

    /// <summary>Turns forward one page; nothing on the page being drawn or while the book turns.</summary>
    public void NextPage()
    {
        if (book is null || currentPage >= drawPage || !isSettled)
        {
            return;
        }
        Browse(currentPage + 1, forward: true);
    }

    /// <summary>Hides or shows what belongs to the page being drawn as the book reaches the page t.</summary>
    public IEnumerator CPageUpdate(int t)
    {
        _busy++;
        if (t != drawPage)
        {
            // At once, not after the turn's first part: left showing, the painting would float over the turning page.
            painterCanvas?.gameObject.SetActive(false);
            currentDrawObj?.SetActive(false);
            yield return new WaitForSeconds(0.4f);
            yield return new WaitForSeconds(0.35f);
            Show(true, redrawBtn, prevFirstBtn, nextEndBtn);
        }
        else
        {
            Show(false, redrawBtn);
            yield return new WaitForSeconds(0.6f);
            painterCanvas?.gameObject.SetActive(true);
            currentDrawObj?.SetActive(true);
            Show(true, prevFirstBtn, nextEndBtn);
        }
        _busy--;
    }

    /// <summary>Turns back to the first page.</summary>
    public void PageFisrtMove()
    {
        if (book is null || currentPage == 0 || !isSettled)
        {
            return;
        }
        StartCoroutine(CPageFirstMove());
    }

    /// <summary>Turns forward to the page being drawn, its picture and painting as they were.</summary>
    public void PageEndMove()
    {
        if (book is null || currentPage == drawPage || !isSettled)
        {
            return;
        }
        StartCoroutine(CPageEndMove());
    }

    /// <summary>Every page back to the first, quickly.</summary>
    public IEnumerator CPageFirstMove()
    {
        _busy++;
        painterCanvas?.gameObject.SetActive(false);
        currentDrawObj?.SetActive(false);
        ShowPageButtons(false);
        yield return CTurnTo(0, 0.25f, 0.26f);
        ShowPageButtons(true);
        _busy--;
    }

    /// <summary>
    /// Every page forward to the one being drawn. The picture comes back with the points already ticked still ticked and
    /// the painting kept, so drawing over them again does not count them twice.
    /// </summary>
    public IEnumerator CPageEndMove()
    {
        _busy++;
        ShowPageButtons(false);
        yield return CTurnTo(drawPage, 0.2f, 0.205f);
        Show(true, prevBtn, nextBtn, prevFirstBtn, nextEndBtn);
        currentDrawObj?.SetActive(true);
        painterCanvas?.gameObject.SetActive(true);
        isDrawStarted = true;
        _busy--;
    }

    /// <summary>A paper's front (the page) and back are made when the paper first comes into view; a finished page gets its painting, score and stamp.</summary>
    public void PutPageOn(BookPaper paper)
    {
        MakeSides(paper);
        _filledPapers.Add(paper.index);
        if (paper.index < drawPage)
        {
            ShowStoredPage(paper.index);
        }
        else
        {
            BlankPage(paper.index);
        }
    }

    /// <summary>The papers for every finished page and the one being drawn, the book open on the latter.</summary>
    private void OpenBook()
    {
        if (book is null)
        {
            return;
        }
        while (book.paperCount < drawPage + 1)
        {
            book.AddPaper();
        }
        book.contentNeeded += PutPageOn;
        book.flipEnded += FreeFarPages;
        book.SetCurrentPaper(drawPage);
        book.RefreshPages();
    }

    private void Browse(int target, bool forward)
    {
        Show(false, prevFirstBtn, nextEndBtn, redrawBtn);
        StartCoroutine(CPageUpdate(target));
        if (forward)
        {
            book!.FlipForward(AUTO_FLIP_SECONDS);
        }
        else
        {
            book!.FlipBack(AUTO_FLIP_SECONDS);
        }
    }

    /// <summary>Turns page by page to the target, each turn over its seconds and a pause; many pages turn faster, together a few seconds.</summary>
    private IEnumerator CTurnTo(int target, float seconds, float pause)
    {
        var turns = Math.Abs(target - currentPage);
        if (turns > FULL_SPEED_TURNS)
        {
            (seconds, pause) = (MANY_TURNS_SECONDS / turns, MANY_TURNS_SECONDS / turns);
        }
        while (book is not null && currentPage != target)
        {
            var turned = currentPage < target ? book.FlipForward(seconds) : book.FlipBack(seconds);
            if (!turned)
            {
                yield break;
            }
            yield return new WaitUntil(() => !book.isFlipping);
            yield return new WaitForSeconds(pause - seconds);
        }
    }

    /// <summary>The fronts two papers away stay hidden; the shown page's front shows while the book is at rest.</summary>
    private void KeepNeighboursHidden()
    {
        if (book is null || book.paperCount == 0)
        {
            return;
        }
        var c = currentPage;
        if (c > 1)
        {
            book.Paper(c - 2).front.gameObject.SetActive(false);
        }
        if (c < book.paperCount - 2)
        {
            book.Paper(c + 2).front.gameObject.SetActive(false);
        }
        if (!book.isFlipping)
        {
            book.Paper(c).front.gameObject.SetActive(true);
        }
    }

    /// <summary>Papers well out of view give their painting back and are filled again when they return.</summary>
    private void FreeFarPages(int c)
    {
        foreach (var index in _filledPapers.Where(i => Math.Abs(i - c) > KEPT_PAPERS).ToList())
        {
            if (PageImage(index) is { } image)
            {
                image.sprite = null;
            }
            _filledPapers.Remove(index);
            book!.ForgetContent(index);
        }
    }

    private void MakeSides(BookPaper paper)
    {
        if (paper.front.childCount == 0 && pageTemplate is not null)
        {
            foreach (var part in pageTemplate.transform.Cast<Transform>().ToList())
            {
                Instantiate(part.gameObject, paper.front).SetActive(true);
            }
        }
        if (paper.back.childCount == 0 && backTemplate is not null)
        {
            foreach (var part in backTemplate.transform.Cast<Transform>().ToList())
            {
                Instantiate(part.gameObject, paper.back).SetActive(true);
            }
        }
    }

    /// <summary>A finished page from the store: its painting (blank, logged once, when unreadable), its score label and its stamp.</summary>
    private void ShowStoredPage(int page)
    {
        SetPagePicture(page, StoredPainting(page));
        if (ScoreLabel(page) is { } label)
        {
            label.text = Settings.GetString(PAGE_SCORE_KEY + page);
            label.transform.localScale = scoreTxtScale;
            label.transform.localPosition = scoreTxtPlace;
        }
        ShowStamp(page, Settings.GetInt(SCORE_KEY + page) > STAMP_SCORE ? Settings.GetInt(PAGE_STAMP_KEY + page) : -1);
    }

    private void BlankPage(int page)
    {
        SetPagePicture(page, null);
        if (ScoreLabel(page) is { } label)
        {
            label.transform.localScale = Vector3.Zero;
            label.transform.localPosition = scoreTxtHidden;
        }
        ShowStamp(page, -1);
    }

    private Texture2D? StoredPainting(int page)
    {
        var text = Settings.GetString(DRAW_TEXTURE_KEY + page);
        if (text.Length == 0 || _unreadablePages.Contains(page))
        {
            return null;
        }
        if (SavedPicture.FromBase64(text) is { } painting)
        {
            return painting;
        }
        _unreadablePages.Add(page);
        Debug.LogError("Drawing book: the painting of page " + page + " cannot be read; the page stays blank.");
        return null;
    }

    private void SetPagePicture(int page, Texture2D? painting)
    {
        if (PageImage(page) is { } image)
        {
            image.sprite = painting is null ? null : Sprite.Create(painting, pagePixelsPerUnit);
        }
    }

    private void ShowStamp(int page, int shown)
    {
        if (PagePart(page, EPageChild.StampList) is not { } stamps)
        {
            return;
        }
        for (var i = 0; i < stamps.childCount; i++)
        {
            stamps.GetChild(i).gameObject.SetActive(i == shown);
        }
    }

    private Transform? PagePart(int page, EPageChild part)
    {
        if (book is null || page < 0 || page >= book.paperCount)
        {
            return null;
        }
        var front = book.Paper(page).front;
        return (int)part < front.childCount ? front.GetChild((int)part) : null;
    }

    private SpriteRenderer? PageImage(int page) => PagePart(page, EPageChild.Page)?.GetComponent<SpriteRenderer>();

    private GlyphLabel? ScoreLabel(int page) => PagePart(page, EPageChild.ScoreTxt)?.GetComponent<GlyphLabel>();

    private void ShowPageButtons(bool shown) => Show(shown, prevBtn, nextBtn, redrawBtn, prevFirstBtn, nextEndBtn);

    private static void Show(bool shown, params GameObject?[] objects)
    {
        foreach (var o in objects)
        {
            o?.SetActive(shown);
        }
    }
}
