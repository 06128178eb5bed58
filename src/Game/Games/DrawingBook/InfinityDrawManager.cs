using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The endless drawing book's home: the player's picture, name, level and experience, the rank board, and the buttons to
/// the book and to the profile drawing screen. Three modes, shown one at a time: the lobby, the book and the profile screen.
/// </summary>
public sealed class InfinityDrawManager : Component
{
    /// <summary>The lobby.</summary>
    public GameObject? homeMode;

    /// <summary>The drawing book (its controller is a <see cref="GameViewController"/>).</summary>
    public GameObject? gameDrawMode;

    /// <summary>The profile drawing screen.</summary>
    public GameObject? profileDrawMode;

    /// <summary>Back from the book or the profile screen: the page scores summed into the board value, the board refreshed, the lobby shown.</summary>
    public void HomeComeback()
    {
    }

    /// <summary>Back from the book without a score sum or a board refresh.</summary>
    public void ReturnHome()
    {
    }

    /// <summary>Opens the drawing book.</summary>
    public void GameStart()
    {
    }
}
