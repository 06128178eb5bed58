using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A visitor (or the home avatar): random looks and an owned hat, the walk-in, then the eleven parts painted one at a time with a zoom and a hint each.</summary>
public sealed class CustomManager : Component
{
    /// <summary>How many parts an outfit has.</summary>
    public const int PART_COUNT = 11;

    /// <summary>True on the home avatar: only the hat is chosen, no walk and no parts.</summary>
    public bool isHomeAvatar;

    /// <summary>The figure's part canvases, index = part number 0–10.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>The figure's hat catalogue: child k is hat k of the shared numbering.</summary>
    public Transform? hatTransform;

    /// <summary>The drawing screen, given by the avatar maker.</summary>
    public AvatarDrawController? avatarDrawController;

    /// <summary>The part being drawn (−1 before the first).</summary>
    public int currentPart = -1;

    /// <summary>Finishes the current part and moves to the next.</summary>
    public void NextPart()
    {
    }
}
