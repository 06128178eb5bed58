/*
 * Plays the book test scene through its on-screen buttons and reads the outcome from the status
 * text and from which page objects are active. A tap only starts a turn, so each one is followed
 * by its flip time plus a tenth of a second before the paper number is checked.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Books;

public class BookTestSceneTests
{
    [Fact]
    public void TheButtonsFlipOneOrThreePapersBackAndForthAndAddAPaper()
    {
        using var f = new SceneFixture(SceneCatalog.all, BookTestScene.NAME);
        f.Step();
        var status = f.Find("BookTest").GetComponent<BookTestController>()!.status;
        Assert.Equal("Paper 1 of 8", status.text);

        Tap(f, "Next");
        Assert.Equal("Paper 1 of 8  (turning)", status.text);
        f.StepSeconds(BookTestScene.FLIP_SECONDS + 0.1f);
        Assert.Equal("Paper 2 of 8", status.text);

        Tap(f, "Three");
        f.StepSeconds(BookTestScene.QUICK_FLIP_SECONDS * 3 + 0.1f);
        Assert.Equal("Paper 5 of 8", status.text);

        Tap(f, "Back");
        // Add is tapped before Back's turn has had its time, so the paper count must grow to 9
        // without upsetting the turn from 5 to 4.
        Tap(f, "Add");
        f.StepSeconds(BookTestScene.FLIP_SECONDS + 0.1f);
        Assert.Equal("Paper 4 of 9", status.text);
        // The open book: paper 3's back on the left, paper 4's front on the right, the papers after it hidden.
        Assert.True(f.Find("Book/Paper 2/Back/BackPage").activeInHierarchy);
        // The objects count from zero while the status counts from one, so Paper 3 is the fourth
        // paper.
        Assert.True(f.Find("Book/Paper 3/Front/FrontPage").activeInHierarchy);
        Assert.False(f.Find("Book/Paper 4").activeSelf);
        Assert.Empty(f.errors);
    }

    private static void Tap(SceneFixture f, string button)
    {
        var index = BookTestScene.buttonNames.ToList().IndexOf(button);
        f.Tap(BookTestScene.ButtonCenter(index).X, BookTestScene.ButtonCenter(index).Y);
    }
}
