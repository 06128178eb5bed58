/*
 * Turns the outlines of one cut into separate scene objects and retires the object that was cut.
 * Replace triangulates each outline and has MakePiece clone the object, strip the clone's whole
 * picture, and give it a mesh, collider and body of its own. The original must stay intact until
 * the last clone is made, since each one copies its components and transform. Listeners are told
 * only after the swap.
 */
namespace Pellowick.Engine;

/// <summary>Replaces a cut object by its pieces: copies of it that show, collide and fall as their own part of the picture.</summary>
internal static class PieceMaker
{
    /// <summary>Makes the pieces (outlines in the object's local units), retires the object and raises its event once.</summary>
    public static SliceResult Replace(Sliceable target, List<Vector2[]> outlines, SlicePicture picture)
    {
        var original = target.gameObject;
        var velocity = original.GetComponent<Rigidbody2D>()?.velocity ?? Vector2.Zero;
        var pieces = new List<GameObject>(outlines.Count);
        foreach (var outline in outlines)
        {
            var (corners, triangles) = OutlineCutter.Triangulate(outline);
            // A skipped outline leaves fewer pieces than outlines, possibly none, yet the original
            // is still retired and the event still raised.
            if (triangles.Length == 0)
            {
                Debug.LogWarning("Sliceable " + original.name + ": a piece could not be triangulated and is left out");
                continue;
            }
            pieces.Add(MakePiece(original, outline, corners, triangles, picture, velocity));
        }
        // Destruction waits until the end of the frame, so deactivating first keeps the original
        // from overlapping its pieces meanwhile.
        original.SetActive(false);
        EngineObject.Destroy(original);
        var result = new SliceResult(original, pieces);
        target.RaiseSliced(result);
        return result;
    }

    private static GameObject MakePiece(GameObject original, Vector2[] outline, Vector2[] corners, int[] triangles, SlicePicture picture, Vector2 velocity)
    {
        var piece = EngineObject.Instantiate(original, original.transform.parent);
        piece.name = original.name;
        piece.transform.localPosition = original.transform.localPosition;
        piece.transform.localEulerAngles = original.transform.localEulerAngles;
        piece.transform.localScale = original.transform.localScale;
        RemoveWhole(piece);
        // Corners stay in the original's local units, so UvAt keeps the texture in place: with
        // bounds (0,0) to (100,50), corner (50,25) samples the middle of the sprite's UV range.
        var mesh = new Mesh
        {
            name = original.name + " piece",
            vertices = [.. corners.Select(c => new Vector3(c, 0f))],
            uv = [.. corners.Select(picture.UvAt)],
            triangles = triangles,
        };
        piece.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.material = new Material(Shader.unlit) { mainTexture = picture.sprite.texture, color = picture.color };
        renderer.sortingLayerName = picture.sortingLayerName;
        renderer.sortingOrder = picture.sortingOrder;
        piece.AddComponent<PolygonCollider2D>().points = outline;
        var body = piece.GetComponent<Rigidbody2D>() ?? piece.AddComponent<Rigidbody2D>();
        body.velocity = velocity;
        // Storing the picture lets the piece be cut again once its sprite renderer is gone.
        piece.GetComponent<Sliceable>()!.BecomePiece(outline, picture);
        return piece;
    }

    /// <summary>The copy's whole picture, its whole-object colliders and its children give way to the piece's own.</summary>
    private static void RemoveWhole(GameObject piece)
    {
        foreach (var child in piece.transform)
        {
            child.gameObject.SetActive(false);
            EngineObject.Destroy(child.gameObject);
        }
        foreach (var component in piece.GetComponents<Component>())
        {
            // Other components, including the body and Sliceable, stay on the copy.
            if (component is SpriteRenderer or Collider2D or MeshFilter or MeshRenderer)
            {
                component.enabled = false;
                EngineObject.Destroy(component);
            }
        }
    }
}
