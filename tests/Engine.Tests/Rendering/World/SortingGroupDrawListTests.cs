/*
 * Checks the order in which sprites and meshes reach the draw list when sorting groups gather
 * them. The helpers build a scene inside SceneFixture and give each texture the name of its
 * object; Drawn then builds the list and returns those names in drawing order. A group is placed
 * among its siblings by its own layer and order, and its children are compared only with one
 * another.
 */
namespace Pellowick.Engine.Tests.Rendering.World;

public class SortingGroupDrawListTests
{
    private static readonly Vector2 _design = new(720, 1280);

    /// <summary>
    /// Centres the camera on the design area with half the design height as its size, so one world
    /// unit equals one design unit.
    /// </summary>
    private static void PixelCamera()
    {
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.position = new Vector3(_design / 2, -10);
        camera.orthographicSize = _design.Y / 2;
    }

    private static Transform Group(string name, Transform? parent = null, int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var group = go.AddComponent<SortingGroup>();
        group.sortingOrder = order;
        group.sortingLayerName = layer;
        return go.transform;
    }

    private static SpriteRenderer Sprite(string name, Transform? parent = null, int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return AddSprite(go, name, order, layer);
    }

    private static SpriteRenderer AddSprite(GameObject go, string name, int order = 0, string layer = "Default")
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        // The type needs its qualifier because the helper method named Sprite hides it in this
        // class. The texture name is what Drawn reports later.
        renderer.sprite = Engine.Sprite.Create(new Texture2D(4, 4) { name = name }, pixelsPerUnit: 1f);
        renderer.sortingOrder = order;
        renderer.sortingLayerName = layer;
        return renderer;
    }

    /// <summary>A two-triangle quad drawn through the default material with a named texture.</summary>
    private static void Mesh(string name, Transform parent, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // The two triangles share an edge and are expected back as a single Fan item, so Drawn
        // lists a mesh once.
        go.AddComponent<MeshFilter>().mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 4, 0), new(4, 4, 0), new(4, 0, 0)],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            triangles = [0, 1, 2, 2, 3, 0],
        };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = new Material(Shader.unlit) { mainTexture = new Texture2D(4, 4) { name = name } };
        renderer.sortingOrder = order;
    }

    /// <summary>
    /// Builds the list anew on each call, so changes made to the scene between two calls show up.
    /// Items of other kinds, such as the clear, are skipped.
    /// </summary>
    private static string[] Drawn(SceneFixture f)
    {
        var names = new List<string>();
        foreach (var item in f.engine.drawing.Build().items)
        {
            if (item.kind == DrawItem.EKind.Fan)
            {
                names.Add(item.texture?.name ?? "(plain)");
            }
        }
        return [.. names];
    }

    [Fact]
    public void TwoGroupsWhoseChildrenInterleaveInOrderDrawOneAfterTheOther()
    {
        using var f = new SceneFixture(() =>
        {
            PixelCamera();
            foreach (var who in new[] { "bear", "penguin" })
            {
                var figure = Group(who, order: -10);
                // The offset gives the bear -10, -8, -5 and the penguin -9, -7, -4, which would
                // alternate if compared directly. Both groups have order -10, so hierarchy order
                // puts the bear first.
                var offset = who == "bear" ? 0 : 1;
                Sprite(who + "Body", figure, -10 + offset);
                Sprite(who + "Face", figure, -8 + offset);
                Mesh(who + "Page", figure, -5 + offset);
            }
        }, _design);

        Assert.Equal(["bearBody", "bearFace", "bearPage", "penguinBody", "penguinFace", "penguinPage"], Drawn(f));

        // Without their groups the parts sort one by one, the penguin's among the bear's.
        f.Find("penguin").GetComponent<SortingGroup>()!.enabled = false;
        f.Find("bear").GetComponent<SortingGroup>()!.enabled = false;
        Assert.Equal(["bearBody", "penguinBody", "bearFace", "penguinFace", "bearPage", "penguinPage"], Drawn(f));
    }

    [Fact]
    public void ANestedGroupSortsAsOneUnitInsideItsParentGroup()
    {
        using var f = new SceneFixture(() =>
        {
            PixelCamera();
            Sprite("after", order: 1);
            var outer = Group("Outer", order: 0);
            Sprite("high", outer, 10);
            // Inside Outer this group counts as one item of order 5, between low at 3 and high at
            // 10. The 100 and -100 of its children only order them against each other.
            var inner = Group("Inner", outer, 5);
            Sprite("innerTop", inner, 100);
            Sprite("innerBottom", inner, -100);
            Sprite("low", outer, 3);
            Sprite("before", order: -1);
        }, _design);

        Assert.Equal(["before", "low", "innerBottom", "innerTop", "high", "after"], Drawn(f));
    }

    [Fact]
    public void AGroupSortsByItsOwnLayerAndOrderAgainstPlainSprites()
    {
        using var f = new SceneFixture(() =>
        {
            SortingLayer.Define("Back", "Default", "Front");
            PixelCamera();
            Sprite("plain", order: 5);
            Sprite("tie", order: 3);
            Sprite("under", Group("Lower", order: 3), 100);
            Sprite("over", Group("Higher", order: 7), -100);
            // The layer is compared before the order, so Front comes last in spite of -50. The
            // child's own layer, Back, has no effect outside the group.
            Sprite("backInFront", Group("FrontLayer", layer: "Front", order: -50), 0, "Back");
            // A renderer on the group's own object belongs to the group.
            AddSprite(Group("Own", order: 6).gameObject, "own", -100);
        }, _design);

        Assert.Equal(["tie", "under", "plain", "own", "over", "backInFront"], Drawn(f));
    }
}
