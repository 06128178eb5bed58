/*
 * Runs rigid bodies through a headless scene and compares their motion with values worked out by
 * hand. Most tests build a box with Crate, set forces, velocity or constraints on the body, step
 * the scene and read the transform and body back. Tests that depend on the exact length of a push
 * or move call OneFixedStepPerFrame first, so that one frame stands for one fixed step.
 */
using static Pellowick.Engine.Tests.Physics.PhysicsScene;

namespace Pellowick.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Mass 2 and the 100 by 50 box enter the expected numbers below; angular drag is zero so that
    /// a spin isn't slowed before it is read.
    /// </summary>
    private static Rigidbody2D Crate(string name, float x, float y)
    {
        var go = At(name, x, y);
        Box(go, 100, 50);
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 2f;
        body.angularDrag = 0f;
        return body;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityPullsHundredsOfUnitsASecondByTheBodysScale(float gravityScale)
    {
        Rigidbody2D? coin = null;
        using var f = new SceneFixture(() =>
        {
            coin = Crate("Coin", 360, 1000);
            coin.gravityScale = gravityScale;
        });
        f.StepSeconds(1f);

        // Half of 981 units/s² over one second, give or take the fixed-step integration.
        var fallen = 1000f - coin!.transform.position.Y;
        // Both bounds grow with the scale: at 2 the fall must be 940 to 1030 units, and at 0 only
        // the 0.01 margin is left, so the body must stay put.
        Assert.InRange(fallen, 470f * gravityScale - 0.01f, 515f * gravityScale + 0.01f);
        Assert.InRange(-coin.velocity.Y, 950f * gravityScale - 0.01f, 1000f * gravityScale + 0.01f);
        Assert.Equal(360f, coin.transform.position.X, 0.01f);
    }

    [Theory]
    [InlineData(ForceMode2D.Impulse, false)]
    [InlineData(ForceMode2D.Force, false)]
    [InlineData(ForceMode2D.Impulse, true)]
    [InlineData(ForceMode2D.Force, true)]
    public void PushesAndTorquesChangeVelocityByMassAndShape(ForceMode2D mode, bool turn)
    {
        Rigidbody2D? box = null;
        using var f = new SceneFixture(() => box = Crate("Box", 360, 640));
        OneFixedStepPerFrame(f);
        box!.gravityScale = 0f;
        // A force acts over the one fixed step, so it takes 60 times the impulse to give the same change.
        var spread = mode == ForceMode2D.Force ? 1f / HeadlessHost.FRAME_SECONDS : 1f;
        // Moment of inertia of a solid box about its centre, m(w² + h²) / 12, here about 2083.
        var inertia = 2f * (100f * 100f + 50f * 50f) / 12f;
        if (turn)
        {
            // Dividing by the inertia leaves π radians a second, the 180 degrees a second expected
            // below.
            box.AddTorque(inertia * MathF.PI * spread, mode);
        }
        else
        {
            // 400 over mass 2 gives 200 units a second.
            box.AddForce(new Vector2(400f * spread, 0f), mode);
        }
        f.Step();

        Assert.Equal(turn ? 0f : 200f, box.velocity.X, 1f);
        Assert.Equal(turn ? 180f : 0f, box.angularVelocity, 1f);
        // One 1/60 s frame turns the box 180 / 60 = 3° or moves it 200 / 60 ≈ 3.3 units, just over
        // these limits.
        Assert.True(turn ? box.transform.eulerAngles.Z > 2f : box.transform.position.X > 362f);
    }

    [Fact]
    public void FrozenAxesHoldAgainstPushes()
    {
        Rigidbody2D? box = null;
        using var f = new SceneFixture(() => box = Crate("Box", 360, 640));
        // Y stays free, so the same push proves both that the frozen axes hold and that the
        // impulse arrived.
        box!.constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        box.AddForce(new Vector2(600f, 600f), ForceMode2D.Impulse);
        box.AddTorque(5000f, ForceMode2D.Impulse);
        f.Step(10);

        Assert.Equal(360f, box.transform.position.X, 0.01f);
        // 600 / 2 = 300 units a second for a sixth of a second is 50 units up, less about 14 lost
        // to gravity.
        Assert.True(box.transform.position.Y > 660f);
        Assert.Equal(0f, box.transform.eulerAngles.Z, 0.01f);
        Assert.True(box.freezeRotation);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndKeepsItsSpeed()
    {
        Rigidbody2D? piece = null;
        using var f = new SceneFixture(() => piece = Crate("Piece", 100, 100));
        OneFixedStepPerFrame(f);
        piece!.gravityScale = 0f;
        piece.velocity = new Vector2(120f, 0f);
        f.Step();

        piece.transform.position = new Vector3(500f, 700f, 0f);
        f.Step();

        // The body goes on from the new place: 500 plus one step of 120 / 60 = 2 units.
        Assert.Equal(502f, piece.transform.position.X, 0.05f);
        Assert.Equal(700f, piece.transform.position.Y, 0.05f);
        Assert.Equal(120f, piece.velocity.X, 0.05f);
    }

    [Fact]
    public void ABodyUnderAScaledParentWritesItsWorldMotionAsLocalValues()
    {
        Rigidbody2D? child = null;
        using var f = new SceneFixture(() =>
        {
            var parent = At("Parent", 100, 500);
            parent.transform.localScale = new Vector3(2f, 2f, 1f);
            child = At("Child", 120, 500, parent.transform).AddComponent<Rigidbody2D>();
            child.gameObject.AddComponent<CircleCollider2D>().radius = 10f;
        });
        f.StepSeconds(0.5f);

        var world = child!.transform.position;
        Assert.Equal(120f, world.X, 0.05f);
        // Half of 981 times 0.5² is about 123 units.
        Assert.InRange(500f - world.Y, 110f, 135f);
        // The parent is at 100 with scale 2, so world 120 is local (120 - 100) / 2 = 10.
        Assert.Equal(10f, child.transform.localPosition.X, 0.05f);
        Assert.Equal((world.Y - 500f) / 2f, child.transform.localPosition.Y, 0.05f);
    }

    [Fact]
    public void CopiesGetBodiesOfTheirOwn()
    {
        Rigidbody2D? original = null;
        using var f = new SceneFixture(() => original = Crate("Gift", 100, 1000));
        // Off before copying, so the original hangs still while the copy, given gravity again,
        // falls about 123 units.
        original!.gravityScale = 0f;
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Rigidbody2D>()!;
        copy.transform.position = new Vector3(600f, 1000f, 0f);
        copy.gravityScale = 1f;
        f.StepSeconds(0.5f);

        Assert.Equal(1000f, original.transform.position.Y, 0.01f);
        Assert.True(copy.transform.position.Y < 900f);
        // Each point finds the collider of its own object, so the copy's shape follows the copy's
        // body.
        Assert.Same(original.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(100, 1000)));
        Assert.Same(copy.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Flat(copy.transform.position)));
    }
}
