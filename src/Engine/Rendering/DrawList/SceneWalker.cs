namespace Pellowick.Engine;

/// <summary>Collects, in hierarchy order, what a frame draws and touches: sprite and mesh renderers, their sorting groups, sprite masks and canvas graphics.</summary>
internal sealed class SceneWalker
{
    public readonly List<WalkedRenderer> renderers = [];
    public readonly List<WalkedGroup> groups = [];
    public readonly List<PlacedComponent<SpriteMask>> masks = [];
    public readonly List<WalkedGraphic> graphics = [];

    private Vector2 _designSize;

    /// <summary>Walks the active objects of a scene, fitting each top canvas to the design area on the way.</summary>
    public void Walk(Scene scene)
    {
        renderers.Clear();
        groups.Clear();
        masks.Clear();
        graphics.Clear();
        _designSize = scene.designSize;
        var roots = scene.roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], false, 1f, true, -1);
        }
    }

    private void Visit(GameObject go, bool inCanvas, float alpha, bool blocksRaycasts, int group)
    {
        if (!go.activeInHierarchy)
        {
            return;
        }
        var components = go.components;
        // Canvases and groups first: a group also covers the graphics and renderers on its own object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { enabled: true } canvas when !inCanvas:
                    canvas.FitTo(_designSize);
                    inCanvas = true;
                    break;
                case CanvasGroup { enabled: true } canvasGroup:
                    alpha *= canvasGroup.alpha;
                    blocksRaycasts &= canvasGroup.blocksRaycasts;
                    break;
                case SortingGroup { enabled: true } sortingGroup:
                    groups.Add(new WalkedGroup(sortingGroup, group, renderers.Count));
                    group = groups.Count - 1;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { enabled: true } or MeshRenderer { enabled: true }:
                    renderers.Add(new WalkedRenderer((Renderer)components[i], inCanvas, group));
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
            Visit(children[i].gameObject, inCanvas, alpha, blocksRaycasts, group);
        }
    }
}
