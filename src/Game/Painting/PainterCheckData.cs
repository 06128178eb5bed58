using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The check points of a picture to paint over or erase, for a checker beside a two-texture painter.</summary>
public sealed class PainterCheckData
{
    /// <summary>Whether the data was made for a flat or a 3D painter (for information only).</summary>
    public bool twoDOrThreeD = true;

    /// <summary>The grid spacing in pixels the points were laid out with (for information only).</summary>
    public Vector2 gridSize;

    /// <summary>The points in the painter object's local units (100 canvas pixels a unit, origin at the canvas centre).</summary>
    public List<Vector2> checkPoints = [];
}
