namespace Pellowick.Content;

/// <summary>Shorthands the recipe tables share: a one-shot or a loop drawn into a fresh buffer with noise seeded by the sound's name, and the knock low hits share.</summary>
internal static class RecipeKit
{
    /// <summary>The volume effects play at, a little under the music.</summary>
    public const float EFFECT_VOLUME = 0.8f;

    /// <summary>A one-shot: a buffer of at most that many seconds (silence at its end is cut).</summary>
    public static SoundRecipe Shot(string name, float seconds, Action<SampleBuffer, NoiseSource> draw, float volume = EFFECT_VOLUME) =>
        new(name, false, volume, () => Drawn(name, new SampleBuffer(seconds, circular: false), draw));

    /// <summary>A loop exactly that many seconds long, its end joining its start.</summary>
    public static SoundRecipe Loop(string name, float seconds, Action<SampleBuffer, NoiseSource> draw, float volume) =>
        new(name, true, volume, () => Drawn(name, new SampleBuffer(seconds, circular: true), draw));

    /// <summary>The knock of a low hit in the band a small speaker plays: a falling triangle and a puff of band noise around hz.</summary>
    public static void Body(SampleBuffer buffer, NoiseSource noise, float start, float gate, float hz, float gain)
    {
        var knock = new Envelope(0.002f, gate, 0f, 0.04f);
        buffer.Tone(start, gate, hz, Waveform.Triangle, knock, gain * 0.5f, endHz: hz * 0.6f);
        buffer.BandNoise(start, gate, knock, noise, gain * 1.5f, hz * 1.4f, 1.2f, endHz: hz);
    }

    private static SampleBuffer Drawn(string name, SampleBuffer buffer, Action<SampleBuffer, NoiseSource> draw)
    {
        draw(buffer, new NoiseSource(name));
        return buffer;
    }
}
