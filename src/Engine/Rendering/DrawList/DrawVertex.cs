namespace Pellowick.Engine;

/// <summary>One corner of drawn geometry: a position in design coordinates and a texture coordinate, (0, 0) at the texture's bottom left.</summary>
public readonly record struct DrawVertex(Vector2 position, Vector2 uv);
