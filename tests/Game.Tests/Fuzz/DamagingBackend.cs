using Pellowick.Engine;
using Pellowick.Game.Tests.Account;
using Pellowick.Tests.Shared;

namespace Pellowick.Game.Tests.Fuzz;

/// <summary>Passes every call to the real client and damages the rows of what it answers, as a broken or hostile service would.</summary>
internal sealed class DamagingBackend(IBackendClient inner, InputMutator mutator) : PassingBackend(inner)
{
    // Every column a game reads from a row, so each of them can come back damaged.
    private static readonly string[] _columns =
        ["rank", "score", "nickName", "nickname", "inDate", "id", "level", "stage", "money", "avatartexture", "hair", "skin", "face", "glasses", "weapon", "hat"];

    public override BackendAnswer GetMyRows(string table, int limit) => Damage(base.GetMyRows(table, limit));

    public override BackendAnswer GetRowsContaining(string table, string column, string text) => Damage(base.GetRowsContaining(table, column, text));

    public override BackendAnswer GetBoard(string boardId, int limit, int offset) => Damage(base.GetBoard(boardId, limit, offset));

    public override BackendAnswer GetMyBoardEntry(string boardId) => Damage(base.GetMyBoardEntry(boardId));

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
