using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The effects test scene's loops: a slide show of cards, a sideways band of hills and an upright column of sky, each wrapping just off screen.</summary>
public static class EffectsTestLoops
{
    /// <summary>Where the sideways band runs, in design units from the bottom.</summary>
    public const float BAND_Y = 700f;

    /// <summary>The bottom of the upright column (the top of the button panel).</summary>
    public const float COLUMN_BOTTOM = 580f;

    private const float SCREEN_WIDTH = 720f;
    private const float SCREEN_HEIGHT = 1280f;
    private const float TILE = CommonPictures.TILE_WIDTH;
    private const int SORTING_ORDER = 5;

    /// <summary>Makes and starts a loop of that type under the parent.</summary>
    public static GameObject Make(LoopImageAction.EType type, Transform? parent)
    {
        var (at, first, wrapLine, names) = type switch
        {
            LoopImageAction.EType.RightToLeftMove => (new Vector2(0f, BAND_Y), new Vector2(TILE / 2f, 0f), 0f, Tiles(EffectArt.LOOP_HILL)),
            LoopImageAction.EType.LeftToRightMove => (new Vector2(0f, BAND_Y), new Vector2(SCREEN_WIDTH - TILE / 2f, 0f), SCREEN_WIDTH, Tiles(EffectArt.LOOP_HILL)),
            LoopImageAction.EType.UpToDownMove => (new Vector2(SCREEN_WIDTH / 2f, 0f), new Vector2(0f, COLUMN_BOTTOM + TILE / 2f), COLUMN_BOTTOM, Tiles(EffectArt.LOOP_SKY)),
            LoopImageAction.EType.DownToUpMove => (new Vector2(SCREEN_WIDTH / 2f, 0f), new Vector2(0f, SCREEN_HEIGHT - TILE / 2f), SCREEN_HEIGHT, Tiles(EffectArt.LOOP_SKY)),
            _ => (new Vector2(SCREEN_WIDTH / 2f, 900f), Vector2.Zero, 0f, Cards()),
        };
        var go = new GameObject("Loop" + type);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(at, 0f);
        var loop = go.AddComponent<LoopImageAction>();
        loop.CreateLoopImage(type, LoopImageAction.DEFAULT_TIME, names, first, SORTING_ORDER);
        loop.SetAddChangedYPos(wrapLine);
        loop.StartAction();
        return go;
    }

    /// <summary>Four tiles: one more than fill the screen, so the one wrapping is never missed.</summary>
    private static string[] Tiles(string prefix) => [prefix + 0, prefix + 1, prefix + 2, prefix + 0];

    private static string[] Cards() => [EffectArt.SLIDE_CARD + 0, EffectArt.SLIDE_CARD + 1, EffectArt.SLIDE_CARD + 2];
}
