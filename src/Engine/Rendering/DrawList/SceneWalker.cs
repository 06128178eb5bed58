namespace Pellowick.Engine;

/// <summary>Collects, in hierarchy order, what a frame draws and touches: sprite and mesh renderers, sprite masks and canvas graphics.</summary>
internal sealed class SceneWalker
{
    public readonly List<PlacedComponent<Renderer>> renderers = [];
    public readonly List<PlacedComponent<SpriteMask>> masks = [];
    public readonly List<WalkedGraphic> graphics = [];

    private Vector2 _designSize;

    /// <summary>Walks the active objects of a scene, fitting each top canvas to the design area on the way.</summary>
    public void Walk(Scene scene)
    {
        renderers.Clear();
        masks.Clear();
        graphics.Clear();
        _designSize = scene.designSize;
        var roots = scene.roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], false, 1f, true);
        }
    }

    private void Visit(GameObject go, bool inCanvas, float alpha, bool blocksRaycasts)
    {
        if (!go.activeInHierarchy)
        {
            return;
        }
        var components = go.components;
        // Canvases and groups first: a group also covers the graphics on its own object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { enabled: true } canvas when !inCanvas:
                    canvas.FitTo(_designSize);
                    inCanvas = true;
                    break;
                case CanvasGroup { enabled: true } group:
                    alpha *= group.alpha;
                    blocksRaycasts &= group.blocksRaycasts;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { enabled: true } or MeshRenderer { enabled: true }:
                    renderers.Add(new PlacedComponent<Renderer>((Renderer)components[i], inCanvas));
                    break;
                case SpriteMask { enabled: true } mask:
                    masks.Add(new PlacedComponent<SpriteMask>(mask, inCanvas));
                    break;
                case Graphic { enabled: true } graphic when inCanvas:
                    graphics.Add(new WalkedGraphic(graphic, alpha, blocksRaycasts));
                    break;
            }
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].gameObject, inCanvas, alpha, blocksRaycasts);
        }
    }
}
