namespace Pellowick.Content;

/// <summary>One sample of a waveform at a phase counted in cycles.</summary>
internal static class Oscillator
{
    private const float SQUARE_DRIVE = 3f;
    private static readonly float _squareScale = 1f / MathF.Tanh(SQUARE_DRIVE);

    /// <summary>The waveform's value (−1..1) at the phase; every shape starts at 0 rising. A bell here is its plain fundamental.</summary>
    public static float Sample(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Triangle => (float)(4.0 * Math.Abs(Fraction(p - 0.25) - 0.5) - 1.0),
            Waveform.SoftSquare => MathF.Tanh(SQUARE_DRIVE * Sine(p)) * _squareScale,
            _ => Sine(p),
        };
    }

    private static float Sine(double p) => MathF.Sin((float)(2.0 * Math.PI * p));

    private static double Fraction(double x) => x - Math.Floor(x);
}
