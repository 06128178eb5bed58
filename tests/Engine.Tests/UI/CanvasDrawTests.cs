/*
 * Builds small scenes and checks the engine's draw list: which pictures are in it, in which order
 * and how opaque, how a canvas scales, and that a rebuilt list drops the old items. Picture gives
 * a RawImage a texture of the same name, and Drawn turns the list into name:alpha strings to
 * compare. Item 0 is the clear, so a scene's first image is item 1.
 */
namespace Pellowick.Engine.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// Only fans are listed, so the clear drops out; the alpha is the one after groups have been
    /// applied.
    /// </summary>
    private static string[] Drawn(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.items)
        {
            if (item.kind == DrawItem.EKind.Fan)
            {
                names.Add($"{item.texture?.name}:{item.color.a}");
            }
        }
        return [.. names];
    }

    private static RawImage Picture(Component parent, string name)
    {
        var image = UiKit.Add<RawImage>(parent, name, 0, 0, 10, 10);
        image.texture = UiKit.Texture(name);
        return image;
    }

    [Fact]
    public void CanvasesDrawInHierarchyOrderChildrenOverParentsAndGroupsFade()
    {
        // The child gets the 0.5 of its parent's group. A group at 0, a disabled image, an alpha
        // of 0 and a missing canvas each leave no item.
        using var f = new SceneFixture(() =>
        {
            var first = UiKit.Canvas("First");
            var parent = Picture(first, "parent");
            parent.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            Picture(parent, "child");
            Picture(first, "sibling");
            var hidden = Picture(first, "hidden");
            hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
            Picture(hidden, "underHidden");
            Picture(first, "disabled").enabled = false;
            Picture(first, "seeThrough").color = Color.white.WithAlpha(0f);
            Picture(UiKit.Canvas("Second"), "second");
            new GameObject("NoCanvas", typeof(RectTransform)).AddComponent<RawImage>().texture = UiKit.Texture("stray");
        });

        Assert.Equal(["parent:0.5", "child:0.5", "sibling:1", "second:1"], Drawn(f.engine.drawing.Build()));
    }

    [Fact]
    public void AReferenceResolutionScalesTheCanvasOverTheDesignArea()
    {
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            canvas.referenceResolution = new Vector2(360, 640);
            UiKit.Add<Image>(canvas, "Stretched", 0, 0, 0, 0).rectTransform.anchorMax = Vector2.One;
            UiKit.Add<Image>(canvas, "Box", 10, 10, 100, 100);
        });
        var list = f.engine.drawing.Build();

        // 360 by 640 over a 720 by 1280 design area gives 2, so the box from 10 to 110 is drawn
        // from 20 to 220, and a raycast at 300 misses it.
        Assert.Equal(2f, f.Find("Canvas").GetComponent<Canvas>()!.scaleFactor);
        Assert.Equal(new Vector2(720, 1280), list.VerticesOf(list.items[1])[2].position);
        Assert.Equal(new Vector2(20, 20), list.VerticesOf(list.items[2])[0].position);
        Assert.Equal(new Vector2(220, 220), list.VerticesOf(list.items[2])[2].position);
        Assert.NotNull(f.engine.ui.Raycast(new Vector2(200, 200)));
        Assert.Equal("Stretched", f.engine.ui.Raycast(new Vector2(300, 300))!.name);
    }

    [Fact]
    public void BuildingAgainReusesTheListAndHoldsOnlyThisFrame()
    {
        using var f = new SceneFixture(() => Picture(UiKit.Canvas(), "one"));
        var first = f.engine.drawing.Build();
        var second = f.engine.drawing.Build();

        // A clear and one quad make 2 items and 4 vertices; a list not emptied would hold more.
        Assert.Same(first, second);
        Assert.Equal(2, second.items.Length);
        Assert.Equal(4, second.vertices.Length);
    }
}
