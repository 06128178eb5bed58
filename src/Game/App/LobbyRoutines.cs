using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// What the drawing games' homes share: the level check and the stored defaults, the experience bar, the language and
/// sound switches, the home's texts and the sky's slowly changing colours.
/// </summary>
public static class LobbyRoutines
{
    /// <summary>The settings key of the level.</summary>
    public const string USER_LEVEL_KEY = "UserLevel";

    /// <summary>The settings key of the experience.</summary>
    public const string USER_EXP_KEY = "UserExp";

    /// <summary>Experience that turns into one level at the next start.</summary>
    public const float FULL_EXP = 100f;

    /// <summary>How far the experience bar moves per point.</summary>
    public const float EXP_BAR_PER_POINT = 3.1f;

    private const float SKY_STEP_TIME = 1.5f;

    /// <summary>The sky's colours; the last one is never reached.</summary>
    public static Color[] SkyColours() =>
    [
        Color.FromBytes(198, 255, 255), Color.FromBytes(198, 255, 206), Color.FromBytes(255, 203, 198), Color.FromBytes(255, 198, 248),
        Color.FromBytes(206, 198, 255), Color.FromBytes(198, 215, 255), Color.FromBytes(110, 153, 255),
    ];

    /// <summary>The name stored when none is, in the current language.</summary>
    public static string DefaultUserName() => Strings.MainLobby.AvatarProfileMakeName[Util.GetInstance.language];

    /// <summary>
    /// A full experience turns into one level (what is above a hundred is lost), the missing level, experience and name
    /// are stored, the level is shown and the bar moved right by the experience.
    /// </summary>
    public static void InitializedPlayerPref(Text? levelLabel, Transform? expBar)
    {
        if (Settings.HasKey(USER_EXP_KEY) && Settings.GetFloat(USER_EXP_KEY) >= FULL_EXP)
        {
            Settings.SetFloat(USER_EXP_KEY, 0f);
            Settings.SetInt(USER_LEVEL_KEY, Settings.GetInt(USER_LEVEL_KEY, 1) + 1);
        }
        if (!Settings.HasKey(USER_LEVEL_KEY))
        {
            Settings.SetInt(USER_LEVEL_KEY, 1);
        }
        Labels.Set(levelLabel, Settings.GetInt(USER_LEVEL_KEY, 1).ToString());
        if (!Settings.HasKey(USER_EXP_KEY))
        {
            Settings.SetFloat(USER_EXP_KEY, 0f);
        }
        if (expBar is not null)
        {
            expBar.localPosition += new Vector3(Settings.GetFloat(USER_EXP_KEY) * EXP_BAR_PER_POINT, 0f, 0f);
        }
        if (!Settings.HasKey(AccountRoutines.USER_NAME_KEY))
        {
            Settings.SetString(AccountRoutines.USER_NAME_KEY, DefaultUserName());
        }
    }

    /// <summary>The player typed a new name: trimmed, it is stored and sent to the rows; an empty one keeps the old name. The stored name is then shown in the field and the label.</summary>
    public static void AvatarNameChanged(Text typedLabel, AccountRoutines? account, InputField? field, Text? nameLabel)
    {
        var typed = typedLabel.text.Trim();
        if (typed.Length > 0)
        {
            typedLabel.text = typed;
            if (account is not null)
            {
                account.AvatarNameChanged(typedLabel);
            }
            else
            {
                Settings.SetString(AccountRoutines.USER_NAME_KEY, typed);
            }
        }
        ShowUserName(field, nameLabel);
    }

    /// <summary>The stored name in the name field and the name label.</summary>
    public static void ShowUserName(InputField? field, Text? nameLabel)
    {
        var name = Settings.GetString(AccountRoutines.USER_NAME_KEY);
        field?.SetTextWithoutNotify(name);
        Labels.Set(nameLabel, name);
    }

    /// <summary>The language switch shows its Korean face in Korean; the stored sound choice is applied.</summary>
    public static void ApplySwitches(Transform? languageSwitch, Action soundOn, Action soundOff)
    {
        ScreenTools.ShowOneOf(languageSwitch, Util.GetInstance.IsKorean ? 0 : 1);
        if (Util.GetInstance.IsSoundOn)
        {
            soundOn();
        }
        else
        {
            soundOff();
        }
    }

    /// <summary>Sound on or off: stored, every sound's volume set, the switch's face shown.</summary>
    public static void SetSound(bool isOn, Transform? soundSwitch)
    {
        Settings.SetString(Util.SOUND_KEY, isOn ? Util.SOUND_ON : "Off");
        Util.GetInstance.IsSoundOn = isOn;
        AudioListener.volume = isOn ? 1f : 0f;
        ScreenTools.ShowOneOf(soundSwitch, isOn ? 0 : 1);
    }

    /// <summary>The profile, more-apps and rank popup texts and the balloon's opening words, in the current language.</summary>
    public static void ShowTexts(Text[] avatar, Text[] moreApp, Text[] rank, Text? balloon, IReadOnlyList<string> rankHeader, IReadOnlyList<string> myRankHeader)
    {
        var language = Util.GetInstance.language;
        Labels.SetAll(avatar, Strings.MainLobby.AvatarProfileTitleTxt[language], Strings.MainLobby.AvatarProfileName[language], Strings.MainLobby.AvatarProfileLevel[language]);
        Labels.SetAll(moreApp, Strings.Popup.MoreAppTitle[language], Strings.Popup.Yes[language], Strings.Popup.No[language]);
        Labels.SetAll(rank, Strings.Popup.RankTitle[language], rankHeader[language], myRankHeader[language]);
        Labels.Set(balloon, Strings.Popup.RankSpeechBalloon[language]);
    }

    /// <summary>Colours the main camera's background towards each colour but the last in turn, forever.</summary>
    public static IEnumerator CChangeColorBack(Color[] spectrum)
    {
        var k = 0;
        while (spectrum.Length > 1)
        {
            if (Camera.main is { } camera)
            {
                Tweens.To(() => camera.backgroundColor, c => camera.backgroundColor = c, spectrum[k], SKY_STEP_TIME).SetEase(Ease.Flash).SetTarget(camera);
            }
            yield return new WaitForSeconds(SKY_STEP_TIME);
            k = k + 1 == spectrum.Length - 1 ? 0 : k + 1;
        }
    }
}
