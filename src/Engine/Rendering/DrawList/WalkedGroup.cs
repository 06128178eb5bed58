namespace Pellowick.Engine;

/// <summary>
/// A sorting group met by the walk: the group holding it (−1 for none) and how many renderers had been walked before it,
/// which places it among its parent's renderers.
/// </summary>
internal readonly record struct WalkedGroup(SortingGroup group, int parent, int renderersBefore);
