namespace Pellowick.Content;

/// <summary>A one-pole low-pass (high-pass as its complement): the gentlest filter, for softening noise.</summary>
internal struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    /// <summary>Sets the corner frequency in Hz.</summary>
    public void SetCutoff(float hz) => _coefficient = 1f - MathF.Exp(-2f * MathF.PI * hz / SoundBank.SAMPLE_RATE);

    /// <summary>The low-passed sample.</summary>
    public float LowPass(float x) => _state += _coefficient * (x - _state);

    /// <summary>The high-passed sample.</summary>
    public float HighPass(float x) => x - LowPass(x);
}
