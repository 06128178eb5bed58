namespace Pellowick.Engine;

/// <summary>
/// The shadow a turning paper casts on the page below, darkest at the paper's edge and fading away from the spine, and the
/// shade on the paper itself, deepest when it stands upright.
/// </summary>
internal sealed class BookShadow
{
    private const float WIDTH_OF_PAGE = 0.35f;
    private const float DARKNESS = 0.5f;
    private const float SHADE = 0.1f;
    private const int FADE_TEXELS = 32;

    /// <summary>The strip is sampled between its first and last texel centres, so its clear end never blends with its dark one.</summary>
    private const float NEAR_U = 0.5f / FADE_TEXELS;
    private const float FAR_U = 1f - NEAR_U;

    private readonly GameObject _shadow;
    private readonly GameObject _shade;
    private readonly Mesh _shadowMesh;
    private readonly Mesh _shadeMesh;
    private readonly Material _shadeMaterial;

    public BookShadow(Transform book, string sortingLayerName, int shadowOrder, int shadeOrder)
    {
        var fade = Fade();
        (_shadow, _shadowMesh, _) = Quad(book, "Shadow", fade, NEAR_U, FAR_U, sortingLayerName, shadowOrder);
        (_shade, _shadeMesh, _shadeMaterial) = Quad(book, "Shade", fade, NEAR_U, NEAR_U, sortingLayerName, shadeOrder);
        Hide();
    }

    /// <summary>Lays the shadow and the shade out for a paper turned by angle (0 flat on the right, π flat on the left); hidden when flat.</summary>
    public void Cast(float angle, Vector2 pageSize)
    {
        var lift = MathF.Sin(angle);
        var shown = lift > 1e-4f;
        _shadow.SetActive(shown);
        _shade.SetActive(shown);
        var edge = pageSize.X * MathF.Cos(angle);
        var away = edge >= 0f ? 1f : -1f;
        var reach = Math.Clamp(edge + away * pageSize.X * WIDTH_OF_PAGE * lift, -pageSize.X, pageSize.X);
        var half = pageSize.Y / 2f;
        _shadowMesh.vertices = Corners(edge, reach, half);
        // The paper stands taller while it turns; the shade covers it as it is drawn.
        _shadeMesh.vertices = Corners(0f, edge, half * (1f + BookView.LIFT * lift));
        _shadeMaterial.color = new Color(0f, 0f, 0f, SHADE * lift);
    }

    public void Hide()
    {
        _shadow.SetActive(false);
        _shade.SetActive(false);
    }

    private static Vector3[] Corners(float from, float to, float half) =>
        [new(from, -half, 0f), new(to, -half, 0f), new(to, half, 0f), new(from, half, 0f)];

    private static (GameObject, Mesh, Material) Quad(Transform book, string name, Texture2D texture, float nearU, float farU, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(book, false);
        var mesh = new Mesh { name = "book " + name, triangles = [0, 1, 2, 0, 2, 3], uv = [new(nearU, 0.5f), new(farU, 0.5f), new(farU, 0.5f), new(nearU, 0.5f)] };
        go.AddComponent<MeshFilter>().mesh = mesh;
        var material = new Material(Shader.unlit) { mainTexture = texture, color = new Color(0f, 0f, 0f, DARKNESS) };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return (go, mesh, material);
    }

    /// <summary>A strip that fades from opaque to clear along its length.</summary>
    private static Texture2D Fade()
    {
        var texture = new Texture2D(FADE_TEXELS, 1) { name = "book shadow" };
        for (var x = 0; x < FADE_TEXELS; x++)
        {
            var t = 1f - x / (FADE_TEXELS - 1f);
            texture.SetPixel(x, 0, new Color(1f, 1f, 1f, t * t));
        }
        texture.Apply();
        return texture;
    }
}
