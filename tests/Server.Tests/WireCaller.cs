using System.Net.Http.Headers;
using System.Net.Http.Json;
using Pellowick.Backend;

namespace Pellowick.Server.Tests;

/// <summary>Calls to a rank server over HTTP, the way a game's client makes them, with short forms for the common steps.</summary>
internal class WireCaller(HttpClient client)
{
    /// <summary>The account password of the test settings.</summary>
    public const string PASSWORD = "k";

    /// <summary>The ice-cream shop's board in the default settings.</summary>
    public const string SHOP_BOARD = "8b388ec0-f163-4804-b028-b9d0658d9cf1";

    /// <summary>The HTTP client to the server.</summary>
    public HttpClient Client { get; } = client;

    /// <summary>Posts the request to the route with the token, and reads the reply.</summary>
    public async Task<(int Status, WireReply Reply)> Call(string route, WireRequest request, string? token = null) =>
        await Send(route, JsonContent.Create(request, WireJsonContext.Default.WireRequest), token);

    /// <summary>Posts a raw body to the route with the token, and reads the reply.</summary>
    public async Task<(int Status, WireReply Reply)> Send(string route, HttpContent body, string? token = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, route) { Content = body };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var response = await Client.SendAsync(message);
        var reply = await response.Content.ReadFromJsonAsync(WireJsonContext.Default.WireReply);
        return ((int)response.StatusCode, reply!);
    }

    /// <summary>Signs the device up, logs it in and returns its token.</summary>
    public async Task<string> Join(string deviceId)
    {
        var signUp = await Call(WireRoutes.SIGN_UP, new WireRequest { DeviceId = deviceId, Password = PASSWORD });
        Assert.Equal("", signUp.Reply.ErrorCode);
        var login = await Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = deviceId, Password = PASSWORD });
        Assert.Equal("", login.Reply.ErrorCode);
        return login.Reply.Text;
    }

    /// <summary>Joins, takes a nickname and inserts a "RankTable" row with the money; returns the token and the row's inDate.</summary>
    public async Task<(string Token, string InDate)> JoinWithRankRow(string deviceId, string nickname, int money)
    {
        var token = await Join(deviceId);
        Assert.Equal("", (await Call(WireRoutes.CREATE_NICKNAME, new WireRequest { Nickname = nickname }, token)).Reply.ErrorCode);
        var insert = await Call(WireRoutes.INSERT_ROW, new WireRequest
        {
            Table = "RankTable",
            Values = new() { ["id"] = Text(deviceId), ["nickName"] = Text(nickname), ["money"] = Number(money) },
        }, token);
        Assert.Equal("", insert.Reply.ErrorCode);
        return (token, insert.Reply.Text);
    }

    /// <summary>A text value.</summary>
    public static WireValue Text(string text) => new(WireValue.TEXT, text);

    /// <summary>A number value.</summary>
    public static WireValue Number(long number) => new(WireValue.NUMBER, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
