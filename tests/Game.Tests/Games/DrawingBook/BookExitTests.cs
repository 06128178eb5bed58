/*
 * Opens the exit popup over the drawing book twice, once answering no and once yes, and checks
 * that page, picture and music come back each time. After yes, the test itself switches between
 * home and book by toggling the two mode objects. A last stroke proves that the book takes input
 * again.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookExitTests
{
    private const string POPUP = "Canvas/Root/BookExitPopup";

    [Fact]
    public void TheExitPopupHidesThePageAndStayingOrComingBackShowsItAgain()
    {
        using var s = BookPlay.WithPages(1);
        var book = s.OpenBook();
        var picture = book.currentDrawObj!.transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        var english = Util.GetInstance.language;

        OpenExit(s);
        Assert.Equal(Strings.Popup.ExitTitle[english], s.fixture.Find(POPUP + "/Title").GetComponent<Text>()!.text);
        // The canvas is switched off, while the picture is hidden by its alpha alone and stays
        // active.
        Assert.False(book.painterCanvas!.gameObject.activeSelf);
        Assert.Equal(0f, picture.color.a);
        // The popup's dimming covers the book's buttons.
        s.PressPageButton("PrevButton");
        Assert.False(book.book!.isFlipping);
        Press(s, "NoButton");
        Assert.True(book.painterCanvas.gameObject.activeSelf);
        Assert.Equal(0.2f, picture.color.a, 3);

        OpenExit(s);
        Press(s, "YesButton");
        // The lobby's part: home shown, the book hidden; later the book again.
        s.manager.gameDrawMode!.SetActive(false);
        s.manager.homeMode!.SetActive(true);
        // Gives the newly shown home frames in which to start its music.
        s.fixture.Step(2);
        Assert.True(SoundGameManager.GetInstance!.isPlaySound(GameViewController.HOME_MUSIC));
        s.OpenBook();

        Assert.True(book.painterCanvas.gameObject.activeSelf);
        Assert.Equal(0.2f, picture.color.a, 3);
        Assert.True(SoundGameManager.GetInstance.isPlaySound(GameViewController.DRAW_MUSIC + book.musicNum));
        Assert.False(SoundGameManager.GetInstance.isPlaySound(GameViewController.HOME_MUSIC));
        Assert.False(Util.GetInstance.IsPopup);
        var point = book.Points()[0];
        s.ChoosePen(point.name);
        s.Stroke([point.position]);
        // A ticked point is deactivated, so this shows that pen, canvas and point checks all work
        // after the return.
        Assert.False(point.gameObject.activeSelf);
    }

    /// <summary>
    /// The half second lets the popup appear before its state is read or its buttons are pressed.
    /// </summary>
    private static void OpenExit(InfinityDrawSession s)
    {
        s.Tap(InfinityDrawBookLayout.exitButton);
        s.fixture.StepSeconds(0.5f);
        Assert.True(s.fixture.Find(POPUP).activeSelf);
    }

    /// <summary>
    /// Reads the button's position from the scene, so the tap follows a change of the popup's
    /// layout.
    /// </summary>
    private static void Press(InfinityDrawSession s, string button)
    {
        var at = s.fixture.Find(POPUP + "/" + button).transform.position;
        s.fixture.Tap(at.X, at.Y);
        s.fixture.StepSeconds(0.5f);
    }
}
