namespace Pellowick.Engine;

/// <summary>
/// The game-backend client games call: device accounts, service nicknames, per-player table rows and rank boards.
/// Sign-up and login answer by callback, and callbacks run only inside <see cref="DeliverResults"/>, which the game
/// calls once per frame on the main thread. Every other call answers at once. No call throws on a refused request or
/// an offline service: it answers with a failure and its error code.
/// </summary>
public interface IBackendClient
{
    /// <summary>The one password every device account uses; empty until initialised.</summary>
    string accountPassword { get; }

    /// <summary>The rank boards' identifiers by board name ("MoneyRankIcecreamShop", ...); empty until initialised.</summary>
    IReadOnlyDictionary<string, string> boardIds { get; }

    /// <summary>True while sign-up or login answers are on their way or waiting for delivery.</summary>
    bool hasPendingResults { get; }

    /// <summary>Starts the client; on failure every later call fails with "ServiceUnavailableException".</summary>
    BackendAnswer Initialize();

    /// <summary>Creates the account of the device id; the callback gets success, or "DuplicatedParameterException" when it already exists.</summary>
    void SignUp(string id, string password, Action<BackendAnswer> answered);

    /// <summary>Logs in; the later calls act for this account.</summary>
    void LogIn(string id, string password, Action<BackendAnswer> answered);

    /// <summary>The account's service nickname as the answer's text, empty if none was ever set.</summary>
    BackendAnswer GetNickname();

    /// <summary>Sets the account's service nickname; nicknames are unique, so one another player holds is refused as duplicated.</summary>
    BackendAnswer CreateNickname(string nickname);

    /// <summary>Adds a row of the player's to the table; the answer's text is the row's "inDate". An "id" column must hold the player's own id.</summary>
    BackendAnswer InsertRow(string table, IReadOnlyDictionary<string, BackendValue> values);

    /// <summary>Writes the values into the player's rows of the table whose column equals the text ("id" equals the player's own id).</summary>
    BackendAnswer UpdateRows(string table, string whereColumn, string equalsText, IReadOnlyDictionary<string, BackendValue> values);

    /// <summary>Up to limit (at most 10) of the player's rows of the table, oldest first, each with its "inDate".</summary>
    BackendAnswer GetMyRows(string table, int limit);

    /// <summary>Up to 10 rows of the table whose column contains the text: another player's rows are found by their service nickname (their "id" left out), then the player's own.</summary>
    BackendAnswer GetRowsContaining(string table, string column, string text);

    /// <summary>Writes the values into the player's row with this inDate and makes its score column the player's score on the board.</summary>
    BackendAnswer UpdateBoardScore(string boardId, string table, string inDate, IReadOnlyDictionary<string, BackendValue> values);

    /// <summary>Up to limit (at most 100) entries from the 0-based offset on, in rank order: "rank", "score", "nickname" and "nickName".</summary>
    BackendAnswer GetBoard(string boardId, int limit, int offset);

    /// <summary>The player's own entry as the answer's only row, or no row when the player has no score on the board.</summary>
    BackendAnswer GetMyBoardEntry(string boardId);

    /// <summary>Runs the callbacks of the answers that have arrived, on the calling thread; call once per frame.</summary>
    void DeliverResults();
}
