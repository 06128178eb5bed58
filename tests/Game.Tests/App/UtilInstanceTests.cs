/*
 * Checks which Util the static GetInstance hands out as scenes change. With none in the scene it
 * makes an object called Util that outlives scene loads; once a scene brings its own Util, that
 * one is returned instead. The two scene definitions differ only in whether their build action
 * adds a Util.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class UtilInstanceTests
{
    private static readonly SceneDefinition _empty = new("Empty", SceneRegistry.defaultDesignSize, () => { });
    private static readonly SceneDefinition _withUtil = new("WithUtil", SceneRegistry.defaultDesignSize, () =>
    {
        var panel = new GameObject("Panel");
        // The panel is assigned here so that the second test can tell this Util from the survivor
        // by what UITransformPanel returns.
        new GameObject("SceneUtil").AddComponent<Util>().uiTransformPanel = panel;
    });

    [Fact]
    public void GetInstanceMakesOneSurvivorAndKeepsReturningIt()
    {
        using var f = new SceneFixture([_empty, new SceneDefinition("Next", SceneRegistry.defaultDesignSize, () => { })], "Empty");

        var first = Util.GetInstance;
        Assert.Same(first, Util.GetInstance);
        Assert.Equal("Util", first.gameObject.name);

        f.host.LoadScene("Next");
        f.Step();

        Assert.Same(first, Util.GetInstance);
        // A second Util made by the load would break this, even if GetInstance still returned the
        // first.
        Assert.Single(EngineObject.FindObjectsOfType<Util>());
        Assert.Same(first.gameObject, f.Find("Util"));
    }

    [Fact]
    public void ASceneWithItsOwnUtilIsServedByItAfterTheSurvivor()
    {
        using var f = new SceneFixture([_empty, _withUtil], "Empty");
        var survivor = Util.GetInstance;

        f.host.LoadScene("WithUtil");

        var current = Util.GetInstance;
        Assert.NotSame(survivor, current);
        Assert.Same(f.Find("Panel"), current.UITransformPanel);
    }
}
