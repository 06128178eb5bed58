using Pellowick.Backend;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The game-backend client of a rank server many players share, over HTTP. Sign-up and login run on its worker and
/// their answers wait for the per-frame delivery step, as the embedded client's do; the other calls answer at once,
/// each bounded in time. The device signs up with its own random password, kept in the data folder. A server that
/// cannot be reached answers every call as unavailable and the game goes on offline.
/// </summary>
public sealed class HttpBackendClient : IBackendClient, IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> _noBoards = new Dictionary<string, string>();

    private readonly RankServerConnection _server;
    private readonly RankServerSession _session;
    private readonly DevicePasswordFile _passwordFile;
    private readonly BackendAnswerQueue _answers;
    private string? _password;
    // Set by the sign-up worker, read on the main thread.
    private volatile IReadOnlyDictionary<string, string> _boardIds = _noBoards;

    /// <summary>A client of the server at the address, its password kept in the data directory, its sign-up and login run by the worker.</summary>
    public HttpBackendClient(Uri server, string dataDirectory, IBackendWorker worker, RankServerOptions? options = null)
    {
        options ??= new RankServerOptions();
        _server = new RankServerConnection(server, options);
        _session = new RankServerSession(_server, options);
        _passwordFile = new DevicePasswordFile(dataDirectory);
        _answers = new BackendAnswerQueue(worker);
    }

    /// <summary>This device's own password; empty until initialised.</summary>
    public string accountPassword => _password ?? "";

    /// <summary>The rank boards' identifiers by board name, as the server gives them; empty until the first sign-up or login reached it.</summary>
    public IReadOnlyDictionary<string, string> boardIds => _boardIds;

    /// <summary>True while sign-up or login answers are on their way or waiting for delivery.</summary>
    public bool hasPendingResults => _answers.hasPending;

    /// <summary>Reads or makes the device's password; asks nothing of the server, so a scene never waits on it here.</summary>
    public BackendAnswer Initialize()
    {
        _password ??= _passwordFile.ReadOrMake();
        return _password is null
            ? BackendAnswer.Failure(BackendErrors.SERVICE_UNAVAILABLE, "the device password cannot be kept in " + _passwordFile.path)
            : BackendAnswer.Success();
    }

    /// <summary>Creates the account of the device id; answered in a later delivery step.</summary>
    public void SignUp(string id, string password, Action<BackendAnswer> answered) => Later(answered, () =>
        WireMapping.ToAnswer(_server.Send(WireRoutes.SIGN_UP, new WireRequest { DeviceId = id, Password = password }, "")));

    /// <summary>Logs in; answered in a later delivery step. The session token stays inside the client.</summary>
    public void LogIn(string id, string password, Action<BackendAnswer> answered) =>
        Later(answered, () => WireMapping.ToAnswer(_session.LogIn(id, password), keepText: false));

    /// <summary>The account's service nickname as the answer's text.</summary>
    public BackendAnswer GetNickname() => Call(WireRoutes.GET_NICKNAME, new WireRequest());

    /// <summary>Sets the account's service nickname.</summary>
    public BackendAnswer CreateNickname(string nickname) => Call(WireRoutes.CREATE_NICKNAME, new WireRequest { Nickname = nickname });

    /// <summary>Adds a row of the player's; the answer's text is its inDate.</summary>
    public BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) =>
        Call(WireRoutes.INSERT_ROW, new WireRequest { Table = table, Values = WireMapping.ToWire(values) });

    /// <summary>Writes the values into the player's rows whose column equals the text.</summary>
    public BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        Call(WireRoutes.UPDATE_ROWS, new WireRequest { Table = table, WhereColumn = whereColumn, EqualsText = equalsText, Values = WireMapping.ToWire(values) });

    /// <summary>The player's rows of the table.</summary>
    public BackendAnswer GetMyRows(string table, int limit) => Call(WireRoutes.MY_ROWS, new WireRequest { Table = table, Limit = limit });

    /// <summary>Rows of the table whose column contains the text.</summary>
    public BackendAnswer GetRowsContaining(string table, string column, string text) =>
        Call(WireRoutes.ROWS_CONTAINING, new WireRequest { Table = table, Column = column, Text = text });

    /// <summary>Writes the values into the player's row and takes its score column as the player's board score.</summary>
    public BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        Call(WireRoutes.UPDATE_BOARD_SCORE, new WireRequest { BoardId = boardId, Table = table, InDate = inDate, Values = WireMapping.ToWire(values) });

    /// <summary>Board entries in rank order.</summary>
    public BackendAnswer GetBoard(string boardId, int limit, int offset) =>
        Call(WireRoutes.BOARD_PAGE, new WireRequest { BoardId = boardId, Limit = limit, Offset = offset });

    /// <summary>The player's own board entry, if any.</summary>
    public BackendAnswer GetMyBoardEntry(string boardId) => Call(WireRoutes.MY_BOARD_ENTRY, new WireRequest { BoardId = boardId });

    /// <summary>Runs the callbacks of the answers that have arrived, oldest first, on the calling thread.</summary>
    public void DeliverResults() => _answers.Deliver();

    /// <summary>Closes the connections.</summary>
    public void Dispose() => _server.Dispose();

    // The board ids come with the first call that reaches the server, on the worker, so no scene start waits for them.
    private void Later(Action<BackendAnswer> answered, Func<BackendAnswer> call)
    {
        if (_password is null)
        {
            _answers.Answer(answered, Unavailable());
            return;
        }
        _answers.Later(answered, () => LearnBoards() is { } failure ? failure : call());
    }

    private BackendAnswer? LearnBoards()
    {
        if (_boardIds.Count > 0)
        {
            return null;
        }
        var reply = _server.Send(WireRoutes.SERVICE, new WireRequest(), "");
        if (reply.ErrorCode == BackendErrors.SERVICE_UNAVAILABLE)
        {
            return WireMapping.ToAnswer(reply);
        }
        if (reply.ErrorCode.Length == 0 && reply.Rows.Count > 0)
        {
            _boardIds = reply.Rows[0].Where(pair => pair.Value is not null)
                .ToDictionary(pair => pair.Key, pair => pair.Value.Text ?? "", StringComparer.Ordinal);
        }
        return null;
    }

    private BackendAnswer Call(string route, WireRequest request) =>
        _password is null ? Unavailable() : WireMapping.ToAnswer(_session.Call(route, request));

    private static BackendAnswer Unavailable() =>
        BackendAnswer.Failure(BackendErrors.SERVICE_UNAVAILABLE, "the game service is not running");
}
