using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The account and rank-board routines a game controller owns: a device account on the game backend, the player's
/// "RankTable" (and profile "InfoTable") row, the board rows of the rank popup and the profile of a picked row.
/// Without a backend, or when it fails to start, it writes one debug line and the game goes on offline.
/// </summary>
public sealed class AccountRoutines : Component
{
    /// <summary>The table of every player's ranking values.</summary>
    public const string RANK_TABLE = "RankTable";

    /// <summary>The table of the profiles other players see.</summary>
    public const string INFO_TABLE = "InfoTable";

    /// <summary>The settings key of the player's shown name.</summary>
    public const string USER_NAME_KEY = "UserName";

    /// <summary>How many board entries the rank popup shows.</summary>
    public const int RANK_ROWS_MAX = 50;

    private const string NICK_NAME_COLUMN = "nickName";
    private const int NICKNAME_START = 5;
    private const int NICKNAME_LENGTH = 15;
    private const int MY_ROWS_LIMIT = 10;
    private const float NICKNAME_DELAY = 1f;
    private const float RANK_ROW_DELAY = 0.5f;

    private IBackendClient? _backend;
    private string _id = "";

    /// <summary>Logged in during this scene.</summary>
    public bool isLoginSuccess;

    /// <summary>The account was created in this run.</summary>
    public bool isFirstUserInfo;

    /// <summary>The rank popup is open.</summary>
    public bool isRankUpdate;

    /// <summary>The game's differences; set by the controller before <see cref="ServiceInitialized"/>.</summary>
    public AccountSetup setup = new();

    /// <summary>The rank list rows; row i shows the board's i-th entry in its children 0, 1, 2 (rank, value, name).</summary>
    public List<GameObject> rankListRows = [];

    /// <summary>The player's own row, children as in the rank list.</summary>
    public GameObject? myRankRow;

    /// <summary>The profile's rank label.</summary>
    public Text? profileRankLabel;

    /// <summary>The profile's speech balloon label.</summary>
    public Text? speechBalloonLabel;

    /// <summary>Raised with the picked board entry and that player's "InfoTable" row, so the game shows its own profile columns.</summary>
    public event Action<BackendRow, BackendRow>? profileFound;

    /// <summary>The service nickname made from a device identifier: its characters 5 through 19.</summary>
    public static string NicknameOf(string deviceId) =>
        deviceId.Length <= NICKNAME_START ? deviceId : deviceId.Substring(NICKNAME_START, Math.Min(NICKNAME_LENGTH, deviceId.Length - NICKNAME_START));

    /// <summary>Starts the service, signs up (or logs in) and starts nickname creation and the board refresh.</summary>
    public void ServiceInitialized()
    {
        var backend = GameEngine.Current.services.backend;
        var device = GameEngine.Current.services.device;
        if (backend is null || device is null)
        {
            Debug.LogError("Game backend: no service on this host, playing offline");
            return;
        }
        var started = backend.Initialize();
        if (!started.isSuccess)
        {
            Debug.LogError("Game backend initialise failed: " + started);
            return;
        }
        _backend = backend;
        _id = device.deviceUniqueIdentifier;
        backend.SignUp(_id, backend.accountPassword, SignedUp);
        StartCoroutine(CNickNameCreate());
        StartCoroutine(CAllRankUpdate());
    }

    /// <summary>Logs in with the device identifier and the shared password.</summary>
    public void Login(string idField) => _backend?.LogIn(idField, _backend.accountPassword, LoggedIn);

    /// <summary>Waits for login, then gives a new account its nickname, its profile row and its rank row.</summary>
    public IEnumerator CNickNameCreate()
    {
        yield return new WaitUntil(() => isLoginSuccess);
        yield return new WaitForSeconds(NICKNAME_DELAY);
        var current = _backend!.GetNickname();
        if (!Report("nickname", current) || current.text.Length > 0)
        {
            yield break;
        }
        Debug.Log("Nick name create");
        Report("create nickname", _backend.CreateNickname(NicknameOf(_id)));
        if (setup.hasProfile)
        {
            Report("profile row insert", _backend.InsertRow(INFO_TABLE, ProfileValues()));
        }
        StartCoroutine(CRankTableCreate());
    }

    /// <summary>Waits for a new account, then inserts its rank row and puts it on the board.</summary>
    public IEnumerator CRankTableCreate()
    {
        yield return new WaitUntil(() => isFirstUserInfo);
        yield return new WaitForSeconds(RANK_ROW_DELAY);
        InsertRankRow(RankValues());
    }

    /// <summary>Writes the player's name and ranking value to the rank row and the board; skipped in the run that made the row.</summary>
    public void RankTableUpdate()
    {
        if (isFirstUserInfo || _backend is null)
        {
            return;
        }
        var values = RankValues();
        var updated = _backend.UpdateRows(RANK_TABLE, "id", _id, values);
        if (updated.errorCode == BackendErrors.NOT_FOUND)
        {
            // The run that made the account ended before its rank row was written: write it now.
            InsertRankRow(values);
            return;
        }
        Report("rank row update", updated);
        var mine = _backend.GetMyRows(RANK_TABLE, MY_ROWS_LIMIT);
        if (Report("my rank rows", mine) && mine.rows.Count > 0)
        {
            Report("board update", _backend.UpdateBoardScore(BoardId(), RANK_TABLE, mine.rows[0]["inDate"].text, values));
        }
    }

    /// <summary>Waits for login and the game's delay, updates the player's score, then fills the rank list and, a frame later, the my-rank row.</summary>
    public IEnumerator CAllRankUpdate()
    {
        yield return new WaitUntil(() => isLoginSuccess);
        yield return new WaitForSeconds(setup.refreshDelay);
        RankTableUpdate();
        FillRankList();
        yield return new WaitForEndOfFrame();
        var mine = _backend!.GetMyBoardEntry(BoardId());
        if (mine.isSuccess && mine.rows.Count > 0 && myRankRow is not null)
        {
            ShowEntry(myRankRow, mine.rows[0]);
        }
    }

    /// <summary>Shows the profile of the player in the picked board row: rank, speech balloon, then the game's own columns.</summary>
    public IEnumerator CCheckAvatarTexture(int rowIndex)
    {
        yield return new WaitForEndOfFrame();
        var board = _backend?.GetBoard(BoardId(), rowIndex + 1, rowIndex);
        if (board is null || !Report("board list", board) || board.rows.Count == 0)
        {
            yield break;
        }
        var entry = board.rows[0];
        Labels.Set(profileRankLabel, entry["rank"].text);
        var profiles = _backend!.GetRowsContaining(INFO_TABLE, "id", entry["nickname"].text);
        if (!Report("profile rows", profiles) || profiles.rows.Count == 0)
        {
            yield break;
        }
        var profile = profiles.rows[0];
        Labels.Set(speechBalloonLabel, Strings.Popup.RankSpeechBalloon[Util.GetInstance.language] + profile[NICK_NAME_COLUMN].text);
        profileFound?.Invoke(entry, profile);
    }

    /// <summary>A board row's toggle became the active one: its object name is the row index.</summary>
    public void RowPicked(string toggleName)
    {
        if (isRankUpdate && toggleName != "-1" && int.TryParse(toggleName, out var index) && index >= 0)
        {
            StartCoroutine(CCheckAvatarTexture(index));
        }
    }

    /// <summary>The rank popup opened; some games refresh the board then.</summary>
    public void RankPopupOpen()
    {
        isRankUpdate = true;
        if (setup.refreshesOnPopupOpen && isLoginSuccess)
        {
            StartCoroutine(CAllRankUpdate());
        }
    }

    /// <summary>The rank popup closed.</summary>
    public void RankPopupClose() => isRankUpdate = false;

    /// <summary>The player typed a name: it is stored, and the board takes it at the next update.</summary>
    public void NickNameCallBack(string typed) => Settings.SetString(USER_NAME_KEY, typed + setup.typedNameSuffix);

    /// <summary>The player renamed the avatar: the name is stored and written to the profile and rank rows.</summary>
    public void AvatarNameChanged(Text nameLabel)
    {
        Settings.SetString(USER_NAME_KEY, nameLabel.text);
        if (_backend is null || !isLoginSuccess)
        {
            return;
        }
        var values = new Dictionary<string, BackendValue> { [NICK_NAME_COLUMN] = nameLabel.text };
        Report("profile rename", _backend.UpdateRows(INFO_TABLE, "id", _id, values));
        Report("rank rename", _backend.UpdateRows(RANK_TABLE, "id", _id, values));
    }

    /// <summary>Writes those columns of the player's profile row from their settings; offline, nothing.</summary>
    public void ProfileUpdate(IReadOnlyList<AccountColumn> columns)
    {
        if (_backend is null || !isLoginSuccess)
        {
            return;
        }
        var values = columns.ToDictionary(c => c.column, c => ValueOf(c, negativeAsZero: false));
        Report("profile update", _backend.UpdateRows(INFO_TABLE, "id", _id, values));
    }

    /// <summary>Lets the client run the sign-up and login answers that have arrived.</summary>
    protected override void Update()
    {
        if (_backend is { hasPendingResults: true })
        {
            _backend.DeliverResults();
        }
    }

    private void SignedUp(BackendAnswer answer)
    {
        if (answer.isSuccess)
        {
            isFirstUserInfo = true;
            Debug.Log("회원가입 성공");
            Login(_id);
        }
        else if (answer.errorCode == BackendErrors.DUPLICATED_PARAMETER)
        {
            Login(_id);
        }
        else
        {
            Debug.LogError("회원가입 실패: " + answer);
        }
    }

    private void LoggedIn(BackendAnswer answer)
    {
        if (answer.isSuccess)
        {
            isLoginSuccess = true;
        }
        else
        {
            Debug.LogError("로그인 실패: " + answer);
        }
    }

    private void FillRankList()
    {
        var board = _backend!.GetBoard(BoardId(), RANK_ROWS_MAX, 0);
        if (!Report("board list", board))
        {
            return;
        }
        Debug.Log("rank count == " + board.rows.Count);
        for (var i = 0; i < board.rows.Count && i < rankListRows.Count; i++)
        {
            Debug.Log("i 11111 " + i);
            ShowEntry(rankListRows[i], board.rows[i]);
        }
    }

    private static void ShowEntry(GameObject row, BackendRow entry)
    {
        string[] texts = [entry["rank"].text, entry["score"].text, entry[NICK_NAME_COLUMN].text];
        for (var i = 0; i < texts.Length && i < row.transform.childCount; i++)
        {
            Labels.Set(row.transform.GetChild(i).GetComponent<Text>(), texts[i]);
        }
    }

    private void InsertRankRow(Dictionary<string, BackendValue> values)
    {
        var inserted = _backend!.InsertRow(RANK_TABLE, values);
        if (Report("rank row insert", inserted))
        {
            Report("board update", _backend.UpdateBoardScore(BoardId(), RANK_TABLE, inserted.text, values));
        }
    }

    private Dictionary<string, BackendValue> RankValues() => new()
    {
        ["id"] = _id,
        [NICK_NAME_COLUMN] = UserName(),
        [setup.ranking.column] = ValueOf(setup.ranking, setup.sendsNegativeAsZero),
    };

    private Dictionary<string, BackendValue> ProfileValues()
    {
        var values = new Dictionary<string, BackendValue> { ["id"] = _id, [NICK_NAME_COLUMN] = UserName() };
        foreach (var column in setup.profileColumns)
        {
            values[column.column] = ValueOf(column, negativeAsZero: false);
        }
        return values;
    }

    private static BackendValue ValueOf(AccountColumn column, bool negativeAsZero)
    {
        if (column.isText)
        {
            return Settings.GetString(column.settingsKey);
        }
        var number = Settings.GetInt(column.settingsKey);
        return negativeAsZero ? Math.Max(0, number) : number;
    }

    private string UserName()
    {
        if (!Settings.HasKey(USER_NAME_KEY))
        {
            Settings.SetString(USER_NAME_KEY, setup.defaultUserName());
        }
        return Settings.GetString(USER_NAME_KEY);
    }

    private string BoardId() => _backend!.boardIds.GetValueOrDefault(setup.boardName, setup.boardName);

    private static bool Report(string what, BackendAnswer answer)
    {
        if (!answer.isSuccess)
        {
            Debug.LogError("Game backend " + what + " failed: " + answer);
        }
        return answer.isSuccess;
    }
}
