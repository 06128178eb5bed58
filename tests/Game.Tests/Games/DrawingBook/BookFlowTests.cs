/*
 * Follows one book through its whole life: two pages finished, both turned back, the first redrawn
 * badly, and the scene loaded again from saved settings. Values noted on the way, such as picture
 * numbers, the redrawn score and a stamp, are compared after the restart. The waits in Complete
 * and Settle matter, because each press needs the book at rest.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookFlowTests
{
    [Fact]
    public void TwoPagesBrowsedBackOneRedrawnAndAllStillThereAfterARestart()
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        var pictures = new List<int>();
        for (var page = 0; page < 2; page++)
        {
            // Noted before completing, since the newest page then gets another picture.
            pictures.Add(book.currentObjNum);
            Assert.True(BookPlay.InView(book.currentDrawObj!.transform.position));
            s.ColourAll();
            s.Complete();
            Assert.Equal(page + 1, book.currentPage);
            Assert.True(BookPlay.InView(book.book!.Paper(book.currentPage).front.position));
        }
        Assert.NotEqual(pictures[0], pictures[1]);

        s.PressPageButton("PrevButton");
        s.Settle();
        s.PressPageButton("PrevButton");
        s.Settle();
        Assert.Equal(0, book.currentPage);
        Assert.False(book.painterCanvas!.gameObject.activeSelf);
        Assert.True(book.redrawBtn!.activeSelf);
        var label = book.ScoreLabel(0);
        Assert.Equal("Score : 100", label.text);
        Assert.True(BookPlay.InView(label.transform.position));
        Assert.True(BookPlay.InView(book.book!.Paper(0).front.GetChild((int)GameViewController.EPageChild.StampList).position));

        s.PressPageButton("RedrawButton");
        s.StepUntil(() => book.isDrawStarted, 5f);
        // One dab: it may tick a neighbour of the same colour too, never most of the picture.
        var point = book.Points().First();
        s.ChoosePen(point.name);
        s.Stroke([point.position]);
        s.Complete();
        // Read back rather than fixed, because the number of points one dab ticks depends on the
        // picture.
        var redrawn = Settings.GetInt(GameViewController.SCORE_KEY + 0);
        Assert.InRange(redrawn, 1, 50);
        Assert.Equal(2, book.currentPage);
        Assert.True(book.currentDrawObj!.activeSelf);
        // The poor redraw must leave page 0 without a stamp, and this has to hold after the
        // restart too.
        Assert.Equal(-1, book.ShownStamp(0));
        var stamp1 = Settings.GetInt(GameViewController.PAGE_STAMP_KEY + 1);

        // Settings are reopened before the scene loads, so the new book can only show what was
        // really stored.
        s.fixture.ReopenSettings();
        s.fixture.host.LoadScene(InfinityDrawScene.NAME);
        s.fixture.StepSeconds(0.5f);
        // The variable must be set again, as the earlier book belonged to the scene just replaced.
        book = s.OpenBook();

        Assert.Equal(2, book.currentPage);
        Assert.Equal(3, book.book!.paperCount);
        // Pictures already given out stay given out across the restart.
        Assert.DoesNotContain(book.currentObjNum, pictures);
        s.PressPageButton("PrevButton");
        s.Settle();
        Assert.Equal("Score : 100", book.ScoreLabel(1).text);
        Assert.Equal(stamp1, book.ShownStamp(1));
        Assert.NotNull(SavedPicture.PaintedBounds(book.PagePainting(1)!));
        s.PressPageButton("PrevButton");
        s.Settle();
        Assert.Equal("Score : " + redrawn, book.ScoreLabel(0).text);
        Assert.Equal(-1, book.ShownStamp(0));
        Assert.Equal(pictures[0], Settings.GetInt(GameViewController.PAGE_OBJ_KEY + 0));
        Assert.Empty(s.fixture.errors);
    }
}
