/*
 * Plays one fixed script of requests against a server on the embedded store and then against one
 * on PostgreSQL, and demands the same list of answers from both. Each run starts its own server,
 * signs up four players, and keeps their tokens and row stamps in two lists that share the
 * player's index. The later steps build on the rows and scores left by the earlier ones, so moving
 * a step changes the answers after it. Time stamps are masked and login replies left out, because
 * these differ from run to run.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed partial class StoreParityTests
{
    private const string DRAW_BOARD = "cc0577c9-7bb8-418a-97ad-23bf8c93e132";

    [PostgresFact]
    public async Task OneScriptedRunAnswersAlikeOnBothStores()
    {
        // The lists are compared item by item in order, so the first difference names the route
        // where the stores part. The embedded run is the expected side.
        Assert.Equal(await Play(TestStoresAttribute.EMBEDDED), await Play(TestStoresAttribute.POSTGRES));
    }

    // Every answer of a run that touches each operation, its rules and its ties, with stamps and tokens made comparable.
    private static async Task<List<string>> Play(string store)
    {
        await using var server = await LoopbackServer.Start(store, new ServerOptions { DeviceLimit = 0, AddressLimit = 0 });
        var answers = new List<string>();
        var tokens = new List<string>();
        var rows = new List<string>();
        // A player of -1 sends no token; any other value indexes the token list, so that player
        // must have logged in already.
        async Task<WireReply> Call(string route, WireRequest request, int player = -1)
        {
            var (status, reply) = await server.Call(route, request, player < 0 ? null : tokens[player]);
            // Only the recorded text is masked. The reply itself is returned untouched, since
            // later steps need its real row stamp.
            answers.Add($"{route} {status} {Stamped().Replace(JsonSerializer.Serialize(reply, WireJsonContext.Default.WireReply), "STAMP")}");
            return reply;
        }
        // Players a and c both start with money 5 and score 50, which gives the boards a tie to
        // order; d brings in negative numbers.
        foreach (var (device, money) in new[] { ("player-device-a", 5), ("player-device-b", 9), ("player-device-c", 5), ("player-device-d", -2) })
        {
            await Call(WireRoutes.SIGN_UP, new() { DeviceId = device, Password = PASSWORD });
            // This login goes straight to the server, since its fresh token would make the two
            // lists differ.
            tokens.Add((await server.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = device, Password = PASSWORD })).Reply.Text);
            var player = tokens.Count - 1;
            await Call(WireRoutes.CREATE_NICKNAME, new() { Nickname = "nick " + device[^1] }, player);
            var row = await Call(WireRoutes.INSERT_ROW, new() { Table = "RankTable", Values = new() { ["id"] = Text(device), ["nickName"] = Text("Shop " + device), ["money"] = Number(money), ["score"] = Number(money * 10) } }, player);
            rows.Add(row.Text);
            await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = SHOP_BOARD, Table = "RankTable", InDate = row.Text, Values = [] }, player);
        }
        await Call(WireRoutes.SIGN_UP, new() { DeviceId = "player-device-a", Password = PASSWORD });
        await Call(WireRoutes.LOG_IN, new() { DeviceId = "player-device-a", Password = "wrong" });
        // Player a already holds "nick a", so b asks for a taken name; the next call records which
        // nickname b has afterwards.
        await Call(WireRoutes.CREATE_NICKNAME, new() { Nickname = "nick a" }, 1);
        await Call(WireRoutes.GET_NICKNAME, new(), 1);
        // Player c rises to b's 9, then b sends 9 again, so the order within the tie depends on
        // how a store treats an unchanged score.
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = SHOP_BOARD, Table = "RankTable", InDate = rows[2], Values = new() { ["money"] = Number(9) } }, 2);
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = SHOP_BOARD, Table = "RankTable", InDate = rows[1], Values = new() { ["money"] = Number(9) } }, 1);
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = DRAW_BOARD, Table = "RankTable", InDate = rows[0], Values = new() { ["score"] = Text("high") } }, 0);
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = DRAW_BOARD, Table = "InfoTable", InDate = rows[0], Values = [] }, 0);
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = DRAW_BOARD, Table = "RankTable", InDate = rows[3], Values = [] }, 3);
        await Call(WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = DRAW_BOARD, Table = "RankTable", InDate = rows[0], Values = [] }, 0);
        await Call(WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "id", EqualsText = "player-device-d", Values = new() { ["nickName"] = Text("renamed") } }, 3);
        await Call(WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "nickName", EqualsText = "none", Values = new() { ["money"] = Number(1) } }, 3);
        // Ten notes exceed the limit of 4 asked for next, and "note 1" matches just one of them
        // because the numbers stop at 9.
        for (var i = 0; i < 10; i++)
        {
            await Call(WireRoutes.INSERT_ROW, new() { Table = "InfoTable", Values = new() { ["n"] = Number(i), ["t"] = Text("note " + i) } }, 0);
        }
        await Call(WireRoutes.MY_ROWS, new() { Table = "InfoTable", Limit = 4 }, 0);
        await Call(WireRoutes.ROWS_CONTAINING, new() { Table = "RankTable", Column = "nickName", Text = "nick b" }, 0);
        await Call(WireRoutes.ROWS_CONTAINING, new() { Table = "InfoTable", Column = "t", Text = "note 1" }, 0);
        await Call(WireRoutes.ROWS_CONTAINING, new() { Table = "NoTable", Column = "t", Text = "x" }, 0);
        // The pages cover a whole board, a window of two from the second place, an offset past all
        // four players, and an unknown board.
        foreach (var (board, limit, offset) in new[] { (SHOP_BOARD, 100, 0), (SHOP_BOARD, 2, 1), (SHOP_BOARD, 5, 10), (DRAW_BOARD, 10, 0), ("00000000-0000-0000-0000-000000000000", 1, 0) })
        {
            await Call(WireRoutes.BOARD_PAGE, new() { BoardId = board, Limit = limit, Offset = offset }, 0);
        }
        // Players b and c never sent a score to the second board, so this also records the answer
        // for a missing entry.
        for (var player = 0; player < tokens.Count; player++)
        {
            await Call(WireRoutes.MY_BOARD_ENTRY, new() { BoardId = SHOP_BOARD }, player);
            await Call(WireRoutes.MY_BOARD_ENTRY, new() { BoardId = DRAW_BOARD }, player);
        }
        return answers;
    }

    /// <summary>
    /// Matches UTC stamps with or without a fraction, such as 2026-01-01T12:00:00.123Z; a stamp
    /// ending in an offset would stay unmasked.
    /// </summary>
    [GeneratedRegex(@"\d{4}-\d\d-\d\dT[0-9:.]+Z")]
    private static partial Regex Stamped();
}
