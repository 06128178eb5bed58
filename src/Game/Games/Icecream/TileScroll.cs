using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Two tiles scrolling down without a seam: the one that leaves at the bottom goes back to the top.</summary>
/// <param name="x">The tiles' x.</param>
/// <param name="topY">Where a tile waits above the screen (tile 0 starts there).</param>
/// <param name="startY">Where tile 1 starts.</param>
/// <param name="drop">How far both tiles move down in one step.</param>
/// <param name="bottomY">Where a tile ends below the screen.</param>
/// <param name="seconds">Seconds of one step.</param>
public sealed record TileScroll(float x, float topY, float startY, float drop, float bottomY, float seconds)
{
    private const float SAME_PLACE = 0.5f;

    /// <summary>Stops the tiles where they are.</summary>
    public static void Stop(IReadOnlyList<Transform> tiles)
    {
        foreach (var tile in tiles)
        {
            Tweens.Kill(tile);
        }
    }

    /// <summary>Scrolls the tiles for as long as the routine runs.</summary>
    public IEnumerator Run(IReadOnlyList<Transform> tiles)
    {
        if (tiles.Count < 2)
        {
            Debug.LogWarning("A tile scroll needs two tiles; it has " + tiles.Count);
            yield break;
        }
        Stop(tiles);
        tiles[0].localPosition = new Vector3(x, topY, tiles[0].localPosition.Z);
        tiles[1].localPosition = new Vector3(x, startY, tiles[1].localPosition.Z);
        while (true)
        {
            foreach (var tile in tiles)
            {
                tile.TweenLocalMoveY(tile.localPosition.Y - drop, seconds).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(seconds);
            foreach (var tile in tiles)
            {
                // Routines run before tweens in a frame: finish the step so its end is exact.
                Tweens.Complete(tile);
                if (MathF.Abs(tile.localPosition.Y - bottomY) < SAME_PLACE)
                {
                    tile.localPosition = new Vector3(tile.localPosition.X, topY, tile.localPosition.Z);
                }
            }
        }
    }
}
