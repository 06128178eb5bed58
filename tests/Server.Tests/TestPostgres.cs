using Npgsql;

namespace Pellowick.Server.Tests;

/// <summary>The test database: each server under test gets a schema of its own there, dropped when it stops.</summary>
internal static class TestPostgres
{
    /// <summary>The environment variable holding the connection string.</summary>
    public const string VARIABLE = "PELLOWICK_TEST_POSTGRES";

    /// <summary>The connection string, or null when PostgreSQL is not tested here.</summary>
    public static string? Connection => Environment.GetEnvironmentVariable(VARIABLE) is { Length: > 0 } text ? text : null;

    /// <summary>Makes a fresh schema and returns a connection string whose search path is it.</summary>
    public static string NewSchema(string schema)
    {
        Run($"CREATE SCHEMA {schema}");
        return new NpgsqlConnectionStringBuilder(Connection) { SearchPath = schema }.ToString();
    }

    /// <summary>Drops a schema and everything in it.</summary>
    public static void DropSchema(string schema) => Run($"DROP SCHEMA IF EXISTS {schema} CASCADE");

    /// <summary>Runs SQL on the test database, as another program would.</summary>
    public static object? Run(string sql, string? connection = null)
    {
        using var source = NpgsqlDataSource.Create(connection ?? Connection!);
        using var command = source.CreateCommand(sql);
        return command.ExecuteScalar();
    }
}
