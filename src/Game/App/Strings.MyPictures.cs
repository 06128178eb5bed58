namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The texts of the card that shows the saved drawings in the pictures folder.</summary>
    public static class MyPictures
    {
        /// <summary>The card's title.</summary>
        public static IReadOnlyList<string> Title { get; } = Pair("내 그림", "My pictures");
    }
}
