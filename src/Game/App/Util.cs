using System.Reflection;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The app-wide services object: language and sound switches, shared touch flags, touch conversion, fades of the black screen and a small toolbox.</summary>
public sealed class Util : Component
{
    /// <summary>The design screen's width.</summary>
    public const float SCREEN_WIDTH = 720f;

    /// <summary>The design screen's height.</summary>
    public const float SCREEN_HEIGHT = 1280f;

    /// <summary>The settings key of the language name.</summary>
    public const string LANGUAGE_KEY = "isKorean";

    /// <summary>The settings key of the sound switch ("On" or "Off").</summary>
    public const string SOUND_KEY = "isSound";

    /// <summary>The one language name that means Korean.</summary>
    public const string KOREAN = "Korean";

    /// <summary>The stored value of a sound switch that is on.</summary>
    public const string SOUND_ON = "On";

    /// <summary>The asset path of the banner background template.</summary>
    public const string BANNER_BG_PATH = "Prefabs/Game/EtcObject/BannerBg";

    /// <summary>The asset path of the black fade image's template.</summary>
    public static readonly string blindPath = Constants.AssetPath(Constants.EFolderRootType.Prefabs, Constants.EFolderLeafType.Common, "Blind");

    private const string FALLBACK_LANGUAGE = "English";
    private const float TOUCH_DEPTH = 100f;

    [ThreadStatic]
    private static Util? _instance;

    private Camera? _mainCamera;
    private Image? _blackImage;
    private bool _switchesLoaded;

    /// <summary>The index of a language in every text pair.</summary>
    public enum ELanguage
    {
        Korean = 0,
        English = 1,
    }

    /// <summary>The scene's UI panel (set in the scene); read through <see cref="UITransformPanel"/>.</summary>
    public GameObject? uiTransformPanel;

    /// <summary>The parent of the black fade image; set in the scene or by <see cref="SetFadeParent"/>.</summary>
    public GameObject? fadeObjParent;

    /// <summary>Set when a circle zoom transition starts.</summary>
    public bool isCircleZoomInOutStart;

    /// <summary>Back-key registrations, in order of registration.</summary>
    public readonly List<BackKeyConfiguration> backKeys = [];

    /// <summary>The current services object: the remembered one, else the scene's, else a new one that lives for the rest of the app.</summary>
    public static Util GetInstance
    {
        get
        {
            if (!IsOfLoadedScene(_instance))
            {
                _instance = FindObjectOfType<Util>() ?? Create();
            }
            _instance!.LoadSwitches();
            return _instance;
        }
    }

    /// <summary>The scene's UI panel.</summary>
    public GameObject? UITransformPanel => uiTransformPanel;

    /// <summary>The panel in whose local space game touches are measured; set in the scene.</summary>
    public GameObject? GameTransformPanel { get; set; }

    /// <summary>True while a popup is open; games ignore touches meanwhile.</summary>
    public bool IsPopup { get; set; }

    /// <summary>The app-wide touch lock games set while something must not be interrupted.</summary>
    public bool IsNotTouched { get; set; }

    /// <summary>True while a fade of the black image runs.</summary>
    public bool isFading { get; set; }

    /// <summary>The app-wide sound switch; writing it does not store it.</summary>
    public bool IsSoundOn { get; set; }

    /// <summary>True when the language is Korean; <see cref="language"/> follows.</summary>
    public bool IsKorean { get; set; }

    /// <summary>The index into every text pair: 0 Korean, 1 English; <see cref="IsKorean"/> follows.</summary>
    public int language
    {
        get => IsKorean ? (int)ELanguage.Korean : (int)ELanguage.English;
        set => IsKorean = value == (int)ELanguage.Korean;
    }

    /// <summary>The camera touches are converted through: the cached one, else the main camera, else the first camera of the scene.</summary>
    public Camera? mainCamera
    {
        get
        {
            if (!_mainCamera.IsAlive())
            {
                _mainCamera = Camera.main ?? FindObjectOfType<Camera>();
            }
            return _mainCamera;
        }
        set => _mainCamera = value;
    }

    /// <summary>The full-screen black image of the fades, made under <see cref="fadeObjParent"/> on first use; null when it cannot be made.</summary>
    public Image? blackImage
    {
        get
        {
            if (!_blackImage.IsAlive())
            {
                _blackImage = MakeBlackImage();
            }
            return _blackImage;
        }
    }

    /// <summary>The banner background template loaded by <see cref="Init"/>.</summary>
    public GameObject? bannerBgTemplate { get; private set; }

    /// <summary>Loads the banner background template.</summary>
    public void Init()
    {
        if (!GameEngine.Current.assets.Contains(BANNER_BG_PATH))
        {
            Debug.LogWarning("No banner background registered at " + BANNER_BG_PATH);
            return;
        }
        bannerBgTemplate = Resources.Load<GameObject>(BANNER_BG_PATH);
    }

    /// <summary>Stores the language name and switches to it; only "Korean" means Korean.</summary>
    public void SetLanguage(string changeLang)
    {
        Settings.SetString(LANGUAGE_KEY, changeLang);
        IsKorean = changeLang == KOREAN;
    }

    /// <summary>The scene's UI panel.</summary>
    public GameObject? GetUITransform() => UITransformPanel;

    /// <summary>The pointer in world space through <see cref="mainCamera"/>.</summary>
    public Vector2 GetTouchPosition() => GetTouchPosition(mainCamera);

    /// <summary>The pointer in world space through the given camera.</summary>
    public Vector2 GetTouchPosition(Camera? camera)
    {
        var screen = Input.mousePosition;
        var world = ScreenToWorld(camera, new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The pointer (at depth 100) in world space through <see cref="mainCamera"/>, then in the local space of the parent.</summary>
    public Vector3 GetTouchLocalPosition(Transform parent)
    {
        var screen = Input.mousePosition;
        return parent.InverseTransformPoint(ScreenToWorld(mainCamera, new Vector3(screen.X, screen.Y, TOUCH_DEPTH)));
    }

    /// <summary>The design screen size, 720 × 1280.</summary>
    public Vector2 GetDesignSize() => new(SCREEN_WIDTH, SCREEN_HEIGHT);

    /// <summary>The design screen size with z 0.</summary>
    public Vector3 GetDesignSize_Vector3() => new(SCREEN_WIDTH, SCREEN_HEIGHT, 0f);

    /// <summary>How much wider than 9:16 the screen is, as an x scale: (1280 × width ÷ height ÷ 720, 1, 1).</summary>
    public Vector3 GetScreenScale() => new(SCREEN_HEIGHT * Screen.width / Screen.height / SCREEN_WIDTH, 1f, 1f);

    /// <summary>Fades the black image in over the screen, then calls the action.</summary>
    public void FadeOut(float fadeTime = 1f, Action? action = null) => Fade(0f, 1f, fadeTime, action);

    /// <summary>Fades the black image away, then calls the action.</summary>
    public void FadeIn(float fadeTime = 1f, Action? action = null) => Fade(1f, 0f, fadeTime, action);

    /// <summary>Fades to black, waits, fades back; darkAction runs when the screen is black, endAction when it is clear again.</summary>
    public void FadeOutIn(float fadeTime = 1f, float waitTime = 0f, Action? darkAction = null, Action? endAction = null)
    {
        Tweens.Sequence()
            .AppendCallback(() => FadeOut(fadeTime))
            .AppendInterval(fadeTime + waitTime)
            .AppendCallback(() => FadeIn(fadeTime));
        ExtensionsUtility.Invoke(darkAction, fadeTime);
        ExtensionsUtility.Invoke(endAction, 2f * fadeTime + waitTime);
    }

    /// <summary>Makes the screen clear (true) or black (false) at once, keeping the image's colour.</summary>
    public void SetBlindWhite(bool isWhite)
    {
        if (blackImage is { } image)
        {
            image.color = image.color.WithAlpha(isWhite ? 0f : 1f);
        }
    }

    /// <summary>The black fade image.</summary>
    public Image? GetBlackImg() => blackImage;

    /// <summary>Sets the parent of the black fade image.</summary>
    public void SetFadeParent(GameObject parent) => fadeObjParent = parent;

    /// <summary>Registers a back-key action for an object.</summary>
    public void AddBackKeyFunction(GameObject origin, Action function) => backKeys.Add(new BackKeyConfiguration(origin, function));

    /// <summary>Removes every back-key registration of the object.</summary>
    public void RemoveBackKey(GameObject origin)
    {
        for (var i = backKeys.Count - 1; i >= 0; i--)
        {
            if (backKeys[i].origin == origin)
            {
                backKeys.RemoveAt(i);
            }
        }
    }

    /// <summary>True if the rectangle holds the point (minimum edges inclusive, maximum edges exclusive).</summary>
    public bool IsInside(Vector2 pos, Rect rect) => rect.Contains(pos);

    /// <summary>True if the UI rectangle, taken at its world position with its size, holds the point.</summary>
    public bool IsInside(Vector2 pos, RectTransform rect)
    {
        var p = rect.position;
        var s = rect.rect.size;
        return IsInside(pos, new Vector2(p.X - s.X / 2f, p.Y + s.Y / 2f), new Vector2(p.X + s.X / 2f, p.Y - s.Y / 2f));
    }

    /// <summary>True if the box from its left-top to its right-bottom corner holds the point (a polygon test, so the bottom edge counts and the top does not).</summary>
    public bool IsInside(Vector2 pos, Vector2 leftTop, Vector2 rightBottom) =>
        IsInside(pos, [leftTop, new Vector2(rightBottom.X, leftTop.Y), rightBottom, new Vector2(leftTop.X, rightBottom.Y)]);

    /// <summary>True if the polygon holds the point by the even-odd crossing rule; fewer than three points hold nothing.</summary>
    public bool IsInside(Vector2 pos, IReadOnlyList<Vector2> polygon)
    {
        // Two points would be one edge counted from both ends, where rounding can leave one crossing.
        if (polygon.Count < 3)
        {
            return false;
        }
        var count = 0;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            if ((pos.Y < a.Y) != (pos.Y < b.Y) && pos.X < (b.X - a.X) * (pos.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                count++;
            }
        }
        return count % 2 == 1;
    }

    /// <summary>A copy of the texture, pixel for pixel; the copy is always applied.</summary>
    public Texture2D GetClone(Texture t, bool applyImmediately = true)
    {
        var clone = new Texture2D(t.width, t.height) { name = t.name };
        CopyTexture(t, new RectInt(0, 0, t.width, t.height), clone);
        return clone;
    }

    /// <summary>Copies a region of the source (rows from the top) to the destination's top-left corner, clipped to both, and applies it.</summary>
    public void CopyTexture(Texture source, RectInt sourceRect, Texture2D destination)
    {
        var x0 = Math.Max(sourceRect.x, 0);
        var y0 = Math.Max(sourceRect.y, 0);
        var width = Math.Min(Math.Min(sourceRect.x + sourceRect.width, source.width) - x0, destination.width);
        var height = Math.Min(Math.Min(sourceRect.y + sourceRect.height, source.height) - y0, destination.height);
        for (var row = 0; row < height; row++)
        {
            Array.Copy(source.pixels, ((y0 + row) * source.width + x0) * 4, destination.pixels, row * destination.width * 4, Math.Max(width, 0) * 4);
        }
        destination.Apply();
    }

    /// <summary>A sprite over the whole texture, pivot at its centre, one pixel per unit.</summary>
    public Sprite ToSprite(Texture2D t) => Sprite.Create(t, Constants.SPRITE_PIXELS_PER_UNIT, 0.5f, 0.5f);

    /// <summary>A new texture of the size, box-filtered from the source (even at the same size, a slight blur).</summary>
    public Texture2D ResizeTexture(Texture source, Vector2 size) => BoxFilter.Resize(source, (int)size.X, (int)size.Y);

    /// <summary>The picture in a PNG or JPEG file as a new texture; null and an error line when it cannot be read.</summary>
    public Texture2D? GetTexture(string path)
    {
        try
        {
            return ImageCodec.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("GetTexture could not read " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The file name with extension before the first ".png" of the url; "" without one or without a "/" before it.</summary>
    public string GetImgName(string url)
    {
        var png = url.IndexOf(".png", StringComparison.Ordinal);
        var slash = png < 0 ? -1 : url.LastIndexOf('/', Math.Max(png - 1, 0));
        return slash < 0 || slash >= png ? "" : url[(slash + 1)..(png + 4)];
    }

    /// <summary>Sets the alpha of the object's UI image, else of its sprite, keeping the colour.</summary>
    public void SetAlpha(GameObject obj, float alpha)
    {
        if (obj.GetComponent<Image>() is { } image)
        {
            image.color = image.color.WithAlpha(alpha);
        }
        else if (obj.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.color = sprite.color.WithAlpha(alpha);
        }
    }

    /// <summary>Adds a component of the same type to the destination and copies every public field into it.</summary>
    public T CopyComponent<T>(T component, GameObject destination) where T : Component
    {
        var type = component.GetType();
        var copy = destination.AddComponent(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            field.SetValue(copy, field.GetValue(component));
        }
        return (T)copy;
    }

    /// <summary>Shuffles the list in place, Fisher-Yates from the front, with the engine's random generator.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var index = 0; index < list.Count - 1; index++)
        {
            var r = Pellowick.Engine.Random.Range(index, list.Count);
            (list[index], list[r]) = (list[r], list[index]);
        }
    }

    /// <summary>Shuffles the queue's order.</summary>
    public void Shuffle<T>(Queue<T> queue)
    {
        var items = queue.ToList();
        queue.Clear();
        Shuffle(items);
        foreach (var item in items)
        {
            queue.Enqueue(item);
        }
    }

    /// <summary>Reverses the list in place.</summary>
    public void Reverse<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count / 2; i++)
        {
            var j = list.Count - 1 - i;
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Stops scaled game time.</summary>
    public void PauseAll() => Time.timeScale = 0f;

    /// <summary>Lets scaled game time run again.</summary>
    public void ResumeAll() => Time.timeScale = 1f;

    /// <summary>Whether another app is installed: the game sees no other apps, so never.</summary>
    public bool GetIsInstall(string package) => false;

    /// <inheritdoc />
    protected override void Awake()
    {
        // The newest Util wins: a scene's own one carries that scene's panels.
        _instance = this;
        LoadSwitches();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_instance != this || !Input.GetKeyUp(KeyCode.Escape))
        {
            return;
        }
        for (var i = backKeys.Count - 1; i >= 0; i--)
        {
            if (backKeys[i].origin.IsAlive())
            {
                backKeys[i].action();
                return;
            }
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

    private static bool IsOfLoadedScene(Util? util) =>
        util.IsAlive() && util.gameObject.scene == GameEngine.Current.scenes.activeScene;

    private static Util Create()
    {
        var go = new GameObject("Util");
        var util = go.AddComponent<Util>();
        util.Init();
        DontDestroyOnLoad(go);
        return util;
    }

    /// <summary>Reads the language and sound switches once, writing their defaults when missing.</summary>
    private void LoadSwitches()
    {
        if (_switchesLoaded)
        {
            return;
        }
        _switchesLoaded = true;
        var lang = Settings.GetString(LANGUAGE_KEY);
        if (string.IsNullOrEmpty(lang))
        {
            lang = SystemLanguage();
            Settings.SetString(LANGUAGE_KEY, lang);
        }
        IsKorean = lang == KOREAN;
        var sound = Settings.GetString(SOUND_KEY);
        if (string.IsNullOrEmpty(sound))
        {
            Settings.SetString(SOUND_KEY, SOUND_ON);
            sound = SOUND_ON;
        }
        IsSoundOn = sound == SOUND_ON;
    }

    private static string SystemLanguage()
    {
        if (GameEngine.Current.services.device is { } device)
        {
            return device.systemLanguage;
        }
        Debug.LogWarning("No device services installed; the language defaults to " + FALLBACK_LANGUAGE);
        return FALLBACK_LANGUAGE;
    }

    private static Vector3 ScreenToWorld(Camera? camera, Vector3 screen)
    {
        if (camera.IsAlive())
        {
            return camera.ScreenToWorldPoint(screen);
        }
        Debug.LogWarning("No camera to convert the touch through; design coordinates are used");
        return new Vector3(ScreenFit.current.ScreenToDesign(new Vector2(screen.X, screen.Y)), screen.Z);
    }

    private Image? MakeBlackImage()
    {
        if (!fadeObjParent.IsAlive())
        {
            Debug.LogError("FadeObjparent가 설정되지않았습니다.");
            return null;
        }
        if (Resources.Load<GameObject>(blindPath) is not { } template)
        {
            return null;
        }
        fadeObjParent.transform.localPosition = Vector3.Zero;
        var copy = Instantiate(template, fadeObjParent.transform);
        copy.transform.localPosition = new Vector3(SCREEN_WIDTH / 2f, SCREEN_HEIGHT / 2f, 0f);
        if (copy.GetComponentInChildren<Image>(includeInactive: true) is not { } image)
        {
            Debug.LogError("The fade template has no image: " + blindPath);
            return null;
        }
        image.raycastTarget = false;
        image.color = Color.black;
        return image;
    }

    /// <summary>Tweens the black image's alpha from one value to another; without the image the action still runs, so the game goes on.</summary>
    private void Fade(float from, float to, float fadeTime, Action? action)
    {
        isFading = true;
        if (blackImage is not { } image)
        {
            isFading = false;
            action?.Invoke();
            return;
        }
        Tweens.Kill(image);
        image.color = Color.black.WithAlpha(from);
        Tweens.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), to, fadeTime)
            .SetTarget(image)
            .OnComplete(() =>
            {
                isFading = false;
                action?.Invoke();
            });
    }

    /// <summary>A back-key registration: the object that registered and its action.</summary>
    public readonly record struct BackKeyConfiguration(GameObject origin, Action action);
}
