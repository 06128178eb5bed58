/*
 * Builds the ring and scissors objects in code and registers their build methods as templates. A
 * ring holds one strip per colour, and each strip holds the swirl frames as child objects; the
 * scissors hold an open and a closed picture. The sprites are looked up by EffectArt's picture
 * names, which EffectArt.Register registers before it calls Register here.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The effect templates: a one-shot magic ring and a pair of snipping scissors.</summary>
public static class EffectTemplates
{
    /// <summary>A magic ring in one of four colours that turns for a moment and then removes itself.</summary>
    public const string MAGIC_RING = "MagicRing";

    /// <summary>Scissors that snip open and shut for as long as they are shown.</summary>
    public const string SCISSORS = "Scissors";

    /// <summary>Seconds a magic ring lives.</summary>
    public const float MAGIC_RING_LIFE = 1.6f;

    private const int SORTING_ORDER = 200;

    /// <summary>
    /// One strip is made per entry, so the length sets the ring's strip count; each name must be a
    /// key in Palette.pens.
    /// </summary>
    private static readonly string[] _ringColours = ["Pink", "SkyBlue", "Yellow", "LightGreen"];

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        Template(engine, MAGIC_RING, MagicRing);
        Template(engine, SCISSORS, Scissors);
    }

    private static void Template(GameEngine engine, string name, Func<GameObject> build)
    {
        var path = Constants.AssetPath(Constants.EFolderRootType.Prefabs, Constants.EFolderLeafType.Effect, name);
        if (!engine.assets.Contains(path))
        {
            engine.assets.RegisterTemplate(path, build);
        }
    }

    private static GameObject MagicRing()
    {
        var root = new GameObject(MAGIC_RING);
        var strips = new GameObject?[_ringColours.Length];
        for (var s = 0; s < strips.Length; s++)
        {
            var strip = new GameObject("Magic" + s);
            strip.transform.SetParent(root.transform, worldPositionStays: false);
            // Strips and frames both start inactive, so a frame shows only once it and its strip
            // are switched on; MagicLoop receives the strips.
            strip.SetActive(false);
            var tint = Palette.pens[_ringColours[s]];
            for (var f = 0; f < EffectArt.SWIRL_FRAMES; f++)
            {
                var frame = Frame(strip.transform, "Frame" + f, EffectArt.SWIRL + f);
                // The swirl pictures are painted white, so one set of them serves all four
                // colours.
                frame.GetComponent<SpriteRenderer>()!.color = Color.FromBytes(tint.Red, tint.Green, tint.Blue);
                frame.SetActive(false);
            }
            strips[s] = strip;
        }
        root.AddComponent<MagicLoop>().magicEffects = strips;
        root.AddComponent<EffectDestoryer>().DestroyTime = MAGIC_RING_LIFE;
        return root;
    }

    private static GameObject Scissors()
    {
        var root = new GameObject(SCISSORS);
        Frame(root.transform, "Open", EffectArt.SCISSORS + 0);
        // Starts inactive so that only the open picture shows at first.
        Frame(root.transform, "Closed", EffectArt.SCISSORS + 1).SetActive(false);
        root.AddComponent<ScissorAction>();
        return root;
    }

    private static GameObject Frame(Transform parent, string name, string pictureName)
    {
        var frame = new GameObject(name);
        // False keeps the local position, so the new frame lands on its parent's origin.
        frame.transform.SetParent(parent, worldPositionStays: false);
        var renderer = frame.AddComponent<SpriteRenderer>();
        renderer.sprite = new CreateFactory().CreateSprite(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, pictureName);
        renderer.sortingOrder = SORTING_ORDER;
        return frame;
    }
}
