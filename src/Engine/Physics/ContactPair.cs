namespace Pellowick.Engine;

/// <summary>Two colliders in contact, with the rigidbodies they belonged to when the contact was found.</summary>
internal readonly record struct ContactPair(Collider2D a, Rigidbody2D? rigidbodyA, Collider2D b, Rigidbody2D? rigidbodyB);
