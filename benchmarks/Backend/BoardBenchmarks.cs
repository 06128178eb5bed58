using BenchmarkDotNet.Attributes;
using Pellowick.Backend;

namespace Pellowick.Benchmarks;

/// <summary>Board reads and a score write on a board of a million players, through the service's public operations.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private const string BOARD_NAME = "MoneyRankIcecreamShop";

    private string _folder = "";
    private GameService _service = null!;
    private string _board = "";
    private string _top = "";
    private string _last = "";
    private string _writer = "";
    private string _writerRow = "";
    private int _writerMoney;

    /// <summary>Players seeded onto the board: a million when measuring, a few in a smoke run.</summary>
    public int players { get; set; } = 1_000_000;

    /// <summary>Seeds the board, then starts the service on it as a fresh process would and adds three players through sign-up.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _folder = BoardSeeder.FreshCopy(players);
        _service = GameService.Open(_folder);
        _board = _service.BoardIds[BOARD_NAME];
        (_top, _) = Join(int.MaxValue);
        (_writer, _writerRow) = Join(2500);
        (_last, _) = Join(0);
        var lastRank = _service.GetMyBoardEntry(_last, _board).Rows[0]["rank"].Text;
        if (lastRank != (players + 3).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            throw new InvalidOperationException("the seeded board is not as expected: last rank " + lastRank);
        }
    }

    /// <summary>Closes the service and removes its files.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _service.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The first page of 50 entries.</summary>
    [Benchmark]
    public int FirstPage() => _service.GetBoard(_top, _board, 50, 0).Rows.Count;

    /// <summary>A page of 50 entries half way down.</summary>
    [Benchmark]
    public int MiddlePage() => _service.GetBoard(_top, _board, 50, players / 2).Rows.Count;

    /// <summary>The own entry of the player ranked first.</summary>
    [Benchmark]
    public int TopPlayersEntry() => _service.GetMyBoardEntry(_top, _board).Rows.Count;

    /// <summary>The own entry of the player ranked last, behind a hundred thousand others on the same score.</summary>
    [Benchmark]
    public int LastPlayersEntry() => _service.GetMyBoardEntry(_last, _board).Rows.Count;

    /// <summary>A score change that moves the player on the board, written to the row and the board in one transaction.</summary>
    [Benchmark]
    public bool ScoreUpdate()
    {
        _writerMoney = _writerMoney == 2500 ? 2600 : 2500;
        var values = new Dictionary<string, ServiceValue> { ["money"] = ServiceValue.OfNumber(_writerMoney.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
        return _service.UpdateBoardScore(_writer, _board, "RankTable", _writerRow, values).IsSuccess;
    }

    private (string Session, string InDate) Join(int money)
    {
        var device = Guid.NewGuid().ToString("N");
        _service.SignUp(device, _service.AccountPassword);
        var session = _service.LogIn(device, _service.AccountPassword).Text;
        _service.CreateNickname(session, device.Substring(5, 15));
        var values = new Dictionary<string, ServiceValue>
        {
            ["id"] = ServiceValue.OfText(device),
            ["nickName"] = ServiceValue.OfText("Bench"),
            ["money"] = ServiceValue.OfNumber(money.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        var inDate = _service.InsertRow(session, "RankTable", values).Text;
        _service.UpdateBoardScore(session, _board, "RankTable", inDate, values);
        return (session, inDate);
    }
}
