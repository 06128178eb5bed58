/*
 * Runs the embedded client through successful, refused and failing calls, then checks that neither
 * the captured log lines nor the text of the collected answers contains the password, a device id
 * or the board id. Capture gathers log lines in _lines from construction until Dispose. The
 * storage failure is forced by dropping a table behind the service's back, which also gives the
 * log a line that must be there.
 */
using Microsoft.Data.Sqlite;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Backend.Tests;

public sealed class SecretLogTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly List<string> _lines = [];
    /// <summary>
    /// Random per test, as is the board id, so finding it in a line means that it was really passed
    /// on and is no chance match.
    /// </summary>
    private readonly string _password = "pw-" + Guid.NewGuid().ToString("N");
    private readonly string _boardId = Guid.NewGuid().ToString("D");

    public SecretLogTests() => Debug.AddListener(Capture);

    /// <summary>
    /// The listener is registered on the static Debug, so leaving it there would keep collecting
    /// lines from later tests.
    /// </summary>
    public void Dispose()
    {
        Debug.RemoveListener(Capture);
        _folder.Dispose();
    }

    [Fact]
    public void NoLogLineOrAnswerShowsAPasswordDeviceIdOrBoardId()
    {
        _folder.WriteSettings($$"""
            { "accountPassword": "{{_password}}", "passwordIterations": 1000, "tables": ["RankTable"],
              "boards": [ { "name": "MoneyRankIcecreamShop", "id": "{{_boardId}}", "table": "RankTable", "scoreColumn": "money", "order": "descending" } ] }
            """);
        var device = Guid.NewGuid().ToString("N");
        var stranger = Guid.NewGuid().ToString("N");
        var answers = new List<BackendAnswer>();
        using (var embedded = new EmbeddedBackendClient(_folder.DataDirectory, new InlineBackendWorker()))
        {
            IBackendClient client = embedded;
            answers.Add(client.Initialize());
            answers.Add(client.Answer(a => client.SignUp(device, _password, a)));
            answers.Add(client.Answer(a => client.SignUp(device, _password, a)));
            // The wrong password contains the real one, so an answer that repeats what was typed
            // would be caught too; the unknown board id below works the same way.
            answers.Add(client.Answer(a => client.LogIn(device, _password + "!", a)));
            answers.Add(client.Answer(a => client.LogIn(stranger, _password, a)));
            // The calls after this need a logged-in player, so the successful login has to be the
            // last one.
            answers.Add(client.Answer(a => client.LogIn(device, _password, a)));
            var values = new Dictionary<string, BackendValue> { ["id"] = device, ["money"] = 3 };
            var inDate = client.InsertRow("RankTable", values).text;
            answers.Add(client.InsertRow("RankTable", new Dictionary<string, BackendValue> { ["id"] = stranger }));
            answers.Add(client.UpdateRows("RankTable", "id", stranger, values));
            answers.Add(client.UpdateBoardScore(_boardId + "x", "RankTable", inDate, values));
            answers.Add(client.GetBoard(_boardId, 500, 0));

            // A storage failure is logged; the row write of the same operation is rolled back with it.
            DropBoardEntries();
            var failed = client.UpdateBoardScore(_boardId, "RankTable", inDate, new Dictionary<string, BackendValue> { ["money"] = 99 });
            Assert.Equal(BackendErrors.SERVER_ERROR, failed.errorCode);
            answers.Add(failed);
            Assert.Equal("3", client.GetMyRows("RankTable", 10).rows[0]["money"].text);
        }

        // Read after the client is disposed, so lines written while it closes are included.
        var logged = Lines();
        // Guards the check below, which would pass on an empty list if no line had been captured.
        Assert.Contains(logged, line => line.Contains("board update failed in storage"));
        string[] secrets = [_password, device, stranger, _boardId];
        Assert.All(logged.Concat(answers.Select(a => a.ToString())), line => Assert.DoesNotContain(secrets, line.Contains));
    }

    private void DropBoardEntries()
    {
        // Without pooling the connection lets go of the file when it is disposed, so it does not
        // stay open behind the running service or block the folder's removal.
        using var connection = new SqliteConnection($"Data Source={_folder.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DROP TABLE board_entries";
        command.ExecuteNonQuery();
    }

    private List<string> Lines()
    {
        // Copies under the lock, so the caller can go through the list while other threads still
        // add lines.
        lock (_lines)
        {
            return [.. _lines];
        }
    }

    // Lines from every thread count: the sign-up and login workers log too.
    private void Capture(LogLevel level, string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }
}
