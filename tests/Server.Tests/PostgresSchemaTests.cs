/*
 * Opens the PostgreSQL store directly, without a web server, to check how it starts. The first
 * test opens one schema three times: to create the layout, to find it again with its data, and to
 * be refused once the recorded version is too new. The second gives it an address that does not
 * answer and checks the error. Each test gets its own schema and folder names, because xUnit
 * creates the class anew for each.
 */
using Pellowick.Backend;
using Pellowick.Server.Postgres;

namespace Pellowick.Server.Tests;

public sealed class PostgresSchemaTests : IDisposable
{
    private readonly string _schema = "test_" + Guid.NewGuid().ToString("N");
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pellowick-schema-" + Guid.NewGuid().ToString("N"));

    [PostgresFact]
    public void TheLayoutIsMadeOnceKeptAcrossStartsAndANewerOneIsRefused()
    {
        var connection = TestPostgres.NewSchema(_schema);
        string session;
        using (var service = PostgresGameService.Open(_folder, connection, _ => { }))
        {
            Assert.True(service.SignUp("player-device-mina", service.AccountPassword).IsSuccess);
        }
        using (var service = PostgresGameService.Open(_folder, connection, _ => { }))
        {
            // This login works only if the account from the first opening was kept.
            session = service.LogIn("player-device-mina", service.AccountPassword).Text;
            Assert.True(service.CreateNickname(session, "mina").IsSuccess);
        }
        // One row after two openings shows that the second did not record the layout again. The
        // count arrives as a boxed long, so a plain 1 would not be equal to it.
        Assert.Equal(1L, TestPostgres.Run("SELECT count(*) FROM schema_version", connection));
        var index = (string)TestPostgres.Run("SELECT indexdef FROM pg_indexes WHERE indexname = 'board_entries_rank'", connection)!;
        // Column order counts: entries are grouped by board, then run from the highest score, with
        // ties in order of the reached column.
        Assert.Contains("(board_key, score DESC, reached)", index, StringComparison.Ordinal);

        // Stands for a database already used by a later version of the store.
        TestPostgres.Run("INSERT INTO schema_version (version) VALUES (99)", connection);
        var refused = Assert.Throws<ServiceStartException>(() => PostgresGameService.Open(_folder, connection, _ => { }));
        Assert.Contains("newer", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A plain Fact, since it needs no test database and so runs on any machine.
    /// </summary>
    [Fact]
    public void AnUnreachableDatabaseIsAStartFailureThatNamesNoPassword()
    {
        var refused = Assert.Throws<ServiceStartException>(() =>
            PostgresGameService.Open(_folder, "Host=127.0.0.1;Port=1;Username=u;Password=secret-word;Timeout=2", _ => { }));
        // ToString also covers inner exceptions and their messages, where a driver's error might
        // repeat the connection string.
        Assert.DoesNotContain("secret-word", refused.ToString(), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (TestPostgres.Connection is not null)
        {
            TestPostgres.DropSchema(_schema);
        }
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
