namespace Pellowick.Engine;

/// <summary>One trigger or collision callback to deliver to both sides of a pair.</summary>
internal readonly record struct PhysicsEvent(PhysicsEvent.EKind kind, ContactPair pair)
{
    /// <summary>Which callback.</summary>
    internal enum EKind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }
}
