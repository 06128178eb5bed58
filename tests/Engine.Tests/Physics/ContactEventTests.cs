/*
 * Checks which trigger and collision events reach which components, and how often. EventRecorder
 * components, attached through Record, write events as "Self.Event(Other)" to a journal, and some
 * carry a handler that changes the scene while an event is being delivered. Tests that count Stay
 * events use one fixed step per frame, so that the number of frames fixes the expected count.
 */
using static Pellowick.Engine.Tests.Physics.PhysicsScene;

namespace Pellowick.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>Moves its object right by a fixed amount every fixed step, before the physics step.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Writes the transform rather than a velocity, so it moves objects without a body too.
        /// </summary>
        protected override void FixedUpdate() => transform.position += new Vector3(10f, 0f, 0f);
    }

    /// <summary>
    /// Adds a new recorder on each call, so one object can carry several with separate journals.
    /// </summary>
    private static EventRecorder Record(GameObject go, List<string> journal)
    {
        var recorder = go.AddComponent<EventRecorder>();
        recorder.journal = journal;
        return recorder;
    }

    /// <summary>
    /// Events must come out the same for a walker with no body, a kinematic or a dynamic one, and
    /// for a solid target, since one trigger in the pair is enough.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    public void ATriggerWalkingThroughAnotherEntersStaysEveryStepThenExits(RigidbodyType2D? walkerBody, bool targetIsTrigger)
    {
        var journal = new List<string>();
        using var f = new SceneFixture(() =>
        {
            var walker = At("Walker", -95, 500);
            Box(walker, 20, 20, trigger: true);
            walker.AddComponent<Walker>();
            if (walkerBody is { } type)
            {
                var body = walker.AddComponent<Rigidbody2D>();
                body.bodyType = type;
                // Keeps the dynamic walker level with its target.
                body.gravityScale = 0f;
            }
            Record(walker, journal);
            var target = At("Target", 0, 500);
            Box(target, 20, 20, targetIsTrigger);
            Record(target, journal);
        });
        OneFixedStepPerFrame(f);
        // From -95 at 10 a step, the walker enters at -15 in step 8 and leaves at 25 in step 12;
        // two more steps would show stray events.
        f.Step(14);

        // The walker's centre passes -15, -5, 5 and 15 while the boxes overlap; at ±25 they are apart.
        string[] sides = ["Walker", "Target"];
        foreach (var (self, other) in sides.Zip(sides.Reverse()))
        {
            // One Stay for each of the four overlapping steps, the Enter step included.
            var stays = Enumerable.Repeat(self + ".Stay(" + other + ")", 4);
            // Filtered by receiver, so the order between the two objects' entries isn't tested.
            Assert.Equal([self + ".Enter(" + other + ")", .. stays, self + ".Exit(" + other + ")"], journal.Where(l => l.StartsWith(self + ".")));
        }
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AChildWeaponsHitReachesTheFighterButNeverItsOwnBody()
    {
        var journal = new List<string>();
        using var f = new SceneFixture(() =>
        {
            var fighter = At("Fighter", 0, 0);
            fighter.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            Record(fighter, journal);
            // Spans x -20 to 20, so it touches the weapon (15 to 35) but not the enemy (30 to 50).
            // The enemy can be reached through the weapon alone.
            Box(At("Body", 0, 0, fighter.transform), 40, 80, trigger: true);
            // The weapon overlaps the fighter's own body trigger too, which must not count as a hit.
            var weapon = At("Weapon", 25, 0, fighter.transform);
            Box(weapon, 20, 20, trigger: true);
            Record(weapon, journal);
            var enemy = At("Enemy", 40, 0);
            Box(enemy, 20, 20, trigger: true);
            Record(enemy, journal);
        });
        f.Step(2);

        // The fighter hears its child's hit because it owns the body, while the enemy is told of
        // the collider's object, Weapon. Sorting keeps delivery order out of the test.
        Assert.Equal(["Enemy.Enter(Weapon)", "Fighter.Enter(Enemy)", "Weapon.Enter(Enemy)"],
            journal.Where(l => l.Contains(".Enter(")).Order());
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void RemovingTheOtherInsideAHandlerGivesAnExitAndNoStaleStay(string removal)
    {
        var journal = new List<string>();
        using var f = new SceneFixture(() =>
        {
            var weapon = At("Weapon", 100, 100);
            Box(weapon, 30, 30, trigger: true);
            // Runs while the Enter is being delivered, so the other collider vanishes in the
            // middle of the event pass.
            Record(weapon, journal).onTriggerEnter = other =>
            {
                switch (removal)
                {
                    case "destroy":
                        EngineObject.Destroy(other.gameObject);
                        break;
                    case "deactivate":
                        other.gameObject.SetActive(false);
                        break;
                    default:
                        other.enabled = false;
                        break;
                }
            };
            var enemy = At("Enemy", 110, 100);
            Box(enemy, 30, 30, trigger: true);
        });
        OneFixedStepPerFrame(f);
        f.Step(4);

        // There is no Stay even for the Enter step, yet the Exit still comes in all three cases,
        // including the destroyed object.
        Assert.Equal(["Weapon.Enter(Enemy)", "Weapon.Exit(Enemy)"], journal);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AHandlerSwitchingOffTheNextOrAddingOneChangesWhoHearsTheSameEnter()
    {
        List<string> first = [], second = [], added = [];
        using var f = new SceneFixture(() =>
        {
            var weapon = At("Weapon", 100, 100);
            Box(weapon, 30, 30, trigger: true);
            var switcher = Record(weapon, first);
            var next = Record(weapon, second);
            switcher.onTriggerEnter = _ =>
            {
                // This recorder is next in line for the same Enter and must be passed over.
                next.enabled = false;
                // Added in the middle of the delivery: it hears from the next event on, never this one.
                Record(weapon, added);
            };
            var enemy = At("Enemy", 110, 100);
            Box(enemy, 30, 30, trigger: true);
        });
        OneFixedStepPerFrame(f);
        f.Step(2);

        // Two steps give one Enter and two Stays, the first Stay in the same step as the Enter.
        Assert.Equal(["Weapon.Enter(Enemy)", "Weapon.Stay(Enemy)", "Weapon.Stay(Enemy)"], first);
        Assert.Empty(second);
        // The late recorder misses the Enter but hears that step's Stay, which is a separate
        // event.
        Assert.Equal(["Weapon.Stay(Enemy)", "Weapon.Stay(Enemy)"], added);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void ACoinLandsOnAStaticFloorAndFallsOnWhenTheFloorGoes()
    {
        var journal = new List<string>();
        GameObject? floor = null;
        Rigidbody2D? coin = null;
        using var f = new SceneFixture(() =>
        {
            floor = At("Floor", 360, 100);
            Box(floor, 400, 20);
            Record(floor, journal);
            var coinObject = At("Coin", 360, 300);
            coinObject.AddComponent<CircleCollider2D>().radius = 20f;
            coin = coinObject.AddComponent<Rigidbody2D>();
            Record(coinObject, journal);
        });
        // Falling the 170 units to the floor takes about 0.6 s, which leaves time to settle.
        f.StepSeconds(2f);

        // The floor's top is at 100 + 10 = 110, and the coin's radius of 20 puts its centre at
        // 130.
        Assert.Equal(130f, coin!.transform.position.Y, 2f);
        // One Enter each and no Exit, so the resting contact must hold without breaking.
        Assert.Equal(["Coin.CollisionEnter(Floor)", "Floor.CollisionEnter(Coin)"], journal.Order());

        journal.Clear();
        floor!.SetActive(false);
        f.StepSeconds(0.5f);
        // The floor's own recorder is inactive by now and gets no Exit.
        Assert.Equal(["Coin.CollisionExit(Floor)"], journal);
        // Half a second of free fall is about 123 units, well past this limit from 130.
        Assert.True(coin.transform.position.Y < 80f);
    }
}
