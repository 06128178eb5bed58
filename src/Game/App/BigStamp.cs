using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The big "great job" stamp of the drawing games: it comes down, lands with its sound, leaves its mark and flashes away.</summary>
public static class BigStamp
{
    /// <summary>The stamp's scale as it lands; it flashes away growing to <see cref="LIFTED_SCALE"/>.</summary>
    public const float LANDED_SCALE = 37f;

    /// <summary>The stamp's scale as it flashes away.</summary>
    public const float LIFTED_SCALE = 50f;

    /// <summary>One press of the stamp; the mark is left when it lands.</summary>
    public static IEnumerator CPress(SpriteRenderer? stamp, Action leaveMark)
    {
        if (stamp is not null)
        {
            ScreenTools.FadeSprite(stamp, 1f, 0.5f);
            stamp.transform.TweenScale(LANDED_SCALE, 0.5f).SetEase(Ease.InBack);
        }
        yield return new WaitForSeconds(0.4f);
        ScreenTools.PlaySound("StampSnd");
        yield return new WaitForSeconds(0.45f);
        leaveMark();
        if (stamp is not null)
        {
            stamp.transform.TweenScale(LIFTED_SCALE, 0.5f).SetEase(Ease.Flash);
            ScreenTools.FadeSprite(stamp, 0f, 0.5f);
        }
    }
}
