using Pellowick.Engine;
using Pellowick.Tests.Shared;

namespace Pellowick.Game.Tests.Fuzz;

/// <summary>Passes every call to the real client and damages the rows of what it answers, as a broken or hostile service would.</summary>
internal sealed class DamagingBackend(IBackendClient inner, InputMutator mutator) : IBackendClient
{
    // Every column a game reads from a row, so each of them can come back damaged.
    private static readonly string[] _columns =
        ["rank", "score", "nickName", "nickname", "inDate", "id", "level", "stage", "money", "avatartexture", "hair", "skin", "face", "glasses", "weapon", "hat"];

    public string accountPassword => inner.accountPassword;

    public IReadOnlyDictionary<string, string> boardIds => inner.boardIds;

    public bool hasPendingResults => inner.hasPendingResults;

    public BackendAnswer Initialize() => inner.Initialize();

    public void SignUp(string id, string password, Action<BackendAnswer> answered) => inner.SignUp(id, password, answered);

    public void LogIn(string id, string password, Action<BackendAnswer> answered) => inner.LogIn(id, password, answered);

    public BackendAnswer GetNickname() => inner.GetNickname();

    public BackendAnswer CreateNickname(string nickname) => inner.CreateNickname(nickname);

    public BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values) => inner.InsertRow(table, values);

    public BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values) =>
        inner.UpdateRows(table, whereColumn, equalsText, values);

    public BackendAnswer GetMyRows(string table, int limit) => Damage(inner.GetMyRows(table, limit));

    public BackendAnswer GetRowsContaining(string table, string column, string text) => Damage(inner.GetRowsContaining(table, column, text));

    public BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values) =>
        inner.UpdateBoardScore(boardId, table, inDate, values);

    public BackendAnswer GetBoard(string boardId, int limit, int offset) => Damage(inner.GetBoard(boardId, limit, offset));

    public BackendAnswer GetMyBoardEntry(string boardId) => Damage(inner.GetMyBoardEntry(boardId));

    public void DeliverResults() => inner.DeliverResults();

    private BackendAnswer Damage(BackendAnswer answer)
    {
        if (!answer.isSuccess)
        {
            return answer;
        }
        var rows = answer.rows.Select(Damage).ToList();
        // Sometimes more rows than asked for, as a service that ignores the limit would send.
        if (rows.Count > 0 && mutator.Next(4) == 0)
        {
            rows.AddRange(Enumerable.Repeat(rows[0], 60));
        }
        return BackendAnswer.Success(answer.text, rows);
    }

    private BackendRow Damage(BackendRow row) => new(_columns
        .Where(c => row.Has(c) || mutator.Next(3) == 0)
        .Where(_ => mutator.Next(8) != 0)
        .Select(c => KeyValuePair.Create(c, Damage(row[c]))));

    private BackendValue Damage(BackendValue value) => mutator.Next(3) switch
    {
        0 => value,
        1 => BackendValue.Text(mutator.Mutate(value.text)),
        _ => BackendValue.NumberText(mutator.EdgeToken()),
    };
}
