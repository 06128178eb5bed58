/*
 * Checks turning, finishing and redrawing pages at the edges of the drawing book. BookPlay stores
 * finished pages before the scene opens, so with n stored pages the indices 0 to n-1 are finished
 * and n is the newest, still to be drawn. Each test then presses real buttons, waits for the book
 * to rest, and compares the live book with the stored settings.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookBrowseTests
{
    [Fact]
    public void NoTurnBeforeTheFirstPageOrPastTheNewest()
    {
        using var s = BookPlay.WithPages(1);
        var book = s.OpenBook();

        // The book opens on the newest page, index 1, so there is nothing further to turn to.
        s.PressPageButton("NextButton");
        Assert.False(book.book!.isFlipping);
        Assert.Equal(1, book.currentPage);

        s.PressPageButton("PrevButton");
        s.Settle();
        // The first press has reached page 0, so this one must not start a flip.
        s.PressPageButton("PrevButton");
        Assert.False(book.book.isFlipping);
        Assert.Equal(0, book.currentPage);
    }

    [Fact]
    public void The349thPageStartsANewRoundOfAllPictures()
    {
        // Storing this many pages marks each picture as given out, which leaves none for the next
        // page.
        using var s = BookPlay.WithPages(GameViewController.DRAW_OBJ_TOTAL_CNT);
        var book = s.OpenBook();

        Assert.NotNull(book.currentDrawObj);
        var given = Enumerable.Range(0, GameViewController.DRAW_OBJ_TOTAL_CNT).Where(n => Settings.GetInt(GameViewController.DRAW_OBJ_NUM_KEY + n) == 1).ToList();
        // The old marks must have been cleared, with only the new page's picture marked again.
        Assert.Equal([book.currentObjNum], given);
        Assert.Equal(GameViewController.DRAW_OBJ_TOTAL_CNT + 1, book.book!.paperCount);
        Assert.Equal(GameViewController.DRAW_OBJ_TOTAL_CNT, book.currentPage);
    }

    [Fact]
    public void ASecondCompleteDoesNotFinishThePageAgain()
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        s.ColourAll();

        s.Tap(BookPlay.completeButton);
        // Comes with no wait after the first tap, so it lands while the page is already being
        // finished.
        s.Tap(BookPlay.completeButton);
        s.StepUntil(() => book.isDrawStarted && !book.book!.isFlipping, 12f);

        Assert.Equal(1, GameViewController.drawPage);
        Assert.Equal(100, Settings.GetInt(GameViewController.SCORE_KEY + 0));
        Assert.NotNull(SavedPicture.PaintedBounds(SavedPicture.FromBase64(Settings.GetString(GameViewController.DRAW_TEXTURE_KEY + 0))!));
        // A second finish would have written a score for page 1 and added a third paper.
        Assert.False(Settings.HasKey(GameViewController.SCORE_KEY + 1));
        Assert.Equal(2, book.book!.paperCount);
    }

    [Fact]
    public void CompleteOnAFinishedPageBeingLookedAtChangesNothing()
    {
        using var s = BookPlay.WithPages(2);
        var book = s.OpenBook();
        s.PressPageButton("PrevButton");
        s.Settle();
        // Remembered as stored text, so even a re-encoded painting would show as a change.
        var painting = Settings.GetString(GameViewController.DRAW_TEXTURE_KEY + 1);

        s.Tap(BookPlay.completeButton);
        // Leaves time for a wrongly started finish to save, score or turn the page before the
        // checks.
        s.fixture.StepSeconds(3f);

        Assert.Equal(painting, Settings.GetString(GameViewController.DRAW_TEXTURE_KEY + 1));
        Assert.Equal(80, Settings.GetInt(GameViewController.SCORE_KEY + 1));
        Assert.Equal(2, GameViewController.drawPage);
        Assert.Equal(1, book.currentPage);
        Assert.Equal("Score : 80", book.ScoreLabel(1).text);
    }

    [Fact]
    public void BackToTheNewestPagePointsAlreadyTickedDoNotCountAgain()
    {
        using var s = BookPlay.WithPages(1);
        var book = s.OpenBook();
        s.ColourAll();
        s.PressPageButton("PrevButton");
        s.Settle();

        s.PressPageButton("NextEndButton");
        s.Settle();
        Assert.True(book.painterCanvas!.gameObject.activeSelf);
        // Strokes over the points already ticked before leaving as well; counting them twice would
        // spoil the score of 100.
        s.ColourAll();
        s.Complete();

        Assert.Equal(100, Settings.GetInt(GameViewController.SCORE_KEY + 1));
        Assert.Equal("Score : 100", book.ScoreLabel(1).text);
    }

    [Fact]
    public void ARedrawKeepsItsPictureAndReturnsToTheNewestPage()
    {
        // Runs after the pages are stored and so replaces page 0's picture 0 with 5, a number the
        // test can recognise.
        using var s = BookPlay.WithPages(1, () => Settings.SetInt(GameViewController.PAGE_OBJ_KEY + 0, 5));
        var book = s.OpenBook();
        s.PressPageButton("PrevButton");
        s.Settle();

        s.PressPageButton("RedrawButton");
        s.StepUntil(() => book.isDrawStarted, 5f);
        Assert.Null(SavedPicture.PaintedBounds(book.PagePainting(0)!));
        // While redrawing, the picture in use is prevDrawObj; currentDrawObj stays reserved for
        // the newest page.
        Assert.Equal(DrawObjectName(5), book.prevDrawObj!.transform.GetChild(0).name);
        s.ColourAll();
        s.Complete();

        Assert.Equal(5, Settings.GetInt(GameViewController.PAGE_OBJ_KEY + 0));
        // A redraw replaces the score of 80 with 100 but adds no page.
        Assert.Equal(1, GameViewController.drawPage);
        Assert.Equal(100, Settings.GetInt(GameViewController.SCORE_KEY + 0));
        Assert.Equal(1, book.currentPage);
        Assert.True(book.currentDrawObj!.activeSelf);
        // The redraw's strokes must not have ticked points on the newest page's own picture.
        Assert.All(book.Points(), p => Assert.True(p.gameObject.activeSelf));
    }

    private static string DrawObjectName(int n) => Content.DrawObjectCatalog.ImageName(n);
}
