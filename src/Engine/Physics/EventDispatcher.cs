using System.Buffers;

namespace Pellowick.Engine;

/// <summary>Calls trigger and collision handlers on both objects of a pair (and on the objects owning their rigidbodies).</summary>
internal static class EventDispatcher
{
    private static readonly Action<Component, (Collider2D other, PhysicsEvent.EKind kind)> _call = static (component, e) =>
    {
        switch (e.kind)
        {
            case PhysicsEvent.EKind.TriggerEnter:
                ((ITriggerHandler2D)component).OnTriggerEnter2D(e.other);
                break;
            case PhysicsEvent.EKind.TriggerStay:
                ((ITriggerHandler2D)component).OnTriggerStay2D(e.other);
                break;
            case PhysicsEvent.EKind.TriggerExit:
                ((ITriggerHandler2D)component).OnTriggerExit2D(e.other);
                break;
            case PhysicsEvent.EKind.CollisionEnter:
                ((ICollisionHandler2D)component).OnCollisionEnter2D(e.other);
                break;
            case PhysicsEvent.EKind.CollisionExit:
                ((ICollisionHandler2D)component).OnCollisionExit2D(e.other);
                break;
        }
    };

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
        // The handlers there now, copied aside: a handler may add or remove components while the others are called.
        var components = target.components;
        var handlers = ArrayPool<Component>.Shared.Rent(components.Count);
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].pendingDestroy && Handles(components[i], kind))
            {
                handlers[count++] = components[i];
            }
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Checked per component: an earlier handler may have disabled or destroyed this one.
                var component = handlers[i];
                if (component.isActiveAndEnabled && !component.pendingDestroy && !target.pendingDestroy)
                {
                    LifecycleController.Guard(component, (other, kind), _call);
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(handlers, clearArray: true);
        }
    }

    private static bool InPlay(Collider2D collider) =>
        collider.isActiveAndEnabled && !collider.pendingDestroy && !collider.gameObject.pendingDestroy;

    private static bool Handles(Component component, PhysicsEvent.EKind kind) => kind switch
    {
        PhysicsEvent.EKind.TriggerEnter or PhysicsEvent.EKind.TriggerStay or PhysicsEvent.EKind.TriggerExit => component is ITriggerHandler2D,
        _ => component is ICollisionHandler2D,
    };
}
