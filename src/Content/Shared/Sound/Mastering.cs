namespace Pellowick.Content;

/// <summary>The last step of every clip: a soft limiter that sets the peak at −12 dBFS, then clean ends (one-shots) or a seam at a zero crossing (loops).</summary>
internal static class Mastering
{
    /// <summary>The peak every clip ends at: −12 dBFS.</summary>
    public const float TARGET_PEAK = 0.2512f;

    // The loudest moment is driven this far into the tanh, so only the top few dB bend.
    private const float DRIVE = 1.2f;
    private const float SILENCE = 0.001f;
    private const float FADE_SECONDS = 0.005f;
    private const float SEAM_SEARCH_SECONDS = 0.025f;

    /// <summary>The finished samples of a mix (the samples may be changed in place).</summary>
    public static float[] Finish(float[] mix, bool loop)
    {
        var samples = loop ? mix : TrimSilence(mix);
        Limit(samples);
        if (loop)
        {
            return StartAtZeroCrossing(samples);
        }
        FadeEnds(samples);
        return samples;
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    private static void Limit(float[] samples)
    {
        var peak = Peak(samples);
        if (peak <= 0f)
        {
            return;
        }
        var ceiling = TARGET_PEAK / MathF.Tanh(DRIVE);
        var drive = DRIVE / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ceiling * MathF.Tanh(samples[i] * drive);
        }
    }

    private static float[] TrimSilence(float[] samples)
    {
        var quiet = Peak(samples) * SILENCE;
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
