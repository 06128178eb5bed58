using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Marks a weapon the boss threw, so the battle can find, pause and clear them.</summary>
public sealed class BossWeapon : Component
{
}
