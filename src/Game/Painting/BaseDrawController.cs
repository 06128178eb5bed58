using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The plain profile-picture drawing screen: the tools of the profile screen, without showing the saved picture on
/// opening and without a caller to return to; its drawing area ends at x = 1136.
/// </summary>
public sealed class BaseDrawController : PictureDrawScreen
{
    private const float DRAW_AREA_RIGHT = 1136f;

    /// <inheritdoc />
    protected override bool IsOutsideDrawingArea(Vector3 p) => p.X > DRAW_AREA_RIGHT;
}
