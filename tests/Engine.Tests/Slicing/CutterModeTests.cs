/*
 * Drives SliceCutter in its free path, straight trail and polygon modes through simulated pointer
 * strokes. Each test builds its boxes and cutter inside Build, attaches Listen to the boxes before
 * the first stroke, since only events raised afterwards are collected, and then counts or measures
 * the reported pieces. Boxes are 100 units wide and centred on the given point, which is what the
 * stroke coordinates are worked out from.
 */
using static Pellowick.Engine.Tests.Slicing.SliceScene;

namespace Pellowick.Engine.Tests.Slicing;

public class CutterModeTests
{
    [Fact]
    public void OneFreePathCutsThreeBoxesInOneStroke()
    {
        var boxes = new List<Sliceable>();
        using var f = Build(() =>
        {
            boxes.AddRange([Box("A", 200, 400), Box("B", 400, 300), Box("C", 600, 500)]);
            Cutter(SliceMode.FreePath);
        });
        var results = boxes.Select(Listen).ToList();

        // A zigzag: down through A, across under B's top, up through C.
        f.Press(200, 520);
        // A spans x 150 to 250 and y 350 to 450, so the leg down x = 200 crosses it from top to
        // bottom. C spans x 550 to 650 and y 450 to 550; the leg from (500, 450) to (600, 560)
        // enters its left side at y = 505 and leaves through its top near x = 591.
        foreach (var (x, y) in new[] { (200, 420), (200, 280), (300, 330), (400, 380), (400, 200), (500, 450), (600, 560), (650, 600) })
        {
            f.Move(x, y);
        }
        f.Release(650, 600);

        Assert.All(results, r => Assert.Equal(2, Assert.Single(r).pieces.Count));
    }

    [Fact]
    public void StraightTrailCutsOnlyWhatTheSegmentFromThePressCrosses()
    {
        var boxes = new List<Sliceable>();
        using var f = Build(() =>
        {
            boxes.AddRange([Box("Low", 300, 200), Box("High", 400, 425)]);
            Cutter(SliceMode.StraightTrail);
        });
        var results = boxes.Select(Listen).ToList();

        // The finger wanders through the low box, but the segment from the press ends beside it.
        f.Press(100, 200);
        f.Move(300, 200);
        // The segment from the press rises 0.75 per unit: at x = 250 it is at y = 312.5, above
        // Low's top at 250, and at x = 400 it is at 425, the centre of High.
        f.Move(500, 500);
        f.Release(500, 500);

        Assert.Empty(results[0]);
        Assert.Single(results[1]);
    }

    [Fact]
    public void ADrawnShapeCutsOutWhatItEnclosesAndATapASmallShape()
    {
        Sliceable drawn = null!;
        Sliceable tapped = null!;
        using var f = Build(() =>
        {
            drawn = Box("Drawn", 300, 400);
            tapped = Box("Tapped", 700, 400);
            Cutter(SliceMode.Polygon).tapRadius = 15f;
        });
        var drawnResults = Listen(drawn);
        var tappedResults = Listen(tapped);

        // A square around the box's top right corner: one piece inside it, the rest outside.
        f.Press(320, 420);
        foreach (var (x, y) in new[] { (400, 420), (400, 500), (320, 500) })
        {
            f.Move(x, y);
        }
        f.Release(320, 420);
        f.Tap(700, 400);

        var corner = Assert.Single(drawnResults).pieces;
        Assert.Equal(2, corner.Count);
        // The box ends at x = 350 and y = 450, so the square starting at (320, 420) shares 30 × 30
        // with it. The enclosed piece is expected first in the list.
        Assert.Equal(30f * 30f, Area(corner[0]), 10f);
        Assert.Equal(100f * 100f, corner.Sum(Area), 10f);

        // The tap's octagon lies inside the box: the cut-out and the rest around it, split so each piece has one outline.
        var hole = Assert.Single(tappedResults).pieces;
        // One cut-out plus at least two parts, because a ring cannot be described by a single
        // outline.
        Assert.True(hole.Count >= 3);
        // A regular octagon of circumradius r has area 2√2 r², about 636 for r = 15.
        Assert.Equal(2f * MathF.Sqrt(2f) * 15f * 15f, Area(hole[0]), 5f);
        Assert.Equal(100f * 100f, hole.Sum(Area), 20f);
    }

    [Fact]
    public void ADisabledCutterCutsNothingAndItsLineShowsOnlyWhileAsked()
    {
        Sliceable box = null!;
        SliceCutter cutter = null!;
        using var f = Build(() =>
        {
            box = Box("Box", 300, 400);
            cutter = Cutter(SliceMode.FreePath);
        });
        var results = Listen(box);

        cutter.enabled = false;
        // This stroke runs through the box's centre, so only the disabled cutter keeps it whole.
        f.Drag(new Vector2(300, 500), new Vector2(300, 300));
        Assert.Empty(results);

        cutter.enabled = true;
        f.Press(100, 100);
        f.Move(150, 120);
        Assert.True(LineShown(cutter));
        cutter.lineVisible = false;
        f.Move(180, 140);
        Assert.False(LineShown(cutter));
        f.Release(180, 140);
    }

    /// <summary>
    /// An enabled renderer with an empty mesh draws nothing, so the line counts as shown only when
    /// its mesh also has triangles.
    /// </summary>
    private static bool LineShown(SliceCutter cutter) =>
        cutter.GetComponentsInChildren<MeshRenderer>().Any(r => r.enabled && r.GetComponent<MeshFilter>()!.mesh!.triangles.Length > 0);
}
