/*
 * Builds the burst players that the effects test scene steps through, one for each row of a
 * settings table. Make turns every row into a child object with a configured Particles component
 * and returns the players with their labels. Both arrays follow the table's order, which the
 * controller relies on: it uses one index for the player and its label, and taps go through the
 * rows from the top.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The effects test scene's burst players: one for each kind, plus the shake-in-place variants of the two fan kinds.</summary>
public static class EffectsTestBursts
{
    /// <summary>
    /// The label goes only to the returned names; the other values are passed to CreateParticle in
    /// this same order.
    /// </summary>
    private readonly record struct Setting(string label, Particles.EType type, string image, float distance, float scale, int count, float fadeTime, bool random);

    private static readonly Setting[] _settings =
    [
        new("SlowlyDown", Particles.EType.SlowlyDown, EffectArt.STAR, 40f, 1f, 6, 1f, false),
        new("Twinkle (colourful)", Particles.EType.Twinkle, EffectArt.SPARKLE, 50f, 1.2f, 10, 1f, false),
        new("BlingBling", Particles.EType.BlingBling, EffectArt.HEART, 50f, 1f, 6, 1f, false),
        new("Animation", Particles.EType.Animation, EffectArt.POP, 0f, 1f, EffectArt.POP_FRAMES, 1f, false),
        new("YoYo", Particles.EType.YoYo, EffectArt.NOTE, 40f, 1f, 5, 1f, false),
        new("Spread", Particles.EType.Spread, EffectArt.FLOWER, 45f, 1f, 5, 1f, false),
        new("ShakeBounce", Particles.EType.ShakeBounce, EffectArt.BUBBLE, 20f, 1.2f, 5, 1f, false),
        new("ShakeScale", Particles.EType.ShakeScale, EffectArt.STAR, 45f, 1f, 6, 1f, false),
        new("YoYo (random)", Particles.EType.YoYo, EffectArt.NOTE, 20f, 1f, 6, 1f, true),
        new("Spread (random)", Particles.EType.Spread, EffectArt.FLOWER, 20f, 1f, 6, 1f, true),
    ];

    /// <summary>
    /// Given to every player, though the table has just one Animation row, whose count is the
    /// number of pop frames.
    /// </summary>
    private const float ANIMATION_FRAME_TIME = 0.07f;

    /// <summary>Makes the players under the parent, with the names the label shows.</summary>
    public static (Particles[] players, string[] names) Make(Transform parent)
    {
        var players = new Particles[_settings.Length];
        for (var i = 0; i < _settings.Length; i++)
        {
            var s = _settings[i];
            // The index keeps names distinct where a type appears twice, as in Effect4_YoYo and
            // Effect8_YoYo.
            var go = new GameObject("Effect" + i + "_" + s.type);
            go.transform.SetParent(parent, worldPositionStays: false);
            var player = go.AddComponent<Particles>();
            player.CreateParticle(s.type, s.image, s.distance, s.scale, s.count, s.fadeTime, s.random);
            // Decided by type, not by a table column, so a second Twinkle row would be colourful
            // too.
            player.isColorful = s.type == Particles.EType.Twinkle;
            player.SetAnimationDelayTime(ANIMATION_FRAME_TIME);
            players[i] = player;
        }
        return (players, _settings.Select(s => s.label).ToArray());
    }
}
