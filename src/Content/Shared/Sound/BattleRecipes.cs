/*
 * Builds the table of movement, combat and spell sounds, each entry pairing a name and a length
 * with a callback that mixes tones, filtered noise and grains into a sample buffer. All assembles
 * the entries through Shot and Loop, and expands two numbered families, Attack and Cut, one recipe
 * per index. Hop is a shared building block for the jumps, while Rumble fills the one looping
 * entry. Layers in a callback add up in the same buffer, and those that take the noise source draw
 * from it in turn, so reordering them changes the random values each one gets.
 */
using static Pellowick.Content.RecipeKit;

namespace Pellowick.Content;

/// <summary>Character and battle sounds: steps, hops, swishes, soft hits, cuts and spells, all rounded off.</summary>
internal static class BattleRecipes
{
    /// <summary>
    /// Cut lowers its thunk's starting pitch by 20 Hz per index towards a fixed 90 Hz, so from
    /// index 6 (80 Hz) the thunk would rise instead of fall.
    /// </summary>
    private const int CUTS = 4;
    /// <summary>
    /// Must not exceed the length of the bands array in Attack, which is indexed by the same
    /// number.
    /// </summary>
    private const int ATTACKS = 4;
    private static readonly Envelope _bell = new(0.003f, 0.45f, 0f, 0.2f);
    private static readonly Envelope _swish = new(0.02f, 0.05f, 0.6f, 0.06f);
    /// <summary>
    /// With no sustain the level reaches zero after attack plus decay, 0.102 s, so a longer gate
    /// adds no sound.
    /// </summary>
    private static readonly Envelope _thud = new(0.002f, 0.1f, 0f, 0.04f);

    /// <summary>Every sound of this table.</summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        Shot("FootSnd", 0.15f, (b, n) =>
        {
            b.Tone(0f, 0.03f, 160f, Waveform.Sine, new Envelope(0.002f, 0.06f, 0f, 0.03f), 0.8f, endHz: 70f);
            b.Noise(0f, 0.02f, Envelope.blip, n, 0.4f, 700f);
            RecipeKit.Body(b, n, 0f, 0.05f, 480f, 1.5f);
        }, volume: 0.7f),
        Shot("JumpSnd", 0.4f, (b, _) => Hop(b, 0f, 300f, 700f, 0.2f)),
        Shot("JumpSnd0", 0.35f, (b, _) => Hop(b, 0f, 400f, 1000f, 0.15f)),
        Shot("JumpSnd1", 0.6f, (b, _) =>
        {
            Hop(b, 0f, 250f, 600f, 0.22f);
            // Starts while the first hop is still fading: that one is held to 0.22 s and released
            // until 0.28 s.
            Hop(b, 0.24f, 300f, 720f, 0.16f);
        }),
        .. Enumerable.Range(0, ATTACKS).Select(Attack),
        Shot("PunchSnd", 0.3f, (b, n) =>
        {
            b.Tone(0f, 0.06f, 220f, Waveform.Sine, _thud, 0.8f, endHz: 90f);
            b.Noise(0f, 0.02f, _thud, n, 0.5f, 1200f);
            RecipeKit.Body(b, n, 0f, 0.07f, 650f, 1.2f);
        }),
        Shot("BombSnd", 1.4f, (b, n) =>
        {
            // Both noise layers darken as they fade, this one by closing its low-pass from 900 to
            // 150 Hz.
            b.Noise(0f, 0.5f, new Envelope(0.005f, 0.5f, 0.2f, 0.3f), n, 1f, 900f, endLowHz: 150f);
            b.Tone(0f, 0.35f, 90f, Waveform.Sine, new Envelope(0.003f, 0.4f, 0f, 0.2f), 0.8f, endHz: 38f);
            b.BandNoise(0f, 0.45f, new Envelope(0.004f, 0.45f, 0.15f, 0.3f), n, 2.2f, 900f, 0.8f, endHz: 360f);
        }),
        Shot("SkillSnd", 1.1f, (b, n) =>
        {
            b.Tone(0f, 0.35f, 300f, Waveform.SoftSquare, Envelope.soft, 0.3f, endHz: 900f, vibrato: 0.03f);
            b.BandNoise(0f, 0.3f, _swish, n, 0.3f, 1000f, 2f, endHz: 4000f);
            // The bells enter just as the rising tone's gate ends at 0.35 s, so its 0.15 s release
            // covers the join.
            b.Notes(0.35f, 0.06f, 72, [5, 7, 10], Waveform.Bell, _bell, 0.3f, lastHold: 3f);
        }),
        Shot("SwordSnd", 0.7f, (b, n) =>
        {
            b.BandNoise(0f, 0.12f, new Envelope(0.003f, 0.1f, 0.3f, 0.15f), n, 0.5f, 4000f, 3f, endHz: 2500f);
            b.Tone(0f, 0.01f, 1500f, Waveform.Sine, new Envelope(0.002f, 0.35f, 0f, 0.1f), 0.2f);
            b.Tone(0f, 0.01f, 2300f, Waveform.Sine, new Envelope(0.002f, 0.25f, 0f, 0.1f), 0.12f);
        }),
        .. Enumerable.Range(0, CUTS).Select(Cut),
        Shot("FireArrowSnd0", 0.8f, (b, n) =>
        {
            b.Noise(0f, 0.35f, new Envelope(0.05f, 0.2f, 0.6f, 0.15f), n, 0.7f, 1500f, highHz: 300f, endLowHz: 4000f);
            b.Grains(0.05f, 0.4f, 8, n, 0.4f, 5000f, 3000f);
        }),
        Shot("LightningSnd", 1.4f, (b, n) =>
        {
            b.BandNoise(0f, 0.15f, new Envelope(0.002f, 0.1f, 0.4f, 0.1f), n, 0.6f, 3000f, 1f, endHz: 600f);
            b.Grains(0f, 0.25f, 10, n, 0.4f, 6000f, 2000f);
            b.Noise(0.1f, 0.5f, new Envelope(0.05f, 0.5f, 0.3f, 0.4f), n, 0.8f, 200f);
        }),
        Shot("MagicCuttingSnd", 0.9f, (b, n) =>
        {
            b.BandNoise(0f, 0.25f, _swish, n, 0.5f, 1500f, 2.5f, endHz: 6000f);
            b.Notes(0.1f, 0.05f, 72, [7, 9, 12], Waveform.Bell, _bell, 0.25f, lastHold: 3f);
        }),
        Loop("EarthquakeSnd", 2f, Rumble, 0.7f),
    ];

    /// <summary>A springy rising boing.</summary>
    private static void Hop(SampleBuffer buffer, float start, float hz, float endHz, float gate) =>
        buffer.Tone(start, gate, hz, Waveform.Sine, new Envelope(0.005f, 0.1f, 0.6f, 0.06f), 0.6f, endHz: endHz, vibrato: 0.02f);

    /// <summary>An attack swish, each of the set in its own band, with a small falling whip under it.</summary>
    private static SoundRecipe Attack(int index)
    {
        // Read only inside the callback, so an index past the end fails when the sound is
        // rendered, not when the table is built.
        float[] bands = [900f, 1200f, 700f, 1500f];
        return Shot("AttackSnd_" + index, 0.35f, (b, n) =>
        {
            b.BandNoise(0f, 0.1f, _swish, n, 0.7f, bands[index], 1.5f, endHz: bands[index] * 1.8f);
            // Glides against the noise: for index 0 the noise band climbs from 900 to 1620 Hz
            // while this falls from 1170 to 540 Hz.
            b.Tone(0.02f, 0.06f, bands[index] * 1.3f, Waveform.Sine, Envelope.blip, 0.15f, endHz: bands[index] * 0.6f);
        });
    }

    /// <summary>A paper crunch: a quick run of noise grains over a soft thunk, each of the set a little brighter.</summary>
    private static SoundRecipe Cut(int index) =>
        Shot("CutSnd" + index, 0.4f, (b, n) =>
        {
            // Index 0 spreads 7 grains over 0.09 s around 2500 Hz; index 3 spreads 10 over 0.15 s
            // around 4000 Hz.
            b.Grains(0f, 0.09f + 0.02f * index, 7 + index, n, 0.7f, 2500f + 500f * index, 300f);
            b.Tone(0f, 0.03f, 200f - 20f * index, Waveform.Sine, _thud, 0.35f, endHz: 90f);
        });

    /// <summary>A low rumble: deep noise over a wobbling 44 Hz hum; every cycle fits the loop a whole number of times, so it joins.</summary>
    private static void Rumble(SampleBuffer buffer, NoiseSource noise)
    {
        var first = new OnePoleFilter();
        first.SetCutoff(120f);
        var second = new OnePoleFilter();
        second.SetCutoff(120f);
        var n = buffer.samples.Length;
        // Rounds to whole cycles per loop: 2 s gives 88 hum cycles and 6 wobbles. A length of 1.3
        // s would give 57 cycles, about 43.8 Hz, and still join.
        var hum = MathF.Round(44f * buffer.seconds);
        var wobble = MathF.Round(3f * buffer.seconds);
        // Rattling rubble over the rumble, the part a small speaker plays.
        var rattle = new BandFilter();
        // Needed before Process, since the filter's coefficients start at zero and would give
        // silence.
        rattle.SetBand(550f, 0.9f);
        var i = 0;
        buffer.Seamless(() =>
        {
            // Wrapping the counter keeps both sines in phase with the loop however often the
            // callback runs; the cast avoids integer division.
            var x = (i++ % n) / (float)n;
            var level = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * wobble * x);
            // Rumble and rattle take separate noise draws, so they vary independently. The
            // captured filters keep their state from sample to sample.
            return level * (4f * second.LowPass(first.LowPass(noise.Next())) + 0.35f * MathF.Sin(2f * MathF.PI * hum * x) + 2.2f * rattle.Process(noise.Next()));
        }, 1f);
    }
}
