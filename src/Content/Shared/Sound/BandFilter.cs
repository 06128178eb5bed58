namespace Pellowick.Content;

/// <summary>A two-pole band-pass (peak gain 1) for the bands of paper scratches, hisses and whooshes.</summary>
internal struct BandFilter
{
    private float _b0;
    private float _a1;
    private float _a2;
    private float _x1;
    private float _x2;
    private float _y1;
    private float _y2;

    /// <summary>Sets the centre frequency in Hz and the sharpness (Q; higher is narrower).</summary>
    public void SetBand(float hz, float q)
    {
        var w = 2f * MathF.PI * Math.Clamp(hz, 20f, SoundBank.SAMPLE_RATE * 0.45f) / SoundBank.SAMPLE_RATE;
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        _b0 = alpha / a0;
        _a1 = -2f * MathF.Cos(w) / a0;
        _a2 = (1f - alpha) / a0;
    }

    /// <summary>The filtered sample.</summary>
    public float Process(float x)
    {
        var y = _b0 * (x - _x2) - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
