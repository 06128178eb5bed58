namespace Pellowick.Content;

/// <summary>The shapes the bank's oscillators make, all soft: no raw saw or square edges.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A hollow, flute-like tone (odd harmonics falling fast).</summary>
    Triangle,

    /// <summary>A rounded square: a sine pushed through a gentle saturator, reedy but never buzzy.</summary>
    SoftSquare,

    /// <summary>A sine with two inharmonic partials that die away faster, like a small bell.</summary>
    Bell,
}
