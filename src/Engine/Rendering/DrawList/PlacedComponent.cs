namespace Pellowick.Engine;

/// <summary>A world-drawing component and whether it lies under a canvas (placed in design coordinates, not through the camera).</summary>
internal readonly record struct PlacedComponent<T>(T component, bool inCanvas);
