/*
 * Checks mesh raycasts against a textured quad, both for the texture coordinate reported at the
 * hit and for which collider is hit. Each test builds its objects in the callback given to
 * SceneFixture and then casts rays through MeshPhysics, an alias for the engine's Physics class.
 * The quad spans -1 to 1 on local x and y, so a local point p has the texture coordinate (p + 1) /
 * 2, which is how the expected values are worked out.
 */
using MeshPhysics = Pellowick.Engine.Physics;

namespace Pellowick.Engine.Tests.Physics;

public class MeshRaycastTests
{
    /// <summary>A 2 × 2 unit quad with (0, 0) at its bottom left and (1, 1) at its top right.</summary>
    private static Mesh Quad() => new()
    {
        vertices = [new(1, 1, 0), new(1, -1, 0), new(-1, -1, 0), new(-1, 1, 0)],
        uv = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)],
        triangles = [0, 1, 2, 2, 3, 0],
    };

    private static MeshCollider Collider(string name, Vector3 position, Vector3 eulerAngles)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localEulerAngles = eulerAngles;
        var collider = go.AddComponent<MeshCollider>();
        collider.sharedMesh = Quad();
        return collider;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Third row: turning world (0.5, 0.5) back by 90° about z gives local (0.5, -0.5), hence
    /// (0.75, 0.25). The tilted row expects a ray parallel to z: 0.25 / cos 60° is local y 0.5,
    /// hence 0.75.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2> Hits => new()
    {
        // world point on the mesh's plane, rotation → texture coordinate there
        { new(0, 0, 0), new(0, 0, 0), new(0.5f, 0.5f) },
        { new(0.5f, -0.5f, 0), new(0, 0, 0), new(0.75f, 0.25f) },
        { new(0.5f, 0.5f, 0), new(0, 0, 90), new(0.75f, 0.25f) },
        // tilted 60° about x: local y = 1 lies at world y = cos 60°
        { new(0, 0.25f, 0), new(60, 0, 0), new(0.5f, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void AScreenRayReportsTheTextureCoordinateOfTheMeshUnderIt(Vector3 world, Vector3 eulerAngles, Vector2 textureCoord)
    {
        MeshCollider? quad = null;
        using var f = new SceneFixture(() =>
        {
            new GameObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
            quad = Collider("Quad", Vector3.Zero, eulerAngles);
        });
        var camera = EngineObject.FindObjectOfType<Camera>()!;
        // Going to the screen and back gives a ray through the chosen world point, so the camera's
        // two conversions are tested along with the raycast.
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(world));

        Assert.True(MeshPhysics.Raycast(ray, out var hit));
        Assert.Same(quad, hit.collider);
        Near(textureCoord, hit.textureCoord);
    }

    [Fact]
    public void TheNearestMeshIsHitAndAMissOrAnEmptyColliderHitsNothing()
    {
        using var f = new SceneFixture(() =>
        {
            Collider("Far", new Vector3(0, 0, 5), Vector3.Zero);
            Collider("Near", new Vector3(0, 0, 2), Vector3.Zero);
            // Stands in front of both other quads, so it would be the first hit if a collider
            // without a mesh counted.
            Collider("Empty", new Vector3(0, 0, 1), Vector3.Zero).sharedMesh = null;
        });
        var down = new Vector3(0, 0, 1);

        // (0.2, 0.2) lies on the diagonal y = x that the quad's two triangles share, so a gap
        // along that edge would let the ray through to "Far" or miss it too.
        Assert.True(MeshPhysics.Raycast(new Ray(new Vector3(0.2f, 0.2f, -1), down), out var hit));
        Assert.Equal("Near", hit.collider!.name);
        // From z = -1 to the quad at z = 2; the limit of 2 used below therefore stops short of it.
        Assert.Equal(3f, hit.distance, 3);
        Assert.False(MeshPhysics.Raycast(new Ray(new Vector3(3, 0, -1), down), out _));
        Assert.False(MeshPhysics.Raycast(new Ray(new Vector3(0, 0, -1), down), out _, maxDistance: 2f));
        Assert.False(MeshPhysics.Raycast(new Ray(new Vector3(0, 0, 9), down), out _));
    }
}
