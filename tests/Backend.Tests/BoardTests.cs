/*
 * Checks the score boards of the game service by calling it directly, without a client or a server
 * between. xUnit builds a new instance of the class for each test case, so each starts with its
 * own folder and a service opened on it. Players come from JoinWithRankRow, which gives a session
 * and the inDate of a RankTable row; UpdateBoardScore then puts that row's value on a board, and
 * the tests read it back through GetBoard or GetMyBoardEntry.
 */
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

public sealed class BoardTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose closes whichever service is
    /// current.
    /// </summary>
    private GameService _service;

    public BoardTests() => _service = _folder.Open();

    public void Dispose()
    {
        // The service works inside the folder, so it is closed before the folder goes.
        _service.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TwoDevicesRankAgainstEachOtherWithTypedEntries()
    {
        var minaDevice = NewDeviceId();
        var (mina, minaRow) = _service.JoinWithRankRow(minaDevice, 30);
        var (joon, joonRow) = _service.JoinWithRankRow(NewDeviceId(), 10);
        Assert.True(_service.UpdateBoardScore(mina, SHOP_BOARD, "RankTable", minaRow, Values(("nickName", "Mina Store"), ("money", 30))).IsSuccess);
        Assert.True(_service.UpdateBoardScore(joon, SHOP_BOARD, "RankTable", joonRow, Values(("money", 10))).IsSuccess);

        var board = _service.GetBoard(joon, SHOP_BOARD, 50, 0).Rows;
        Assert.Equal(2, board.Count);
        Assert.Equal(ServiceValue.OfNumber("1"), board[0]["rank"]);
        Assert.Equal(ServiceValue.OfNumber("30"), board[0]["score"]);
        Assert.Equal(ServiceValue.OfText("Mina Store"), board[0]["nickName"]);
        // The account's nickname is 15 characters of the device id, apart from the row's own
        // nickName column. The two keys differ only in case, so a lookup that ignored case would
        // mix them up.
        Assert.Equal(ServiceValue.OfText(minaDevice.Substring(5, 15)), board[0]["nickname"]);
        Assert.Equal(["nickName", "nickname", "rank", "score"], board[0].Keys.Order(StringComparer.Ordinal));

        // 31 beats Mina's 30, so she drops to rank 2 without any write of her own.
        Assert.True(_service.UpdateBoardScore(joon, SHOP_BOARD, "RankTable", joonRow, Values(("money", 31))).IsSuccess);
        Assert.Equal(["1", "31"], new[] { "rank", "score" }.Select(c => _service.GetMyBoardEntry(joon, SHOP_BOARD).Rows[0][c].Text));
        Assert.Equal("2", _service.GetMyBoardEntry(mina, SHOP_BOARD).Rows[0]["rank"].Text);
        // A board the player never scored on gives no rows, not an error.
        Assert.Empty(_service.GetMyBoardEntry(mina, DRAW_BOARD).Rows);
    }

    [Fact]
    public void OrderPagesAndTiesRankByWhoReachedTheScoreFirst()
    {
        int[] money = [5, 9, 5, 0, 9, 7];
        var players = money.Select(m => _service.JoinWithRankRow(NewDeviceId(), m)).ToArray();
        foreach (var (session, inDate) in players)
        {
            // With no values given, the score comes from the money already stored in the row.
            _service.UpdateBoardScore(session, SHOP_BOARD, "RankTable", inDate, Values());
        }
        // Writing the same score again keeps the player's place among equals.
        _service.UpdateBoardScore(players[1].Session, SHOP_BOARD, "RankTable", players[1].InDate, Values(("money", 9)));

        // Indexes into money: the 9s of players 1 and 4, the 7 of player 5, the 5s of 0 and 2,
        // then the 0 of player 3. Equal scores stand in the order the loop wrote them.
        int[] expected = [1, 4, 5, 0, 2, 3];
        Assert.Equal(expected.Select(i => Nickname(players[i].Session)), Board(50, 0).Select(e => e["nickname"].Text));
        Assert.Equal(expected.Select(i => Nickname(players[i].Session)).Skip(2).Take(3), Board(3, 2).Select(e => e["nickname"].Text));
        // Ranks count from the top of the board, not of the page: offset 2 starts at rank 3.
        Assert.Equal(["3", "4", "5"], Board(3, 2).Select(e => e["rank"].Text));
        Assert.Empty(Board(50, 6));
        Assert.Equal(["4", "6"], new[] { 0, 3 }.Select(i => _service.GetMyBoardEntry(players[i].Session, SHOP_BOARD).Rows[0]["rank"].Text));

        // Reaching 9 now puts the player behind the two who reached it earlier.
        _service.UpdateBoardScore(players[3].Session, SHOP_BOARD, "RankTable", players[3].InDate, Values(("money", 9)));
        Assert.Equal("3", _service.GetMyBoardEntry(players[3].Session, SHOP_BOARD).Rows[0]["rank"].Text);
    }

    [Fact]
    public void RankingOutlivesARestart()
    {
        var players = new[] { 3, 8, 8, 1 }.Select(m => _service.JoinWithRankRow(NewDeviceId(), m)).ToArray();
        foreach (var (session, inDate) in players)
        {
            _service.UpdateBoardScore(session, SHOP_BOARD, "RankTable", inDate, Values());
        }
        var before = Board(50, 0).Select(e => e["nickname"].Text).ToList();

        // The first service must let go of the folder before a second one opens it. Sessions from
        // before are not used again, as Board joins a new device.
        _service.Dispose();
        _service = _folder.Open();
        Assert.Equal(before, Board(50, 0).Select(e => e["nickname"].Text));
        var later = _service.JoinWithRankRow(NewDeviceId(), 8);
        _service.UpdateBoardScore(later.Session, SHOP_BOARD, "RankTable", later.InDate, Values());
        // Third, behind both 8s from before the restart: the order among ties has to be stored
        // too, not just the scores.
        Assert.Equal("3", _service.GetMyBoardEntry(later.Session, SHOP_BOARD).Rows[0]["rank"].Text);
    }

    [Fact]
    public void ABoardUpdateThatCannotScoreKeepsTheRowAsItWas()
    {
        var (session, inDate) = _service.JoinWithRankRow(NewDeviceId(), 4);
        // The nickName alone would be valid. It must not be written when the money beside it is
        // refused, which the row check below proves.
        Refused(ServiceErrorCodes.BAD_PARAMETER, _service.UpdateBoardScore(session, SHOP_BOARD, "RankTable", inDate, Values(("nickName", "New"), ("money", "lots"))));
        Refused(ServiceErrorCodes.BAD_PARAMETER, _service.UpdateBoardScore(session, SHOP_BOARD, "InfoTable", inDate, Values()));
        Refused(ServiceErrorCodes.NOT_FOUND, _service.UpdateBoardScore(session, "00000000-0000-0000-0000-000000000000", "RankTable", inDate, Values()));
        Refused(ServiceErrorCodes.NOT_FOUND, _service.UpdateBoardScore(session, SHOP_BOARD, "RankTable", "2000-01-01T00:00:00.000000Z", Values()));

        var row = Assert.Single(_service.GetMyRows(session, "RankTable", 10).Rows);
        Assert.Equal(ServiceValue.OfNumber("4"), row["money"]);
        Assert.StartsWith("Shop", row["nickName"].Text);
        Assert.Empty(Board(50, 0, session));
    }

    /// <summary>
    /// Each limit is tried with the last value taken and the first refused, such as 30000 and 30001
    /// on the draw board.
    /// </summary>
    [Theory]
    [InlineData(SHOP_BOARD, "money", "0", true)]
    [InlineData(SHOP_BOARD, "money", "2147483647", true)]
    [InlineData(SHOP_BOARD, "money", "2147483648", false)]
    [InlineData(SHOP_BOARD, "money", "-1", false)]
    [InlineData(SHOP_BOARD, "money", "1e300", false)]
    [InlineData(DRAW_BOARD, "score", "30000", true)]
    [InlineData(DRAW_BOARD, "score", "30001", false)]
    [InlineData(KNIGHT_BOARD, "stage", "100000", true)]
    [InlineData(KNIGHT_BOARD, "stage", "100001", false)]
    public void EachBoardTakesOnlyScoresInItsRange(string board, string column, string score, bool taken)
    {
        var device = NewDeviceId();
        var session = _service.Join(device);
        var inDate = _service.InsertRow(session, "RankTable", Values(("id", device), (column, 3))).Text;
        // Puts a score of 3 on the board first, so a refused update has an earlier entry to leave
        // in place.
        Assert.True(_service.UpdateBoardScore(session, board, "RankTable", inDate, Values()).IsSuccess);

        var reply = _service.UpdateBoardScore(session, board, "RankTable", inDate, new Dictionary<string, ServiceValue> { [column] = ServiceValue.OfNumber(score) });

        Assert.Equal(taken, reply.IsSuccess);
        // A refusal must leave both the board entry and the row's column at 3; a score that is
        // taken must reach both.
        var kept = taken ? score : "3";
        Assert.Equal(kept, _service.GetMyBoardEntry(session, board).Rows[0]["score"].Text);
        Assert.Equal(kept, _service.GetMyRows(session, "RankTable", 1).Rows[0][column].Text);
    }

    /// <summary>
    /// Reads one page of the shop board. Without a session it joins a new device just to read; that
    /// device has no entry, so it does not shift any rank.
    /// </summary>
    private List<ServiceRow> Board(int limit, int offset, string? session = null)
    {
        var reply = _service.GetBoard(session ?? _service.Join(NewDeviceId()), SHOP_BOARD, limit, offset);
        Assert.True(reply.IsSuccess, reply.ToString());
        return [.. reply.Rows];
    }

    private string Nickname(string session) => _service.GetNickname(session).Text;
}
