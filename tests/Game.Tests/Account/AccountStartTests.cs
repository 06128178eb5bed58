/*
 * Starts the account through a session whose backend records its calls, then checks three results:
 * the service calls made, the rows the service holds and the labels of the player's own rank row.
 * Progress goes into Settings before Start, because the start reads it from there to fill the
 * rows. A second Start in the same session meets the account the first one left, which is how the
 * repeat, half-finished and damaged cases are set up.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

public sealed class AccountStartTests
{
    [Fact]
    public void FirstStartMakesTheAccountAndSecondStartOnlyUpdatesIt()
    {
        using var h = new AccountSession();
        Settings.SetInt("Money", 0);
        Settings.SetString(AccountRoutines.USER_NAME_KEY, "Mia Store");
        var first = h.Start(AccountSession.shop);
        var id = h.fixture.engine.services.device!.deviceUniqueIdentifier;

        Assert.True(first.isFirstUserInfo);
        // The nickname is cut from the device id, characters 5 to 19, so an id needs at least 20
        // characters. The name stored under USER_NAME_KEY shows only in the rank row.
        Assert.Equal(id.Substring(5, 15), h.backend.GetNickname().text);
        Assert.Contains("InsertRow RankTable", h.backend.calls);
        Assert.DoesNotContain("InsertRow InfoTable", h.backend.calls);
        Assert.Contains("UpdateBoardScore", h.backend.calls);
        Assert.DoesNotContain("UpdateRows RankTable", h.backend.calls);
        Assert.Equal(["1", "0", "Mia Store"], Labels(first.myRankRow!));

        // Without this the inserts of the first start would still be listed and the DoesNotContain
        // below would fail.
        h.backend.calls.Clear();
        Settings.SetInt("Money", 120);
        var second = h.Start(AccountSession.shop);

        Assert.False(second.isFirstUserInfo);
        Assert.DoesNotContain(h.backend.calls, c => c.StartsWith("InsertRow", StringComparison.Ordinal) || c.StartsWith("CreateNickname", StringComparison.Ordinal));
        Assert.Contains("UpdateRows RankTable", h.backend.calls);
        // The limit of 10 leaves room for a duplicate row to show up; a limit of 1 would hide it.
        Assert.Single(h.backend.GetMyRows(AccountRoutines.RANK_TABLE, 10).rows);
        Assert.Equal(["1", "120", "Mia Store"], Labels(second.myRankRow!));
        Assert.Empty(h.fixture.errors);
    }

    [Fact]
    public void AnAccountWhoseFirstRunEndedBeforeItsRankRowGetsTheRowOnTheNextStart()
    {
        using var h = new AccountSession();
        Settings.SetInt("Money", 35);
        var signedUp = false;
        h.backend.Initialize();
        // Signing up directly on the client leaves an account that exists but has no rank row, as
        // if the first run had stopped there.
        h.backend.SignUp(h.fixture.engine.services.device!.deviceUniqueIdentifier, h.backend.accountPassword, _ => signedUp = true);
        h.backend.DeliverResults();
        Assert.True(signedUp);

        var routines = h.Start(AccountSession.shop);

        Assert.False(routines.isFirstUserInfo);
        Assert.Single(h.backend.GetMyRows(AccountRoutines.RANK_TABLE, 10).rows);
        Assert.Equal("35", AccountSession.LabelText(routines.myRankRow!, 1));
        Assert.Empty(h.fixture.errors);
    }

    [Fact]
    public void ADamagedServiceDatabaseIsReplacedAndThePlayersRowsAreWrittenAgainFromTheirProgress()
    {
        using var h = new AccountSession();
        Settings.SetString(AccountRoutines.USER_NAME_KEY, "Mia");
        Settings.SetInt("SavedStageNum", 4);
        h.Start(AccountSession.knight);
        Settings.SetInt("SavedStageNum", 9);
        Settings.SetInt("UserLevel", 3);

        // The file is overwritten with 8192 zero bytes, so both rows must be rebuilt from
        // Settings: stage 9 and level 3, not the stage 4 of the first start.
        h.RestartService(folder => File.WriteAllBytes(Path.Combine(folder, "service.db"), new byte[8192]));
        var routines = h.Start(AccountSession.knight);

        Assert.True(routines.isFirstUserInfo);
        Assert.Equal(["1", "9", "Mia"], Labels(routines.myRankRow!));
        var profile = Assert.Single(h.backend.GetMyRows(AccountRoutines.INFO_TABLE, 10).rows);
        Assert.Equal(("9", "3"), (profile["stage"].text, profile["level"].text));
        Assert.Contains("service.db", Assert.Single(h.fixture.errors));
        Assert.Single(Directory.GetFiles(Path.Combine(h.fixture.dataDirectory, "backend"), "service.db.broken-*"));
    }

    [Fact]
    public void StoredStageBelowZeroGoesToTheBoardAsZero()
    {
        using var h = new AccountSession();
        Settings.SetInt("SavedStageNum", -1);
        var routines = h.Start(AccountSession.knight);

        Assert.Equal("0", AccountSession.LabelText(routines.myRankRow!, 1));
        Assert.Contains("InsertRow InfoTable", h.backend.calls);
    }

    [Fact]
    public void WithoutServiceTheGameGoesOnOffline()
    {
        using var h = new AccountSession();
        h.fixture.engine.services.backend = null;
        var routines = new GameObject("Account").AddComponent<AccountRoutines>();
        routines.ServiceInitialized();
        h.fixture.StepSeconds(3f);

        Assert.False(routines.isLoginSuccess);
        Assert.Single(h.fixture.errors);
    }

    /// <summary>
    /// Labels 0 to 2 are place, score and name, for example 1, 120, Mia Store.
    /// </summary>
    private static string[] Labels(GameObject row) => [.. Enumerable.Range(0, 3).Select(i => AccountSession.LabelText(row, i))];
}
