using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>Where the pictures of whole objects (characters, units) fall in the frame's draw list.</summary>
internal static class DrawnParts
{
    /// <summary>Fails unless every picture of the front object is drawn after every picture of the back one.</summary>
    public static void AssertDrawnWhole(GameEngine engine, GameObject back, GameObject front)
    {
        var places = Places(engine, back, front);
        Assert.NotEmpty(places[0]);
        Assert.NotEmpty(places[1]);
        Assert.True(places[0].Max() < places[1].Min(),
            back.name + " drawn at " + string.Join(",", places[0]) + ", " + front.name + " at " + string.Join(",", places[1]));
    }

    /// <summary>The draw-list places of each object's shown pictures, leaving out pictures that anything else shows too.</summary>
    private static List<int>[] Places(GameEngine engine, params GameObject[] owners)
    {
        var textures = owners.Select(o => TexturesOf(o.GetComponentsInChildren<Renderer>()).ToHashSet()).ToArray();
        var everyone = engine.scenes.activeScene.roots.SelectMany(root => root.GetComponentsInChildren<Renderer>());
        var others = TexturesOf(everyone.Where(r => !owners.Any(o => r.transform.IsChildOf(o.transform))));
        var shared = textures.SelectMany(t => t).GroupBy(t => t).Where(g => g.Count() > 1).Select(g => g.Key).Concat(others).ToHashSet();
        var places = owners.Select(_ => new List<int>()).ToArray();
        var items = engine.drawing.Build().items;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].kind != DrawItem.EKind.Fan || items[i].texture is not { } texture || shared.Contains(texture))
            {
                continue;
            }
            for (var o = 0; o < owners.Length; o++)
            {
                if (textures[o].Contains(texture))
                {
                    places[o].Add(i);
                }
            }
        }
        return places;
    }

    private static IEnumerable<Texture> TexturesOf(IEnumerable<Renderer> renderers) => renderers.Where(r => r.enabled).Select(TextureOf).OfType<Texture>();

    private static Texture? TextureOf(Renderer renderer) => renderer switch
    {
        SpriteRenderer sprite => sprite.sprite?.texture,
        MeshRenderer mesh => mesh.DisplayTexture(out _),
        _ => null,
    };
}
