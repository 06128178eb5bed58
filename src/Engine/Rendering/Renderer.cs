namespace Pellowick.Engine;

/// <summary>A component that draws its object in the world, ordered by sorting layer, then by order within it.</summary>
public abstract class Renderer : Component
{
    /// <summary>The sorting layer's name.</summary>
    public string sortingLayerName { get; set; } = "Default";

    /// <summary>The draw order within the layer; higher draws on top.</summary>
    public int sortingOrder { get; set; }

    /// <summary>A key that orders renderers back to front: layer rank, then order.</summary>
    public long sortKey => SortKeyOf(sortingLayerName, sortingOrder);

    /// <summary>Layer rank, then order, in one number.</summary>
    internal static long SortKeyOf(string layerName, int order) => ((long)SortingLayer.GetLayerValueFromName(layerName) << 32) + order + int.MaxValue / 2 + 1;
}
