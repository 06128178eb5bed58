/*
 * Checks the form of the server's refusals: whatever is wrong with a request, the answer must
 * carry a status and one of the service's error codes. Broken JSON, unknown routes and wrong
 * methods go through the ordinary HTTP client. Bodies over the size bound go through a bare TCP
 * connection, which can still read an answer that arrives while the body is being sent. Each test
 * starts its own server, and those that need a token join a device first.
 */
using System.Text;
using Pellowick.Backend;
using static Pellowick.Server.Tests.WireCaller;

namespace Pellowick.Server.Tests;

public sealed class WireShapeTests
{
    /// <summary>
    /// Each row holds a route, a raw body, and the status and error code expected. The bodies are
    /// raw strings because a serialized WireRequest could not be cut short, have an array as its
    /// root, or hold a number like 1e99 as its limit.
    /// </summary>
    public static TheoryData<string, string, int, string> Malformed => new()
    {
        { "/v1/no-such-route", "{}", 404, ServiceErrorCodes.NOT_FOUND },
        { WireRoutes.SIGN_UP, "", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.SIGN_UP, "null", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.SIGN_UP, "{\"deviceId\": \"a\", \"password\": ", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.SIGN_UP, "[1, 2]", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.SIGN_UP, "{\"deviceId\": 5, \"password\": \"k\"}", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.SIGN_UP, "{\"deviceId\": \"zqxwv-device\"}", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.INSERT_ROW, "{\"table\": \"InfoTable\", \"values\": {\"a\": {\"kind\": \"blob\", \"text\": \"x\"}}}", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.INSERT_ROW, "{\"table\": \"InfoTable\", \"values\": {\"a\": null}}", 400, ServiceErrorCodes.BAD_PARAMETER },
        { WireRoutes.BOARD_PAGE, "{\"boardId\": \"" + SHOP_BOARD + "\", \"limit\": 1e99}", 400, ServiceErrorCodes.BAD_PARAMETER },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task EveryRefusalIsAReplyWithTheServicesCode(string route, string body, int status, string code)
    {
        await using var server = await LoopbackServer.Start(TestStoresAttribute.EMBEDDED);
        // A live token is sent with every case, so a refusal comes from the route or the body and
        // not from a missing login.
        var token = await server.Join("player-device-mina");
        var (answered, reply) = await server.Send(route, new StringContent(body, Encoding.UTF8, "application/json"), token);
        Assert.Equal((status, code), (answered, reply.ErrorCode));
        Assert.NotEmpty(reply.Message);
        // The marker stands in the body that lacks a password, where it proves that the message
        // does not echo the sender's input. The other rows pass this line trivially.
        Assert.DoesNotContain("zqxwv", reply.Message, StringComparison.Ordinal);
    }

    // The server answers before the body is all sent, and closes; an HTTP client would see only the broken pipe.
    private static async Task<string> RawPost(LoopbackServer server, string route, string token, byte[] body, bool tellLength)
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(server.Client.BaseAddress!.Host, server.Client.BaseAddress.Port);
        var stream = tcp.GetStream();
        // With chunked encoding the server is not told the size beforehand and has to count the
        // bytes as they arrive.
        var length = tellLength ? $"Content-Length: {body.Length}" : "Transfer-Encoding: chunked";
        var head = $"POST {route} HTTP/1.1\r\nHost: localhost\r\nAuthorization: Bearer {token}\r\nContent-Type: application/json\r\n{length}\r\n\r\n";
        // Sending runs beside the reading below. Awaiting the whole body first could stall or fail
        // on a closed connection before the answer was read.
        var sending = Task.Run(async () =>
        {
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                for (var at = 0; at < body.Length; at += 64 * 1024)
                {
                    var part = body.AsMemory(at, Math.Min(64 * 1024, body.Length - at));
                    if (!tellLength)
                    {
                        // Each chunk opens with its size in hexadecimal: a full part of 65536
                        // bytes is announced as 10000.
                        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{part.Length:x}\r\n"));
                    }
                    await stream.WriteAsync(part);
                    if (!tellLength)
                    {
                        await stream.WriteAsync("\r\n"u8.ToArray());
                    }
                }
            }
            catch (IOException)
            {
                // The server stopped reading, as it should.
            }
        });
        using var reader = new StreamReader(stream, Encoding.UTF8);
        // This returns only when the server closes the connection, so the helper suits requests
        // that are refused that way; a connection kept open would leave it waiting.
        var answer = await reader.ReadToEndAsync();
        // Awaited so that a failure other than the expected IOException still fails the test.
        await sending;
        return answer;
    }

    [Fact]
    public async Task AWrongMethodIsAReplyToo()
    {
        await using var server = await LoopbackServer.Start(TestStoresAttribute.EMBEDDED);
        using var response = await server.Client.GetAsync(WireRoutes.LOG_IN);
        // The route exists for POST only, and a GET is expected to look like an unknown route:
        // 404, not 405.
        Assert.Equal(404, (int)response.StatusCode);
        Assert.Contains(ServiceErrorCodes.NOT_FOUND, await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Theory]
    [TestStores(TestStoresAttribute.EMBEDDED)]
    [TestStores(TestStoresAttribute.POSTGRES)]
    public async Task BodiesOverTheBoundAreRefusedWhetherTheirLengthIsToldOrNot(string store)
    {
        await using var server = await LoopbackServer.Start(store);
        var token = await server.Join("player-device-mina");
        // The filler alone is as long as the bound, one byte per letter, so the JSON around it
        // pushes the body over.
        var huge = new string('A', (int)ServerHost.MAX_BODY_BYTES);
        var body = "{\"table\": \"InfoTable\", \"values\": {\"a\": {\"kind\": \"text\", \"text\": \"" + huge + "\"}}}";

        // The first pass can be refused from the Content-Length header alone, the second only
        // after counting.
        foreach (var told in new[] { true, false })
        {
            var answer = await RawPost(server, WireRoutes.INSERT_ROW, token, Encoding.UTF8.GetBytes(body), told);
            Assert.StartsWith("HTTP/1.1 413", answer, StringComparison.Ordinal);
            Assert.Contains(ServiceErrorCodes.BAD_PARAMETER, answer, StringComparison.Ordinal);
        }

        // An empty list shows that neither refused insert left a row behind.
        var mine = await server.Call(WireRoutes.MY_ROWS, new WireRequest { Table = "InfoTable", Limit = 10 }, token);
        Assert.Equal((200, 0), (mine.Status, mine.Reply.Rows.Count));
        // Within the body's bound, the service's own bound on a value still holds.
        var picture = new string('A', ServiceLimits.TEXT_VALUE_MAX_CHARS + 1);
        // One character too many gives 400 here, not 413, which tells the value's bound from the
        // body's bound.
        var over = await server.Call(WireRoutes.INSERT_ROW, new WireRequest { Table = "InfoTable", Values = new() { ["a"] = Text(picture) } }, token);
        Assert.Equal((400, ServiceErrorCodes.BAD_PARAMETER), (over.Status, over.Reply.ErrorCode));
    }
}
