namespace Pellowick.Engine;

/// <summary>
/// Implemented by components that want trigger overlaps of their object's colliders (or of the colliders
/// on the rigidbody they belong to). Called in the fixed step, after the physics step; implement only what you need.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>The first fixed step the other collider overlaps one of this object's colliders.</summary>
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Every fixed step the two overlap, the first one included (right after its enter).</summary>
    void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>The first fixed step they no longer overlap, or after the other was disabled, deactivated or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other)
    {
    }
}
