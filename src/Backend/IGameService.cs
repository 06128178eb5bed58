namespace Pellowick.Backend;

/// <summary>
/// The game-backend service's operations, whatever keeps its data: each answers with a reply rather than throwing, and
/// the session from <see cref="LogIn"/> decides whose rows a write touches.
/// </summary>
public interface IGameService : IDisposable
{
    /// <summary>The one password every device account uses, as the settings file gives it.</summary>
    string AccountPassword { get; }

    /// <summary>The rank boards' identifiers by board name.</summary>
    IReadOnlyDictionary<string, string> BoardIds { get; }

    /// <summary>Creates the account of a device id; "DuplicatedParameterException" when it already has one.</summary>
    ServiceReply SignUp(string deviceId, string password);

    /// <summary>Logs in; the reply's text is the session token the other operations take.</summary>
    ServiceReply LogIn(string deviceId, string password);

    /// <summary>The caller's service nickname as the reply's text; empty when none was ever set.</summary>
    ServiceReply GetNickname(string session);

    /// <summary>Sets the caller's service nickname; "DuplicatedParameterException" when another player holds it.</summary>
    ServiceReply CreateNickname(string session, string nickname);

    /// <summary>Adds a row of the caller's to the table; the reply's text is the row's inDate.</summary>
    ServiceReply InsertRow(string session, string table, IReadOnlyDictionary<string, ServiceValue> values);

    /// <summary>Writes the values into each of the caller's rows of the table whose column equals the text.</summary>
    ServiceReply UpdateRows(string session, string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, ServiceValue> values);

    /// <summary>Up to limit (at most 10) of the caller's rows of the table, oldest first, each with its "inDate".</summary>
    ServiceReply GetMyRows(string session, string table, int limit);

    /// <summary>Up to 10 rows whose column contains the text: the rows of the player whose nickname the text is, then the caller's own.</summary>
    ServiceReply GetRowsContaining(string session, string table, string column, string text);

    /// <summary>Writes the values into the caller's row with this inDate, then takes its score column as the caller's score on the board.</summary>
    ServiceReply UpdateBoardScore(string session, string boardId, string table, string inDate, IReadOnlyDictionary<string, ServiceValue> values);

    /// <summary>Up to limit (at most 100) entries from the 0-based offset on, in rank order, each with "rank", "score", "nickname" and the board's entry columns.</summary>
    ServiceReply GetBoard(string session, string boardId, int limit, int offset);

    /// <summary>The caller's own entry as the reply's only row, or no row when the caller has no score on the board.</summary>
    ServiceReply GetMyBoardEntry(string session, string boardId);
}
