using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

/// <summary>Passes every call to the real client and records the writes and board reads it was asked for.</summary>
internal sealed class RecordingBackend(IBackendClient inner) : IBackendClient
{
    public List<string> calls { get; } = [];

    public IBackendClient inner { get; } = inner;

    public string accountPassword => inner.accountPassword;

    public IReadOnlyDictionary<string, string> boardIds => inner.boardIds;

    public bool hasPendingResults => inner.hasPendingResults;

    public BackendAnswer Initialize() => inner.Initialize();

    public void SignUp(string id, string password, Action<BackendAnswer> answered) => inner.SignUp(id, password, answered);

    public void LogIn(string id, string password, Action<BackendAnswer> answered) => inner.LogIn(id, password, answered);

    public BackendAnswer GetNickname() => inner.GetNickname();

    public BackendAnswer CreateNickname(string nickname) => Record("CreateNickname " + nickname, inner.CreateNickname(nickname));

    public BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("InsertRow " + table, inner.InsertRow(table, values));

    public BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("UpdateRows " + table, inner.UpdateRows(table, whereColumn, equalsText, values));

    public BackendAnswer GetMyRows(string table, int limit) => inner.GetMyRows(table, limit);

    public BackendAnswer GetRowsContaining(string table, string column, string text) => inner.GetRowsContaining(table, column, text);

    public BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("UpdateBoardScore", inner.UpdateBoardScore(boardId, table, inDate, values));

    public BackendAnswer GetBoard(string boardId, int limit, int offset) => Record($"GetBoard limit {limit} offset {offset}", inner.GetBoard(boardId, limit, offset));

    public BackendAnswer GetMyBoardEntry(string boardId) => inner.GetMyBoardEntry(boardId);

    public void DeliverResults() => inner.DeliverResults();

    private BackendAnswer Record(string call, BackendAnswer answer)
    {
        calls.Add(call);
        return answer;
    }
}
