/*
 * Checks how CreateFactory turns a kind, a folder pair and a name into a scene object. The root,
 * the leaf and the name are joined to an asset path such as Images/Effect/star, so each test first
 * registers its picture or template under that path in the engine opened by EffectsRig. Images,
 * sprites, copied templates and bare textures are covered, along with a path where nothing is
 * registered.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class CreateFactoryTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no factory is shared between them.
    /// </summary>
    private readonly CreateFactory _factory = new();

    [Fact]
    public void AnImageIsAHundredthOfItsPicturesNativeSize()
    {
        using var f = EffectsRig.Open();
        EffectsRig.Picture("Images/Common/wide", 200, 100);

        var go = _factory.CreateSceneObject(Constants.EObjectType.Image, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common,
            "wide", false, null, 0, Vector2.Zero);

        // 200 by 100 pixels divided by 100 gives 2 by 1.
        Assert.Equal(new Vector2(2, 1), go.GetComponent<Image>()!.rectTransform.sizeDelta);
    }

    [Fact]
    public void AnAttachedSpriteSitsAtItsPlaceUnderTheParentAtScaleOne()
    {
        using var f = EffectsRig.Open();
        var star = EffectsRig.EffectPicture("star");
        var parent = new GameObject("Parent");
        // The scaled parent makes a difference visible: if the child kept its world scale when
        // attached, its local scale would be a third instead of one.
        parent.transform.localScale = new Vector3(3, 3, 1);

        var go = _factory.CreateSceneObject(Constants.EObjectType.Sprite, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect,
            "star", true, parent.transform, 7, new Vector2(10, 20));

        Assert.Equal("star", go.name);
        Assert.Same(parent.transform, go.transform.parent);
        Assert.Equal(new Vector3(10, 20, 0), go.transform.localPosition);
        Assert.Equal(Vector3.One, go.transform.localScale);
        var renderer = go.GetComponent<SpriteRenderer>()!;
        Assert.Same(star, renderer.sprite);
        Assert.Equal(7, renderer.sortingOrder);
        Assert.Contains(f.lines, line => line.EndsWith("Images/Effect/star", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingPictureLeavesItsHolderEmptyWithoutAnError()
    {
        using var f = EffectsRig.Open();

        var go = _factory.CreateSceneObject(Constants.EObjectType.Sprite, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect,
            "nothing", false, null, 0, Vector2.Zero);

        // The object and its renderer are still made, so callers get a holder without a picture
        // rather than null; CreateTexture does return null.
        Assert.Null(go.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Null(_factory.CreateTexture(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, "nothing"));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void ATextureComesFromThePictureAtThePath()
    {
        using var f = EffectsRig.Open();
        var sprite = EffectsRig.EffectPicture("star");

        // The very texture of the registered sprite is handed out, so changing it would change the
        // sprite too.
        Assert.Same(sprite.texture, _factory.CreateTexture(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, "star"));
    }

    [Fact]
    public void ATemplateKindIsACopyOfTheTemplate()
    {
        using var f = EffectsRig.Open();
        // The path has to match the Prefabs root, the Effect leaf and the name passed below.
        f.engine.assets.RegisterTemplate("Prefabs/Effect/Ring", () =>
        {
            var ring = new GameObject("Ring");
            new GameObject("Frame").transform.SetParent(ring.transform);
            return ring;
        });

        var go = _factory.CreateSceneObject(Constants.EObjectType.Template, Constants.EFolderRootType.Prefabs, Constants.EFolderLeafType.Effect,
            "Ring", false, null, 0, Vector2.Zero);

        Assert.Equal("Frame", go.transform.GetChild(0).name);
        // The copy must belong to the running scene, not only exist as a template.
        Assert.Same(f.engine.scenes.activeScene, go.scene);
    }
}
