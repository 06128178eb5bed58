using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The bridge to the native host: calls its methods by name and receives its messages, on an object named "AndroidManager".</summary>
public sealed class AndroidManager : Component
{
    /// <summary>The object name the host sends its messages to.</summary>
    public const string OBJECT_NAME = "AndroidManager";

    /// <summary>Host method: a game scene is up.</summary>
    public const string MAIN_COMPLETE = "nativeFunctionJniMainComplete";

    /// <summary>Host method: show ("true") or hide the banner.</summary>
    public const string SET_BANNER_VISIBLE = "nativeFunctionJniSetBannerVisible";

    /// <summary>Host method that answers with the banner's height.</summary>
    public const string BANNER_HEIGHT_METHOD = "GetBannerRestHeightJni";

    /// <summary>Host method: show an advert popup; the host may answer with <see cref="CloseAdPopupFromAndroid"/>.</summary>
    public const string SHOW_AD_POPUP = "nativeFunctionJniShowAdPopup";

    /// <summary>Host method: show a rewarded advert; the host answers with <see cref="AD_REWARD_POPUP"/> or <see cref="AD_REWARD_FAIL"/>.</summary>
    public const string REWARD_AD = "nativeFunctionJniRewardAD";

    /// <summary>Host method: open the store page of a target, or the maker's list of apps for the brand.</summary>
    public const string MOVE_APP = "nativeFunctionJniMoveApp";

    /// <summary>Host method: open the rating prompt.</summary>
    public const string REVIEW_APP = "nativeFunctionJniReviewApp";

    /// <summary>The maker's brand, the store target that lists all its apps.</summary>
    public const string BRAND = "Pellowick";

    /// <summary>Host message to the slicer-man controller: the reward was earned.</summary>
    public const string AD_REWARD_POPUP = "ADRewardPopup";

    /// <summary>Host message to the slicer-man controller: the reward was not earned.</summary>
    public const string AD_REWARD_FAIL = "ADRewardFail";

    [ThreadStatic]
    private static AndroidManager? _instance;

    /// <summary>Raised when the host reports that its advert popup closed.</summary>
    public UiEvent onClosePopUp { get; } = new();

    /// <summary>The host, fetched on first use; null while the platform has none.</summary>
    public INativeHost? jniObj { get; private set; }

    /// <summary>The remembered bridge, else the scene's, else a new one that lives for the rest of the app.</summary>
    public static AndroidManager GetInstance
    {
        get
        {
            if (!IsOfLoadedScene(_instance))
            {
                _instance = FindObjectOfType<AndroidManager>() ?? Create();
            }
            return _instance!;
        }
    }

    /// <summary>Fetches the host.</summary>
    public void Init() => jniObj = GameEngine.Current.services.nativeHost;

    /// <summary>Calls a host method: without arguments when the data is empty, else with the data as its one text argument.</summary>
    public void CallFunction(string method, string data = "")
    {
        if (Host(method) is not { } host)
        {
            return;
        }
        try
        {
            if (string.IsNullOrEmpty(data))
            {
                host.Call(method);
            }
            else
            {
                host.Call(method, data);
            }
        }
        catch (Exception e)
        {
            Debug.LogError("Host call " + method + " failed: " + e.Message);
        }
    }

    /// <summary>The height the host's banner takes at the bottom of the screen, asked afresh each time; 0 without a host.</summary>
    public int GetBannerRestHeight()
    {
        if (Host(BANNER_HEIGHT_METHOD) is not { } host)
        {
            return 0;
        }
        try
        {
            return host.CallInt(BANNER_HEIGHT_METHOD);
        }
        catch (Exception e)
        {
            Debug.LogError("Host call " + BANNER_HEIGHT_METHOD + " failed: " + e.Message);
            return 0;
        }
    }

    /// <summary>The host's message that its advert popup closed; the text is ignored.</summary>
    public void CloseAdPopupFromAndroid(string msg) => onClosePopUp.Invoke();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!IsOfLoadedScene(_instance))
        {
            _instance = this;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static bool IsOfLoadedScene(AndroidManager? manager) =>
        manager.IsAlive() && manager.gameObject.scene == GameEngine.Current.scenes.activeScene;

    private static AndroidManager Create()
    {
        var go = new GameObject(OBJECT_NAME);
        var manager = go.AddComponent<AndroidManager>();
        manager.Init();
        DontDestroyOnLoad(go);
        return manager;
    }

    private INativeHost? Host(string method)
    {
        if (jniObj is null)
        {
            Init();
        }
        if (jniObj is null)
        {
            Debug.LogWarning("No native host on this platform; not sent: " + method);
        }
        return jniObj;
    }
}
