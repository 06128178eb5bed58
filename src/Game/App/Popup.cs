using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A modal popup panel: opens with a short scale animation over a dimming layer, lifted above the banner, and optionally pauses the game.</summary>
public sealed class Popup : Component
{
    /// <summary>The name of the dimming layer object.</summary>
    public const string BACKGROUND_NAME = "PopupBackground";

    private const float OPEN_SCALE = 0.9f;
    private const float SCALE_SECONDS = 0.15f;
    private const float LAYER_FADE_IN_SECONDS = 0.4f;
    private const float LAYER_FADE_OUT_SECONDS = 0.2f;
    private const string DEFAULT_CANVAS = "Canvas";

    private GameObject? _background;

    /// <summary>The colour of the dimming layer.</summary>
    public Color backgroundColor = new(10f / 255f, 10f / 255f, 10f / 255f, 0.6f);

    /// <summary>False: closing destroys the popup. True: the popup stays for reuse.</summary>
    public bool isDestroy;

    /// <summary>Whether the dimming layer goes to <see cref="popupBlackLayerPosition"/> instead of the design centre.</summary>
    public bool isBlackLayerPositionChanged;

    /// <summary>The dimming layer's local position when <see cref="isBlackLayerPositionChanged"/> is set.</summary>
    public Vector2 popupBlackLayerPosition;

    /// <summary>The name of the canvas object that hosts the dimming layer; empty means "Canvas".</summary>
    public string canvasName = "";

    /// <summary>Pause the game (time scale 0) while open.</summary>
    public bool isTimeScalePause;

    /// <summary>True: do not lift the popup above the banner.</summary>
    public bool isNotBannerAdded;

    /// <summary>Raised at the start of every <see cref="Open"/>.</summary>
    public UiEvent eventCall { get; } = new();

    /// <summary>The dimming layer while the popup is open, else null.</summary>
    public GameObject? background => _background;

    /// <summary>Shows the popup: flag, scale animation, banner lift and dimming layer.</summary>
    public void Open()
    {
        if (isDestroyed)
        {
            // Opening it would raise the flag and dim the screen with nothing to close them.
            Debug.LogWarning("Popup " + name + " was destroyed when it closed and cannot open again");
            return;
        }
        gameObject.SetActive(true);
        eventCall.Invoke();
        Util.GetInstance.IsPopup = true;
        StopScaling();
        transform.TweenScale(OPEN_SCALE, SCALE_SECONDS).SetEase(Ease.Flash).OnComplete(PauseIfAsked);
        ShiftForBanner(up: true);
        AddBackground();
    }

    /// <summary>Closes with the shrinking animation; the flag drops 0.15 s later.</summary>
    public void Close()
    {
        StopScaling();
        ResumeIfPaused();
        Debug.Log("Popup closed");
        transform.TweenScale(0f, SCALE_SECONDS).SetEase(Ease.Flash);
        if (GetComponent<Animator>() is { } animator && animator.GetCurrentAnimatorStateInfo().IsName("Open"))
        {
            animator.Play("Close");
        }
        RemoveBackground();
        // The routine runs on the Util, so it outlives a popup destroyed by it.
        Util.GetInstance.StartCoroutine(RunPopupDestroy());
    }

    /// <summary>Closes at once: no animation, the flag drops now and the popup is deactivated.</summary>
    public void Close2()
    {
        StopScaling();
        ResumeIfPaused();
        ShiftForBanner(up: false);
        RemoveBackground();
        DestroyPopupAndLayer();
        Util.GetInstance.IsPopup = false;
        gameObject.SetActive(false);
    }

    /// <summary>Makes the dimming layer behind the popup and fades it in.</summary>
    public void AddBackground()
    {
        var canvas = GameObject.Find(string.IsNullOrEmpty(canvasName) ? DEFAULT_CANVAS : canvasName);
        if (canvas is null || canvas.transform.childCount == 0)
        {
            Debug.LogWarning("Popup " + name + " has no canvas \"" + canvasName + "\" with a panel; it opens without its dimming layer");
            return;
        }
        var layer = new GameObject(BACKGROUND_NAME, typeof(RectTransform));
        var image = layer.AddComponent<Image>();
        image.sprite = Sprite.Create(SolidTexture(backgroundColor), Constants.SPRITE_PIXELS_PER_UNIT);
        image.color = Color.white.WithAlpha(0f);
        FadeAlpha(image, 1f, LAYER_FADE_IN_SECONDS);
        var rect = (RectTransform)layer.transform;
        var canvasRect = canvas.transform as RectTransform;
        rect.sizeDelta = (canvasRect?.rect.size ?? new Vector2(Util.SCREEN_WIDTH, Util.SCREEN_HEIGHT)) * 2f;
        rect.SetParent(canvas.transform.GetChild(0), worldPositionStays: false);
        var at = isBlackLayerPositionChanged ? popupBlackLayerPosition : new Vector2(Util.SCREEN_WIDTH / 2f, Util.SCREEN_HEIGHT / 2f);
        rect.localPosition = new Vector3(at, 0f);
        rect.SetSiblingIndex(transform.GetSiblingIndex());
        _background = layer;
    }

    /// <summary>Fades the dimming layer out.</summary>
    public void RemoveBackground()
    {
        if (!_background.IsAlive())
        {
            return;
        }
        if (_background.GetComponent<Image>() is { } image)
        {
            FadeAlpha(image, 0f, LAYER_FADE_OUT_SECONDS);
        }
        if (_background.GetComponent<SpriteRenderer>() is { } sprite)
        {
            Tweens.To(() => sprite.color.a, a => sprite.color = sprite.color.WithAlpha(a), 0f, LAYER_FADE_OUT_SECONDS).SetTarget(sprite);
        }
    }

    /// <summary>Ends an animated close: destroys what goes, waits 0.15 s, lowers a kept popup and drops the popup flag.</summary>
    public IEnumerator RunPopupDestroy()
    {
        DestroyPopupAndLayer();
        yield return new WaitForSeconds(SCALE_SECONDS);
        if (isDestroy)
        {
            ShiftForBanner(up: false);
        }
        Util.GetInstance.IsPopup = false;
    }

    /// <summary>Ends the scale animation under way: an unfinished opening would otherwise pause the game after a close resumed it.</summary>
    private void StopScaling() => Tweens.Kill(transform);

    private void PauseIfAsked()
    {
        if (isTimeScalePause)
        {
            Debug.Log("time scale pause");
            Time.timeScale = 0f;
        }
    }

    private void ResumeIfPaused()
    {
        if (isTimeScalePause)
        {
            Time.timeScale = 1f;
        }
    }

    private void ShiftForBanner(bool up)
    {
        if (isNotBannerAdded)
        {
            return;
        }
        ScreenTools.LiftForBanner(transform, AndroidManager.GetInstance.GetBannerRestHeight(), up ? ScreenTools.BANNER_LIFT : -ScreenTools.BANNER_LIFT);
    }

    private void DestroyPopupAndLayer()
    {
        if (!isDestroy)
        {
            Destroy(gameObject);
        }
        Destroy(_background);
        _background = null;
    }

    private static void FadeAlpha(Image image, float alpha, float seconds) =>
        Tweens.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), alpha, seconds).SetTarget(image);

    private static Texture2D SolidTexture(Color color)
    {
        var texture = new Texture2D(1, 1) { name = BACKGROUND_NAME };
        texture.SetPixel(0, 0, color);
        texture.Apply();
        return texture;
    }
}
