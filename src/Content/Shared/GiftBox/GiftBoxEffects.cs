using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The gift box's reveal: stars, twinkles and confetti over the whole view, and a sparkle where the prize lands.</summary>
public static class GiftBoxEffects
{
    private static readonly Vector2 _centre = new(640f, 360f);
    private static readonly Vector2[] _confettiAt = [new(220f, 720f), new(640f, 740f), new(1060f, 720f)];

    /// <summary>Builds the players under the world and hands them to the screen.</summary>
    public static void Build(Transform world, GiftBoxScreen gacha, Vector2 landing)
    {
        var holder = WorldBuild.Child(world, "Effects").transform;
        gacha.fullParticles =
        [
            SlicerManEffects.Player(holder, "RevealStars", _centre, Particles.EType.Spread, EffectArt.STAR, 260f, 1.4f, 8, 1.6f),
            SlicerManEffects.Player(holder, "RevealTwinkles", _centre, Particles.EType.Twinkle, EffectArt.SPARKLE, 360f, 1.2f, 16, 2f, colourful: true),
            .. _confettiAt.Select((at, i) => SlicerManEffects.Player(holder, "RevealConfetti" + i, at, Particles.EType.SlowlyDown, EffectArt.CONFETTI, 200f, 1.2f, 10, 2.4f)),
        ];
        gacha.blingParticle = SlicerManEffects.Player(holder, "Bling", landing, Particles.EType.Twinkle, EffectArt.SPARKLE, 90f, 0.9f, 8, 1f, colourful: true);
    }
}
