/*
 * Keeps a text line for each watched call in the order the calls finished, which tests search by
 * exact text or prefix. GetMyRows, GetRowsContaining and GetMyBoardEntry are not overridden, so
 * reading through them leaves no line.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

/// <summary>Passes every call to the real client and records the writes and board reads it was asked for.</summary>
internal sealed class RecordingBackend(IBackendClient inner) : PassingBackend(inner)
{
    /// <summary>
    /// Grows until a test clears it, which it does to look at one start alone.
    /// </summary>
    public List<string> calls { get; } = [];

    public override BackendAnswer CreateNickname(string nickname) => Record("CreateNickname " + nickname, base.CreateNickname(nickname));

    public override BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("InsertRow " + table, base.InsertRow(table, values));

    public override BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("UpdateRows " + table, base.UpdateRows(table, whereColumn, equalsText, values));

    public override BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        Record("UpdateBoardScore", base.UpdateBoardScore(boardId, table, inDate, values));

    public override BackendAnswer GetBoard(string boardId, int limit, int offset) => Record($"GetBoard limit {limit} offset {offset}", base.GetBoard(boardId, limit, offset));

    /// <summary>
    /// The answer argument is evaluated first, so the wrapped call has already run when its line is
    /// added, and a call that throws leaves none.
    /// </summary>
    private BackendAnswer Record(string call, BackendAnswer answer)
    {
        calls.Add(call);
        return answer;
    }
}
