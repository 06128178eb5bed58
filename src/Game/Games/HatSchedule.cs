namespace Pellowick.Game;

/// <summary>The hats the enemies of stages wear, in the order the stages bring them; both battle games use it.</summary>
public static class HatSchedule
{
    /// <summary>A hat per stage.</summary>
    public static IReadOnlyList<int> entries { get; } =
    [
        9, 4, 5, 24, 54, 41, 42, 46, 49, 77, 79, 80, 83, 87, 89, 106, 109, 112, 7, 3, 2, 11, 21, 23, 26, 27, 28, 39, 40, 43, 44, 47, 45, 48, 51, 52,
        50, 53, 55, 56, 57, 51, 59, 61, 62, 63, 64, 65, 67, 68, 69, 70, 71, 72, 73, 74, 75, 76, 78, 82, 84, 85, 86, 88, 90, 91, 92, 93, 95, 98, 97,
        96, 99, 101, 102, 104, 105, 107, 108, 110, 6, 8, 10, 12, 16, 19, 20, 22, 25, 29, 33, 34, 37, 58, 60, 66, 94, 100, 103, 111,
    ];
}
