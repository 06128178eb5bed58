using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The avatar maker: the child is a tailor painting the eleven parts of each visitor's outfit; the visitor poses, is
/// scored, pays and walks out, and the next one comes in. The money buys hats in the gift box; the home shows a
/// strolling avatar and a hanger offering the clothes painted earlier.
/// </summary>
public sealed class AvatarMakerManager : Component
{
    private static readonly PerEngine<AvatarMakerManager> _instances = new();

    /// <summary>The scene's avatar maker.</summary>
    public static AvatarMakerManager? instance => _instances.current;

    /// <summary>The avatar drawing screen the visitors are painted on.</summary>
    public AvatarDrawController? avatarDrawController;

    /// <summary>The holder of the visitors; its parent is what the part zoom moves.</summary>
    public Transform? avatarTransform;

    /// <summary>Every visitor since the scene loaded, the one served at <see cref="currentAvatar"/>.</summary>
    public List<GameObject> avatarList = [];

    /// <summary>The visitor being served; counts the visitors since the scene loaded.</summary>
    public int currentAvatar = -1;

    /// <summary>The owned hats as loaded at start, extended by the gift box.</summary>
    public List<int> hatGetItems = [];

    /// <summary>Finishes the part being drawn.</summary>
    public void NextPart()
    {
    }

    /// <summary>Starts the visitors' finishing sequence once the last part is painted.</summary>
    public void CompleteAvatar()
    {
    }

    /// <summary>Dresses the home avatar in saved clothes number num.</summary>
    public void ChangeClothesCallBack(int num)
    {
    }

    /// <summary>Reloads the scene.</summary>
    public void HomeReturn()
    {
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);
}
