/*
 * Checks what the service does at start with the settings and database files it finds. Missing
 * settings are written from the project's defaults, readable but invalid ones stop the start, and
 * unreadable ones are moved aside and replaced. A damaged or foreign database is also moved aside,
 * while one with a newer layout is refused and left alone. The tests prepare files through
 * ServiceFolder, open the service and then compare bytes, log lines or file modes.
 */
using System.Text.Json.Nodes;

namespace Pellowick.Backend.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly ServiceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FirstStartWritesTheProjectSettingsForTheOwnerOnlyAndLaterStartsReuseThem()
    {
        string[] boardNames =
        [
            "ScoreRankInfinityDrawing", "ScoreRankKnightDrawing", "ScoreRankHangulWarrior",
            "ScoreRankEnglishWarrior", "StageRankSlicerMan", "MoneyRankIcecreamShop",
        ];
        using (var service = _folder.Open())
        {
            Assert.Equal(1, service.AccountPassword.Length);
            // Both sides are sorted, so only the set of names matters and not their order.
            Assert.Equal(boardNames.Order(), service.BoardIds.Keys.Order());
            Assert.All(service.BoardIds.Values, id => Assert.True(id.Length == 36 && Guid.TryParseExact(id, "D", out _)));
        }
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.SettingsPath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.Path));
        }

        // The file, not the built-in defaults, is what later starts use.
        var json = JsonNode.Parse(File.ReadAllText(_folder.SettingsPath))!;
        json["accountPassword"] = "changed-by-the-operator";
        File.WriteAllText(_folder.SettingsPath, json.ToJsonString());
        // Kept as bytes, so the comparison after the second start also notices a rewrite that only
        // changes the formatting.
        var written = File.ReadAllBytes(_folder.SettingsPath);
        using (var service = _folder.Open())
        {
            Assert.Equal("changed-by-the-operator", service.AccountPassword);
        }
        Assert.Equal(written, File.ReadAllBytes(_folder.SettingsPath));
    }

    /// <summary>
    /// Each text is well-formed JSON that breaks a rule, such as a board on an unlisted table, an
    /// unknown property, 10 iterations, or a minScore of 10 above a maxScore of 5. Such a file
    /// stops the start and is kept in place, unlike text that cannot be read as settings, which is
    /// moved aside in a later test.
    /// </summary>
    [Theory]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "not-a-uuid", "table": "RankTable", "scoreColumn": "money", "order": "descending" } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "Other", "scoreColumn": "money", "order": "descending" } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "entryColumns": ["id"] } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 10, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "", "passwordIterations": 100000, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": null, "passwordIterations": 100000, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["Rank Table"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "extra": 1 }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "signUpsPerMinute": 0, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "minScore": 0 } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "minScore": 10, "maxScore": 5 } ] }""")]
    public void InvalidSettingsStopTheStartWithAMessageThatShowsNoValue(string json)
    {
        _folder.WriteSettings(json);
        var failure = Assert.Throws<ServiceStartException>(() => _folder.Open());
        // The message names the file to correct, while the two checks after it make sure that no
        // value from the file is repeated.
        Assert.Contains(_folder.SettingsPath, failure.Message);
        Assert.DoesNotContain("s3cret", failure.Message);
        Assert.DoesNotContain("not-a-uuid", failure.Message);
        Assert.Equal(json, File.ReadAllText(_folder.SettingsPath));
        // Settings are checked before the database is created, so a refused start leaves no
        // half-made service behind.
        Assert.False(File.Exists(_folder.DatabasePath));
    }

    [Fact]
    public void AFileWrittenBeforeLimitsAndRangesExistedStartsWithTheProjectsOnes()
    {
        // Opening once writes a complete default file, from which the newer properties are then
        // taken out.
        _folder.Open().Dispose();
        var json = JsonNode.Parse(File.ReadAllText(_folder.SettingsPath))!;
        json.AsObject().Remove("signUpsPerMinute");
        foreach (var board in json["boards"]!.AsArray())
        {
            board!.AsObject().Remove("minScore");
            board.AsObject().Remove("maxScore");
        }
        File.WriteAllText(_folder.SettingsPath, json.ToJsonString());
        var written = File.ReadAllBytes(_folder.SettingsPath);

        using var service = _folder.Open();
        var device = Requests.NewDeviceId();
        var session = service.Join(device);
        // The insert accepts 30001, because the score range belongs to the board and not to the
        // table.
        var inDate = service.InsertRow(session, "RankTable", Requests.Values(("id", device), ("score", 30001))).Text;
        // No columns are sent, so the score judged is the stored 30001, one above the default
        // range that fills in for the removed one.
        Requests.Refused(ServiceErrorCodes.BAD_PARAMETER, service.UpdateBoardScore(session, Requests.DRAW_BOARD, "RankTable", inDate, Requests.Values()));
        // Exactly 30000 is accepted, so the upper end of the range is inclusive.
        Assert.True(service.UpdateBoardScore(session, Requests.DRAW_BOARD, "RankTable", inDate, Requests.Values(("score", 30000))).IsSuccess);
        // The defaults are filled in only in memory; the older file is not rewritten with them.
        Assert.Equal(written, File.ReadAllBytes(_folder.SettingsPath));
    }

    /// <summary>
    /// The array case can be parsed as JSON but counts as damaged all the same, because settings
    /// must be an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "accountPassword": s3cret-pass }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIter""")]
    [InlineData("""["s3cret-pass"]""")]
    [InlineData("\u0000\u0007 s3cret \u00ff")]
    public void SettingsThatAreNotJsonAreMovedAsideIntactAndTheProjectSettingsStartTheService(string text)
    {
        _folder.WriteSettings(text);
        var damaged = File.ReadAllBytes(_folder.SettingsPath);
        var log = new List<string>();

        using (var service = _folder.Open(log))
        {
            // Six boards are what the project's default settings define, so the service did start
            // from those.
            Assert.Equal(6, service.BoardIds.Count);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "service-settings.json.broken-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // One line reports the whole event: it names the settings path and the copy but shows none
        // of the content.
        var line = Assert.Single(log);
        Assert.Contains(_folder.SettingsPath, line);
        Assert.Contains(aside, line);
        Assert.DoesNotContain("s3cret", line);
        // The second start finds the replacement file in order, so it adds no line to the same
        // log.
        using var again = _folder.Open(log);
        Assert.Single(log);
    }

    [Theory]
    [InlineData("garbage header")]
    [InlineData("cut in half")]
    [InlineData("foreign tables")]
    public void DamagedOrForeignDatabaseIsMovedAsideIntactAndTheServiceStartsAfresh(string damage)
    {
        var device = Requests.NewDeviceId();
        using (var service = _folder.Open())
        {
            // Forty players give the file real content to damage, and the known device is among
            // them with a row of its own.
            for (var i = 0; i < 40; i++)
            {
                service.JoinWithRankRow(i == 0 ? device : Requests.NewDeviceId(), i);
            }
        }
        Damage(damage);
        // Read after the damage and before the start, so the comparison below shows that the moved
        // file was not altered on the way.
        var damaged = File.ReadAllBytes(_folder.DatabasePath);
        var log = new List<string>();

        using (var service = _folder.Open(log))
        {
            var session = service.Join(device);
            // The device had a rank row in the old database, so an empty reply shows that nothing
            // was carried over.
            Assert.Empty(service.GetMyRows(session, "RankTable", 10).Rows);
        }

        // SQLite's companion files may be moved aside under the same prefix, so they are filtered
        // out before counting.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "service.db.broken-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(log));
    }

    [Fact]
    public void DatabaseOfANewerLayoutIsRefusedAndLeftAsItWas()
    {
        // Opening and closing once is enough to create a database with the current layout.
        using (_folder.Open())
        {
        }
        // Marks the database with a layout number higher than the service knows; its tables stay
        // as they were.
        _folder.RunOnDatabase("PRAGMA user_version = 2");
        var newer = File.ReadAllBytes(_folder.DatabasePath);

        // A newer layout stops the start, where a damaged file would be moved aside and replaced.
        Assert.Contains("newer layout", Assert.Throws<ServiceStartException>(() => _folder.Open()).Message);
        Assert.Equal(newer, File.ReadAllBytes(_folder.DatabasePath));
    }

    [Fact]
    public void DatabaseAndItsLogAreOwnerOnlyEvenInAFolderOpenToAll()
    {
        // Windows has no Unix modes to set or read, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        Directory.CreateDirectory(_folder.Path);
        // Read, write and execute for everyone. The folder exists before the service does, so the
        // files cannot rely on a closed folder and must carry their own modes.
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)0b111_111_111);
        using var service = _folder.Open();
        service.Join(Requests.NewDeviceId());

        // The write-ahead log is there while the service is open, so the modes are checked before
        // the service is disposed at the end of the method. This line also keeps the loop from
        // passing without having seen the log.
        Assert.Contains(_folder.DatabasePath + "-wal", Directory.GetFiles(_folder.Path));
        foreach (var file in Directory.GetFiles(_folder.Path, "service.db*"))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    /// <summary>
    /// Changes the closed database in one of three ways and must run while no service has it open.
    /// </summary>
    private void Damage(string damage)
    {
        if (damage == "foreign tables")
        {
            File.Delete(_folder.DatabasePath);
            // Leaves a sound SQLite file whose only table is not one of the service's, so it
            // cannot be told apart by its header.
            _folder.RunOnDatabase("CREATE TABLE notes (text TEXT)");
            return;
        }
        var bytes = File.ReadAllBytes(_folder.DatabasePath);
        if (damage == "garbage header")
        {
            // An SQLite file begins with a 100-byte header. Overwriting just that leaves the pages
            // after it intact, and the fixed seed makes the same garbage each time.
            new Random(7).NextBytes(bytes.AsSpan(0, 100));
        }
        // Half the length, rounded down, keeps a valid header but loses the later pages, so the
        // damage shows only beyond the start of the file.
        File.WriteAllBytes(_folder.DatabasePath, damage == "cut in half" ? bytes[..(bytes.Length / 2)] : bytes);
    }
}
