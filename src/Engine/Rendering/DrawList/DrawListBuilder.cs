namespace Pellowick.Engine;

/// <summary>Builds the frame's draw list: a clear, the sprite masks, the world sprites and meshes by sorting (groups as one), then the canvases' graphics.</summary>
public sealed class DrawListBuilder
{
    private const int ITEM_BITS = 24;
    private const ulong ITEM_MASK = (1ul << ITEM_BITS) - 1;
    private const int MAX_LAYER_RANK = 255;

    private readonly GameEngine _engine;
    private readonly List<Camera> _cameras = [];
    private readonly SceneWalker _walker = new();
    private readonly DrawList _list = new();
    private ulong[] _unitKeys = new ulong[256];
    private int[] _unitNodes = new int[256];
    private int[] _targets = new int[256];
    private ulong[] _order = new ulong[256];
    private int[] _nodeStarts = new int[2];
    private int[] _nodeFill = new int[2];
    private int _nodeBounds;
    private DrawItem[] _unsorted = new DrawItem[256];
    private ITextMeasurer _textMeasurer = new HeadlessTextMeasurer();

    internal DrawListBuilder(GameEngine engine) => _engine = engine;

    /// <summary>Measures text for layout; the desktop host sets one that knows its font.</summary>
    public ITextMeasurer textMeasurer
    {
        get => _textMeasurer;
        set
        {
            if (value is null)
            {
                Debug.LogWarning("textMeasurer cannot be null; keeping " + _textMeasurer.GetType().Name);
                return;
            }
            _textMeasurer = value;
        }
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    internal Camera? mainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.tag == Camera.MAIN_CAMERA_TAG)
                {
                    return camera;
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>Builds this frame's list from the loaded scene; the same list object is reused by the next build.</summary>
    public DrawList Build()
    {
        var scene = _engine.scenes.activeScene;
        _list.Reset(scene.designSize);
        _walker.Walk(scene);
        var camera = mainCamera;
        _list.AddClear(camera?.backgroundColor ?? Color.black);
        var worldToDesign = camera?.worldToDesignMatrix;
        AddMasks(worldToDesign);
        AddSprites(worldToDesign);
        AddGraphics();
        return _list;
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    private void AddMasks(Matrix4x4? worldToDesign)
    {
        foreach (var (mask, inCanvas) in _walker.masks)
        {
            if (mask.sprite is not { texture: not null } sprite || !TryPlace(mask.transform, inCanvas, worldToDesign, out var toDesign))
            {
                continue;
            }
            SpriteGeometry.LocalBounds(sprite, false, false, out var min, out var max);
            SpriteGeometry.Uv(sprite, false, false, out var uvMin, out var uvMax);
            _list.AddQuad(DrawItem.EKind.MaskShape, sprite.texture, Color.white, DrawItem.EMask.None, mask.alphaCutoff, toDesign, min, max, uvMin, uvMax);
        }
    }

    /// <summary>
    /// Adds the visible sprites and meshes in hierarchy order (close to memory order, so cheap to visit), then sorts just their
    /// items: each sorting group is one unit among the items and groups it lies in, its own ones sorted inside it.
    /// </summary>
    private void AddSprites(Matrix4x4? worldToDesign)
    {
        var start = _list.itemCount;
        var ranks = new LayerRanks();
        var renderers = _walker.renderers;
        var groups = _walker.groups;
        PrepareNodes(groups.Count);
        var count = 0;
        var itemCount = 0;
        var nextGroup = 0;
        for (var r = 0; r < renderers.Count; r++)
        {
            for (; nextGroup < groups.Count && groups[nextGroup].renderersBefore == r; nextGroup++)
            {
                AddGroupUnit(ref count, ref ranks, nextGroup);
            }
            var (renderer, inCanvas, group) = renderers[r];
            var added = renderer switch
            {
                SpriteRenderer sprite => AddSprite(sprite, inCanvas, worldToDesign) ? 1 : 0,
                MeshRenderer mesh => AddMesh(mesh, inCanvas, worldToDesign),
                _ => 0,
            };
            // A mesh may add several items: each gets its own key, and equal layer and order keep them together in order.
            for (var i = 0; i < added; i++)
            {
                AddUnit(ref count, group, ranks.Of(renderer.sortingLayerName), renderer.sortingOrder, itemCount++);
            }
        }
        for (; nextGroup < groups.Count; nextGroup++)
        {
            AddGroupUnit(ref count, ref ranks, nextGroup);
        }
        SortByNode(count);
        var items = _list.ItemsFrom(start);
        if (_unsorted.Length < items.Length)
        {
            _unsorted = new DrawItem[Math.Max(items.Length, _unsorted.Length * 2)];
        }
        items.CopyTo(_unsorted);
        var written = 0;
        WriteNode(0, items, ref written);
    }

    /// <summary>Empties the unit counts of the top level (node 0) and of each group (node group + 1), one bound more than nodes.</summary>
    private void PrepareNodes(int groupCount)
    {
        _nodeBounds = groupCount + 2;
        if (_nodeStarts.Length < _nodeBounds)
        {
            _nodeStarts = new int[Math.Max(_nodeBounds, _nodeStarts.Length * 2)];
            _nodeFill = new int[_nodeStarts.Length];
        }
        Array.Clear(_nodeStarts, 0, _nodeBounds);
    }

    private void AddGroupUnit(ref int count, ref LayerRanks ranks, int index)
    {
        var (group, parent, _) = _walker.groups[index];
        AddUnit(ref count, parent, ranks.Of(group.sortingLayerName), group.sortingOrder, ~index);
    }

    /// <summary>Adds a unit (an item, or a group as ~index) to the group holding it (−1 for the top level).</summary>
    private void AddUnit(ref int count, int group, int layerRank, int sortingOrder, int target)
    {
        if (count == _unitKeys.Length)
        {
            Array.Resize(ref _unitKeys, count * 2);
            Array.Resize(ref _unitNodes, count * 2);
            Array.Resize(ref _targets, count * 2);
            Array.Resize(ref _order, count * 2);
        }
        _unitKeys[count] = SortKey(layerRank, sortingOrder, count);
        _unitNodes[count] = group + 1;
        _targets[count] = target;
        // Counted one node on, so that summing them up gives each node's first unit.
        _nodeStarts[group + 2]++;
        count++;
    }

    /// <summary>Gathers the units node by node (a counting sort), then sorts each node's keys: one plain sort when there are no groups.</summary>
    private void SortByNode(int count)
    {
        for (var node = 1; node < _nodeBounds; node++)
        {
            _nodeStarts[node] += _nodeStarts[node - 1];
        }
        if (_nodeBounds == 2)
        {
            _unitKeys.AsSpan(0, count).CopyTo(_order);
        }
        else
        {
            Array.Copy(_nodeStarts, _nodeFill, _nodeBounds);
            for (var i = 0; i < count; i++)
            {
                _order[_nodeFill[_unitNodes[i]]++] = _unitKeys[i];
            }
        }
        for (var node = 0; node + 1 < _nodeBounds; node++)
        {
            _order.AsSpan(_nodeStarts[node], _nodeStarts[node + 1] - _nodeStarts[node]).Sort();
        }
    }

    /// <summary>Writes a node's units in their sorted order, a group's by its own units in turn.</summary>
    private void WriteNode(int node, Span<DrawItem> items, ref int written)
    {
        for (var i = _nodeStarts[node]; i < _nodeStarts[node + 1]; i++)
        {
            var target = _targets[(int)(_order[i] & ITEM_MASK)];
            if (target >= 0)
            {
                items[written++] = _unsorted[target];
            }
            else
            {
                WriteNode(~target + 1, items, ref written);
            }
        }
    }

    private bool AddSprite(SpriteRenderer renderer, bool inCanvas, Matrix4x4? worldToDesign)
    {
        if (renderer.sprite is not { texture: not null } sprite || renderer.color.a <= 0f
            || !TryPlace(renderer.transform, inCanvas, worldToDesign, out var toDesign))
        {
            return false;
        }
        SpriteGeometry.LocalBounds(sprite, renderer.flipX, renderer.flipY, out var min, out var max);
        SpriteGeometry.Uv(sprite, renderer.flipX, renderer.flipY, out var uvMin, out var uvMax);
        _list.AddQuad(DrawItem.EKind.Fan, sprite.texture, renderer.color, MaskOf(renderer.maskInteraction), 0f, toDesign, min, max, uvMin, uvMax);
        return true;
    }

    private int AddMesh(MeshRenderer renderer, bool inCanvas, Matrix4x4? worldToDesign)
    {
        if (renderer.GetComponent<MeshFilter>()?.mesh is not { } mesh || !TryPlace(renderer.transform, inCanvas, worldToDesign, out var toDesign))
        {
            return 0;
        }
        var texture = renderer.DisplayTexture(out var tint);
        return tint.a > 0f ? MeshGeometry.Add(_list, mesh, texture, tint, toDesign) : 0;
    }

    private void AddGraphics()
    {
        foreach (var entry in _walker.graphics)
        {
            if (entry.alpha > 0f)
            {
                entry.graphic.Draw(_list, entry.alpha);
            }
        }
    }

    /// <summary>Layer rank, then order, then the unit's place in hierarchy order, in one number: a plain, fast and stable sort.</summary>
    private static ulong SortKey(int layerRank, int sortingOrder, int unitIndex) =>
        (ulong)Math.Min(layerRank, MAX_LAYER_RANK) << 56 | (ulong)(uint)(sortingOrder ^ int.MinValue) << ITEM_BITS | (uint)unitIndex;

    /// <summary>Local to design coordinates: canvas space already is design space; the world needs a camera.</summary>
    private static bool TryPlace(Transform transform, bool inCanvas, Matrix4x4? worldToDesign, out Matrix4x4 toDesign)
    {
        if (inCanvas)
        {
            toDesign = transform.localToWorldMatrix;
            return true;
        }
        if (worldToDesign is { } view)
        {
            toDesign = transform.localToWorldMatrix * view;
            return true;
        }
        toDesign = default;
        return false;
    }

    private static DrawItem.EMask MaskOf(SpriteMaskInteraction interaction) => interaction switch
    {
        SpriteMaskInteraction.VisibleInsideMask => DrawItem.EMask.Inside,
        SpriteMaskInteraction.VisibleOutsideMask => DrawItem.EMask.Outside,
        _ => DrawItem.EMask.None,
    };

    /// <summary>Sorting layer ranks for one build; renderers mostly share the same few name strings, so the last answer is kept.</summary>
    private struct LayerRanks
    {
        private string? _lastName;
        private int _lastRank;

        public int Of(string name)
        {
            if (!ReferenceEquals(name, _lastName))
            {
                _lastName = name;
                _lastRank = SortingLayer.GetLayerValueFromName(name);
            }
            return _lastRank;
        }
    }
}
