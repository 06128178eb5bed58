using Pellowick.Backend;

namespace Pellowick.Server.Postgres;

/// <summary>
/// Per-player rows of the configured tables in PostgreSQL, under the same rules as the embedded store: a player writes
/// only their own rows, a row's "id" only ever holds its owner's device id, and another player's "id" is never returned.
/// </summary>
internal sealed class PostgresRows(IEnumerable<string> tables, InDateClock clock)
{
    private const string UPSERT_CELL =
        "INSERT INTO row_cells (row_id, column_name, is_number, value) VALUES (@row, @column, @number, @value) "
        + "ON CONFLICT (row_id, column_name) DO UPDATE SET is_number = excluded.is_number, value = excluded.value";

    private readonly HashSet<string> _tables = new(tables, StringComparer.Ordinal);
    private readonly object _clockGate = new();

    /// <summary>Adds a row of the player's and returns its inDate.</summary>
    public string Insert(PostgresTransaction transaction, Player player, string table, IReadOnlyDictionary<string, ServiceValue> values)
    {
        CheckTable(table);
        RequestChecks.Values(values, allowEmpty: false);
        LockPlayer(transaction, player);
        var held = (long)transaction.Scalar(
            "SELECT count(*) FROM table_rows WHERE owner_id = @player AND table_name = @table", ("player", player.Id), ("table", table))!;
        if (held >= ServiceLimits.ROWS_PER_PLAYER_MAX)
        {
            throw new RequestRefusedException(ServiceErrorCodes.LIMIT_EXCEEDED, "the player already holds as many rows in the table as a player may");
        }
        string inDate;
        lock (_clockGate)
        {
            inDate = clock.Next();
        }
        var row = (long)transaction.Scalar(
            "INSERT INTO table_rows (table_name, owner_id, in_date) VALUES (@table, @player, @inDate) RETURNING row_id",
            ("table", table), ("player", player.Id), ("inDate", inDate))!;
        Write(transaction, player, row, values);
        return inDate;
    }

    /// <summary>Writes the values into each of the player's rows whose column equals the text; refuses when there is none.</summary>
    public void Update(PostgresTransaction transaction, Player player, string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, ServiceValue> values)
    {
        CheckTable(table);
        RequestChecks.ColumnName(whereColumn);
        RequestChecks.Key(equalsText, "condition value");
        if (whereColumn == TableColumns.ACCOUNT_ID && equalsText != player.DeviceId)
        {
            throw Forbidden();
        }
        RequestChecks.Values(values, allowEmpty: false);
        LockPlayer(transaction, player);
        var rows = RowIds(transaction,
            "SELECT r.row_id FROM table_rows r JOIN row_cells c ON c.row_id = r.row_id AND c.column_name = @column "
            + "WHERE r.owner_id = @player AND r.table_name = @table AND c.value = @equals ORDER BY r.row_id",
            ("column", whereColumn), ("player", player.Id), ("table", table), ("equals", equalsText));
        if (rows.Count == 0)
        {
            throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "the player has no row that meets the condition");
        }
        foreach (var row in rows)
        {
            Write(transaction, player, row, values);
        }
    }

    /// <summary>The player's rows of the table, oldest first.</summary>
    public IReadOnlyList<ServiceRow> Mine(PostgresTransaction transaction, Player player, string table, int limit)
    {
        CheckTable(table);
        RequestChecks.Limit(limit, ServiceLimits.ROWS_LIMIT_MAX);
        return Rows(transaction, Owned(player.Id, table, null, limit), hideAccountId: false);
    }

    /// <summary>Rows of the table whose column contains the text (as plain data, strpos): first the player's whose nickname it is, then the caller's own.</summary>
    public IReadOnlyList<ServiceRow> Containing(PostgresTransaction transaction, Player player, string table, string column, string text)
    {
        CheckTable(table);
        RequestChecks.ColumnName(column);
        RequestChecks.Key(text, "search text");
        var found = new List<ServiceRow>();
        var named = transaction.Scalar("SELECT player_id FROM accounts WHERE nickname = @nickname", ("nickname", text)) as long?;
        if (named is { } other && other != player.Id)
        {
            found.AddRange(Rows(transaction, Owned(other, table, (column, text), ServiceLimits.ROWS_LIMIT_MAX), hideAccountId: true));
        }
        var room = ServiceLimits.ROWS_LIMIT_MAX - found.Count;
        if (room > 0)
        {
            found.AddRange(Rows(transaction, Owned(player.Id, table, (column, text), room), hideAccountId: false));
        }
        return found;
    }

    /// <summary>The key of the player's row of the table with this inDate, holding the player's account as <see cref="LockPlayer"/> does; refuses when the player has none.</summary>
    public long OwnRow(PostgresTransaction transaction, Player player, string table, string inDate)
    {
        CheckTable(table);
        RequestChecks.Key(inDate, "inDate");
        var row = transaction.Scalar(
            "SELECT r.row_id FROM accounts a JOIN table_rows r ON r.owner_id = a.player_id "
            + "WHERE a.player_id = @player AND r.table_name = @table AND r.in_date = @inDate FOR UPDATE OF a",
            ("player", player.Id), ("table", table), ("inDate", inDate)) as long?;
        return row ?? throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "the player has no row with that inDate in the table");
    }

    /// <summary>
    /// Writes already checked values into one of the player's rows, refusing an "id" that is not theirs or a row grown
    /// too large; answers the row's cell of the column to read after, if given and present. One trip to the database.
    /// </summary>
    public static ServiceValue? Write(PostgresTransaction transaction, Player player, long row, IReadOnlyDictionary<string, ServiceValue> values, string? thenRead = null)
    {
        if (values.TryGetValue(TableColumns.ACCOUNT_ID, out var id) && id.Text != player.DeviceId)
        {
            throw Forbidden();
        }
        using var batch = transaction.Batch();
        foreach (var (column, value) in values)
        {
            batch.BatchCommands.Add(PostgresTransaction.BatchCommand(UPSERT_CELL,
                ("row", row), ("column", column), ("number", value.Kind == ServiceValueKind.Number), ("value", value.Text)));
        }
        batch.BatchCommands.Add(PostgresTransaction.BatchCommand(
            "SELECT count(*), coalesce(sum(length(value)), 0) FROM row_cells WHERE row_id = @row", ("row", row)));
        batch.BatchCommands.Add(PostgresTransaction.BatchCommand(
            "SELECT is_number, value FROM row_cells WHERE row_id = @row AND column_name = @column", ("row", row), ("column", thenRead ?? "")));
        using var reader = batch.ExecuteReader();
        reader.Read();
        if (reader.GetInt64(0) > ServiceLimits.COLUMNS_PER_ROW_MAX || reader.GetInt64(1) > ServiceLimits.ROW_MAX_CHARS)
        {
            throw RequestRefusedException.BadParameter("the row would grow larger than a row may be");
        }
        reader.NextResult();
        return reader.Read() ? ValueOf(reader.GetBoolean(0), reader.GetString(1)) : null;
    }

    /// <summary>The cells of the rows, by row; only the given columns when there are any.</summary>
    public static Dictionary<long, Dictionary<string, ServiceValue>> Cells(PostgresTransaction transaction, long[] rows, string[]? columns)
    {
        var cells = rows.Distinct().ToDictionary(row => row, _ => new Dictionary<string, ServiceValue>(StringComparer.Ordinal));
        using var command = columns is null
            ? transaction.Command("SELECT row_id, column_name, is_number, value FROM row_cells WHERE row_id = ANY(@rows)", ("rows", rows))
            : transaction.Command("SELECT row_id, column_name, is_number, value FROM row_cells WHERE row_id = ANY(@rows) AND column_name = ANY(@columns)",
                ("rows", rows), ("columns", columns));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            cells[reader.GetInt64(0)][reader.GetString(1)] = ValueOf(reader.GetBoolean(2), reader.GetString(3));
        }
        return cells;
    }

    /// <summary>Holds the player's account for the rest of the transaction, so the player's own writes run one at a time.</summary>
    public static void LockPlayer(PostgresTransaction transaction, Player player) =>
        transaction.Execute("SELECT 1 FROM accounts WHERE player_id = @player FOR UPDATE", ("player", player.Id));

    private static (string Sql, (string, object?)[] Parameters) Owned(long owner, string table, (string Column, string Text)? search, int limit)
    {
        const string SELECT = "SELECT r.row_id, r.in_date FROM table_rows r ";
        const string OWNED = "WHERE r.owner_id = @owner AND r.table_name = @table ";
        const string ORDER = "ORDER BY r.row_id LIMIT @limit";
        return search is { } s
            ? (SELECT + "JOIN row_cells c ON c.row_id = r.row_id AND c.column_name = @column " + OWNED + "AND strpos(c.value, @text) > 0 " + ORDER,
                [("owner", owner), ("table", table), ("column", s.Column), ("text", s.Text), ("limit", limit)])
            : (SELECT + OWNED + ORDER, [("owner", owner), ("table", table), ("limit", limit)]);
    }

    private static List<ServiceRow> Rows(PostgresTransaction transaction, (string Sql, (string, object?)[] Parameters) query, bool hideAccountId)
    {
        var found = new List<(long Row, string InDate)>();
        using (var command = transaction.Command(query.Sql, query.Parameters))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add((reader.GetInt64(0), reader.GetString(1)));
            }
        }
        var cells = Cells(transaction, found.Select(f => f.Row).ToArray(), null);
        return found.Select(f =>
        {
            var columns = cells[f.Row];
            if (hideAccountId)
            {
                columns.Remove(TableColumns.ACCOUNT_ID);
            }
            columns[TableColumns.IN_DATE] = ServiceValue.OfText(f.InDate);
            return new ServiceRow(columns);
        }).ToList();
    }

    private static List<long> RowIds(PostgresTransaction transaction, string sql, params (string, object?)[] parameters)
    {
        var rows = new List<long>();
        using var command = transaction.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(reader.GetInt64(0));
        }
        return rows;
    }

    private static ServiceValue ValueOf(bool isNumber, string text) => new(isNumber ? ServiceValueKind.Number : ServiceValueKind.Text, text);

    private void CheckTable(string? table)
    {
        if (table is null || !_tables.Contains(table))
        {
            throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "no such table");
        }
    }

    private static RequestRefusedException Forbidden() =>
        new(ServiceErrorCodes.FORBIDDEN, "a player may write only their own device id into \"id\"");
}
