namespace Pellowick.Content;

/// <summary>How the bank makes one named sound: whether it loops, the volume its source plays at, the mix before mastering, and whether it is music (mastered by its whole length rather than its loudest moment).</summary>
internal sealed record SoundRecipe(string name, bool loop, float volume, Func<SampleBuffer> mix, bool music = false)
{
    /// <summary>The finished samples: mixed, brought to their loudness under the −12 dBFS ceiling and given clean ends or a clean seam.</summary>
    public float[] Render() => Mastering.Finish(mix().samples, loop, music);
}
