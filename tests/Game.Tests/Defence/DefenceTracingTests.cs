/*
 * Plays the knight-drawing scene through DefenceSession to check that a traced picture turns into
 * a fighter that carries the drawing, and that the gallery button asks for a PNG.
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
        Assert.Equal("Score : 100", s.board.scoreTxtTransform!.GetComponent<Text>()!.text);
        // The sketch book is reached by child positions, so reordering the fighter's children
        // breaks this line even if the game still works.
        var page = fighter.transform.GetChild(0).GetChild(3).GetChild(3).GetChild(0).GetComponent<RenderTexturePainter>()!;
        Assert.True(HasInk(page.renderTexture!), "the fighter's sketch book is blank");
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void TheGalleryButtonAsksForAPngPicture()
    {
        // Put in place of the photo service before the tap; it records each request, so the test
        // can check both the wording and that there was just one.
        var gallery = new Painting.FixedGallery(null);
        using var s = DefenceSession.Open();
        s.fixture.engine.services.photoGallery = gallery;
        s.Start();
        s.fixture.StepSeconds(1f);

        var button = s.fixture.Find("Canvas/Root/GameUi/Tools/GalleryButton").transform.position;
        s.fixture.Tap(button.X, button.Y);

        Assert.Equal([("Select a PNG image", "image/png")], gallery.asked);
    }

    /// <summary>
    /// Looks at the fourth byte of every pixel and needs a single one above 128, so a faint smudge
    /// does not count as ink. No pixels at all give false.
    /// </summary>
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
