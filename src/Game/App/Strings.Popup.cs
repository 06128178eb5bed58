namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>Popup and rank-board texts; the rank headers keep their runs of spaces, which line up the columns.</summary>
    public static class Popup
    {
        /// <summary>Yes.</summary>
        public static IReadOnlyList<string> Yes { get; } = Pair("네", "Yes");

        /// <summary>No.</summary>
        public static IReadOnlyList<string> No { get; } = Pair("아니오", "No");

        /// <summary>The more-apps question.</summary>
        public static IReadOnlyList<string> MoreAppTitle { get; } = Pair("다른 앱을 구경 하시겠습니까?", "Would you like to browse more apps?");

        /// <summary>The back-to-home question.</summary>
        public static IReadOnlyList<string> ExitTitle { get; } = Pair("홈 화면으로 돌아가시겠습니까?", "Do you want to return to the home screen?");

        /// <summary>The continue-the-last-stage question.</summary>
        public static IReadOnlyList<string> StageSelectTitle { get; } = Pair("지난 스테이지를 이어서 진행 하시겠습니까?", "Do you want to continue the last stage?");

        /// <summary>The rank popup's title.</summary>
        public static IReadOnlyList<string> RankTitle { get; } = Pair("순위", "Rank");

        /// <summary>The column header of score boards.</summary>
        public static IReadOnlyList<string> RankSubTitle { get; } = Pair(" 순위     점수         이름", "Rank  Score   Name");

        /// <summary>The own-rank header of score boards.</summary>
        public static IReadOnlyList<string> MyRankSubTitle { get; } = Pair("   내순위        점수          이름", "MyRank   Score      Name");

        /// <summary>The column header of stage boards.</summary>
        public static IReadOnlyList<string> RankSubTitleKnight { get; } = Pair(" 순위     단계         이름", "Rank  Stage   Name");

        /// <summary>The own-rank header of stage boards.</summary>
        public static IReadOnlyList<string> MyRankSubTitleKnight { get; } = Pair("   내순위        단계          이름", "MyRank   Stage      Name");

        /// <summary>The start of the nickname balloon; the nickname follows directly.</summary>
        public static IReadOnlyList<string> RankSpeechBalloon { get; } = Pair("내 이름은 ", "My Name is ");
    }
}
