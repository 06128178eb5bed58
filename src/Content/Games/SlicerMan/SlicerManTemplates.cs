using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The slicer-man's templates: the paper hero so far.</summary>
public static class SlicerManTemplates
{
    public const string FOLDER = "Prefabs/SlicerMan/";

    /// <summary>The paper hero, dressed in the first entry of each outfit list.</summary>
    public const string HERO_PATH = FOLDER + PaperManRig.HERO_NAME;

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        if (!engine.assets.Contains(HERO_PATH))
        {
            engine.assets.RegisterTemplate(HERO_PATH, PaperManRig.Hero);
        }
    }
}
