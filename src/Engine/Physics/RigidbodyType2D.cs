namespace Pellowick.Engine;

/// <summary>How a body moves: by forces, by game code, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or its transform; pushes dynamic bodies, is not pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; follows its transform when game code moves it.</summary>
    Static,
}
