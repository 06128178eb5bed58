namespace Pellowick.Engine;

/// <summary>Holds the mesh that the mesh renderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh; null draws nothing.</summary>
    public Mesh? mesh { get; set; }
}
