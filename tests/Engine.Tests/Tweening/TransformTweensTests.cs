/*
 * Runs the transform tweens for moving, scaling, turning, shaking, punching and jumping, and
 * checks both the path and the exact end. Each tween lasts one second, which is 60 steps of the
 * scene fixture, so step counts translate directly into progress. Paths are compared with a small
 * tolerance, while end values must match exactly.
 */
namespace Pellowick.Engine.Tests.Tweening;

public sealed class TransformTweensTests : IDisposable
{
    private readonly SceneFixture _f = new(() => { });

    private static Transform Make(string name, Vector3 at)
    {
        var transform = new GameObject(name).transform;
        transform.localPosition = at;
        return transform;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void MovesAndScalesEndExactlyInTheirOwnSpace()
    {
        var parent = Make("Parent", new Vector3(100f, 0f, 0f));
        var world = Make("World", Vector3.Zero);
        // Keeps the local position at zero, so the child starts at 100 in world space; moving it
        // to world X 10 must leave local X at 10 - 100 = -90.
        world.SetParent(parent, worldPositionStays: false);
        var local = Make("Local", new Vector3(1f, 2f, 3f));
        var scaled = Make("Scaled", Vector3.Zero);

        var move = world.TweenMove(new Vector3(10f, 20f, 0f), 1f);
        local.TweenLocalMoveY(-4f, 1f);
        scaled.TweenScale(0.3f, 1f);
        // Overlaps the uniform scale on X. The tween started later has the last word there, so X
        // ends on 2 while Y and Z end on 0.3.
        scaled.TweenScaleX(2f, 1f);
        Assert.Same(world, move.target);

        _f.Step(60);
        Assert.Equal(new Vector3(10f, 20f, 0f), world.position);
        Assert.Equal(new Vector3(-90f, 20f, 0f), world.localPosition);
        Assert.Equal(new Vector3(1f, -4f, 3f), local.localPosition);
        Assert.Equal(new Vector3(2f, 0.3f, 0.3f), scaled.localScale);
    }

    /// <summary>
    /// Full covers the plain difference: 350 to 10 passes 180. The Shortest rows fit a start moved
    /// by whole turns to within half a turn of the end: 10 to 200 starts from 370, so halfway is
    /// 285.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Full, 0f, -360f, -180f)]
    [InlineData(RotateMode.Shortest, 0f, -360f, -360f)]
    [InlineData(RotateMode.Shortest, 350f, 10f, 0f)]
    [InlineData(RotateMode.Full, 350f, 10f, 180f)]
    [InlineData(RotateMode.Shortest, 10f, 200f, 285f)]
    public void RotationsTurnTheWayTheirModeSaysAndEndOnTheGivenAngle(RotateMode mode, float from, float to, float halfway)
    {
        var wheel = Make("Wheel", Vector3.Zero);
        wheel.localEulerAngles = new Vector3(0f, 0f, from);
        wheel.TweenLocalRotate(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);

        _f.Step(30);
        Assert.Equal(halfway, wheel.localEulerAngles.Z, 0.05f);
        _f.Step(30);
        // The angle must be the very number given, so -360 may not come back as 0.
        Assert.Equal(to, wheel.localEulerAngles.Z);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void AShakeStaysWithinItsStrengthEndsOnItsStartAndRepeatsWithTheSeed(string kind)
    {
        var strength = new Vector3(3f, 2f, 0.5f);
        var first = ShakePath(kind, strength, seed: 7, out var start, out var end);
        var again = ShakePath(kind, strength, seed: 7, out _, out _);

        // Must be equal without tolerance, including for the scale shake, which does not fade out.
        Assert.Equal(start, end);
        Assert.Equal(first, again);
        Assert.All(first, p =>
        {
            var off = Vector3.Abs(p - start);
            Assert.True(off.X <= strength.X + 1e-4f && off.Y <= strength.Y + 1e-4f && off.Z <= strength.Z + 1e-4f, off.ToString());
        });
        // Without these two lower bounds, a shake that hardly moves would pass the range check.
        Assert.Contains(first, p => MathF.Abs(p.X - start.X) > strength.X / 2f);
        Assert.Contains(first, p => MathF.Abs(p.Z - start.Z) > strength.Z / 2f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APunchSwingsWithinItsSizeAndSettlesOnItsStart(float elasticity)
    {
        var ball = Make("Ball", Vector3.Zero);
        ball.localScale = new Vector3(1f, 2f, 1f);
        ball.PunchScale(new Vector3(0.5f, -1f, 0f), 1f, vibrato: 6, elasticity: elasticity);

        var path = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            _f.Step();
            path.Add(ball.localScale);
        }

        Assert.Equal(new Vector3(1f, 2f, 1f), path[^1]);
        // Elasticity 1 lets X swing back as far as 0.5; elasticity 0 keeps it from going below its
        // start at 1.
        Assert.All(path, p => Assert.InRange(p.X, 1f - 0.5f * elasticity - 1e-4f, 1.5f));
        Assert.Contains(path, p => p.X > 1.4f);
        Assert.Equal(elasticity > 0f, path.Any(p => p.X < 0.8f));
        // Y is punched twice as far as X and the other way, so X at 1.5 goes with Y at 2 - 1 = 1.
        Assert.All(path, p => Assert.Equal(2f + (1f - p.X) * 2f, p.Y, 1e-4f));
    }

    [Fact]
    public void AJumpGoesStraightToItsEndWhileHoppingToItsPower()
    {
        var frog = Make("Frog", Vector3.Zero);
        frog.TweenLocalJump(new Vector3(10f, 4f, 2f), jumpPower: 3f, numJumps: 2, duration: 1f);

        var hops = new List<float>();
        for (var frame = 1; frame <= 60; frame++)
        {
            _f.Step();
            var t = frame / 60f;
            var p = frog.localPosition;
            Assert.Equal(10f * t, p.X, 1e-3f);
            Assert.Equal(2f * t, p.Z, 1e-3f);
            // Taking away the straight climb to 4 leaves the height of the hop alone.
            hops.Add(p.Y - 4f * t);
        }

        Assert.Equal(new Vector3(10f, 4f, 2f), frog.localPosition);
        Assert.Equal(3f, hops.Max(), 0.05f);
        // Counts the peaks, skipping the first and last frame because they lack a neighbour. The
        // >= on the right lets a flat top of two equal frames count once.
        Assert.Equal(2, Enumerable.Range(1, hops.Count - 2).Count(i => hops[i] > hops[i - 1] && hops[i] >= hops[i + 1]));
    }

    private List<Vector3> ShakePath(string kind, Vector3 strength, int seed, out Vector3 start, out Vector3 end)
    {
        // Seeded before the tween is made, and the body is new on each call, so two calls differ
        // only if the shake ignores the seed.
        _f.engine.random.InitState(seed);
        var body = Make("Body", new Vector3(5f, 6f, 7f));
        body.localEulerAngles = new Vector3(0f, 0f, 30f);
        body.localScale = new Vector3(2f, 2f, 2f);
        Func<Vector3> read = kind switch
        {
            "position" => () => body.localPosition,
            "rotation" => () => body.localEulerAngles,
            _ => () => body.localScale,
        };
        start = read();
        // The discard is there because a switch expression has to yield a value. The body has no
        // parent, so reading its local position serves for ShakePosition as well.
        _ = kind switch
        {
            "position" => body.ShakePosition(1f, strength),
            "rotation" => body.ShakeRotation(1f, strength, vibrato: 20, randomness: 45f),
            _ => body.ShakeScale(1f, strength, fadeOut: false),
        };
        var path = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            _f.Step();
            path.Add(read());
        }
        end = path[^1];
        return path;
    }
}
