/*
 * Plays the slicing test scene with simulated touches, one round for each way of cutting: a
 * straight swipe, a free path, a closed polygon and a thrown blade. The rounds share one scene, so
 * each ends in AssertCutAndCleared, which waits until the pieces are gone and the rows are full
 * for the next. A Sliceable with a MeshFilter counts as a piece, one with a SpriteRenderer as a
 * whole picture.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Slicing;

public class SlicingTestSceneTests
{
    [Fact]
    public void EachModeAndTheBladeCutPicturesWhosePiecesFallAwayAndTheRowsFillAgain()
    {
        using var f = new SceneFixture(SceneCatalog.all, SlicingTestScene.NAME);
        f.Step();
        var cutter = f.Find("SliceCutter").GetComponent<SliceCutter>()!;

        // A swipe across the top row, a zigzag through both rows, a shape around a box's corner, a thrown blade.
        f.Drag(new Vector2(40, 600), new Vector2(990, 530), frames: 12);
        AssertCutAndCleared(f, "StraightTrail", 4);

        f.Tap(SlicingTestScene.ButtonCenter(1).X, SlicingTestScene.ButtonCenter(1).Y);
        Assert.Equal(SliceMode.FreePath, cutter.mode);
        f.Press(90, 300);
        foreach (var (x, y) in new[] { (250, 400), (400, 280), (560, 620), (700, 300), (940, 620) })
        {
            f.Move(x, y);
        }
        f.Release(940, 620);
        AssertCutAndCleared(f, "FreePath", 4);

        f.Tap(SlicingTestScene.ButtonCenter(2).X, SlicingTestScene.ButtonCenter(2).Y);
        f.Press(140, 530);
        foreach (var (x, y) in new[] { (260, 530), (260, 650), (140, 650) })
        {
            f.Move(x, y);
        }
        // Released where it was pressed, which closes a square of 120 × 120.
        f.Release(140, 530);
        AssertCutAndCleared(f, "Polygon", 1);

        f.Tap(SlicingTestScene.ButtonCenter(3).X, SlicingTestScene.ButtonCenter(3).Y);
        // No drag follows the tap, so choosing this mode must itself lead to a cut.
        AssertCutAndCleared(f, "Throw", 1);
        Assert.Empty(f.errors);
    }

    /// <summary>At least that many pictures were cut; three seconds on, every piece has fallen off and every place holds a whole picture.</summary>
    private static void AssertCutAndCleared(SceneFixture f, string why, int atLeast)
    {
        var status = f.Find("SlicingTest").GetComponent<SlicingTestController>()!.status;
        f.StepSeconds(0.5f);
        var before = Pieces(f);
        // A cut picture leaves at least two pieces, so four pictures need eight.
        Assert.True(before >= atLeast * 2, why + ": " + before + " pieces, " + status.text);
        f.StepSeconds(3f);
        Assert.Equal(0, Pieces(f));
        Assert.Equal(SlicingTestScene.places.Count, EngineObject.FindObjectsOfType<Sliceable>().Count(s => s.GetComponent<SpriteRenderer>() is not null));
    }

    private static int Pieces(SceneFixture f) => EngineObject.FindObjectsOfType<Sliceable>().Count(s => s.GetComponent<MeshFilter>() is not null);
}
