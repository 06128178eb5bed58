using System.Text.RegularExpressions;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>
/// The native host on the desktop: no adverts and no store. Advert requests show a short friendly card and answer with the messages
/// the game waits for; a store page of a game of this build opens that game; the brand opens a game-select card.
/// </summary>
public sealed partial class DesktopNativeHost : INativeHost
{
    /// <summary>The deployment setting of the simulated banner's height (default 0: no banner).</summary>
    public const string BANNER_HEIGHT_SETTING = "bannerHeight";

    /// <summary>The deployment setting naming the object that hears how a rewarded advert ended.</summary>
    public const string REWARD_TARGET_SETTING = "rewardMessageTarget";

    /// <summary>The object that hears how a rewarded advert ended, unless the deployment names another.</summary>
    public const string DEFAULT_REWARD_TARGET = "SlicerManGameManager";

    /// <summary>Real seconds an advert card stays up.</summary>
    public const float CARD_SECONDS = 2f;

    private static readonly Dictionary<string, (string korean, string english)> _gameTitles = new(StringComparer.Ordinal)
    {
        ["IcecreamShopScene"] = ("아이스크림 가게", "Ice-cream Shop"),
        ["DefenceDrawScene"] = ("그림 디펜스", "Drawing Defence"),
        ["HangulWarriorScene"] = ("한글 용사", "Hangul Warrior"),
        ["EnglishWarriorScene"] = ("영어 용사", "English Warrior"),
        ["SlicerManScene"] = ("종이 검객", "Slicer Man"),
        ["InfinityDrawScene"] = ("무한 그림책", "Drawing Book"),
        ["SpeakingBookScene"] = ("말하는 그림책", "Talking Book"),
        ["AvatarMakerScene"] = ("옷 만들기", "Avatar Maker"),
        ["PaintingWorkshopScene"] = ("그림 공방", "Painting Workshop"),
    };

    private readonly IReadOnlyList<string> _gameScenes;

    /// <summary>A host with the deployment's settings and the names of the game scenes this build carries.</summary>
    public DesktopNativeHost(DeploymentSettings settings, IReadOnlyList<string> gameScenes)
    {
        _gameScenes = gameScenes;
        bannerHeight = Math.Max(0, settings.GetInt(BANNER_HEIGHT_SETTING, 0));
        rewardTarget = settings.GetString(REWARD_TARGET_SETTING, DEFAULT_REWARD_TARGET);
    }

    /// <summary>The height the simulated banner takes.</summary>
    public int bannerHeight { get; }

    /// <summary>The object told how a rewarded advert ended.</summary>
    public string rewardTarget { get; }

    /// <inheritdoc />
    public void Call(string method)
    {
        switch (method)
        {
            case AndroidManager.SHOW_AD_POPUP:
                ShowAdCard();
                break;
            case AndroidManager.REWARD_AD:
                ShowRewardCard();
                break;
            case AndroidManager.MAIN_COMPLETE:
                Debug.Log("Desktop host: the game scene is up");
                break;
            case AndroidManager.REVIEW_APP:
                Debug.Log("Desktop host: the rating prompt would open here");
                break;
            default:
                Debug.LogWarning("Desktop host: no method " + method + " without an argument");
                break;
        }
    }

    /// <inheritdoc />
    public void Call(string method, string argument)
    {
        switch (method)
        {
            case AndroidManager.MOVE_APP:
                MoveApp(argument);
                break;
            case AndroidManager.SET_BANNER_VISIBLE:
                Debug.Log("Desktop host: banner visible " + argument + " (height " + bannerHeight + ")");
                break;
            default:
                Debug.LogWarning("Desktop host: no method " + method + " with an argument (" + argument + ")");
                break;
        }
    }

    /// <inheritdoc />
    public int CallInt(string method)
    {
        if (method == AndroidManager.BANNER_HEIGHT_METHOD)
        {
            return bannerHeight;
        }
        Debug.LogWarning("Desktop host: no method " + method + " that answers a number");
        return 0;
    }

    private static void ShowAdCard() =>
        HostCards.ShowMessage(HostCardArt.Sun(360), Words("같이 놀자!", "Let's play!"), CARD_SECONDS,
            _ => Send(AndroidManager.OBJECT_NAME, nameof(AndroidManager.CloseAdPopupFromAndroid)));

    private void ShowRewardCard() =>
        HostCards.ShowMessage(HostCardArt.Star(360), Words("참 잘했어요!", "Great job!"), CARD_SECONDS,
            completed => Send(rewardTarget, completed ? AndroidManager.AD_REWARD_POPUP : AndroidManager.AD_REWARD_FAIL));

    private void MoveApp(string target)
    {
        if (target == AndroidManager.BRAND)
        {
            ShowGameSelect();
        }
        else if (_gameScenes.Contains(target))
        {
            SceneManager.LoadScene(target);
        }
        else
        {
            Debug.Log("Desktop host: no store here; the page of " + target + " would open");
        }
    }

    private void ShowGameSelect()
    {
        var games = _gameScenes.Select(scene => (scene, Title(scene))).ToList();
        HostCards.ShowGameSelect(Strings.MainLobby.GameSelectTxt[Util.GetInstance.language], games, SceneManager.LoadScene);
    }

    private static string Title(string scene) =>
        _gameTitles.TryGetValue(scene, out var title) ? Words(title.korean, title.english) : SceneWords().Replace(scene.Replace("Scene", ""), " $1");

    /// <summary>The words in the game's language.</summary>
    private static string Words(string korean, string english) => Util.GetInstance.IsKorean ? korean : english;

    private static void Send(string objectName, string method)
    {
        if (GameObject.Find(objectName) is { } target)
        {
            target.SendMessage(method, "");
        }
        else
        {
            Debug.LogWarning("Desktop host: no object " + objectName + " to send " + method + " to");
        }
    }

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex SceneWords();
}
