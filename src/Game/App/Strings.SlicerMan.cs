namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The slicer-man's popup texts.</summary>
    public static class SlicerMan
    {
        /// <summary>The game's name on its home.</summary>
        public static IReadOnlyList<string> GameTitle { get; } = Pair("종이 검객", "Slicer Man");

        /// <summary>The advert offer's question.</summary>
        public static IReadOnlyList<string> FriendAdTitle { get; } = Pair("영상을 보고 친구를 불러 볼까요?", "Watch a video to call a friend?");

        /// <summary>The closet's title.</summary>
        public static IReadOnlyList<string> ClosetTitle { get; } = Pair("옷장에서 골라 입어요!", "Pick what to wear!");

        /// <summary>The friend popup's title.</summary>
        public static IReadOnlyList<string> FriendSelectTitle { get; } = Pair("함께 싸울 친구를 골라요!", "Pick a friend to fight with you!");
    }
}
