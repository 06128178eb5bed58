namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The avatar maker's gift box's texts.</summary>
    public static class AvatarGift
    {
        /// <summary>The hint over the falling boxes.</summary>
        public static IReadOnlyList<string> Hint { get; } = Pair("선물 상자를 잘라 보세요! 한 개에 200원", "Cut a gift box! 200 money each");

        /// <summary>The short-money card.</summary>
        public static IReadOnlyList<string> MoneyShort { get; } = Pair("돈이 모자라요!\n손님 옷을 그려서 돈을 모아 봐요.", "Not enough money!\nPaint outfits for visitors to earn more.");
    }
}
