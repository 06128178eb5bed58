using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// Paints a character's pictures as they stand this frame into a picture that a UI image shows. The screen draws the
/// world under its UI, so a character that must stand inside a popup card, over the dimming, is shown this way; the
/// character itself stays out of view and goes on dancing.
/// </summary>
public sealed class UnitSnapshot : Component
{
    /// <summary>The character whose pictures are painted.</summary>
    public Transform? unit;

    /// <summary>The UI image that shows the picture.</summary>
    public RawImage? image;

    /// <summary>The picture's size in pixels, one pixel per unit of the space the character stands in.</summary>
    public (int width, int height) size = (360, 460);

    /// <summary>Where the character's root lies in the picture at rest, in pixels from its top-left corner (its jumps and steps move it from there).</summary>
    public Vector2 rootAt = new(180f, 300f);

    /// <summary>The colour behind the character.</summary>
    public Color background = Color.white;

    private RenderTexture? _picture;
    private Vector3 _rest;
    private readonly Dictionary<Texture, Material> _materials = [];

    /// <summary>A UI picture centred on a point of the parent, painted each frame with a figure that stands out of view.</summary>
    public static RawImage Picture(RectTransform parent, string name, Vector2 centre, Transform figure, (int width, int height) size, Vector2 rootAt, Color background)
    {
        var picture = UiBuild.Rect(parent, name, centre, new Vector2(size.width, size.height)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        var snapshot = picture.gameObject.AddComponent<UnitSnapshot>();
        snapshot.unit = figure;
        snapshot.image = picture;
        snapshot.size = size;
        snapshot.rootAt = rootAt;
        snapshot.background = background;
        return picture;
    }

    /// <inheritdoc />
    protected override void Start() => _rest = unit?.localPosition ?? Vector3.Zero;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (unit is null || image is null)
        {
            return;
        }
        _picture ??= new RenderTexture(size.width, size.height) { name = name + " snapshot" };
        image.texture = _picture;
        _picture.Clear(background);
        // In the space the character moves in, so its jumps show.
        var toUnit = unit.parent?.worldToLocalMatrix ?? Matrix4x4.Identity;
        foreach (var renderer in unit.GetComponentsInChildren<Renderer>().Where(r => r.enabled).OrderBy(r => r.sortingOrder))
        {
            var toPicture = renderer.transform.localToWorldMatrix * toUnit;
            switch (renderer)
            {
                case SpriteRenderer { sprite: { } sprite } picture:
                    PaintSprite(sprite, picture, toPicture);
                    break;
                case MeshRenderer { material: { } material } mesh when mesh.GetComponent<MeshFilter>()?.mesh is { vertices.Length: 4 } quad:
                    PaintQuad(quad, material, toPicture);
                    break;
            }
        }
    }

    private void PaintSprite(Sprite sprite, SpriteRenderer renderer, Matrix4x4 toUnit)
    {
        var min = -sprite.pivot * sprite.size;
        var max = min + sprite.size;
        var texture = sprite.texture;
        var r = sprite.rect;
        var uvMin = new Vector2(r.x / texture.width, 1f - (r.y + r.height) / texture.height);
        var uvMax = new Vector2((r.x + r.width) / texture.width, 1f - r.y / texture.height);
        if (renderer.flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }
        if (renderer.flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }
        var color = renderer.color;
        ReadOnlySpan<RasterVertex> corners =
        [
            new(Place(new Vector2(min.X, max.Y), toUnit), new Vector2(uvMin.X, uvMax.Y), color),
            new(Place(new Vector2(max.X, max.Y), toUnit), uvMax, color),
            new(Place(new Vector2(max.X, min.Y), toUnit), new Vector2(uvMax.X, uvMin.Y), color),
            new(Place(min, toUnit), uvMin, color),
        ];
        _picture!.DrawQuads(corners, MaterialFor(texture));
    }

    private void PaintQuad(Mesh quad, Material material, Matrix4x4 toUnit)
    {
        Span<RasterVertex> corners = stackalloc RasterVertex[4];
        for (var i = 0; i < 4; i++)
        {
            var v = quad.vertices[i];
            corners[i] = new RasterVertex(Place(new Vector2(v.X, v.Y), toUnit), quad.uv[i], Color.white);
        }
        _picture!.DrawQuads(corners, material);
    }

    /// <summary>A point of a picture in the snapshot's pixels (y down).</summary>
    private Vector2 Place(Vector2 local, Matrix4x4 toUnit)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), toUnit);
        return new Vector2(rootAt.X + p.X - _rest.X, rootAt.Y - p.Y + _rest.Y);
    }

    private Material MaterialFor(Texture texture)
    {
        if (!_materials.TryGetValue(texture, out var material))
        {
            material = new Material(Shader.unlit) { mainTexture = texture };
            _materials[texture] = material;
        }
        return material;
    }
}
