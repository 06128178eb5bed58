using Pellowick.Backend;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The game-backend client that runs the service in this process, on its own database in the "backend" folder of
/// the data directory. Sign-up and login run on its worker (a thread of their own in the window, because password
/// hashing takes a while; inline in tests and headless runs), and their answers wait in a queue for the per-frame
/// delivery step, as a remote service's would; the other calls answer at once. When the service cannot start, initialising fails and every call fails cleanly, so the games run offline.
/// </summary>
public sealed class EmbeddedBackendClient : IBackendClient, IDisposable
{
    /// <summary>The folder of the data directory that holds the service's database and settings file.</summary>
    public const string FOLDER_NAME = "backend";

    private static readonly IReadOnlyDictionary<string, string> _noBoards = new Dictionary<string, string>();

    private readonly string _folder;
    private readonly BackendAnswerQueue _answers;
    private GameService? _service;
    // Set by the login worker, read by calls on the main thread.
    private volatile string _session = "";

    /// <summary>A client whose service will live in the data directory's backend folder, its slow calls run by the worker.</summary>
    public EmbeddedBackendClient(string dataDirectory, IBackendWorker worker)
    {
        _folder = Path.Combine(dataDirectory, FOLDER_NAME);
        _answers = new BackendAnswerQueue(worker);
    }

    /// <summary>The one password every device account uses; empty until initialised.</summary>
    public string accountPassword => _service?.AccountPassword ?? "";

    /// <summary>The rank boards' identifiers by board name; empty until initialised.</summary>
    public IReadOnlyDictionary<string, string> boardIds => _service?.BoardIds ?? _noBoards;

    /// <summary>True while sign-up or login answers are on their way or waiting for delivery.</summary>
    public bool hasPendingResults => _answers.hasPending;

    /// <summary>Starts the service; a second call after success does nothing more.</summary>
    public BackendAnswer Initialize()
    {
        if (_service is not null)
        {
            return BackendAnswer.Success();
        }
        try
        {
            _service = GameService.Open(_folder, line => Debug.LogError(line));
            return BackendAnswer.Success();
        }
        catch (ServiceStartException failure)
        {
            return BackendAnswer.Failure(BackendErrors.SERVICE_UNAVAILABLE, failure.Message);
        }
    }

    /// <summary>Creates the account of the device id; answered in a later delivery step.</summary>
    public void SignUp(string id, string password, Action<BackendAnswer> answered) =>
        Later(answered, service => ServiceMapping.ToAnswer(service.SignUp(id, password)));

    /// <summary>Logs in; answered in a later delivery step. The session token stays inside the client.</summary>
    public void LogIn(string id, string password, Action<BackendAnswer> answered) => Later(answered, service =>
    {
        var reply = service.LogIn(id, password);
        if (reply.IsSuccess)
        {
            _session = reply.Text;
        }
        return ServiceMapping.ToAnswer(reply, keepText: false);
    });

    /// <summary>The account's service nickname as the answer's text.</summary>
    public BackendAnswer GetNickname() => Now(service => service.GetNickname(_session));

    /// <summary>Sets the account's service nickname.</summary>
    public BackendAnswer CreateNickname(string nickname) => Now(service => service.CreateNickname(_session, nickname));

    /// <summary>Adds a row of the player's; the answer's text is its inDate.</summary>
    public BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) =>
        Now(service => service.InsertRow(_session, table, ServiceMapping.ToService(values)!));

    /// <summary>Writes the values into the player's rows whose column equals the text.</summary>
    public BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        Now(service => service.UpdateRows(_session, table, whereColumn, equalsText, ServiceMapping.ToService(values)!));

    /// <summary>The player's rows of the table.</summary>
    public BackendAnswer GetMyRows(string table, int limit) => Now(service => service.GetMyRows(_session, table, limit));

    /// <summary>Rows of the table whose column contains the text.</summary>
    public BackendAnswer GetRowsContaining(string table, string column, string text) =>
        Now(service => service.GetRowsContaining(_session, table, column, text));

    /// <summary>Writes the values into the player's row and takes its score column as the player's board score.</summary>
    public BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        Now(service => service.UpdateBoardScore(_session, boardId, table, inDate, ServiceMapping.ToService(values)!));

    /// <summary>Board entries in rank order.</summary>
    public BackendAnswer GetBoard(string boardId, int limit, int offset) => Now(service => service.GetBoard(_session, boardId, limit, offset));

    /// <summary>The player's own board entry, if any.</summary>
    public BackendAnswer GetMyBoardEntry(string boardId) => Now(service => service.GetMyBoardEntry(_session, boardId));

    /// <summary>Runs the callbacks of the answers that have arrived, oldest first, on the calling thread.</summary>
    public void DeliverResults() => _answers.Deliver();

    /// <summary>Closes the service; answers still on their way arrive as unavailable.</summary>
    public void Dispose() => _service?.Dispose();

    private void Later(Action<BackendAnswer> answered, Func<GameService, BackendAnswer> call)
    {
        if (_service is not { } service)
        {
            _answers.Answer(answered, Unavailable());
            return;
        }
        _answers.Later(answered, () => Guarded(() => call(service)));
    }

    private BackendAnswer Now(Func<GameService, ServiceReply> call) =>
        _service is { } service ? Guarded(() => ServiceMapping.ToAnswer(call(service))) : Unavailable();

    // A fault of the service must not take the game down with it: it is logged and answered as a server error.
    private static BackendAnswer Guarded(Func<BackendAnswer> call)
    {
        try
        {
            return call();
        }
        catch (Exception fault)
        {
            Debug.LogError("Game service fault: " + fault.GetType().Name + " in " + fault.TargetSite?.Name);
            return BackendAnswer.Failure(BackendErrors.SERVER_ERROR, "the service failed");
        }
    }

    private static BackendAnswer Unavailable() =>
        BackendAnswer.Failure(BackendErrors.SERVICE_UNAVAILABLE, "the game service is not running");
}
