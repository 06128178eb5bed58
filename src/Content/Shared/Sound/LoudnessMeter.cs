namespace Pellowick.Content;

/// <summary>How loud a mono clip sounds, in LUFS: K-weighted mean power over 400 ms blocks, gated for music (integrated) or the loudest block for effects.</summary>
internal static class LoudnessMeter
{
    /// <summary>What a block of digital silence reads.</summary>
    public const double SILENT = -120.0;

    private const double BLOCK_SECONDS = 0.4;
    private const double HOP_SECONDS = 0.1;
    private const double ABSOLUTE_GATE = -70.0;
    private const double RELATIVE_GATE = -10.0;

    /// <summary>Integrated loudness: the blocks above −70 LUFS, then those within 10 LU of their mean, averaged by power.</summary>
    public static double Integrated(float[] samples, bool loop)
    {
        var powers = BlockPowers(samples, loop);
        var audible = powers.Where(p => Lufs(p) > ABSOLUTE_GATE).ToArray();
        if (audible.Length == 0)
        {
            return SILENT;
        }
        var gate = Lufs(audible.Average()) + RELATIVE_GATE;
        return Lufs(audible.Where(p => Lufs(p) > gate).Average());
    }

    /// <summary>The loudest 400 ms of the clip; a clip shorter than that is measured over its own length, as a click is heard by its own loudness, not diluted by the silence after it.</summary>
    public static double LoudestBlock(float[] samples, bool loop) => Lufs(BlockPowers(samples, loop).Max());

    /// <summary>The highest absolute sample.</summary>
    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    private static double Lufs(double power) => power > 0 ? Math.Max(SILENT, -0.691 + 10 * Math.Log10(power)) : SILENT;

    /// <summary>The mean K-weighted power of each 400 ms block, a block every 100 ms; a loop is weighted once round to settle the filters and its blocks wrap.</summary>
    private static double[] BlockPowers(float[] samples, bool loop)
    {
        var n = samples.Length;
        if (n == 0)
        {
            return [0];
        }
        var weighted = Weighted(samples, loop);
        var block = Math.Min((int)(BLOCK_SECONDS * SoundBank.SAMPLE_RATE), n);
        var hop = (int)(HOP_SECONDS * SoundBank.SAMPLE_RATE);
        var squares = new double[n + 1];
        for (var i = 0; i < n; i++)
        {
            squares[i + 1] = squares[i] + weighted[i] * weighted[i];
        }
        var last = loop ? n - 1 : Math.Max(0, n - block);
        var powers = new List<double>();
        for (var start = 0; start <= last; start += hop)
        {
            powers.Add(SumOf(squares, start, start + block, n, loop) / block);
        }
        return [.. powers];
    }

    private static double SumOf(double[] squares, int from, int to, int n, bool loop)
    {
        if (to <= n)
        {
            return squares[to] - squares[from];
        }
        var tail = squares[n] - squares[from];
        // Blocks are shorter than any loop, so a wrapped block takes only the loop's start.
        return loop ? tail + squares[to - n] : tail;
    }

    private static double[] Weighted(float[] samples, bool loop)
    {
        var shelf = Biquad.HighShelf(1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var highPass = Biquad.HighPass(38.13547087602444, 0.5003270373238773);
        if (loop)
        {
            foreach (var s in samples)
            {
                highPass.Process(shelf.Process(s));
            }
        }
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            weighted[i] = highPass.Process(shelf.Process(samples[i]));
        }
        return weighted;
    }

    /// <summary>One second-order section of the weighting, made for the bank's sample rate.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public static Biquad HighShelf(double hz, double gainDb, double q)
        {
            var k = Math.Tan(Math.PI * hz / SoundBank.SAMPLE_RATE);
            var vh = Math.Pow(10, gainDb / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(double hz, double q)
        {
            var k = Math.Tan(Math.PI * hz / SoundBank.SAMPLE_RATE);
            var a0 = 1 + k / q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Process(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
