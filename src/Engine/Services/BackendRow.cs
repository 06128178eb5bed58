namespace Pellowick.Engine;

/// <summary>A row or rank entry the game backend returned: typed values by column name.</summary>
public sealed class BackendRow
{
    private readonly Dictionary<string, BackendValue> _columns;

    /// <summary>A row of the given columns.</summary>
    public BackendRow(IEnumerable<KeyValuePair<string, BackendValue>> columns) => _columns = new(columns, StringComparer.Ordinal);

    /// <summary>The column's value, or an empty text when the row has no such column.</summary>
    public BackendValue this[string column] => _columns.GetValueOrDefault(column, BackendValue.Text(""));

    /// <summary>True when the row has the column.</summary>
    public bool Has(string column) => _columns.ContainsKey(column);
}
