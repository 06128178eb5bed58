using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Pellowick.Engine;

/// <summary>Finds this step's touching solid pairs and overlapping trigger pairs.</summary>
internal static class ContactScanner
{
    /// <summary>Solid pairs: the solver's touching contacts between live colliders.</summary>
    public static void FindTouching(World world, ContactTracker into)
    {
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching)
            {
                continue;
            }
            var a = (ColliderBinding)contact.FixtureA.Tag;
            var b = (ColliderBinding)contact.FixtureB.Tag;
            if (a.isLive && b.isLive)
            {
                into.Add(a, b);
            }
        }
    }

    /// <summary>
    /// Trigger pairs, found by the world rather than the solver so that triggers on static and kinematic
    /// bodies (units moved by tweens) meet each other too.
    /// </summary>
    public static void FindTriggerOverlaps(World world, IEnumerable<ColliderBinding> colliders, ContactTracker into)
    {
        foreach (var trigger in colliders)
        {
            if (!trigger.collider.isTrigger || !trigger.isLive)
            {
                continue;
            }
            foreach (var fixture in trigger.fixtures)
            {
                FindOverlapsOf(world, trigger, fixture, into);
            }
        }
    }

    private static void FindOverlapsOf(World world, ColliderBinding trigger, Fixture fixture, ContactTracker into)
    {
        fixture.Body.GetTransform(out var transform);
        fixture.Shape.ComputeAABB(out var box, ref transform, 0);
        world.QueryAABB(candidate =>
        {
            var other = (ColliderBinding)candidate.Tag;
            if (other != trigger && other.isLive && !SameOwner(trigger, other) && Overlap(fixture, ref transform, candidate))
            {
                into.Add(trigger, other);
            }
            return true;
        }, ref box);
    }

    private static bool Overlap(Fixture fixture, ref AetherTransform transform, Fixture candidate)
    {
        candidate.Body.GetTransform(out var candidateTransform);
        return Collision.TestOverlap(fixture.Shape, 0, candidate.Shape, 0, ref transform, ref candidateTransform);
    }

    /// <summary>Colliders of one rigidbody, or lone colliders of one object, never meet each other.</summary>
    private static bool SameOwner(ColliderBinding a, ColliderBinding b) =>
        a.owner == b.owner || (a.rigidbody is null && b.rigidbody is null && a.collider.gameObject == b.collider.gameObject);
}
