namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>The painting workshop's texts: one title a corner, in the order of its tabs.</summary>
    public static class PaintingWorkshop
    {
        /// <summary>The corners' titles: the free pad, the picture to wipe away, the scratch card and the colouring page.</summary>
        public static IReadOnlyList<IReadOnlyList<string>> CornerTitles { get; } =
        [
            Pair("마음껏 그려요", "Paint anything!"),
            Pair("싹싹 지워요", "Wipe it clean!"),
            Pair("긁어서 찾아요", "Scratch and find!"),
            Pair("예쁘게 색칠해요", "Colour it in!"),
        ];
    }
}
