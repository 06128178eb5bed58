using System.Collections.Concurrent;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>Every sound the games play, synthesized here: registered as "Sounds/NAME" clips, and built into a scene's SoundGameManager.</summary>
public static class SoundBank
{
    /// <summary>Samples a second of every clip (mono).</summary>
    public const int SAMPLE_RATE = 22050;

    /// <summary>How the clips are mastered, named in every cache's stamp or key so clips mastered another way are made again.</summary>
    public const string MASTERING = "loudness";

    /// <summary>The asset folder of the clips: a clip's path is this followed by its name.</summary>
    public const string PATH_PREFIX = "Sounds/";

    private static readonly Dictionary<string, SoundRecipe> _recipes = MusicRecipes.All()
        .Concat(EffectRecipes.All())
        .Concat(BattleRecipes.All())
        .Concat(ShopRecipes.All())
        .Concat(VoiceRecipes.All())
        .ToDictionary(r => r.name, StringComparer.Ordinal);

    // Made once a process: engines side by side (tests) share the samples, which no one changes.
    private static readonly ConcurrentDictionary<string, float[]> _made = new(StringComparer.Ordinal);

    /// <summary>Every sound name of the bank.</summary>
    public static IReadOnlyList<string> names { get; } = [.. _recipes.Keys];

    /// <summary>True for the sounds that loop (music, drawing, spray, earthquake).</summary>
    public static bool IsLoop(string name) => _recipes.TryGetValue(name, out var r) && r.loop;

    /// <summary>The volume a sound's source plays at (music 1, effects a little under).</summary>
    public static float BaseVolume(string name) => _recipes.TryGetValue(name, out var r) ? r.volume : 0f;

    /// <summary>Synthesizes a sound afresh (the same samples every time), or an empty array with an error line for a name not in the bank.</summary>
    public static float[] Generate(string name)
    {
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            Debug.LogError("Sound not in the bank: " + name);
            return [];
        }
        return recipe.Render();
    }

    /// <summary>Registers every clip in the engine's assets, made on first load: read from the cache under the data folder, else synthesized and cached.</summary>
    public static void Register(GameEngine engine, string dataDirectory) => Register(engine, new SoundCache(dataDirectory));

    /// <summary>Builds a root object "SoundGameManager" with one child a name, each child named after its sound and carrying a source with the clip, loop flag and base volume (not playing); the manager's list holds them in order.</summary>
    public static SoundGameManager CreateManager(params string[] soundNames)
    {
        var engine = GameEngine.Current;
        if (!engine.assets.Contains(PATH_PREFIX + names[0]))
        {
            // A scene built without the app's services (a test) still gets its sounds, made in memory.
            Register(engine, cache: null);
        }
        var manager = new GameObject("SoundGameManager").AddComponent<SoundGameManager>();
        AddSounds(manager, soundNames);
        return manager;
    }

    /// <summary>Adds a child with its source (not playing) for each sound the manager lacks, as <see cref="CreateManager"/> builds them.</summary>
    public static void AddSounds(SoundGameManager manager, params string[] soundNames)
    {
        var engine = GameEngine.Current;
        var sources = new List<AudioSource>(manager.soundList);
        var present = sources.Select(s => s.name).ToHashSet();
        foreach (var name in soundNames.Where(n => !present.Contains(n)))
        {
            if (!_recipes.TryGetValue(name, out var recipe))
            {
                Debug.LogError("Sound not in the bank: " + name);
                continue;
            }
            var child = new GameObject(name);
            child.transform.SetParent(manager.transform);
            var source = child.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = recipe.loop;
            source.volume = recipe.volume;
            source.clip = engine.assets.Load<AudioClip>(PATH_PREFIX + name);
            sources.Add(source);
        }
        manager.soundList = [.. sources];
    }

    private static void Register(GameEngine engine, SoundCache? cache)
    {
        foreach (var recipe in _recipes.Values)
        {
            engine.assets.Register(PATH_PREFIX + recipe.name, () => Clip(recipe, cache));
        }
    }

    private static AudioClip Clip(SoundRecipe recipe, SoundCache? cache)
    {
        var samples = cache?.Read(recipe.name);
        if (samples is null)
        {
            samples = _made.GetOrAdd(recipe.name, _ => recipe.Render());
            cache?.Write(recipe.name, samples);
        }
        return AudioClip.Create(recipe.name, samples, 1, SAMPLE_RATE)
            ?? throw new InvalidOperationException("the samples do not make a clip");
    }
}
