namespace Pellowick.Engine;

/// <summary>What one cut made of a sliceable object: the object that was cut and its pieces in order.</summary>
public sealed class SliceResult
{
    internal SliceResult(GameObject original, IReadOnlyList<GameObject> pieces)
    {
        this.original = original;
        this.pieces = pieces;
    }

    /// <summary>The object that was cut; it is destroyed at the end of the frame.</summary>
    public GameObject original { get; }

    /// <summary>The pieces that replace it, in order.</summary>
    public IReadOnlyList<GameObject> pieces { get; }
}
