/*
 * Checks the effects test scene from both ends: that the registered art and prefabs load, and that
 * taps and buttons in the running scene play them. The first test registers the art itself on a
 * bare engine, while the second loads the whole scene and drives it through screen taps alone.
 * Both end by requiring an empty error log, so an effect that fails quietly still fails the test.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class EffectsTestSceneTests
{
    [Fact]
    public void EveryRegisteredPictureAndTemplateIsMadeAndShowsSomething()
    {
        using var f = EffectsRig.Open();
        EffectArt.Register(f.engine);
        var paths = f.engine.assets.paths.Where(p => p.StartsWith("Images/", StringComparison.Ordinal)).ToList();

        Assert.All(paths, path =>
        {
            // A null load throws here, so a path without a sprite fails as well as a blank one.
            var texture = Resources.Load<Sprite>(path)!.texture;
            // Pixels are four bytes each with alpha last, so indexes 3, 7, 11 and so on are the
            // alphas.
            Assert.Contains(texture.pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0);
        });
        Assert.Contains("Images/Effect/" + EffectArt.POP + (EffectArt.POP_FRAMES - 1), paths);
        Assert.Contains("Images/Common/" + EffectArt.IRIS, paths);
        Assert.NotNull(Resources.Load<GameObject>("Prefabs/Effect/" + EffectTemplates.MAGIC_RING));
        Assert.NotNull(Resources.Load<GameObject>("Prefabs/Effect/" + EffectTemplates.SCISSORS));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void TapsPlayBurstsAtTheFingerAndEveryButtonRunsToItsEnd()
    {
        using var f = new SceneFixture(SceneCatalog.all, EffectsTestScene.NAME);
        var controller = f.Find("Stage").GetComponent<EffectsTestController>()!;

        for (var i = 0; i < controller.effects.Length; i++)
        {
            f.Tap(200, 900);
            Assert.Equal(new Vector3(200, 900, 0), controller.effects[i].Template!.transform.position);
        }
        // One tap per effect brings the index back to 0, which shows that it wraps.
        Assert.Equal(0, controller.nextEffect);
        var said = new List<string>();
        for (var i = 0; i < EffectsTestScene.buttonNames.Count; i++)
        {
            var at = EffectsTestScene.ButtonCenter(i);
            f.Tap(at.X, at.Y);
            said.Add(controller.nowLabel!.text);
            // Four seconds let the transition finish before the next button is tapped.
            f.StepSeconds(4f);
        }

        string[] expected =
        [
            .. Enum.GetNames<TransitionImageAction.EType>(), .. Enum.GetNames<LoopImageAction.EType>().Select(n => "Loop " + n), EffectTemplates.MAGIC_RING,
        ];
        Assert.Equal(expected, said);
        Assert.Empty(f.errors);
        // Still 0, so the button taps did not also count as taps on the stage.
        Assert.Equal(0, controller.nextEffect);
        var canvas = f.Find("Canvas").transform;
        Assert.DoesNotContain(canvas, t => t.name.StartsWith("Transition", StringComparison.Ordinal));
    }
}
