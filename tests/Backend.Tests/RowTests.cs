/*
 * Covers how a player's table rows are inserted, read, updated and searched, and above all where
 * one player's reach ends. Each test starts with one joined player, held in _session, whose
 * nickname is a slice of the device id; tests that need a second player join one themselves.
 * Refused writes are followed by a fresh read, so a refusal that still changed something would
 * fail.
 */
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

public sealed class RowTests : IDisposable
{
    private readonly ServiceFolder _folder = new();
    private readonly GameService _service;
    private readonly string _device = NewDeviceId();
    private readonly string _session;

    public RowTests()
    {
        _service = _folder.Open();
        _session = _service.Join(_device);
        // Takes 15 characters from index 5 of the device id. The profile search below relies on
        // this link, as it looks in the id column for a nickname.
        _service.CreateNickname(_session, _device.Substring(5, 15));
    }

    public void Dispose()
    {
        _service.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void InsertedRowsComeBackTypedOldestFirstWithDistinctRisingStamps()
    {
        var first = _service.InsertRow(_session, "InfoTable", Values(("id", _device), ("nickName", "Mina"), ("level", 3)));
        var second = _service.InsertRow(_session, "InfoTable", Values(("id", _device), ("nickName", "Mina"), ("level", 2.5)));
        // The fixed width, down to microseconds, makes ordinal text order the same as time order,
        // which the next comparison depends on.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{6}Z$", first.Text);
        Assert.True(string.CompareOrdinal(first.Text, second.Text) < 0);

        var rows = _service.GetMyRows(_session, "InfoTable", 10).Rows;
        Assert.Equal([first.Text, second.Text], rows.Select(r => r["inDate"].Text));
        // The value comes back as a number and not as the text 3; the two lines below check that
        // texts stay texts.
        Assert.Equal(ServiceValue.OfNumber("3"), rows[0]["level"]);
        Assert.Equal(ServiceValue.OfText("Mina"), rows[0]["nickName"]);
        Assert.Equal(ServiceValue.OfText(_device), rows[0]["id"]);
        // With a limit of 1 the reply is cut to one of the two rows.
        Assert.Single(_service.GetMyRows(_session, "InfoTable", 1).Rows);
        Assert.Empty(_service.GetMyRows(_session, "RankTable", 10).Rows);
    }

    [Fact]
    public void UpdateChangesOnlyTheNamedColumnsOfTheCallersMatchingRows()
    {
        var other = _service.Join(NewDeviceId());
        // Belongs to no account at all, so the FORBIDDEN below does not depend on the id being
        // someone's.
        var otherId = NewDeviceId();
        _service.InsertRow(_session, "RankTable", Values(("id", _device), ("nickName", "Mina"), ("money", 5)));

        // The row had no stage column: an update may add columns as well as change them, and
        // nickName, which it does not name, stays.
        Assert.True(_service.UpdateRows(_session, "RankTable", "id", _device, Values(("money", 12), ("stage", 4))).IsSuccess);
        var row = Assert.Single(_service.GetMyRows(_session, "RankTable", 10).Rows);
        Assert.Equal(["12", "4", "Mina"], new[] { "money", "stage", "nickName" }.Select(c => row[c].Text));

        // The row named Mina exists but belongs to the first player, so for another caller the
        // condition matches nothing.
        Refused(ServiceErrorCodes.NOT_FOUND, _service.UpdateRows(other, "RankTable", "nickName", "Mina", Values(("money", 0))));
        Refused(ServiceErrorCodes.FORBIDDEN, _service.UpdateRows(_session, "RankTable", "id", otherId, Values(("money", 0))));
        Refused(ServiceErrorCodes.NOT_FOUND, _service.UpdateRows(_session, "NoSuchTable", "id", _device, Values(("money", 0))));
        Assert.Equal("12", Assert.Single(_service.GetMyRows(_session, "RankTable", 10).Rows)["money"].Text);
    }

    [Fact]
    public void WritesNamingAnotherPlayersIdAreRefusedAndChangeNothing()
    {
        var victimDevice = NewDeviceId();
        var (victim, victimInDate) = _service.JoinWithRankRow(victimDevice, 40);
        var mine = _service.InsertRow(_session, "RankTable", Values(("id", _device), ("money", 1))).Text;

        // Another player's id is forbidden wherever it appears: in the values of an insert, in the
        // condition of an update, or in new values for the caller's own row.
        Refused(ServiceErrorCodes.FORBIDDEN, _service.InsertRow(_session, "RankTable", Values(("id", victimDevice), ("money", 999))));
        Refused(ServiceErrorCodes.FORBIDDEN, _service.UpdateRows(_session, "RankTable", "id", victimDevice, Values(("money", 999))));
        Refused(ServiceErrorCodes.FORBIDDEN, _service.UpdateRows(_session, "RankTable", "id", _device, Values(("id", victimDevice))));
        // This targets the caller's own row but tries to hand it to the other player through the
        // score update, which is a second way to write rows.
        Refused(ServiceErrorCodes.FORBIDDEN, _service.UpdateBoardScore(_session, SHOP_BOARD, "RankTable", mine, Values(("id", victimDevice))));
        // Here only the other row's stamp is used, not the player's id, so the answer is that no
        // such row exists for this caller.
        Refused(ServiceErrorCodes.NOT_FOUND, _service.UpdateBoardScore(_session, SHOP_BOARD, "RankTable", victimInDate, Values(("money", 999))));

        Assert.Equal(ServiceValue.OfText(_device), Assert.Single(_service.GetMyRows(_session, "RankTable", 10).Rows)["id"]);
        var victimRow = Assert.Single(_service.GetMyRows(victim, "RankTable", 10).Rows);
        Assert.Equal(["40", victimDevice], new[] { "money", "id" }.Select(c => victimRow[c].Text));
        // Joining with a rank row does not put anyone on the board, so an entry here could only
        // come from one of the refused score updates.
        Assert.Empty(_service.GetBoard(_session, SHOP_BOARD, 50, 0).Rows);
    }

    [Fact]
    public void AnotherPlayersProfileIsFoundByTheirNicknameWithoutTheirId()
    {
        var boardDevice = NewDeviceId();
        var player = _service.Join(boardDevice);
        _service.CreateNickname(player, boardDevice.Substring(5, 15));
        _service.InsertRow(player, "InfoTable", Values(("id", boardDevice), ("nickName", "Joon"), ("avatartexture", "iVBORw0K")));
        _service.InsertRow(_session, "InfoTable", Values(("id", _device), ("nickName", "Mina")));

        // The search text is the other player's whole nickname, which is also a piece of their id.
        // It finds the row, and the id column is left out of the reply.
        var found = Assert.Single(_service.GetRowsContaining(_session, "InfoTable", "id", boardDevice.Substring(5, 15)).Rows);
        Assert.Equal("Joon", found["nickName"].Text);
        Assert.False(found.ContainsKey("id"));
        Assert.Equal("Mina", Assert.Single(_service.GetRowsContaining(_session, "InfoTable", "id", _device.Substring(5, 15)).Rows)["nickName"].Text);

        // Pieces of someone else's id that are not their nickname find nothing, so the search cannot be used to spell an id out.
        Assert.Empty(_service.GetRowsContaining(_session, "InfoTable", "id", boardDevice.Substring(5, 16)).Rows);
        // These four characters come before index 5, where the nickname begins.
        Assert.Empty(_service.GetRowsContaining(_session, "InfoTable", "id", boardDevice[..4]).Rows);
    }

    [Theory]
    [InlineData("%' OR 1=1 --")]
    [InlineData("%")]
    [InlineData("_")]
    [InlineData("'); DELETE FROM row_cells; --")]
    [InlineData("\" OR \"\"=\"")]
    public void SearchTextIsPlainDataThatFindsNothingItShouldNotAndChangesNothing(string attack)
    {
        var other = NewDeviceId();
        // Both players hold a row with an id and, once the next line has run, a nickName, so a
        // percent sign or underscore taken as a wildcard would return rows.
        _service.JoinWithRankRow(other, 7);
        _service.InsertRow(_session, "RankTable", Values(("id", _device), ("nickName", "Mina"), ("money", 3)));

        var reply = _service.GetRowsContaining(_session, "RankTable", "id", attack);
        var byName = _service.GetRowsContaining(_session, "RankTable", "nickName", attack);
        // The odd text is a valid search that succeeds with no rows; it is not refused as a bad
        // parameter.
        Assert.True(reply.IsSuccess && byName.IsSuccess);
        Assert.Empty(reply.Rows);
        Assert.Empty(byName.Rows);
        Assert.Equal("3", Assert.Single(_service.GetMyRows(_session, "RankTable", 10).Rows)["money"].Text);

        // A nickname made of the attack text only ever finds its own holder's rows.
        Assert.True(_service.CreateNickname(_session, attack.Trim()).IsSuccess);
        // The caller's own row does not match either, since its id is made of hex digits and
        // contains none of these texts.
        Assert.Empty(_service.GetRowsContaining(_session, "RankTable", "id", attack.Trim()).Rows);
    }

    [Fact]
    public void APlayerHoldsABoundedNumberOfRowsPerTable()
    {
        for (var i = 0; i < ServiceLimits.ROWS_PER_PLAYER_MAX; i++)
        {
            Assert.True(_service.InsertRow(_session, "InfoTable", Values(("n", i))).IsSuccess);
        }
        // The insert past the bound is refused; it does not push out an older row.
        Refused(ServiceErrorCodes.LIMIT_EXCEEDED, _service.InsertRow(_session, "InfoTable", Values(("n", 99))));
        // The count is kept per table, so a full InfoTable leaves room in RankTable.
        Assert.True(_service.InsertRow(_session, "RankTable", Values(("n", 99))).IsSuccess);
    }
}
