using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The workshop's two-texture painters: their materials, and a painter shown on its own quad in the world.</summary>
public static class WorkshopPainters
{
    /// <summary>A material of the shader, fully opaque and untinted, painting colour (not erasing).</summary>
    public static Material Material(Shader shader, string name)
    {
        var material = new Material(shader) { name = name };
        material.SetFloat("_Alpha", 1f);
        material.SetFloat("_FactorA", 1f);
        material.SetColor("_Color", Color.white);
        return material;
    }

    /// <summary>
    /// A painter of that many pixels centred on a point of the holder, one pixel a design unit, shown on a quad at a drawing
    /// order: its pen material carries the pen picture; its canvas material is the scribble shader in the scribble mode (the
    /// cover clear) and the paint shader otherwise. With hitThroughMesh the pointer finds the painting by a ray on the quad.
    /// </summary>
    public static Painter WorldPainter(Transform holder, string name, Vector2 centre, (int width, int height) pixels, Painter.PaintType mode, Texture pen, int order, bool hitThroughMesh = false)
    {
        var go = WorldBuild.Child(holder, name, centre);
        go.transform.localScale = new Vector3(WorkshopLayout.PAINTER_SCALE, WorkshopLayout.PAINTER_SCALE, 1f);
        var painter = go.AddComponent<Painter>();
        (painter.m_renderTexWidth, painter.m_renderTexHeight) = pixels;
        painter.paintType = mode;
        painter.penMat = Material(PaintShader.shader, name + " pen");
        painter.penMat.mainTexture = pen;
        painter.canvasMat = mode == Painter.PaintType.Scribble ? Material(ScribbleShader.shader, name + " canvas") : Material(PaintShader.shader, name + " canvas");
        if (mode == Painter.PaintType.Scribble)
        {
            painter.canvasMat.SetColor("_Color", Color.clear);
        }
        painter.isAutoInit = true;
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = painter.canvasMat;
        renderer.sortingOrder = order;
        if (hitThroughMesh)
        {
            painter.m_colliders = [go.AddComponent<MeshCollider>()];
        }
        go.AddComponent<ResizePainterQuad>();
        return painter;
    }
}
