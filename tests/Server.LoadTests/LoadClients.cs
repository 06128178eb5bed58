using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Pellowick.Backend;

namespace Pellowick.Server.LoadTests;

/// <summary>A fixed number of concurrent clients on one connection pool, working through the requests of a phase until it is done or the run's time is up.</summary>
internal sealed class LoadClients(Uri server, int clients, DateTime deadline) : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = server };

    /// <summary>The server the clients call.</summary>
    public Uri Server { get; } = server;

    /// <summary>Sends count requests, numbered from 0, through the clients; a request answers whether it was answered as expected.</summary>
    public async Task<Latencies> Phase(string operation, int count, Func<int, Task<bool>> request)
    {
        var latencies = new Latencies(operation);
        var next = -1;
        latencies.Begin();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            var ticks = new List<long>(count / clients + 1);
            var failures = 0;
            int i;
            while ((i = Interlocked.Increment(ref next)) < count && DateTime.UtcNow < deadline)
            {
                var start = Stopwatch.GetTimestamp();
                var answered = await request(i);
                ticks.Add(Stopwatch.GetTimestamp() - start);
                failures += answered ? 0 : 1;
            }
            latencies.Add(ticks, failures);
        })));
        latencies.End();
        Console.Error.WriteLine(latencies.Row("…"));
        return latencies;
    }

    /// <summary>Posts one request and reads its reply; null when the server did not answer.</summary>
    public async Task<WireReply?> Call(string route, WireRequest request, string? token = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, route) { Content = JsonContent.Create(request, WireJsonContext.Default.WireRequest) };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        try
        {
            using var response = await _http.SendAsync(message);
            return await response.Content.ReadFromJsonAsync(WireJsonContext.Default.WireReply);
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    /// <summary>Closes the connections.</summary>
    public void Dispose() => _http.Dispose();
}
