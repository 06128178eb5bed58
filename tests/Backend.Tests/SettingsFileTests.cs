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
            Assert.Equal(boardNames.Order(), service.BoardIds.Keys.Order());
            Assert.All(service.BoardIds.Values, id => Assert.True(id.Length == 36 && Guid.TryParseExact(id, "D", out _)));
        }
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.SettingsPath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.Path));
        }

        // The file, not the built-in defaults, is what later starts use.
        var json = JsonNode.Parse(File.ReadAllText(_folder.SettingsPath))!;
        json["accountPassword"] = "changed-by-the-operator";
        File.WriteAllText(_folder.SettingsPath, json.ToJsonString());
        var written = File.ReadAllBytes(_folder.SettingsPath);
        using (var service = _folder.Open())
        {
            Assert.Equal("changed-by-the-operator", service.AccountPassword);
        }
        Assert.Equal(written, File.ReadAllBytes(_folder.SettingsPath));
    }

    [Theory]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "not-a-uuid", "table": "RankTable", "scoreColumn": "money", "order": "descending" } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "Other", "scoreColumn": "money", "order": "descending" } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "entryColumns": ["id"] } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 10, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "", "passwordIterations": 100000, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": null, "passwordIterations": 100000, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["Rank Table"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "extra": 1 }""")]
    [InlineData("""{ "accountPassword": s3cret-pass }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "signUpsPerMinute": 0, "tables": ["RankTable"] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "minScore": 0 } ] }""")]
    [InlineData("""{ "accountPassword": "s3cret-pass", "passwordIterations": 100000, "tables": ["RankTable"], "boards": [ { "name": "B", "id": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "table": "RankTable", "scoreColumn": "money", "order": "descending", "minScore": 10, "maxScore": 5 } ] }""")]
    public void InvalidSettingsStopTheStartWithAMessageThatShowsNoValue(string json)
    {
        _folder.WriteSettings(json);
        var failure = Assert.Throws<ServiceStartException>(() => _folder.Open());
        Assert.Contains(_folder.SettingsPath, failure.Message);
        Assert.DoesNotContain("s3cret", failure.Message);
        Assert.DoesNotContain("not-a-uuid", failure.Message);
        Assert.Equal(json, File.ReadAllText(_folder.SettingsPath));
        Assert.False(File.Exists(_folder.DatabasePath));
    }

    [Fact]
    public void AFileWrittenBeforeLimitsAndRangesExistedStartsWithTheProjectsOnes()
    {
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
        var inDate = service.InsertRow(session, "RankTable", Requests.Values(("id", device), ("score", 30001))).Text;
        Requests.Refused(ServiceErrorCodes.BAD_PARAMETER, service.UpdateBoardScore(session, Requests.DRAW_BOARD, "RankTable", inDate, Requests.Values()));
        Assert.True(service.UpdateBoardScore(session, Requests.DRAW_BOARD, "RankTable", inDate, Requests.Values(("score", 30000))).IsSuccess);
        Assert.Equal(written, File.ReadAllBytes(_folder.SettingsPath));
    }

    [Fact]
    public void DamagedOrForeignDatabaseIsRefusedAndLeftAsItWas()
    {
        Directory.CreateDirectory(_folder.Path);
        var garbage = Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(_folder.DatabasePath, garbage);
        Assert.Throws<ServiceStartException>(() => _folder.Open());
        Assert.Equal(garbage, File.ReadAllBytes(_folder.DatabasePath));

        File.Delete(_folder.DatabasePath);
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_folder.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE notes (text TEXT)";
            command.ExecuteNonQuery();
        }
        Assert.Throws<ServiceStartException>(() => _folder.Open());
    }
}
