namespace Pellowick.Backend;

/// <summary>
/// Per-player rows of the configured tables, one cell per column. A player writes only rows the session owns, and a
/// row's "id" may only ever hold its owner's device id. Other players' rows are found only through their public
/// nickname, and their "id" is never returned: with one password shared by every device, a device id is as good as
/// the account's key.
/// </summary>
internal sealed class RowStore
{
    private const string UPSERT_CELL =
        "INSERT INTO row_cells (row_id, column_name, is_number, value) VALUES ($row, $column, $number, $value) "
        + "ON CONFLICT (row_id, column_name) DO UPDATE SET is_number = excluded.is_number, value = excluded.value";

    private readonly HashSet<string> _tables;
    private readonly InDateClock _clock;

    /// <summary>Rows of the given tables, stamped by the clock.</summary>
    public RowStore(IEnumerable<string> tables, InDateClock clock)
    {
        _tables = new HashSet<string>(tables, StringComparer.Ordinal);
        _clock = clock;
    }

    /// <summary>Adds a row of the player's and returns its inDate.</summary>
    public string Insert(ServiceTransaction transaction, Player player, string table, IReadOnlyDictionary<string, ServiceValue> values)
    {
        CheckTable(table);
        RequestChecks.Values(values, allowEmpty: false);
        var held = (long)transaction.Scalar(
            "SELECT count(*) FROM table_rows WHERE owner_id = $player AND table_name = $table", ("$player", player.Id), ("$table", table))!;
        if (held >= ServiceLimits.ROWS_PER_PLAYER_MAX)
        {
            throw new RequestRefusedException(ServiceErrorCodes.LIMIT_EXCEEDED, "the player already holds as many rows in the table as a player may");
        }
        var inDate = _clock.Next();
        var row = (long)transaction.Scalar(
            "INSERT INTO table_rows (table_name, owner_id, in_date) VALUES ($table, $player, $inDate) RETURNING row_id",
            ("$table", table), ("$player", player.Id), ("$inDate", inDate))!;
        Write(transaction, player, row, values);
        return inDate;
    }

    /// <summary>Writes the values into each of the player's rows whose column equals the text; refuses when there is none.</summary>
    public void Update(ServiceTransaction transaction, Player player, string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, ServiceValue> values)
    {
        CheckTable(table);
        RequestChecks.ColumnName(whereColumn);
        RequestChecks.Key(equalsText, "condition value");
        if (whereColumn == TableColumns.ACCOUNT_ID && equalsText != player.DeviceId)
        {
            throw Forbidden();
        }
        RequestChecks.Values(values, allowEmpty: false);
        var rows = RowIds(transaction,
            "SELECT r.row_id FROM table_rows r JOIN row_cells c ON c.row_id = r.row_id AND c.column_name = $column "
            + "WHERE r.owner_id = $player AND r.table_name = $table AND c.value = $equals ORDER BY r.row_id",
            ("$column", whereColumn), ("$player", player.Id), ("$table", table), ("$equals", equalsText));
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
    public IReadOnlyList<ServiceRow> Mine(ServiceTransaction transaction, Player player, string table, int limit)
    {
        CheckTable(table);
        RequestChecks.Limit(limit, ServiceLimits.ROWS_LIMIT_MAX);
        return Rows(transaction, OwnedContaining(player.Id, table, null, limit), hideAccountId: false);
    }

    /// <summary>
    /// Rows of the table whose column contains the text: first those of the player whose nickname the text is, then the
    /// caller's own. The text is matched as plain data (instr), so no character in it has a meaning.
    /// </summary>
    public IReadOnlyList<ServiceRow> Containing(ServiceTransaction transaction, Player player, string table, string column, string text)
    {
        CheckTable(table);
        RequestChecks.ColumnName(column);
        RequestChecks.Key(text, "search text");
        var found = new List<ServiceRow>();
        var named = AccountStore.PlayerNamed(transaction, text);
        if (named is { } other && other != player.Id)
        {
            found.AddRange(Rows(transaction, OwnedContaining(other, table, (column, text), ServiceLimits.ROWS_LIMIT_MAX), hideAccountId: true));
        }
        var room = ServiceLimits.ROWS_LIMIT_MAX - found.Count;
        if (room > 0)
        {
            found.AddRange(Rows(transaction, OwnedContaining(player.Id, table, (column, text), room), hideAccountId: false));
        }
        return found;
    }

    /// <summary>The key of the player's row of the table with this inDate; refuses when the player has none.</summary>
    public long OwnRow(ServiceTransaction transaction, Player player, string table, string inDate)
    {
        CheckTable(table);
        RequestChecks.Key(inDate, "inDate");
        var row = transaction.Scalar(
            "SELECT row_id FROM table_rows WHERE owner_id = $player AND table_name = $table AND in_date = $inDate",
            ("$player", player.Id), ("$table", table), ("$inDate", inDate)) as long?;
        return row ?? throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "the player has no row with that inDate in the table");
    }

    /// <summary>Writes already checked values into one of the player's rows, refusing an "id" that is not theirs or a row grown too large.</summary>
    public void Write(ServiceTransaction transaction, Player player, long row, IReadOnlyDictionary<string, ServiceValue> values)
    {
        if (values.TryGetValue(TableColumns.ACCOUNT_ID, out var id) && id.Text != player.DeviceId)
        {
            throw Forbidden();
        }
        foreach (var (column, value) in values)
        {
            transaction.Execute(UPSERT_CELL,
                ("$row", row), ("$column", column), ("$number", value.Kind == ServiceValueKind.Number ? 1 : 0), ("$value", value.Text));
        }
        using var command = transaction.Command("SELECT count(*), total(length(value)) FROM row_cells WHERE row_id = $row", ("$row", row));
        using var reader = command.ExecuteReader();
        reader.Read();
        if (reader.GetInt64(0) > ServiceLimits.COLUMNS_PER_ROW_MAX || reader.GetDouble(1) > ServiceLimits.ROW_MAX_CHARS)
        {
            throw RequestRefusedException.BadParameter("the row would grow larger than a row may be");
        }
    }

    /// <summary>One cell of a row, if it has the column.</summary>
    public static ServiceValue? Cell(ServiceTransaction transaction, long row, string column)
    {
        using var command = transaction.Command(
            "SELECT is_number, value FROM row_cells WHERE row_id = $row AND column_name = $column", ("$row", row), ("$column", column));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ValueOf(reader.GetInt64(0), reader.GetString(1)) : null;
    }

    private static (string Sql, (string, object?)[] Parameters) OwnedContaining(long owner, string table, (string Column, string Text)? search, int limit)
    {
        const string SELECT = "SELECT r.row_id, r.in_date FROM table_rows r ";
        const string OWNED = "WHERE r.owner_id = $owner AND r.table_name = $table ";
        const string ORDER = "ORDER BY r.row_id LIMIT $limit";
        return search is { } s
            ? (SELECT + "JOIN row_cells c ON c.row_id = r.row_id AND c.column_name = $column " + OWNED + "AND instr(c.value, $text) > 0 " + ORDER,
                [("$owner", owner), ("$table", table), ("$column", s.Column), ("$text", s.Text), ("$limit", limit)])
            : (SELECT + OWNED + ORDER, [("$owner", owner), ("$table", table), ("$limit", limit)]);
    }

    private static List<ServiceRow> Rows(ServiceTransaction transaction, (string Sql, (string, object?)[] Parameters) query, bool hideAccountId)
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
        return found.Select(f => ReadRow(transaction, f.Row, f.InDate, hideAccountId)).ToList();
    }

    private static ServiceRow ReadRow(ServiceTransaction transaction, long row, string inDate, bool hideAccountId)
    {
        var columns = new Dictionary<string, ServiceValue>(StringComparer.Ordinal);
        using var command = transaction.Command("SELECT column_name, is_number, value FROM row_cells WHERE row_id = $row", ("$row", row));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var column = reader.GetString(0);
            if (!(hideAccountId && column == TableColumns.ACCOUNT_ID))
            {
                columns[column] = ValueOf(reader.GetInt64(1), reader.GetString(2));
            }
        }
        columns[TableColumns.IN_DATE] = ServiceValue.OfText(inDate);
        return new ServiceRow(columns);
    }

    private static List<long> RowIds(ServiceTransaction transaction, string sql, params (string, object?)[] parameters)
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

    /// <summary>A stored cell as a value.</summary>
    public static ServiceValue ValueOf(long isNumber, string text) =>
        new(isNumber != 0 ? ServiceValueKind.Number : ServiceValueKind.Text, text);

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
