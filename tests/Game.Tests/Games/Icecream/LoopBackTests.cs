/*
 * Runs two stacked background tiles in a bare scene and checks their downward scroll, the wrap to
 * the top, and that an inactive loop stands still.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class LoopBackTests
{
    [Fact]
    public void TilesScrollDownAndTheLowerOneGoesBackToTheTopWhileActive()
    {
        LoopBack? loop = null;
        using var f = new SceneFixture(() =>
        {
            var tiles = new[] { new GameObject("Tile0").transform, new GameObject("Tile1").transform };
            loop = new GameObject("Loop").AddComponent<LoopBack>();
            loop.loopBacks = tiles;
        });
        f.Step();
        var tiles = loop!.loopBacks;
        // One frame of the scroll (186 units a second) has run.
        Assert.Equal(2745f - 3.1f, tiles[0].localPosition.Y, 0);
        Assert.Equal(885f - 3.1f, tiles[1].localPosition.Y, 0);
        Assert.Equal(723f, tiles[0].localPosition.X);

        // At 186 units a second this is about 1864 units, just over the 1860 between tiles, so the
        // lower tile has wrapped once and now leads.
        f.StepSeconds(10.02f);
        Assert.Equal(1860f, tiles[1].localPosition.Y - tiles[0].localPosition.Y, 1);
        Assert.InRange(tiles[1].localPosition.Y, 2700f, 2745f);

        loop.gameObject.SetActive(false);
        var stopped = tiles[0].localPosition.Y;
        f.StepSeconds(2f);
        Assert.Equal(stopped, tiles[0].localPosition.Y, 1);
    }
}
