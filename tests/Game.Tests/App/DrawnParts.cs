using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>Where the pictures of whole objects (characters, units) fall in the frame's draw list.</summary>
internal static class DrawnParts
{
    private static readonly Color _backMark = new(0.991f, 0.992f, 0.993f, 0.994f);
    private static readonly Color _frontMark = new(0.981f, 0.982f, 0.983f, 0.984f);

    /// <summary>Fails unless every picture of the front object is drawn after every picture of the back one.</summary>
    public static void AssertDrawnWhole(GameEngine engine, GameObject back, GameObject front)
    {
        var (backPlaces, frontPlaces) = Places(engine, back, front);
        Assert.NotEmpty(backPlaces);
        Assert.NotEmpty(frontPlaces);
        Assert.True(backPlaces.Max() < frontPlaces.Min(),
            back.name + " drawn at " + string.Join(",", backPlaces) + ", " + front.name + " at " + string.Join(",", frontPlaces));
    }

    /// <summary>
    /// The draw-list places of both objects' pictures: sprites known by a mark tint given for one build, meshes by a texture
    /// nothing else shows.
    /// </summary>
    private static (List<int> back, List<int> front) Places(GameEngine engine, GameObject back, GameObject front)
    {
        var everyone = engine.scenes.activeScene.roots.SelectMany(root => root.GetComponentsInChildren<MeshRenderer>()).ToList();
        var backPages = PagesOnlyUnder(back, everyone);
        var frontPages = PagesOnlyUnder(front, everyone);
        var sprites = back.GetComponentsInChildren<SpriteRenderer>().Concat(front.GetComponentsInChildren<SpriteRenderer>())
            .Where(r => r.color.a > 0f).ToList();
        var tints = sprites.Select(r => r.color).ToList();
        foreach (var sprite in sprites)
        {
            sprite.color = sprite.transform.IsChildOf(back.transform) ? _backMark : _frontMark;
        }
        var places = (back: new List<int>(), front: new List<int>());
        var items = engine.drawing.Build().items;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].kind != DrawItem.EKind.Fan)
            {
                continue;
            }
            if (items[i].color == _backMark || items[i].texture is { } t && backPages.Contains(t))
            {
                places.back.Add(i);
            }
            else if (items[i].color == _frontMark || items[i].texture is { } u && frontPages.Contains(u))
            {
                places.front.Add(i);
            }
        }
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].color = tints[i];
        }
        return places;
    }

    private static HashSet<Texture> PagesOnlyUnder(GameObject owner, List<MeshRenderer> everyone)
    {
        var all = everyone.Where(r => r.enabled).Select(r => (r, texture: r.DisplayTexture(out _))).Where(p => p.texture is not null).ToList();
        var outside = all.Where(p => !p.r.transform.IsChildOf(owner.transform)).Select(p => p.texture!).ToHashSet();
        return [.. all.Where(p => p.r.transform.IsChildOf(owner.transform) && !outside.Contains(p.texture!)).Select(p => p.texture!)];
    }
}
