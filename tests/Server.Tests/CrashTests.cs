/*
 * Kills a server process while players are sending scores, starts another on the same data and
 * compares what it kept with what the first had acknowledged. The folder, and for PostgreSQL the
 * schema, carry the data from one process to the next. Each player has one Burst task, which
 * records its last confirmed score in its own slot of a shared array; the test reads the slots for
 * comparison only after those tasks have ended.
 */
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class CrashTests : IDisposable
{
    private const int PLAYERS = 12;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pellowick-crash-" + Guid.NewGuid().ToString("N"));
    private readonly string _schema = "test_" + Guid.NewGuid().ToString("N");

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task KilledDuringABurstOfScoresItKeepsEveryAnsweredOneAndNoHalfWrite(string store)
    {
        // Has to come before the first start, so that the server finds the settings in its data
        // folder; the restart uses the same ones.
        LoopbackServer.WriteQuickSettings(_folder);
        // Null leaves the server process without a PostgreSQL connection, so it runs on the
        // embedded store.
        var postgres = store == TestStoresAttribute.POSTGRES ? TestPostgres.NewSchema(_schema) : null;
        var rows = new string[PLAYERS];
        var acknowledged = new long[PLAYERS];
        using (var server = ServerProcess.Start(_folder, postgres))
        {
            var caller = new WireCaller(new HttpClient { BaseAddress = server.Address });
            var tokens = new string[PLAYERS];
            for (var i = 0; i < PLAYERS; i++)
            {
                (tokens[i], rows[i]) = await caller.JoinWithRankRow($"player-device-{i}", $"nick {i}", 0);
            }
            // ToList starts the tasks here. Select alone is lazy, and the loop below would then
            // wait for scores that nobody sends.
            var burst = Enumerable.Range(0, PLAYERS).Select(i => Task.Run(() => Burst(caller, tokens[i], rows[i], acknowledged, i))).ToList();
            // Waits for 240 confirmed updates over the 12 players together, not 20 from each, so
            // the kill lands in the middle of steady writing.
            while (acknowledged.Sum() < PLAYERS * 20)
            {
                await Task.Delay(10);
            }
            server.Kill();
            // Once the bursts have ended the acknowledged scores no longer change, and a failed
            // assertion inside a burst surfaces here.
            await Task.WhenAll(burst);
        }

        using var restarted = ServerProcess.Start(_folder, postgres);
        var after = new WireCaller(new HttpClient { BaseAddress = restarted.Address });
        for (var i = 0; i < PLAYERS; i++)
        {
            var login = await after.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = $"player-device-{i}", Password = PASSWORD });
            var token = login.Reply.Text;
            var row = Assert.Single((await after.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "RankTable", Limit = 10 }, token)).Reply.Rows);
            var entry = Assert.Single((await after.Call(WireRoutes.MY_BOARD_ENTRY, new WireRequest { BoardId = SHOP_BOARD }, token)).Reply.Rows);
            // With 25 acknowledged, 26 may have been under way: 25 or 26 passes, 24 means a
            // confirmed write was lost.
            var money = long.Parse(row["money"].Text, System.Globalization.CultureInfo.InvariantCulture);
            // Each player had at most one update on its way when the server died: that one may or may not have been kept.
            Assert.InRange(money, acknowledged[i], acknowledged[i] + 1);
            // Both columns and the board entry come from one update, so a difference between them
            // would be a half-kept write.
            Assert.Equal((row["money"].Text, row["money"].Text, $"nick {i}"), (row["stage"].Text, entry["score"].Text, row["nickName"].Text));
            Assert.Equal(rows[i], row["inDate"].Text);
        }
    }

    // Sends ever higher scores, the row's two columns together, until the server stops answering; notes the last one answered OK.
    private static async Task Burst(WireCaller caller, string token, string row, long[] acknowledged, int player)
    {
        // The next score is sent only after the last was answered, so a player never has two
        // updates under way and scores rise by exactly one.
        for (long score = 1; ; score++)
        {
            try
            {
                var (status, _) = await caller.Call(WireRoutes.UPDATE_BOARD_SCORE, new WireRequest
                {
                    BoardId = SHOP_BOARD,
                    Table = "RankTable",
                    InDate = row,
                    Values = new() { ["money"] = Number(score), ["stage"] = Number(score) },
                }, token);
                Assert.Equal(200, status);
                // Written only after a 200, so the slot never runs ahead of what the server
                // confirmed.
                Volatile.Write(ref acknowledged[player], score);
            }
            catch (HttpRequestException)
            {
                // A broken connection is the expected end of the burst, not a failure.
                return;
            }
        }
    }

    public void Dispose()
    {
        // Runs after embedded cases too, where no schema was made, so DropSchema must accept a
        // name that does not exist.
        if (TestPostgres.Connection is not null)
        {
            TestPostgres.DropSchema(_schema);
        }
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
