namespace Pellowick.Game;

/// <summary>Shared numbers and the enumerations whose member names make asset paths and object kinds.</summary>
public static class Constants
{
    /// <summary>Texture pixels per world unit of the sprites the code makes.</summary>
    public const int SPRITE_PIXELS_PER_UNIT = 1;

    /// <summary>The first segment of an asset path.</summary>
    public enum EFolderRootType
    {
        Images,
        Spines,
        Prefabs,
        ScriptableObjectData,
    }

    /// <summary>The second segment of an asset path.</summary>
    public enum EFolderLeafType
    {
        Common,
        Character,
        Effect,
        Etc,
        Game,
    }

    /// <summary>The kinds of scene objects the asset factory makes.</summary>
    public enum EObjectType
    {
        Template,
        Spine,
        Sprite,
        Image,
        Mask,
    }

    /// <summary>The tags the code compares against.</summary>
    public enum ETag
    {
        Untagged,
        NotMasking,
    }

    /// <summary>An asset path: root folder, leaf folder and name joined by "/".</summary>
    public static string AssetPath(EFolderRootType root, EFolderLeafType leaf, string assetName) => root + "/" + leaf + "/" + assetName;
}
