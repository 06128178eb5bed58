/*
 * Checks how page scores reach the rank board and how the board shows a picked player. Accounts,
 * rows and scores are prepared on the backend before the scene opens, and the tests wait for login
 * and the first refresh before acting. HomeComeback sums the page scores and refreshes the board,
 * while ReturnHome only changes the mode, so the first two tests use the two calls as a contrast.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.Defence;
using SkiaSharp;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>The drawing book's rank board: the page scores summed at each return from the book, the popup and the picked player's picture.</summary>
public class InfinityDrawRankTests
{
    private const string POPUP = "Canvas/Root/RankPopup/";

    [Fact]
    public void BackFromTheBookThePageScoresAreSummedAndTheBoardShowsThemASecondLater()
    {
        using var s = InfinityDrawSession.Open(() =>
        {
            LobbyPlay.PlayedBefore("Mia");
            Settings.SetString("UserName", "Mia");
            Settings.SetInt("Score0", 50);
            Settings.SetInt("Score10", 30);
            Settings.SetInt("Score299", 20);
            // Just past the last page counted: 50 + 30 + 20 gives the expected 100, and this 999
            // would show at once if the sum ran one page too far.
            Settings.SetInt("Score300", 999);
        });
        s.LogInAndSettle();
        s.StartTheBook();

        s.manager.HomeComeback();
        Assert.Equal(100, Settings.GetInt("DrawScore"));
        Assert.True(s.manager.homeMode!.activeSelf);
        Assert.False(s.manager.gameDrawMode!.activeSelf);
        // The stored sum is there straight after the call, but the board rows follow only after
        // about a second.
        s.fixture.StepSeconds(1.2f);
        Assert.Equal(["1", "100", "Mia"], s.MyRow());
        Assert.Equal(["1", "100", "Mia"], LobbyPlay.Texts(s.manager.rankParentTransform!.GetChild(0)));
    }

    [Fact]
    public void ReturningHomeLeavesTheBoardValueAndTheBoardAsTheyWere()
    {
        using var s = InfinityDrawSession.Open(() =>
        {
            LobbyPlay.PlayedBefore("Mia");
            // Differs from the page score of 50 on purpose, so a sum made by mistake would replace
            // the 7.
            Settings.SetInt("DrawScore", 7);
            Settings.SetInt("Score0", 50);
        });
        s.LogInAndSettle();
        Assert.Equal("7", s.MyRow()[1]);
        s.StartTheBook();

        s.manager.ReturnHome();
        s.fixture.StepSeconds(2.5f);
        Assert.Equal(7, Settings.GetInt("DrawScore"));
        Assert.Equal("7", s.MyRow()[1]);
        // The backend's own entry is checked as well, since the row on screen could be stale while
        // a new score had been sent.
        Assert.Equal("7", GameEngine.Current.services.backend!.GetMyBoardEntry(GameEngine.Current.services.backend.boardIds[LobbyPlay.BOARD]).rows[0]["score"].text);
    }

    [Fact]
    public void APickedRowsPictureIsFetchedOncePerSceneAndTheRankPopupOpensTwice()
    {
        var red = new SKColor(255, 0, 0);
        var blue = new SKColor(0, 0, 255);
        using var s = InfinityDrawSession.Open(() =>
        {
            // The rival goes first because adding a player leaves the client logged in as that
            // player; the device's own account has to be the last one.
            LobbyPlay.AddRival("Leo", 500, LobbyPlay.Square(new Color(0f, 0f, 1f, 1f)));
            var picture = LobbyPlay.Square(new Color(1f, 0f, 0f, 1f));
            LobbyPlay.PlayedBefore("Mia", picture);
            Settings.SetString("UserName", "Mia");
            Settings.SetString("ProfileTexture", picture);
        });
        s.LogInAndSettle();
        // The second opening shows that closing leaves nothing behind that stops the popup, the
        // rows or the pictures from working again.
        for (var opening = 1; opening <= 2; opening++)
        {
            s.manager.RankPopupOpen();
            s.fixture.StepSeconds(0.5f);
            Assert.True(s.manager.rankPopup!.gameObject.activeInHierarchy && s.manager.rankPopup.transform.localScale.X > 0.8f, "rank popup, opening " + opening);
            Assert.Equal(["1", "500", "Leo"], LobbyPlay.Texts(s.manager.rankParentTransform!.GetChild(0)));
            Assert.Equal(["2", "0", "Mia"], s.MyRow());

            if (opening == 1)
            {
                // The first row's toggle is on as the board opens: its player shows at once.
                Assert.Equal("My Name is Leo", s.manager.speechBalloon!.text);
                Assert.True(Shows(s, blue), "the rival's picture is not shown");
                // A picture already fetched for a row is not fetched again in the scene.
                LobbyPlay.RivalRepaints(LobbyPlay.Square(new Color(0f, 1f, 0f, 1f)));
            }
            Pick(s, 1);
            Assert.Equal("My Name is Mia", s.manager.speechBalloon!.text);
            Assert.True(Shows(s, red), "the player's own picture is not shown");
            Pick(s, 0);
            Assert.Equal("My Name is Leo", s.manager.speechBalloon!.text);
            Assert.True(Shows(s, blue), "the row's picture was fetched again");

            // Taken before closing, so the same transform can be checked afterwards.
            var picture = s.manager.partRankTexture!.transform;
            s.manager.RankPopupClosed();
            s.fixture.StepSeconds(0.5f);
            Assert.False(s.manager.rankPopup.gameObject.activeInHierarchy && s.manager.rankPopup.transform.localScale.X > 0.1f, "rank popup still open");
            Assert.Equal((Vector3.Zero, Vector3.Zero), (picture.localPosition, picture.localEulerAngles));
            // Checked again a second later, so that a movement still running after the close would
            // be noticed.
            s.fixture.StepSeconds(1f);
            Assert.Equal(Vector3.Zero, picture.localPosition);
        }
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// Waits for the speech balloon to change, so the row must belong to a player other than the
    /// one shown; picking the same one again would run into the 3 second limit. Two more frames
    /// pass before the caller looks at the picture.
    /// </summary>
    private static void Pick(InfinityDrawSession s, int row)
    {
        var before = s.manager.speechBalloon!.text;
        s.Tap(POPUP + "Rows/Row" + row + "/" + row);
        s.StepUntil(() => s.manager.speechBalloon!.text != before, 3f);
        s.fixture.Step(2);
    }

    /// <summary>The card's picture of the picked player shows mostly that colour.</summary>
    private static bool Shows(InfinityDrawSession s, SKColor colour) =>
        PagePixels.InColour(s.fixture.Find(POPUP + "RankStage").GetComponent<RawImage>()!.texture!, colour) > 5000;
}
