using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Defence;
using Pellowick.Game.Tests.Icecream;

namespace Pellowick.Game.Tests.App;

/// <summary>The advert card over a game's opening: what the game shows at that moment waits for the card to go.</summary>
public class AdvertCardTimingTests
{
    private const float FRAME = 1f / 60f;

    [Fact]
    public void OnDayTwoTheChildSeesTheWholeDayTitleAfterTheCard()
    {
        using var s = ShopSession.Open();
        AppFixture.UseDesktopHost(s.fixture);
        s.StartDay();
        Assert.False(IsCardUp(s.fixture));
        s.StepUntil(() => IsCardUp(s.fixture), 200f);
        Assert.Equal(2, s.shop.currentLevel);
        var title = s.shop.DayTxt!;
        bool Shown() => title.gameObject.activeInHierarchy && title.color.a > 0f;

        var underCard = SecondsWhileCardUp(s.fixture, Shown);
        var (shown, opaque) = SecondsShown(s.fixture, Shown, () => title.color.a >= 0.999f);

        Assert.Equal(0f, underCard);
        Assert.Equal("2 Day", title.text);
        // Faded in over 1 s, held, faded out from 1.5 s over 1 s.
        Assert.InRange(shown, 2.45f, 2.55f);
        Assert.InRange(opaque, 0.45f, 0.55f);
    }

    [Fact]
    public void TheFirstPictureOfAGameShowsInColourAfterTheCard()
    {
        using var s = DefenceSession.Open();
        AppFixture.UseDesktopHost(s.fixture);
        s.fixture.Tap(DefenceHomeBuilder.startButtonCentre.X, DefenceHomeBuilder.startButtonCentre.Y);
        s.StepUntil(() => IsCardUp(s.fixture), 4f);
        var picture = s.board.drawObjTransform!.GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!;
        var stage = s.manager.stageText!;
        bool InColour() => picture.color.a >= 0.999f;
        bool StageShown() => stage.gameObject.activeInHierarchy && stage.color.a > 0f;

        var fadedUnderCard = SecondsWhileCardUp(s.fixture, () => !InColour() || StageShown());
        var (inColour, _) = SecondsShown(s.fixture, InColour, InColour);

        Assert.Equal(0f, fadedUnderCard);
        // Half a second in colour, then it fades to a faint guide to trace; the stage title follows.
        Assert.InRange(inColour, 0.45f, 0.55f);
        s.fixture.StepSeconds(1.5f);
        Assert.Equal(0.2f, picture.color.a, 2);
        Assert.True(StageShown() && stage.color.a > 0.5f, "the stage title did not show");
    }

    private static bool IsCardUp(SceneFixture f) => f.TryFind("HostCard") is not null;

    /// <summary>Steps until the card has gone; the seconds in which the condition held meanwhile.</summary>
    private static float SecondsWhileCardUp(SceneFixture f, Func<bool> condition)
    {
        var seconds = 0f;
        while (IsCardUp(f))
        {
            f.Step();
            seconds += condition() ? FRAME : 0f;
        }
        return seconds;
    }

    /// <summary>Steps until something has been shown and gone again; for how long it showed, and for how long in full.</summary>
    private static (float shown, float full) SecondsShown(SceneFixture f, Func<bool> shown, Func<bool> full)
    {
        var seconds = (shown: 0f, full: 0f);
        for (var frames = 0; frames < 600 && (seconds.shown == 0f || shown()); frames++)
        {
            f.Step();
            Assert.False(IsCardUp(f));
            seconds.shown += shown() ? FRAME : 0f;
            seconds.full += full() ? FRAME : 0f;
        }
        return seconds;
    }
}
