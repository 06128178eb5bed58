namespace Pellowick.Engine.Tests.UI;

/// <summary>Builds canvases and widgets at design rectangles for UI tests.</summary>
internal static class UiKit
{
    public static Canvas Canvas(string name = "Canvas") => new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();

    /// <summary>A child whose rectangle is given in its parent's rectangle from the bottom left (design units under a canvas).</summary>
    public static T Add<T>(Component parent, string name, float x, float y, float width, float height) where T : Component, new()
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return go.AddComponent<T>();
    }

    public static Button Button(Component parent, string name, float x, float y, float width, float height) =>
        Add<Image>(parent, name, x, y, width, height).gameObject.AddComponent<Button>();

    public static Texture2D Texture(string name, int width = 4, int height = 4) => new(width, height) { name = name };
}
