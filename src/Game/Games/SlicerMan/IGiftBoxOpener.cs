using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A gift-box screen that opens the box a cut piece came from; it ignores a piece while a box is opening.</summary>
public interface IGiftBoxOpener
{
    /// <summary>Opens the box of this piece.</summary>
    void OpenGiftBox(GameObject piece);
}
