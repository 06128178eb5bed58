namespace Pellowick.Content;

/// <summary>How the bank makes one named sound: whether it loops, the volume its source plays at, and the mix before mastering.</summary>
internal sealed record SoundRecipe(string name, bool loop, float volume, Func<SampleBuffer> mix)
{
    /// <summary>The finished samples: mixed, limited to −12 dBFS and given clean ends or a clean seam.</summary>
    public float[] Render() => Mastering.Finish(mix().samples, loop);
}
