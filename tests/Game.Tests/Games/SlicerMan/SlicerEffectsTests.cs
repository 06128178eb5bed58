/*
 * Opens the slicer-man stage and checks that its effects and its black layer appear where a player
 * would see them. Each test opens its own rig, starts effect players or shows the layer directly
 * through the manager, steps the clock, then measures the result. The effect tests read the
 * positions of the visible sprite copies through Copies, while the layer test compares sorting
 * orders and painted pixels.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

public class SlicerEffectsTests
{
    /// <summary>The controller starts the stage-end players at (0, 0): their copies must spread over the view, not gather in a corner.</summary>
    [Fact]
    public void TheStageEndEffectsSpreadOverTheView()
    {
        using var rig = SlicerStageRig.Open();
        var faults = new Faults();

        foreach (var (name, players) in new[] { ("won", rig.manager.fullSuccessParticles), ("lost", rig.manager.fullFailParticles) })
        {
            foreach (var player in players)
            {
                player.StartAction(Vector2.Zero);
            }
            // The copies are measured mid-effect, after the players have had time to spread them
            // and before the longer wait below.
            rig.fixture.StepSeconds(0.6f);
            var shown = Copies(players).ToList();
            // An empty list is recorded and skipped here, because Min and Max below throw on an
            // empty sequence.
            if (shown.Count == 0)
            {
                faults.Add("the " + name + " effects show nothing");
                continue;
            }
            var xs = shown.Select(p => p.X).ToList();
            var ys = shown.Select(p => p.Y).ToList();
            // The copies must reach left of 400, right of 880 and up to at least 400. Copies
            // spanning x 350 to 900 and y up to 500 pass, while copies gathered at (0, 0) fail on
            // both maxima.
            if (xs.Min() > 400f || xs.Max() < 880f || ys.Max() < 400f)
            {
                faults.Add("the " + name + " effects show only from " + new Vector2(xs.Min(), ys.Min()) + " to " + new Vector2(xs.Max(), ys.Max()));
            }
            rig.fixture.StepSeconds(4f);
        }
        Assert.Empty(rig.fixture.errors);
        faults.AssertNone("A stage's end must be seen over the whole view");
    }

    /// <summary>The touch trail is started at the touch in the world root's space: its sparkles must appear under the finger.</summary>
    [Fact]
    public void TheTouchTrailSparklesWhereTheFingerIs()
    {
        using var rig = SlicerStageRig.Open();
        var finger = new Vector2(300f, 420f);

        foreach (var player in rig.manager.clickParticles)
        {
            player.StartAction(finger);
        }
        // The wait is short, so the sparkles are still close to their starting point when their
        // distance is measured.
        rig.fixture.StepSeconds(0.1f);

        var shown = Copies(rig.manager.clickParticles).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, p => Assert.InRange(Vector2.Distance(p, finger), 0f, 40f));
    }

    /// <summary>The black layer fades the whole view between stages, over the figures and effects.</summary>
    [Fact]
    public void TheBlackLayerDarkensTheWholeView()
    {
        using var rig = SlicerStageRig.Open();
        var layer = rig.manager.blackLayer!;
        rig.manager.stageTransform!.GetChild(0).gameObject.SetActive(true);
        // Inactive renderers count too, so a figure or effect that appears later in the stage
        // cannot be drawn above the layer. An equal order also fails the check below.
        var others = rig.world.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r != layer).Max(r => r.sortingOrder);

        layer.gameObject.SetActive(true);
        layer.color = Color.black;
        var frame = FramePixels.Paint(rig.fixture.engine);

        Assert.True(layer.sortingOrder > others, "the black layer draws at " + layer.sortingOrder + ", under order " + others);
        // Four points just inside the corners and the centre stand for the whole view; a layer
        // that is too small or off centre misses at least one corner.
        foreach (var (x, y) in new[] { (2f, 2f), (1277f, 2f), (2f, 717f), (1277f, 717f), (640f, 360f) })
        {
            Assert.Equal(Color.black, FramePixels.At(frame, x, y));
        }
    }

    /// <summary>Where the players' shown copies are, in world units.</summary>
    private static IEnumerable<Vector2> Copies(IEnumerable<Particles> players) =>
        players.SelectMany(p => p.GetComponentsInChildren<SpriteRenderer>())
            .Where(r => r.color.a > 0.05f)
            .Select(r => new Vector2(r.transform.position.X, r.transform.position.Y));
}
