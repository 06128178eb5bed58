using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The small screen chores every game shares: a named sound, one of a pair of children, a panel lifted over the banner.</summary>
public static class ScreenTools
{
    /// <summary>The share of the banner's height a panel is lifted by.</summary>
    public const float BANNER_LIFT = 0.75f;

    /// <summary>Plays a sound of the scene's bank; no bank, no sound.</summary>
    public static void PlaySound(string name) => SoundGameManager.GetInstance?.PlaySound(name);

    /// <summary>Shows the first or the second child of a pair and hides the other; a holder without two children is left alone.</summary>
    public static void ShowOneOf(Transform? pair, int shown)
    {
        if (pair is not { childCount: >= 2 })
        {
            return;
        }
        pair.GetChild(0).gameObject.SetActive(shown == 0);
        pair.GetChild(1).gameObject.SetActive(shown == 1);
    }

    /// <summary>Lifts a panel by a share of the banner's height.</summary>
    public static void LiftForBanner(Transform panel, int bannerHeight, float share = BANNER_LIFT) =>
        panel.localPosition += new Vector3(0f, share * bannerHeight, 0f);
}
