using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The slicer-man's templates: the paper hero, his sister and the paper-man enemy so far.</summary>
public static class SlicerManTemplates
{
    public const string FOLDER = "Prefabs/SlicerMan/";

    /// <summary>The paper hero, dressed in the first entry of each outfit list.</summary>
    public const string HERO_PATH = FOLDER + PaperManRig.HERO_NAME;

    /// <summary>The hero's sister.</summary>
    public const string SISTER_PATH = FOLDER + PaperManRig.SISTER_NAME;

    /// <summary>The paper-man enemy, in the shared character folder.</summary>
    public const string ENEMY_PATH = DefenceTemplates.CHARACTER_PATH + PaperEnemyRig.NAME;

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        Template(engine, HERO_PATH, PaperManRig.Hero);
        Template(engine, SISTER_PATH, PaperManRig.Sister);
        Template(engine, ENEMY_PATH, PaperEnemyRig.Build);
    }

    private static void Template(GameEngine engine, string path, Func<GameObject> build)
    {
        if (!engine.assets.Contains(path))
        {
            engine.assets.RegisterTemplate(path, build);
        }
    }
}
