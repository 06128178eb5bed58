/*
 * Runs the rank boards and the rank painter on damaged data and checks that they keep going. For
 * the boards, DamagingBackend wraps the session's client and changes the rows it answers, while
 * the test refreshes the table and picks rows 300 times. The painter test skips the service and
 * loads damaged profile pictures directly.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.Account;
using Pellowick.Game.Tests.Painting;
using Pellowick.Tests.Shared;

namespace Pellowick.Game.Tests.Fuzz;

public sealed class RankRowFuzzTests
{
    public static TheoryData<string> Boards => new() { "shop", "knight", "infinity" };

    [Theory]
    [MemberData(nameof(Boards))]
    public void DamagedBoardRowsAreShownAsTextAndTheBoardGoesOn(string board)
    {
        var setup = board switch { "shop" => AccountSession.shop, "knight" => AccountSession.knight, _ => AccountSession.infinity };
        // The backend and the row picks draw from this one mutator, so adding a call to it changes
        // every later case.
        var mutator = new InputMutator(board.Length);
        using var h = new AccountSession(inner => new DamagingBackend(inner, mutator));
        Settings.SetString("ProfileTexture", Convert.ToBase64String(ImageCodec.EncodePng(new Texture2D(8, 8))));
        var routines = h.Start(setup, "fuzzing-device-" + board);
        var shownProfiles = 0;
        routines.profileFound += (_, _) => shownProfiles++;

        for (var i = 0; i < 300; i++)
        {
            routines.isRankUpdate = true;
            routines.RankTableUpdate();
            // A row number that can't exist, followed by one that may lie past the last row.
            routines.RowPicked("-1");
            routines.RowPicked(mutator.Next(AccountSession.ROW_COUNT + 2).ToString());
            h.fixture.Step(2);
        }

        // A line break followed by "   at " is how .NET prints a stack trace. Plain logged errors
        // are allowed here, but a logged exception is not.
        Assert.DoesNotContain(h.fixture.errors, e => e.Contains("\n   at ", StringComparison.Ordinal));
        // Guards against a run where the damage hides every profile and that path is never tested.
        Assert.True(shownProfiles > 0 || !setup.hasProfile, "no picked row reached its profile");
        Assert.All(routines.rankListRows, row => Assert.True(row.activeSelf));
    }

    [Fact]
    public void DamagedProfilePicturesLoadIntoTheRankCanvasOrLeaveItClean()
    {
        using var rig = new PainterRig();
        var good = Convert.ToBase64String(ImageCodec.EncodePng(rig.painting));
        var mutator = new InputMutator(7);
        for (var i = 0; i < 1500; i++)
        {
            // Each picture starts from an empty canvas, so one case can't affect the next.
            rig.painter.ClearCanvas();
            rig.painter.LoadImageFitted(i % 2 == 0 ? mutator.Mutate(good) : Convert.ToBase64String(mutator.Mutate(Convert.FromBase64String(good))));
        }
        Assert.DoesNotContain(rig.scene.errors, e => e.Contains("\n   at ", StringComparison.Ordinal));
    }
}
