namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The slicer-man gift box's texts.</summary>
    public static class SlicerGift
    {
        /// <summary>The hint over the falling boxes.</summary>
        public static IReadOnlyList<string> Hint { get; } = Pair("선물 상자를 잘라 보세요! 한 개에 500코인", "Cut a gift box! 500 coins each");

        /// <summary>The short-coins card.</summary>
        public static IReadOnlyList<string> CoinShort { get; } = Pair("코인이 모자라요!\n싸워서 코인을 모아 봐요.", "Not enough coins!\nWin stages to collect more.");
    }
}
