/*
 * Tests the touch particles of each kind: how many copies a play makes, where they go, how they
 * look and when they vanish. A test registers its pictures, builds a player through EffectsRig,
 * calls StartAction with the touch point and steps the scene. The player keeps one template that
 * moves to the touch, and most kinds show short-lived copies, while Animation shows its frames on
 * the template itself. Copies remove themselves, so the step times and the fade time decide
 * whether a test still finds them.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class ParticlesTests
{
    /// <summary>
    /// The unit the expected distances are written in; the fan below reaches 2.5 units, or 75, to
    /// each side.
    /// </summary>
    private const float D = 30f;

    [Theory]
    [InlineData(Particles.EType.SlowlyDown)]
    [InlineData(Particles.EType.Twinkle)]
    [InlineData(Particles.EType.BlingBling)]
    [InlineData(Particles.EType.Animation)]
    [InlineData(Particles.EType.YoYo)]
    [InlineData(Particles.EType.Spread)]
    [InlineData(Particles.EType.ShakeBounce)]
    [InlineData(Particles.EType.ShakeScale)]
    public void WithNoCountNothingIsMadeAndNothingShows(Particles.EType type)
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        // Both names are registered because Animation looks for numbered frames, such as dot0,
        // while the other kinds use the plain name.
        EffectsRig.EffectPicture("dot0");
        var player = EffectsRig.Player(type, "dot", 0);

        player.StartAction(new Vector2(100, 200));
        f.StepSeconds(1.2f);

        Assert.Empty(EffectsRig.Copies(player));
        var template = player.Template!.GetComponent<SpriteRenderer>()!;
        // The template still moves to the touch but stays transparent, so a play with no count
        // leaves nothing to see.
        Assert.Equal(0f, template.color.a);
        Assert.Equal(new Vector3(100, 200, 0), player.Template.transform.localPosition);
        Assert.Empty(f.errors);
    }

    [Theory]
    [InlineData(Particles.EType.YoYo, false, 8, 5)]
    [InlineData(Particles.EType.YoYo, false, 3, 3)]
    [InlineData(Particles.EType.Spread, false, 8, 5)]
    [InlineData(Particles.EType.Spread, false, 3, 3)]
    [InlineData(Particles.EType.YoYo, true, 8, 8)]
    [InlineData(Particles.EType.Spread, true, 8, 8)]
    public void FanKindsMakeAtMostFiveCopiesUnlessTheyShakeInPlace(Particles.EType type, bool random, int count, int made)
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        // A long time unit keeps every copy alive until all are made.
        var player = EffectsRig.Player(type, "dot", count, fadeTime: 10f, random: random);

        player.StartAction(new Vector2(100, 200));
        f.StepSeconds(1.2f);

        // The fan has five places, so 8 asked for gives 5 and 3 gives 3. With random set the
        // copies shake on the touch and need no places, so all 8 are made.
        Assert.Equal(made, EffectsRig.Copies(player).Count);
    }

    [Fact]
    public void SpreadCopiesLandOnTheFanPlacesAroundTheTouch()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.Spread, "dot", 8, fadeTime: 10f);

        player.StartAction(new Vector2(100, 200));
        f.StepSeconds(0.3f);

        // Sorted by x, so the test doesn't depend on the order in which copies fill the places.
        // All five x values differ, which makes the sort exact.
        var places = EffectsRig.Copies(player).Select(c => c.transform.localPosition).OrderBy(p => p.X).ToArray();
        // With D at 30 the offsets are (-75, 0), (-37.5, -60), (0, 60), (37.5, -60) and (75, 0),
        // each added to the touch at (100, 200).
        Vector3[] fan = [new(-2.5f * D, 0, 0), new(-1.25f * D, -2 * D, 0), new(0, 2 * D, 0), new(1.25f * D, -2 * D, 0), new(2.5f * D, 0, 0)];
        Assert.Equal(fan.Select(p => p + new Vector3(100, 200, 0)), places);
    }

    [Fact]
    public void ShakingYoYoCopiesSettleBackOnTheTouch()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.YoYo, "dot", 8, fadeTime: 10f, random: true);

        player.StartAction(new Vector2(100, 200));
        f.StepSeconds(0.6f);

        Assert.All(EffectsRig.Copies(player), c => Assert.Equal(new Vector3(100, 200, 0), c.transform.localPosition));
    }

    [Fact]
    public void AColourfulTwinkleShowsEachCopyOpaqueInAPaletteColourAtOnce()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.Twinkle, "dot", 6);
        player.isColorful = true;
        Color[] palette =
        [
            Color.FromBytes(198, 255, 255), Color.FromBytes(198, 255, 206), Color.FromBytes(255, 203, 198), Color.FromBytes(255, 198, 248),
            Color.FromBytes(206, 198, 255), Color.FromBytes(198, 215, 255), Color.FromBytes(110, 153, 255),
        ];
        var seen = new HashSet<GameObject>();

        player.StartAction(Vector2.Zero);
        for (var frame = 0; frame < 30; frame++)
        {
            // Add returns true only the first time a copy is met, so each copy's colour is checked
            // on the first frame it is seen, before a fade could change it.
            foreach (var copy in EffectsRig.Copies(player).Where(seen.Add))
            {
                var colour = copy.GetComponent<SpriteRenderer>()!.color;
                Assert.Contains(colour, palette);
            }
            f.Step();
        }

        // Without this count the test would pass even if no copy ever appeared.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void APlainTwinkleFadesInFromNothingAndBlinksTwice()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.Twinkle, "dot", 1);

        player.StartAction(Vector2.Zero);
        // Read before any step, because the first alpha must be the one the copy is born with. It
        // also shows that the first copy is made within StartAction.
        var renderer = EffectsRig.Copies(player).Single().GetComponent<SpriteRenderer>()!;
        var alphas = new List<float> { renderer.color.a };
        // Stops when the copy is destroyed; the cap of 40 frames ends the loop if that never
        // happens, and the last assertion then fails.
        for (var frame = 0; frame < 40 && !renderer.gameObject.isDestroyed; frame++)
        {
            f.Step();
            alphas.Add(renderer.color.a);
        }

        Assert.Equal(0f, alphas[0]);
        // Shown, hidden, shown, hidden: two rises to full and two falls to nothing.
        var peaks = alphas.Zip(alphas.Skip(1)).Count(pair => pair.First < 1f && pair.Second == 1f);
        Assert.Equal(2, peaks);
        Assert.True(renderer.gameObject.isDestroyed);
    }

    /// <summary>
    /// The factor 2 in each row is the fade time given to the player below, so the two must change
    /// together. SlowlyDown also has a fixed 0.75 s, which makes 1.75 s in all. Animation has no
    /// row because its frames are shown on the template, not on copies.
    /// </summary>
    [Theory]
    [InlineData(Particles.EType.SlowlyDown, 0.75f + 0.5f * 2f)]
    [InlineData(Particles.EType.Twinkle, 0.6f * 2f)]
    [InlineData(Particles.EType.BlingBling, 1.5f * 2f)]
    [InlineData(Particles.EType.YoYo, 0.6f * 2f)]
    [InlineData(Particles.EType.Spread, 0.6f * 2f)]
    [InlineData(Particles.EType.ShakeBounce, 0.6f * 2f)]
    [InlineData(Particles.EType.ShakeScale, 0.6f * 2f)]
    public void EachCopyRemovesItselfAtTheEndOfItsTimeline(Particles.EType type, float life)
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(type, "dot", 1, fadeTime: 2f);

        player.StartAction(Vector2.Zero);
        // Looks just before and just after the end: for a life of 1.2 s, one copy is there at 1.1
        // s and none at 1.25 s.
        f.StepSeconds(life - 0.1f);
        Assert.Single(EffectsRig.Copies(player));
        f.StepSeconds(0.15f);

        Assert.Empty(EffectsRig.Copies(player));
    }

    [Fact]
    public void ASecondPlayMovesTheTemplateAndLeavesTheFirstCopiesWhereTheyAre()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.BlingBling, "dot", 3);

        player.StartAction(new Vector2(100, 100));
        f.StepSeconds(0.2f);
        // Places are stored per copy, so the copies of the first play can be told from those of
        // the second.
        var first = EffectsRig.Copies(player).ToDictionary(c => c, c => c.transform.localPosition);
        player.StartAction(new Vector2(500, 900));
        f.StepSeconds(0.2f);

        Assert.Equal(new Vector3(500, 900, 0), player.Template!.transform.localPosition);
        Assert.All(first, pair => Assert.Equal(pair.Value, pair.Key.transform.localPosition));
        // Copies lie at most 37.5 from the touch on each axis, so the corner of that square, about
        // 53 away, is the limit. The 0.01 allows for rounding.
        Assert.All(first.Keys, c => Assert.True(Vector3.Distance(c.transform.localPosition, new Vector3(100, 100, 0)) <= 1.25f * D * MathF.Sqrt(2f) + 0.01f));
        // Three from each play: a new play neither removes nor reuses the copies still showing.
        Assert.Equal(6, EffectsRig.Copies(player).Count);
    }

    [Fact]
    public void ANewImageNameReachesAnimationFramesButNotTheCopiesOfOtherKinds()
    {
        using var f = EffectsRig.Open();
        var a = EffectsRig.EffectPicture("a");
        EffectsRig.EffectPicture("b");
        var b0 = EffectsRig.EffectPicture("b0");
        EffectsRig.EffectPicture("a0");
        var twinkle = EffectsRig.Player(Particles.EType.Twinkle, "a", 1);
        var animation = EffectsRig.Player(Particles.EType.Animation, "a", 1);

        twinkle.StartAction(Vector2.Zero);
        animation.StartAction(Vector2.Zero);
        // Long enough for the first play to end; otherwise Single below would find two twinkle
        // copies.
        f.StepSeconds(1.5f);
        twinkle.SetImageName("b");
        animation.SetImageName("b");
        twinkle.StartAction(Vector2.Zero);
        animation.StartAction(Vector2.Zero);

        // The name changed, yet the twinkle copy still shows the first picture. Animation builds
        // its frame names at each play, so it shows b0 at once.
        Assert.Same(a, EffectsRig.Copies(twinkle).Single().GetComponent<SpriteRenderer>()!.sprite);
        var frame = animation.Template!.GetComponent<SpriteRenderer>()!;
        Assert.Same(b0, frame.sprite);
        Assert.Equal(1f, frame.color.a);
    }

    [Fact]
    public void AnimationShowsItsNumberedFramesInTurnThenHides()
    {
        using var f = EffectsRig.Open();
        var frames = Enumerable.Range(0, 3).Select(i => EffectsRig.EffectPicture("fire" + i)).ToArray();
        // Four frames are asked for but only fire0 to fire2 exist, so the last one has no picture.
        var player = EffectsRig.Player(Particles.EType.Animation, "fire", 4);
        player.SetAnimationDelayTime(0.1f);

        player.StartAction(Vector2.Zero);
        var renderer = player.Template!.GetComponent<SpriteRenderer>()!;
        var shown = new List<Sprite?> { renderer.sprite };
        for (var i = 0; i < 3; i++)
        {
            // One delay per step, so sprites are read at 0, 0.1, 0.2 and 0.3 s. The further step
            // after the loop ends the fourth frame and hides the template.
            f.StepSeconds(0.1f);
            shown.Add(renderer.sprite);
        }
        f.StepSeconds(0.1f);

        // The missing fourth frame shows nothing and logs nothing.
        Assert.Equal([frames[0], frames[1], frames[2], null], shown);
        Assert.Equal(0f, renderer.color.a);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void TheTemplateFollowsTheParentItIsGiven()
    {
        using var f = EffectsRig.Open();
        EffectsRig.EffectPicture("dot");
        var player = EffectsRig.Player(Particles.EType.BlingBling, "dot", 2);
        var holder = new GameObject("Holder");
        player.SetParentTransform(holder.transform);
        player.SetAddZOrder(10);

        player.StartAction(new Vector2(5, 6));
        f.StepSeconds(0.1f);

        Assert.Same(holder.transform, player.Template!.transform.parent);
        Assert.Equal(110, player.Template.GetComponent<SpriteRenderer>()!.sortingOrder);
        // The copies start at the template's order of 110 and go up by one each. Sorted first,
        // since the order of the copies is not what is tested.
        Assert.Equal([110, 111], EffectsRig.Copies(player).Select(c => c.GetComponent<SpriteRenderer>()!.sortingOrder).Order());
    }
}
