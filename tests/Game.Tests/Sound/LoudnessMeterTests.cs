using Pellowick.Content;

namespace Pellowick.Game.Tests.Sound;

public class LoudnessMeterTests
{
    private static float[] Sine(float hz, float amplitude, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * SoundBank.SAMPLE_RATE)).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / SoundBank.SAMPLE_RATE))];

    // A 1 kHz sine reads its power (−3.01 dB under its peak): the weighting's +0.69 dB there is what the −0.691 offset takes back.
    [Theory]
    [InlineData(1000f, 1f, -3.01, 0.1)]
    [InlineData(1000f, 0.1f, -23.01, 0.1)]
    // The shelf lifts the highs by about 4 dB; the high-pass drops the rumble a small speaker cannot play anyway.
    [InlineData(6000f, 0.1f, -19.2, 0.5)]
    [InlineData(20f, 0.1f, -36.0, 3.0)]
    public void ASteadySineReadsItsWeightedPower(float hz, float amplitude, double lufs, double tolerance)
    {
        var sine = Sine(hz, amplitude, 3f);
        Assert.InRange(LoudnessMeter.Integrated(sine, loop: false), lufs - tolerance, lufs + tolerance);
        Assert.InRange(LoudnessMeter.LoudestBlock(sine, loop: false), lufs - tolerance, lufs + tolerance);
    }

    [Fact]
    public void PinkishNoiseReadsNearItsPowerWhileWhiteReadsHotter()
    {
        var random = new Random(7);
        var white = new float[SoundBank.SAMPLE_RATE * 4];
        var pinkish = new float[white.Length];
        // Three leaky integrators spread a rough −3 dB an octave over the band the meter weighs.
        double a = 0, b = 0, c = 0;
        for (var i = 0; i < white.Length; i++)
        {
            var x = random.NextDouble() * 2 - 1;
            white[i] = (float)x;
            a = 0.99765 * a + x * 0.0990460;
            b = 0.96300 * b + x * 0.2965164;
            c = 0.57000 * c + x * 1.0526913;
            pinkish[i] = (float)(a + b + c + x * 0.1848);
        }
        Scale(white, 0.1);
        Scale(pinkish, 0.1);

        // Both at −20 dB power: white keeps most of its energy above the shelf, pink spreads it downwards.
        Assert.InRange(LoudnessMeter.Integrated(white, loop: false), -18.5, -16.5);
        Assert.InRange(LoudnessMeter.Integrated(pinkish, loop: false), -21.5, -18.5);
    }

    [Fact]
    public void TheGateLeavesOutQuietStretchesAndTheLoudestBlockFindsABurst()
    {
        var loudThenQuiet = Sine(1000f, 0.1f, 2f).Concat(Sine(1000f, 0.0001f, 8f)).ToArray();
        var burst = Sine(1000f, 0.1f, 0.1f);

        // Ungated it would read −30; the blocks straddling the edge pull it a little under −23.
        Assert.InRange(LoudnessMeter.Integrated(loudThenQuiet, loop: false), -23.6, -23.0);
        // A burst shorter than a block reads over its own length, where a 400 ms block would dilute it to a quarter.
        Assert.InRange(LoudnessMeter.LoudestBlock(burst, loop: false), -23.1, -22.9);
        Assert.Equal(LoudnessMeter.SILENT, LoudnessMeter.Integrated(new float[SoundBank.SAMPLE_RATE], loop: true));
    }

    private static void Scale(float[] samples, double rms)
    {
        var gain = rms / Math.Sqrt(samples.Average(s => (double)s * s));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
    }
}
