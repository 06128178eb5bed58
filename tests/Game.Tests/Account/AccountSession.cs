using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.Account;

/// <summary>A headless app with a real embedded service; runs account starts of one or more devices against it.</summary>
internal sealed class AccountSession : IDisposable
{
    public const int ROW_COUNT = 5;
    private const string UNTOUCHED = "-";

    public static readonly AccountSetup shop = new()
    {
        boardName = "MoneyRankIcecreamShop",
        ranking = new("money", "Money"),
        refreshesOnPopupOpen = true,
        typedNameSuffix = " Store",
    };

    public static readonly AccountSetup knight = new()
    {
        boardName = "ScoreRankKnightDrawing",
        ranking = new("stage", "SavedStageNum"),
        sendsNegativeAsZero = true,
        profileColumns = [new("level", "UserLevel"), new("stage", "SavedStageNum"), new("avatartexture", "ProfileTexture", isText: true)],
    };

    public static readonly AccountSetup infinity = new()
    {
        boardName = "ScoreRankInfinityDrawing",
        ranking = new("score", "DrawScore"),
        profileColumns = [new("level", "UserLevel"), new("score", "DrawScore"), new("avatartexture", "ProfileTexture", isText: true)],
    };

    private readonly SceneFixture _fixture = AppFixture.Start(AppFixture.BOOT);

    /// <summary>A session whose client may be wrapped, as a damaging service would be.</summary>
    public AccountSession(Func<IBackendClient, IBackendClient>? wrap = null) =>
        backend = new RecordingBackend(wrap?.Invoke(_fixture.engine.services.backend!) ?? _fixture.engine.services.backend!);

    public RecordingBackend backend { get; private set; }

    /// <summary>Closes the service, lets the action change its folder, and starts a client on it afresh, as the program's next run would.</summary>
    public void RestartService(Action<string> changeFolder)
    {
        var embedded = (EmbeddedBackendClient)backend.inner;
        embedded.Dispose();
        changeFolder(Path.Combine(_fixture.dataDirectory, EmbeddedBackendClient.FOLDER_NAME));
        backend = new RecordingBackend(new EmbeddedBackendClient(_fixture.dataDirectory, new InlineBackendWorker()));
    }

    public SceneFixture fixture => _fixture;

    /// <summary>Starts the account of a device (the fixture's own when null), runs it through login and the first board refresh, and returns it.</summary>
    public AccountRoutines Start(AccountSetup setup, string? deviceId = null)
    {
        if (deviceId is not null)
        {
            _fixture.engine.services.device = new NamedDevice(deviceId);
        }
        _fixture.engine.services.backend = backend;
        var routines = new GameObject("Account").AddComponent<AccountRoutines>();
        routines.setup = setup;
        for (var i = 0; i < ROW_COUNT; i++)
        {
            routines.rankListRows.Add(Row("Row" + i));
        }
        routines.myRankRow = Row("MyRank");
        routines.speechBalloonLabel = Label(new GameObject("Balloon", typeof(RectTransform)));
        routines.profileRankLabel = Label(new GameObject("ProfileRank", typeof(RectTransform)));
        routines.ServiceInitialized();
        WaitForLogin(routines);
        _fixture.StepSeconds(3f);
        return routines;
    }

    public static string LabelText(GameObject row, int child) => row.transform.GetChild(child).GetComponent<Text>()!.text;

    public static bool IsUntouched(GameObject row) => LabelText(row, 0) == UNTOUCHED;

    public void Dispose()
    {
        (backend.inner as IDisposable)?.Dispose();
        _fixture.Dispose();
    }

    // Sign-up and login each answer at the next delivery step: a few frames, never real time.
    private void WaitForLogin(AccountRoutines routines)
    {
        for (var frame = 0; frame < 60 && !routines.isLoginSuccess; frame++)
        {
            _fixture.Step();
        }
        Assert.True(routines.isLoginSuccess, string.Join("\n", _fixture.errors));
    }

    private static GameObject Row(string name)
    {
        var row = new GameObject(name, typeof(RectTransform));
        for (var i = 0; i < 3; i++)
        {
            var label = new GameObject("Label" + i, typeof(RectTransform));
            label.transform.SetParent(row.transform);
            Label(label);
        }
        return row;
    }

    private static Text Label(GameObject holder)
    {
        var label = holder.AddComponent<Text>();
        label.text = UNTOUCHED;
        return label;
    }
}
