using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Colours the sky behind the shop: morning, three afternoon tints and night over the day clock.</summary>
public sealed class BackgroundManager : Component
{
    private static readonly PerEngine<BackgroundManager> _instances = new();

    private readonly Color _morningColor = new(0.729f, 0.932f, 0.972f, 1f);
    private readonly Color _afternoonColorOne = new(0.729f, 0.819f, 0.972f, 1f);
    private readonly Color _afternoonColorTwo = new(0.97f, 0.917f, 0.728f, 1f);
    private readonly Color _afternoonColorThree = new(0.972f, 0.754f, 0.728f, 1f);
    private readonly Color _nightColor = new(0.1019f, 0.0694f, 0.2264f, 1f);
    private readonly float _gameFullTime = 130f;

    /// <summary>Seconds of the day clock; set back to 0 to restart the cycle.</summary>
    public float currentTime;

    /// <summary>This scene's sky, or null before one is created.</summary>
    public static BackgroundManager? instance => _instances.current;

    /// <summary>The sky colour at a time of the cycle, or null from one and a half cycles on (the night stays).</summary>
    public Color? SkyColorAt(float t)
    {
        var full = _gameFullTime;
        if (t < full / 2f)
        {
            return Blend(_morningColor, _afternoonColorOne, PingPong(t, full / 2f) / (full / 2f));
        }
        if (t < full)
        {
            var from = t < full * 0.75f ? _afternoonColorOne : _afternoonColorThree;
            return Blend(from, _afternoonColorTwo, PingPong(t, full / 4f) / (full / 4f));
        }
        if (t < full * 1.5f)
        {
            return Blend(_afternoonColorThree, _nightColor, PingPong(t, full / 2f) / (full / 2f));
        }
        return null;
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <inheritdoc />
    protected override void Update()
    {
        currentTime += Time.deltaTime;
        if (SkyColorAt(currentTime) is { } sky && Camera.main is { } camera)
        {
            camera.backgroundColor = sky;
        }
    }

    private static float PingPong(float t, float length)
    {
        var cycle = t % (length * 2f);
        return cycle <= length ? cycle : length * 2f - cycle;
    }

    private static Color Blend(Color from, Color to, float factor) => Color.LerpUnclamped(from, to, factor);
}
