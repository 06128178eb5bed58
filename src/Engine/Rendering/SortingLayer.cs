namespace Pellowick.Engine;

/// <summary>The current engine's named draw layers, back to front; "Default" is always there.</summary>
public static class SortingLayer
{
    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> names => GameEngine.Current.sortingLayerNames;

    /// <summary>Sets the layer names, back to front; "Default" is added first when missing.</summary>
    public static void Define(params string[] layerNames) =>
        GameEngine.Current.sortingLayerNames = layerNames.Contains("Default") ? [.. layerNames] : ["Default", .. layerNames];

    /// <summary>The draw rank of a layer name; an unknown name ranks as "Default".</summary>
    public static int GetLayerValueFromName(string name)
    {
        var layers = GameEngine.Current.sortingLayerNames;
        var index = Array.IndexOf(layers, name);
        return index >= 0 ? index : Array.IndexOf(layers, "Default");
    }
}
