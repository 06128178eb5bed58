namespace Pellowick.Engine;

/// <summary>The keys the games and the host exchange.</summary>
public enum KeyCode
{
    None,
    Escape,
    BackQuote,
    Return,
    Backspace,
    Space,
    Tab,
    Delete,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    Y,
    Z,
}
