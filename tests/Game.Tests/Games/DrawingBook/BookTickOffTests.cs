using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookTickOffTests
{
    public static TheoryData<string, bool, float, bool> cases => new()
    {
        // What the child does near one check point: with its colour or another, how far off, with the eraser on or not.
        { "right colour in range", true, 12f, false },
        { "other colour", false, 0f, false },
        { "out of range", true, 24f, false },
        { "erase switch on still ticks", true, 0f, true },
    };

    [Theory]
    [MemberData(nameof(cases))]
    public void APointIsTickedByItsColourWithin18(string what, bool rightColour, float offset, bool erasing)
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        var point = book.Points()[0];
        s.ChoosePen(rightColour ? point.name : DrawingToolsUi.penColours.First(c => c != point.name));
        if (erasing)
        {
            s.Tap(BookPlay.eraserToggle);
            Assert.True(book.painterCanvas!.isErase);
        }
        var ticked = rightColour && offset < GameViewController.SUCCESS_RANGE;

        s.Stroke([point.position + new Vector3(offset, 0f, 0f)]);

        Assert.True(ticked == !point.gameObject.activeSelf, what);
        // Neighbours of the point may be reached too; every tick is one point put out.
        Assert.Equal(book.Points().Count(p => !p.gameObject.activeSelf), book.successCnt);
    }

    [Fact]
    public void APointIsTickedOnlyOnce()
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        var point = book.Points()[0];
        s.ChoosePen(point.name);

        s.Stroke([point.position, point.position + new Vector3(30f, 0f, 0f), point.position]);
        s.Stroke([point.position]);

        Assert.False(point.gameObject.activeSelf);
        Assert.Equal(book.Points().Count(p => !p.gameObject.activeSelf), book.successCnt);
    }
}
