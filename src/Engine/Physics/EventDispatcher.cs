namespace Pellowick.Engine;

/// <summary>Calls trigger and collision handlers on both objects of a pair (and on the objects owning their rigidbodies).</summary>
internal static class EventDispatcher
{
    /// <summary>Delivers to the first collider's side, then the second's; each side hears about the other.</summary>
    public static void Deliver(PhysicsEvent e)
    {
        var pair = e.pair;
        DeliverToSide(pair.a, pair.rigidbodyA, pair.b, e.kind);
        DeliverToSide(pair.b, pair.rigidbodyB, pair.a, e.kind);
    }

    private static void DeliverToSide(Collider2D self, Rigidbody2D? rigidbody, Collider2D other, PhysicsEvent.EKind kind)
    {
        // A partner disabled or destroyed by an earlier handler this step is reported gone (exit) next step, never as still there.
        if (kind is not (PhysicsEvent.EKind.TriggerExit or PhysicsEvent.EKind.CollisionExit) && !InPlay(other))
        {
            return;
        }
        CallHandlersOn(self.gameObject, other, kind);
        if (rigidbody is not null && rigidbody.gameObject != self.gameObject)
        {
            CallHandlersOn(rigidbody.gameObject, other, kind);
        }
    }

    private static void CallHandlersOn(GameObject target, Collider2D other, PhysicsEvent.EKind kind)
    {
        if (target.isDestroyed)
        {
            return;
        }
        foreach (var component in target.GetComponents<Component>())
        {
            // Checked per component: an earlier handler may have disabled or destroyed this one.
            if (!component.isActiveAndEnabled || component.pendingDestroy || target.pendingDestroy)
            {
                continue;
            }
            if (Handler(component, other, kind) is { } call)
            {
                LifecycleController.Guard(component, _ => call());
            }
        }
    }

    private static bool InPlay(Collider2D collider) =>
        collider.isActiveAndEnabled && !collider.pendingDestroy && !collider.gameObject.pendingDestroy;

    private static Action? Handler(Component component, Collider2D other, PhysicsEvent.EKind kind) => (kind, component) switch
    {
        (PhysicsEvent.EKind.TriggerEnter, ITriggerHandler2D h) => () => h.OnTriggerEnter2D(other),
        (PhysicsEvent.EKind.TriggerStay, ITriggerHandler2D h) => () => h.OnTriggerStay2D(other),
        (PhysicsEvent.EKind.TriggerExit, ITriggerHandler2D h) => () => h.OnTriggerExit2D(other),
        (PhysicsEvent.EKind.CollisionEnter, ICollisionHandler2D h) => () => h.OnCollisionEnter2D(other),
        (PhysicsEvent.EKind.CollisionExit, ICollisionHandler2D h) => () => h.OnCollisionExit2D(other),
        _ => null,
    };
}
