/*
 * Builds the table of drawing, button, reward, failure and logo sounds, each a named recipe whose
 * callback layers tones, note runs and noise into a sample buffer. Short sounds are written inline
 * in All, while longer ones and the loops are separate methods passed as callbacks. Start times
 * within a callback are worked out by hand so that layers meet on a beat, so changing a note step
 * means moving the layers timed against it. Names are what screens ask for, such as the gift box's
 * ClosetOpenSnd and FadeDownSnd, so renaming an entry breaks its users.
 */
using static Pellowick.Content.RecipeKit;

namespace Pellowick.Content;

/// <summary>The drawing and interface sounds, and the logo chime: pops, dings, whooshes and paper scratches.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Root note the tunes share; shifting it by multiples of 12 moves a part by whole octaves, and
    /// the lists of small numbers are scale degrees counted from it.
    /// </summary>
    private const int HIGH_C = 72;
    private static readonly Envelope _bell = new(0.003f, 0.5f, 0f, 0.25f);
    private static readonly Envelope _pop = new(0.003f, 0.07f, 0f, 0.03f);
    /// <summary>
    /// The only one of these three shapes with a sustain, so a stroke stays audible for as long as
    /// its gate holds it.
    /// </summary>
    private static readonly Envelope _stroke = new(0.03f, 0.05f, 0.7f, 0.06f);

    /// <summary>Every sound of this table.</summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        Loop("DrawSnd", 2f, PaperScratch, 0.6f),
        Loop("EraseSnd", 1.6f, Rubbing, 0.6f),
        Loop("SpraySnd", 1.5f, Spray, 0.5f),
        Shot("PenDownBtnSnd", 0.2f, (b, n) =>
        {
            b.Tone(0f, 0.01f, 1100f, Waveform.Triangle, Envelope.blip, 0.6f);
            b.Noise(0f, 0.005f, Envelope.blip, n, 0.15f, 3000f);
        }),
        Shot("ToolSelectSnd", 0.2f, (b, _) =>
        {
            b.Tone(0f, 0.02f, 1400f, Waveform.Sine, _pop, 0.5f, endHz: 1800f);
            b.Tone(0.045f, 0.02f, 2000f, Waveform.Sine, _pop, 0.35f);
        }),
        Shot("SelectBtnSnd", 0.25f, (b, _) => b.Tone(0f, 0.05f, 660f, Waveform.Sine, new Envelope(0.004f, 0.08f, 0.2f, 0.04f), 0.6f, endHz: 990f)),
        Shot("DrawSuccessSnd0", 1.2f, (b, _) => b.Notes(0f, 0.08f, HIGH_C, [0, 2, 3, 5], Waveform.Bell, _bell, 0.5f, lastHold: 3f)),
        Shot("DrawSuccessSnd1", 1.2f, (b, _) => b.Notes(0f, 0.055f, HIGH_C, [3, 4, 5, 7, 8, 10], Waveform.Bell, _bell, 0.4f, lastHold: 4f)),
        Shot("DrawFailSnd", 0.9f, (b, _) =>
        {
            b.Tone(0f, 0.16f, 392f, Waveform.Triangle, Envelope.soft, 0.5f, endHz: 370f);
            // Begins while the first tone is still releasing (0.16 s held plus 0.15 s), so the two
            // falling notes run together.
            b.Tone(0.22f, 0.35f, 330f, Waveform.Triangle, Envelope.soft, 0.5f, endHz: 262f, vibrato: 0.01f);
        }),
        Shot("StampSnd", 0.4f, (b, n) =>
        {
            b.Tone(0f, 0.12f, 180f, Waveform.Sine, new Envelope(0.002f, 0.14f, 0f, 0.05f), 0.8f, endHz: 60f);
            b.Noise(0f, 0.03f, new Envelope(0.001f, 0.04f, 0f, 0.02f), n, 0.5f, 600f);
            RecipeKit.Body(b, n, 0f, 0.08f, 480f, 2.2f);
        }),
        Shot("ScoreSnd", 0.8f, (b, _) => b.Notes(0f, 0.12f, HIGH_C, [3, 5], Waveform.SoftSquare, Envelope.soft, 0.4f, lastHold: 3f)),
        Shot("ScoreUpSnd", 0.08f, (b, _) => b.Tone(0f, 0.01f, 1760f, Waveform.Sine, new Envelope(0.002f, 0.025f, 0f, 0.01f), 0.5f), volume: 0.6f),
        Shot("FadeDownSnd", 1f, (b, n) => b.Noise(0f, 0.45f, new Envelope(0.15f, 0.3f, 0.5f, 0.25f), n, 0.8f, 3000f, highHz: 150f, endLowHz: 400f)),
        Shot("CameraSnd", 0.4f, (b, n) =>
        {
            // Two noise clicks 0.09 s apart with a falling knock just after the first, like a
            // shutter opening and closing.
            b.BandNoise(0f, 0.01f, Envelope.blip, n, 0.6f, 3000f, 1f);
            b.Tone(0.005f, 0.02f, 420f, Waveform.Triangle, Envelope.blip, 0.4f, endHz: 220f);
            b.BandNoise(0.09f, 0.012f, Envelope.blip, n, 0.5f, 2500f, 1f);
        }),
        Shot("BubbleSnd", 0.2f, (b, _) => b.Tone(0f, 0.05f, 350f, Waveform.Sine, _pop, 0.7f, endHz: 1000f)),
        Shot("ClosetOpenSnd", 1f, (b, _) =>
        {
            b.Tone(0f, 0.35f, 220f, Waveform.Triangle, Envelope.soft, 0.5f, endHz: 330f, vibrato: 0.02f);
            // The bells ring at 0.25 and 0.32 s, both before the rising tone's gate ends at 0.35
            // s.
            b.Notes(0.25f, 0.07f, HIGH_C, [5, 7], Waveform.Bell, _bell, 0.3f, lastHold: 3f);
        }),
        Shot("DownJumpSnd", 0.7f, (b, _) => b.Tone(0f, 0.45f, 1100f, Waveform.Sine, new Envelope(0.01f, 0.1f, 0.8f, 0.1f), 0.6f, endHz: 280f)),
        Shot("ItemJumpSnd", 0.25f, (b, _) => b.Tone(0f, 0.1f, 420f, Waveform.Sine, new Envelope(0.003f, 0.1f, 0.3f, 0.05f), 0.6f, endHz: 840f, vibrato: 0.03f)),
        Shot("StartParticleSnd", 1.2f, (b, n) =>
        {
            b.Notes(0f, 0.045f, HIGH_C, [5, 7, 9, 8, 10, 12], Waveform.Bell, _bell, 0.3f, lastHold: 3f);
            b.Noise(0f, 0.25f, new Envelope(0.02f, 0.1f, 0.5f, 0.2f), n, 0.12f, 9000f, highHz: 5000f);
        }),
        Shot("StageTxtSnd", 1.3f, (b, _) => b.Notes(0f, 0.22f, HIGH_C, [7, 5], Waveform.Bell, new Envelope(0.003f, 0.8f, 0f, 0.3f), 0.5f)),
        Shot("StageSuccessSnd", 1.8f, StageSuccess),
        Shot("WinSnd", 2.6f, Win),
        Shot("FailSnd", 1.9f, (b, _) =>
        {
            b.Notes(0f, 0.22f, HIGH_C, [3, 2, 1, 0], Waveform.Triangle, Envelope.soft, 0.45f, lastHold: 2.5f);
            // Joins the fourth note, which falls at 3 × 0.22 = 0.66 s, with the same degree two
            // octaves lower.
            b.Tone(0.66f, 0.6f, StepSequencer.Frequency(HIGH_C - 24, 0), Waveform.Triangle, Envelope.soft, 0.35f, vibrato: 0.008f);
        }),
        Shot("FailSndTxt", 0.8f, (b, _) =>
        {
            b.Tone(0f, 0.14f, StepSequencer.Frequency(HIGH_C, 2), Waveform.Triangle, Envelope.soft, 0.5f);
            b.Tone(0.2f, 0.35f, StepSequencer.Frequency(HIGH_C, 0), Waveform.Triangle, Envelope.soft, 0.5f, endHz: 250f, vibrato: 0.012f);
        }),
        Shot("CoinDropSnd", 0.7f, (b, _) =>
        {
            b.Tone(0f, 0.01f, 1760f, Waveform.Bell, new Envelope(0.002f, 0.15f, 0f, 0.05f), 0.5f);
            b.Tone(0.12f, 0.01f, 1760f, Waveform.Bell, new Envelope(0.002f, 0.12f, 0f, 0.05f), 0.3f);
            // The gaps shrink from 0.12 to 0.08 s as the gain drops, which makes the three equal
            // pitches sound like one coin bouncing to rest.
            b.Tone(0.2f, 0.01f, 1760f, Waveform.Bell, new Envelope(0.002f, 0.1f, 0f, 0.05f), 0.18f);
        }),
        Shot("CoinGetSnd", 0.8f, (b, _) =>
        {
            b.Tone(0f, 0.07f, 988f, Waveform.SoftSquare, Envelope.soft, 0.35f);
            b.Tone(0.08f, 0.3f, 1319f, Waveform.SoftSquare, new Envelope(0.003f, 0.3f, 0.2f, 0.2f), 0.35f);
            // Doubles the second note at the same pitch and start, adding a bell strike to its
            // held tone.
            b.Tone(0.08f, 0.01f, 1319f, Waveform.Bell, _bell, 0.3f);
        }),
        Shot("CoinUpSnd", 0.8f, (b, _) => b.Notes(0f, 0.06f, 76, [5, 7, 8], Waveform.Bell, _bell, 0.4f, lastHold: 3f)),
        Shot("ChangeCharacterSnd", 1f, (b, n) =>
        {
            b.BandNoise(0f, 0.4f, new Envelope(0.1f, 0.2f, 0.5f, 0.15f), n, 0.6f, 800f, 2f, endHz: 5000f);
            // The four notes start between 0.2 and 0.38 s, inside the 0.4 s upward sweep.
            b.Notes(0.2f, 0.06f, HIGH_C, [3, 5, 7, 10], Waveform.Bell, _bell, 0.3f, lastHold: 3f);
        }),
        Shot("LogoSnd", 1.6f, Logo),
    ];

    /// <summary>
    /// A bright ting, then a rising chime that rings out. The logo restarts the sound as each piece pops in, faster
    /// than the chime begins, so those restarts are a run of tings and only the last play carries the whole chime.
    /// </summary>
    private static void Logo(SampleBuffer buffer, NoiseSource noise)
    {
        buffer.Tone(0f, 0.01f, StepSequencer.Frequency(HIGH_C + 12, 3), Waveform.Bell, new Envelope(0.002f, 0.25f, 0f, 0.1f), 0.35f);
        // The 0.1 s start is what keeps quick restarts down to tings; moving it earlier would let
        // the chime leak into them.
        buffer.Notes(0.1f, 0.07f, HIGH_C, [5, 7, 8, 10], Waveform.Bell, new Envelope(0.003f, 0.9f, 0f, 0.3f), 0.4f, lastHold: 6f);
        // Enters with the chime's last note, at 0.1 + 3 × 0.07 = 0.31 s.
        buffer.Tone(0.31f, 0.5f, StepSequencer.Frequency(HIGH_C - 12, 0), Waveform.Triangle, new Envelope(0.01f, 0.5f, 0.3f, 0.4f), 0.3f);
        buffer.Noise(0.3f, 0.3f, new Envelope(0.05f, 0.2f, 0.4f, 0.3f), noise, 0.06f, 10000f, highHz: 6000f);
    }

    /// <summary>Pencil on paper: uneven strokes of a bright noise band, each its own length and start, with the paper's grain crackling through.</summary>
    private static void PaperScratch(SampleBuffer buffer, NoiseSource noise)
    {
        const int STROKES = 11;
        // A 2 s buffer gives each of the 11 strokes a slot of about 0.18 s.
        var spacing = buffer.seconds / STROKES;
        for (var i = 0; i < STROKES; i++)
        {
            // Delays a stroke by up to a fifth of its slot, so the strokes don't fall into a
            // regular beat.
            var start = (i + 0.2f * noise.Unit()) * spacing;
            // Between 0.8 and 1.2 slots, so strokes may overlap; the last can be held until 11.4
            // slots, past the buffer's end, and so depends on how the buffer treats late samples.
            var length = spacing * (0.8f + 0.4f * noise.Unit());
            var hz = 2200f + 900f * noise.Unit();
            // The end factor runs from 0.75 to 1.3, so a stroke may glide down or up. Arguments
            // are evaluated left to right, so the gain's random draw comes before the glide's.
            buffer.BandNoise(start, length, _stroke, noise, 0.5f + 0.4f * noise.Unit(), hz, 0.9f, endHz: hz * (0.75f + 0.55f * noise.Unit()));
            buffer.Grains(start, length, 8, noise, 0.35f, 5000f, 1500f);
        }
    }

    /// <summary>An eraser rubbing to and fro: a low noise band gliding up and down.</summary>
    private static void Rubbing(SampleBuffer buffer, NoiseSource noise)
    {
        // Keep this even: the last stroke then ends at 650 Hz, where the first begins, and the
        // to-and-fro carries on across the loop.
        const int STROKES = 4;
        var spacing = buffer.seconds / STROKES;
        for (var i = 0; i < STROKES; i++)
        {
            var (from, to) = i % 2 == 0 ? (650f, 950f) : (950f, 650f);
            // In a 1.6 s loop a stroke is held for 0.34 s and released over 0.1 s, overlapping the
            // next by 0.04 s so the rubbing doesn't stop between them.
            buffer.BandNoise(i * spacing, spacing * 0.85f, new Envelope(0.06f, 0.1f, 0.8f, 0.1f), noise, 0.8f, from, 0.7f, endHz: to);
        }
    }

    /// <summary>A steady spray hiss with a gentle flutter (whole cycles in the loop, so it joins).</summary>
    private static void Spray(SampleBuffer buffer, NoiseSource noise)
    {
        var high = new OnePoleFilter();
        high.SetCutoff(2500f);
        var low = new OnePoleFilter();
        low.SetCutoff(7000f);
        // A 1.5 s loop gets 6 flutter cycles; rounding keeps the count whole if the length
        // changes.
        var cycles = MathF.Round(4f * buffer.seconds);
        var n = buffer.samples.Length;
        var i = 0;
        buffer.Seamless(() =>
        {
            // The product is already a float when it is divided by n; grouping the remainder with
            // the division would make it integer division and yield 0. The level swings between
            // 0.7 and 1.
            var flutter = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * cycles * (i++ % n) / n);
            // High-pass then low-pass leaves the hiss mainly between 2500 and 7000 Hz.
            return flutter * low.LowPass(high.HighPass(noise.Next()));
        }, 1f);
    }

    /// <summary>
    /// Three quick notes lead into a held one at 3 × 0.1 = 0.3 s, where the bell chord and the
    /// shimmer also land.
    /// </summary>
    private static void StageSuccess(SampleBuffer buffer, NoiseSource noise)
    {
        buffer.Notes(0f, 0.1f, HIGH_C - 12, [0, 2, 3], Waveform.SoftSquare, Envelope.soft, 0.35f);
        buffer.Tone(0.3f, 0.6f, StepSequencer.Frequency(HIGH_C, 0), Waveform.SoftSquare, Envelope.soft, 0.35f, vibrato: 0.006f);
        foreach (var degree in new[] { 5, 7, 8 })
        {
            // The same start for each degree makes a chord, with a lower gain per bell because the
            // three add up.
            buffer.Tone(0.3f, 0.01f, StepSequencer.Frequency(HIGH_C, degree), Waveform.Bell, new Envelope(0.003f, 0.9f, 0f, 0.3f), 0.2f);
        }
        buffer.Noise(0.3f, 0.3f, new Envelope(0.02f, 0.2f, 0.4f, 0.3f), noise, 0.08f, 9000f, highHz: 5000f);
    }

    private static void Win(SampleBuffer buffer, NoiseSource noise)
    {
        // Four steps of 0.15 s fill 0.6 s exactly, so the next phrase follows without a gap and
        // its third note lands at 0.9 s, the point where the finale's layers enter.
        buffer.Notes(0f, 0.15f, HIGH_C - 12, [-2, 0, 2, 3], Waveform.SoftSquare, Envelope.soft, 0.35f);
        buffer.Notes(0.6f, 0.15f, HIGH_C - 12, [2, 3, 5], Waveform.SoftSquare, Envelope.soft, 0.35f, lastHold: 5f);
        // Moves at half the melody's pace, one bass note for every two melody steps, and its
        // fourth note also falls at 0.9 s.
        buffer.Notes(0f, 0.3f, HIGH_C - 36, [0, 3, 5, 3], Waveform.Triangle, Envelope.pluck, 0.4f);
        buffer.Tone(0.9f, 0.8f, StepSequencer.Frequency(HIGH_C - 36, 0), Waveform.Triangle, Envelope.soft, 0.4f);
        buffer.Notes(0.9f, 0.06f, HIGH_C, [5, 7, 8, 10], Waveform.Bell, new Envelope(0.003f, 0.8f, 0f, 0.3f), 0.18f, lastHold: 4f);
        buffer.Noise(0.9f, 0.4f, new Envelope(0.02f, 0.3f, 0.3f, 0.4f), noise, 0.06f, 9000f, highHz: 5000f);
    }
}
