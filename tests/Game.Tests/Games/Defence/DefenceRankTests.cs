/*
 * Drives a whole defence session through its home screen, rank board and exit popup, mostly by
 * tapping where a player would. DefenceSession.Open starts the game, with settings seeded through
 * a callback where a test needs them; tests that need the account step until login succeeds before
 * they go on. After each action the scene is stepped for a while so that popups and loads can
 * finish, and the state is then read from the manager, the scene tree or the rendered pixels.
 */
using Pellowick.Content;
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Game.Tests.Defence;

public class DefenceRankTests
{
    [Fact]
    public void PickingARowDressesTheRankKnightInThatPlayersDrawingAndHat()
    {
        using var s = DefenceSession.Open(() =>
        {
            // The name must come back in the speech balloon and the picture on the rank knight's
            // page, which is how the test knows whose row was used.
            Settings.SetString("UserName", "Mia");
            Settings.SetString("ProfileTexture", RedSquare());
        });
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(3f);

        s.fixture.Tap(DefenceHomeBuilder.rankButtonCentre.X, DefenceHomeBuilder.rankButtonCentre.Y);
        s.fixture.StepSeconds(0.5f);
        // One player on the board: only their row has an avatar button.
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(0, 6).Select(i => s.fixture.Find("Canvas/Root/RankPopup/Rows/Row" + i + "/" + i).activeSelf));
        // The avatar button carries its row's index as its name, so row 0 holds a child called 0.
        var pick = s.fixture.Find("Canvas/Root/RankPopup/Rows/Row0/0").transform.position;
        s.fixture.Tap(pick.X, pick.Y);
        // The rank text turning to 1 marks the pick as handled; two more frames then pass before
        // the pixels are read.
        s.StepUntil(() => s.manager.iconRankTxt!.text == "1", 5f);
        s.fixture.Step(2);

        Assert.Equal("My Name is Mia", s.manager.speechBalloon!.text);
        Assert.True(s.manager.rankCharacterHatTransform!.GetChild(1).gameObject.activeSelf);
        var shown = Assert.Single(PagePixels.Shown(s.fixture, s.manager.partRankTexture!));
        Assert.True(PagePixels.InColour(shown, new SKColor(255, 0, 0)) > 1000, "no red drawing on the rank knight's page");
        // The negative x scale mirrors the page, so a change of sign would show the drawing the
        // wrong way round.
        Assert.Equal(new Vector3(-0.2f, 0.42f, 1f), s.manager.partRankTexture!.transform.localScale);
        // The knight dances out of view; the card shows him, his drawing, rank and balloon inside it.
        var card = (RectTransform)s.manager.rankPopup!.transform;
        var stage = s.fixture.Find("Canvas/Root/RankPopup/RankStage");
        Assert.True(PagePixels.InColour(stage.GetComponent<RawImage>()!.texture!, new SKColor(255, 0, 0)) > 200, "the rank knight's drawing is not on the card");
        // The balloon is the parent of its text, so the parent is the part measured.
        Assert.All(new[] { stage.transform, s.manager.iconRankTxt!.transform, s.manager.speechBalloon!.transform.parent! }, part => Assert.True(Inside((RectTransform)part, card), part.name + " sticks out of the card"));
        // The knight hangs under the camera and not under the popup, so hiding the popup alone
        // would leave him active; the check after closing covers this.
        Assert.True(s.fixture.Find("CameraParent/Main Camera/RankCharacter").activeSelf);

        s.manager.RankPopupClosed();
        s.fixture.StepSeconds(0.5f);
        Assert.False(s.fixture.Find("CameraParent/Main Camera/RankCharacter").activeSelf);
        Assert.False(s.manager.isRankUpdate);
    }

    private static bool Inside(RectTransform part, RectTransform card)
    {
        var corners = new Vector3[4];
        part.GetWorldCorners(corners);
        // The card is a rectangle, so a part whose four corners lie inside it lies inside as a
        // whole. Depth is dropped, as only x and y matter here.
        return corners.All(c => card.ContainsWorldPoint(new Vector2(c.X, c.Y)));
    }

    [Fact]
    public void TheRankBoardsColumnHeadersStandOverTheirValues()
    {
        using var s = DefenceSession.Open();
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(3f);
        s.fixture.Tap(DefenceHomeBuilder.rankButtonCentre.X, DefenceHomeBuilder.rankButtonCentre.Y);
        s.fixture.StepSeconds(0.5f);

        // The player's own row has a separate header, so both pairs are compared.
        foreach (var (header, row) in new[] { ("Header", "Rows/Row0"), ("MyHeader", "MyRow") })
        {
            var words = s.fixture.Find("Canvas/Root/RankPopup/" + header).transform;
            var values = s.fixture.Find("Canvas/Root/RankPopup/" + row).transform;
            Assert.Equal(3, words.childCount);
            for (var column = 0; column < 3; column++)
            {
                // Only x is compared, to one decimal, since a header stands above its values.
                Assert.Equal(values.GetChild(column).position.X, words.GetChild(column).position.X, 1);
                Assert.False(string.IsNullOrWhiteSpace(words.GetChild(column).GetComponent<Text>()!.text), header + " column " + column + " is empty");
            }
        }
    }

    [Fact]
    public void TheGameExitAsksFirstAndYesGoesHomeWhereStartPlaysAgain()
    {
        using var s = DefenceSession.Open();
        s.Start();
        var exit = s.fixture.Find("Canvas/Root/GameUi/ExitButton").transform.position;
        s.fixture.Tap(exit.X, exit.Y);
        s.fixture.StepSeconds(0.3f);

        Assert.True(s.manager.homePopupTransform!.activeSelf);
        // The drawing object is hidden while the question is open and must not show behind it.
        Assert.False(s.manager.drawObjParent!.activeSelf);
        Assert.Equal("Do you want to return to the home screen?", s.manager.homePopupTransform.transform.Find("Title")!.GetComponent<Text>()!.text);

        var yes = s.manager.homePopupTransform.transform.Find("YesButton")!.position;
        s.fixture.Tap(yes.X, yes.Y);
        s.fixture.StepSeconds(0.5f);

        Assert.True(DefenceGameManager.instance!.homeObj!.activeSelf);
        Assert.False(Util.GetInstance.IsPopup);

        s.Start();
        s.fixture.StepSeconds(0.5f);
        // The second game must start unpaused, at stage 1 and with a single drawing object, so
        // nothing of the abandoned game is carried over.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, s.manager.stageNum);
        Assert.Equal(1, s.board.drawObjTransform!.childCount);
    }

    /// <summary>
    /// Spaces around a name are trimmed before it is stored. A name of spaces only is refused and
    /// the old one, Mia, stays everywhere.
    /// </summary>
    [Theory]
    [InlineData("  Leo ", "Leo")]
    [InlineData("   ", "Mia")]
    public void TheChildTypesANewNameOnTheHomeAndItIsStoredAndSentToTheRows(string typing, string stored)
    {
        using var s = DefenceSession.Open(() => Settings.SetString("UserName", "Mia"));
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(2.5f);
        Assert.Equal("Mia", s.manager.nameField!.text);

        var field = DefenceHomeBuilder.nameFieldCentre;
        s.fixture.Tap(field.X, field.Y);
        // Three backspaces, one a frame, clear the three letters of Mia; a seeded name of another
        // length needs another count.
        for (var i = 0; i < 3; i++)
        {
            s.fixture.engine.input.Type("\b");
            s.fixture.Step();
        }
        // The line break submits the field.
        s.fixture.engine.input.Type(typing + "\n");
        s.fixture.Step();

        Assert.Equal(stored, Settings.GetString("UserName"));
        Assert.Equal(stored, s.manager.nameTxt!.text);
        var backend = s.fixture.engine.services.backend!;
        // Both tables keep their own copy of the name, so each is checked.
        Assert.Equal(stored, backend.GetMyRows("RankTable", 10).rows[0]["nickName"].text);
        Assert.Equal(stored, backend.GetMyRows("InfoTable", 10).rows[0]["nickName"].text);
    }

    [Fact]
    public void TheExitAndRankPopupsOpenAgainAfterClosing()
    {
        using var s = DefenceSession.Open();
        // The second pass is the real test: a popup destroyed or left shrunken by closing would
        // pass the first opening and fail here.
        for (var time = 0; time < 2; time++)
        {
            s.manager.RankPopupOpen();
            s.fixture.StepSeconds(0.3f);
            Assert.True(s.manager.rankPopup.IsAlive() && s.manager.rankPopup!.activeInHierarchy, "rank popup, opening " + (time + 1));
            // The scale is read 0.3 seconds after opening, by when the popup must be near full
            // size.
            Assert.True(s.manager.rankPopup.transform.localScale.X > 0.8f);
            s.manager.RankPopupClosed();
            s.fixture.StepSeconds(0.3f);
        }
        s.Start();
        for (var time = 0; time < 2; time++)
        {
            var exit = s.fixture.Find("Canvas/Root/GameUi/ExitButton").transform.position;
            s.fixture.Tap(exit.X, exit.Y);
            s.fixture.StepSeconds(0.3f);
            Assert.True(s.manager.homePopupTransform.IsAlive() && s.manager.homePopupTransform!.activeInHierarchy, "exit popup, opening " + (time + 1));
            var no = s.manager.homePopupTransform.transform.Find("NoButton")!.position;
            s.fixture.Tap(no.X, no.Y);
            s.fixture.StepSeconds(0.3f);
            Assert.False(Util.GetInstance.IsPopup);
            // Answering no must also leave the game running at normal speed, or the round would
            // stay frozen.
            Assert.Equal(1f, Time.timeScale);
        }
    }

    /// <summary>
    /// Makes the seeded profile picture in the form the setting holds, a PNG as base64 text. PNG
    /// loses nothing, so the red stays pure and can be searched for as (255, 0, 0).
    /// </summary>
    private static string RedSquare()
    {
        var picture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                picture.SetPixel(x, y, new Color(1f, 0f, 0f, 1f));
            }
        }
        picture.Apply();
        return Convert.ToBase64String(picture.EncodeToPNG());
    }
}
