namespace Pellowick.Content;

/// <summary>
/// The last step of every clip: plain gain to its loudness target (music by its gated loudness, effects and voices by
/// their loudest 400 ms), a limiter that only touches what would pass the −12 dBFS ceiling, then clean ends
/// (one-shots) or a seam at a zero crossing (loops).
/// </summary>
internal static class Mastering
{
    /// <summary>The ceiling no sample passes: −12 dBFS.</summary>
    public const float TARGET_PEAK = 0.2512f;

    /// <summary>Where music sits, integrated.</summary>
    public const double MUSIC_LUFS = -20.0;

    /// <summary>Where effects and voices sit over their loudest 400 ms: a little under the music.</summary>
    public const double EFFECT_LUFS = -23.0;

    private const float SILENCE = 0.001f;
    private const float FADE_SECONDS = 0.005f;
    private const float SEAM_SEARCH_SECONDS = 0.025f;
    private const float LIMIT_SECONDS = 0.004f;
    private const int LEVEL_ROUNDS = 12;
    private const double CLOSE_ENOUGH_LU = 0.05;

    /// <summary>The finished samples of a mix (the samples may be changed in place).</summary>
    public static float[] Finish(float[] mix, bool loop, bool music)
    {
        if (loop)
        {
            return StartAtZeroCrossing(Level(mix, loop, music));
        }
        // Faded first, so a click is levelled as it will be heard; the level's gain keeps its ends at zero.
        var samples = TrimSilence(mix);
        FadeEnds(samples);
        return Level(samples, loop, music);
    }

    /// <summary>The loudness a clip is mastered to, as the meter reads it.</summary>
    public static double Loudness(float[] samples, bool loop, bool music) =>
        music ? LoudnessMeter.Integrated(samples, loop) : LoudnessMeter.LoudestBlock(samples, loop);

    /// <summary>Gain towards the target, then the limiter; the limiter takes a little loudness from peaky clips, so the gain is found again a few times.</summary>
    private static float[] Level(float[] mix, bool loop, bool music)
    {
        var target = music ? MUSIC_LUFS : EFFECT_LUFS;
        if (LoudnessMeter.Peak(mix) <= 0f)
        {
            return mix;
        }
        var gain = 1.0;
        var result = mix;
        for (var round = 0; round < LEVEL_ROUNDS; round++)
        {
            var error = target - Loudness(result, loop, music);
            if (Math.Abs(error) < CLOSE_ENOUGH_LU)
            {
                break;
            }
            gain *= Math.Pow(10, error / 20);
            result = Limited(mix, (float)gain, loop);
        }
        return result;
    }

    /// <summary>
    /// The mix times the gain, pulled down only around the samples that would pass the ceiling: each such sample asks
    /// for its gain over a few milliseconds either side, and that ask is smoothed over the same span, so the gain
    /// glides down and back without a click and never lets a sample through.
    /// </summary>
    private static float[] Limited(float[] mix, float gain, bool loop)
    {
        var n = mix.Length;
        var reach = Math.Min(SampleBuffer.Index(LIMIT_SECONDS), n / 2);
        var ask = new float[n];
        Array.Fill(ask, 1f);
        for (var i = 0; i < n; i++)
        {
            var level = Math.Abs(mix[i] * gain);
            if (level > TARGET_PEAK)
            {
                var need = TARGET_PEAK / level;
                for (var j = i - reach; j <= i + reach; j++)
                {
                    var k = Wrap(j, n, loop);
                    if (k >= 0)
                    {
                        ask[k] = Math.Min(ask[k], need);
                    }
                }
            }
        }
        var sums = new double[n + 1];
        for (var i = 0; i < n; i++)
        {
            sums[i + 1] = sums[i] + ask[i];
        }
        var result = new float[n];
        var span = 2 * reach + 1;
        for (var i = 0; i < n; i++)
        {
            var smooth = (float)(SpanSum(sums, i - reach, i + reach + 1, n, loop) / span);
            result[i] = Math.Clamp(mix[i] * gain * smooth, -TARGET_PEAK, TARGET_PEAK);
        }
        return result;
    }

    /// <summary>The index inside the clip: wrapped round a loop, or −1 past a one-shot's ends.</summary>
    private static int Wrap(int index, int n, bool loop) =>
        loop ? ((index % n) + n) % n : (uint)index < (uint)n ? index : -1;

    /// <summary>The sum of asks over [from, to): wrapped round a loop; past a one-shot's ends the ask is 1.</summary>
    private static double SpanSum(double[] sums, int from, int to, int n, bool loop)
    {
        if (from >= 0 && to <= n)
        {
            return sums[to] - sums[from];
        }
        var total = 0.0;
        for (var j = from; j < to; j++)
        {
            var k = Wrap(j, n, loop);
            total += k >= 0 ? sums[k + 1] - sums[k] : 1.0;
        }
        return total;
    }

    private static float[] TrimSilence(float[] samples)
    {
        var quiet = LoudnessMeter.Peak(samples) * SILENCE;
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) <= quiet)
        {
            end--;
        }
        return samples[..end];
    }

    private static void FadeEnds(float[] samples)
    {
        var fade = Math.Min(SampleBuffer.Index(FADE_SECONDS), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = i / (float)fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }

    /// <summary>The loop turned to begin at the quietest upward zero crossing near its start, so its first and last samples sit by zero, side by side.</summary>
    private static float[] StartAtZeroCrossing(float[] samples)
    {
        var n = samples.Length;
        var reach = Math.Min(SampleBuffer.Index(SEAM_SEARCH_SECONDS), n / 2);
        var best = 0;
        var bestStep = float.MaxValue;
        for (var offset = -reach; offset <= reach; offset++)
        {
            var k = (offset + n) % n;
            var before = samples[(k + n - 1) % n];
            var at = samples[k];
            if (before <= 0f && at > 0f && at - before < bestStep)
            {
                bestStep = at - before;
                best = k;
            }
        }
        return [.. samples[best..], .. samples[..best]];
    }
}
