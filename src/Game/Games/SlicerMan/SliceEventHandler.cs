using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A handler of its own object's cuts: listens to its sliceable part from its first frame, so each piece's copy listens to its own.</summary>
public abstract class SliceEventHandler : Component
{
    /// <summary>Handles one cut's pieces, in order.</summary>
    public abstract void SliceEvent(SliceResult slice);

    /// <inheritdoc />
    protected override void Start()
    {
        if (GetComponent<Sliceable>() is { } sliceable)
        {
            sliceable.sliced += SliceEvent;
        }
    }
}
