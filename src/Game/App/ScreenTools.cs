using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The small screen chores every game shares: the home's first frame, a sprite's fade, a named sound, one child of a holder shown, a panel lifted over the banner, buttons shuffled.</summary>
public static class ScreenTools
{
    /// <summary>The share of the banner's height a panel is lifted by.</summary>
    public const float BANNER_LIFT = 0.75f;

    /// <summary>A game's first frame at home: single touch, 60 frames a second, the host told the game is up and its banner shown; the host.</summary>
    public static AndroidManager OpenGameHome()
    {
        Input.multiTouchEnabled = false;
        Application.vSyncCount = 1;
        Application.targetFrameRate = 60;
        var host = AndroidManager.GetInstance;
        host.CallFunction(AndroidManager.MAIN_COMPLETE);
        host.CallFunction(AndroidManager.SET_BANNER_VISIBLE, "true");
        return host;
    }

    /// <summary>Fades a sprite's alpha to the value over the seconds; the sprite is the tween's target.</summary>
    public static Tween FadeSprite(SpriteRenderer sprite, float alpha, float seconds) =>
        Tweens.To(() => sprite.color.a, a => sprite.color = sprite.color.WithAlpha(a), alpha, seconds).SetTarget(sprite);

    /// <summary>Plays a sound of the scene's bank; no bank, no sound.</summary>
    public static void PlaySound(string name) => SoundGameManager.GetInstance?.PlaySound(name);

    /// <summary>Shows one of the holder's first children (a pair unless told) and hides the rest of them; later children and a holder with too few are left alone.</summary>
    public static void ShowOneOf(Transform? holder, int shown, int among = 2)
    {
        if (holder is null || holder.childCount < among)
        {
            return;
        }
        for (var i = 0; i < among; i++)
        {
            holder.GetChild(i).gameObject.SetActive(i == shown);
        }
    }

    /// <summary>Lifts a panel by a share of the banner's height.</summary>
    public static void LiftForBanner(Transform panel, int bannerHeight, float share = BANNER_LIFT) =>
        panel.localPosition += new Vector3(0f, share * bannerHeight, 0f);

    /// <summary>Shuffles the buttons, lays them under the holder in the new order and shows only the first ones.</summary>
    public static void ShuffleUnder(Transform holder, List<GameObject> buttons, int shown)
    {
        Util.GetInstance.Shuffle(buttons);
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].transform.SetParent(holder, worldPositionStays: false);
            buttons[i].transform.SetAsLastSibling();
            buttons[i].SetActive(i < shown);
        }
    }
}
