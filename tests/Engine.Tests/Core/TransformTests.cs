/*
 * Checks how transforms combine position, rotation and scale through parents, and how reparenting
 * and sibling order behave. The tests set local or world values and compare the derived ones
 * through Near, which allows for float rounding.
 */
namespace Pellowick.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by straight distance, so Euler angles must match as numbers: 450 would not pass for
    /// 90.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesComposeThroughParents()
    {
        using var f = new SceneFixture(() => { });
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then offset: (1,0,0) doubles to (2,0,0), turns 90° to (0,2,0) and
        // moves to (10,2,0).
        Near(new Vector3(10, 2, 0), child.position);
        Near(new Vector3(0, 0, 90), child.eulerAngles);
        Near(new Vector3(2, 2, 1), child.lossyScale);
        Near(new Vector3(0, 1, 0), child.right);
        Near(new Vector3(-1, 0, 0), child.up);

        // The inverse path: minus the parent's position gives (0,4,0), turned back (4,0,0), halved
        // (2,0,0).
        child.position = new Vector3(10, 4, 0);
        Near(new Vector3(2, 0, 0), child.localPosition);
    }

    [Fact]
    public void ReparentingKeepsWorldValuesOrLocalOnes()
    {
        using var f = new SceneFixture(() => { });
        var a = new GameObject("A").transform;
        a.localPosition = new Vector3(5, 5, 0);
        a.localScale = new Vector3(2, 2, 2);
        var b = new GameObject("B").transform;
        b.localPosition = new Vector3(7, 9, 0);

        b.SetParent(a);
        Near(new Vector3(7, 9, 0), b.position);
        // Keeping the world place means new locals: ((7,9) - (5,5)) / 2 = (1,2), and scale 1 / 2 =
        // 0.5.
        Near(new Vector3(1, 2, 0), b.localPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), b.localScale);

        // Here the locals are kept instead, so (1,2,0) becomes the world position.
        b.SetParent(null, worldPositionStays: false);
        Near(new Vector3(1, 2, 0), b.position);
    }

    [Fact]
    public void SiblingOrderAndPathsAndLoops()
    {
        using var f = new SceneFixture(() =>
        {
            var root = new GameObject("Root").transform;
            foreach (var n in new[] { "A", "B", "C" })
            {
                new GameObject(n).transform.SetParent(root);
            }
            new GameObject("Leaf").transform.SetParent(root.Find("B"));
        });
        var rootT = f.Find("Root").transform;
        var a = rootT.Find("A")!;
        a.SetAsLastSibling();
        Assert.Equal(["B", "C", "A"], rootT.Select(t => t.name));
        rootT.Find("C")!.SetSiblingIndex(0);
        Assert.Equal(["C", "B", "A"], rootT.Select(t => t.name));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Equal("Leaf", f.Find("Root/B/Leaf").name);
        Assert.Null(rootT.Find("B/Nope"));

        // Root would become a descendant of itself, so the call leaves the parent unchanged and
        // logs an error instead of throwing.
        rootT.SetParent(f.Find("Root/B/Leaf").transform);
        Assert.Null(rootT.parent);
        Assert.Contains(f.errors, e => e.Contains("loop"));
    }
}
