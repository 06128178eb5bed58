namespace Pellowick.Server.Tests;

/// <summary>A test that needs PostgreSQL: skipped, with a line that says so, unless PELLOWICK_TEST_POSTGRES is set.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostgresFactAttribute : FactAttribute
{
    /// <summary>Skips the test without a test database.</summary>
    public PostgresFactAttribute()
    {
        if (TestPostgres.Connection is null)
        {
            Skip = $"PostgreSQL not tested: set {TestPostgres.VARIABLE} to a connection string of a database the tests may use";
        }
    }
}
