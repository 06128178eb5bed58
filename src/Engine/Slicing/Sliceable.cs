namespace Pellowick.Engine;

/// <summary>
/// Lets cutters cut this object's picture: a cut replaces the object by pieces, each with its part of the picture, a body,
/// a polygon collider, its own sliceable part and copies of the object's other components, and raises sliced once.
/// Disabled, it is not cut.
/// </summary>
public sealed class Sliceable : Component
{
    private Vector2[]? _outline;
    private SlicePicture? _picture;

    /// <summary>Raised once per cut with the pieces in order, after they are in the scene.</summary>
    public event Action<SliceResult>? sliced;

    /// <summary>The picture's opaque outline in local units; null takes the sprite's rectangle.</summary>
    public Vector2[]? outline
    {
        get => _outline is null ? null : [.. _outline];
        set => _outline = value is { Length: >= 3 } ? [.. value] : null;
    }

    /// <summary>Pieces smaller than this (world units squared) are left out of a cut.</summary>
    public float minPieceArea { get; set; } = 4f;

    /// <summary>The picture as the cut sees it: from the sprite renderer, or the one a piece was given.</summary>
    internal SlicePicture? picture => GetComponent<SpriteRenderer>() is { sprite: not null } r ? SlicePicture.Of(r) : _picture;

    /// <summary>The outline the next cut starts from, in local units.</summary>
    internal Vector2[]? CurrentOutline() => _outline ?? picture?.Rectangle();

    /// <summary>Makes this a piece's part: its own outline and picture, and none of the original's listeners.</summary>
    internal void BecomePiece(Vector2[] pieceOutline, SlicePicture piecePicture)
    {
        _outline = pieceOutline;
        _picture = piecePicture;
        sliced = null;
    }

    internal void RaiseSliced(SliceResult result) => sliced?.Invoke(result);
}
