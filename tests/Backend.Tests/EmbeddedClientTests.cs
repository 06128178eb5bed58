/*
 * Tests the client that runs the game service inside the game's own process, with no server. One
 * test walks through a player's start and board refresh with the threaded worker, one pins down
 * when callbacks run with the inline worker, and one breaks the data folder to see that a failed
 * start is reported by later calls instead of thrown. Callbacks run only inside DeliverResults,
 * which the Answer helper keeps calling until the result is there.
 */
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Backend.Tests;

public sealed class EmbeddedClientTests : IDisposable
{
    private readonly ServiceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AccountStartAndBoardRefreshWorkThroughTheEngineInterfaceWithTheThreadedWorker()
    {
        using var embedded = new EmbeddedBackendClient(_folder.DataDirectory, new BackgroundBackendWorker());
        IBackendClient client = embedded;
        // The "N" format has 32 digits and no hyphens, long enough for the Substring(5, 15) below.
        var device = Guid.NewGuid().ToString("N");
        Assert.True(client.Initialize().isSuccess);
        var password = client.accountPassword;
        var board = client.boardIds["MoneyRankIcecreamShop"];

        Assert.True(client.Answer(a => client.SignUp(device, password, a)).isSuccess);
        Assert.Equal(BackendErrors.DUPLICATED_PARAMETER, client.Answer(a => client.SignUp(device, password, a)).errorCode);
        Assert.Equal(BackendErrors.BAD_UNAUTHORIZED, client.GetNickname().errorCode);
        var login = client.Answer(a => client.LogIn(device, password, a));
        Assert.True(login.isSuccess);
        Assert.Empty(login.text);

        Assert.Equal("", client.GetNickname().text);
        Assert.True(client.CreateNickname(device.Substring(5, 15)).isSuccess);
        var values = new Dictionary<string, BackendValue> { ["id"] = device, ["nickName"] = "User7 Store", ["money"] = 0 };
        var inDate = client.InsertRow("RankTable", values).text;
        Assert.True(client.UpdateBoardScore(board, "RankTable", inDate, values).isSuccess);

        values["money"] = 25;
        Assert.True(client.UpdateRows("RankTable", "id", device, values).isSuccess);
        // Updating a row keeps its inDate, so the value returned by the insert still names the row
        // for the next board score.
        Assert.Equal(inDate, client.GetMyRows("RankTable", 10).rows[0]["inDate"].text);
        Assert.True(client.UpdateBoardScore(board, "RankTable", inDate, values).isSuccess);

        // The score of 25 replaces the earlier 0; a player has one entry on a board, not one per
        // update.
        var entry = Assert.Single(client.GetBoard(board, 50, 0).rows);
        Assert.Equal((1, "25", "User7 Store"), (entry["rank"].ToInt(), entry["score"].text, entry["nickName"].text));
        Assert.True(entry["score"].isNumber);
        Assert.Equal("User7 Store", client.GetMyBoardEntry(board).rows[0]["nickName"].text);
        // The rows above went into RankTable, so the same text finds nothing in InfoTable.
        Assert.Empty(client.GetRowsContaining("InfoTable", "id", entry["nickname"].text).rows);
    }

    [Fact]
    public void AnInlineWorkersAnswersComeAtTheNextDeliveryStep()
    {
        using var embedded = new EmbeddedBackendClient(_folder.DataDirectory, new InlineBackendWorker());
        Assert.True(embedded.Initialize().isSuccess);
        BackendAnswer? signUp = null;
        BackendAnswer? login = null;
        embedded.SignUp("device-0001", embedded.accountPassword, a => signUp = a);
        // Sent before the sign-up's answer has been delivered. It can succeed only if calls are
        // carried out in the order they were made.
        embedded.LogIn("device-0001", embedded.accountPassword, a => login = a);
        Assert.Null(signUp);
        Assert.True(embedded.hasPendingResults);

        // A single delivery step hands out both waiting answers.
        embedded.DeliverResults();
        Assert.True(signUp?.isSuccess);
        Assert.True(login?.isSuccess);
        Assert.False(embedded.hasPendingResults);
    }

    [Theory]
    [InlineData("unwritable folder")]
    [InlineData("database of a newer layout")]
    public void ServiceThatCannotStartLeavesEveryCallFailingCleanly(string damage)
    {
        Directory.CreateDirectory(_folder.DataDirectory);
        if (damage == "unwritable folder")
        {
            // A file now sits where the service needs a folder, so the folder cannot be created.
            File.WriteAllText(_folder.Path, "a file where the service folder should be");
        }
        else
        {
            // Opening once creates a valid database, and closing it leaves the file free for the
            // change below. SQLite's user_version is then set to 2, above what the service
            // accepts.
            _folder.Open().Dispose();
            _folder.RunOnDatabase("PRAGMA user_version = 2");
        }
        using var embedded = new EmbeddedBackendClient(_folder.DataDirectory, new InlineBackendWorker());
        IBackendClient client = embedded;

        var start = client.Initialize();
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, start.errorCode);
        // The message has to name the path, so that whoever reads it can find the folder at fault.
        Assert.Contains(_folder.Path, start.message);
        Assert.Equal("", client.accountPassword);
        Assert.Empty(client.boardIds);
        // Failed callback calls are answered through DeliverResults too, so a game waiting for one
        // is not left hanging.
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, client.Answer(a => client.SignUp("device", "k", a)).errorCode);
        Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, client.Answer(a => client.LogIn("device", "k", a)).errorCode);
        BackendAnswer[] answers =
        [
            client.GetNickname(), client.CreateNickname("n"), client.InsertRow("RankTable", new Dictionary<string, BackendValue>()),
            client.UpdateRows("RankTable", "id", "device", new Dictionary<string, BackendValue>()), client.GetMyRows("RankTable", 10),
            client.GetRowsContaining("InfoTable", "id", "x"), client.UpdateBoardScore("b", "RankTable", "d", new Dictionary<string, BackendValue>()),
            client.GetBoard("b", 50, 0), client.GetMyBoardEntry("b"),
        ];
        // Direct calls return an answer with the error code and an empty row list, so callers can
        // read rows without a null check.
        Assert.All(answers, a => Assert.Equal(BackendErrors.SERVICE_UNAVAILABLE, a.errorCode));
        Assert.All(answers, a => Assert.Empty(a.rows));
    }
}
