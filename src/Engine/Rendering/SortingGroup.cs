namespace Pellowick.Engine;

/// <summary>Sorts its object's subtree as one unit at its own layer and order; the renderers inside sort among themselves.</summary>
public sealed class SortingGroup : Component
{
    /// <summary>The sorting layer's name the whole group draws in.</summary>
    public string sortingLayerName { get; set; } = "Default";

    /// <summary>The group's draw order within its layer; higher draws on top.</summary>
    public int sortingOrder { get; set; }
}
