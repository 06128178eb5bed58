using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Guards;

/// <summary>Every scene of this build, built in turn as the program builds it, for the guards that read scene content.</summary>
internal static class EveryScene
{
    /// <summary>Builds each scene with the app's services installed, hands it to the visit by name, and closes it.</summary>
    public static void Visit(Action<string, SceneFixture> visit)
    {
        foreach (var scene in SceneCatalog.all)
        {
            using var f = AppFixture.Start(scene.name);
            visit(scene.name, f);
        }
    }
}
