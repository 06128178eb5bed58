using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The defence games' controller: the home screen, the stages and the rank board.</summary>
public sealed class DefenceGameManager : Component
{
    /// <summary>The hat child for stages 1 to 100 (index 0 is stage 1).</summary>
    public readonly int[] hatItems =
    [
        9, 4, 5, 24, 54, 41, 42, 46, 49, 77, 79, 80, 83, 87, 89, 106, 109, 112, 7, 3, 2, 11, 21, 23, 26, 27, 28, 39, 40, 43, 44, 47, 45, 48, 51, 52,
        50, 53, 55, 56, 57, 51, 59, 61, 62, 63, 64, 65, 67, 68, 69, 70, 71, 72, 73, 74, 75, 76, 78, 82, 84, 85, 86, 88, 90, 91, 92, 93, 95, 98, 97,
        96, 99, 101, 102, 104, 105, 107, 108, 110, 6, 8, 10, 12, 16, 19, 20, 22, 25, 29, 33, 34, 37, 58, 60, 66, 94, 100, 103, 111,
    ];

    /// <summary>Back from the avatar drawing screen (or, in game mode, home by reloading the scene).</summary>
    public void HomeComeback(bool isGameMode)
    {
    }
}
