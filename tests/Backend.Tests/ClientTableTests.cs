/*
 * Holds the embedded client and the HTTP client to the same behaviour. Script.Run plays a fixed
 * list of calls on whichever client it is given and returns a transcript with one line per step;
 * the test compares the two transcripts. The steps build on each other, since accounts, rows,
 * scores and the current login carry over, so moving or removing one changes what later steps
 * meet. Each client works on a data folder of its own, and the server has a third.
 */
using Pellowick.Engine;
using Pellowick.Platform;
using Pellowick.Tests.RankServer;

namespace Pellowick.Backend.Tests;

/// <summary>One scripted run of two devices through every client call, played on the embedded client and on the HTTP client of a server.</summary>
public sealed class ClientTableTests : IDisposable
{
    /// <summary>
    /// Fixed ids, because ids and the nicknames cut from them end up in the transcript; random ones
    /// would make the two runs differ.
    /// </summary>
    private const string DEVICE_A = "4a1f0c2e-9b7d-4e21-8c3a-5f6e7d8c9b0a";
    private const string DEVICE_B = "7c2b9e41-0d3f-4a8b-b6e5-1a2c3d4e5f60";
    private const string BOARD = "MoneyRankIcecreamShop";

    /// <summary>
    /// The columns a transcript line shows, in this order, so the order in which a client returns
    /// them does not matter. A column missing from this list is not compared.
    /// </summary>
    private static readonly string[] _columns = ["id", "nickName", "money", "inDate", "rank", "score", "nickname"];

    private readonly ServiceFolder _embeddedFolder = new();
    private readonly ServiceFolder _clientFolder = new();
    private readonly ServiceFolder _serverFolder = new();

    public void Dispose()
    {
        _embeddedFolder.Dispose();
        _clientFolder.Dispose();
        _serverFolder.Dispose();
    }

    [Fact]
    public void TheEmbeddedAndTheServerClientGiveTheSameAnswersToOneScriptedRun()
    {
        List<string> embedded;
        using (var client = new EmbeddedBackendClient(_embeddedFolder.DataDirectory, new InlineBackendWorker()))
        {
            embedded = Script.Run(client);
        }
        List<string> served;
        // Disposal runs in reverse, so the client closes while its server is still up.
        using (var server = RankServers.Start(_serverFolder.Path))
        using (var client = new HttpBackendClient(server.address, _clientFolder.DataDirectory, new InlineBackendWorker()))
        {
            served = Script.Run(client);
        }
        Assert.Equal(embedded, served);
    }

    /// <summary>The run: each step's error code is checked on the way; its whole answer, inDates numbered, goes into the transcript.</summary>
    private sealed class Script(IBackendClient client)
    {
        private readonly List<string> _transcript = [];
        /// <summary>
        /// Maps each inDate already seen to its label, for one run only.
        /// </summary>
        private readonly Dictionary<string, string> _inDates = new(StringComparer.Ordinal);

        public static List<string> Run(IBackendClient client)
        {
            var script = new Script(client);
            script.Play();
            return script._transcript;
        }

        private void Play()
        {
            Step("initialise", "", client.Initialize());
            // Read after Initialize, which has to succeed before there is a password.
            var password = client.accountPassword;
            var board = client.boardIds.GetValueOrDefault(BOARD, BOARD);
            Step("sign up A", "", Callback(a => client.SignUp(DEVICE_A, password, a)));
            Step("sign up A again", BackendErrors.DUPLICATED_PARAMETER, Callback(a => client.SignUp(DEVICE_A, password, a)));
            // Signing up does not log in, so this call is still refused.
            Step("nickname before login", BackendErrors.BAD_UNAUTHORIZED, client.GetNickname());
            Step("login with a wrong password", BackendErrors.BAD_UNAUTHORIZED, Callback(a => client.LogIn(DEVICE_A, password + "x", a)));
            // An unknown device gets the same error code as a wrong password.
            Step("login of an unknown device", BackendErrors.BAD_UNAUTHORIZED, Callback(a => client.LogIn("0e9d8c7b-6a5f-4e3d-2c1b-0a9f8e7d6c5b", password, a)));
            Step("login A", "", Callback(a => client.LogIn(DEVICE_A, password, a)));
            // Looked up again after the login, in case the client has learned its board ids only
            // by now; otherwise the earlier value stays.
            board = client.boardIds.GetValueOrDefault(BOARD, board);
            Step("no nickname yet", "", client.GetNickname());
            Step("create nickname A", "", client.CreateNickname(DEVICE_A.Substring(5, 15)));
            Step("nickname A", "", client.GetNickname());

            // Quotes and SQL in the name must come back as plain text.
            var rowA = Values(DEVICE_A, "Mia's \"Store\"; DROP TABLE rows; --", 10);
            var inDateA = Step("insert row A", "", client.InsertRow("RankTable", rowA), textIsInDate: true).text;
            Step("insert a row under another id", BackendErrors.FORBIDDEN, client.InsertRow("RankTable", Values(DEVICE_B, "x", 1)));
            Step("insert into an unknown table", BackendErrors.NOT_FOUND, client.InsertRow("NoTable", rowA));
            Step("board score A", "", client.UpdateBoardScore(board, "RankTable", inDateA, rowA));
            // A fraction and a name outside ASCII show whether numbers and text survive the trip
            // over HTTP unchanged. The same dictionary goes into the row update and the second
            // board score below.
            rowA["money"] = 25.5;
            rowA["nickName"] = "미아 🍦 Store";
            Step("update rows A", "", client.UpdateRows("RankTable", "id", DEVICE_A, rowA));
            Step("my rows A", "", client.GetMyRows("RankTable", 10));
            Step("my rows with limit 0", BackendErrors.BAD_PARAMETER, client.GetMyRows("RankTable", 0));
            Step("board score A again", "", client.UpdateBoardScore(board, "RankTable", inDateA, rowA));

            Step("sign up B", "", Callback(a => client.SignUp(DEVICE_B, password, a)));
            // From here the client acts for B; A's row and score stay in the service for the steps
            // that follow.
            Step("login B", "", Callback(a => client.LogIn(DEVICE_B, password, a)));
            Step("create A's nickname for B", BackendErrors.DUPLICATED_PARAMETER, client.CreateNickname(DEVICE_A.Substring(5, 15)));
            Step("create nickname B", "", client.CreateNickname(DEVICE_B.Substring(5, 15)));
            Step("update A's rows as B", BackendErrors.FORBIDDEN, client.UpdateRows("RankTable", "id", DEVICE_A, Values(DEVICE_A, "B", 99)));
            // The values carry B's own id, so only the inDate points at A's row. By inDate another
            // player's row is not found, while the update by id above is forbidden.
            Step("board score of A's row as B", BackendErrors.NOT_FOUND, client.UpdateBoardScore(board, "RankTable", inDateA, Values(DEVICE_B, "B", 99)));
            var rowB = Values(DEVICE_B, "Bo", 40);
            var inDateB = Step("insert row B", "", client.InsertRow("RankTable", rowB), textIsInDate: true).text;
            Step("board score B", "", client.UpdateBoardScore(board, "RankTable", inDateB, rowB));

            Step("board page", "", client.GetBoard(board, 50, 0));
            // B's 40 stands above A's 25.5, so offset 1 skips B and leaves A alone on the page.
            Step("board page from offset 1", "", client.GetBoard(board, 2, 1));
            Step("board page with limit 101", BackendErrors.BAD_PARAMETER, client.GetBoard(board, 101, 0));
            Step("page of an unknown board", BackendErrors.NOT_FOUND, client.GetBoard("no-such-board", 10, 0));
            Step("my entry B", "", client.GetMyBoardEntry(board));
            Step("rows containing A's nickname", "", client.GetRowsContaining("RankTable", "id", DEVICE_A.Substring(5, 15)));
            // The quote has to be searched for as text; the step expects success, and both clients
            // must find the same rows.
            Step("rows containing a quote", "", client.GetRowsContaining("RankTable", "id", "' OR '1'='1"));
            Step("back to A", "", Callback(a => client.LogIn(DEVICE_A, password, a)));
            Step("my entry A", "", client.GetMyBoardEntry(board));
        }

        private static Dictionary<string, BackendValue> Values(string id, string name, double money) =>
            new() { ["id"] = id, ["nickName"] = name, ["money"] = money };

        /// <summary>
        /// Waits for the callback, so calls that answer later can stand in the list like the direct
        /// ones.
        /// </summary>
        private BackendAnswer Callback(Action<Action<BackendAnswer>> call) => client.Answer(call);

        /// <summary>
        /// Checks the error code at once, so a failure names its step, then adds the answer to the
        /// transcript. Set textIsInDate where the answer's text is itself an inDate, as after an
        /// insert; left raw, it would differ between the two services.
        /// </summary>
        private BackendAnswer Step(string name, string errorCode, BackendAnswer answer, bool textIsInDate = false)
        {
            Assert.True(errorCode == answer.errorCode, name + ": " + answer);
            // The # keeps the number 10 apart from the text "10". This query runs only in the Join
            // below, after the answer's text has been numbered.
            var rows = answer.rows.Select(row => string.Join(", ", _columns.Where(row.Has)
                .Select(c => c + "=" + (row[c].isNumber ? "#" : "") + (c == "inDate" ? Numbered(row[c].text) : row[c].text))));
            var text = textIsInDate ? Numbered(answer.text) : answer.text;
            _transcript.Add(name + ": " + answer.errorCode + " [" + text + "] " + string.Join(" | ", rows));
            return answer;
        }

        // inDates are stamps of their service's clock: the transcript numbers them in the order they first appear.
        private string Numbered(string inDate)
        {
            if (!_inDates.TryGetValue(inDate, out var shown))
            {
                // Count is read before the entry is added, so the first stamp becomes inDate0 and
                // the next new one inDate1. A stamp seen again gets its old label, so the
                // transcript still shows that two steps mean the same row.
                shown = "inDate" + _inDates.Count;
                _inDates[inDate] = shown;
            }
            return shown;
        }
    }
}
