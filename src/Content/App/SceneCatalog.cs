using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Every scene this build carries, by name, with its design size and builder.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the program opens when none is asked for.</summary>
    public const string START_SCENE = LogoScene.NAME;

    private const string TEST_SCENE_SUFFIX = "TestScene";

    /// <summary>All scene definitions of this build.</summary>
    public static IReadOnlyList<SceneDefinition> all { get; } = [LogoScene.definition, IcecreamShopScene.definition, DefenceDrawScene.definition, DefenceDrawScene.hangulDefinition, DefenceDrawScene.englishDefinition, SlicerManScene.definition, InfinityDrawScene.definition, SpeakingBookScene.definition, AvatarMakerScene.definition, PaintingWorkshopScene.definition, DesktopTestScene.definition, PaintingTestScene.definition, EffectsTestScene.definition, SlicingTestScene.definition, BookTestScene.definition];

    /// <summary>The game scenes of this build: every scene but the logo and the developers' test scenes (named "…TestScene").</summary>
    public static IReadOnlyList<string> GameScenes() =>
        all.Select(s => s.name)
            .Where(n => n != START_SCENE && !n.EndsWith(TEST_SCENE_SUFFIX, StringComparison.Ordinal))
            .ToList();
}
