/*
 * Feeds the settings store damaged files, rows of unexpected types and reads of the wrong kind,
 * and checks that it keeps working. The two file tests prepare a database in a fresh folder, open
 * it, write a value, dispose the store and open it again to see that the value reached the file.
 * The third keeps one store open and mixes kinds under few keys. Seeds are fixed for each test,
 * and InputMutator supplies the variation.
 */
using Microsoft.Data.Sqlite;
using Pellowick.Tests.Shared;

namespace Pellowick.Engine.Tests.Storage;

public sealed class SettingsStoreFuzzTests
{
    private const int KEY_COUNT = 40;

    [Fact]
    public void ADamagedStoreFileAlwaysOpensAndKeepsWhatIsWrittenNext()
    {
        var good = GoodStoreBytes();
        FuzzRun.Cases(1500, seed: 26, (mutator, _) =>
        {
            using var folder = new TempStoreFolder();
            folder.WriteDatabaseBytes(mutator.Mutate(good));
            using (var store = folder.Open())
            {
                for (var k = 0; k < KEY_COUNT; k++)
                {
                    // The results are ignored because damage may have changed any value; the reads
                    // only have to return without throwing.
                    store.GetInt("n" + k);
                    store.GetFloat("f" + k);
                    store.GetString("s" + k);
                }
                store.SetInt("after", 7);
            }
            // The first store is disposed without a Save call, so this passes only if disposing it
            // wrote the value to the file.
            using var reopened = folder.Open();
            Assert.Equal(7, reopened.GetInt("after"));
        });
    }

    [Fact]
    public void RowsOfAnyTypeOpenAndTheGoodRowsAreKept()
    {
        FuzzRun.Cases(400, seed: 28, (mutator, _) =>
        {
            using var folder = new TempStoreFolder();
            WriteLooseRows(folder, mutator);
            using (var store = folder.Open())
            {
                Assert.Equal(12345, store.GetInt("good"));
                store.SetInt("after", 7);
            }
            using var reopened = folder.Open();
            // Writing beside the odd rows must neither fail nor cost the good row.
            Assert.Equal((12345, 7), (reopened.GetInt("good"), reopened.GetInt("after")));
        });
    }

    [Fact]
    public void ValuesReadAsAnotherKindGiveTheDefault()
    {
        using var folder = new TempStoreFolder();
        using var store = folder.Open();
        FuzzRun.Cases(3000, seed: 27, (mutator, i) =>
        {
            // Only 20 keys for 3000 cases, so a key is often overwritten with a value of another
            // kind, which must replace the old kind as well.
            var key = "k" + mutator.Next(20);
            switch (mutator.Next(3))
            {
                case 0:
                    store.SetString(key, mutator.Mutate(mutator.EdgeToken()));
                    Assert.Equal(-5, store.GetInt(key, -5));
                    Assert.Equal(-5f, store.GetFloat(key, -5f));
                    break;
                case 1:
                    store.SetInt(key, i - 1500);
                    Assert.Equal("d", store.GetString(key, "d"));
                    break;
                default:
                    // Made from raw bits instead of a numeric range, so NaN and infinity can come
                    // up too.
                    store.SetFloat(key, BitConverter.Int32BitsToSingle(mutator.Next(int.MaxValue)));
                    Assert.Equal(-5, store.GetInt(key, -5));
                    break;
            }
        });
    }

    // A file someone else wrote: the table without its constraints, one good row among rows of any type in any column.
    private static void WriteLooseRows(TempStoreFolder folder, InputMutator mutator)
    {
        // SQLite creates a missing database file but not its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(folder.DatabasePath)!);
        // Without pooling, disposing the connection really closes the file before the store opens
        // it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // Columns declared without a type accept any SQLite value, and without a key constraint
        // duplicate and null keys are possible.
        command.CommandText = "CREATE TABLE settings (key, kind, value); INSERT INTO settings VALUES ('good', 1, 12345)";
        command.ExecuteNonQuery();
        // The bound is drawn again before each row, giving at least one row and at most six.
        for (var row = 0; row < 1 + mutator.Next(6); row++)
        {
            command.CommandText = "INSERT INTO settings VALUES ($key, $kind, $value)";
            // The command is reused, so the previous row's parameters must go before the same
            // names are added again.
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", AnyValue(mutator));
            command.Parameters.AddWithValue("$kind", AnyValue(mutator));
            command.Parameters.AddWithValue("$value", AnyValue(mutator));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Mixes nulls, small integers, integers beyond the int range at both ends, reals, a blob and
    /// text. The negative case reaches about -8.6 billion, well below int.MinValue.
    /// </summary>
    private static object AnyValue(InputMutator mutator) => mutator.Next(7) switch
    {
        0 => DBNull.Value,
        1 => (long)mutator.Next(4),
        2 => long.MaxValue - mutator.Next(3),
        3 => -1L - mutator.Next(1 << 30) * 8L,
        4 => mutator.Next(2) == 0 ? 1.5 : -1e300,
        5 => new byte[] { 0xFF, 0x00, (byte)mutator.Next(256) },
        _ => mutator.EdgeToken(),
    };

    private static byte[] GoodStoreBytes()
    {
        using var folder = new TempStoreFolder();
        using (var store = folder.Open())
        {
            for (var k = 0; k < KEY_COUNT; k++)
            {
                store.SetInt("n" + k, k * 1000);
                store.SetFloat("f" + k, k / 3f);
                // Lengths run from 0 for s0 to 390 for s39, so the file holds both empty and
                // longer texts.
                store.SetString("s" + k, new string((char)('a' + k % 26), k * 10));
            }
            store.Save();
        }
        // Read after the store is saved and disposed, so the bytes are those of a finished, closed
        // database.
        return File.ReadAllBytes(folder.DatabasePath);
    }
}
