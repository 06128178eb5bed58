using Microsoft.Data.Sqlite;

namespace Pellowick.Backend;

/// <summary>
/// The one transaction of one operation. Every statement runs in it with bound parameters only; disposing it
/// uncommitted rolls everything back. Changes to in-memory state wait for the commit, so a refused or failed
/// operation leaves memory and file alike unchanged.
/// </summary>
internal sealed class ServiceTransaction : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;
    private readonly List<Action> _afterCommit = [];

    /// <summary>Begins a transaction on the connection.</summary>
    public ServiceTransaction(SqliteConnection connection)
    {
        _connection = connection;
        _transaction = connection.BeginTransaction();
    }

    /// <summary>A command of fixed SQL text with its parameters bound, in this transaction.</summary>
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.Transaction = _transaction;
        command.CommandText = sql;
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

    /// <summary>Runs the action once the transaction has committed.</summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <summary>Commits, then applies the changes waiting for it.</summary>
    public void Commit()
    {
        _transaction.Commit();
        foreach (var action in _afterCommit)
        {
            action();
        }
    }

    /// <summary>Ends the transaction, rolling it back unless committed.</summary>
    public void Dispose() => _transaction.Dispose();
}
