/*
 * Damages or blocks a settings file on disk, opens a store on it, and checks which values survive,
 * what is logged and what is left in the folder. The fixture helpers write the file as raw bytes,
 * through a real store, or with plain SQL over a second connection. Log capture starts after the
 * set-up, so the counted lines come from the behaviour under test alone. Where an outcome has to
 * last, the store is disposed and opened again, which tells values kept on disk from values held
 * in memory.
 */
using Microsoft.Data.Sqlite;

namespace Pellowick.Engine.Tests.Storage;

public sealed class SettingsStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no case sees another's
    /// file.
    /// </summary>
    private readonly TempStoreFolder _folder = new();

    // Each damage, and how many of the fixture's settings can still be read from it.
    public static TheoryData<string, int> Damages => new()
    {
        { "garbage bytes", 0 },
        { "damaged table", 0 },
        { "damaged key index", 50 },
        { "foreign table", 0 },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void UnreadableFileIsMovedAsideIntactAndWhatCanStillBeReadStartsTheNewStore(string damage, int readable)
    {
        // Read back after the damage is done, so the moved-aside file can be compared with it byte
        // for byte.
        var brokenBytes = WriteBrokenFile(damage);
        using var log = new LogCapture();

        using (var store = _folder.Open())
        {
            // No fixture writes 'volume', so it must be absent; setting it below shows that the
            // new store takes writes.
            Assert.False(store.HasKey("volume"));
            Assert.Equal(readable, FixtureTexts(store));
            store.SetInt("volume", 3);
        }

        var aside = Assert.Single(_folder.MovedAsideFiles());
        Assert.Equal(brokenBytes, File.ReadAllBytes(aside));
        var error = Assert.Single(log.errors);
        Assert.Contains(_folder.DatabasePath, error);
        Assert.Contains(aside, error);

        // A second open must find a sound file: still one error and one moved-aside file means
        // recovery did not run again.
        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.GetInt("volume"));
        Assert.Equal(readable, FixtureTexts(reopened));
        Assert.Single(log.errors);
        Assert.Single(_folder.MovedAsideFiles());
    }

    [Fact]
    public void TruncatedFileCarriesEveryKeyStillReadableIntoTheNewStore()
    {
        // Each text is over 500 bytes, so 300 of them fill more than 150,000 bytes and a cut loses
        // some rows but not all.
        const int count = 300;
        using (var store = _folder.Open())
        {
            for (var i = 0; i < count; i++)
            {
                store.SetString($"text.{i}", TextOf(i));
            }
        }
        var bytes = File.ReadAllBytes(_folder.DatabasePath);
        // Keeps the first six tenths of the file. The store was closed before the read, so its log
        // is already folded into these bytes.
        _folder.WriteDatabaseBytes(bytes[..(bytes.Length * 6 / 10)]);
        using var log = new LogCapture();

        int carried;
        using (var store = _folder.Open())
        {
            carried = FixtureTexts(store, count);
        }

        // How many rows survive depends on the page layout, so the range is wide: at least 100
        // shows a real salvage, at most 299 shows that the cut did lose something.
        Assert.InRange(carried, count / 3, count - 1);
        Assert.Contains($"carried the {carried} settings", Assert.Single(log.errors));
        using var reopened = _folder.Open();
        Assert.Equal(carried, FixtureTexts(reopened, count));
    }

    [Fact]
    public void RowsThatAreNotSettingsAreSkippedWithOneLineAndKeptOnDisk()
    {
        // The value column has no declared type, so SQLite keeps each value in the type it was
        // inserted with, and a TEXT primary key still admits NULL and blob keys.
        RunOnFile("CREATE TABLE settings (key TEXT PRIMARY KEY, kind INTEGER, value)");
        // Judging by the good rows below, kind 1 is an int and kind 3 a string. The wide kind is
        // 2^32 + 1, which would pass for kind 1 if cut to 32 bits, and the wide number is beyond
        // int.MaxValue.
        string[] badRows =
        [
            "('no kind', NULL, 5)", "('wide kind', 4294967297, 5)", "('unknown kind', 9, 5)", "('text kind', 'one', 5)",
            "('no value', 3, NULL)", "('text in a number', 1, 'x')", "('real in a number', 1, 2.5)",
            "('wide number', 1, 99999999999)", "('bytes as text', 3, x'41')", "(NULL, 1, 5)", "(x'00ff', 1, 5)",
        ];
        RunOnFile($"INSERT INTO settings VALUES ('coins', 1, 40), ('name', 3, 'Mina'), {string.Join(", ", badRows)}");
        using var log = new LogCapture();

        using (var store = _folder.Open())
        {
            Assert.Equal((40, "Mina"), (store.GetInt("coins"), store.GetString("name")));
            Assert.False(store.HasKey("wide kind"));
            // The unreadable row still occupies this key on disk, so the write has to replace it
            // instead of failing on the primary key.
            store.SetInt("wide kind", 7);
        }

        var error = Assert.Single(log.errors);
        // Eleven rows are malformed and the line must report ten; the assertion does not say which
        // row is left out of the count.
        Assert.Contains($"skipped {badRows.Length - 1} unreadable settings", error);
        Assert.Contains("'no kind'", error);
        Assert.Empty(_folder.MovedAsideFiles());
        // 2 good rows + 11 bad ones = 13, so nothing was deleted and 'wide kind' was overwritten
        // in place. SQLite returns the count as a long, hence 2L.
        Assert.Equal(2L + badRows.Length, RunOnFile("SELECT count(*) FROM settings"));
        using var reopened = _folder.Open();
        Assert.Equal(7, reopened.GetInt("wide kind"));
    }

    [Fact]
    public void ZeroLengthFileLeftByAKillDuringCreationOpensAsAnEmptyStore()
    {
        // SQLite takes a zero-length file for an empty database, so this must not count as damage:
        // no error, nothing moved aside.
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
        // False reports that the value did not reach the disk, yet it is readable below. The calls
        // after it must not throw either, and all of them together leave one error.
        Assert.False(store.SetInt("volume", 3));
        store.SetString("name", "Mina");
        store.DeleteKey("name");
        store.Save();

        Assert.Equal(3, store.GetInt("volume"));
        Assert.False(store.HasKey("name"));
        Assert.Contains(_folder.DatabasePath, Assert.Single(log.errors));
        Assert.Equal("in the way", File.ReadAllText(folder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoreOnAFolderThatTakesNoWritesShowsItsProgressWithOneWarning(bool leftByAKilledRun)
    {
        // Must come before ReadOnly, which locks the files it finds in the folder at that moment.
        // ReadOnly throws on Windows, so this test needs a Unix system.
        WriteProgress(leftByAKilledRun);
        var before = File.ReadAllBytes(_folder.DatabasePath);
        using var log = new LogCapture();

        // Disposal runs in reverse order: the store closes while the folder still refuses writes,
        // and only then are writes allowed again.
        using (_folder.ReadOnly())
        using (var store = _folder.Open())
        {
            Assert.Equal((40, "Mina"), (store.GetInt("coins"), store.GetString("name")));
            store.SetInt("coins", 41);
            store.Save();
            Assert.Equal(41, store.GetInt("coins"));
        }

        Assert.Empty(log.errors);
        Assert.Contains("will not be kept", Assert.Single(log.lines));
        Assert.Equal(before, File.ReadAllBytes(_folder.DatabasePath));
        // With writes possible again the file still says 40, so 41 lived only in the memory of the
        // earlier store.
        using var writable = _folder.Open();
        Assert.Equal(40, writable.GetInt("coins"));
    }

    [Fact]
    public void FailingWritesAreLoggedAndTheValuesStillServeThisRun()
    {
        using var store = _folder.Open();
        // A write that succeeds first shows that the later failures come from the view.
        Assert.True(store.SetString("name", "Mina"));
        ReplaceTableWithView();
        using var log = new LogCapture();

        Assert.False(store.SetInt("volume", 9));
        store.DeleteKey("name");

        Assert.Equal(9, store.GetInt("volume"));
        Assert.False(store.HasKey("name"));
        // Exactly two errors in call order, one for each failed write, each naming its key.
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
                // The name SQLite gives the index it creates by itself for the table's primary
                // key.
                WriteStoreWithDamagedRootPage("sqlite_autoindex_settings_1");
                break;
            default:
                // A sound SQLite file whose settings table lacks the key, kind and value columns.
                // Any damage name not listed above lands here too.
                RunOnFile("CREATE TABLE settings (name TEXT); INSERT INTO settings VALUES ('not ours')");
                break;
        }
        return File.ReadAllBytes(_folder.DatabasePath);
    }

    // The progress of a store closed cleanly, or of one whose run was killed before its log was folded into the file.
    private void WriteProgress(bool leftByAKilledRun)
    {
        using var other = new TempStoreFolder();
        // In the killed case the store stays open during the copy, because closing it would fold
        // the log into the main file and remove the companions. It is declared after its folder,
        // so it closes before the folder is deleted.
        using var store = leftByAKilledRun ? other.Open() : _folder.Open();
        store.SetInt("coins", 40);
        store.SetString("name", "Mina");
        if (leftByAKilledRun)
        {
            var from = other.DatabasePath;
            Directory.CreateDirectory(Path.GetDirectoryName(_folder.DatabasePath)!);
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                File.Copy(from + suffix, _folder.DatabasePath + suffix);
            }
        }
    }

    /// <summary>
    /// The number and the letter both depend on i, so mixed-up rows show: 27 gives "27:" and then
    /// 500 times 'b', as 27 % 26 is 1.
    /// </summary>
    private static string TextOf(int i) => $"{i}:" + new string((char)('a' + i % 26), 500);

    // How many of the fixture's texts the store holds, each checked to be exactly what was written.
    private static int FixtureTexts(SettingsStore store, int count = 50)
    {
        // A missing key only lowers the count, while a key with the wrong text fails the test. The
        // default of 50 matches what WriteStoreWithDamagedRootPage writes.
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            if (store.HasKey($"text.{i}"))
            {
                Assert.Equal(TextOf(i), store.GetString($"text.{i}"));
                found++;
            }
        }
        return found;
    }

    // A real store with one tree's root page overwritten; a damaged index alone still lets every row be read.
    private void WriteStoreWithDamagedRootPage(string treeName)
    {
        using (var store = _folder.Open())
        {
            for (var i = 0; i < 50; i++)
            {
                store.SetString($"text.{i}", TextOf(i));
            }
        }
        var pageSize = Convert.ToInt32(RunOnFile("PRAGMA page_size"));
        var rootPage = Convert.ToInt32(RunOnFile("SELECT rootpage FROM sqlite_master WHERE name = $name", treeName));
        var bytes = File.ReadAllBytes(_folder.DatabasePath);
        // SQLite numbers pages from 1, so page 3 of 4096 bytes starts at byte 8192. Page 1, with
        // the file header and the schema, is never a table's or index's root and stays intact.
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
        // Without pooling, disposing really closes the file, so no idle connection holds it when
        // its bytes are read or replaced next.
        using var connection = new SqliteConnection($"Data Source={_folder.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Bound on every call, though only the sqlite_master query uses it.
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar();
    }
}
