namespace Pellowick.Game;

/// <summary>The texts code puts on screen, as pairs picked by <see cref="Util.language"/> (0 Korean, 1 English), and the rank-board identifiers.</summary>
public static partial class Strings
{
    /// <summary>The index of a language in every text pair.</summary>
    public enum ELanguage
    {
        Korean = 0,
        English = 1,
        Count = 2,
    }

    private static IReadOnlyList<string> Pair(string korean, string english) => [korean, english];
}
