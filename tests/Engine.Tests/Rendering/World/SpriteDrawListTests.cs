/*
 * Checks the draw list built from sprites, sprite masks and canvases: its order, the geometry of
 * its quads, and what is left out. Scenes are made inside SceneFixture with PixelCamera, so
 * positions can usually be read straight off as design units. The list starts with a clear item,
 * then come mask shapes, sorted sprites and finally canvas graphics. Tests that index into items
 * rely on that order. Textures are named after their objects so that Drawn can report the order as
 * text.
 */
namespace Pellowick.Engine.Tests.Rendering.World;

public class SpriteDrawListTests
{
    private static readonly Vector2 _design = new(720, 1280);

    /// <summary>A main camera that shows world units as design units.</summary>
    private static Camera PixelCamera(Color background = default)
    {
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.position = new Vector3(_design / 2, -10);
        camera.orthographicSize = _design.Y / 2;
        camera.backgroundColor = background;
        return camera;
    }

    private static SpriteRenderer AddSprite(string name, Transform? parent = null, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        // The texture takes the object's name because draw items hold a texture but no object, and
        // Drawn has nothing else to identify them by.
        renderer.sprite = Sprite.Create(new Texture2D(4, 4) { name = name }, pixelsPerUnit: 1f);
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Keeps the list order and filters by kind, so by default the clear and the mask shapes do not
    /// appear among the names.
    /// </summary>
    private static string[] Drawn(DrawList list, DrawItem.EKind kind = DrawItem.EKind.Fan)
    {
        var names = new List<string>();
        foreach (var item in list.items)
        {
            if (item.kind == kind)
            {
                names.Add(item.texture?.name ?? "(plain)");
            }
        }
        return [.. names];
    }

    /// <summary>
    /// The layer decides first, so back leads despite order 50 and front trails despite -100.
    /// Within Default, low at -1 precedes the three sprites of order 5, which keep their hierarchy
    /// order. A SpriteRenderer under a canvas is sorted with the other sprites, whereas the
    /// RawImage is drawn after them.
    /// </summary>
    [Fact]
    public void SpritesSortByLayerThenOrderAndTiesKeepHierarchyOrderThenTheCanvasesFollow()
    {
        using var f = new SceneFixture(() =>
        {
            SortingLayer.Define("Back", "Default", "Front");
            PixelCamera();
            AddSprite("front", layer: "Front", order: -100);
            var group = new GameObject("Group").transform;
            AddSprite("tieFirst", group, order: 5);
            AddSprite("back", layer: "Back", order: 50);
            AddSprite("tieSecond", group, order: 5);
            AddSprite("low", order: -1);
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            new GameObject("Picture", typeof(RectTransform)).transform.SetParent(canvas.transform, false);
            canvas.transform.GetChild(0).gameObject.AddComponent<RawImage>().texture = new Texture2D(1, 1) { name = "ui" };
            AddSprite("inCanvas", canvas.transform, order: 5);
        }, _design);

        Assert.Equal(["back", "low", "tieFirst", "tieSecond", "inCanvas", "front", "ui"], Drawn(f.engine.drawing.Build()));
    }

    [Fact]
    public void ManyEqualKeysStayInHierarchyOrder()
    {
        var expected = new List<string>();
        using var f = new SceneFixture(() =>
        {
            PixelCamera();
            // Sixty sprites share three orders. A short list could pass by luck even with an
            // unstable sort, which may swap equal keys on longer ones.
            for (var i = 0; i < 60; i++)
            {
                var name = "s" + i;
                AddSprite(name, order: i % 3);
                expected.Add(name);
            }
        }, _design);

        // OrderBy is stable, so it yields s0, s3, s6 and so on, then s1, s4, and gives the order
        // that ties must keep.
        var byOrder = expected.OrderBy(n => int.Parse(n[1..]) % 3).ToArray();
        Assert.Equal(byOrder, Drawn(f.engine.drawing.Build()));
    }

    /// <summary>
    /// The 4 × 2 piece at scale 2 covers 8 × 4 units from its pivot at (100, 200). Its u runs from
    /// 2 / 8 to 6 / 8, and its top rows give v from 0.5 to 1. A flip mirrors the quad about the
    /// pivot, so flipX moves x to 92..100 and swaps the u values.
    /// </summary>
    public static TheoryData<bool, bool, Vector2, Vector2, Vector2, Vector2> Flips => new()
    {
        // flipX, flipY, bottom-left corner, its uv, top-right corner, its uv
        { false, false, new(100, 200), new(0.25f, 0.5f), new(108, 204), new(0.75f, 1f) },
        { true, false, new(92, 200), new(0.75f, 0.5f), new(100, 204), new(0.25f, 1f) },
        { false, true, new(100, 196), new(0.25f, 1f), new(108, 200), new(0.75f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void SpriteQuadTakesThePivotScaleTextureRectAndFlips(bool flipX, bool flipY, Vector2 min, Vector2 uvMin, Vector2 max, Vector2 uvMax)
    {
        using var f = new SceneFixture(() => PixelCamera(), _design);
        // The upper middle of an 8 × 4 texture: x 2..6, rows 0..2 from the top.
        var texture = new Texture2D(8, 4) { name = "sheet" };
        var renderer = new GameObject("Piece").AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(texture, new Rect(2, 0, 4, 2), Vector2.Zero, pixelsPerUnit: 1f);
        renderer.transform.position = new Vector3(100, 200, 0);
        renderer.transform.localScale = new Vector3(2, 2, 1);
        renderer.color = new Color(1, 0.5f, 0.5f, 0.5f);
        renderer.flipX = flipX;
        renderer.flipY = flipY;

        var list = f.engine.drawing.Build();
        // Index 0 holds the clear item, so the only sprite is at 1.
        var item = list.items[1];
        var v = list.VerticesOf(item);

        Assert.Equal((DrawItem.EKind.Fan, texture, 4, new Color(1, 0.5f, 0.5f, 0.5f)), (item.kind, item.texture, item.count, item.color));
        Assert.Equal(new DrawVertex(min, uvMin), v[0]);
        Assert.Equal(new DrawVertex(max, uvMax), v[2]);
        // The corners run bottom left, top left, top right, bottom right by final position. A flip
        // changes the uv a corner carries, not this order.
        Assert.Equal(new Vector2(min.X, max.Y), v[1].position);
        Assert.Equal(new Vector2(max.X, min.Y), v[3].position);
    }

    [Fact]
    public void HiddenSpritesAreLeftOutAndTheClearComesFirst()
    {
        var sky = new Color(0.2f, 0.4f, 0.8f);
        using var f = new SceneFixture(() =>
        {
            PixelCamera(sky);
            AddSprite("shown");
            // The next sprites are hidden in different ways: no sprite, zero alpha, a disabled
            // renderer and an inactive parent. None of them may leave an item behind.
            AddSprite("noSprite").sprite = null;
            AddSprite("clear").color = Color.white.WithAlpha(0f);
            AddSprite("disabled").enabled = false;
            var parent = new GameObject("Off");
            AddSprite("underInactive", parent.transform);
            parent.SetActive(false);
        }, _design);

        var list = f.engine.drawing.Build();
        Assert.Equal(new DrawItem(DrawItem.EKind.Clear, null, sky, 0, 0, DrawItem.EMask.None, 0f), list.items[0]);
        Assert.Equal(["shown"], Drawn(list));

        f.Find("Camera").SetActive(false);
        // Without an active camera the list still begins with a clear, now black, but no sprites
        // follow.
        list = f.engine.drawing.Build();
        Assert.Equal(Color.black, list.items[0].color);
        Assert.Empty(Drawn(list));
    }

    [Fact]
    public void MaskShapesComeBeforeTheSpritesAndEachSpriteCarriesItsTest()
    {
        using var f = new SceneFixture(() =>
        {
            PixelCamera();
            AddSprite("plain");
            AddSprite("inside").maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            AddSprite("outside").maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            // The mask is created after the sprites, yet its shape must precede them in the list,
            // because their inside and outside tests depend on it.
            var mask = new GameObject("Mask").AddComponent<SpriteMask>();
            mask.sprite = Sprite.Create(new Texture2D(2, 2) { name = "hole" }, pixelsPerUnit: 1f);
            mask.alphaCutoff = 0.5f;
            mask.transform.position = new Vector3(10, 20, 0);
            // A mask without a sprite has no shape and adds no item, so the expected list holds
            // only one MaskShape.
            new GameObject("Empty mask").AddComponent<SpriteMask>();
        }, _design);

        var list = f.engine.drawing.Build();
        var kinds = new List<(DrawItem.EKind, string?, DrawItem.EMask)>();
        foreach (var item in list.items)
        {
            kinds.Add((item.kind, item.texture?.name, item.mask));
        }

        Assert.Equal(
        [
            (DrawItem.EKind.Clear, null, DrawItem.EMask.None),
            (DrawItem.EKind.MaskShape, "hole", DrawItem.EMask.None),
            (DrawItem.EKind.Fan, "plain", DrawItem.EMask.None),
            (DrawItem.EKind.Fan, "inside", DrawItem.EMask.Inside),
            (DrawItem.EKind.Fan, "outside", DrawItem.EMask.Outside),
        ], kinds);
        Assert.Equal(0.5f, list.items[1].alphaCutoff);
        // The 2 × 2 sprite is centred on (10, 20), so its bottom left corner lies one unit lower
        // on both axes.
        Assert.Equal(new Vector2(9, 19), list.VerticesOf(list.items[1])[0].position);
    }

    [Fact]
    public void SpritesAndMasksUnderACanvasArePlacedInDesignUnitsAndMaskedLikeWorldOnes()
    {
        SpriteRenderer copy = null!;
        using var f = new SceneFixture(() =>
        {
            var camera = PixelCamera();
            // Moving the camera to the world origin separates the two spaces: world (0, 0) now
            // appears at design (360, 640). A sprite at (30, 40) taken as a world one would land
            // at (390, 680), so the expected (30, 40) proves that the camera is not applied under
            // a canvas.
            camera.transform.position = new Vector3(0, 0, -10);
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            var mask = new GameObject("Mask").AddComponent<SpriteMask>();
            mask.transform.SetParent(canvas.transform, false);
            // With the pivot at zero, the first vertex is the object's own position and can be
            // compared directly.
            mask.sprite = Sprite.Create(new Texture2D(2, 2) { name = "hole" }, pixelsPerUnit: 1f, 0f, 0f);
            copy = AddSprite("uiCopy", canvas.transform);
            copy.sprite = Sprite.Create(new Texture2D(2, 2) { name = "uiCopy" }, pixelsPerUnit: 1f, 0f, 0f);
            copy.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }, _design);
        copy.transform.position = new Vector3(30, 40, 0);

        var list = f.engine.drawing.Build();
        var maskItem = list.items[1];
        var spriteItem = list.items[2];

        Assert.Equal(DrawItem.EKind.MaskShape, maskItem.kind);
        // The mask has no offset from its canvas, which puts it at the middle of the 720 × 1280
        // design area.
        Assert.Equal(new Vector2(360, 640), list.VerticesOf(maskItem)[0].position);
        Assert.Equal((DrawItem.EKind.Fan, DrawItem.EMask.Inside), (spriteItem.kind, spriteItem.mask));
        Assert.Equal(new Vector2(30, 40), list.VerticesOf(spriteItem)[0].position);
    }
}
