/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a
 * rectangle, and how that rectangle follows its parent. Parent and Child build a small tree inside
 * a SceneFixture, which each test opens before it makes its first object. The tests then change
 * one input, such as the parent's size, and compare world corners or positions with hand-worked
 * numbers. The last two tests cover a plain transform being replaced when an Image is added, and
 * screen points mapped back into a rectangle.
 */
namespace Pellowick.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Compares X and Y only, so depth is not checked here. The 0.001 distance absorbs float
    /// rounding from the chain of parent transforms.
    /// </summary>
    private static void Near(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>A 200 × 100 parent centred on the world origin, so its rectangle runs from (-100, -50) to (100, 50).</summary>
    private static RectTransform Parent()
    {
        var parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
        parent.sizeDelta = new Vector2(200, 100);
        return parent;
    }

    /// <summary>
    /// Parents without keeping the world place, then sets the anchored position last, when the
    /// anchors, pivot and size it is read against are in place.
    /// </summary>
    private static RectTransform Child(RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta)
    {
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.sizeDelta = sizeDelta;
        child.anchoredPosition = anchored;
        return child;
    }

    /// <summary>
    /// In the third row the anchor is the parent's top right (100, 50). Moving by (-5, -5) puts the
    /// pivot at (95, 45), and as the pivot is the child's own top right, a 20 × 10 size reaches
    /// back to (75, 35). Where anchors differ, the size delta is added to the span between them:
    /// the fourth row is 200 - 20 = 180 wide and 100 - 10 = 90 high.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → world bottom-left, top-right
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 5), new(40, 20), new(-10, -5), new(30, 15) },
        { new(0, 0), new(0, 0), new(0, 0), new(5, 5), new(10, 10), new(-95, -45), new(-85, -35) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(20, 10), new(75, 35), new(95, 45) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -10), new(-90, -45), new(90, 45) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 30), new(-100, -40), new(100, -10) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), new(0, 0), new(50, 20), new(0, -20), new(50, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizeLayTheRectangleOutInTheParent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector2 bottomLeft, Vector2 topRight)
    {
        using var f = new SceneFixture(() => { });
        var child = Child(Parent(), anchorMin, anchorMax, pivot, anchored, sizeDelta);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);

        // The corners come clockwise from the bottom left: bottom left, top left, top right,
        // bottom right.
        Near(bottomLeft, corners[0]);
        Near(new Vector2(bottomLeft.X, topRight.Y), corners[1]);
        Near(topRight, corners[2]);
        Near(new Vector2(topRight.X, bottomLeft.Y), corners[3]);
        Assert.Equal(anchored, child.anchoredPosition);
    }

    [Fact]
    public void ResizingTheParentKeepsEveryChildsAnchoredPositionDownTheTree()
    {
        using var f = new SceneFixture(() => { });
        var parent = Parent();
        // Stretched over the whole parent and 20 smaller each way, so it must grow with the
        // parent, while the next child only moves with the top right corner.
        var fill = Child(parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-20, -20));
        var corner = Child(parent, Vector2.One, Vector2.One, Vector2.One, new Vector2(-5, -5), new Vector2(10, 10));
        // A grandchild pinned to the fill's top right, which shows that a resize reaches below the
        // direct children.
        var inner = Child(fill, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(4, 4));

        // The parent now runs from (-200, -100) to (200, 100). The fill becomes 380 × 180, the
        // corner child sits at 200 - 5 = 195 and 100 - 5 = 95, and the grandchild at the fill's
        // corner (190, 90).
        parent.sizeDelta = new Vector2(400, 200);

        Assert.Equal(new Rect(-190, -90, 380, 180), fill.rect);
        Near(new Vector2(195, 95), corner.position);
        Near(new Vector2(190, 90), inner.position);
        Assert.Equal(new Vector2(-5, -5), corner.anchoredPosition);

        // The parent's pivot stays at the origin, so its rectangle now runs from (0, 0) to (400,
        // 200) and the corner child lands at (395, 195).
        parent.pivot = Vector2.Zero;
        Near(new Vector2(395, 195), corner.position);
    }

    [Fact]
    public void LocalPositionAndAnchoredPositionStayInStep()
    {
        using var f = new SceneFixture(() => { });
        var child = Child(Parent(), Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(10, 10));

        // Local position counts from the parent's pivot at its centre, anchored position from the
        // anchor at (-100, -50), so local (0, 0) reads as (100, 50).
        child.localPosition = new Vector3(0, 0, 3);
        Assert.Equal(new Vector2(100, 50), child.anchoredPosition);

        // Going the other way gives -100 + 1 and -50 + 2, and the depth of 3 set above must
        // survive.
        child.anchoredPosition = new Vector2(1, 2);
        Assert.Equal(new Vector3(-99, -48, 3), child.localPosition);
    }

    [Fact]
    public void AnObjectKeepsItsPlaceWhenItsTransformBecomesARectTransform()
    {
        using var f = new SceneFixture(() => { });
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(7, 8, 0);
        // Adding the Image swaps the object's transform for a RectTransform, so from here on the
        // transform is reached through the image and not through the older variable.
        var image = child.gameObject.AddComponent<Image>();

        var rt = image.rectTransform;
        Assert.Same(rt, image.transform);
        Assert.Same(parent, rt.parent);
        Assert.Equal(new Vector3(7, 8, 0), rt.localPosition);
        Assert.Same(rt, image.rectTransform);
    }
    [Fact]
    public void AScreenPointMapsIntoARectanglesLocalSpaceThroughTheCanvasScaleAndTheWindowFit()
    {
        using var f = new SceneFixture(() => { });
        var canvas = UiKit.Canvas();
        canvas.referenceResolution = new Vector2(360, 640);
        var box = UiKit.Add<Image>(canvas, "Box", 10, 10, 100, 100).rectTransform;
        var flat = UiKit.Add<Image>(canvas, "Flat", 0, 0, 100, 100).rectTransform;
        // With no height there is no way back from screen to local space, so the mapping must
        // return false. The box below, turned edge-on, loses its width in the same way.
        flat.localScale = new Vector3(1, 0, 1);
        var edgeOn = UiKit.Add<Image>(canvas, "EdgeOn", 0, 0, 100, 100).rectTransform;
        edgeOn.localEulerAngles = new Vector3(0, 90, 0);
        f.engine.drawing.Build();
        (f.engine.screen.width, f.engine.screen.height) = (1440, 2560);

        // Design (40, 60) is screen (80, 120); the box's corner sits at design (20, 20) and a canvas unit is 2 design units.
        Assert.True(box.ScreenPointToLocalPoint(new Vector2(80, 120), out var local));
        Assert.Equal(new Vector2(10, 20), local);
        // A point outside the rectangle still maps and returns true: (0 - 20) / 2 = -10 on both
        // axes. False means that no mapping exists, not that the point missed.
        Assert.True(box.ScreenPointToLocalPoint(new Vector2(0, 0), out var off));
        Assert.Equal(new Vector2(-10, -10), off);
        Assert.False(flat.ScreenPointToLocalPoint(new Vector2(80, 120), out _));
        Assert.False(edgeOn.ScreenPointToLocalPoint(new Vector2(80, 120), out _));
    }
}
