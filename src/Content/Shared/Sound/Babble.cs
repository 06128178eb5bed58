namespace Pellowick.Content;

/// <summary>Friendly wordless speech: syllables of a voiced tone shaped by two vowel formants, with soft consonant puffs between.</summary>
internal static class Babble
{
    private const int MAX_HARMONICS = 24;
    private const float TOP_HARMONIC_HZ = 4500f;
    private const int BLOCK = 32;

    /// <summary>The two formant centres (Hz) of the vowels a, e, i, o, u.</summary>
    private static readonly (float first, float second)[] _vowels = [(800f, 1250f), (480f, 1850f), (320f, 2250f), (520f, 950f), (360f, 780f)];

    private static readonly Envelope _syllable = new(0.025f, 0.06f, 0.8f, 0.06f);
    private static readonly Envelope _puff = new(0.003f, 0.012f, 0f, 0.008f);

    /// <summary>The melody of a line.</summary>
    public enum EContour
    {
        /// <summary>Rising to the end, as in a greeting or question.</summary>
        Rising,

        /// <summary>Falling, as in a refusal.</summary>
        Falling,

        /// <summary>Up in the middle and bouncing, as in thanks.</summary>
        Happy,

        /// <summary>Even, as in telling.</summary>
        Level,
    }

    /// <summary>Speaks that many syllables from the start time; the seed picks the vowels and small pitch wobbles. Returns the end time.</summary>
    public static float Speak(SampleBuffer buffer, float start, VoiceProfile voice, int syllables, EContour contour, string seed)
    {
        var noise = new NoiseSource(seed);
        var at = start;
        var vowel = noise.Range(0, _vowels.Length - 1);
        for (var k = 0; k < syllables; k++)
        {
            var length = voice.syllableSeconds * voice.rhythm[k % voice.rhythm.Length];
            var x = syllables > 1 ? k / (float)(syllables - 1) : 0f;
            var pitch = voice.pitch * Shape(contour, x, k) * (1f + 0.04f * noise.Next());
            var glide = k == syllables - 1 ? LastGlide(contour) : 1f + 0.03f * noise.Next();
            if (noise.Unit() < 0.45f)
            {
                buffer.BandNoise(at, 0.012f, _puff, noise, 0.08f, 3600f * voice.formantScale, 1.4f);
                at += 0.018f;
            }
            var next = (vowel + 1 + noise.Range(0, _vowels.Length - 2)) % _vowels.Length;
            Syllable(buffer, at, length * 0.8f, pitch, pitch * glide, _vowels[vowel], _vowels[next], voice.formantScale);
            vowel = next;
            at += length;
        }
        return at;
    }

    private static float Shape(EContour contour, float x, int k) => contour switch
    {
        EContour.Rising => 1f + 0.3f * x * x,
        EContour.Falling => 1.15f - 0.32f * x,
        EContour.Happy => 1.05f + 0.25f * MathF.Sin(MathF.PI * x) + (k % 2 == 0 ? 0.05f : -0.05f),
        _ => 1f + (k % 2 == 0 ? 0.04f : -0.03f),
    };

    private static float LastGlide(EContour contour) => contour switch
    {
        EContour.Rising => 1.25f,
        EContour.Falling => 0.8f,
        EContour.Happy => 1.12f,
        _ => 0.95f,
    };

    /// <summary>One vowel: harmonics of the pitch, each weighted by how near it lies to the formants, the vowel moving from one to the next.</summary>
    private static void Syllable(SampleBuffer buffer, float start, float gate, float hz, float endHz, (float first, float second) from, (float first, float second) to, float formantScale)
    {
        var first = SampleBuffer.Index(start);
        var count = SampleBuffer.Index(_syllable.Length(gate));
        var weights = new float[MAX_HARMONICS + 1];
        var harmonics = 0;
        var f0 = hz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundBank.SAMPLE_RATE;
            if (i % BLOCK == 0)
            {
                f0 = hz * MathF.Pow(endHz / hz, Math.Min(t / gate, 1f));
                var move = Smooth(Math.Min(t / (0.5f * gate), 1f));
                harmonics = Weigh(weights, f0, Mix(from.first, to.first, move) * formantScale, Mix(from.second, to.second, move) * formantScale);
            }
            var value = _syllable.At(t, gate) * Harmonics(weights, harmonics, phase);
            buffer.Add(first + i, 0.3f * value);
            phase += f0 * (1f + 0.012f * MathF.Sin(2f * MathF.PI * 5f * t)) / SoundBank.SAMPLE_RATE;
        }
    }

    private static int Weigh(float[] weights, float f0, float firstFormant, float secondFormant)
    {
        var count = Math.Clamp((int)(TOP_HARMONIC_HZ / f0), 1, MAX_HARMONICS);
        for (var h = 1; h <= count; h++)
        {
            var f = h * f0;
            var a = (f - firstFormant) / (110f + 0.1f * firstFormant);
            var b = (f - secondFormant) / (150f + 0.08f * secondFormant);
            weights[h] = (1f / (1f + a * a) + 0.55f / (1f + b * b)) / MathF.Sqrt(h);
        }
        return count;
    }

    /// <summary>Sum of weighted sin(hθ), each harmonic from the two before it (Chebyshev), one sine a sample.</summary>
    private static float Harmonics(float[] weights, int count, double phase)
    {
        var theta = (float)(2.0 * Math.PI * (phase - Math.Floor(phase)));
        var twoCos = 2f * MathF.Cos(theta);
        var before = 0f;
        var current = MathF.Sin(theta);
        var sum = weights[1] * current;
        for (var h = 2; h <= count; h++)
        {
            var next = twoCos * current - before;
            before = current;
            current = next;
            sum += weights[h] * current;
        }
        return sum;
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
