/*
 * Checks how a book view queues flips, asks for page content and draws a turning paper. The tests
 * build a book through the fixture, ask for flips or set the paper, step frames, and compare the
 * current paper, the events raised or the names and sizes of what is drawn. A flip of a given
 * length takes that many seconds at 60 frames each, and flips asked during a turn wait their turn.
 */
using static Pellowick.Engine.Tests.Books.BookFixture;

namespace Pellowick.Engine.Tests.Books;

public class BookViewTests
{
    /// <summary>
    /// Six frames, short enough to run several flips in a test.
    /// </summary>
    private const float QUICK = 0.1f;

    /// <summary>
    /// Columns are the paper count, the starting paper, the flips asked, the answer to each and the
    /// final paper. In the "FBB" row the book starts at 1: F will lead to 2, so both B flips fit
    /// and end at 0, though from 1 alone a second B would be refused.
    /// </summary>
    public static TheoryData<int, int, string, bool[], int> Flips => new()
    {
        // F forward, B back, each asked at once and queued; limits count the flips already waiting.
        { 4, 0, "FF", [true, true], 2 },
        { 4, 0, "FFFF", [true, true, true, false], 3 },
        { 4, 2, "BBB", [true, true, false], 0 },
        { 4, 0, "B", [false], 0 },
        { 3, 1, "FBB", [true, true, true], 0 },
        { 1, 0, "FB", [false, false], 0 },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void FlipsMoveTheCurrentPaperWithinTheBook(int papers, int start, string flips, bool[] accepted, int end)
    {
        BookView book = null!;
        using var f = Build(papers, b => book = b);
        book.SetCurrentPaper(start);

        // ToArray makes the calls here, before any frame runs; left lazy, the flips would not be
        // asked until the answers were compared.
        var answers = flips.Select(c => c == 'F' ? book.FlipForward(QUICK) : book.FlipBack(QUICK)).ToArray();
        f.StepSeconds(QUICK * flips.Length + 0.1f);

        Assert.Equal(accepted, answers);
        Assert.Equal(end, book.currentPaper);
        Assert.False(book.isFlipping);
    }

    [Fact]
    public void AFlipAskedMidTurnRunsAfterTheFirstEachForItsOwnFrames()
    {
        BookView book = null!;
        using var f = Build(5, b => b.SetCurrentPaper(2));
        var events = new List<string>();
        // Shared by the event handlers and the loop below, so each event is stamped with the frame
        // being stepped.
        var frame = 0;
        book = f.Find("Book").GetComponent<BookView>()!;
        book.flipStarted += p => events.Add("start " + p + " @" + frame);
        book.flipEnded += p => events.Add("end " + p + " @" + frame);

        // Asked before frame 1, yet the start is expected at frame 1: the event comes with the
        // step, not with the call. It carries the paper the flip leads to.
        book.FlipForward(0.5f);
        for (frame = 1; frame <= 70; frame++)
        {
            if (frame == 10)
            {
                book.FlipBack(0.25f);
                book.FlipBack(0.1f);
            }
            f.Step();
        }

        // 30 frames, then 15 and 6 back to back, each starting in the frame the one before ended.
        Assert.Equal(["start 3 @1", "end 3 @30", "start 2 @30", "end 2 @45", "start 1 @45", "end 1 @51"], events);
        Assert.Equal(1, book.currentPaper);
    }

    [Fact]
    public void SettingThePaperShowsItAtOnceAndDropsFlipsUnderWay()
    {
        BookView book = null!;
        using var f = Build(6, b => book = b);
        var ended = 0;
        book.flipEnded += _ => ended++;
        book.FlipForward(0.5f);
        book.FlipForward(0.5f);
        f.Step(10);

        book.SetCurrentPaper(4);
        Assert.Equal(4, book.currentPaper);
        // 80 frames outlast both 30-frame flips, so a flip that had survived would have raised
        // flipEnded by now.
        f.Step(80);

        Assert.Equal(0, ended);
        Assert.Equal(4, book.currentPaper);
        // With paper 4 current, the left page is the back of paper 3 and the right page the front
        // of paper 4.
        Assert.Equal(["back 3", "front 4"], Drawn(f).Select(d => d.name));

        book.SetCurrentPaper(9);
        // A number past the end is clamped to the last paper, 5 of six, and logged.
        Assert.Equal(5, book.currentPaper);
        Assert.Contains(f.lines, l => l.Contains("no paper 9"));
    }

    [Fact]
    public void TheBookGrowsAndAPaperAddedMidTurnWaitsOutOfView()
    {
        BookView book = null!;
        using var f = Build(1, b => book = b);
        Assert.False(book.FlipForward(QUICK));

        book.AddPaper();
        Assert.True(book.FlipForward(0.5f));
        f.Step(10);
        book.AddPaper();
        // Paper 2 was added 10 frames into a 30-frame turn towards paper 1, so it has to stay
        // hidden beneath paper 1.
        Assert.DoesNotContain(Drawn(f), d => d.name == "front 2");
        f.Step(25);

        Assert.Equal(1, book.currentPaper);
        Assert.Equal(3, book.paperCount);
        Assert.True(book.FlipForward(QUICK));
    }

    [Fact]
    public void ContentIsAskedOnlyForPapersThatComeIntoView()
    {
        BookView book = null!;
        var asked = new List<int>();
        using var f = Build(300, b =>
        {
            book = b;
        }, fill: false);
        // With fill off, this is the book's first content handler. RefreshPages then makes the
        // book ask it for the one paper in view.
        book.contentNeeded += p => asked.Add(p.index);
        book.RefreshPages();
        Assert.Equal([0], asked);

        book.SetCurrentPaper(150);
        book.FlipForward(QUICK);
        book.FlipBack(QUICK);
        book.FlipBack(QUICK);
        f.StepSeconds(0.5f);

        // Opening at 150 shows the back of 149 and the front of 150. The flip forward uncovers
        // 151, and the second flip back, to 149, uncovers 148. Papers that already have content
        // aren't asked for twice.
        Assert.Equal([0, 149, 150, 151, 148], asked);
        Assert.True(book.Paper(151).hasContent);
        Assert.False(book.Paper(152).hasContent);

        // A paper whose content the game freed is asked for again when it comes back, not before.
        book.ForgetContent(151);
        // The book now lies at 149, with 151 out of view, so forgetting its content causes no
        // request until the two flips forward reach it.
        Assert.Equal(5, asked.Count);
        book.FlipForward(QUICK);
        book.FlipForward(QUICK);
        f.StepSeconds(0.5f);
        Assert.Equal([0, 149, 150, 151, 148, 151], asked);
    }

    [Fact]
    public void ATurningPaperLiftsOverThePageBelowWithItsShadowAndLiesFlatAtTheEnd()
    {
        BookView book = null!;
        using var f = Build(3, b => b.SetCurrentPaper(1));
        book = f.Find("Book").GetComponent<BookView>()!;
        f.Step();
        var flat = Drawn(f);
        Assert.Equal(["back 0", "front 1"], flat.Select(d => d.name));
        var pageWidth = Width(flat[1].corners);

        book.FlipForward(0.5f);
        f.Step(10);

        // A third of the way: the paper is foreshortened, taller than flat, drawn above its shadow and the next page, then shaded.
        var turning = Drawn(f);
        Assert.Equal(["back 0", "front 2", "book shadow", "front 1", "book shadow"], turning.Select(d => d.name));
        // The last shadow lies on the turning paper itself and has its width; the earlier one is
        // cast on "front 2" below.
        Assert.Equal(Width(turning[3].corners), Width(turning[4].corners), 0.5f);
        Assert.InRange(Width(turning[3].corners) / pageWidth, 0.6f, 0.8f);
        Assert.True(Height(turning[3].corners) > Height(flat[1].corners) + 1f);
        Assert.True(Width(turning[2].corners) > 10f);

        // Completes the 30 frames of the 0.5 s flip, so the paper must lie flat again at its full
        // size.
        f.Step(20);

        var after = Drawn(f);
        Assert.Equal(["back 1", "front 2"], after.Select(d => d.name));
        var back = after[0].corners;
        Assert.Equal(pageWidth, Width(back), 0.01f);
        Assert.Equal(Height(flat[1].corners), Height(back), 0.01f);
        // The back page reads the right way round: its left edge shows the picture's left edge.
        var left = back.MinBy(c => c.position.X);
        Assert.Equal(0f, left.uv.X, 0.001f);
    }
}
