namespace Pellowick.Engine.Tests.Animation;

/// <summary>A second component with a colour, to check that a track can pick its component by type name.</summary>
internal sealed class Tint : Component
{
    public Color color = Color.white;
}
