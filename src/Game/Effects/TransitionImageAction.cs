using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A one-shot full-screen picture transition (fade, radial or horizontal wipe, zoom through a mask) that removes itself when done.</summary>
public sealed class TransitionImageAction : Component
{
    /// <summary>The default length of each animated phase, seconds.</summary>
    public const float DEFAULT_TIME = 1f;

    /// <summary>The drawing order of the layer shown outside the zoom mask.</summary>
    public const int MASK_SORTING_ORDER = 1000;

    /// <summary>Sprite copies of UI images, shown inside the mask, draw just under the outside layer.</summary>
    private const int INSIDE_COPY_SORTING_ORDER = MASK_SORTING_ORDER - 1;

    private const int PICTURE_SORTING_ORDER = 1;
    private const int FILL_ORIGIN_RIGHT = 1;

    private static readonly Vector2 _screenSize = new(Util.SCREEN_WIDTH, Util.SCREEN_HEIGHT);
    private static readonly string _notMaskingTag = Constants.ETag.NotMasking.ToString();

    private readonly CreateFactory _createFactory = new();
    private EType _type = EType.FadeIn;
    private string _imageName = "";
    private GameObject? _transitionObject;
    private Image? _image;
    private GameObject? _maskObj;
    private Transform? _parentTransform;

    /// <summary>The kinds of transition.</summary>
    public enum EType
    {
        FadeIn = 0,
        FadeOut = 1,
        FadeInOut = 2,
        Radial360In = 3,
        Radial360Out = 4,
        Radial360InOut = 5,
        HorizontalIn = 6,
        HorizontalOut = 7,
        HorizontalInOut = 8,
        ZoomIn = 9,
        ZoomOut = 10,
        ZoomInOut = 11,
        BingGleIn = 12,
        BingGleOut = 13,
        BingGleInOut = 14,
    }

    /// <summary>How the sprites under the component meet the zoom mask.</summary>
    public enum EMask
    {
        None = 0,
        VisibleInSide = 1,
    }

    /// <summary>The picture's name in Images/Common.</summary>
    public string ImageName
    {
        get => _imageName;
        set => _imageName = value ?? "";
    }

    /// <summary>The picture's local position.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The length of each animated phase, seconds.</summary>
    public float Time { get; set; } = DEFAULT_TIME;

    /// <summary>The hold between the in and out phases, seconds.</summary>
    public float WaitTime { get; set; }

    /// <summary>Whether the picture is tinted black.</summary>
    public bool ColorIsBlack { get; set; }

    /// <summary>Sets picture, kind, position, phase time, hold and the black tint; returns this component.</summary>
    public TransitionImageAction CreateTransitionImage(string imageName, EType type, Vector2 position, float time, float waitTime, bool colorIsBlack)
    {
        ImageName = imageName;
        _type = type;
        Position = position;
        Time = time;
        WaitTime = waitTime;
        ColorIsBlack = colorIsBlack;
        return this;
    }

    /// <summary>Sets the object the picture is moved under.</summary>
    public void SetParentTransform(Transform? transform) => _parentTransform = transform;

    /// <summary>Starts the transition.</summary>
    public void StartAction() => StartCoroutine(nameof(CoTransitionAction));

    /// <summary>Sets how every sprite and UI image under the component meets the zoom mask.</summary>
    public void MaskObjSetting(EMask mask)
    {
        foreach (var renderer in RenderersUnder())
        {
            var outside = renderer.gameObject.CompareTag(_notMaskingTag);
            if (mask == EMask.None)
            {
                if (!outside)
                {
                    renderer.maskInteraction = SpriteMaskInteraction.None;
                }
            }
            else if (outside)
            {
                renderer.sortingOrder = MASK_SORTING_ORDER;
                renderer.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            }
            else
            {
                renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
        }
        if (mask == EMask.VisibleInSide)
        {
            foreach (var image in GetComponentsInChildren<Image>())
            {
                if (image.GetComponent<SpriteRenderer>() is null)
                {
                    CopyAsMaskedSprite(image);
                    image.gameObject.SetActive(false);
                }
            }
        }
    }

    /// <summary>Destroys the picture and this component.</summary>
    public void ObjectDestroy()
    {
        Destroy(_transitionObject);
        Destroy(this);
    }

    private IEnumerator CoTransitionAction()
    {
        DefaultSetting();
        yield return _type switch
        {
            EType.FadeIn => Fade(0f, 1f),
            EType.FadeOut => Fade(1f, 0f),
            EType.FadeInOut => FadeInOut(),
            EType.Radial360In or EType.HorizontalIn => Fill(0f, 1f),
            EType.Radial360Out or EType.HorizontalOut => FillOut(),
            EType.Radial360InOut or EType.HorizontalInOut => FillInOut(),
            EType.ZoomIn => Zoom(0f, Ease.OutCubic),
            EType.ZoomOut => Zoom(1f, Ease.InCubic),
            _ => Wait(Time),
        };
        ObjectDestroy();
    }

    private void DefaultSetting()
    {
        var picture = _createFactory.CreateSceneObject(Constants.EObjectType.Image, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common,
            _imageName, true, transform, PICTURE_SORTING_ORDER, Vector2.Zero);
        picture.transform.SetAsLastSibling();
        picture.transform.localPosition = new Vector3(Position, 0f);
        if (_parentTransform.IsAlive())
        {
            picture.transform.SetParent(_parentTransform, worldPositionStays: false);
        }
        _transitionObject = picture;
        _image = picture.GetComponent<Image>()!;
        _image.type = Image.EType.Filled;
        _image.rectTransform.sizeDelta = _screenSize;
        if (ColorIsBlack)
        {
            _image.color = Color.black;
        }
        if (_type is EType.Radial360In or EType.Radial360Out or EType.Radial360InOut)
        {
            _image.fillMethod = Image.EFillMethod.Radial360;
        }
        else if (_type is EType.HorizontalIn or EType.HorizontalOut or EType.HorizontalInOut)
        {
            _image.fillMethod = Image.EFillMethod.Horizontal;
        }
        else if (_type is EType.ZoomIn or EType.ZoomOut or EType.ZoomInOut)
        {
            ZoomSetting(picture);
        }
    }

    /// <summary>The picture shows as a sprite outside a mask of its own shape; what lies under the component shows inside it.</summary>
    private void ZoomSetting(GameObject picture)
    {
        Util.GetInstance.isCircleZoomInOutStart = true;
        var tint = _image!.color;
        _image.color = tint.WithAlpha(0f);
        var outside = picture.AddComponent<SpriteRenderer>();
        outside.sprite = _createFactory.CreateSprite(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common, _imageName);
        outside.color = tint;
        picture.tag = _notMaskingTag;
        _maskObj = _createFactory.CreateSceneObject(Constants.EObjectType.Mask, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common,
            _imageName, true, picture.transform, PICTURE_SORTING_ORDER, Vector2.Zero);
        // An opening zoom starts closed, so that growing the mask to full size shows something.
        if (_type == EType.ZoomOut)
        {
            _maskObj.transform.localScale = Vector3.Zero;
        }
        MaskObjSetting(EMask.VisibleInSide);
    }

    private IEnumerable<SpriteRenderer> RenderersUnder()
    {
        var under = GetComponentsInChildren<SpriteRenderer>(true);
        // A picture moved under another parent still takes part.
        var picture = _transitionObject.IsAlive() && !_transitionObject.transform.IsChildOf(transform)
            ? _transitionObject.GetComponentsInChildren<SpriteRenderer>(true)
            : [];
        return under.Concat(picture);
    }

    /// <summary>A sprite twin of a UI image, laid over the image's rectangle beside it, shown only inside the mask.</summary>
    private static void CopyAsMaskedSprite(Image image)
    {
        var source = image.rectTransform;
        var copy = new GameObject(image.name + "Sprite");
        copy.transform.SetParent(source.parent, worldPositionStays: false);
        var renderer = copy.AddComponent<SpriteRenderer>();
        renderer.sprite = image.sprite;
        renderer.color = image.color;
        renderer.sortingOrder = INSIDE_COPY_SORTING_ORDER;
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        copy.transform.localEulerAngles = source.localEulerAngles;
        var rect = source.rect;
        if (image.sprite is not { } sprite || sprite.size.X <= 0f || sprite.size.Y <= 0f)
        {
            copy.transform.localPosition = source.localPosition;
            return;
        }
        var anchor = new Vector2(rect.x, rect.y) + sprite.pivot * rect.size;
        copy.transform.position = source.TransformPoint(new Vector3(anchor, 0f));
        var stretch = rect.size / sprite.size;
        copy.transform.localScale = source.localScale * new Vector3(stretch, 1f);
    }

    private IEnumerator Fade(float from, float to)
    {
        SetAlpha(from);
        FadeTo(to);
        yield return Wait(Time);
    }

    private IEnumerator FadeInOut()
    {
        SetAlpha(0f);
        FadeTo(1f);
        yield return Wait(Time + WaitTime);
        FadeTo(0f);
        yield return Wait(Time);
    }

    private IEnumerator Fill(float from, float to)
    {
        _image!.fillAmount = from;
        Tweens.To(() => _image.fillAmount, v => _image.fillAmount = v, to, Time).SetTarget(_image);
        yield return Wait(Time);
    }

    private IEnumerator FillOut()
    {
        TurnFillBack();
        yield return Fill(1f, 0f);
    }

    private IEnumerator FillInOut()
    {
        yield return Fill(0f, 1f);
        yield return Wait(WaitTime);
        TurnFillBack();
        yield return Fill(1f, 0f);
    }

    /// <summary>Empties the other way round: counter-clockwise for radial fills, from the right for horizontal ones.</summary>
    private void TurnFillBack()
    {
        if (_image!.fillMethod == Image.EFillMethod.Radial360)
        {
            _image.fillClockwise = false;
        }
        else
        {
            _image.fillOrigin = FILL_ORIGIN_RIGHT;
        }
    }

    private IEnumerator Zoom(float scale, Ease ease)
    {
        _maskObj!.transform.TweenScale(scale, Time).SetEase(ease);
        yield return Wait(Time);
        MaskObjSetting(EMask.None);
        yield return Wait(Time);
    }

    private void SetAlpha(float alpha) => _image!.color = _image.color.WithAlpha(alpha);

    private void FadeTo(float alpha)
    {
        var image = _image!;
        Tweens.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), alpha, Time).SetTarget(image);
    }

    private static WaitForSeconds Wait(float seconds) => new(seconds);
}
