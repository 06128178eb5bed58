/*
 * Plays the account routines against a server that can be stopped and started, and checks what is
 * logged, shown and stored. The constructor starts the server, then a session whose client talks
 * to it over HTTP and takes its time from a test clock. Both tests log in, stop the server, change
 * the money, and expect the new amount to arrive once the server is back. The clock is moved on by
 * a minute before the client is expected to reach the server again.
 */
using Pellowick.Engine;
using Pellowick.Platform;
using Pellowick.Tests.RankServer;

namespace Pellowick.Game.Tests.Account;

/// <summary>The account routines of a game against a rank server on loopback that stops and comes back while the game plays.</summary>
public sealed class AccountServerTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test, holding both the server's and the client's data.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pellowick-server-run-" + Guid.NewGuid().ToString("N"));
    private readonly TestClock _clock = new();
    private readonly IRankServer _server;
    private readonly AccountSession _session;

    public AccountServerTests()
    {
        _server = RankServers.Start(Path.Combine(_root, "server"));
        // The session calls this function inside its constructor, so the server must already be
        // running. The embedded client it is handed is ignored.
        _session = new AccountSession(_ => new HttpBackendClient(
            _server.address, Path.Combine(_root, "client"), new InlineBackendWorker(), new RankServerOptions { Clock = _clock }));
        Settings.SetString(AccountRoutines.USER_NAME_KEY, "Mia Store");
    }

    /// <summary>
    /// The client closes first, then the server, and only then can the folder that both use be
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        _session.Dispose();
        _server.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void AServerStoppedMidRunIsOneLineTheGameGoesOnAndAfterItReturnsTheNextRefreshWritesTheRows()
    {
        Settings.SetInt("Money", 10);
        // The account is an earlier run's: a run that made it writes its rows only then.
        _session.Start(AccountSession.shop);
        var routines = _session.Start(AccountSession.shop);
        Assert.Equal("10", AccountSession.LabelText(routines.myRankRow!, 1));

        _server.Stop();
        // Changed while the server is down, so the label must stay at 10 until a refresh gets
        // through.
        Settings.SetInt("Money", 50);
        const int visits = 3;
        for (var visit = 0; visit < visits; visit++)
        {
            OpenRankPopup(routines);
            _clock.Advance(TimeSpan.FromMinutes(1));
        }
        // The client's one line, and the game's own lines of each refresh (row update, my rows, board): none a frame.
        Assert.Single(_session.fixture.errors, IsOfflineLine);
        // One offline line and three lines for each of three visits make 10.
        Assert.Equal(1 + 3 * visits, _session.fixture.errors.Count);
        Assert.Equal(["1", "10", "Mia Store"], Labels(routines.myRankRow!));
        Assert.True(routines.isLoginSuccess);

        // The last pass of the loop has already moved the clock on, so the next refresh can go
        // straight to the server.
        _server.Start();
        OpenRankPopup(routines);

        Assert.Equal(["1", "50", "Mia Store"], Labels(routines.myRankRow!));
        // A single row holding 50 shows that the old row was updated and no second one was added.
        Assert.Equal("50", Assert.Single(_session.backend.GetMyRows(AccountRoutines.RANK_TABLE, 10).rows)["money"].text);
        Assert.Single(_session.fixture.errors, IsOfflineLine);
    }

    [Fact]
    public void AStartWhileTheServerIsDownPlaysOfflineAndTheNextStartCatchesUpTheRows()
    {
        Settings.SetInt("Money", 10);
        _session.Start(AccountSession.shop);
        _server.Stop();
        Settings.SetInt("Money", 70);

        // Built by hand because the session's Start asserts a successful login, which cannot
        // happen here.
        var offline = new GameObject("Account").AddComponent<AccountRoutines>();
        offline.setup = AccountSession.shop;
        offline.ServiceInitialized();
        _session.fixture.StepSeconds(3f);
        Assert.False(offline.isLoginSuccess);
        Assert.Single(_session.fixture.errors, IsOfflineLine);

        _server.Start();
        _clock.Advance(TimeSpan.FromMinutes(1));
        var next = _session.Start(AccountSession.shop);

        Assert.Equal(["1", "70", "Mia Store"], Labels(next.myRankRow!));
        Assert.Single(_session.backend.GetMyRows(AccountRoutines.RANK_TABLE, 10).rows);
    }

    /// <summary>
    /// With the shop setup, opening the popup starts a refresh. Three seconds let it finish, and
    /// closing makes the next call a fresh opening.
    /// </summary>
    private void OpenRankPopup(AccountRoutines routines)
    {
        routines.RankPopupOpen();
        _session.fixture.StepSeconds(3f);
        routines.RankPopupClose();
    }

    private static bool IsOfflineLine(string line) => line.StartsWith("Game backend server ", StringComparison.Ordinal);

    private static string[] Labels(GameObject row) => [.. Enumerable.Range(0, 3).Select(i => AccountSession.LabelText(row, i))];
}
