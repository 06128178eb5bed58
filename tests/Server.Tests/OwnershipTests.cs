/*
 * Lets one player try to change another player's row and checks that each way is refused and
 * nothing changes. Mina and joon each get a rank row, then joon sends a table of requests, each
 * with the status and code it must be answered with. The reads at the end confirm that mina's row
 * is intact, that her device id stays hidden from joon and that no board entry appeared.
 */
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class OwnershipTests
{
    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task AnotherDevicesRowIsRefusedAndLeftAsItWas(string store)
    {
        await using var server = await LoopbackServer.Start(store);
        var (mina, minaRow) = await server.JoinWithRankRow("player-device-mina", "mina", 7);
        var (joon, _) = await server.JoinWithRankRow("player-device-joon", "joon", 3);

        // Two kinds of refusal: a row that is not the caller's gives 404, as if it did not exist,
        // while naming another device's id, as filter or as value, gives 403. The last try matches
        // joon's own row, so it is the new id that is refused and not the search.
        var tries = new (string Route, WireRequest Request, int Status, string Code)[]
        {
            (WireRoutes.UPDATE_BOARD_SCORE, new() { BoardId = SHOP_BOARD, Table = "RankTable", InDate = minaRow, Values = new() { ["money"] = Number(999) } }, 404, ServiceErrorCodes.NOT_FOUND),
            (WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "id", EqualsText = "player-device-mina", Values = new() { ["money"] = Number(999) } }, 403, ServiceErrorCodes.FORBIDDEN),
            (WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "nickName", EqualsText = "mina", Values = new() { ["money"] = Number(999) } }, 404, ServiceErrorCodes.NOT_FOUND),
            (WireRoutes.INSERT_ROW, new() { Table = "RankTable", Values = new() { ["id"] = Text("player-device-mina"), ["money"] = Number(999) } }, 403, ServiceErrorCodes.FORBIDDEN),
            (WireRoutes.UPDATE_ROWS, new() { Table = "RankTable", WhereColumn = "nickName", EqualsText = "joon", Values = new() { ["id"] = Text("player-device-mina") } }, 403, ServiceErrorCodes.FORBIDDEN),
        };
        foreach (var (route, request, status, code) in tries)
        {
            var (answered, reply) = await server.Call(route, request, joon);
            Assert.Equal((status, code), (answered, reply.ErrorCode));
        }

        var mine = (await server.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "RankTable", Limit = 10 }, mina)).Reply.Rows;
        // Still 7; any of the tries that got through with money would have left 999.
        Assert.Equal("7", Assert.Single(mine)["money"].Text);
        var seen = (await server.Call(WireRoutes.ROWS_CONTAINING, new WireRequest { Table = "RankTable", Column = "nickName", Text = "mina" }, joon)).Reply.Rows;
        // A search does find rows of other players, but their id column is left out of the answer.
        Assert.False(Assert.Single(seen).ContainsKey("id"));
        // Joining puts nobody on the board, so an entry here could only come from the refused
        // score update.
        Assert.Empty((await server.Call(WireRoutes.BOARD_PAGE, new WireRequest { BoardId = SHOP_BOARD, Limit = 10 }, joon)).Reply.Rows);
    }
}
