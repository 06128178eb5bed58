namespace Pellowick.Engine;

/// <summary>Puts a mesh's triangles into the draw list as fans: a two-triangle quad as one, any other triangle on its own.</summary>
internal static class MeshGeometry
{
    /// <summary>Adds the mesh taken through the matrix to design coordinates; the number of items added.</summary>
    public static int Add(DrawList list, Mesh mesh, Texture? texture, Color tint, in Matrix4x4 toDesign)
    {
        var triangles = mesh.triangles;
        if (!IsValid(mesh))
        {
            return 0;
        }
        if (triangles.Length == 6 && triangles[3] == triangles[2] && triangles[5] == triangles[0])
        {
            Fan(list, mesh, texture, tint, toDesign, [triangles[0], triangles[1], triangles[2], triangles[4]]);
            return 1;
        }
        for (var i = 0; i < triangles.Length; i += 3)
        {
            Fan(list, mesh, texture, tint, toDesign, triangles.AsSpan(i, 3));
        }
        return triangles.Length / 3;
    }

    private static void Fan(DrawList list, Mesh mesh, Texture? texture, Color tint, in Matrix4x4 toDesign, ReadOnlySpan<int> corners)
    {
        var vertices = list.AddFan(DrawItem.EKind.Fan, texture, tint, DrawItem.EMask.None, 0f, corners.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var p = Vector3.Transform(mesh.vertices[corner], toDesign);
            vertices[i] = new DrawVertex(new Vector2(p.X, p.Y), corner < mesh.uv.Length ? mesh.uv[corner] : Vector2.Zero);
        }
    }

    /// <summary>True when the triangle list is whole triangles of existing corners; otherwise reports it once and false.</summary>
    private static bool IsValid(Mesh mesh)
    {
        var triangles = mesh.triangles;
        var valid = triangles.Length % 3 == 0;
        foreach (var corner in triangles)
        {
            valid &= (uint)corner < (uint)mesh.vertices.Length;
        }
        if (!valid && !mesh.reportedBad)
        {
            mesh.reportedBad = true;
            Debug.LogError($"Mesh \"{mesh.name}\": its {triangles.Length} triangle indices are not whole triangles of its {mesh.vertices.Length} corners; it is not drawn.");
        }
        return valid;
    }
}
