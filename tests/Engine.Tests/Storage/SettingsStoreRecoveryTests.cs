using Microsoft.Data.Sqlite;

namespace Pellowick.Engine.Tests.Storage;

public sealed class SettingsStoreRecoveryTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();

    public static TheoryData<string> Damages => new() { "garbage bytes", "damaged table", "damaged key index", "foreign table" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void UnreadableFileIsMovedAsideIntactAndAnEmptyStoreTakesItsPlace(string damage)
    {
        var brokenBytes = WriteBrokenFile(damage);
        using var log = new LogCapture();

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("volume"));
            store.SetInt("volume", 3);
        }

        var aside = Assert.Single(_folder.MovedAsideFiles());
        Assert.Equal(brokenBytes, File.ReadAllBytes(aside));
        var error = Assert.Single(log.errors);
        Assert.Contains(_folder.DatabasePath, error);
        Assert.Contains(aside, error);

        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("volume"));
        Assert.Single(log.errors);
        Assert.Single(_folder.MovedAsideFiles());
    }

    [Fact]
    public void ZeroLengthFileLeftByAKillDuringCreationOpensAsAnEmptyStore()
    {
        _folder.WriteDatabaseBytes([]);
        using var log = new LogCapture();
        using (var store = _folder.Open())
        {
            store.SetString("name", "Mina");
        }
        using var reopened = _folder.Open();
        Assert.Equal("Mina", reopened.GetString("name"));
        Assert.Empty(log.errors);
        Assert.Empty(_folder.MovedAsideFiles());
    }

    [Fact]
    public void StoreThatCannotBeOpenedServesThisRunFromMemoryWithoutThrowing()
    {
        // A file where the store's folder should be makes the folder impossible to create.
        var folder = Path.GetDirectoryName(_folder.DatabasePath)!;
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        File.WriteAllText(folder, "in the way");
        using var log = new LogCapture();

        using var store = _folder.Open();
        Assert.False(store.SetInt("volume", 3));
        store.SetString("name", "Mina");
        store.DeleteKey("name");
        store.Save();

        Assert.Equal(3, store.GetInt("volume"));
        Assert.False(store.HasKey("name"));
        Assert.Contains(_folder.DatabasePath, Assert.Single(log.errors));
        Assert.Equal("in the way", File.ReadAllText(folder));
    }

    [Fact]
    public void FailingWritesAreLoggedAndTheValuesStillServeThisRun()
    {
        using var store = _folder.Open();
        Assert.True(store.SetString("name", "Mina"));
        ReplaceTableWithView();
        using var log = new LogCapture();

        Assert.False(store.SetInt("volume", 9));
        store.DeleteKey("name");

        Assert.Equal(9, store.GetInt("volume"));
        Assert.False(store.HasKey("name"));
        Assert.Collection(
            log.errors,
            line => Assert.Contains("'volume'", line),
            line => Assert.Contains("'name'", line));
        Assert.All(log.errors, line => Assert.Contains(_folder.DatabasePath, line));
    }

    private byte[] WriteBrokenFile(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var garbage = new byte[10_000];
                new System.Random(7).NextBytes(garbage);
                _folder.WriteDatabaseBytes(garbage);
                break;
            case "damaged table":
                WriteStoreWithDamagedRootPage("settings");
                break;
            case "damaged key index":
                WriteStoreWithDamagedRootPage("sqlite_autoindex_settings_1");
                break;
            default:
                RunOnFile("CREATE TABLE settings (name TEXT); INSERT INTO settings VALUES ('not ours')");
                break;
        }
        return File.ReadAllBytes(_folder.DatabasePath);
    }

    // A real store with one tree's root page overwritten; a damaged index alone still lets every row be read.
    private void WriteStoreWithDamagedRootPage(string treeName)
    {
        using (var store = _folder.Open())
        {
            for (var i = 0; i < 50; i++)
            {
                store.SetString($"text.{i}", new string('x', 500));
            }
        }
        var pageSize = Convert.ToInt32(RunOnFile("PRAGMA page_size"));
        var rootPage = Convert.ToInt32(RunOnFile("SELECT rootpage FROM sqlite_master WHERE name = $name", treeName));
        var bytes = File.ReadAllBytes(_folder.DatabasePath);
        new System.Random(7).NextBytes(bytes.AsSpan((rootPage - 1) * pageSize, pageSize));
        File.WriteAllBytes(_folder.DatabasePath, bytes);
    }

    // Another program turning the table into a view makes every later write of the store fail.
    private void ReplaceTableWithView() =>
        RunOnFile("DROP TABLE settings; CREATE VIEW settings AS SELECT 'k' AS key, 1 AS kind, 1 AS value");

    // Runs SQL straight on the store's file, as another program would, and gives the first value it returns.
    private object? RunOnFile(string sql, string name = "")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder.DatabasePath)!);
        using var connection = new SqliteConnection($"Data Source={_folder.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar();
    }
}
