using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Small builders for a scene's world objects: the main camera, named children at a local point, and children showing one sprite.</summary>
public static class WorldBuild
{
    /// <summary>The scene's main camera, showing exactly the view (in world units) from its bottom left corner at the origin.</summary>
    public static Camera MainCamera(Vector2 view, Color? background = null)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.orthographicSize = view.Y / 2f;
        camera.transform.position = new Vector3(view / 2f, -10f);
        if (background is { } colour)
        {
            camera.backgroundColor = colour;
        }
        return camera;
    }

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
