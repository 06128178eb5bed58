namespace Pellowick.Engine;

/// <summary>The named draw layers, back to front; "Default" is always there.</summary>
public static class SortingLayer
{
    private static string[] _names = ["Default"];

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> names => _names;

    /// <summary>Sets the layer names, back to front; "Default" is added first when missing.</summary>
    public static void Define(params string[] layerNames) =>
        _names = layerNames.Contains("Default") ? [.. layerNames] : ["Default", .. layerNames];

    /// <summary>The draw rank of a layer name; an unknown name ranks as "Default".</summary>
    public static int GetLayerValueFromName(string name)
    {
        var index = Array.IndexOf(_names, name);
        return index >= 0 ? index : Array.IndexOf(_names, "Default");
    }
}
