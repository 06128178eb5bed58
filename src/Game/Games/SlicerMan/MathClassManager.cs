using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The counting exercise's tally of cut pieces; one per scene.</summary>
public sealed class MathClassManager : Component
{
    private static readonly PerEngine<MathClassManager> _instances = new();

    /// <summary>The first two pieces have been counted.</summary>
    public bool isFirst;

    /// <summary>Pieces counted so far.</summary>
    public int sliceCount;

    /// <summary>The exercise of the loaded scene.</summary>
    public static MathClassManager? instance => _instances.current;

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);
}
