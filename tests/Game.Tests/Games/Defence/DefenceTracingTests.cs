/*
 * Covers the drawing board around a picture: the traced result carried by the fighter, the room
 * left for the tool buttons, and the gallery request. Each test works on a started DefenceSession
 * and looks up units and buttons by child index or scene path, so moving them in the hierarchy
 * breaks the tests.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class DefenceTracingTests
{
    [Fact]
    public void ATracedPictureBecomesAFighterCarryingTheDrawing()
    {
        using var s = DefenceSession.Open();
        s.Start();
        var fighter = s.SummonAFighter();

        Assert.Equal(500f, fighter.hp);
        Assert.True(fighter.isSkill);
        // SummonAFighter passes through every check point, so the full score is expected.
        Assert.Equal("Score : 100", s.board.scoreTxtTransform!.GetComponent<Text>()!.text);
        var painter = fighter.transform.GetChild(0).GetChild(3).GetChild(3).GetChild(0).GetComponent<RenderTexturePainter>()!;
        var shown = Assert.Single(PagePixels.Shown(s.fixture, painter));
        var page = painter.renderTexture!;
        // Every pen used in the trace must show on the book in more than 40 pixels, so losing a
        // single colour fails.
        Assert.All(s.tracedColours, colour => Assert.True(PagePixels.InColour(shown, Palette.pens[colour]) > 40, "no " + colour + " on the fighter's book"));
        var painted = SavedPicture.PaintedBounds(page)!.Value;
        // One direction is enough, because a tall narrow picture cannot fill the width as well.
        Assert.True(painted.width > 0.8f * page.width || painted.height > 0.8f * page.height, "the drawing fills only " + painted + " of the page");
        Assert.Empty(s.fixture.errors);
    }

    [Theory]
    [InlineData("Easy")]
    [InlineData("God")]
    public void TheToolButtonsStayBelowTheUnitsFeet(string kind)
    {
        using var s = DefenceSession.Open();
        s.Start();
        var template = Resources.Load<GameObject>("Prefabs/Character/" + kind + "Man_enemy")!;
        var enemy = EngineObject.Instantiate(template, s.manager.enemyFactory!.transform);
        // The two kinds stand at different heights, so each is placed at its own before its feet
        // are measured.
        enemy.transform.localPosition = new Vector3(400f, kind == "Easy" ? 853.8f : 876.3f, 0f);
        enemy.SetActive(true);
        s.fixture.Step(2);

        var feet = DefenceSession.OnScreen(enemy.transform.GetChild(0).GetChild(4).position).Y;
        var corners = new Vector3[4];
        foreach (var tool in s.fixture.Find("Canvas/Root/GameUi/Tools").transform)
        {
            ((RectTransform)tool).GetWorldCorners(corners);
            // The highest corner of each tool must stay at least 4 units under the feet.
            Assert.True(corners.Max(c => c.Y) < feet - 4f, tool.name + " reaches up to " + corners.Max(c => c.Y) + ", the feet stand at " + feet);
        }
    }

    [Fact]
    public void TheGalleryButtonAsksForAPngPicture()
    {
        var gallery = new Painting.FixedGallery(null);
        using var s = DefenceSession.Open();
        // The gallery is swapped in before the button is tapped, so the request lands in its asked
        // list.
        s.fixture.engine.services.photoGallery = gallery;
        s.Start();
        s.fixture.StepSeconds(1f);

        var button = s.fixture.Find("Canvas/Root/GameUi/Tools/GalleryButton").transform.position;
        s.fixture.Tap(button.X, button.Y);

        Assert.Equal([("Select a PNG image", "image/png")], gallery.asked);
    }
}
