/*
 * Tests how the HTTP client copes with expiring tokens, a restarted, failing or silent server, and
 * its own password file. Each test has a real server on the loopback address and one client, both
 * reading the same test clock, so token ages and pauses pass only when a test advances it. The
 * host's intercept can answer or hold a request before the server handles it, and its list of
 * routes shows what the client really sent. Most tests begin with LogIn, which leaves exactly one
 * login in that list.
 */
using Microsoft.AspNetCore.Http;
using Pellowick.Engine;
using Pellowick.Platform;
using Pellowick.Tests.RankServer;

namespace Pellowick.Backend.Tests;

public sealed class HttpClientTests : IDisposable
{
    private const string DEVICE = "5d4c3b2a-1f0e-4d9c-8b7a-6f5e4d3c2b1a";
    /// <summary>
    /// Given to the client and used again to advance the clock, so the tests step exactly to the
    /// end of the pause.
    /// </summary>
    private static readonly TimeSpan _offlinePause = TimeSpan.FromSeconds(5);

    private readonly ServiceFolder _serverFolder = new();
    private readonly ServiceFolder _clientFolder = new();
    private readonly TestClock _clock = new();
    /// <summary>
    /// Keeps a held request waiting in the host until the test completes it.
    /// </summary>
    private readonly TaskCompletionSource _release = new();
    private readonly LogCapture _log = new();
    private readonly LoopbackRankHost _host;
    private readonly HttpBackendClient _client;

    public HttpClientTests()
    {
        // The server's tokens last 10 minutes and the client refreshes after 5, which leaves room
        // to test the time between.
        _host = new LoopbackRankHost(_serverFolder.Path, _clock, tokenLifetime: TimeSpan.FromMinutes(10));
        _client = new HttpBackendClient(_host.address, _clientFolder.DataDirectory, new InlineBackendWorker(), new RankServerOptions
        {
            Clock = _clock,
            RefreshAfter = TimeSpan.FromMinutes(5),
            RequestTimeout = TimeSpan.FromSeconds(2),
            OfflinePause = _offlinePause,
        });
    }

    public void Dispose()
    {
        // The client closes before its host, and the log capture stays until both are done. The
        // folders go last, when nothing uses them any more.
        _client.Dispose();
        _host.Dispose();
        _log.Dispose();
        _serverFolder.Dispose();
        _clientFolder.Dispose();
    }

    [Fact]
    public void ATokenIsRefreshedBeforeItExpiresAndAServerThatForgotTheSessionIsLoggedInToAgain()
    {
        LogIn();
        Assert.True(_client.CreateNickname("nick-1").isSuccess);

        // Past the client's refresh age, then past the server's lifetime of the first token.
        _clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal("nick-1", _client.GetNickname().text);
        // The clock stands at 10.5 minutes, past the first token's 10. The token from the refresh
        // at 6 is 4.5 minutes old, under the limit of 5, so the call works without a second
        // refresh.
        _clock.Advance(TimeSpan.FromMinutes(4.5));
        Assert.Equal("nick-1", _client.GetNickname().text);
        Assert.Equal((1, 1), (Count(WireRoutes.LOG_IN), Count(WireRoutes.REFRESH)));

        // A restart drops the sessions but keeps the accounts in the database, so the client can
        // log in again by itself within the next call.
        _host.Stop();
        _host.Start();
        Assert.Equal("nick-1", _client.GetNickname().text);
        Assert.Equal(2, Count(WireRoutes.LOG_IN));
        Assert.Empty(_log.errors);
    }

    [Fact]
    public void AnAccountTheServerRefusesIsNotLoggedInToAgainAtEveryCall()
    {
        LogIn();
        _host.Stop();
        // With the database gone the account no longer exists, so the client's own new login is
        // refused as well.
        File.Delete(_serverFolder.DatabasePath);
        _host.Start();

        Assert.Equal(BackendErrors.BAD_UNAUTHORIZED, _client.GetNickname().errorCode);
        Assert.Equal(BackendErrors.BAD_UNAUTHORIZED, _client.GetNickname().errorCode);
        // One login from LogIn and one from the first failed call; the second failed call must not
        // add a third.
        Assert.Equal(2, Count(WireRoutes.LOG_IN));
    }

    /// <summary>
    /// A read is sent up to three times: two failures still end in success, three use up the
    /// attempts. A write is sent once, because one whose answer was lost may already have been
    /// carried out. Its cases fail only the first request, so a wrongly repeated write would
    /// succeed and show up.
    /// </summary>
    [Theory]
    [InlineData(WireRoutes.BOARD_PAGE, 2, "", 3)]
    [InlineData(WireRoutes.BOARD_PAGE, 3, BackendErrors.SERVICE_UNAVAILABLE, 3)]
    [InlineData(WireRoutes.UPDATE_ROWS, 1, BackendErrors.SERVICE_UNAVAILABLE, 1)]
    [InlineData(WireRoutes.INSERT_ROW, 1, BackendErrors.SERVICE_UNAVAILABLE, 1)]
    public void ReadsThatFailFastAreSentAgainAndWritesAreNot(string route, int failures, string errorCode, int attempts)
    {
        LogIn();
        var values = new Dictionary<string, BackendValue> { ["id"] = DEVICE, ["money"] = 5 };
        FailFirst(route, failures, StatusCodes.Status503ServiceUnavailable);

        var answer = route switch
        {
            WireRoutes.BOARD_PAGE => _client.GetBoard(_client.boardIds["MoneyRankIcecreamShop"], 10, 0),
            WireRoutes.UPDATE_ROWS => _client.UpdateRows("RankTable", "id", DEVICE, values),
            _ => _client.InsertRow("RankTable", values),
        };

        Assert.Equal(errorCode, answer.errorCode);
        Assert.Equal(attempts, Count(route));
        // Failures that a later attempt makes good leave no line in the log.
        Assert.Equal(errorCode.Length == 0 ? 0 : 1, _log.errors.Count(IsOfflineLine));
    }

    [Fact]
    public void AnOfflineServerIsOneLineWhileCallsFailAndItsReturnAnother()
    {
        LogIn();
        _host.intercept = async context =>
        {
            if (context.Request.Path == WireRoutes.MY_ROWS)
            {
                // Held for up to 20 seconds, far beyond the client's request timeout of 2, so the
                // client gives up first.
                await _release.Task.WaitAsync(TimeSpan.FromSeconds(20));
            }
            return false;
        };

        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.GetMyRows("RankTable", 10).errorCode);
        // A read that times out is not sent again, unlike one that fails fast with a 503.
        Assert.Equal(1, Count(WireRoutes.MY_ROWS));
        // Inside the pause no call reaches the server; after it, one does and finds it down still: no second line.
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.GetNickname().errorCode);
        Assert.Equal(0, Count(WireRoutes.GET_NICKNAME));
        // Lets the held request finish, so the host does not have to stop with it still open.
        _release.SetResult();
        _host.Stop();
        _clock.Advance(_offlinePause);
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.GetNickname().errorCode);
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.Answer(a => _client.LogIn(DEVICE, _client.accountPassword, a)).errorCode);
        var offline = Assert.Single(_log.errors);
        Assert.True(IsOfflineLine(offline), offline);

        _host.intercept = null;
        _host.Start();
        // The test clock stands still, so a pause begun by the failed calls above ends only
        // through this step.
        _clock.Advance(_offlinePause);
        Assert.True(_client.GetNickname().isSuccess);
        Assert.Single(_log.errors);
        // The return is an ordinary log line, so the error count stays at one.
        Assert.Single(_log.lines, line => line.Contains("answers again", StringComparison.Ordinal));
        Assert.All(_log.lines, line => Assert.DoesNotContain(_client.accountPassword, line));
    }

    [Fact]
    public void EachDeviceKeepsItsOwnRandomPasswordReadableByItsOwnerOnly()
    {
        using var otherFolder = new ServiceFolder();
        using var other = new HttpBackendClient(_host.address, otherFolder.DataDirectory, new InlineBackendWorker());
        Assert.True(_client.Initialize().isSuccess);
        Assert.True(other.Initialize().isSuccess);
        var path = Path.Combine(_clientFolder.DataDirectory, DevicePasswordFile.FILE_NAME);

        Assert.Equal(43, _client.accountPassword.Length);
        Assert.NotEqual(_client.accountPassword, other.accountPassword);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        // A second client on the same folder must read the stored password, not make a new one.
        using (var again = new HttpBackendClient(_host.address, _clientFolder.DataDirectory, new InlineBackendWorker()))
        {
            Assert.True(again.Initialize().isSuccess);
            Assert.Equal(_client.accountPassword, again.accountPassword);
        }

        // An unreadable password file does not stop the start: the client makes a new password,
        // logs one error and keeps the old file under a .broken- name. The error must not quote
        // the file, since its content could be most of a real password.
        File.WriteAllText(path, "not a password");
        using var damaged = new HttpBackendClient(_host.address, _clientFolder.DataDirectory, new InlineBackendWorker());
        Assert.True(damaged.Initialize().isSuccess);
        Assert.Equal(43, damaged.accountPassword.Length);
        Assert.NotEqual(_client.accountPassword, damaged.accountPassword);
        Assert.DoesNotContain("not a password", Assert.Single(_log.errors));
        Assert.Single(Directory.GetFiles(_clientFolder.DataDirectory, DevicePasswordFile.FILE_NAME + ".broken-*"));
    }

    [Fact]
    public void APasswordThatCannotBeKeptLeavesTheClientUnstartedAndEveryCallUnavailable()
    {
        // Folders in place of the password file and its .new file mean that neither can be read or
        // written as a file.
        Directory.CreateDirectory(Path.Combine(_clientFolder.DataDirectory, DevicePasswordFile.FILE_NAME + ".new"));
        Directory.CreateDirectory(Path.Combine(_clientFolder.DataDirectory, DevicePasswordFile.FILE_NAME));

        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.Initialize().errorCode);
        Assert.Equal("", _client.accountPassword);
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.Answer(a => _client.SignUp(DEVICE, "p", a)).errorCode);
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, _client.GetNickname().errorCode);
        // Without a stored password the client must not contact the server at all.
        Assert.Empty(_host.routes);
    }

    private void LogIn()
    {
        Assert.True(_client.Initialize().isSuccess);
        Assert.True(_client.Answer(a => _client.SignUp(DEVICE, _client.accountPassword, a)).isSuccess);
        Assert.True(_client.Answer(a => _client.LogIn(DEVICE, _client.accountPassword, a)).isSuccess);
    }

    /// <summary>
    /// Makes the host answer the first requests to one route with the given status. With failures
    /// at 2, the counter gives 1 and 2 for the failed requests and 3 for the one let through.
    /// </summary>
    private void FailFirst(string route, int failures, int status)
    {
        var failed = 0;
        _host.intercept = context =>
        {
            // The route is compared first, so requests to other routes do not use up failures.
            // Interlocked, because the host may handle requests on several threads.
            if (context.Request.Path != route || Interlocked.Increment(ref failed) > failures)
            {
                // False passes the request on to the server; true means it has been answered here.
                return Task.FromResult(false);
            }
            context.Response.StatusCode = status;
            return Task.FromResult(true);
        };
    }

    /// <summary>
    /// Counts requests as they reached the host, including those the intercept answered, so each
    /// repeated attempt shows.
    /// </summary>
    private int Count(string route) => _host.routes.Count(r => r == route);

    private static bool IsOfflineLine(string line) => line.StartsWith("Game backend server ", StringComparison.Ordinal) && line.Contains("cannot be reached", StringComparison.Ordinal);
}
