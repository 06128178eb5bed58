using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Builds scene objects and loads sprites, textures and data assets by root folder, leaf folder and name.</summary>
public sealed class CreateFactory
{
    /// <summary>The suffix of the skeleton data asset that goes with a skeleton object's name.</summary>
    public const string SKELETON_DATA_SUFFIX = "_SkeletonData";

    /// <summary>UI images made from a sprite get this share of the sprite's pixel size.</summary>
    private const float IMAGE_SIZE_FACTOR = 0.01f;

    /// <summary>A new scene object of the kind, showing the asset at the path; when attached, placed at the position under the parent at scale 1.</summary>
    public GameObject CreateSceneObject(Constants.EObjectType objectType, Constants.EFolderRootType rootType, Constants.EFolderLeafType leafType,
        string ImageName, bool attach, Transform? parentTransform, int sortingOrder, Vector2 position)
    {
        var path = Constants.AssetPath(rootType, leafType, ImageName);
        var made = objectType switch
        {
            Constants.EObjectType.Template => FromTemplate(path, ImageName),
            Constants.EObjectType.Sprite => WithSprite(ImageName, path, sortingOrder),
            Constants.EObjectType.Image => WithImage(ImageName, path),
            Constants.EObjectType.Mask => WithMask(ImageName, path),
            _ => new GameObject(ImageName),
        };
        if (attach)
        {
            made.transform.SetParent(parentTransform, worldPositionStays: false);
            made.transform.localPosition = new Vector3(position, 0f);
            made.transform.localScale = Vector3.One;
        }
        Debug.Log(path);
        return made;
    }

    /// <summary>The sprite at the path, or null when there is none.</summary>
    public Sprite? CreateSprite(Constants.EFolderRootType rootType, Constants.EFolderLeafType leafType, string ImageName) =>
        LoadIfPresent<Sprite>(Constants.AssetPath(rootType, leafType, ImageName));

    /// <summary>The texture at the path (a sprite's own texture when the path holds a sprite), or null when there is none.</summary>
    public Texture2D? CreateTexture(Constants.EFolderRootType rootType, Constants.EFolderLeafType leafType, string ImageName)
    {
        var path = Constants.AssetPath(rootType, leafType, ImageName);
        return LoadIfPresent<object>(path) switch
        {
            null => null,
            Texture2D texture => texture,
            Sprite sprite => sprite.texture,
            var other => WrongKind(path, other),
        };
    }

    /// <summary>The data asset at the path, or null when there is none.</summary>
    public T? CreateScriptableObject<T>(Constants.EFolderRootType rootType, Constants.EFolderLeafType leafType, string dataName) where T : class =>
        LoadIfPresent<T>(Constants.AssetPath(rootType, leafType, dataName));

    /// <summary>A missing picture leaves its holder empty without an error line; only a registered one is loaded.</summary>
    private static T? LoadIfPresent<T>(string path) where T : class =>
        GameEngine.Current.assets.Contains(path) ? Resources.Load<T>(path) : null;

    private static Texture2D? WrongKind(string path, object asset)
    {
        Debug.LogError("Asset " + path + " is a " + asset.GetType().Name + ", not a picture");
        return null;
    }

    private static GameObject FromTemplate(string path, string name)
    {
        var template = Resources.Load<GameObject>(path);
        return template is null ? new GameObject(name) : EngineObject.Instantiate(template);
    }

    private static GameObject WithSprite(string name, string path, int sortingOrder)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = LoadIfPresent<Sprite>(path);
        renderer.sortingOrder = sortingOrder;
        return go;
    }

    private static GameObject WithImage(string name, string path)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var image = go.AddComponent<Image>();
        image.sprite = LoadIfPresent<Sprite>(path);
        image.SetNativeSize();
        image.rectTransform.sizeDelta *= IMAGE_SIZE_FACTOR;
        return go;
    }

    private static GameObject WithMask(string name, string path)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteMask>().sprite = LoadIfPresent<Sprite>(path);
        return go;
    }
}
