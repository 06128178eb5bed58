/*
 * Sets up objects and colliders for the physics tests: an object is placed first, then given a
 * collider, and 3D transform results are flattened into the 2D points that physics queries take.
 */
namespace Pellowick.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes, in design units.</summary>
internal static class PhysicsScene
{
    public static GameObject At(string name, float x, float y, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent);
        }
        // Set after parenting, so that attaching to the parent cannot shift the object away from x
        // and y.
        go.transform.position = new Vector3(x, y, 0f);
        return go;
    }

    public static BoxCollider2D Box(GameObject go, float width, float height, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        box.isTrigger = trigger;
        return box;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Makes every frame run exactly one fixed step.</summary>
    public static void OneFixedStepPerFrame(SceneFixture f) => f.engine.time.fixedDeltaTime = HeadlessHost.FRAME_SECONDS;
}
