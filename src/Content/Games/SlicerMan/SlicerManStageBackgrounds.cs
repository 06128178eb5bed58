using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The slicer-man's stage backgrounds behind everything, each with its own looping tune; the stage set-up shows one at a time.</summary>
public static class SlicerManStageBackgrounds
{
    /// <summary>The drawing order of the pictures, behind every figure and piece.</summary>
    public const int BACKGROUND_ORDER = -100;

    /// <summary>The view's centre, where each picture is centred.</summary>
    public static readonly Vector2 viewCentre = new(640f, 360f);

    /// <summary>Builds the backgrounds under the world root, all hidden, and hands their holder to the manager.</summary>
    public static void Build(Transform worldRoot, SlicerManGameManager manager)
    {
        var holder = WorldBuild.Child(worldRoot, "StageBackgrounds");
        for (var i = 0; i < SlicerStageArt.COUNT; i++)
        {
            var background = WorldBuild.Child(holder.transform, "Stage" + i, viewCentre);
            // The fever darkens the first child, so the picture must come first.
            WorldBuild.Sprite(background.transform, "Picture", Vector2.Zero, SlicerStageArt.Background(i), BACKGROUND_ORDER);
            background.AddComponent<StageBackdrop>().next = SlicerStageArt.Background((i + 1) % SlicerStageArt.COUNT);
            var music = background.AddComponent<AudioSource>();
            music.playOnAwake = false;
            music.loop = true;
            music.clip = Resources.Load<AudioClip>(SoundBank.PATH_PREFIX + MusicRecipes.STAGE_MUSIC + i);
            background.SetActive(false);
        }
        manager.stageTransform = holder.transform;
    }
}
