/*
 * Sends SQL fragments and wildcards through the text fields of the requests and checks that they
 * are handled as plain data. EveryField builds the requests for one payload, and the test sends
 * them all as mina while joon's row, board entry and account stand by as witnesses. Afterwards
 * joon's data must be unchanged, the log empty, and the payloads that were stored must read back
 * exactly as sent.
 */
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class InjectionTests
{
    /// <summary>
    /// The order matters: the notes are compared with this list in sequence, and the last entry
    /// must be the nickname left at the end. Nine payloads also fit the limit of 10 used to read
    /// the notes back; a longer list would outgrow it.
    /// </summary>
    private static readonly string[] _payloads =
    [
        "x'); DROP TABLE accounts; --",
        "' OR '1'='1",
        "\" OR \"\"=\"",
        "%",
        "_",
        "\\'; DELETE FROM row_cells; --",
        "1; UPDATE board_entries SET score = 1e300",
        "$1",
        "@player",
    ];

    /// <summary>
    /// Nearly every request puts the payload in one field and keeps the others valid, so that this
    /// field decides the outcome. That is why inDate is a real row of the caller: with it, only the
    /// board id is wrong.
    /// </summary>
    private static IEnumerable<(string Route, WireRequest Request)> EveryField(string payload, string inDate) =>
    [
        (WireRoutes.SIGN_UP, new() { DeviceId = payload, Password = PASSWORD }),
        (WireRoutes.LOG_IN, new() { DeviceId = payload, Password = payload }),
        (WireRoutes.LOG_IN, new() { DeviceId = "player-device-mina", Password = payload }),
        (WireRoutes.CREATE_NICKNAME, new() { Nickname = payload }),
        (WireRoutes.INSERT_ROW, new() { Table = payload, Values = new() { ["a"] = Text("x") } }),
        (WireRoutes.INSERT_ROW, new() { Table = "InfoTable", Values = new() { [payload] = Text("x") } }),
        (WireRoutes.INSERT_ROW, new() { Table = "InfoTable", Values = new() { ["note"] = Text(payload) } }),
        (WireRoutes.INSERT_ROW, new() { Table = "InfoTable", Values = new() { ["n"] = new WireValue(WireValue.NUMBER, payload) } }),
        (WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = payload, EqualsText = "mina", Values = new() { ["money"] = Number(1) } }),
        (WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "nickName", EqualsText = payload, Values = new() { ["money"] = Number(1) } }),
        (WireRoutes.MY_ROWS, new() { Table = payload, Limit = 10 }),
        (WireRoutes.ROWS_CONTAINING, new() { Table = "RankTable", Column = payload, Text = "mina" }),
        (WireRoutes.ROWS_CONTAINING, new() { Table = "RankTable", Column = "nickName", Text = payload }),
        (WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = SHOP_BOARD, Table = "RankTable", InDate = payload, Values = [] }),
        (WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = payload, Table = "RankTable", InDate = inDate, Values = [] }),
        (WireRoutes.BOARD_PAGE, new() { BoardId = payload, Limit = 10 }),
        (WireRoutes.MY_BOARD_ENTRY, new() { BoardId = payload }),
    ];

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task EveryTextFieldIsDataAndNeverSql(string store)
    {
        // Zero turns a limit off; the loop below sends 17 requests for each of 9 payloads, 153 in
        // all.
        await using var server = await LoopbackServer.Start(store, new ServerOptions { DeviceLimit = 0, AddressLimit = 0 });
        var (mina, row) = await server.JoinWithRankRow("player-device-mina", "mina", 7);
        var (joon, joonRow) = await server.JoinWithRankRow("player-device-joon", "joon", 3);
        // With no values given, the score is taken from the row as it stands, so joon enters the
        // board with 3. Mina never gets an entry, because each of her score updates carries a
        // payload as row or board id.
        await server.Call(WireRoutes.UPDATE_BOARD_SCORE, new WireRequest { BoardId = SHOP_BOARD, Table = "RankTable", InDate = joonRow, Values = [] }, joon);

        foreach (var payload in _payloads)
        {
            foreach (var (route, request) in EveryField(payload, row))
            {
                // One token serves the whole loop. Had a login with a payload as mina's password
                // succeeded, it would have ended this token and the later reads would fail.
                var (status, reply) = await server.Call(route, request, mina);
                // A refusal is as good as a success here; only a server error shows that a payload
                // broke something.
                Assert.True(status < 500, $"{route} with {payload}: {status} {reply.ErrorCode}");
            }
        }

        Assert.Empty(server.Log);
        var entries = (await server.Call(WireRoutes.BOARD_PAGE, new WireRequest { BoardId = SHOP_BOARD, Limit = 10 }, mina)).Reply.Rows;
        // Exactly one entry, still at 3: a payload run as SQL could have raised the score or
        // removed the entry.
        Assert.Equal(("3", "joon"), (Assert.Single(entries)["score"].Text, entries[0]["nickname"].Text));
        var joonsRows = (await server.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "RankTable", Limit = 10 }, joon)).Reply.Rows;
        Assert.Equal(("3", "player-device-joon"), (Assert.Single(joonsRows)["money"].Text, joonsRows[0]["id"].Text));
        // Joon can still log in, so the accounts outlived the payloads that try to drop or bypass
        // them.
        Assert.Equal("", (await server.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = "player-device-joon", Password = PASSWORD })).Reply.ErrorCode);

        // What a field may hold, it holds as written: each payload went in as a note, and a search finds it as plain text.
        var notes = (await server.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "InfoTable", Limit = 10 }, mina)).Reply.Rows.Where(n => n.ContainsKey("note"));
        Assert.Equal(_payloads, notes.Select(n => n["note"].Text));
        // Taken as a wildcard, the percent sign would match all nine notes; taken as text, it is
        // found in one.
        var percent = (await server.Call(WireRoutes.ROWS_CONTAINING, new WireRequest { Table = "InfoTable", Column = "note", Text = "%" }, mina)).Reply.Rows;
        Assert.Equal("%", Assert.Single(percent)["note"].Text);
        Assert.Equal(_payloads[^1], (await server.Call(WireRoutes.GET_NICKNAME, new WireRequest(), mina)).Reply.Text);
    }
}
