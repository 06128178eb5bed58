using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The avatar maker's drawing screen: one painter per outfit part, one at a time drawn on; colour pens spray at half opacity, stamp pens stamp pictures; completion saves every part.</summary>
public sealed class AvatarDrawController : Component
{
    /// <summary>The painters of the visitor being served, index = part number.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>The part being drawn; −1 when none is and the screen ignores the pointer.</summary>
    public int currentDrawNum = -1;

    /// <summary>Presses on this visitor, read and reset by the avatar maker for its score.</summary>
    public int drawCnt;

    /// <summary>Forgets the chosen colour and stamp and switches every stamp toggle off.</summary>
    public void ClearTexture()
    {
    }

    /// <summary>Saves every part of the avatar under the next clothes number.</summary>
    public void CompleteImage()
    {
    }
}
