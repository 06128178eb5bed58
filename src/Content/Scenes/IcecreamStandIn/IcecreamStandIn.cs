using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The stand-in shop's controller: starts like a game scene, fills the exit popup's labels and answers its buttons.</summary>
public sealed class IcecreamStandIn : Component
{
    private const float FADE_SECONDS = 0.5f;

    /// <summary>The exit popup.</summary>
    public Popup? exitPopup;

    /// <summary>The popup's title label.</summary>
    public Text? titleLabel;

    /// <summary>The yes button's label.</summary>
    public Text? yesLabel;

    /// <summary>The no button's label.</summary>
    public Text? noLabel;

    /// <summary>Opens the exit popup, unless a popup is open already.</summary>
    public void OpenExitPopup()
    {
        if (!Util.GetInstance.IsPopup)
        {
            exitPopup?.Open();
        }
    }

    /// <summary>Yes: closes the popup and goes home, which for the stand-in is this scene again.</summary>
    public void GoHome()
    {
        exitPopup?.Close();
        Util.GetInstance.FadeOut(FADE_SECONDS, () => SceneManager.LoadScene(IcecreamStandInScene.NAME));
    }

    /// <summary>No: closes the popup.</summary>
    public void StayHere() => exitPopup?.Close();

    /// <inheritdoc />
    protected override void Start()
    {
        Application.vSyncCount = 1;
        Application.targetFrameRate = 60;
        Input.multiTouchEnabled = false;
        var bridge = AndroidManager.GetInstance;
        bridge.CallFunction(AndroidManager.MAIN_COMPLETE);
        bridge.CallFunction(AndroidManager.SET_BANNER_VISIBLE, "true");
        var util = Util.GetInstance;
        SetLabel(titleLabel, Strings.Popup.ExitTitle[util.language]);
        SetLabel(yesLabel, Strings.Popup.Yes[util.language]);
        SetLabel(noLabel, Strings.Popup.No[util.language]);
        util.FadeIn(FADE_SECONDS);
    }

    private static void SetLabel(Text? label, string words)
    {
        if (label is not null)
        {
            label.text = words;
        }
    }
}
