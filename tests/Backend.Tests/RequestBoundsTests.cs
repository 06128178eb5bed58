/*
 * Sends the service requests that are malformed or just too large and checks that each is refused
 * with the same code and leaves the player's data as it was. The constructor joins one player with
 * a rank row, and the theory picks a request from Cases by name and compares a Snapshot taken
 * before and after it. A second test covers the accepting side of the bound: a picture of exactly
 * the allowed length is stored and updated in full.
 */
using static Pellowick.Backend.Tests.Requests;

namespace Pellowick.Backend.Tests;

public sealed class RequestBoundsTests : IDisposable
{
    /// <summary>
    /// Exactly as long as one text value may be, so adding a single character makes it too long.
    /// </summary>
    private static readonly string _picture = new('A', ServiceLimits.TEXT_VALUE_MAX_CHARS);

    private readonly ServiceFolder _folder = new();
    private readonly GameService _service;
    private readonly string _device = NewDeviceId();
    private readonly string _session;
    private readonly string _inDate;

    public RequestBoundsTests()
    {
        _service = _folder.Open();
        (_session, _inDate) = _service.JoinWithRankRow(_device, 6);
        // Sends no columns, so the score has to come from the 6 already stored in the row.
        _service.UpdateBoardScore(_session, SHOP_BOARD, "RankTable", _inDate, Values());
    }

    /// <summary>
    /// Passes the names rather than the delegates, so each case is reported under readable text and
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Malformed => [.. Cases.Keys];

    /// <summary>
    /// Each delegate gets the service, the player's session and the inDate of the rank row, and
    /// ignores what it does not need; the sign-up cases use no session. In the oversized row, each
    /// value is within the bound for a single text, so only their sum can cause the refusal. A new
    /// entry needs nothing else to be run, since Malformed reads the keys, but it must be refused
    /// with BAD_PARAMETER.
    /// </summary>
    private static Dictionary<string, Func<GameService, string, string, ServiceReply>> Cases => new()
    {
        ["oversized text value"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("avatartexture", _picture + "A"))),
        ["oversized row"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("a", _picture), ("b", _picture), ("c", "A"))),
        ["too many columns"] = (s, session, _) => s.InsertRow(session, "InfoTable", Enumerable.Range(0, 33).ToDictionary(i => "c" + i, _ => ServiceValue.OfText("x"))),
        ["no columns"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values()),
        ["null values"] = (s, session, _) => s.InsertRow(session, "InfoTable", null!),
        ["null text"] = (s, session, _) => s.InsertRow(session, "InfoTable", new Dictionary<string, ServiceValue> { ["a"] = ServiceValue.OfText(null!) }),
        ["column name with a quote"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("money\" = 0; --", 1))),
        ["column name with a new line"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("money\n", 1))),
        ["empty column name"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("", 1))),
        ["long column name"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values((new string('c', 65), 1))),
        ["writing inDate"] = (s, session, inDate) => s.UpdateRows(session, "RankTable", "money", "6", Values(("inDate", inDate))),
        ["number that is not one"] = (s, session, _) => s.InsertRow(session, "InfoTable", new Dictionary<string, ServiceValue> { ["n"] = ServiceValue.OfNumber("1; DROP TABLE accounts") }),
        ["infinite number"] = (s, session, _) => s.InsertRow(session, "InfoTable", new Dictionary<string, ServiceValue> { ["n"] = ServiceValue.OfNumber("1e999") }),
        ["number with a new line"] = (s, session, _) => s.InsertRow(session, "InfoTable", new Dictionary<string, ServiceValue> { ["n"] = ServiceValue.OfNumber("5\n") }),
        ["lone surrogate"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("t", "a\ud800b"))),
        ["text with a NUL"] = (s, session, _) => s.InsertRow(session, "InfoTable", Values(("t", "a\0b"))),
        ["zero limit"] = (s, session, _) => s.GetMyRows(session, "RankTable", 0),
        ["row limit past the most"] = (s, session, _) => s.GetMyRows(session, "RankTable", 11),
        ["board limit past the most"] = (s, session, _) => s.GetBoard(session, SHOP_BOARD, 101, 0),
        ["negative offset"] = (s, session, _) => s.GetBoard(session, SHOP_BOARD, 10, -1),
        ["empty search text"] = (s, session, _) => s.GetRowsContaining(session, "RankTable", "id", ""),
        ["oversized search text"] = (s, session, _) => s.GetRowsContaining(session, "RankTable", "id", new string('x', 129)),
        ["oversized board id"] = (s, session, _) => s.GetBoard(session, new string('b', 1000), 10, 0),
        ["oversized nickname"] = (s, session, _) => s.CreateNickname(session, new string('n', 33)),
        ["nickname with a control character"] = (s, session, _) => s.CreateNickname(session, "mi\u0007na"),
        ["nickname with an edge space"] = (s, session, _) => s.CreateNickname(session, " mina"),
        ["oversized device id"] = (s, _, _) => s.SignUp(new string('d', 129), s.AccountPassword),
        ["device id with a space"] = (s, _, _) => s.SignUp("device id 0001", s.AccountPassword),
        ["short device id"] = (s, _, _) => s.SignUp("abcdefghi", s.AccountPassword),
        ["device id with a colon"] = (s, _, _) => s.SignUp("device:0000000001", s.AccountPassword),
        ["device id with a path"] = (s, _, _) => s.SignUp("../../../etc/passwd", s.AccountPassword),
        ["device id with a non-ASCII letter"] = (s, _, _) => s.SignUp("device\u00e90000001", s.AccountPassword),
        ["null device id"] = (s, _, _) => s.SignUp(null!, s.AccountPassword),
        ["empty password"] = (s, _, _) => s.SignUp(NewDeviceId(), ""),
        ["oversized condition"] = (s, session, _) => s.UpdateRows(session, "RankTable", "nickName", new string('x', 129), Values(("money", 1))),
    };

    public void Dispose()
    {
        // The service goes first, because it works on a database inside the folder that is then
        // deleted.
        _service.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedOrOversizedRequestIsRefusedWithoutDamage(string name)
    {
        // Taken for each case on a fresh player, since xUnit builds a new instance, and so runs
        // the constructor, per case.
        var before = Snapshot();
        Refused(ServiceErrorCodes.BAD_PARAMETER, Cases[name](_service, _session, _inDate));
        Assert.Equal(before, Snapshot());
        // The snapshot covers only the rank row, the board entry and the nickname. Many cases
        // insert into InfoTable, so a row that slipped in there has to be looked for separately.
        Assert.Empty(_service.GetMyRows(_session, "InfoTable", 10).Rows);
    }

    [Fact]
    public void ProfilePictureAtTheBoundIsKeptWhole()
    {
        var inDate = _service.InsertRow(_session, "InfoTable", Values(("id", _device), ("avatartexture", _picture))).Text;
        // Dropping the first character and adding a B keeps the length at the bound but changes
        // both ends, so a cut or unchanged value would show in the comparison below.
        Assert.True(_service.UpdateRows(_session, "InfoTable", "id", _device, Values(("avatartexture", _picture[1..] + "B"))).IsSuccess);
        // The new text is within the bound by itself. It is refused because the picture already in
        // the row counts towards the row's size, so an update must be measured against the merged
        // row.
        Refused(ServiceErrorCodes.BAD_PARAMETER, _service.UpdateRows(_session, "InfoTable", "id", _device, Values(("second", _picture))));

        var row = Assert.Single(_service.GetMyRows(_session, "InfoTable", 10).Rows);
        // The same stamp shows that the update changed the row in place instead of replacing it
        // with a new one.
        Assert.Equal(inDate, row["inDate"].Text);
        Assert.Equal(_picture[1..] + "B", row["avatartexture"].Text);
        Assert.False(row.ContainsKey("second"));
    }

    /// <summary>
    /// Flattens the player's state into one string, so a single comparison finds a change in any
    /// column, the board entry or the nickname.
    /// </summary>
    private string Snapshot()
    {
        var rows = _service.GetMyRows(_session, "RankTable", 10).Rows;
        var entry = _service.GetMyBoardEntry(_session, SHOP_BOARD).Rows;
        // Columns are sorted by ordinal name, so two equal states give equal strings whatever
        // order the reply lists them in.
        return string.Join("|", rows.Concat(entry).SelectMany(r => r.OrderBy(c => c.Key, StringComparer.Ordinal)).Select(c => $"{c.Key}={c.Value}"))
            + "|" + _service.GetNickname(_session).Text;
    }
}
