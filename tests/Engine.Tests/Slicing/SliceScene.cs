namespace Pellowick.Engine.Tests.Slicing;

/// <summary>Builders for slicing test scenes: a pixel camera (world units are design pixels) and sliceable pictures.</summary>
internal static class SliceScene
{
    public static readonly Vector2 design = new(1024, 768);

    public static SceneFixture Build(Action build) => new(() =>
    {
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.position = new Vector3(design / 2, -10);
        camera.orthographicSize = design.Y / 2;
        build();
    }, design);

    /// <summary>A picture of size × size pixels in 10-pixel blocks of distinct colours, sampled without smoothing.</summary>
    public static Texture2D Blocks(int size)
    {
        var texture = new Texture2D(size, size) { name = "blocks", filterMode = FilterMode.Point };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, new Color(x / 10 * 0.09f % 1f, y / 10 * 0.09f % 1f, (x / 10 + y / 10) % 2, 1f));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A sliceable picture centred at (x, y) on a dynamic body without gravity.</summary>
    public static Sliceable Box(string name, float x, float y, int size = 100, Texture2D? texture = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(texture ?? Blocks(size), pixelsPerUnit: 1f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        return go.AddComponent<Sliceable>();
    }

    /// <summary>A five-pointed star outline (concave), outer radius r, inner radius r / 2.5.</summary>
    public static Vector2[] Star(float r) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? r : r / 2.5f;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        })];

    public static SliceCutter Cutter(SliceMode mode)
    {
        var cutter = new GameObject("Cutter").AddComponent<SliceCutter>();
        cutter.mode = mode;
        return cutter;
    }

    /// <summary>The results a sliceable reports, and those its pieces report later.</summary>
    public static List<SliceResult> Listen(Sliceable target)
    {
        var results = new List<SliceResult>();
        target.sliced += results.Add;
        return results;
    }

    /// <summary>The scene's live sliceable objects by name.</summary>
    public static List<Sliceable> Live(string name) =>
        [.. EngineObject.FindObjectsOfType<Sliceable>().Where(s => s.name == name && !s.isDestroyed)];

    /// <summary>The area of a piece's collider outline.</summary>
    public static float Area(GameObject piece)
    {
        var p = piece.GetComponent<PolygonCollider2D>()!.points;
        var twice = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            twice += p[i].X * q.Y - q.X * p[i].Y;
        }
        return MathF.Abs(twice) / 2f;
    }
}
