using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Small builders for a scene's world objects: named children at a local point, and children showing one sprite.</summary>
public static class WorldBuild
{
    /// <summary>An empty child at a local point.</summary>
    public static GameObject Child(Transform parent, string name, Vector2 at = default)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        child.transform.localPosition = new Vector3(at, 0f);
        return child;
    }

    /// <summary>A child at a local point showing a sprite at a drawing order.</summary>
    public static GameObject Sprite(Transform parent, string name, Vector2 at, Sprite sprite, int order)
    {
        var child = Child(parent, name, at);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return child;
    }
}
