/*
 * Makes a child object under a given parent, with one sprite placed and layered by the caller.
 */
using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Builds the props' scene objects: named children carrying one sprite each.</summary>
internal static class PropObjects
{
    public static GameObject SpriteChild(Transform parent, string name, Sprite sprite, int sortingOrder, Vector2 position)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, worldPositionStays: false);
        // Set relative to the parent, with z at zero, so sortingOrder rather than depth is what
        // callers use for layering.
        child.transform.localPosition = new Vector3(position, 0f);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return child;
    }
}
