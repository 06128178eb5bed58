using Microsoft.Data.Sqlite;

namespace Pellowick.Backend;

/// <summary>
/// The game-backend service: device accounts, service nicknames, per-player rows in named tables and rank boards,
/// on one SQLite file with its settings file beside it. Every operation runs alone, in one transaction, and
/// answers with a reply rather than throwing; the session decides whose rows a write touches. Log lines name the
/// operation and the failure, never a password, token, device id or setting value.
/// </summary>
public sealed class GameService : IGameService
{
    private readonly object _gate = new();
    private readonly ServiceDatabase _database;
    private readonly ServiceSettings _settings;
    private readonly SessionRegistry _sessions = new();
    private readonly RowStore _rows;
    private readonly BoardStore _boards;
    private readonly PasswordHasher _hasher;
    private readonly SignUpLimiter _signUps;
    private readonly Action<string> _log;
    private bool _closed;

    private GameService(ServiceDatabase database, ServiceSettings settings, RowStore rows, BoardStore boards, Action<string> log, ServiceEnvironment environment)
    {
        _database = database;
        _settings = settings;
        _rows = rows;
        _boards = boards;
        _log = log;
        _hasher = new PasswordHasher(settings.PasswordIterations, environment.Derive);
        _signUps = new SignUpLimiter(settings.SignUpsPerMinute, environment.Time);
        BoardIds = settings.Boards.ToDictionary(b => b.Name, b => b.Id, StringComparer.Ordinal);
    }

    /// <summary>The one password every device account uses, as the settings file gives it, for the clients that sign up.</summary>
    public string AccountPassword => _settings.AccountPassword;

    /// <summary>The rank boards' identifiers by board name, as the settings file gives them.</summary>
    public IReadOnlyDictionary<string, string> BoardIds { get; }

    /// <summary>Starts the service on the folder, creating the folder, settings file and database as needed; throws ServiceStartException when it cannot.</summary>
    public static GameService Open(string folder, Action<string>? log = null, TimeProvider? clock = null) =>
        Open(folder, log, new ServiceEnvironment(clock ?? TimeProvider.System, null));

    /// <summary>Starts the service with the given time and password derivation.</summary>
    internal static GameService Open(string folder, Action<string>? log, ServiceEnvironment environment)
    {
        log ??= _ => { };
        try
        {
            // Owner-only: the database holds device ids, which with the shared password are as good as the accounts' keys.
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The game service folder {folder} cannot be created: {failure.GetType().Name}", failure);
        }
        var settings = ServiceSettingsFile.LoadOrCreate(folder, log);
        var database = ServiceDatabase.Open(Path.Combine(folder, ServiceDatabase.FILE_NAME), log);
        try
        {
            using var transaction = database.Begin();
            var rows = new RowStore(settings.Tables, new InDateClock(transaction));
            var boards = BoardStore.Load(transaction, settings.Boards);
            transaction.Commit();
            return new GameService(database, settings, rows, boards, log ?? (_ => { }), environment);
        }
        catch (SqliteException failure)
        {
            database.Dispose();
            throw new ServiceStartException($"The game service database in {folder} cannot be read: SQLite error {failure.SqliteErrorCode}", failure);
        }
    }

    /// <summary>Creates the account of a device id; "DuplicatedParameterException" when it already has one, "LimitExceededException" when the service made as many accounts in the last minute as it may.</summary>
    public ServiceReply SignUp(string deviceId, string password)
    {
        var admitted = Run("sign-up", transaction =>
        {
            RequestChecks.NewDeviceId(deviceId);
            RequestChecks.Password(password);
            AccountStore.RefuseTaken(transaction, deviceId);
            _signUps.Admit(_log);
            return ServiceReply.Done();
        });
        if (!admitted.IsSuccess)
        {
            return admitted;
        }
        // Hashing takes tens of milliseconds: outside the lock, so other players' calls are answered meanwhile.
        var hash = _hasher.Hash(password);
        return Run("sign-up", transaction =>
        {
            // Another sign-up of the same id may have finished while this one hashed.
            AccountStore.RefuseTaken(transaction, deviceId);
            AccountStore.Insert(transaction, deviceId, hash);
            return ServiceReply.Done();
        });
    }

    /// <summary>Logs in; the reply's text is the session token the other operations take.</summary>
    public ServiceReply LogIn(string deviceId, string password)
    {
        (long Id, PasswordHash Hash)? account = null;
        var found = Run("login", transaction =>
        {
            RequestChecks.DeviceId(deviceId);
            RequestChecks.Password(password);
            account = AccountStore.Find(transaction, deviceId);
            return ServiceReply.Done();
        });
        if (!found.IsSuccess)
        {
            return found;
        }
        // Outside the lock, and as much work for an unknown id as for a wrong password.
        if (!_hasher.Matches(account?.Hash, password))
        {
            return ServiceReply.Refused(ServiceErrorCodes.BAD_UNAUTHORIZED, "wrong device id or password");
        }
        return Run("login", _ => ServiceReply.WithText(_sessions.Open(new Player(account!.Value.Id, deviceId))));
    }

    /// <summary>The caller's service nickname as the reply's text; empty when none was ever set.</summary>
    public ServiceReply GetNickname(string session) => RunAs(session, "nickname", (transaction, player) =>
        ServiceReply.WithText(AccountStore.Nickname(transaction, player)));

    /// <summary>Sets the caller's service nickname; "DuplicatedParameterException" when another player holds it.</summary>
    public ServiceReply CreateNickname(string session, string nickname) => RunAs(session, "create nickname", (transaction, player) =>
    {
        RequestChecks.Nickname(nickname);
        AccountStore.SetNickname(transaction, player, nickname);
        return ServiceReply.Done();
    });

    /// <summary>Adds a row of the caller's to the table; the reply's text is the row's inDate.</summary>
    public ServiceReply InsertRow(string session, string table, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "insert row", (transaction, player) => ServiceReply.WithText(_rows.Insert(transaction, player, table, values)));

    /// <summary>Writes the values into each of the caller's rows of the table whose column equals the text.</summary>
    public ServiceReply UpdateRows(string session, string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "update rows", (transaction, player) =>
        {
            _rows.Update(transaction, player, table, whereColumn, equalsText, values);
            return ServiceReply.Done();
        });

    /// <summary>Up to limit (at most 10) of the caller's rows of the table, oldest first, each with its "inDate".</summary>
    public ServiceReply GetMyRows(string session, string table, int limit) =>
        RunAs(session, "my rows", (transaction, player) => ServiceReply.WithRows(_rows.Mine(transaction, player, table, limit)));

    /// <summary>Up to 10 rows whose column contains the text: the rows of the player whose nickname the text is, then the caller's own.</summary>
    public ServiceReply GetRowsContaining(string session, string table, string column, string text) =>
        RunAs(session, "rows containing", (transaction, player) => ServiceReply.WithRows(_rows.Containing(transaction, player, table, column, text)));

    /// <summary>Writes the values into the caller's row with this inDate, then takes its score column as the caller's score on the board.</summary>
    public ServiceReply UpdateBoardScore(string session, string boardId, string table, string inDate, IReadOnlyDictionary<string, ServiceValue> values) =>
        RunAs(session, "board update", (transaction, player) =>
        {
            _boards.UpdateScore(transaction, _rows, player, boardId, table, inDate, values);
            return ServiceReply.Done();
        });

    /// <summary>Up to limit (at most 100) entries from the 0-based offset on, in rank order, each with "rank", "score", "nickname" and the board's entry columns.</summary>
    public ServiceReply GetBoard(string session, string boardId, int limit, int offset) =>
        RunAs(session, "board list", (transaction, _) => ServiceReply.WithRows(_boards.List(transaction, boardId, limit, offset)));

    /// <summary>The caller's own entry as the reply's only row, or no row when the caller has no score on the board.</summary>
    public ServiceReply GetMyBoardEntry(string session, string boardId) => RunAs(session, "my board entry", (transaction, player) =>
        ServiceReply.WithRows(_boards.Mine(transaction, player, boardId) is { } entry ? [entry] : []));

    /// <summary>Closes the database; later requests are refused as unavailable.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _database.Dispose();
        }
    }

    private ServiceReply RunAs(string session, string operation, Func<ServiceTransaction, Player, ServiceReply> body) =>
        Run(operation, transaction => body(transaction, _sessions.Find(session)));

    private ServiceReply Run(string operation, Func<ServiceTransaction, ServiceReply> body)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return ServiceReply.Refused(ServiceErrorCodes.SERVICE_UNAVAILABLE, "the service is closed");
            }
            try
            {
                using var transaction = _database.Begin();
                var reply = body(transaction);
                transaction.Commit();
                return reply;
            }
            catch (RequestRefusedException refusal)
            {
                return ServiceReply.Refused(refusal.ErrorCode, refusal.Message);
            }
            catch (SqliteException failure)
            {
                _log($"Game service: {operation} failed in storage (SQLite error {failure.SqliteErrorCode}); nothing of it was kept");
                return ServiceReply.Refused(ServiceErrorCodes.SERVER_ERROR, "the storage failed; nothing of the request was kept");
            }
        }
    }
}
