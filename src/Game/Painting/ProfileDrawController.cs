using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The profile-picture drawing screen: it shows the saved picture when it opens and, on completion, saves it, sends it
/// to the backend and returns to its caller.
/// </summary>
public sealed class ProfileDrawController : PictureDrawScreen
{
    /// <summary>The caller returned to after completion.</summary>
    public DefenceGameManager? defenceGameManager;

    /// <summary>The drawing book's lobby, returned to after completion instead.</summary>
    public InfinityDrawManager? infinityDrawManager;

    /// <summary>Waits for the painter to be set up this frame, then shows the saved picture.</summary>
    public IEnumerator CLoadImage()
    {
        yield return new WaitForEndOfFrame();
        LoadImage();
    }

    /// <inheritdoc />
    protected override void AfterSaved()
    {
        defenceGameManager?.HomeComeback(false);
        infinityDrawManager?.HomeComeback();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(CLoadImage());
        ScreenTools.PlaySound(DrawingScreenTools.DRAW_BACKGROUND_SND);
    }
}
