namespace Pellowick.Engine;

/// <summary>A sprite or mesh renderer, whether it lies under a canvas, and the innermost sorting group holding it (−1 for none).</summary>
internal readonly record struct WalkedRenderer(Renderer renderer, bool inCanvas, int group);
