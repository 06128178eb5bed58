using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Plays short sprite bursts at a point: copies of an invisible template sprite driven by tweens until each destroys itself.</summary>
public sealed class Particles : Component
{
    /// <summary>The most copies a YoYo or Spread run that moves to the fan places makes.</summary>
    public const int YOYO_FIXED_COUNT = 5;

    /// <summary>The default distance unit of offsets and moves.</summary>
    public const float DEFAULT_MOVE_DISTANCE = 30f;

    /// <summary>The default scale of the copies.</summary>
    public const float DEFAULT_SCALE = 1f;

    /// <summary>The default number of copies (frames for Animation).</summary>
    public const int DEFAULT_COUNT = 5;

    /// <summary>The default time unit of the fades and timelines, seconds.</summary>
    public const float DEFAULT_FADE_TIME = 1f;

    private const int TEMPLATE_CREATE_ORDER = 1;
    private const float RUN_END_WAIT = 1f;

    private EType _type = EType.SlowlyDown;
    private string _imageName = "";
    private float _moveDistance = DEFAULT_MOVE_DISTANCE;
    private int _count = DEFAULT_COUNT;
    private float _fadeTime = DEFAULT_FADE_TIME;
    private bool _isRandom;
    private float _animationDelayTime = 0.1f;
    private Transform? _parentTransform;
    private Vector2 _touchPosition;
    private CreateFactory? _createFactory;
    private Color[] _colorspectrum = [];

    /// <summary>The effect kinds.</summary>
    public enum EType
    {
        SlowlyDown = 0,
        Twinkle = 1,
        BlingBling = 2,
        Animation = 3,
        YoYo = 4,
        Spread = 5,
        ShakeBounce = 6,
        ShakeScale = 7,
    }

    /// <summary>Tints each copy of SlowlyDown, Twinkle and BlingBling with a random palette colour, alpha included.</summary>
    public bool isColorful;

    /// <summary>The drawing order of the template; copy i of most kinds is drawn at this plus i.</summary>
    public int SORTING_ORDER { get; private set; } = 100;

    /// <summary>The sprite name in the effect image folder (for Animation, the frame-name prefix).</summary>
    public string ImageName
    {
        get => _imageName;
        set => _imageName = value ?? "";
    }

    /// <summary>The effect kind.</summary>
    public EType Type => _type;

    /// <summary>The number of copies (for Animation, of frames).</summary>
    public int Count => _count;

    /// <summary>The scale of the copies.</summary>
    public float Scale { get; set; } = DEFAULT_SCALE;

    /// <summary>The invisible template sprite object; made at the first play when none is set.</summary>
    public GameObject? Template { get; set; }

    /// <summary>Plays one burst at a point in the template parent's local coordinates; runs already going continue.</summary>
    public void StartAction(Vector2 touchPos)
    {
        _touchPosition = touchPos;
        StartCoroutine(nameof(CoPlayEffect));
    }

    /// <summary>Sets the image name.</summary>
    public void SetImageName(string imgname) => ImageName = imgname;

    /// <summary>Sets kind, image, distance unit, scale, count, time unit and the shake-in-place switch at once.</summary>
    public void CreateParticle(EType type, string imageName, float moveDistance, float scale, int count, float fadeTime, bool random)
    {
        _type = type;
        ImageName = imageName;
        _moveDistance = moveDistance;
        Scale = scale;
        _count = count;
        _fadeTime = fadeTime;
        _isRandom = random;
    }

    /// <summary>Sets the seconds each Animation frame shows.</summary>
    public void SetAnimationDelayTime(float delayTime) => _animationDelayTime = delayTime;

    /// <summary>Adds to the template's drawing order.</summary>
    public void SetAddZOrder(int order) => SORTING_ORDER += order;

    /// <summary>Sets the object the template is moved under at each play.</summary>
    public void SetParentTransform(Transform? transform) => _parentTransform = transform;

    /// <inheritdoc />
    protected override void Awake() => _colorspectrum =
    [
        Color.FromBytes(198, 255, 255), Color.FromBytes(198, 255, 206), Color.FromBytes(255, 203, 198), Color.FromBytes(255, 198, 248),
        Color.FromBytes(206, 198, 255), Color.FromBytes(198, 215, 255), Color.FromBytes(110, 153, 255),
    ];

    private IEnumerator CoPlayEffect()
    {
        var template = DefaultSetting();
        // A fan run ends as soon as its fifth copy is out, without the closing wait.
        var endsAtFifth = _type is EType.YoYo or EType.Spread && !_isRandom && _count >= YOYO_FIXED_COUNT;
        yield return _type switch
        {
            EType.SlowlyDown => SlowlyDown(template),
            EType.Twinkle => Twinkle(template),
            EType.BlingBling => BlingBling(template),
            EType.Animation => Animation(template),
            EType.YoYo => YoYo(template),
            EType.Spread => Spread(template),
            EType.ShakeBounce => ShakeBounce(template),
            _ => ShakeScale(template),
        };
        if (endsAtFifth)
        {
            yield break;
        }
        yield return new WaitForSeconds(RUN_END_WAIT);
        yield return null;
    }

    private GameObject DefaultSetting()
    {
        if (!Template.IsAlive())
        {
            _createFactory = new CreateFactory();
            Template = _createFactory.CreateSceneObject(Constants.EObjectType.Sprite, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect,
                _imageName, true, transform, TEMPLATE_CREATE_ORDER, Vector2.Zero);
            var renderer = RendererOf(Template!);
            renderer.sortingOrder = SORTING_ORDER;
            renderer.color = Color.white.WithAlpha(0f);
        }
        var template = Template!;
        if (_parentTransform.IsAlive())
        {
            template.transform.SetParent(_parentTransform, worldPositionStays: false);
            template.transform.localPosition = Vector3.Zero;
        }
        template.transform.localScale = Vector3.One;
        template.transform.localPosition = new Vector3(_touchPosition, 0f);
        return template;
    }

    private IEnumerator SlowlyDown(GameObject template)
    {
        var d = _moveDistance;
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeCopy(template);
            renderer.sortingOrder = SORTING_ORDER + i;
            Tint(renderer);
            var x = Random.Range(-0.25f * d, 0.25f * d) * i * 0.5f;
            var t = copy.transform;
            t.localPosition += new Vector3(x, Random.Range(-0.5f * d, 0f), 0f);
            t.localScale *= Scale;
            ScreenTools.FadeSprite(renderer, 1f, 0.5f * _fadeTime);
            t.TweenLocalMove(t.localPosition + new Vector3(d + Random.Range(-d, d), -2f * d, 0f), 1f);
            t.TweenLocalRotate(new Vector3(0f, 0f, 360f), 1.5f, RotateMode.Full);
            Timeline(copy).Insert(0.75f, ScreenTools.FadeSprite(renderer, 0f, 0.5f * _fadeTime).OnComplete(() => Destroy(copy)));
            yield return new WaitForSeconds(0.15f);
        }
    }

    private IEnumerator Twinkle(GameObject template)
    {
        var f = _fadeTime;
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeScattered(template, i);
            ScreenTools.FadeSprite(renderer, 1f, 0.095f * f);
            Timeline(copy)
                .Insert(0.15f * f, ScreenTools.FadeSprite(renderer, 0f, 0.095f * f))
                .Insert(0.30f * f, ScreenTools.FadeSprite(renderer, 1f, 0.095f * f))
                .Insert(0.45f * f, ScreenTools.FadeSprite(renderer, 0f, 0.095f * f))
                .InsertCallback(0.60f * f, () => Destroy(copy));
            yield return new WaitForSeconds(0.05f);
        }
    }

    private IEnumerator BlingBling(GameObject template)
    {
        var f = _fadeTime;
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeScattered(template, i);
            ScreenTools.FadeSprite(renderer, 1f, 0.5f * f);
            Timeline(copy)
                .Insert(0.75f * f, ScreenTools.FadeSprite(renderer, 0f, 0.5f * f))
                .InsertCallback(1.5f * f, () => Destroy(copy));
            yield return new WaitForSeconds(0.05f);
        }
    }

    private IEnumerator Animation(GameObject template)
    {
        var renderer = RendererOf(template);
        _createFactory ??= new CreateFactory();
        renderer.color = Color.white;
        for (var i = 0; i < _count; i++)
        {
            renderer.sprite = _createFactory.CreateSprite(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, _imageName + i);
            yield return new WaitForSeconds(_animationDelayTime);
        }
        renderer.color = Color.white.WithAlpha(0f);
    }

    private IEnumerator YoYo(GameObject template)
    {
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeCopy(template);
            copy.transform.localScale *= Scale;
            FadeInAndOut(copy, renderer);
            if (_isRandom)
            {
                Shake(copy, 0.5f, 3, 0f);
                continue;
            }
            copy.transform.TweenLocalMove(FanPlace(i), 0.25f).SetLoops(2, LoopType.Yoyo);
            if (i == YOYO_FIXED_COUNT - 1)
            {
                yield break;
            }
        }
    }

    private IEnumerator Spread(GameObject template)
    {
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeCopy(template);
            copy.transform.localScale *= Scale;
            FadeInAndOut(copy, renderer);
            copy.transform.TweenScale(0.25f, 0.75f * _fadeTime);
            if (_isRandom)
            {
                Shake(copy, 2f, 0, 0f);
                yield return new WaitForSeconds(0.125f);
                continue;
            }
            copy.transform.TweenLocalMove(FanPlace(i), 0.25f);
            if (i == YOYO_FIXED_COUNT - 1)
            {
                yield break;
            }
        }
    }

    private IEnumerator ShakeBounce(GameObject template)
    {
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeCopy(template);
            renderer.sortingOrder = SORTING_ORDER + i;
            copy.transform.localScale *= Scale;
            FadeInAndOut(copy, renderer);
            copy.transform.TweenScale(0.25f, 0.75f * _fadeTime);
            Shake(copy, 5f, 2, 60f);
            yield return new WaitForSeconds(0.125f);
        }
    }

    private IEnumerator ShakeScale(GameObject template)
    {
        var d = _moveDistance;
        for (var i = 0; i < _count; i++)
        {
            var (copy, renderer) = MakeCopy(template);
            renderer.sortingOrder = SORTING_ORDER + i;
            var t = copy.transform;
            t.localPosition += new Vector3(Random.Range(-1.25f * d, 1.25f * d), Random.Range(-1.25f * d, 1.25f * d), 0f);
            var r = Random.Range(0.5f * Scale, Scale);
            t.localScale = new Vector3(r, r, t.localScale.Z);
            FadeInAndOut(copy, renderer);
            t.ShakeScale(2f, new Vector3(-0.1f * Scale, -0.1f * Scale, 0f), 2, 0f, false, true);
            yield return new WaitForSeconds(0.05f);
        }
    }

    /// <summary>The start shared by Twinkle and BlingBling: order, tint, a scatter around the point and a random size.</summary>
    private (GameObject copy, SpriteRenderer renderer) MakeScattered(GameObject template, int index)
    {
        var d = _moveDistance;
        var (copy, renderer) = MakeCopy(template);
        renderer.sortingOrder = SORTING_ORDER + index;
        Tint(renderer);
        var t = copy.transform;
        var x = Random.Range(-1.25f * d, 1.25f * d);
        t.localPosition += new Vector3(x, Random.Range(-1.25f * d, 1.25f * d), 0f);
        var r = Random.Range(0.5f * Scale, Scale);
        t.localScale = new Vector3(r, r, t.localScale.Z);
        return (copy, renderer);
    }

    /// <summary>The fade shared by the fan and shake kinds: in over 0.25F, out at 0.35F over 0.25F, gone at 0.6F.</summary>
    private void FadeInAndOut(GameObject copy, SpriteRenderer renderer)
    {
        var f = _fadeTime;
        ScreenTools.FadeSprite(renderer, 1f, 0.25f * f);
        Timeline(copy)
            .Insert(0.35f * f, ScreenTools.FadeSprite(renderer, 0f, 0.25f * f))
            .InsertCallback(0.6f * f, () => Destroy(copy));
    }

    /// <summary>The fan place of copy i around the touch point: a row of five, alternating above and below.</summary>
    private Vector3 FanPlace(int i)
    {
        var d = _moveDistance;
        var height = i < 3 ? d * i : d * (4 - i);
        var side = i % 2 == 0 ? 1f : -2f;
        return new Vector3(_touchPosition.X - 2.5f * d + 1.25f * d * i, _touchPosition.Y + height * side, 0f);
    }

    private void Shake(GameObject copy, float duration, int vibrato, float randomness)
    {
        var strength = 1.75f * _moveDistance;
        copy.transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, false, true);
    }

    private void Tint(SpriteRenderer renderer)
    {
        if (isColorful && _colorspectrum.Length > 0)
        {
            renderer.color = _colorspectrum[Random.Range(0, _colorspectrum.Length)];
        }
    }

    private static (GameObject copy, SpriteRenderer renderer) MakeCopy(GameObject template)
    {
        var copy = Instantiate(template, template.transform.parent);
        return (copy, RendererOf(copy));
    }

    private static SpriteRenderer RendererOf(GameObject go) => go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();

    /// <summary>The copy's own timeline of waits and actions; it stops when the copy is destroyed.</summary>
    private static Sequence Timeline(GameObject copy) => Tweens.Sequence().SetTarget(copy);
}
