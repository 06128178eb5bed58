/*
 * Wraps another backend client and hands each member straight on to it, so a derived test client
 * needs to override only the calls it cares about. Arguments, answers and callbacks pass through
 * unchanged, and no state is kept here beyond the wrapped client.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

/// <summary>Passes every call to the real client; a test client overrides the calls it watches or changes.</summary>
internal abstract class PassingBackend : IBackendClient
{
    /// <summary>
    /// The wrapped client is fixed for the life of the wrapper, and the wrapper does not dispose
    /// it.
    /// </summary>
    protected PassingBackend(IBackendClient inner) => this.inner = inner;

    /// <summary>The client every call goes on to.</summary>
    public IBackendClient inner { get; }

    public string accountPassword => inner.accountPassword;

    public IReadOnlyDictionary<string, string> boardIds => inner.boardIds;

    public bool hasPendingResults => inner.hasPendingResults;

    public BackendAnswer Initialize() => inner.Initialize();

    /// <summary>
    /// The callback goes on as it is, so the wrapped client decides when it runs. This call is not
    /// virtual, so a derived client cannot watch it by overriding.
    /// </summary>
    public void SignUp(string id, string password, Action<BackendAnswer> answered) => inner.SignUp(id, password, answered);

    public void LogIn(string id, string password, Action<BackendAnswer> answered) => inner.LogIn(id, password, answered);

    public BackendAnswer GetNickname() => inner.GetNickname();

    public virtual BackendAnswer CreateNickname(string nickname) => inner.CreateNickname(nickname);

    public virtual BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) => inner.InsertRow(table, values);

    public virtual BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        inner.UpdateRows(table, whereColumn, equalsText, values);

    public virtual BackendAnswer GetMyRows(string table, int limit) => inner.GetMyRows(table, limit);

    public virtual BackendAnswer GetRowsContaining(string table, string column, string text) => inner.GetRowsContaining(table, column, text);

    public virtual BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        inner.UpdateBoardScore(boardId, table, inDate, values);

    public virtual BackendAnswer GetBoard(string boardId, int limit, int offset) => inner.GetBoard(boardId, limit, offset);

    public virtual BackendAnswer GetMyBoardEntry(string boardId) => inner.GetMyBoardEntry(boardId);

    /// <summary>
    /// Must reach the wrapped client, since that is where the callbacks of SignUp and LogIn were
    /// handed over.
    /// </summary>
    public void DeliverResults() => inner.DeliverResults();
}
