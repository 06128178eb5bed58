namespace Pellowick.Engine.Tests.Slicing;

/// <summary>A game-side component on a sliceable picture that knows an object outside it and counts its own events.</summary>
internal sealed class Owner : Component
{
    public GameObject? enemy;
    public int hp = 3;
    public Sliceable? own;
}
