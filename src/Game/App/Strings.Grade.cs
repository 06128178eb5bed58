namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>Player grades.</summary>
    public static class Grade
    {
        /// <summary>First grade.</summary>
        public static IReadOnlyList<string> Beginner { get; } = Pair("초보자", "Beginner");

        /// <summary>Second grade.</summary>
        public static IReadOnlyList<string> Intermediate { get; } = Pair("중급자", "Intermediate");

        /// <summary>Third grade.</summary>
        public static IReadOnlyList<string> Expert { get; } = Pair("고수", "Expert");

        /// <summary>Fourth grade.</summary>
        public static IReadOnlyList<string> Master { get; } = Pair("초고수", "Master");

        /// <summary>Top grade.</summary>
        public static IReadOnlyList<string> God { get; } = Pair("언어의神", "GodOfLanguage");
    }
}
