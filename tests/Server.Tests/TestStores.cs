using System.Reflection;
using Xunit.Sdk;

namespace Pellowick.Server.Tests;

/// <summary>
/// Runs a theory once per store: embedded always, PostgreSQL when PELLOWICK_TEST_POSTGRES names a database the tests
/// may make schemas in, and otherwise skipped with a line that says so.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TestStoresAttribute : DataAttribute
{
    /// <summary>The store names a theory is given.</summary>
    public const string EMBEDDED = "embedded";

    /// <summary>The PostgreSQL store's name.</summary>
    public const string POSTGRES = "postgres";

    private readonly string _store;

    /// <summary>One row of the store; the PostgreSQL row is skipped without its connection.</summary>
    public TestStoresAttribute(string store)
    {
        _store = store;
        if (store == POSTGRES && TestPostgres.Connection is null)
        {
            Skip = $"PostgreSQL store not tested: set {TestPostgres.VARIABLE} to a connection string of a database the tests may use";
        }
    }

    /// <inheritdoc/>
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[_store]];
}
