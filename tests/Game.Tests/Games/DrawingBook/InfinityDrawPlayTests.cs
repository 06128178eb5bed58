/*
 * Follows one finished page through everything that depends on it: the score and stamp in the
 * book, the summed score on the rank board and the experience behind the level. The level changes
 * only when the scene loads again, so the test leaves the book, checks the board and then reloads.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>The whole drawing book as a child plays it: from the lobby into the book and back, and the next day.</summary>
public class InfinityDrawPlayTests
{
    private const string EXIT_POPUP = "Canvas/Root/BookExitPopup/";

    [Fact]
    public void APageColouredInTheBookShowsOnTheBoardAndRaisesTheLevelNextTime()
    {
        using var s = InfinityDrawSession.Open(() =>
        {
            LobbyPlay.PlayedBefore("Mina");
            // A score of 100 adds a tenth of itself, so 95 becomes 105 and crosses the 100 needed
            // for a level.
            Settings.SetFloat(LobbyRoutines.USER_EXP_KEY, 95f);
        });
        s.LogInAndSettle();

        s.StartTheBook();
        var book = s.Book();
        s.StepUntil(() => book.isDrawStarted, 5f);
        Assert.False(s.manager.homeMode!.activeSelf);
        s.ColourAll();
        s.Complete();
        Assert.Equal(1, book.currentPage);

        // Completing moved the book on to page 1; the score and stamp are on page 0.
        s.PressPageButton("PrevButton");
        s.Settle();
        Assert.Equal("Score : 100", book.ScoreLabel(0).text);
        Assert.NotEqual(-1, book.ShownStamp(0));
        Assert.True(BookPlay.InView(book.ScoreLabel(0).transform.position));

        s.Tap(InfinityDrawBookLayout.exitButton);
        s.fixture.StepSeconds(0.5f);
        s.Tap(EXIT_POPUP + "YesButton");
        // Leaves time for the popup to act and the board to refresh.
        s.fixture.StepSeconds(1.5f);
        Assert.True(s.manager.homeMode.activeSelf);
        Assert.False(s.manager.gameDrawMode!.activeSelf);
        Assert.Equal(100, Settings.GetInt(InfinityDrawManager.DRAW_SCORE_KEY));
        Assert.Equal("100", s.MyRow()[1]);

        // The experience passed 100 with the page: the next visit starts a level higher.
        Assert.Equal(105f, Settings.GetFloat(LobbyRoutines.USER_EXP_KEY), 3);
        s.fixture.host.LoadScene(InfinityDrawScene.NAME);
        s.fixture.StepSeconds(0.5f);
        Assert.Equal("2", s.manager.userLevelTxt!.text);
        // The 5 above 100 are not carried over.
        Assert.Equal(0f, Settings.GetFloat(LobbyRoutines.USER_EXP_KEY));
    }
}
