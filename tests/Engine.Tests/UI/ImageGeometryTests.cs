/*
 * Checks the vertices, uvs and item that an Image adds to the draw list for fills, plain colour
 * and native size. DrawImage adds one image on a new canvas to the current engine, lets the test
 * set it up, builds the list and hands back the image's item. It uses GameEngine.Current, so a
 * test makes its SceneFixture first. In a quad, vertex 0 is the bottom-left corner and vertex 2
 * the top-right.
 */
namespace Pellowick.Engine.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>A canvas with one image over the design rectangle (x, y, width, height) and the image's draw-list item.</summary>
    private static (DrawList list, DrawItem item) DrawImage(Action<Image> setUp, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var image = UiKit.Add<Image>(UiKit.Canvas(), "Image", x, y, width, height);
        setUp(image);
        // A later Build reuses this same list, so read the vertices before drawing again.
        var list = GameEngine.Current.drawing.Build();
        // Two visible images in one fixture would break this limit; an image that draws nothing
        // comes back as default.
        Assert.True(list.items.Length <= 2, "one clear and at most one image item");
        return (list, list.items.Length == 2 ? list.items[1] : default);
    }

    private static Vector2[] Positions(DrawList list, DrawItem item) => list.VerticesOf(item).ToArray().Select(v => v.position).ToArray();

    /// <summary>
    /// The image spans x 100 to 300, so half of it is 100 wide: origin 0 keeps the left half with u
    /// from 0 to 0.5, origin 1 the right half with the rest.
    /// </summary>
    public static TheoryData<int, Vector2, Vector2, Vector2, Vector2> HorizontalFills => new()
    {
        // origin → bottom-left corner and its uv, top-right corner and its uv
        { 0, new(100, 100), new(0, 0), new(200, 200), new(0.5f, 1) },
        { 1, new(200, 100), new(0.5f, 0), new(300, 200), new(1, 1) },
    };

    [Theory]
    [MemberData(nameof(HorizontalFills))]
    public void AHorizontalHalfFillCutsTheQuadAndItsTexture(int origin, Vector2 min, Vector2 uvMin, Vector2 max, Vector2 uvMax)
    {
        using var f = new SceneFixture(() => { });
        var (list, item) = DrawImage(image =>
        {
            image.sprite = Sprite.Create(UiKit.Texture("bar"));
            image.type = Image.EType.Filled;
            image.fillMethod = Image.EFillMethod.Horizontal;
            image.fillOrigin = origin;
            image.fillAmount = 0.5f;
        }, 100, 100, 200, 100);

        var v = list.VerticesOf(item);
        Assert.Equal(4, item.count);
        Assert.Equal(new DrawVertex(min, uvMin), v[0]);
        Assert.Equal(new DrawVertex(max, uvMax), v[2]);
    }

    /// <summary>
    /// The square is 100 wide. A quarter turn from the top passes one corner, giving 4 points; an
    /// eighth from the right ends on the corner itself, giving 3; a full turn repeats its first
    /// edge point to close the fan, giving 7.
    /// </summary>
    public static TheoryData<int, bool, float, Vector2[]> RadialFills => new()
    {
        // origin (0 bottom, 2 top), clockwise, amount → the fan: centre, then round the edge
        { 2, true, 0.25f, [new(50, 50), new(50, 100), new(100, 100), new(100, 50)] },
        { 2, false, 0.25f, [new(50, 50), new(50, 100), new(0, 100), new(0, 50)] },
        { 0, true, 0.25f, [new(50, 50), new(50, 0), new(0, 0), new(0, 50)] },
        { 1, false, 0.125f, [new(50, 50), new(100, 50), new(100, 100)] },
        { 3, true, 1f, [new(50, 50), new(0, 50), new(0, 100), new(100, 100), new(100, 0), new(0, 0), new(0, 50)] },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void RadialFillsAreFansFromTheCentreThatTurnTheAskedWay(int origin, bool clockwise, float amount, Vector2[] expected)
    {
        using var f = new SceneFixture(() => { });
        var (list, item) = DrawImage(image =>
        {
            image.sprite = Sprite.Create(UiKit.Texture("dial"));
            image.type = Image.EType.Filled;
            image.fillMethod = Image.EFillMethod.Radial360;
            image.fillOrigin = origin;
            image.fillClockwise = clockwise;
            image.fillAmount = amount;
        });

        var positions = Positions(list, item);
        Assert.Equal(expected.Length, positions.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], positions[i]) < 1e-3f, $"vertex {i}: expected {expected[i]}, got {positions[i]}");
            // The image starts at 0 and shows a whole texture, so the uv is the position over 100.
            Assert.True(Vector2.Distance(positions[i] / 100f, list.VerticesOf(item)[i].uv) < 1e-5f, $"uv {i} follows the position");
        }
    }

    [Fact]
    public void AnEmptyFillDrawsNothingAndASpritelessImageIsAPlainQuad()
    {
        using var f = new SceneFixture(() => { });
        var (_, empty) = DrawImage(image =>
        {
            image.type = Image.EType.Filled;
            image.fillAmount = 0f;
        });
        Assert.Equal(default, empty);

        // The first image is still in the scene but adds no item, so this one is again item 1.
        var (_, plain) = DrawImage(image => image.color = new Color(1, 0, 0));
        Assert.Equal((DrawItem.EKind.Fan, null, 4, new Color(1, 0, 0)), (plain.kind, plain.texture, plain.count, plain.color));
    }

    [Fact]
    public void NativeSizeIsTheSpritesPixelRectangleAndItsUvsComeFromTheSheet()
    {
        using var f = new SceneFixture(() => { });
        var sheet = UiKit.Texture("sheet", 32, 16);
        var (list, item) = DrawImage(image =>
        {
            image.sprite = new Sprite(sheet, new Rect(16, 8, 16, 8), new Vector2(0.5f, 0.5f));
            // The 16 by 8 result must hold even with stretched anchors and a starting size of 100
            // by 100.
            image.rectTransform.anchorMax = Vector2.One;
            image.SetNativeSize();
        }, 10, 20);

        // Sheet y and v run opposite ways: in a sheet 16 high, y 16 gives v 0 and y 8 gives v 0.5.
        var v = list.VerticesOf(item);
        Assert.Equal(new DrawVertex(new Vector2(10, 20), new Vector2(0.5f, 0f)), v[0]);
        Assert.Equal(new DrawVertex(new Vector2(26, 28), new Vector2(1f, 0.5f)), v[2]);
    }
}
