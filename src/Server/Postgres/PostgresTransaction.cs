using Npgsql;

namespace Pellowick.Server.Postgres;

/// <summary>
/// The one transaction of one operation on a pooled connection. Every statement runs with bound parameters only;
/// disposing it uncommitted rolls everything back and hands the connection back to the pool.
/// </summary>
internal sealed class PostgresTransaction : IDisposable
{
    private readonly NpgsqlConnection _connection;
    private readonly NpgsqlTransaction _transaction;

    private PostgresTransaction(NpgsqlConnection connection)
    {
        _connection = connection;
        _transaction = connection.BeginTransaction();
    }

    /// <summary>Begins a transaction on a connection of the pool.</summary>
    public static PostgresTransaction Begin(NpgsqlDataSource source)
    {
        var connection = source.OpenConnection();
        try
        {
            return new PostgresTransaction(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A command of fixed SQL text with its parameters bound, in this transaction.</summary>
    public NpgsqlCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = new NpgsqlCommand(sql, _connection, _transaction);
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    /// <summary>An empty batch in this transaction: its statements travel to the database together.</summary>
    public NpgsqlBatch Batch() => new(_connection, _transaction);

    /// <summary>A statement of fixed SQL text with its parameters bound, for a batch.</summary>
    public static NpgsqlBatchCommand BatchCommand(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = new NpgsqlBatchCommand(sql);
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    /// <summary>Runs a statement and returns the number of rows it changed.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>Runs a query and returns its first column of its first row, or null when it has none.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>Commits.</summary>
    public void Commit() => _transaction.Commit();

    /// <summary>Ends the transaction, rolling it back unless committed, and returns the connection.</summary>
    public void Dispose()
    {
        _transaction.Dispose();
        _connection.Dispose();
    }
}
