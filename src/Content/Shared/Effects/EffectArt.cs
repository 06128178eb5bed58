using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>Registers the effect pictures (Images/Effect), the image actions' pictures (Images/Common) and the effect templates; each is painted on first load.</summary>
public static class EffectArt
{
    /// <summary>A yellow star.</summary>
    public const string STAR = "Star";

    /// <summary>A white four-point sparkle (takes a tint well).</summary>
    public const string SPARKLE = "Sparkle";

    /// <summary>A pink heart.</summary>
    public const string HEART = "Heart";

    /// <summary>A see-through soap bubble.</summary>
    public const string BUBBLE = "Bubble";

    /// <summary>A purple music note.</summary>
    public const string NOTE = "Note";

    /// <summary>A pink flower.</summary>
    public const string FLOWER = "Flower";

    /// <summary>Bright paper confetti.</summary>
    public const string CONFETTI = "Confetti";

    /// <summary>A sad grey rain cloud.</summary>
    public const string RAIN_CLOUD = "RainCloud";

    /// <summary>A pale blue raindrop.</summary>
    public const string RAINDROP = "Raindrop";

    /// <summary>A white puff with sparkles.</summary>
    public const string PUFF = "Puff";

    /// <summary>The frame prefix of a burst animation: Pop0 ... Pop5.</summary>
    public const string POP = "Pop";

    /// <summary>How many burst frames there are.</summary>
    public const int POP_FRAMES = 6;

    /// <summary>The frame prefix of the magic ring: Swirl0 ... Swirl3.</summary>
    public const string SWIRL = "Swirl";

    /// <summary>How many magic ring frames there are.</summary>
    public const int SWIRL_FRAMES = 4;

    /// <summary>The frame prefix of the scissors: Scissors0 open, Scissors1 closed.</summary>
    public const string SCISSORS = "Scissors";

    /// <summary>A full-screen candy curtain for fades and wipes (Images/Common).</summary>
    public const string CURTAIN = "Curtain";

    /// <summary>A round night sky larger than the screen, for the zooms (Images/Common).</summary>
    public const string IRIS = "Iris";

    /// <summary>The prefix of the sideways conveyor tiles: LoopHill0 ... LoopHill2 (Images/Common).</summary>
    public const string LOOP_HILL = "LoopHill";

    /// <summary>The prefix of the upright conveyor tiles: LoopSky0 ... LoopSky2 (Images/Common).</summary>
    public const string LOOP_SKY = "LoopSky";

    /// <summary>The prefix of the slide-show cards: SlideCard0 ... SlideCard2 (Images/Common).</summary>
    public const string SLIDE_CARD = "SlideCard";

    /// <summary>How many conveyor tiles and cards of each kind there are.</summary>
    public const int TILE_COUNT = 3;

    /// <summary>Registers every picture and template not registered yet (so calling it twice is harmless).</summary>
    public static void Register(GameEngine engine)
    {
        Effect(engine, STAR, EffectPictures.Star);
        Effect(engine, SPARKLE, EffectPictures.Sparkle);
        Effect(engine, HEART, EffectPictures.Heart);
        Effect(engine, BUBBLE, EffectPictures.Bubble);
        Effect(engine, NOTE, EffectPictures.Note);
        Effect(engine, FLOWER, EffectPictures.Flower);
        Effect(engine, Character.HOME_HIT_PICTURE, EffectPictures.ProfilePage);
        Effect(engine, CONFETTI, MoodPictures.Confetti);
        Effect(engine, RAIN_CLOUD, MoodPictures.RainCloud);
        Effect(engine, RAINDROP, MoodPictures.Raindrop);
        Effect(engine, PUFF, MoodPictures.Puff);
        for (var i = 0; i < POP_FRAMES; i++)
        {
            var frame = i;
            Effect(engine, POP + i, name => EffectPictures.PopFrame(name, frame, POP_FRAMES));
        }
        for (var i = 0; i < SWIRL_FRAMES; i++)
        {
            var frame = i;
            Effect(engine, SWIRL + i, name => EffectPictures.SwirlFrame(name, frame, SWIRL_FRAMES));
        }
        Effect(engine, SCISSORS + 0, name => EffectPictures.Scissors(name, open: true));
        Effect(engine, SCISSORS + 1, name => EffectPictures.Scissors(name, open: false));
        Common(engine, CURTAIN, CommonPictures.Curtain);
        Common(engine, IRIS, CommonPictures.Iris);
        for (var i = 0; i < TILE_COUNT; i++)
        {
            var index = i;
            Common(engine, LOOP_HILL + i, name => CommonPictures.HillTile(name, index));
            Common(engine, LOOP_SKY + i, name => CommonPictures.SkyTile(name, index));
            Common(engine, SLIDE_CARD + i, name => CommonPictures.Card(name, index));
        }
        EffectTemplates.Register(engine);
    }

    private static void Effect(GameEngine engine, string name, Func<string, Sprite> paint) =>
        Picture(engine, Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, name), name, paint);

    private static void Common(GameEngine engine, string name, Func<string, Sprite> paint) =>
        Picture(engine, Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common, name), name, paint);

    private static void Picture(GameEngine engine, string path, string name, Func<string, Sprite> paint)
    {
        if (!engine.assets.Contains(path))
        {
            engine.assets.Register(path, () => paint(name));
        }
    }
}
