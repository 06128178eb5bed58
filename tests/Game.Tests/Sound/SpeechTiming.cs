namespace Pellowick.Game.Tests.Sound;

/// <summary>
/// The speech tests run the real synthesizer, which the voice gives up on after a few seconds; with every other test
/// running beside them on a busy machine it can miss that, so they run on their own.
/// </summary>
[CollectionDefinition(COLLECTION, DisableParallelization = true)]
public sealed class SpeechTiming
{
    /// <summary>The tests that wait for the real synthesizer.</summary>
    public const string COLLECTION = "Speech synthesizer timing";
}
