using Pellowick.Engine;
using Raylib_cs;
using Color = Pellowick.Engine.Color;
using RlColor = Raylib_cs.Color;
using RlShader = Raylib_cs.Shader;

namespace Pellowick.Desktop;

/// <summary>Draws the engine's draw list into the window: letterboxed, with masks through the stencil buffer.</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const string MASK_VERTEX_SHADER = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string MASK_FRAGMENT_SHADER = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main() { vec4 t = texture(texture0, fragTexCoord); if (t.a <= cutoff) discard; finalColor = t * fragColor; }
        """;

    private readonly TextureCache _textures = new(new RaylibGpuTextures());
    private readonly FontSet _fonts;
    private readonly RlShader _maskShader;
    private readonly int _cutoffLocation;
    private readonly bool _masksWork;
    private DrawItem.EMask _currentMask;

    public DrawListRenderer(FontSet fonts)
    {
        _fonts = fonts;
        _maskShader = Raylib.LoadShaderFromMemory(MASK_VERTEX_SHADER, MASK_FRAGMENT_SHADER);
        // A shader that fails to link still looks valid; raylib then uses its default one.
        _masksWork = _maskShader.Id != Rlgl.GetShaderIdDefault();
        if (!_masksWork)
        {
            Pellowick.Engine.Debug.LogWarning("Mask shader did not build; masked pictures draw unmasked.");
        }
        _cutoffLocation = Raylib.GetShaderLocation(_maskShader, "cutoff");
    }

    /// <summary>Time the last frame spent making and updating GPU textures.</summary>
    public TimeSpan uploadTime => _textures.uploadTime;

    /// <summary>Draws the list into a window of the given size.</summary>
    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        _textures.NextFrame();
        _textures.UploadChanged(list);
        LoadGlyphs(list);
        var fit = new ScreenFit(list.designSize, new Vector2(windowWidth, windowHeight));
        var toWindow = new WindowMapping(fit, windowHeight);
        Rlgl.DisableBackfaceCulling();
        _currentMask = DrawItem.EMask.None;
        foreach (ref readonly var item in list.items)
        {
            switch (item.kind)
            {
                case DrawItem.EKind.Clear:
                    Clear(fit.designArea, item.color, windowWidth, windowHeight);
                    break;
                case DrawItem.EKind.MaskShape:
                    DrawMaskShape(list, item, toWindow);
                    break;
                case DrawItem.EKind.Fan:
                    UseMask(item.mask);
                    DrawFan(list.VerticesOf(item), item.texture, item.color, toWindow);
                    break;
                case DrawItem.EKind.Text:
                    UseMask(DrawItem.EMask.None);
                    DrawText(list.RunsOf(item), toWindow);
                    break;
            }
        }
        UseMask(DrawItem.EMask.None);
        // The batch is drawn later; it must go out while culling is still off, as the fans wind both ways.
        Flush();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _textures.Dispose();
        Raylib.UnloadShader(_maskShader);
    }

    /// <summary>Loads new characters before the first draw too: a font reload goes to the GPU like a texture upload.</summary>
    private void LoadGlyphs(DrawList list)
    {
        foreach (ref readonly var run in list.textRuns)
        {
            var glyphs = _fonts.For(run.bold);
            glyphs.Require(run.text);
            _ = glyphs.font;
        }
    }

    /// <summary>
    /// One clear in the camera's colour when the design fills the window; when letterboxed, a black clear and the design area
    /// filled, as the bars stay black. Every pixel is written once or twice, never more.
    /// </summary>
    private static void Clear(Rect area, Color color, int windowWidth, int windowHeight)
    {
        Flush();
        // A bar under half a pixel wide holds no pixel centre: the design fills the window.
        var fills = area.x <= 0.5f && area.y <= 0.5f && area.x + area.width >= windowWidth - 0.5f && area.y + area.height >= windowHeight - 0.5f;
        GlStencil.ClearAll(fills ? ToRaylib(OverBlack(color)) : RlColor.Black);
        if (!fills)
        {
            Raylib.DrawRectangleRec(new Rectangle(area.x, windowHeight - area.y - area.height, area.width, area.height), ToRaylib(color));
        }
    }

    /// <summary>A see-through background as it looks filled over the black clear.</summary>
    private static Color OverBlack(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, 1f);

    private void DrawMaskShape(DrawList list, in DrawItem item, WindowMapping toWindow)
    {
        if (!_masksWork)
        {
            return;
        }
        Flush();
        GlStencil.BeginWritingMask();
        Raylib.BeginShaderMode(_maskShader);
        Raylib.SetShaderValue(_maskShader, _cutoffLocation, item.alphaCutoff, ShaderUniformDataType.Float);
        DrawFan(list.VerticesOf(item), item.texture, Color.white, toWindow);
        Raylib.EndShaderMode();
        _currentMask = (DrawItem.EMask)(-1);
    }

    private void UseMask(DrawItem.EMask mask)
    {
        if (!_masksWork || mask == _currentMask)
        {
            return;
        }
        Flush();
        GlStencil.Test(mask);
        _currentMask = mask;
    }

    private void DrawFan(ReadOnlySpan<DrawVertex> vertices, Pellowick.Engine.Texture? texture, Color color, WindowMapping toWindow)
    {
        if (vertices.Length < 3)
        {
            return;
        }
        var id = texture is null ? Rlgl.GetTextureIdDefault() : _textures.IdOf(texture);
        var c = ToRaylib(color);
        // Everything goes out as quads, the one primitive raylib's own drawing uses, so its batch never mixes kinds:
        // a fan of n vertices is n - 2 quads, each a triangle with its last corner doubled.
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        if (vertices.Length == 4)
        {
            for (var i = 0; i < 4; i++)
            {
                Vertex(vertices[i], toWindow);
            }
        }
        else
        {
            for (var i = 1; i + 1 < vertices.Length; i++)
            {
                Vertex(vertices[0], toWindow);
                Vertex(vertices[i], toWindow);
                Vertex(vertices[i + 1], toWindow);
                Vertex(vertices[i + 1], toWindow);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in DrawVertex v, WindowMapping toWindow)
    {
        // Engine textures keep row 0 at the top, so v = 1 (top) is the GPU's first row.
        Rlgl.TexCoord2f(v.uv.X, 1f - v.uv.Y);
        var p = toWindow.Map(v.position);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(ReadOnlySpan<DrawTextRun> runs, WindowMapping toWindow)
    {
        foreach (ref readonly var run in runs)
        {
            Raylib.DrawTextPro(_fonts.For(run.bold).font, run.text, toWindow.Map(run.topLeft), Vector2.Zero, -run.rotation, run.size * toWindow.scale, 0f, ToRaylib(run.color));
        }
    }

    private static void Flush() => Rlgl.DrawRenderBatchActive();

    private static RlColor ToRaylib(Color c) =>
        new(Pellowick.Engine.Texture2D.ToByte(c.r), Pellowick.Engine.Texture2D.ToByte(c.g), Pellowick.Engine.Texture2D.ToByte(c.b), Pellowick.Engine.Texture2D.ToByte(c.a));

    /// <summary>Design coordinates (y up) to window pixels (y down).</summary>
    private readonly record struct WindowMapping(ScreenFit fit, int windowHeight)
    {
        public float scale => fit.scale;

        public Vector2 Map(Vector2 design)
        {
            var screen = fit.DesignToScreen(design);
            return new Vector2(screen.X, windowHeight - screen.Y);
        }
    }
}
