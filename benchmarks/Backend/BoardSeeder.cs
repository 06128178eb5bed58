using Pellowick.Backend;

namespace Pellowick.Benchmarks;

/// <summary>
/// Fills a service folder with players, each with a nickname, a "RankTable" row and an ice-cream shop board entry,
/// in one transaction through the service's own stores. One password hash serves every seeded account: hashing a
/// million passwords would take hours and measures nothing the boards do.
/// </summary>
internal static class BoardSeeder
{
    private const int SEED = 11;
    private const int TOP_MONEY = 5000;

    private static readonly Dictionary<int, string> _seeded = [];

    /// <summary>A fresh copy of a folder seeded with the players; the seeding itself happens once per process and size.</summary>
    public static string FreshCopy(int players)
    {
        if (!_seeded.TryGetValue(players, out var seeded))
        {
            seeded = NewFolder();
            Seed(seeded, players);
            _seeded[players] = seeded;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(seeded, recursive: true);
        }
        var copy = NewFolder();
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(seeded))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        return copy;
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "pellowick-board-benchmark-" + Guid.NewGuid().ToString("N"));

    // One in ten players has 0 money, the rest 1 to 5,000, so the board has many ties.
    private static void Seed(string folder, int players)
    {
        GameService.Open(folder).Dispose();
        var settings = ServiceSettingsFile.LoadOrCreate(folder, Console.Error.WriteLine);
        var board = settings.Boards.Single(b => b.Name == "MoneyRankIcecreamShop");
        var hash = new PasswordHasher(settings.PasswordIterations).Hash(settings.AccountPassword);
        var random = new Random(SEED);
        using var database = ServiceDatabase.Open(Path.Combine(folder, ServiceDatabase.FILE_NAME), Console.Error.WriteLine);
        using var transaction = database.Begin();
        var rows = new RowStore(settings.Tables, new InDateClock(transaction));
        var boards = BoardStore.Load(transaction, [board]);
        for (var i = 0; i < players; i++)
        {
            var device = Guid.NewGuid().ToString("N");
            var player = new Player(AccountStore.Insert(transaction, device, hash), device);
            AccountStore.SetNickname(transaction, player, device.Substring(5, 15));
            var money = random.Next(10) == 0 ? 0 : random.Next(1, TOP_MONEY + 1);
            var values = new Dictionary<string, ServiceValue>
            {
                ["id"] = ServiceValue.OfText(device),
                ["nickName"] = ServiceValue.OfText("Player " + i),
                ["money"] = ServiceValue.OfNumber(money.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            };
            var inDate = rows.Insert(transaction, player, "RankTable", values);
            boards.UpdateScore(transaction, rows, player, board.Id, "RankTable", inDate, new Dictionary<string, ServiceValue>());
        }
        transaction.Commit();
    }
}
