namespace Pellowick.Engine;

/// <summary>
/// Implemented by components that want solid (non-trigger) contacts of their object's colliders, or of the
/// colliders on the rigidbody they belong to. Called in the fixed step, after the physics step.
/// </summary>
public interface ICollisionHandler2D
{
    /// <summary>The first fixed step the other collider touches one of this object's colliders.</summary>
    void OnCollisionEnter2D(Collider2D other)
    {
    }

    /// <summary>The first fixed step they no longer touch, or after the other was disabled, deactivated or destroyed.</summary>
    void OnCollisionExit2D(Collider2D other)
    {
    }
}
