namespace Pellowick.Engine;

/// <summary>A loaded scene: its name, design size and root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name, Vector2 designSize)
    {
        this.name = name;
        this.designSize = designSize;
    }

    /// <summary>The scene's registered name.</summary>
    public string name { get; }

    /// <summary>The size the scene is laid out for (720 × 1280 portrait, 1024 × 768 landscape).</summary>
    public Vector2 designSize { get; }

    /// <summary>The root objects, in order.</summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();
}
