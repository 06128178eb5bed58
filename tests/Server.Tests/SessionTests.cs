/*
 * Checks the life of a session token and the request limits, through real HTTP calls to a loopback
 * server on either store. The first test tries wrong tokens and then replaces a good one by a new
 * login; the second moves a clock handed to the server, so that an hour passes without waiting.
 * The third uses up the limit per device and then the limit per address, each on a server of its
 * own with the other limit off.
 */
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class SessionTests
{
    /// <summary>
    /// GET_NICKNAME needs nothing but the token, so this empty request serves as the probe for
    /// whether a token is still accepted.
    /// </summary>
    private static readonly WireRequest _nickname = new();

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task OnlyALiveTokenOfTheServersOwnIsTaken(string store)
    {
        await using var server = await LoopbackServer.Start(store);
        var token = await server.Join("player-device-mina");
        Assert.Equal(43, token.Length);

        // Near misses of the real token: one character too many, one too few, and changed case,
        // which shows that the comparison is case-sensitive.
        foreach (var bad in new[] { null, "", token + "x", token[..^1], token.ToUpperInvariant(), "' OR '1'='1" })
        {
            var (status, reply) = await server.Call(WireRoutes.GET_NICKNAME, _nickname, bad);
            Assert.Equal((401, ServiceErrorCodes.BAD_UNAUTHORIZED), (status, reply.ErrorCode));
        }
        // Built by hand to send the right token under the wrong scheme, which must be refused as
        // well.
        using var basic = new HttpRequestMessage(HttpMethod.Post, WireRoutes.GET_NICKNAME) { Content = new StringContent("{}") };
        basic.Headers.TryAddWithoutValidation("Authorization", "Basic " + token);
        Assert.Equal(401, (int)(await server.Client.SendAsync(basic)).StatusCode);
        // The refused attempts have not ended the real session.
        Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, token)).Status);

        var again = await server.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = "player-device-mina", Password = PASSWORD });
        Assert.NotEqual(token, again.Reply.Text);
        // A new login ends the device's earlier session, so a device holds one working token at a
        // time.
        Assert.Equal(401, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, token)).Status);
        Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, again.Reply.Text)).Status);
    }

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task TokensExpireUnlessRefreshedAndARefreshEndsTheOldOne(string store)
    {
        var clock = new StepClock();
        // Minutes on the test's clock: both tokens start at 0, one is refreshed at 50, and the
        // checks follow at 100 and 111.
        await using var server = await LoopbackServer.Start(store, new ServerOptions { SessionLifetime = TimeSpan.FromMinutes(60) }, clock);
        var first = await server.Join("player-device-mina");
        var lapsed = await server.Join("player-device-joon");

        clock.Advance(TimeSpan.FromMinutes(50));
        var refreshed = await server.Call(WireRoutes.REFRESH, new WireRequest(), first);
        Assert.Equal((200, ""), (refreshed.Status, refreshed.Reply.ErrorCode));
        Assert.Equal(401, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, first)).Status);
        // A token that was exchanged cannot be exchanged again.
        Assert.Equal(401, (await server.Call(WireRoutes.REFRESH, new WireRequest(), first)).Status);

        clock.Advance(TimeSpan.FromMinutes(50));
        // At minute 100 the refreshed token is 50 minutes old and valid, while the one never
        // refreshed is 100 minutes old and over its 60.
        Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, refreshed.Reply.Text)).Status);
        var expired = await server.Call(WireRoutes.GET_NICKNAME, _nickname, lapsed);
        Assert.Equal((401, ServiceErrorCodes.BAD_UNAUTHORIZED), (expired.Status, expired.Reply.ErrorCode));
        // Refreshing has to happen within the lifetime; it does not revive an expired token.
        Assert.Equal(401, (await server.Call(WireRoutes.REFRESH, new WireRequest(), lapsed)).Status);

        clock.Advance(TimeSpan.FromMinutes(11));
        // Now 61 minutes after the refresh. The call at minute 100 did not prolong the session;
        // only a refresh does.
        Assert.Equal(401, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, refreshed.Reply.Text)).Status);
    }

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task ADeviceOrAnAddressOverItsLimitIsAnswered429(string store)
    {
        // The window runs on the system clock here, and five minutes is long enough not to end in
        // the middle of the test.
        await using (var server = await LoopbackServer.Start(store, new ServerOptions { DeviceLimit = 4, AddressLimit = 0, LimitWindow = TimeSpan.FromMinutes(5) }))
        {
            var mina = await server.Join("player-device-mina");
            var joon = await server.Join("player-device-joon");
            // Sign-up and login took two of each device's four.
            Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, mina)).Status);
            Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, mina)).Status);
            // The fifth request of this device: sign-up, login and two reads have used its four.
            var over = await server.Call(WireRoutes.GET_NICKNAME, _nickname, mina);
            Assert.Equal((429, ServerErrorCodes.TOO_MANY_REQUESTS), (over.Status, over.Reply.ErrorCode));
            // A login carries no token, yet it counts against the device named in the request, so
            // logging in again is no way round the limit.
            Assert.Equal(429, (await server.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = "player-device-mina", Password = PASSWORD })).Status);
            // Joon's third request passes, as each device has a count of its own.
            Assert.Equal(200, (await server.Call(WireRoutes.GET_NICKNAME, _nickname, joon)).Status);
        }
        await using (var server = await LoopbackServer.Start(store, new ServerOptions { DeviceLimit = 0, AddressLimit = 3, LimitWindow = TimeSpan.FromMinutes(5) }))
        {
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(200, (await server.Call(WireRoutes.SIGN_UP, new WireRequest { DeviceId = $"player-device-{i}", Password = PASSWORD })).Status);
            }
            // A fourth device with no requests behind it is refused, so the count belongs to the
            // address the four share.
            var over = await server.Call(WireRoutes.SIGN_UP, new WireRequest { DeviceId = "player-device-3", Password = PASSWORD });
            Assert.Equal((429, ServerErrorCodes.TOO_MANY_REQUESTS), (over.Status, over.Reply.ErrorCode));
        }
    }
}
