using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>A hat picture's little show while it is in sight: flashing colours, a wobble, a bob or a spin.</summary>
public sealed class HatAction : Component
{
    /// <summary>The shows a hat can put on.</summary>
    public enum EKind
    {
        Color = 0,
        ScaleShake = 1,
        UpAndDown = 2,
        Rotation = 3,
    }

    /// <summary>The colours the flash walks; the seventh is never reached.</summary>
    public const int FLASHED_COLOURS = 6;

    /// <summary>The bob is told in metres of a hundred picture pixels; hat pictures are one unit a pixel.</summary>
    private const float UNITS_PER_METRE = 100f;

    private const float COLOR_TIME = 0.25f;
    private const float SHAKE_TIME = 0.25f;
    private const float SHAKE_STRENGTH = 0.075f;
    private const int SHAKE_VIBRATO = 4;
    private const float BOB_TIME = 0.35f;
    private const float BOB_HEIGHT = 0.125f * UNITS_PER_METRE;
    private const float TURN_TIME = 1.25f;

    /// <summary>Which show this hat puts on.</summary>
    public EKind kind;

    private Color[] _colorspectrum = [];
    private SpriteRenderer? _sprite;
    private (Vector3 position, Vector3 rotation, Vector3 scale, Color colour) _rest;
    private bool _isResting;

    /// <summary>The flash colours, set when first shown.</summary>
    public IReadOnlyList<Color> colorspectrum => _colorspectrum;

    /// <summary>The show starts each time the hat comes into sight, from where the hat rests.</summary>
    protected override void OnEnable()
    {
        if (!_isResting)
        {
            _isResting = true;
            _colorspectrum =
            [
                Color.FromBytes(150, 255, 255), Color.FromBytes(150, 255, 206), Color.FromBytes(255, 203, 150), Color.FromBytes(255, 150, 248),
                Color.FromBytes(206, 150, 255), Color.FromBytes(150, 215, 255), Color.FromBytes(110, 153, 150),
            ];
            // Children are not yet counted active while their parent's activation runs.
            _sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(includeInactive: true);
            _rest = (transform.localPosition, transform.localEulerAngles, transform.localScale, _sprite?.color ?? Color.white);
        }
        var show = kind switch
        {
            EKind.Color => CColor(),
            EKind.ScaleShake => CScaleShake(),
            EKind.UpAndDown => CUpAndDown(),
            EKind.Rotation => CRotation(),
            _ => null,
        };
        if (show is not null)
        {
            StartCoroutine(show);
        }
    }

    /// <summary>A hat hidden mid-show is put back at rest, so the next show does not start askew.</summary>
    protected override void OnDisable()
    {
        Tweens.Kill(transform);
        transform.localPosition = _rest.position;
        transform.localEulerAngles = _rest.rotation;
        transform.localScale = _rest.scale;
        if (_sprite is not null)
        {
            Tweens.Kill(_sprite);
            _sprite.color = _rest.colour;
        }
    }

    private IEnumerator CColor()
    {
        for (var k = 0; ; k = (k + 1) % FLASHED_COLOURS)
        {
            if (_sprite is { } sprite)
            {
                Tweens.To(() => sprite.color, c => sprite.color = c, _colorspectrum[k], COLOR_TIME).SetEase(Ease.Flash).SetTarget(sprite);
            }
            yield return new WaitForSeconds(COLOR_TIME);
        }
    }

    private IEnumerator CScaleShake()
    {
        while (true)
        {
            var strength = new Vector3(Random.Range(-SHAKE_STRENGTH, SHAKE_STRENGTH), Random.Range(-SHAKE_STRENGTH, SHAKE_STRENGTH), 0f);
            transform.ShakeScale(SHAKE_TIME, strength, SHAKE_VIBRATO, 0f);
            yield return new WaitForSeconds(SHAKE_TIME);
        }
    }

    private IEnumerator CUpAndDown()
    {
        while (true)
        {
            transform.TweenLocalMoveY(BOB_HEIGHT, BOB_TIME).SetRelative();
            yield return new WaitForSeconds(BOB_TIME);
            transform.TweenLocalMoveY(-BOB_HEIGHT, BOB_TIME).SetRelative();
            yield return new WaitForSeconds(BOB_TIME);
        }
    }

    private IEnumerator CRotation()
    {
        while (true)
        {
            transform.localEulerAngles = _rest.rotation;
            transform.TweenLocalRotate(new Vector3(0f, 0f, -360f), TURN_TIME, RotateMode.Full).SetEase(Ease.Linear);
            yield return new WaitForSeconds(TURN_TIME);
        }
    }
}
