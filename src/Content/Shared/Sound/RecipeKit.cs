namespace Pellowick.Content;

/// <summary>Shorthands the recipe tables share: a one-shot or a loop drawn into a fresh buffer with noise seeded by the sound's name.</summary>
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

    private static SampleBuffer Drawn(string name, SampleBuffer buffer, Action<SampleBuffer, NoiseSource> draw)
    {
        draw(buffer, new NoiseSource(name));
        return buffer;
    }
}
