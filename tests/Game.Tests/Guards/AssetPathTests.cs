/*
 * Checks that asset paths named by the game and content code are registered, so that a missing
 * asset shows up here and not in play. Paths come from three sources: string fields read by
 * reflection, paths rebuilt the way the game completes them at run time, and picture names held by
 * components of templates and scenes. The app is started on its boot scene first, because the
 * registry, and the names read from loaded templates, come from a running engine. Each source adds
 * to the same list of faults, asserted at the end.
 */
using System.Reflection;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Guards;

public class AssetPathTests
{
    /// <summary>
    /// Private fields are included, since a path is often a private constant of the class that
    /// loads it.
    /// </summary>
    private const BindingFlags STATIC_FIELDS = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
    /// <summary>
    /// A constant ending in this is taken as a folder to be completed later, so it is enough that
    /// some registered path begins with it.
    /// </summary>
    private const string FOLDER_END = "/";

    /// <summary>The paths the game code completes at run time from a folder constant and a number or a kind.</summary>
    private static IEnumerable<(string path, string by)> CompletedPaths() =>
    [
        .. Enumerable.Range(0, DefenceDrawController.DRAW_OBJ_TOTAL_CNT)
            .Select(n => (DefenceDrawController.DRAW_OBJ_PATH + n, "the drawing objects")),
        .. Enum.GetNames<EnemyFactory.CEnemy>().SelectMany(unit => new[] { unit, unit + "_berserker" })
            .Select(unit => (EnemyFactory.CHARACTER_PATH + unit, "the enemy factory")),
        .. Enum.GetNames<DrawObject.EDifficulty>().SelectMany(d => new[] { d + "Man_actor", d + "Man_actor_berserker" })
            .Select(fighter => (EnemyFactory.CHARACTER_PATH + fighter, "the summoned fighters")),
        .. Enumerable.Range(0, PaperManEnemy.PEN_COUNT).Select(pen => (PaperManEnemy.BossWeaponPath(pen), "the slicer-man boss's throws")),
        .. Enumerable.Range(0, GiftBoxScreen.GIFT_BOX_LOOKS).Select(look => (GiftBoxScreen.GiftBoxPath(look), "the gift boxes' fall")),
    ];

    /// <summary>The effect pictures the game code names at run time: hit effects of the home units, each drawing object's picture and each letter.</summary>
    private static IEnumerable<(string path, string by)> NamedPictures(AssetRegistry assets) =>
    [
        (Effect(Character.HOME_HIT_PICTURE), "the home units' hit effects"),
        .. Enum.GetValues<HangulDrawController.EGameKind>()
            .Select(kind => assets.Load<GameObject>(LetterCatalog.SetPath(kind)))
            .SelectMany(set => Enumerable.Range(0, set?.transform.childCount ?? 0).Select(i => set!.transform.GetChild(i).name))
            .Select(letter => (Effect(letter), "the hit effects of letter " + letter)),
        .. Enumerable.Range(0, DefenceDrawController.DRAW_OBJ_TOTAL_CNT)
            .Select(n => assets.Load<GameObject>(DefenceDrawController.DRAW_OBJ_PATH + n))
            .Where(t => t is { transform.childCount: > 0 })
            .Select(t => (Effect(t!.transform.GetChild(0).name), "the hit effects of drawing " + t.name)),
    ];

    [Fact]
    public void EveryPathTheGamesLoadIsRegistered()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var assets = f.engine.assets;
        // Tells paths from other text: a string counts as a path only if its first segment is a
        // known root type or the first segment of something registered. A constant with a mistyped
        // root is therefore ignored here, not reported.
        var roots = Enum.GetNames<Constants.EFolderRootType>().Concat(assets.paths.Select(Root)).ToHashSet(StringComparer.Ordinal);
        var faults = new Faults();

        foreach (var (path, by) in PathConstants().Where(c => roots.Contains(Root(c.path))))
        {
            if (path.EndsWith(FOLDER_END, StringComparison.Ordinal))
            {
                if (!assets.paths.Any(p => p.StartsWith(path, StringComparison.Ordinal)))
                {
                    faults.Add(by + " names the folder \"" + path + "\", which holds no asset");
                }
            }
            else if (!assets.Contains(path))
            {
                faults.Add(by + " = \"" + path + "\" is not registered");
            }
        }
        // These paths exist in no single constant, so they are rebuilt from the game's own
        // prefixes, counts and enums. A new enum member or a higher count is covered without a
        // change here, but a new way of composing a path needs its own entry.
        foreach (var (path, by) in CompletedPaths().Concat(NamedPictures(assets)).Where(c => !assets.Contains(c.path)))
        {
            faults.Add("\"" + path + "\" (" + by + ") is not registered");
        }
        // The order keeps the fault list stable between runs, and the list is complete before the
        // first template is loaded, so loading cannot disturb the enumeration.
        foreach (var template in assets.paths.Where(p => Root(p) == nameof(Constants.EFolderRootType.Prefabs)).Order(StringComparer.Ordinal).ToList())
        {
            if (assets.Load<GameObject>(template) is { } built)
            {
                // Inactive children are included, as effects often wait switched off until they
                // are played.
                CheckPictures(faults, "template " + template, built.GetComponentsInChildren<Component>(includeInactive: true), assets);
            }
        }
        // Each visited scene runs in a fixture of its own, so its components are checked against
        // that engine's registry and not the one opened above.
        EveryScene.Visit((scene, s) => CheckPictures(faults, "scene " + scene, EngineObject.FindObjectsOfType<Component>(includeInactive: true), s.engine.assets));
        faults.AssertNone("Every asset path the games load must be registered by the content (" + nameof(AssetCatalog) + ")");
    }

    /// <summary>The pictures the effect components load by name through the asset factory; a name still empty is given at play time.</summary>
    private static void CheckPictures(Faults faults, string where, IEnumerable<Component> components, AssetRegistry assets)
    {
        foreach (var component in components)
        {
            foreach (var path in PicturePaths(component).Where(p => !assets.Contains(p)))
            {
                faults.Add(where + ": " + component.GetType().Name + " on " + component.name + " shows \"" + path + "\", which is not registered");
            }
        }
    }

    /// <summary>
    /// Turns a component's picture names into full paths. An animation is a numbered series:
    /// ImageName "x" with a Count of 3 gives x0, x1 and x2, whereas other particles show the one
    /// picture named. Particles and transitions with an empty name fall through to the last case
    /// and give nothing; a looping action's names are all taken as they are. A new component that
    /// loads pictures by name needs a case here to be checked.
    /// </summary>
    private static IEnumerable<string> PicturePaths(Component component) => component switch
    {
        Particles { Type: Particles.EType.Animation, ImageName.Length: > 0 } p => Enumerable.Range(0, p.Count).Select(i => Effect(p.ImageName + i)),
        Particles { Type: not Particles.EType.Animation, ImageName.Length: > 0 } p => [Effect(p.ImageName)],
        LoopImageAction l => l.ImageNames.Select(Common),
        TransitionImageAction { ImageName.Length: > 0 } t => [Common(t.ImageName)],
        _ => [],
    };

    private static string Effect(string name) => Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, name);

    private static string Common(string name) => Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common, name);

    /// <summary>Every text constant and static read-only text of the game and content code, by its type and name.</summary>
    private static IEnumerable<(string path, string by)> PathConstants() =>
        new[] { typeof(Util).Assembly, typeof(AssetCatalog).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(STATIC_FIELDS)
                .Where(f => f.FieldType == typeof(string) && (f.IsLiteral || f.IsInitOnly) && !t.ContainsGenericParameters)
                .Select(f => ((f.IsLiteral ? f.GetRawConstantValue() : f.GetValue(null)) as string ?? "", t.Name + "." + f.Name)));

    /// <summary>
    /// Gives "Prefabs" for "Prefabs/a/b"; text without a slash is returned whole.
    /// </summary>
    private static string Root(string path) => path.Split('/')[0];
}
