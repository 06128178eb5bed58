/*
 * Exercises the helper methods of Util one by one: hit tests, screen scale, texture resizing and
 * cloning, image names, shuffling, reversing, component copying and the back key. Every test opens
 * its own SceneFixture first, since Util.GetInstance is a component that lives in a running
 * engine. Apart from the back key test, which steps frames, the tests call a method and look at
 * its result at once.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class UtilToolboxTests
{
    /// <summary>
    /// The corners are the top left (0, 10) and the bottom right (10, 0), with y growing upwards.
    /// So (5, 0) on the bottom edge and (0, 5) on the left are inside, while (5, 10) on the top and
    /// (10, 5) on the right are not. Squares laid edge to edge thus never both claim a point.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(5, 10, false)]
    [InlineData(0, 5, true)]
    [InlineData(10, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(-1, 5, false)]
    public void TheSquareByItsCornersHoldsItsBottomAndLeftEdgesOnly(float x, float y, bool inside)
    {
        using var f = new SceneFixture(() => { });
        Assert.Equal(inside, Util.GetInstance.IsInside(new Vector2(x, y), new Vector2(0, 10), new Vector2(10, 0)));
    }

    /// <summary>
    /// Same half-open rule as for the corners, here from a Rect: x and y count from 0 up to but not
    /// including 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.99f, 9.99f, true)]
    [InlineData(10, 5, false)]
    [InlineData(5, 10, false)]
    public void TheRectangleHoldsItsMinimumEdgesOnly(float x, float y, bool inside)
    {
        using var f = new SceneFixture(() => { });
        Assert.Equal(inside, Util.GetInstance.IsInside(new Vector2(x, y), new Rect(0, 0, 10, 10)));
    }

    [Fact]
    public void PolygonsOfFewerThanThreePointsHoldNothing()
    {
        using var f = new SceneFixture(() => { });
        var util = Util.GetInstance;
        var onTheLine = new Vector2(3.3f, 1.7f);

        Assert.False(util.IsInside(onTheLine, Array.Empty<Vector2>()));
        Assert.False(util.IsInside(onTheLine, [new Vector2(3.3f, 1.7f)]));
        Assert.False(util.IsInside(onTheLine, [new Vector2(0.1f, 0.3f), new Vector2(6.7f, 3.1f)]));
        // A control case showing that the polygon test can say yes: 2 + 1 is below 6, so the point
        // lies within the triangle's slanted side.
        Assert.True(util.IsInside(new Vector2(2, 1), [new Vector2(0, 0), new Vector2(6, 0), new Vector2(0, 6)]));
    }

    /// <summary>
    /// A size of 100 by 40 around (300, 200) covers x 250 to 350 and y 180 to 220. Each probe lies
    /// one unit inside or outside an edge, so a wrong pivot or a mix-up of width and height shows.
    /// </summary>
    [Fact]
    public void AUiRectangleIsTestedAroundItsWorldPosition()
    {
        using var f = new SceneFixture(() => { });
        var rect = (RectTransform)new GameObject("Box", typeof(RectTransform)).transform;
        rect.sizeDelta = new Vector2(100, 40);
        rect.position = new Vector3(300, 200, 0);
        var util = Util.GetInstance;

        Assert.True(util.IsInside(new Vector2(251, 181), rect));
        Assert.False(util.IsInside(new Vector2(300, 221), rect));
        Assert.True(util.IsInside(new Vector2(349, 200), rect));
        Assert.False(util.IsInside(new Vector2(351, 200), rect));
    }

    /// <summary>
    /// The expected x is the screen's width over height divided by 9/16. For 1080 by 1800 that is
    /// 0.6 / 0.5625 = 1.0667, and for 1536 by 2048 it is 0.75 / 0.5625 = 1.3333. Only x is
    /// stretched; y and z stay 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 2560, 1f)]
    [InlineData(1080, 1800, 1.0666667f)]
    [InlineData(1536, 2048, 1.3333334f)]
    public void TheScreenScaleIsHowMuchWiderThanNineBySixteen(int width, int height, float expected)
    {
        using var f = new SceneFixture(() => { });
        f.engine.screen.width = width;
        f.engine.screen.height = height;

        var scale = Util.GetInstance.GetScreenScale();

        Assert.Equal(expected, scale.X, 5);
        Assert.Equal(new Vector2(1, 1), new Vector2(scale.Y, scale.Z));
    }

    /// <summary>
    /// Equal sizes do not give a plain copy: each result pixel is the average of itself, its left
    /// neighbour, the one below and the one below left, as far as they exist. Row 1 is the bottom
    /// row here.
    /// </summary>
    [Fact]
    public void ResizingToTheSameSizeBlursTowardsTheLowerLeftNeighbours()
    {
        using var f = new SceneFixture(() => { });
        // Rows from the top: red, green over blue, white.
        var source = new Texture2D(2, 2);
        source.SetPixel(0, 0, new Color(1, 0, 0));
        source.SetPixel(1, 0, new Color(0, 1, 0));
        source.SetPixel(0, 1, new Color(0, 0, 1));
        source.SetPixel(1, 1, Color.white);
        source.Apply();

        var resized = Util.GetInstance.ResizeTexture(source, new Vector2(2, 2));

        // The lower left corner has no neighbour to the left or below, so it keeps its blue.
        Assert.Equal(Color.FromBytes(0, 0, 255), resized.GetPixel(0, 1));
        // The mean of blue and white is (127.5, 127.5, 255), which rounds to 128, 128, 255.
        Assert.Equal(Color.FromBytes(128, 128, 255), resized.GetPixel(1, 1));
        Assert.Equal(Color.FromBytes(128, 0, 128), resized.GetPixel(0, 0));
        // All four pixels meet here: each channel is set in two of them, so each averages to one
        // half.
        Assert.Equal(Color.FromBytes(128, 128, 128), resized.GetPixel(1, 0));
    }

    /// <summary>
    /// The name runs from the last slash before the first .png up to the end of that .png, which
    /// drops a query and makes a/b.png/c.png give b.png. Without a slash or without .png the result
    /// is empty, so a bare c.png gives no name.
    /// </summary>
    [Theory]
    [InlineData("a/b/c.png", "c.png")]
    [InlineData("https://cdn.example.com/img/pic.png?v=2", "pic.png")]
    [InlineData("a/b.png/c.png", "b.png")]
    [InlineData("c.png", "")]
    [InlineData("a/b/c.jpg", "")]
    [InlineData("", "")]
    public void TheImageNameIsTheFileBeforeTheFirstPng(string url, string expected)
    {
        using var f = new SceneFixture(() => { });
        Assert.Equal(expected, Util.GetInstance.GetImgName(url));
    }

    [Fact]
    public void ShufflingGivesEveryOrderAlikeAndKeepsTheElements()
    {
        using var f = new SceneFixture(() => { });
        var util = Util.GetInstance;
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            util.Shuffle(list);
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // Six orders share 6000 shuffles, so each is expected 1000 times with a standard deviation
        // of about 29. The allowed 150 either way is some five deviations, wide enough for chance
        // yet too narrow for the usual biased swap loops.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));

        var queue = new Queue<int>(Enumerable.Range(0, 20));
        util.Shuffle(queue);
        // Sorting the queue shows only that no element was lost or doubled; the order itself is
        // not checked.
        Assert.Equal(Enumerable.Range(0, 20), queue.Order());
    }

    /// <summary>
    /// Even, odd and zero lengths: the middle element of an odd list has no partner to swap with,
    /// and an empty list must pass through. The list is changed in place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 4, 3, 2, 1 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 2, 1 })]
    [InlineData(new int[0], new int[0])]
    public void ReverseTurnsTheListAround(int[] items, int[] expected)
    {
        using var f = new SceneFixture(() => { });
        var list = items.ToList();
        Util.GetInstance.Reverse(list);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void AClonedTextureHasThePixelsButIsItsOwn()
    {
        using var f = new SceneFixture(() => { });
        var source = new Texture2D(3, 2);
        source.SetPixel(2, 1, new Color(1, 0.5f, 0, 1));
        source.Apply();

        var clone = Util.GetInstance.GetClone(source);
        // Writing to the clone and then finding the source's pixel still clear proves that the two
        // do not share a pixel buffer.
        clone.SetPixel(0, 0, Color.white);
        clone.Apply();

        Assert.Equal(source.GetPixel(2, 1), clone.GetPixel(2, 1));
        Assert.Equal(Color.clear, source.GetPixel(0, 0));
        Assert.Equal((3, 2), (clone.width, clone.height));
    }

    [Fact]
    public void CopyComponentCopiesThePublicFields()
    {
        using var f = new SceneFixture(() => { });
        var original = new GameObject("A").AddComponent<Popup>();
        original.canvasName = "Other";
        original.isDestroy = true;
        original.popupBlackLayerPosition = new Vector2(4, 5);

        var copy = Util.GetInstance.CopyComponent(original, new GameObject("B"));

        Assert.NotSame(original, copy);
        Assert.Equal(("Other", true, new Vector2(4, 5)), (copy.canvasName, copy.isDestroy, copy.popupBlackLayerPosition));
        Assert.Equal("B", copy.gameObject.name);
    }

    /// <summary>
    /// Of two registrations for the popup the later one answers. The destroyed object registered
    /// last of all, yet its function is passed over, and once the popup is removed the key falls
    /// through to home.
    /// </summary>
    [Fact]
    public void TheBackKeyCallsTheLatestRegistrationOfAnObjectStillThere()
    {
        using var f = new SceneFixture(() => { });
        var util = Util.GetInstance;
        var called = new List<string>();
        var home = new GameObject("Home");
        var popup = new GameObject("Popup");
        var gone = new GameObject("Gone");
        util.AddBackKeyFunction(home, () => called.Add("home"));
        util.AddBackKeyFunction(popup, () => called.Add("popup"));
        util.AddBackKeyFunction(popup, () => called.Add("popup again"));
        util.AddBackKeyFunction(gone, () => called.Add("gone"));
        EngineObject.Destroy(gone);

        PressBack(f);
        util.RemoveBackKey(popup);
        PressBack(f);

        Assert.Equal(["popup again", "home"], called);
        Assert.Equal(2, util.backKeys.Count);
    }

    /// <summary>
    /// Holds the key down for one frame and releases it for another. Without the releasing frame
    /// the key would still be down when the next press begins.
    /// </summary>
    private static void PressBack(SceneFixture f)
    {
        f.engine.input.SetKey(KeyCode.Escape, true);
        f.Step();
        f.engine.input.SetKey(KeyCode.Escape, false);
        f.Step();
    }
}
