/*
 * Races requests against a loopback server, on either store, to check that a rule holds when many
 * callers test it at the same moment. One player first sends far more inserts than the row limit
 * allows, then eight players claim one nickname. Each race must end with the exact number of
 * successes, the expected code on the refusals and an empty server log.
 */
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class ConcurrencyTests
{
    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task RequestsAtOnceStillKeepTheRowLimitAndOneHolderANickname(string store)
    {
        await using var server = await LoopbackServer.Start(store, new ServerOptions { DeviceLimit = 0, AddressLimit = 0 });
        var mina = await server.Join("player-device-mina");
        // Three inserts go out for each row allowed, on pool threads so that they overlap; a count
        // taken apart from its insert would let extra rows in.
        var inserts = await Task.WhenAll(Enumerable.Range(0, 3 * ServiceLimits.ROWS_PER_PLAYER_MAX).Select(i => Task.Run(() =>
            server.Call(WireRoutes.INSERT_ROW, new WireRequest { Table = "InfoTable", Values = new() { ["n"] = Number(i) } }, mina))));
        Assert.Equal(ServiceLimits.ROWS_PER_PLAYER_MAX, inserts.Count(r => r.Reply.ErrorCode == ""));
        Assert.All(inserts.Where(r => r.Reply.ErrorCode != ""), r => Assert.Equal(ServiceErrorCodes.LIMIT_EXCEEDED, r.Reply.ErrorCode));
        var mine = await server.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "InfoTable", Limit = 10 }, mina);
        // Counts what was stored, as the replies alone would not show a row kept by a refused
        // insert.
        Assert.Equal(ServiceLimits.ROWS_PER_PLAYER_MAX, mine.Reply.Rows.Count);

        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => server.Join($"player-device-{i}")));
        var claims = await Task.WhenAll(players.Select(token => Task.Run(() =>
            server.Call(WireRoutes.CREATE_NICKNAME, new WireRequest { Nickname = "star" }, token))));
        Assert.Single(claims, c => c.Reply.ErrorCode == "");
        Assert.All(claims.Where(c => c.Reply.ErrorCode != ""), c => Assert.Equal((409, ServiceErrorCodes.DUPLICATED_PARAMETER), (c.Status, c.Reply.ErrorCode)));
        Assert.Empty(server.Log);
    }
}
