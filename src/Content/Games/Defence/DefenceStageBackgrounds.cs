/*
 * Builds the stage backdrops as children of the camera, so they travel with it across the
 * battlefield. Each has a sprite, a StageBackdrop that knows the following picture, and a looping
 * tune; the manager receives only their parent, where child index equals background number.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The six battle backgrounds behind everything, each with its own looping tune.</summary>
public static class DefenceStageBackgrounds
{
    private const int BACKGROUND_ORDER = -100;
    private static readonly Vector3 _shown = new(640f, 640f, 0f);
    /// <summary>
    /// Higher than the shown place by 612.1 local units, about 734.5 on screen after the 1.2 scale.
    /// </summary>
    private static readonly Vector3 _waiting = new(640f, 1252.1f, 0f);

    /// <summary>Builds the backgrounds on the camera (background 0 shown, each painted when it first comes) and hands them to the manager.</summary>
    public static void Build(Transform camera, DefenceGameManager manager)
    {
        var parent = new GameObject("StageBackgrounds");
        parent.transform.SetParent(camera, worldPositionStays: false);
        parent.transform.localPosition = DefenceLayout.backgroundsOnCamera;
        parent.transform.localScale = new Vector3(DefenceLayout.BACKGROUND_SCALE, DefenceLayout.BACKGROUND_SCALE, 1f);
        for (var i = 0; i < StageBackgroundArt.COUNT; i++)
        {
            var background = new GameObject("Background" + i);
            // Kept off while its components are added; the loop's last line turns on only
            // background 0.
            background.SetActive(false);
            background.transform.SetParent(parent.transform, worldPositionStays: false);
            background.transform.localPosition = i == 0 ? _shown : _waiting;
            var renderer = background.AddComponent<SpriteRenderer>();
            renderer.sprite = StageBackgroundArt.Background(i);
            renderer.sortingOrder = BACKGROUND_ORDER;
            // The remainder wraps the last background to the first: with six, index 5 is followed
            // by 0.
            background.AddComponent<StageBackdrop>().next = StageBackgroundArt.Background((i + 1) % StageBackgroundArt.COUNT);
            var music = background.AddComponent<AudioSource>();
            // Activating a background must not start its tune by itself.
            music.playOnAwake = false;
            music.loop = true;
            music.clip = Resources.Load<AudioClip>(SoundBank.PATH_PREFIX + MusicRecipes.STAGE_MUSIC + i);
            background.SetActive(i == 0);
        }
        manager.stageBackgroundParentTransform = parent.transform;
    }
}
