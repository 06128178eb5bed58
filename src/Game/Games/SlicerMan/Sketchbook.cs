using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The part of an enemy a swipe cuts; its pieces keep knowing their enemy.</summary>
public sealed class Sketchbook : Component
{
    /// <summary>The enemy this book (or piece of it) belongs to.</summary>
    public PaperManEnemy? enemy;
}
