/*
 * Turns a tween's linear progress into the progress of the chosen ease, without keeping state.
 * Evaluate settles both ends first, then picks a formula, so the helpers below see only t strictly
 * between 0 and 1 or values derived from it. In-out curves are built from two halves that must
 * meet at 0.5, and the flash eases first bend t with a square curve and then blink over the
 * result.
 */
namespace Pellowick.Engine;

/// <summary>The ease curves: progress 0..1 in, shaped progress out (0 at the start, 1 at the end, elastic and back curves beyond).</summary>
public static class Easing
{
    private const float HALF_PI = MathF.PI / 2f;
    private const float BACK = 1.70158f;
    /// <summary>
    /// The in-out back curve runs each half at double speed and half height, so it uses a larger
    /// pull to keep a visible overshoot.
    /// </summary>
    private const float BACK_IN_OUT = BACK * 1.525f;
    private const float ELASTIC_STEP = 2f * MathF.PI / 3f;
    private const float ELASTIC_IN_OUT_STEP = 2f * MathF.PI / 4.5f;
    /// <summary>
    /// Equals BOUNCE_SPAN squared, which makes the first fall reach exactly 1 at t = 1 / 2.75;
    /// change the two together.
    /// </summary>
    private const float BOUNCE = 7.5625f;
    private const float BOUNCE_SPAN = 2.75f;

    // An odd count of half-swings, so the blinking always settles on the end.
    private const float FLASH_HALF_SWINGS = 5f;

    /// <summary>The shaped progress of an ease at t; exactly 0 at t ≤ 0 and exactly 1 at t ≥ 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negation so that NaN also lands here and gives 0.
        if (!(t > 0f))
        {
            return 0f;
        }
        // The formulas alone would miss the end: OutExpo at 1 gives 1 - 2^-10, about 0.999.
        if (t >= 1f)
        {
            return 1f;
        }
        // A value outside the enum falls through to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HALF_PI),
            Ease.OutSine => MathF.Sin(t * HALF_PI),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ELASTIC_STEP),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ELASTIC_STEP) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBack => (BACK + 1f) * t * t * t - BACK * t * t,
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => Flash(t),
            Ease.InFlash => Flash(PowerIn(t, 2)),
            Ease.OutFlash => Flash(PowerOut(t, 2)),
            Ease.InOutFlash => Flash(PowerInOut(t, 2)),
            _ => t,
        };
    }

    private static float PowerIn(float t, int power) => Power(t, power);

    private static float PowerOut(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the middle: for a cube, 4 * 0.125.
    /// At t = 0.25 the cube gives 0.0625, and at 0.75 its mirror, 0.9375.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - Power(2f - 2f * t, power) / 2f;

    /// <summary>
    /// Expects a power of at least 1; zero would return the value itself, not 1.
    /// </summary>
    private static float Power(float value, int power)
    {
        var result = value;
        for (var i = 1; i < power; i++)
        {
            result *= value;
        }
        return result;
    }

    private static float InOutExpo(float t) =>
        t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;

    private static float InOutElastic(float t)
    {
        // At t = 0.5 the sine is -1, so both branches give 0.5 and the curve has no jump.
        var wave = MathF.Sin((20f * t - 11.125f) * ELASTIC_IN_OUT_STEP);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Peaks near 1.1 at about t = 0.58, then returns to 1.
    /// </summary>
    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BACK + 1f) * u * u * u + BACK * u * u;
    }

    /// <summary>
    /// Dips to about -0.1 at t = 0.25 and rises to about 1.1 at t = 0.75.
    /// </summary>
    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((BACK_IN_OUT + 1f) * u - BACK_IN_OUT) / 2f;
        }
        var v = 2f * t - 2f;
        return (v * v * ((BACK_IN_OUT + 1f) * v + BACK_IN_OUT) + 2f) / 2f;
    }

    /// <summary>
    /// Four pieces of one parabola, each shifted to its own low point: 0, 0.75, 0.9375 and
    /// 0.984375. Neighbouring pieces meet at 1, the moment of impact.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_SPAN)
        {
            return BOUNCE * t * t;
        }
        if (t < 2f / BOUNCE_SPAN)
        {
            t -= 1.5f / BOUNCE_SPAN;
            return BOUNCE * t * t + 0.75f;
        }
        if (t < 2.5f / BOUNCE_SPAN)
        {
            t -= 2.25f / BOUNCE_SPAN;
            return BOUNCE * t * t + 0.9375f;
        }
        t -= 2.625f / BOUNCE_SPAN;
        return BOUNCE * t * t + 0.984375f;
    }

    /// <summary>sin² over five half-swings: end at 0.2, 0.6 and 1, back at the start at 0.4 and 0.8.</summary>
    private static float Flash(float t)
    {
        // Squaring keeps the result within 0..1, where a bare sine would swing below the start.
        var wave = MathF.Sin(t * FLASH_HALF_SWINGS * HALF_PI);
        return wave * wave;
    }
}
