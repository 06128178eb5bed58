/*
 * Checks how the book loads stored paintings: only a few stay decoded however long the book is,
 * and a damaged one neither stops the book nor fills the log. Both tests store finished pages
 * first, then turn to the ends of the book so that pages are loaded and dropped.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookPagesTests
{
    [Fact]
    public void OnlyThePagesNearTheOneShownHoldTheirPainting()
    {
        using var s = BookPlay.WithPages(40);
        var book = s.OpenBook();
        // Papers without children are skipped first, because PagePainting looks up a child of the
        // front.
        int Decoded() => Enumerable.Range(0, book.book!.paperCount).Count(i => book.book.Paper(i).front.childCount > 0 && book.PagePainting(i) is not null);
        Assert.True(Decoded() <= 2, Decoded() + " paintings decoded at start");

        s.PressPageButton("PrevFirstButton");
        s.Settle();

        // The limit depends on KEPT_PAPERS and not on the book's length: a value of 3 would allow
        // 8 out of 41 papers.
        Assert.True(Decoded() <= 2 * GameViewController.KEPT_PAPERS + 2, Decoded() + " paintings kept after turning to the first page");
        Assert.NotNull(SavedPicture.PaintedBounds(book.PagePainting(0)!));
        Assert.Equal("Score : 80", book.ScoreLabel(0).text);
        Assert.Equal(0, book.ShownStamp(0));
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void AnUnreadablePageIsLoggedOnceAndShowsBlank()
    {
        using var s = BookPlay.WithPages(6, () =>
        {
            // Fails as Base64, while the next entry decodes but holds no image, so both ways of
            // failing are covered.
            Settings.SetString(GameViewController.DRAW_TEXTURE_KEY + 1, "not a picture at all!");
            Settings.SetString(GameViewController.DRAW_TEXTURE_KEY + 2, Convert.ToBase64String("no PNG here"u8.ToArray()));
        });
        var book = s.OpenBook();

        // Two round trips bring the bad pages near twice, which would log them again if the
        // failure were not remembered.
        for (var i = 0; i < 2; i++)
        {
            s.PressPageButton("PrevFirstButton");
            s.Settle();
            s.PressPageButton("NextEndButton");
            s.Settle();
        }

        Assert.Single(s.fixture.errors, e => e.Contains("page 1 "));
        Assert.Single(s.fixture.errors, e => e.Contains("page 2 "));
        s.PressPageButton("PrevFirstButton");
        s.Settle();
        s.PressPageButton("NextButton");
        s.Settle();
        Assert.Null(book.PagePainting(1));
        Assert.Equal("Score : 80", book.ScoreLabel(1).text);
        s.PressPageButton("NextEndButton");
        s.Settle();
        s.ColourAll();
        s.Complete();
        // The six stored pages plus the one just finished: the unreadable ones do not block
        // drawing.
        Assert.Equal(7, GameViewController.drawPage);
    }
}
