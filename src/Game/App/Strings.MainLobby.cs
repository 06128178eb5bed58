namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>Avatar profile and lobby texts.</summary>
    public static class MainLobby
    {
        /// <summary>The profile's title.</summary>
        public static IReadOnlyList<string> AvatarProfileTitleTxt { get; } = Pair("프로필", "Profile");

        /// <summary>The name label.</summary>
        public static IReadOnlyList<string> AvatarProfileName { get; } = Pair("이름", "Name");

        /// <summary>The level label.</summary>
        public static IReadOnlyList<string> AvatarProfileLevel { get; } = Pair("레벨", "Lv");

        /// <summary>The grade label.</summary>
        public static IReadOnlyList<string> AvatarProfileGrade { get; } = Pair("등급", "Grade");

        /// <summary>The ask for a name, also stored as the player name while there is none.</summary>
        public static IReadOnlyList<string> AvatarProfileMakeName { get; } = Pair("이름을 지어주세요.", "Please give a name.");

        /// <summary>The game-select title.</summary>
        public static IReadOnlyList<string> GameSelectTxt { get; } = Pair("게임 선택", "Game Selection");

        /// <summary>The more-apps button.</summary>
        public static IReadOnlyList<string> MoreAppTxt { get; } = Pair("놀러가기", "Go Play");
    }
}
