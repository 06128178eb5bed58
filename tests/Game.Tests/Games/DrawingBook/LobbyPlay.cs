using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>What the lobby tests do as a child or as another player: taps, stored pictures, a rival on the board.</summary>
internal static class LobbyPlay
{
    public const string BOARD = "ScoreRankInfinityDrawing";
    public const string RIVAL_ID = "rival-device-0000-0000-0000-000000000001";

    public static void TapThenStep(this InfinityDrawSession s, Vector2 at)
    {
        s.fixture.Tap(at.X, at.Y);
        s.fixture.Step();
    }

    /// <summary>Taps a UI object at its centre.</summary>
    public static void Tap(this InfinityDrawSession s, string path)
    {
        var at = s.fixture.Find(path).transform.position;
        s.TapThenStep(new Vector2(at.X, at.Y));
    }

    /// <summary>Waits for login and the first board refresh after it.</summary>
    public static void LogInAndSettle(this InfinityDrawSession s)
    {
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(1.5f);
    }

    /// <summary>The texts of the player's own board row: rank, score, name.</summary>
    public static string[] MyRow(this InfinityDrawSession s) => Texts(s.manager.myRankParentTransform!);

    public static string[] Texts(Transform row) => [.. Enumerable.Range(0, 3).Select(i => row.GetChild(i).GetComponent<Text>()!.text)];

    /// <summary>An 8 × 8 picture of one colour as a Base64 PNG.</summary>
    public static string Square(Color colour)
    {
        var picture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                picture.SetPixel(x, y, colour);
            }
        }
        picture.Apply();
        return Convert.ToBase64String(picture.EncodeToPNG());
    }

    /// <summary>Another player, with a profile row and a board score, signed up through the same service before the scene opens.</summary>
    public static void AddRival(string name, int score, string picture) => AddPlayer(RIVAL_ID, name, score, picture);

    /// <summary>
    /// The device's account as an earlier visit left it, with its profile and board rows: the board refreshes of a run
    /// that creates the account leave its own row alone.
    /// </summary>
    public static void PlayedBefore(string name, string picture = "") => AddPlayer(GameEngine.Current.services.device!.deviceUniqueIdentifier, name, 0, picture);

    private static void AddPlayer(string id, string name, int score, string picture)
    {
        var backend = GameEngine.Current.services.backend!;
        backend.Initialize();
        LogInAs(id, signUp: true);
        backend.CreateNickname(AccountRoutines.NicknameOf(id));
        backend.InsertRow("InfoTable", new Dictionary<string, BackendValue> { ["id"] = id, ["nickName"] = name, ["level"] = 3, ["score"] = score, ["avatartexture"] = picture });
        var values = new Dictionary<string, BackendValue> { ["id"] = id, ["nickName"] = name, ["score"] = score };
        var row = backend.InsertRow("RankTable", values);
        backend.UpdateBoardScore(backend.boardIds[BOARD], "RankTable", row.text, values);
    }

    /// <summary>The rival draws a new profile picture; the client is the device's own again afterwards.</summary>
    public static void RivalRepaints(string picture)
    {
        var backend = GameEngine.Current.services.backend!;
        LogInAs(RIVAL_ID, signUp: false);
        backend.UpdateRows("InfoTable", "id", RIVAL_ID, new Dictionary<string, BackendValue> { ["avatartexture"] = picture });
        LogInAs(GameEngine.Current.services.device!.deviceUniqueIdentifier, signUp: false);
    }

    /// <summary>The tap that starts the book.</summary>
    public static void StartTheBook(this InfinityDrawSession s) => s.TapThenStep(InfinityDrawLobbyBuilder.startButtonCentre);

    private static void LogInAs(string id, bool signUp)
    {
        var backend = GameEngine.Current.services.backend!;
        if (signUp)
        {
            backend.SignUp(id, backend.accountPassword, _ => { });
            backend.DeliverResults();
        }
        backend.LogIn(id, backend.accountPassword, _ => { });
        backend.DeliverResults();
    }
}
