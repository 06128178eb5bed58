/*
 * Plays one page of the drawing book to a chosen score and checks the result on the page, in the
 * settings and as a stamp. PictureScoring first finds a picture whose number of check points can
 * give exactly that score, in a session closed before the test opens its own. The test then ticks
 * the matching number of points, completes the page and samples the label and stamp while frames
 * run.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookScoreTests
{
    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void TheScoreCountsUpOnThePageAndAStampComesAbove50(int score, bool stamped)
    {
        var picture = PictureScoring(score);
        using var s = InfinityDrawSession.Open(() =>
        {
            BookPlay.OnlyPictureLeft(picture);
            Settings.SetFloat(GameViewController.USER_EXP_KEY, 95f);
        });
        var book = s.OpenBook();
        var total = book.Points().Count;
        // Has to round as PictureScoring does, or the picture chosen would give another score.
        s.Tick((int)Math.Ceiling(score * total / 100.0));

        s.Tap(BookPlay.completeButton);
        var label = book.ScoreLabel(0);
        var counted = new HashSet<string>();
        var bigStamp = 0f;
        // The condition also records: each time it is evaluated it notes the label and the largest
        // stamp scale, since the count and the big stamp are gone by the time the page has turned.
        s.StepUntil(() =>
        {
            counted.Add(label.text);
            bigStamp = Math.Max(bigStamp, book.stamp!.transform.localScale.X);
            return book.isDrawStarted && !book.book!.isFlipping;
        }, 12f);

        Assert.Contains("Score : 0", counted);
        Assert.Contains("Score : " + (score / 2), counted);
        Assert.Equal("Score : " + score, label.text);
        Assert.Equal(score, Settings.GetInt(GameViewController.SCORE_KEY + 0));
        Assert.Equal("Score : " + score, Settings.GetString(GameViewController.PAGE_SCORE_KEY + 0));
        // The lobby's level rule reads this: 95 and a tenth of the score.
        Assert.Equal(95f + score / 10f, Settings.GetFloat(GameViewController.USER_EXP_KEY), 3);
        Assert.Equal(stamped, bigStamp > 30f);
        Assert.Equal(stamped ? Settings.GetInt(GameViewController.PAGE_STAMP_KEY + 0) : -1, book.ShownStamp(0));
        Assert.Equal(1, book.currentPage);
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>A picture on which ticking off points can score exactly that much.</summary>
    private static int PictureScoring(int score)
    {
        // Points are whole, so not every picture fits: of 35 points, 51 needs 18, and 18 / 35 is
        // 51.4, floored to 51; but 50 also needs 18 and fails.
        using var s = InfinityDrawSession.Open();
        return Enumerable.Range(0, GameViewController.DRAW_OBJ_TOTAL_CNT).First(n =>
        {
            var total = Resources.Load<GameObject>(GameViewController.DRAW_OBJ_PATH + n)!.transform.GetChild(1).childCount;
            return (int)Math.Floor(Math.Ceiling(score * total / 100.0) / total * 100.0) == score;
        });
    }
}
