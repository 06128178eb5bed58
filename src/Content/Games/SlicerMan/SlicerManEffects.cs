using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's effects in the world: sparkles along a held finger, confetti and stars for a won stage, rain clouds
/// for a lost one, the puff of a friend's outfit and the black layer that fades between stages.
/// </summary>
public static class SlicerManEffects
{
    /// <summary>The black layer's drawing order: above every figure, piece and effect.</summary>
    public const int BLACK_LAYER_ORDER = 1000;

    /// <summary>How many touch-trail players take turns.</summary>
    public const int TRAIL_COUNT = 6;

    private const int PUFF_ORDER = 200;
    private const int SOLID_SIZE = 8;
    private static readonly Vector2 _view = new(1280f, 720f);

    /// <summary>Where the full-view players stand: each is started at its own origin, so together they cover the view.</summary>
    private static readonly Vector2[] _successPoints = [new(640f, 380f), new(220f, 700f), new(640f, 720f), new(1060f, 700f)];
    private static readonly Vector2[] _failPoints = [new(640f, 560f), new(240f, 620f), new(640f, 640f), new(1040f, 620f)];

    /// <summary>Builds the effects under the world root (the touch trail under the manager) and hands them over; the puff and the black layer start hidden.</summary>
    public static void Build(Transform worldRoot, SlicerManGameManager manager)
    {
        var holder = WorldBuild.Child(worldRoot, "Effects").transform;
        // The finger sparkles on every screen, so the trail lives with the controller (at the origin, like the world root).
        manager.clickParticles = TouchTrail(manager.transform);
        manager.fullSuccessParticles =
        [
            Player(holder, "WinStars", _successPoints[0], Particles.EType.Spread, EffectArt.STAR, 170f, 1.3f, 5, 1.6f),
            Player(holder, "WinTwinkles", _successPoints[0], Particles.EType.Twinkle, EffectArt.STAR, 300f, 1.1f, 14, 2f),
            .. _successPoints.Skip(1).Select((at, i) => Player(holder, "WinConfetti" + i, at, Particles.EType.SlowlyDown, EffectArt.CONFETTI, 180f, 1.2f, 8, 2.4f)),
        ];
        manager.fullFailParticles =
        [
            Player(holder, "LoseClouds", _failPoints[0], Particles.EType.BlingBling, EffectArt.RAIN_CLOUD, 260f, 1.1f, 5, 1.6f),
            .. _failPoints.Skip(1).Select((at, i) => Player(holder, "LoseRain" + i, at, Particles.EType.SlowlyDown, EffectArt.RAINDROP, 140f, 1f, 8, 2f)),
        ];
        var puff = WorldBuild.Sprite(holder, "FriendChangeEffect", Vector2.Zero, ArtCache.Sprite("SlicerPuff", MoodPictures.PUFF_SIZE, MoodPictures.PUFF_SIZE, MoodPictures.PaintPuff), PUFF_ORDER);
        puff.SetActive(false);
        manager.friendChangeEffect = puff;
        manager.blackLayer = BlackLayer(holder);
    }

    /// <summary>The sparkle players of a held finger, under a holder "TouchTrail" of the controller.</summary>
    internal static Particles[] TouchTrail(Transform controller)
    {
        var trail = WorldBuild.Child(controller, "TouchTrail").transform;
        return [.. Enumerable.Range(0, TRAIL_COUNT).Select(i => Player(trail, "Trail" + i, Vector2.Zero, Particles.EType.Twinkle, EffectArt.SPARKLE, 14f, 0.3f, 3, 0.6f, colourful: true))];
    }

    internal static Particles Player(Transform holder, string name, Vector2 at, Particles.EType type, string image, float distance, float scale, int count, float time, bool colourful = false)
    {
        var player = WorldBuild.Child(holder, name, at).AddComponent<Particles>();
        player.CreateParticle(type, image, distance, scale, count, time, false);
        player.isColorful = colourful;
        return player;
    }

    /// <summary>A black sheet over the whole view, clear and hidden until the controller fades it.</summary>
    internal static SpriteRenderer BlackLayer(Transform holder)
    {
        var layer = WorldBuild.Sprite(holder, "BlackLayer", _view / 2f, SolidWhite(), BLACK_LAYER_ORDER);
        layer.transform.localScale = new Vector3(_view.X / SOLID_SIZE, _view.Y / SOLID_SIZE, 1f);
        var renderer = layer.GetComponent<SpriteRenderer>()!;
        renderer.color = Color.black.WithAlpha(0f);
        layer.SetActive(false);
        return renderer;
    }

    private static Sprite SolidWhite() => ArtCache.Sprite("SlicerSolid", SOLID_SIZE, SOLID_SIZE, canvas => canvas.Clear(SkiaSharp.SKColors.White));
}
