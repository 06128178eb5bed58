namespace Pellowick.Game;

public static partial class Strings
{
    /// <summary>Labels of a character-drawing tool bar.</summary>
    public static class CreateCharacter
    {
        /// <summary>Image tool.</summary>
        public static IReadOnlyList<string> LeftBarImage { get; } = Pair("이미지", "Image");

        /// <summary>Sticker tool.</summary>
        public static IReadOnlyList<string> LeftBarSticker { get; } = Pair("스티커", "Sticker");

        /// <summary>Closet tool.</summary>
        public static IReadOnlyList<string> LeftBarCloset { get; } = Pair("옷장", "Closet");

        /// <summary>Colour-change tool.</summary>
        public static IReadOnlyList<string> LeftBarChangeColor { get; } = Pair("색변화", "Colorful");

        /// <summary>Eraser tool.</summary>
        public static IReadOnlyList<string> LeftBarEraser { get; } = Pair("지우개", "Eraser");

        /// <summary>Clear-the-canvas tool.</summary>
        public static IReadOnlyList<string> LeftBarClearCanvas { get; } = Pair("새그림", "Clear");

        /// <summary>Character tab.</summary>
        public static IReadOnlyList<string> RightBarCharacter { get; } = Pair("캐릭터", "Character");

        /// <summary>Weapon tab.</summary>
        public static IReadOnlyList<string> RightBarWeapon { get; } = Pair("무기", "Weapon");

        /// <summary>Size control.</summary>
        public static IReadOnlyList<string> DownBarSize { get; } = Pair("크기", "Size");

        /// <summary>Done button.</summary>
        public static IReadOnlyList<string> DownBarComplete { get; } = Pair("완료", "Complete");
    }
}
