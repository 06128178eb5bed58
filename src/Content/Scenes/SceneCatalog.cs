using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Every scene this build carries, by name, with its design size and builder.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the program opens when none is asked for.</summary>
    public const string START_SCENE = LogoScene.NAME;

    /// <summary>All scene definitions of this build.</summary>
    public static IReadOnlyList<SceneDefinition> all { get; } = [LogoScene.definition, IcecreamShopScene.definition, DefenceDrawScene.definition, DesktopTestScene.definition, PaintingTestScene.definition, EffectsTestScene.definition];
}
