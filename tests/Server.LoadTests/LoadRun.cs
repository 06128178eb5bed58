/*
 * Starts a real server over a fresh store, drives it with many clients and returns one table row
 * for each phase. Run prepares the folder, the optional schema and the server, and clears the
 * folder and schema away again whatever happens. Phases then works in a fixed order, because
 * log-in fills the tokens and row insertion the row ids that later requests send. With PostgreSQL
 * and a big board asked for, BigBoard seeds a second board and times that too. Measure collects
 * the figures of both.
 */
using Npgsql;
using Pellowick.Backend;
using Pellowick.Server.Postgres;

namespace Pellowick.Server.LoadTests;

/// <summary>
/// One load run against a real server on loopback: devices sign up, log in, take nicknames and insert rows, then score
/// updates and board pages from many clients at once; on PostgreSQL also pages of a board of a million players.
/// </summary>
internal sealed class LoadRun(LoadOptions options)
{
    /// <summary>
    /// Updates to this board send the money column; those to DRAW_BOARD send score.
    /// </summary>
    private const string SHOP_BOARD = "8b388ec0-f163-4804-b028-b9d0658d9cf1";
    private const string DRAW_BOARD = "cc0577c9-7bb8-418a-97ad-23bf8c93e132";
    private const string PASSWORD = "k";

    /// <summary>
    /// Filled by Measure in the order the phases finish, which is also the order of the rows
    /// returned.
    /// </summary>
    private readonly List<Latencies> _figures = [];

    /// <summary>Runs every phase and returns the figures table's rows.</summary>
    public async Task<IReadOnlyList<string>> Run()
    {
        // A new identifier in both names keeps runs going on at the same time out of each other's
        // folder and schema.
        var folder = Path.Combine(Path.GetTempPath(), "pellowick-load-" + Guid.NewGuid().ToString("N"));
        var schema = "load_" + Guid.NewGuid().ToString("N");
        // Stays null for the embedded store, and so also decides whether there is a schema to drop
        // and whether the big board can run.
        string? connection = null;
        Directory.CreateDirectory(folder);
        // Has to come before the service opens the folder, or the service would start without the
        // quick settings.
        WriteQuickSettings(folder);
        try
        {
            IGameService service;
            if (options.Store == "postgres")
            {
                connection = NewSchema(options.Postgres ?? throw new FormatException("the postgres store needs --postgres or PELLOWICK_TEST_POSTGRES"), schema);
                service = PostgresGameService.Open(folder, connection, Console.Error.WriteLine);
            }
            else
            {
                service = GameService.Open(folder, Console.Error.WriteLine);
            }
            using (service)
            {
                // Port 0 lets the system pick a free port, so the address can be asked for only
                // after the server has started.
                var serverOptions = new ServerOptions { DataDirectory = folder, Port = 0, DeviceLimit = 0, AddressLimit = 0 };
                var app = ServerHost.Build(serverOptions, service, TimeProvider.System, Console.Error.WriteLine);
                await app.StartAsync();
                // One deadline covers all phases on these clients. Once it passes, the remaining
                // phases send nothing but still leave a row. The inner block closes the
                // connections before the server stops.
                using (var clients = new LoadClients(ServerHost.Address(app), options.Clients, DateTime.UtcNow + options.Limit))
                {
                    await Phases(clients, connection);
                }
                await app.StopAsync();
            }
        }
        finally
        {
            // By now the service has been disposed, so nothing of its own still works in the
            // schema or folder. Connection is null if creating the schema failed, and then there
            // is nothing to drop.
            if (connection is not null)
            {
                Execute(options.Postgres!, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
            }
            Directory.Delete(folder, recursive: true);
        }
        return _figures.Select(f => f.Row(options.Store)).ToList();
    }

    private async Task Phases(LoadClients clients, string? connection)
    {
        var devices = options.Devices;
        // Request i writes slot i alone, so the clients need no lock, and a phase ends only when
        // all its clients have, so the next one sees the finished slots. Slots the deadline cut
        // off stay null.
        var tokens = new string[devices];
        var rows = new string[devices];
        // A Random must not be shared between threads, so each gets its own. The lambdas ask for
        // Value at each use because a request may resume on another thread.
        var random = new ThreadLocal<Random>(() => new Random(Environment.CurrentManagedThreadId));
        // No reply at all makes the comparison false, so it counts as a failure like an error code
        // does.
        await Measure(clients, "sign-up", devices, async i =>
            (await clients.Call(WireRoutes.SIGN_UP, new WireRequest { DeviceId = Device(i), Password = PASSWORD }))?.ErrorCode == "");
        await Measure(clients, "log-in", devices, async i =>
        {
            var reply = await clients.Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = Device(i), Password = PASSWORD });
            tokens[i] = reply?.Text ?? "";
            return reply?.ErrorCode == "";
        });
        await Measure(clients, "create nickname", devices, async i =>
            (await clients.Call(WireRoutes.CREATE_NICKNAME, new WireRequest { Nickname = $"player {i}" }, tokens[i]))?.ErrorCode == "");
        await Measure(clients, "insert row", devices, async i =>
        {
            var reply = await clients.Call(WireRoutes.INSERT_ROW, new WireRequest
            {
                Table = "RankTable",
                Values = new() { ["id"] = Text(Device(i)), ["nickName"] = Text($"Player {i}"), ["money"] = Number(0), ["score"] = Number(0) },
            }, tokens[i]);
            rows[i] = reply?.Text ?? "";
            return reply?.ErrorCode == "";
        });
        await Measure(clients, "score update", options.Updates, async _ =>
        {
            // Drawn once and kept, because the row and the token have to belong to the same
            // player.
            var player = random.Value!.Next(devices);
            return (await clients.Call(WireRoutes.UPDATE_BOARD_SCORE, new WireRequest
            {
                BoardId = SHOP_BOARD,
                Table = "RankTable",
                InDate = rows[player],
                Values = new() { ["money"] = Number(random.Value!.Next(1_000_000)) },
            }, tokens[player]))?.ErrorCode == "";
        });
        // A page counts only when all 20 rows come back. With 10,000 devices the offset is at most
        // 9,979, which leaves a full page on a board of that many players. Math.Max keeps the
        // bound from going negative, which Next would reject.
        await Measure(clients, "board page (20)", options.Pages, async _ => (await clients.Call(WireRoutes.BOARD_PAGE,
            new WireRequest { BoardId = SHOP_BOARD, Limit = 20, Offset = random.Value!.Next(Math.Max(1, devices - 20)) }, tokens[random.Value!.Next(devices)]))?.Rows.Count == 20);
        await Measure(clients, "my board entry", options.Pages, async _ => (await clients.Call(WireRoutes.MY_BOARD_ENTRY,
            new WireRequest { BoardId = SHOP_BOARD }, tokens[random.Value!.Next(devices)]))?.ErrorCode == "");
        if (connection is not null && options.BigBoard > 0)
        {
            await BigBoard(clients, connection, tokens, rows);
        }
    }

    private async Task BigBoard(LoadClients clients, string connection, string[] tokens, string[] rows)
    {
        var started = DateTime.UtcNow;
        // Runs to its end before any phase begins, so the seeding is logged on its own and stays
        // out of the figures.
        BigBoardSeeder.Seed(connection, DRAW_BOARD, options.BigBoard);
        Console.Error.WriteLine($"Seeded {options.BigBoard:N0} players in {(DateTime.UtcNow - started).TotalSeconds:F0} s");
        var random = new ThreadLocal<Random>(() => new Random(Environment.CurrentManagedThreadId));
        // The signed-up players who join the seeded ones. By default that is the smaller of 10,000
        // devices and 20,000 pages, so 10,000, and the board grows to 1,010,000.
        var players = Math.Min(tokens.Length, options.Pages);
        var big = options.BigBoard + players;
        // Takes the players by number and not at random, so each posts once. The entry phase
        // further down relies on that when it expects exactly one row for whichever player it
        // draws.
        await Measure(clients, $"score update, {big:N0}-player board", players, async i => (await clients.Call(WireRoutes.UPDATE_BOARD_SCORE, new WireRequest
        {
            BoardId = DRAW_BOARD,
            Table = "RankTable",
            InDate = rows[i],
            Values = new() { ["score"] = Number(random.Value!.Next(100_000)) },
        }, tokens[i]))?.ErrorCode == "");
        await Measure(clients, $"board page (20) at the top, {big:N0}-player board", options.Pages, async _ => (await clients.Call(WireRoutes.BOARD_PAGE,
            new WireRequest { BoardId = DRAW_BOARD, Limit = 20, Offset = random.Value!.Next(1000) }, tokens[random.Value!.Next(players)]))?.Rows.Count == 20);
        // A tenth of the page count, 2,000 by default. Offsets range over the whole board and stop
        // early enough to leave 20 rows.
        await Measure(clients, $"board page (20) anywhere, {big:N0}-player board", options.Pages / 10, async _ => (await clients.Call(WireRoutes.BOARD_PAGE,
            new WireRequest { BoardId = DRAW_BOARD, Limit = 20, Offset = random.Value!.Next(big - 20) }, tokens[random.Value!.Next(players)]))?.Rows.Count == 20);
        await Measure(clients, $"my board entry, {big:N0}-player board", options.Pages / 10, async _ => (await clients.Call(WireRoutes.MY_BOARD_ENTRY,
            new WireRequest { BoardId = DRAW_BOARD }, tokens[random.Value!.Next(players)]))?.Rows.Count == 1);
        // One client alone: the time of a page itself, without the wait behind other clients' requests.
        using var alone = new LoadClients(clients.Server, 1, DateTime.UtcNow + options.Limit);
        // This client has a deadline of its own, a full Limit from its creation, so the phases
        // above do not use up its time. Its counts are fixed and do not follow the page option.
        await Measure(alone, $"board page (20) at the top, {big:N0}-player board, one client", 2000, async _ => (await alone.Call(WireRoutes.BOARD_PAGE,
            new WireRequest { BoardId = DRAW_BOARD, Limit = 20, Offset = random.Value!.Next(1000) }, tokens[0]))?.Rows.Count == 20);
        await Measure(alone, $"board page (20) anywhere, {big:N0}-player board, one client", 200, async _ => (await alone.Call(WireRoutes.BOARD_PAGE,
            new WireRequest { BoardId = DRAW_BOARD, Limit = 20, Offset = random.Value!.Next(big - 20) }, tokens[0]))?.Rows.Count == 20);
    }

    /// <summary>
    /// Phases are awaited one after another, so the list needs no lock.
    /// </summary>
    private async Task Measure(LoadClients clients, string operation, int count, Func<int, Task<bool>> request) =>
        _figures.Add(await clients.Phase(operation, count, request));

    /// <summary>
    /// Sign-up, log-in and the row's id have to agree on this name. Numbers are padded to six
    /// digits: 42 gives load-device-000042.
    /// </summary>
    private static string Device(int i) => $"load-device-{i:D6}";

    private static WireValue Text(string text) => new(WireValue.TEXT, text);

    private static WireValue Number(long number) => new(WireValue.NUMBER, number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The returned string puts the new schema on the search path, so table names without a schema,
    /// such as those in BigBoardSeeder, resolve inside it. The name goes straight into the SQL
    /// because an identifier cannot be a parameter; Run builds it from a fixed prefix and
    /// hexadecimal digits.
    /// </summary>
    private static string NewSchema(string connection, string schema)
    {
        Execute(connection, $"CREATE SCHEMA {schema}");
        return new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema, MaxPoolSize = 128 }.ToString();
    }

    private static void Execute(string connection, string sql)
    {
        using var source = NpgsqlDataSource.Create(connection);
        using var command = source.CreateCommand(sql);
        command.ExecuteNonQuery();
    }

    // The fewest hashing rounds the service takes: sign-up at full strength would time the hashing, not the server; and
    // sign-ups enough a minute for the whole run's devices.
    private static void WriteQuickSettings(string folder)
    {
        using var defaults = typeof(GameService).Assembly.GetManifestResourceStream("Pellowick.Backend.default-settings.json")!;
        // Each search text has to match the default settings character for character, spacing
        // included. Replace changes nothing when it finds no match, so altering a default there
        // means altering it here as well.
        var text = new StreamReader(defaults).ReadToEnd()
            .Replace("\"passwordIterations\": 100000", "\"passwordIterations\": 1000", StringComparison.Ordinal)
            .Replace("\"signUpsPerMinute\": 60", "\"signUpsPerMinute\": 1000000", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "service-settings.json"), text);
    }
}
