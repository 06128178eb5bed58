/*
 * Answers each game request with a ServiceReply by running its work in one PostgreSQL transaction.
 * Open builds the service: it reads the settings, migrates the schema, registers the boards and
 * only then hands out an instance. Requests made under a session pass through RunAs, which turns
 * the session into a Player, and then Run, which begins, commits and maps exceptions to replies.
 * SignUp and LogIn call Run directly, because they have no session yet, and do their password
 * hashing outside it. Rows and boards hold the SQL for their own tables, while accounts are
 * handled here. The session registry is shared by all requests and is touched only under its lock.
 */
using Npgsql;
using Pellowick.Backend;

namespace Pellowick.Server.Postgres;

/// <summary>
/// The game-backend service on PostgreSQL, for a server many games share: the same operations, checks and answers as
/// the embedded service, with the settings file in the server's data folder. Operations run side by side, each in
/// its own transaction; a player's writes hold that player's account row, so they run one at a time.
/// Log lines name the operation and the failure, never a password, token, device id or value.
/// </summary>
internal sealed class PostgresGameService : IGameService
{
    /// <summary>
    /// Upper bound on the statements Npgsql keeps prepared on one connection, used when the
    /// connection text sets none.
    /// </summary>
    private const int AUTO_PREPARED = 64;

    /// <summary>
    /// Owned by this instance once Open succeeds; Dispose closes it.
    /// </summary>
    private readonly NpgsqlDataSource _source;
    private readonly ServiceSettings _settings;
    private readonly PostgresRows _rows;
    private readonly PostgresBoards _boards;
    private readonly Action<string> _log;
    /// <summary>
    /// Guards _sessions, which LogIn writes and RunAs reads from requests running side by side. It
    /// is held only for the registry call, never across a query.
    /// </summary>
    private readonly object _sessionGate = new();
    private readonly SessionRegistry _sessions = new();
    private readonly PasswordHasher _hasher;
    private readonly SignUpLimiter _signUps;
    /// <summary>
    /// Volatile because Dispose may run on another thread than the requests that read it in Run.
    /// </summary>
    private volatile bool _closed;

    private PostgresGameService(NpgsqlDataSource source, ServiceSettings settings, PostgresRows rows, PostgresBoards boards, Action<string> log)
    {
        _source = source;
        _settings = settings;
        _rows = rows;
        _boards = boards;
        _log = log;
        _hasher = new PasswordHasher(settings.PasswordIterations);
        _signUps = new SignUpLimiter(settings.SignUpsPerMinute, TimeProvider.System);
        // Lets callers look up a board's id by its configured name; the match is ordinal, so
        // letter case counts.
        BoardIds = settings.Boards.ToDictionary(b => b.Name, b => b.Id, StringComparer.Ordinal);
    }

    /// <inheritdoc/>
    public string AccountPassword => _settings.AccountPassword;

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, string> BoardIds { get; }

    /// <summary>Starts the service on the database, laying out or moving forward its tables; throws ServiceStartException when it cannot.</summary>
    public static PostgresGameService Open(string folder, string connection, Action<string> log)
    {
        // Does nothing when the folder exists; it comes first because the settings may have to be
        // created in it.
        Directory.CreateDirectory(folder);
        var settings = ServiceSettingsFile.LoadOrCreate(folder, log);
        NpgsqlDataSource source;
        try
        {
            // The same few statements run again and again: prepared once per connection, they skip planning.
            var settingsOfConnection = new NpgsqlConnectionStringBuilder(connection);
            // Zero is what the builder reports when the text leaves the setting out, so an
            // explicit 0 becomes 64 too, while a text asking for 20 keeps 20.
            if (settingsOfConnection.MaxAutoPrepare == 0)
            {
                settingsOfConnection.MaxAutoPrepare = AUTO_PREPARED;
            }
            // Creating the source opens no connection, so only a malformed text fails here; an
            // unreachable server shows up in the next block.
            source = NpgsqlDataSource.Create(settingsOfConnection.ConnectionString);
        }
        catch (ArgumentException failure)
        {
            // The connection text holds the database password: the message names only what kind of fault it is.
            throw new ServiceStartException("The PostgreSQL connection text is not valid", failure);
        }
        try
        {
            // Must run before the queries below, which need the tables it lays out.
            PostgresSchema.Migrate(source);
            using var transaction = PostgresTransaction.Begin(source);
            // An empty table yields no string, so latest is null; otherwise the clock is handed
            // the highest inDate already stored.
            var latest = transaction.Scalar("SELECT max(in_date) FROM table_rows") as string;
            var boards = PostgresBoards.Load(transaction, settings.Boards);
            // Keeps the board registrations made by Load; without it the keys held in memory would
            // point to rows that were never stored.
            transaction.Commit();
            return new PostgresGameService(source, settings, new PostgresRows(settings.Tables, new InDateClock(latest)), boards, log);
        }
        catch (Exception failure) when (failure is NpgsqlException or InvalidOperationException or TimeoutException)
        {
            // No instance exists yet to own the pool, so it is closed here before the failure is
            // passed on.
            source.Dispose();
            // PostgresException is itself an NpgsqlException, so it is tested first: the server
            // answered and gave a state, such as "PostgreSQL error 28P01". What is left after
            // InvalidOperationException is a connection failure or a timeout.
            var reason = failure is PostgresException postgres ? $"PostgreSQL error {postgres.SqlState}" : failure is InvalidOperationException ? failure.Message : "it cannot be reached";
            throw new ServiceStartException($"The game service database cannot be used: {reason}", failure);
        }
    }

    /// <inheritdoc/>
    public ServiceReply SignUp(string deviceId, string password)
    {
        var admitted = Run("sign-up", transaction =>
        {
            // The order matters: a malformed or already taken id is refused before Admit, so it
            // does not count against the sign-up limit.
            RequestChecks.NewDeviceId(deviceId);
            RequestChecks.Password(password);
            RefuseTaken(transaction, deviceId);
            _signUps.Admit(_log);
            return ServiceReply.Done();
        });
        if (!admitted.IsSuccess)
        {
            return admitted;
        }
        // Hashing takes a while; it runs between the transactions, so it holds no connection.
        var hash = _hasher.Hash(password);
        return Run("sign-up", transaction =>
        {
            // Another sign-up may have taken the id while this one was hashing. The conflict
            // clause then inserts nothing and the count is 0 instead of 1, so this statement, not
            // the earlier check, decides who gets the id.
            var inserted = transaction.Execute(
                "INSERT INTO accounts (device_id, password_hash, password_salt, password_iterations) VALUES (@device, @hash, @salt, @rounds) "
                + "ON CONFLICT (device_id) DO NOTHING",
                ("device", deviceId), ("hash", hash.Hash), ("salt", hash.Salt), ("rounds", hash.Iterations));
            return inserted == 1
                ? ServiceReply.Done()
                : throw new RequestRefusedException(ServiceErrorCodes.DUPLICATED_PARAMETER, "the device id already has an account");
        });
    }

    /// <inheritdoc/>
    public ServiceReply LogIn(string deviceId, string password)
    {
        (long Id, PasswordHash Hash)? account = null;
        // The reply carries no account, so the lambda leaves it in the captured variable; it stays
        // null for an unknown device id, which is not refused here.
        var found = Run("login", transaction =>
        {
            RequestChecks.DeviceId(deviceId);
            RequestChecks.Password(password);
            account = Find(transaction, deviceId);
            return ServiceReply.Done();
        });
        if (!found.IsSuccess)
        {
            return found;
        }
        // Outside the transaction, and as much work for an unknown id as for a wrong password.
        if (!_hasher.Matches(account?.Hash, password))
        {
            return ServiceReply.Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, "wrong device id or password");
        }
        // Reaching this point relies on Matches answering false for a null hash; otherwise account
        // would have no value to read.
        lock (_sessionGate)
        {
            return ServiceReply.WithText(_sessions.Open(new Player(account!.Value.Id, deviceId)));
        }
    }

    private static void RefuseTaken(PostgresTransaction transaction, string deviceId)
    {
        if (Find(transaction, deviceId) is not null)
        {
            throw new RequestRefusedException(ServiceErrorCodes.DUPLICATED_PARAMETER, "the device id already has an account");
        }
    }

    /// <summary>
    /// Reads the account of a device id, or null when there is none. The round count comes from the
    /// account's own row, not from the settings, so it stays with the hash it was made with.
    /// </summary>
    private static (long Id, PasswordHash Hash)? Find(PostgresTransaction transaction, string deviceId)
    {
        using var command = transaction.Command(
            "SELECT player_id, password_hash, password_salt, password_iterations FROM accounts WHERE device_id = @device", ("device", deviceId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? (reader.GetInt64(0), new PasswordHash((byte[])reader.GetValue(1), (byte[])reader.GetValue(2), reader.GetInt32(3)))
            : null;
    }

    /// <inheritdoc/>
    public ServiceReply GetNickname(string session) => RunAs(session, "nickname", (transaction, player) =>
        ServiceReply.WithText(transaction.Scalar("SELECT nickname FROM accounts WHERE player_id = @player", ("player", player.Id)) as string ?? ""));

    /// <inheritdoc/>
    public ServiceReply CreateNickname(string session, string nickname) => RunAs(session, "create nickname", (transaction, player) =>
    {
        RequestChecks.Nickname(nickname);
        // Null when nobody holds the nickname. A player who asks for the nickname they already
        // have passes the check and the update changes nothing visible.
        var holder = transaction.Scalar("SELECT player_id FROM accounts WHERE nickname = @nickname", ("nickname", nickname)) as long?;
        if (holder is not null && holder != player.Id)
        {
            throw NicknameTaken();
        }
        transaction.Execute("UPDATE accounts SET nickname = @nickname WHERE player_id = @player", ("nickname", nickname), ("player", player.Id));
        return ServiceReply.Done();
    });

    /// <inheritdoc/>
    public ServiceReply InsertRow(string session, string table, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "insert row", (transaction, player) => ServiceReply.WithText(_rows.Insert(transaction, player, table, values)));

    /// <inheritdoc/>
    public ServiceReply UpdateRows(string session, string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "update rows", (transaction, player) =>
        {
            _rows.Update(transaction, player, table, whereColumn, equalsText, values);
            return ServiceReply.Done();
        });

    /// <inheritdoc/>
    public ServiceReply GetMyRows(string session, string table, int limit) =>
        RunAs(session, "my rows", (transaction, player) => ServiceReply.WithRows(_rows.Mine(transaction, player, table, limit)));

    /// <inheritdoc/>
    public ServiceReply GetRowsContaining(string session, string table, string column, string text) =>
        RunAs(session, "rows containing", (transaction, player) => ServiceReply.WithRows(_rows.Containing(transaction, player, table, column, text)));

    /// <inheritdoc/>
    public ServiceReply UpdateBoardScore(string session, string boardId, string table, string inDate, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "board update", (transaction, player) =>
        {
            // The row's cells and the board entry share one transaction: with a maximum of 1000, a
            // score of 1001 is refused after the cells were written, and those writes are dropped
            // as well.
            _boards.UpdateScore(transaction, _rows, player, boardId, table, inDate, values);
            return ServiceReply.Done();
        });

    /// <inheritdoc/>
    public ServiceReply GetBoard(string session, string boardId, int limit, int offset) =>
        RunAs(session, "board list", (transaction, _) => ServiceReply.WithRows(_boards.List(transaction, boardId, limit, offset)));

    /// <inheritdoc/>
    public ServiceReply GetMyBoardEntry(string session, string boardId) => RunAs(session, "my board entry", (transaction, player) =>
        ServiceReply.WithRows(_boards.Mine(transaction, player, boardId) is { } entry ? [entry] : []));

    /// <summary>Closes the connection pool; later requests are refused as unavailable.</summary>
    public void Dispose()
    {
        // Set before the pool closes, so new requests are turned away in Run without trying for a
        // connection.
        _closed = true;
        _source.Dispose();
    }

    private ServiceReply RunAs(string session, string operation, Func<PostgresTransaction, Player, ServiceReply> body) =>
        Run(operation, transaction =>
        {
            Player player;
            // Looked up inside Run's body, so a refusal thrown by the registry becomes a reply
            // like any other.
            lock (_sessionGate)
            {
                player = _sessions.Find(session);
            }
            return body(transaction, player);
        });

    private ServiceReply Run(string operation, Func<PostgresTransaction, ServiceReply> body)
    {
        if (_closed)
        {
            return Unavailable();
        }
        try
        {
            using var transaction = PostgresTransaction.Begin(_source);
            // A body must throw to undo its work: whatever reply it returns, even a refused one,
            // is committed. The reply goes out only after Commit succeeds.
            var reply = body(transaction);
            transaction.Commit();
            return reply;
        }
        catch (RequestRefusedException refusal)
        {
            // The throw skipped Commit, so nothing the body wrote before refusing is kept.
            return ServiceReply.Refused(refusal.ErrorCode, refusal.Message);
        }
        catch (PostgresException failure) when (failure.SqlState == PostgresErrorCodes.UniqueViolation && failure.ConstraintName == "accounts_nickname_key")
        {
            // Two players asked for one nickname at the same moment; the index let one of them have it.
            return ServiceReply.Refused(NicknameTaken().ErrorCode, NicknameTaken().Message);
        }
        catch (ObjectDisposedException)
        {
            // Reached by a request that passed the _closed check just before Dispose closed the
            // pool. This catch must stand above the next one, since ObjectDisposedException is an
            // InvalidOperationException and would be reported as a storage failure.
            return Unavailable();
        }
        catch (Exception failure) when (failure is NpgsqlException or TimeoutException or InvalidOperationException)
        {
            // The exception's message may quote a value of the request; only its kind and state are logged.
            var state = failure is PostgresException postgres ? "PostgreSQL error " + postgres.SqlState : failure.GetType().Name;
            _log($"Game service: {operation} failed in storage ({state}); nothing of it was kept");
            return ServiceReply.Refused(ServiceErrorCodes.SERVER_ERROR, "the storage failed; nothing of the request was kept");
        }
    }

    private static ServiceReply Unavailable() => ServiceReply.Refused(ServiceErrorCodes.SERVICE_UNAVAILABLE, "the service is closed");

    /// <summary>
    /// Thrown by CreateNickname when its query finds another holder, and only read for its code and
    /// message in Run when the unique index objects, so both cases give the same answer.
    /// </summary>
    private static RequestRefusedException NicknameTaken() => new(ServiceErrorCodes.DUPLICATED_PARAMETER, "the nickname is taken");
}
