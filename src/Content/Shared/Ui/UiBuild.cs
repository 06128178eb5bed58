using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Small builders for a scene's UI: the design-sized root, rectangles at design points, pictures, buttons and labels.</summary>
public static class UiBuild
{
    /// <summary>The picture book's ink: dark cocoa.</summary>
    public static readonly Color ink = Color.FromBytes(74, 48, 36);

    /// <summary>A canvas named "Canvas" whose first child "Root" spans the screen with its origin at the bottom left, so children sit at design coordinates.</summary>
    public static RectTransform CanvasRoot()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var root = (RectTransform)new GameObject("Root", typeof(RectTransform)).transform;
        root.SetParent(canvas.transform, worldPositionStays: false);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.pivot = Vector2.Zero;
        root.sizeDelta = Vector2.Zero;
        root.anchoredPosition = Vector2.Zero;
        return root;
    }

    /// <summary>A rectangle anchored at its parent's bottom-left corner, centred on a point of the parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = centre;
        return rect;
    }

    /// <summary>A screen-sized panel whose origin is its bottom-left corner, so local positions are design coordinates.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 size)
    {
        var panel = Rect(parent, name, Vector2.Zero, size);
        panel.pivot = Vector2.Zero;
        panel.anchoredPosition = Vector2.Zero;
        return panel;
    }

    /// <summary>A rectangle showing a picture at its own size.</summary>
    public static Image Picture(Transform parent, string name, Vector2 centre, Sprite sprite, bool isTouchable = false)
    {
        var image = Rect(parent, name, centre, sprite.nativeSize).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = isTouchable;
        return image;
    }

    /// <summary>A picture that is a button.</summary>
    public static Button PictureButton(Transform parent, string name, Vector2 centre, Sprite sprite, Action onClick)
    {
        var button = Picture(parent, name, centre, sprite, isTouchable: true).gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A label that lets touches through.</summary>
    public static Text Label(Transform parent, string name, Vector2 centre, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, centre, size).gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = color;
        text.raycastTarget = false;
        return text;
    }
}
