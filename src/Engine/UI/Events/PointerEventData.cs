namespace Pellowick.Engine;

/// <summary>The pointer as a UI handler sees it, in screen pixels (origin bottom left, y up).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>How far the pointer moved since the last event.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>True once the press has become a drag.</summary>
    public bool dragging { get; internal set; }
}
