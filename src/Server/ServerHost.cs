using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Diagnostics;
using Pellowick.Backend;

namespace Pellowick.Server;

/// <summary>The rank server's web host: Kestrel on the options' address, the body bound, the request limits and the wire's routes.</summary>
internal static class ServerHost
{
    /// <summary>Largest request body: room for a row of the largest values the service keeps, written as JSON.</summary>
    public const long MAX_BODY_BYTES = 2L * ServiceLimits.ROW_MAX_CHARS + 64 * 1024;

    private const int MIN_THREADS = 256;

    /// <summary>A host over the service, ready to start.</summary>
    public static WebApplication Build(ServerOptions options, IGameService service, TimeProvider clock, Action<string> log)
    {
        // The operations block on their storage; enough threads from the start keep a burst from waiting on thread-pool growth.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, MIN_THREADS), ports);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MAX_BODY_BYTES;
            kestrel.Listen(IPAddress.Parse(options.Address), options.Port);
        });
        builder.Services.AddRateLimiter(limits =>
        {
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                Window(context.Connection.RemoteIpAddress?.ToString() ?? "", options.AddressLimit, options.LimitWindow));
            limits.OnRejected = (rejected, _) => new ValueTask(WireEndpoints.Write(rejected.HttpContext, StatusCodes.Status429TooManyRequests,
                WireRefusal.Reply(ServerErrorCodes.TOO_MANY_REQUESTS, "too many requests from this address; try again later")));
        });
        var app = builder.Build();
        app.UseExceptionHandler(new ExceptionHandlerOptions { ExceptionHandler = context => AnswerStatus(context, StatusCodes.Status500InternalServerError) });
        app.UseStatusCodePages(pages => AnswerStatus(pages.HttpContext, pages.HttpContext.Response.StatusCode));
        app.UseRateLimiter();
        var deviceLimits = PartitionedRateLimiter.Create<string, string>(device => Window(device, options.DeviceLimit, options.LimitWindow));
        new WireEndpoints(service, new SessionTokens(options.SessionLifetime, clock), deviceLimits, log).Map(app);
        return app;
    }

    /// <summary>The address the started host listens on.</summary>
    public static Uri Address(WebApplication app) => new(app.Urls.First());

    // An answer the host made without the routes (a wrong method, a failure) still carries a reply the clients can read.
    private static Task AnswerStatus(HttpContext context, int status) =>
        WireEndpoints.Write(context, status, WireRefusal.Reply(WireRefusal.CodeOf(status), $"the server answered HTTP {status}"));

    private static RateLimitPartition<string> Window(string key, int permits, TimeSpan window) => permits == 0
        ? RateLimitPartition.GetNoLimiter(key)
        : RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 });
}
