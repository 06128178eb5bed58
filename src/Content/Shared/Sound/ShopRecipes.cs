using static Pellowick.Content.RecipeKit;

namespace Pellowick.Content;

/// <summary>The shop's sounds: the door bell and door, picking up, the day's jingle and the referee's whistles.</summary>
internal static class ShopRecipes
{
    private static readonly Envelope _ring = new(0.003f, 0.9f, 0f, 0.3f);
    private static readonly Envelope _whistle = new(0.04f, 0.05f, 0.9f, 0.06f);

    /// <summary>Every sound of this table.</summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        Shot("DoorBellSnd", 1.6f, (b, _) =>
        {
            b.Tone(0f, 0.01f, 1319f, Waveform.Bell, _ring, 0.5f);
            b.Tone(0.35f, 0.01f, 1047f, Waveform.Bell, _ring, 0.5f);
        }),
        Shot("OpenDoorSnd", 0.7f, (b, n) =>
        {
            b.Tone(0f, 0.35f, 180f, Waveform.Triangle, Envelope.soft, 0.5f, endHz: 260f, vibrato: 0.04f);
            b.Noise(0.38f, 0.01f, Envelope.blip, n, 0.4f, 1500f, highHz: 200f);
        }),
        Shot("PickedSnd", 0.2f, (b, _) => b.Tone(0f, 0.05f, 500f, Waveform.Sine, new Envelope(0.003f, 0.06f, 0.2f, 0.03f), 0.6f, endHz: 1100f)),
        Shot("EatFailSnd", 0.7f, (b, _) => b.Tone(0f, 0.35f, 420f, Waveform.Triangle, Envelope.soft, 0.5f, endHz: 250f, vibrato: 0.02f)),
        Shot("NewDaySnd", 1.5f, (b, _) =>
        {
            b.Notes(0f, 0.1f, 72, [0, 2, 3, 4, 5], Waveform.Triangle, Envelope.soft, 0.4f, lastHold: 5f);
            b.Notes(0f, 0.1f, 72, [0, 2, 3, 4, 5], Waveform.Bell, new Envelope(0.003f, 0.5f, 0f, 0.2f), 0.2f, lastHold: 5f);
        }),
        Shot("LongWhistleSnd", 1.3f, (b, n) => Whistle(b, n, 0f, 0.9f)),
        Shot("ShortWhistleSnd", 0.5f, (b, n) =>
        {
            Whistle(b, n, 0f, 0.09f);
            Whistle(b, n, 0.15f, 0.12f);
        }),
    ];

    /// <summary>A pea whistle: a high sine with a quick warble and a breath of noise around it.</summary>
    private static void Whistle(SampleBuffer buffer, NoiseSource noise, float start, float gate)
    {
        buffer.Tone(start, gate, 1850f, Waveform.Sine, _whistle, 0.5f, vibrato: 0.015f);
        buffer.BandNoise(start, gate, _whistle, noise, 0.3f, 1850f, 4f);
    }
}
