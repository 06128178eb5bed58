/*
 * Colours the first page completely and finishes it, expecting page 1, a stored score of 100 and
 * no errors.
 */
namespace Pellowick.Game.Tests.DrawingBook;

public class BookSmokeTests
{
    [Fact]
    public void Opens()
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        s.ColourAll();
        s.Complete();
        Assert.Equal(1, GameViewController.drawPage);
        Assert.Equal(100, Engine.Settings.GetInt("Score0"));
        Assert.Empty(s.fixture.errors);
    }
}
