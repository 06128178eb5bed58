namespace Pellowick.Engine;

/// <summary>Triangles in an object's local space with texture coordinates: what a mesh filter holds and a mesh renderer draws.</summary>
public sealed class Mesh
{
    /// <summary>A name for logs.</summary>
    public string name { get; set; } = "";

    /// <summary>The corners in local units; z is ignored by the 2D drawing.</summary>
    public Vector3[] vertices { get; set; } = [];

    /// <summary>One texture coordinate per corner, (0, 0) at the texture's bottom left.</summary>
    public Vector2[] uv { get; set; } = [];

    /// <summary>Corner indices, three a triangle; either winding shows.</summary>
    public int[] triangles { get; set; } = [];

    /// <summary>Set once a bad triangle list has been reported, so a mesh drawn every frame logs it once.</summary>
    internal bool reportedBad { get; set; }
}
