using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>A frame painted as the window would show it, one pixel per design unit: every picture of the draw list in order (masks and text left out).</summary>
internal static class FramePixels
{
    public static RenderTexture Paint(GameEngine engine)
    {
        var list = engine.drawing.Build();
        var size = list.designSize;
        var frame = new RenderTexture((int)size.X, (int)size.Y) { name = "frame" };
        var plain = new Texture2D(1, 1);
        plain.SetPixel(0, 0, Color.white);
        plain.Apply();
        var materials = new Dictionary<Texture, Material>();
        Span<RasterVertex> triangle = stackalloc RasterVertex[3];
        foreach (var item in list.items)
        {
            if (item.kind == DrawItem.EKind.Clear)
            {
                frame.Clear(item.color);
            }
            if (item.kind != DrawItem.EKind.Fan)
            {
                continue;
            }
            var texture = item.texture ?? plain;
            if (!materials.TryGetValue(texture, out var material))
            {
                material = materials[texture] = new Material(Shader.unlit) { mainTexture = texture };
            }
            var corners = list.VerticesOf(item);
            for (var i = 1; i + 1 < corners.Length; i++)
            {
                triangle[0] = Corner(corners[0], item.color, size.Y);
                triangle[1] = Corner(corners[i], item.color, size.Y);
                triangle[2] = Corner(corners[i + 1], item.color, size.Y);
                frame.DrawTriangleStrip(triangle, material);
            }
        }
        return frame;
    }

    /// <summary>The colour at a design point (origin bottom left, y up).</summary>
    public static Color At(RenderTexture frame, float x, float y) => frame.GetPixel((int)x, frame.height - 1 - (int)y);

    private static RasterVertex Corner(DrawVertex corner, Color color, float height) =>
        new(new Vector2(corner.position.X, height - corner.position.Y), corner.uv, color);
}
