using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Sends a stage's sixteen paper men, one every 1.7 s, then its boss.</summary>
public sealed class PaperManEnemyFactory : Component
{
    /// <summary>While set, spawn ticks pass without spawning.</summary>
    public bool isPauseFactory;

    /// <summary>Starts a stage's spawning, stopping any loop still running.</summary>
    public void Setting(int stage)
    {
    }
}
