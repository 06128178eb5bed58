using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class DefenceTracingTests
{
    private const float PEN_Y = 40f;

    [Fact]
    public void ATracedPictureBecomesAFighterCarryingTheDrawing()
    {
        using var s = DefenceSession.Open();
        s.Start();
        s.fixture.StepSeconds(2.5f);
        var picture = s.board.drawObjTransform!.GetChild(0);
        var points = picture.GetChild(1);
        var byColour = Enumerable.Range(0, points.childCount).Select(points.GetChild).GroupBy(p => p.name);

        foreach (var colour in byColour)
        {
            var pen = Array.IndexOf(DrawingToolsUi.penColours, colour.Key);
            s.fixture.Tap(22.5f + pen * 45f, PEN_Y);
            s.fixture.Step(2);
            var path = colour.Select(p => Flat(p.position)).ToList();
            s.fixture.Press(path[0].X, path[0].Y);
            foreach (var point in path.Skip(1))
            {
                s.fixture.Move(point.X, point.Y);
            }
            s.fixture.Release(path[^1].X, path[^1].Y);
        }
        Assert.All(Enumerable.Range(0, points.childCount), i => Assert.False(points.GetChild(i).gameObject.activeSelf));

        s.fixture.Tap(650f, DefenceBoardBuilder.TOOL_ROW_Y);
        s.StepUntil(() => s.fighters.Count == 1, 8f);
        s.fixture.Step(2);

        var fighter = s.fighters[0];
        Assert.Equal(500f, fighter.hp);
        Assert.True(fighter.isSkill);
        Assert.Equal("Score : 100", s.board.scoreTxtTransform!.GetComponent<Text>()!.text);
        var page = fighter.transform.GetChild(0).GetChild(3).GetChild(3).GetChild(0).GetComponent<RenderTexturePainter>()!;
        Assert.True(HasInk(page.renderTexture!), "the fighter's sketch book is blank");
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void TheGalleryButtonAsksForAPngPicture()
    {
        var gallery = new Painting.FixedGallery(null);
        using var s = DefenceSession.Open();
        s.fixture.engine.services.photoGallery = gallery;
        s.Start();
        s.fixture.StepSeconds(1f);

        var button = s.fixture.Find("Canvas/Root/GameUi/Tools/GalleryButton").transform.position;
        s.fixture.Tap(button.X, button.Y);

        Assert.Equal([("Select a PNG image", "image/png")], gallery.asked);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static bool HasInk(Texture painting)
    {
        for (var i = 3; i < painting.pixels.Length; i += 4)
        {
            if (painting.pixels[i] > 128)
            {
                return true;
            }
        }
        return false;
    }
}
