/*
 * Checks the ranking board as players see it and the requests sent when a row is picked.
 * AccountSession runs the account starts against one recording backend, so the tests can read both
 * the row labels and the calls made. Picking a row only sends a request while isRankUpdate is set,
 * and frames must be stepped before the answer shows.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

public sealed class AccountBoardTests
{
    [Fact]
    public void PlayersOnOneServiceRankAgainstEachOther()
    {
        using var h = new AccountSession();
        AccountRoutines last = null!;
        // Each player is a new device id on the same service. The name and score go into Settings
        // before the start that reads them, and the last start, Cid's, has seen all three.
        foreach (var (id, name, score) in new[] { ("aaaaa-first-player-0001", "Ann", 30), ("bbbbb-second-player-002", "Ben", 10), ("ccccc-third-player-0003", "Cid", 20) })
        {
            Settings.SetString(AccountRoutines.USER_NAME_KEY, name);
            Settings.SetInt("DrawScore", score);
            last = h.Start(AccountSession.infinity, id);
        }

        // A row's labels are rank, score and name, in that order.
        var shown = last.rankListRows.Take(3).Select(r => (AccountSession.LabelText(r, 0), AccountSession.LabelText(r, 1), AccountSession.LabelText(r, 2))).ToList();
        Assert.Equal(["1", "2", "3"], shown.Select(s => s.Item1));
        Assert.Equal(["Ann", "Ben", "Cid"], shown.Select(s => s.Item3).Order());
        Assert.All(last.rankListRows.Skip(3), row => Assert.True(AccountSession.IsUntouched(row)));
        var mine = shown.Single(s => s.Item3 == "Cid");
        Assert.Equal((mine.Item1, "20"), (AccountSession.LabelText(last.myRankRow!, 0), AccountSession.LabelText(last.myRankRow!, 1)));

        last.isRankUpdate = true;
        // The row number becomes the offset and the limit is one more, so "1" asks for limit 2
        // from offset 1.
        last.RowPicked("1");
        h.fixture.Step(2);

        Assert.Contains("GetBoard limit 2 offset 1", h.backend.calls);
        Assert.Equal(shown[1].Item1, last.profileRankLabel!.text);
        Assert.Equal(Strings.Popup.RankSpeechBalloon[Util.GetInstance.language] + shown[1].Item3, last.speechBalloonLabel!.text);
        Assert.Empty(h.fixture.errors);
    }

    [Fact]
    public void PickingRowSevenAsksFromOffsetSevenWithLimitEight()
    {
        using var h = new AccountSession();
        var routines = h.Start(AccountSession.infinity);
        // This pick comes before isRankUpdate is set, so no request may follow.
        routines.RowPicked("7");
        h.fixture.Step(2);
        Assert.DoesNotContain(h.backend.calls, c => c.Contains("offset 7", StringComparison.Ordinal));

        routines.isRankUpdate = true;
        routines.RowPicked("-1");
        routines.RowPicked("7");
        h.fixture.Step(2);

        Assert.Equal(["GetBoard limit 8 offset 7"], h.backend.calls.Where(c => c.Contains("offset 7", StringComparison.Ordinal)));
        // Only one player exists, so nothing is found at offset 7 and the label keeps its starting
        // text.
        Assert.Equal("-", routines.speechBalloonLabel!.text);
    }
}
