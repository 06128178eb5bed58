namespace Pellowick.Content;

/// <summary>A mono mix being written: tones and noises are added into it; a circular one wraps what runs past its end to its start, so loops join.</summary>
internal sealed class SampleBuffer
{
    private const float SEAM_SECONDS = 0.12f;
    private const float NYQUIST_SHARE = 0.45f;

    /// <summary>A silent buffer of that many seconds.</summary>
    public SampleBuffer(float seconds, bool circular)
    {
        samples = new float[Math.Max(1, Index(seconds))];
        this.circular = circular;
    }

    /// <summary>The mix so far.</summary>
    public float[] samples { get; }

    /// <summary>True when writing past the end continues at the start.</summary>
    public bool circular { get; }

    /// <summary>The length in seconds.</summary>
    public float seconds => samples.Length / (float)SoundBank.SAMPLE_RATE;

    /// <summary>The sample index of a moment.</summary>
    public static int Index(float seconds) => (int)MathF.Round(seconds * SoundBank.SAMPLE_RATE);

    /// <summary>Adds to one sample; outside the buffer it wraps (circular) or is dropped.</summary>
    public void Add(int index, float value)
    {
        if (circular)
        {
            index %= samples.Length;
            if (index < 0)
            {
                index += samples.Length;
            }
        }
        else if ((uint)index >= (uint)samples.Length)
        {
            return;
        }
        samples[index] += value;
    }

    /// <summary>Adds a note: the wave at hz (gliding to endHz over the gate when given, with an optional vibrato depth as a share of the pitch), shaped by the envelope.</summary>
    public void Tone(float start, float gate, float hz, Waveform wave, Envelope envelope, float gain, float endHz = 0f, float vibrato = 0f)
    {
        if (wave != Waveform.Bell)
        {
            Partial(start, gate, hz, endHz, wave, envelope, gain, vibrato);
            return;
        }
        // A bell: its higher, inharmonic partials fade first, which is what makes it ring rather than hum.
        Partial(start, gate, hz, endHz, Waveform.Sine, envelope, gain, vibrato);
        Partial(start, gate, hz * 2.76f, endHz * 2.76f, Waveform.Sine, envelope with { decay = envelope.decay * 0.5f, sustain = 0f }, gain * 0.3f, vibrato);
        Partial(start, gate, hz * 5.4f, endHz * 5.4f, Waveform.Sine, envelope with { decay = envelope.decay * 0.25f, sustain = 0f }, gain * 0.12f, vibrato);
    }

    /// <summary>Adds shaped noise: high-passed at highHz (0 for none), then low-passed twice at lowHz gliding to endLowHz.</summary>
    public void Noise(float start, float gate, Envelope envelope, NoiseSource noise, float gain, float lowHz, float highHz = 0f, float endLowHz = 0f)
    {
        var high = new OnePoleFilter();
        high.SetCutoff(Math.Max(highHz, 1f));
        var first = new OnePoleFilter();
        var second = new OnePoleFilter();
        var end = endLowHz > 0f ? endLowHz : lowHz;
        Render(start, envelope.Length(gate), t =>
        {
            var cutoff = lowHz * MathF.Pow(end / lowHz, Math.Min(t / gate, 1f));
            first.SetCutoff(cutoff);
            second.SetCutoff(cutoff);
            var x = noise.Next();
            x = highHz > 0f ? high.HighPass(x) : x;
            return gain * envelope.At(t, gate) * second.LowPass(first.LowPass(x));
        });
    }

    /// <summary>Adds noise through a band around hz (gliding to endHz), shaped by the envelope.</summary>
    public void BandNoise(float start, float gate, Envelope envelope, NoiseSource noise, float gain, float hz, float q, float endHz = 0f)
    {
        var band = new BandFilter();
        var end = endHz > 0f ? endHz : hz;
        Render(start, envelope.Length(gate), t =>
        {
            band.SetBand(hz * MathF.Pow(end / hz, Math.Min(t / gate, 1f)), q);
            return gain * envelope.At(t, gate) * band.Process(noise.Next());
        });
    }

    /// <summary>Plays scale degrees one after another, a step apart, the last held longer: the runs of jingles and chimes.</summary>
    public void Notes(float start, float step, int rootMidi, int[] degrees, Waveform wave, Envelope envelope, float gain, float lastHold = 1f)
    {
        for (var i = 0; i < degrees.Length; i++)
        {
            var gate = i == degrees.Length - 1 ? step * lastHold : step * 0.9f;
            Tone(start + i * step, gate, StepSequencer.Frequency(rootMidi, degrees[i]), wave, envelope, gain);
        }
    }

    /// <summary>Scatters short noise grains (crunches, crackles) over a span, each a little softer than the one before.</summary>
    public void Grains(float start, float span, int count, NoiseSource noise, float gain, float lowHz, float highHz)
    {
        for (var i = 0; i < count; i++)
        {
            var at = start + span * i / count + 0.4f * span / count * noise.Unit();
            var length = 0.004f + 0.008f * noise.Unit();
            var level = gain * (1f - 0.6f * i / count) * (0.6f + 0.4f * noise.Unit());
            Noise(at, length, new Envelope(0.001f, length, 0f, 0.006f), noise, level, lowHz, highHz);
        }
    }

    /// <summary>Fills the whole buffer with a running sound (filtered noise beds), joining its end to its start by a short crossfade so it loops without a seam.</summary>
    public void Seamless(Func<float> next, float gain)
    {
        var seam = Math.Min(Index(SEAM_SECONDS), samples.Length / 2);
        var head = new float[seam];
        for (var i = 0; i < seam; i++)
        {
            head[i] = next();
        }
        for (var i = seam; i < samples.Length; i++)
        {
            samples[i] += gain * next();
        }
        // The run goes on past the end; blending that continuation into the start makes the end flow into it.
        for (var i = 0; i < seam; i++)
        {
            var w = MathF.Sin(0.5f * MathF.PI * i / seam);
            var cross = MathF.Cos(0.5f * MathF.PI * i / seam);
            samples[i] += gain * (head[i] * w + next() * cross);
        }
    }

    private void Partial(float start, float gate, float hz, float endHz, Waveform wave, Envelope envelope, float gain, float vibrato)
    {
        var end = endHz > 0f ? endHz : hz;
        if (Math.Max(hz, end) > NYQUIST_SHARE * SoundBank.SAMPLE_RATE)
        {
            return;
        }
        var phase = 0.0;
        Render(start, envelope.Length(gate), t =>
        {
            var f = end == hz ? hz : hz * MathF.Pow(end / hz, Math.Min(t / gate, 1f));
            if (vibrato > 0f)
            {
                f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            }
            var value = gain * envelope.At(t, gate) * Oscillator.Sample(wave, phase);
            phase += f / SoundBank.SAMPLE_RATE;
            return value;
        });
    }

    private void Render(float start, float length, Func<float, float> sampleAt)
    {
        var first = Index(start);
        var count = Index(length);
        for (var i = 0; i < count; i++)
        {
            Add(first + i, sampleAt(i / (float)SoundBank.SAMPLE_RATE));
        }
    }
}
