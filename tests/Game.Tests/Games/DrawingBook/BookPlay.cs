using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>The drawing book played as a child plays it: open it, pick pens, colour over the picture, press the buttons.</summary>
internal static class BookPlay
{
    public const float PEN_Y = 40f;
    public static readonly Vector2 eraserToggle = new(64f, InfinityDrawBookLayout.TOOL_ROW_Y);
    public static readonly Vector2 completeButton = new(650f, InfinityDrawBookLayout.TOOL_ROW_Y);

    public static GameViewController Book(this InfinityDrawSession s) => EngineObject.FindObjectOfType<GameViewController>(includeInactive: true)!;

    /// <summary>The lobby is left for the book (as the lobby's start does), and the first picture has faded in.</summary>
    public static GameViewController OpenBook(this InfinityDrawSession s)
    {
        s.manager.homeMode!.SetActive(false);
        s.manager.gameDrawMode!.SetActive(true);
        var book = s.Book();
        s.StepUntil(() => book.isDrawStarted, 5f);
        return book;
    }

    /// <summary>A session on a book with finished pages stored, each painted in a block of colour, with its score, stamp and picture.</summary>
    public static InfinityDrawSession WithPages(int pages, Action? more = null) => InfinityDrawSession.Open(() =>
    {
        StorePages(pages);
        more?.Invoke();
    });

    /// <summary>Every picture but one given out already, so the next page gets that one.</summary>
    public static void OnlyPictureLeft(int picture)
    {
        for (var n = 0; n < GameViewController.DRAW_OBJ_TOTAL_CNT; n++)
        {
            Settings.SetInt(GameViewController.DRAW_OBJ_NUM_KEY + n, n == picture ? 0 : 1);
        }
    }

    public static void StorePages(int pages)
    {
        var painting = Painting(Color.FromBytes(48, 110, 220));
        for (var i = 0; i < pages; i++)
        {
            Settings.SetString(GameViewController.DRAW_TEXTURE_KEY + i, painting);
            Settings.SetString(GameViewController.PAGE_SCORE_KEY + i, "Score : 80");
            Settings.SetInt(GameViewController.SCORE_KEY + i, 80);
            Settings.SetInt(GameViewController.PAGE_STAMP_KEY + i, i % GameViewController.STAMP_CHILD_CNT);
            Settings.SetInt(GameViewController.PAGE_OBJ_KEY + i, i % GameViewController.DRAW_OBJ_TOTAL_CNT);
            Settings.SetInt(GameViewController.DRAW_OBJ_NUM_KEY + i % GameViewController.DRAW_OBJ_TOTAL_CNT, 1);
        }
        Settings.SetInt(GameViewController.DRAW_PAGE_KEY, pages);
        Settings.Save();
    }

    /// <summary>A page painting as the book stores it: a block of colour in the middle.</summary>
    public static string Painting(Color colour)
    {
        var (width, height) = InfinityDrawBookLayout.canvasPixels;
        var painting = new Texture2D(width, height);
        for (var y = height / 3; y < 2 * height / 3; y++)
        {
            for (var x = width / 4; x < 3 * width / 4; x++)
            {
                painting.SetPixel(x, y, colour);
            }
        }
        painting.Apply();
        return Convert.ToBase64String(ImageCodec.EncodePng(painting));
    }

    /// <summary>The check points of the picture being drawn on (the redrawn one while redrawing).</summary>
    public static List<Transform> Points(this GameViewController book)
    {
        var picture = book.currentDrawObj is { activeSelf: true } ? book.currentDrawObj : book.prevDrawObj!;
        return [.. picture.transform.GetChild(1).Cast<Transform>()];
    }

    /// <summary>Presses the crayon of that colour.</summary>
    public static void ChoosePen(this InfinityDrawSession s, string colour)
    {
        var pen = Array.IndexOf(DrawingToolsUi.penColours, colour);
        s.fixture.Tap(22.5f + pen * 45f, PEN_Y);
        s.fixture.Step(2);
    }

    /// <summary>One stroke through the points, in screen positions computed from the picture's transform.</summary>
    public static void Stroke(this InfinityDrawSession s, IEnumerable<Vector3> worldPoints)
    {
        var path = worldPoints.Select(InfinityDrawSession.OnScreen).ToList();
        s.fixture.Press(path[0].X, path[0].Y);
        foreach (var p in path.Skip(1))
        {
            s.fixture.Move(p.X, p.Y);
        }
        s.fixture.Release(path[^1].X, path[^1].Y);
    }

    /// <summary>Colours over every check point of the picture, each colour with its own pen.</summary>
    public static void ColourAll(this InfinityDrawSession s)
    {
        foreach (var colour in s.Book().Points().GroupBy(p => p.name))
        {
            s.ChoosePen(colour.Key);
            s.Stroke(colour.Select(p => p.position));
        }
    }

    /// <summary>Presses on points one by one, with their pens, until that many are ticked.</summary>
    public static void Tick(this InfinityDrawSession s, int count)
    {
        var book = s.Book();
        foreach (var point in book.Points().OrderBy(p => p.name))
        {
            if (book.successCnt >= count)
            {
                break;
            }
            if (!point.gameObject.activeSelf)
            {
                continue;
            }
            if (book.currentPaintColor != point.name)
            {
                s.ChoosePen(point.name);
            }
            s.Stroke([point.position]);
        }
        Assert.Equal(count, book.successCnt);
    }

    public static void Tap(this InfinityDrawSession s, Vector2 at) => s.fixture.Tap(at.X, at.Y);

    /// <summary>Presses a page button by its object name ("PrevButton", "NextEndButton", ...).</summary>
    public static void PressPageButton(this InfinityDrawSession s, string name)
    {
        var (_, _, y) = InfinityDrawBookLayout.pageButtons.Single(b => b.name == name);
        s.fixture.Tap(InfinityDrawBookLayout.PAGE_BUTTON_X, y);
    }

    /// <summary>Presses complete and waits until the book rests with drawing allowed again.</summary>
    public static void Complete(this InfinityDrawSession s)
    {
        s.Tap(completeButton);
        var book = s.Book();
        s.StepUntil(() => book.isDrawStarted && !book.book!.isFlipping, 12f);
    }

    /// <summary>Waits for the book to rest after its turns, with the page buttons back.</summary>
    public static void Settle(this InfinityDrawSession s)
    {
        var book = s.Book();
        s.StepUntil(() => !book.book!.isFlipping && book.prevFirstBtn!.activeSelf && book.nextEndBtn!.activeSelf, 12f);
        s.fixture.Step();
    }

    /// <summary>The painting shown on a page, or null while it shows none.</summary>
    public static Texture2D? PagePainting(this GameViewController book, int page) =>
        book.book!.Paper(page).front.GetChild((int)GameViewController.EPageChild.Page).GetComponent<SpriteRenderer>()!.sprite?.texture;

    public static GlyphLabel ScoreLabel(this GameViewController book, int page) =>
        book.book!.Paper(page).front.GetChild((int)GameViewController.EPageChild.ScoreTxt).GetComponent<GlyphLabel>()!;

    /// <summary>The stamp shown on a page, or −1.</summary>
    public static int ShownStamp(this GameViewController book, int page)
    {
        var stamps = book.book!.Paper(page).front.GetChild((int)GameViewController.EPageChild.StampList);
        return Enumerable.Range(0, stamps.childCount).Where(i => stamps.GetChild(i).gameObject.activeSelf).DefaultIfEmpty(-1).Single();
    }

    /// <summary>Whether a world point is inside the camera's view.</summary>
    public static bool InView(Vector3 world)
    {
        var p = InfinityDrawSession.OnScreen(world);
        return p.X >= 0f && p.X <= InfinityDrawScene.designSize.X && p.Y >= 0f && p.Y <= InfinityDrawScene.designSize.Y;
    }
}
