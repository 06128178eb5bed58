using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

public sealed partial class InfinityDrawManager
{
    private const float TITLE_RISE = 2.5f;
    private const float TITLE_GROW = 0.05f;
    private const float TITLE_STEP = 0.35f;
    private const float AVATAR_PULSE_SCALE = 1.1f;
    private const float AVATAR_PULSE_STEP = 0.3f;

    private Coroutine? _loadProfile;
    private (Vector3 position, Vector3 scale, Vector3 angles)? _profileRest;

    /// <summary>The title bobs up and grows a little, then back, forever.</summary>
    public IEnumerator CMainTitleAction()
    {
        while (mainTitleTransform is { } title)
        {
            title.TweenLocalMoveY(title.localPosition.Y + TITLE_RISE, TITLE_STEP);
            title.TweenScale(title.localScale + new Vector3(TITLE_GROW, TITLE_GROW, 0f), TITLE_STEP);
            yield return new WaitForSeconds(TITLE_STEP);
            title.TweenLocalMoveY(title.localPosition.Y - TITLE_RISE, TITLE_STEP);
            title.TweenScale(title.localScale - new Vector3(TITLE_GROW, TITLE_GROW, 0f), TITLE_STEP);
            yield return new WaitForSeconds(TITLE_STEP);
        }
    }

    /// <summary>The profile button pulses, forever.</summary>
    public IEnumerator CAvatarBtnAction()
    {
        while (avatarBtnTransform is { } button)
        {
            button.TweenScale(AVATAR_PULSE_SCALE, AVATAR_PULSE_STEP);
            yield return new WaitForSeconds(AVATAR_PULSE_STEP);
            button.TweenScale(1f, AVATAR_PULSE_STEP);
            yield return new WaitForSeconds(AVATAR_PULSE_STEP);
        }
    }

    /// <summary>At the frame's end: a saved profile painting replaces the default picture and starts hopping, and fills the small copy.</summary>
    public IEnumerator CLoadProfile()
    {
        yield return new WaitForEndOfFrame();
        if (SavedPicture.FromBase64(Settings.GetString(ProfilePicture.KEY)) is not { } picture)
        {
            yield break;
        }
        profileImg?.gameObject.SetActive(false);
        StartCoroutine(CLoadProfileImage());
        if (profilesmallImg is not null)
        {
            profilesmallImg.texture = picture;
        }
    }

    /// <summary>Draws the saved painting into the profile painter a frame after clearing it, then lets it hop.</summary>
    public IEnumerator CLoadProfileImage()
    {
        if (profilePainterCanvas is not { } painter)
        {
            yield break;
        }
        painter.ClearCanvas();
        yield return new WaitForEndOfFrame();
        painter.LoadImage(ProfilePicture.KEY);
        StopProfileHops();
        _profileRest = (painter.transform.localPosition, painter.transform.localScale, painter.transform.localEulerAngles);
        profileWaitActionCoroutine = StartCoroutine(CWaitAction(painter.transform));
    }

    /// <summary>A picture's idle hops: a squash, one or two jumps aside and back with a tilt, a wobble back, a rest; forever.</summary>
    public IEnumerator CWaitAction(Transform t)
    {
        while (t.IsAlive())
        {
            var a = Random.Range(0.45f, 0.85f);
            var jumps = a > 0.7f ? 2 : 1;
            var dx = Random.Range(-120, 120);
            var rot = Random.Range(0, 4);
            if (dx > 0)
            {
                rot = -rot;
            }
            var jh = Random.Range(40, 120);
            var (squash, st) = jh > 70 ? (-20f, 0.5f) : (-10f, 0.35f);
            t.PunchScale(new Vector3(0f, squash, 0f), st, 1, 1f);
            yield return new WaitForSeconds(st / 2f);
            ScreenTools.PlaySound("JumpSnd" + Random.Range(0, 2));
            t.TweenLocalJump(t.localPosition + new Vector3(dx, 0f, 0f), jh, jumps, a).SetLoops(2, LoopType.Yoyo);
            t.PunchRotation(new Vector3(0f, 0f, rot), a);
            yield return new WaitForSeconds(a);
            t.PunchRotation(new Vector3(0f, 0f, -rot), a);
            t.PunchScale(new Vector3(0f, squash / 2f, 0f), st / 2f, 1, 1f);
            yield return new WaitForSeconds(a + Random.Range(0f, 0.4f));
        }
    }

    /// <summary>
    /// The profile picture stops hopping and stands at its rest again: a hop cut short would otherwise leave it where it
    /// was, and the next hops would start from there, walking it away over the visits.
    /// </summary>
    private void StopProfileHops()
    {
        StopCoroutine(profileWaitActionCoroutine);
        profileWaitActionCoroutine = null;
        if (profilePainterCanvas is { } painter && _profileRest is { } rest)
        {
            Tweens.Kill(painter.transform);
            (painter.transform.localPosition, painter.transform.localScale, painter.transform.localEulerAngles) = rest;
        }
    }
}
