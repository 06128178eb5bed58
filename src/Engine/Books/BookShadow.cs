namespace Pellowick.Engine;

/// <summary>The shadow a turning paper casts on the page below, darkest at the paper's edge and fading away from the spine.</summary>
internal sealed class BookShadow
{
    private const float WIDTH_OF_PAGE = 0.35f;
    private const float DARKNESS = 0.5f;

    private readonly GameObject _object;
    private readonly Mesh _mesh = new() { name = "book shadow", triangles = [0, 1, 2, 0, 2, 3], uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] };

    public BookShadow(Transform book, string sortingLayerName, int sortingOrder)
    {
        _object = new GameObject("Shadow");
        _object.transform.SetParent(book, false);
        _object.AddComponent<MeshFilter>().mesh = _mesh;
        var renderer = _object.AddComponent<MeshRenderer>();
        renderer.material = new Material(Shader.unlit) { mainTexture = Fade(), color = new Color(0f, 0f, 0f, DARKNESS) };
        renderer.sortingLayerName = sortingLayerName;
        renderer.sortingOrder = sortingOrder;
        _object.SetActive(false);
    }

    /// <summary>Lays the shadow out for a paper turned by angle (0 flat on the right, π flat on the left); hidden when flat.</summary>
    public void Cast(float angle, Vector2 pageSize)
    {
        var lift = MathF.Sin(angle);
        _object.SetActive(lift > 1e-4f);
        var edge = pageSize.X * MathF.Cos(angle);
        var away = edge >= 0f ? 1f : -1f;
        var reach = Math.Clamp(edge + away * pageSize.X * WIDTH_OF_PAGE * lift, -pageSize.X, pageSize.X);
        var half = pageSize.Y / 2f;
        _mesh.vertices = [new(edge, -half, 0f), new(reach, -half, 0f), new(reach, half, 0f), new(edge, half, 0f)];
    }

    public void Hide() => _object.SetActive(false);

    /// <summary>A strip that fades from opaque to clear along its length.</summary>
    private static Texture2D Fade()
    {
        const int length = 32;
        var texture = new Texture2D(length, 1) { name = "book shadow" };
        for (var x = 0; x < length; x++)
        {
            var t = 1f - x / (length - 1f);
            texture.SetPixel(x, 0, new Color(1f, 1f, 1f, t * t));
        }
        texture.Apply();
        return texture;
    }
}
