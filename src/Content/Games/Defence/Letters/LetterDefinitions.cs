/*
 * Holds two fixed tables that tie a letter to its spoken name, its word, its picture and its
 * strokes. The picture text is a key: WordPicture looks it up by exact, case-sensitive name, so it
 * has to match a subject in DrawSubjects or WordSubjects, and both tables may share one, as they
 * do Giraffe. The stroke text goes through DrawPathReader into LetterShape, which centres it,
 * flips y and multiplies by 7. The point 20 20 thus becomes (-210, 210) on the board. Path order
 * and direction set the order of the check points, so rearranging a path changes how the letter
 * must be traced.
 */
namespace Pellowick.Content;

/// <summary>The two letter sets in their order: the basic Korean consonants and vowels, and the English capitals.</summary>
internal static class LetterDefinitions
{
    // Round letters start at the top and go round to the left, as children are taught: an arc from -90 degrees downwards.
    public static readonly LetterEntry[] hangul =
    [
        new("ㄱ", "기역", "기린", "Giraffe", "M 20 20 L 78 20 L 78 86"),
        new("ㄴ", "니은", "나비", "Butterfly", "M 24 14 L 24 80 L 84 80"),
        new("ㄷ", "디귿", "당근", "Carrot", "M 24 18 L 80 18 / M 24 18 L 24 82 L 82 82"),
        new("ㄹ", "리을", "로봇", "Robot", "M 22 12 L 78 12 L 78 48 / M 22 48 L 78 48 / M 22 48 L 22 88 L 82 88"),
        new("ㅁ", "미음", "문어", "Octopus", "M 22 16 L 22 84 / M 22 16 L 78 16 L 78 84 / M 22 84 L 78 84"),
        new("ㅂ", "비읍", "바나나", "Banana", "M 24 12 L 24 88 / M 76 12 L 76 88 / M 24 48 L 76 48 / M 24 88 L 76 88"),
        new("ㅅ", "시옷", "사과", "Apple", "M 50 12 Q 44 60 12 88 / M 50 46 Q 62 72 88 88"),
        new("ㅇ", "이응", "우산", "Umbrella", "A 50 50 36 36 -90 -450 Z"),
        new("ㅈ", "지읒", "자동차", "Car", "M 18 16 L 78 16 Q 62 60 14 88 / M 52 48 Q 66 72 88 88"),
        new("ㅊ", "치읓", "책", "Book", "M 36 8 L 64 8 / M 18 28 L 80 28 Q 64 66 14 90 / M 54 58 Q 68 78 88 90"),
        new("ㅋ", "키읔", "코끼리", "Elephant", "M 20 16 L 78 16 L 76 86 / M 22 50 L 78 50"),
        new("ㅌ", "티읕", "토끼", "Rabbit", "M 24 14 L 80 14 / M 24 48 L 76 48 / M 24 14 L 24 84 L 82 84"),
        new("ㅍ", "피읖", "포도", "Grapes", "M 14 18 L 86 18 / M 36 18 L 34 80 / M 64 18 L 66 80 / M 12 82 L 88 82"),
        new("ㅎ", "히읗", "해", "Sun", "M 36 6 L 64 6 / M 14 26 L 86 26 / A 50 64 24 24 -90 -450 Z"),
        new("ㅏ", "아", "아이스크림", "IceCream", "M 38 8 L 38 92 / M 38 50 L 74 50"),
        new("ㅑ", "야", "양말", "Sock", "M 36 8 L 36 92 / M 36 36 L 70 36 / M 36 64 L 70 64"),
        new("ㅓ", "어", "어항", "Fishbowl", "M 26 50 L 62 50 / M 62 8 L 62 92"),
        new("ㅕ", "여", "여우", "Fox", "M 28 36 L 62 36 / M 28 64 L 62 64 / M 62 8 L 62 92"),
        new("ㅗ", "오", "오리", "Duck", "M 50 30 L 50 64 / M 10 64 L 90 64"),
        new("ㅛ", "요", "요요", "YoYo", "M 36 30 L 36 64 / M 64 30 L 64 64 / M 10 64 L 90 64"),
        new("ㅜ", "우", "우유", "Milk", "M 10 36 L 90 36 / M 50 36 L 50 72"),
        new("ㅠ", "유", "유령", "Ghost", "M 10 34 L 90 34 / M 36 34 L 36 72 / M 64 34 L 64 72"),
        new("ㅡ", "으", "음표", "Note", "M 8 50 L 92 50"),
        new("ㅣ", "이", "이빨", "Tooth", "M 50 8 L 50 92"),
    ];

    /// <summary>
    /// A slash lifts the pen, while a further L, Q or C carries on the same stroke: V is one stroke
    /// and A is three. An arc gives centre, radii, start angle and end angle, and falling angles
    /// run to the left from the top. C goes from -40 to -320, a sweep of 280 degrees, and has no Z,
    /// so it stays open at the right. G runs on to -360, which is the point 86 50, and then draws
    /// its bar inwards to 56 50. O sweeps a full 360 degrees and ends in Z, which marks it closed.
    /// Words are display text, so "ice cream" still needs the key IceCream.
    /// </summary>
    public static readonly LetterEntry[] english =
    [
        new("A", "A", "apple", "Apple", "M 50 8 L 16 92 / M 50 8 L 84 92 / M 29 62 L 71 62"),
        new("B", "B", "ball", "Ball", "M 24 8 L 24 92 / M 24 8 L 54 8 Q 76 8 76 29 Q 76 48 54 48 L 24 48 / M 24 48 L 58 48 Q 82 48 82 70 Q 82 92 58 92 L 24 92"),
        new("C", "C", "cat", "Cat", "A 52 50 36 42 -40 -320"),
        new("D", "D", "dog", "Dog", "M 24 8 L 24 92 / M 24 8 L 44 8 Q 82 8 82 50 Q 82 92 44 92 L 24 92"),
        new("E", "E", "elephant", "Elephant", "M 28 8 L 28 92 / M 28 8 L 76 8 / M 28 50 L 68 50 / M 28 92 L 76 92"),
        new("F", "F", "fish", "Fish", "M 30 8 L 30 92 / M 30 8 L 78 8 / M 30 48 L 68 48"),
        new("G", "G", "giraffe", "Giraffe", "A 50 50 36 42 -40 -360 L 56 50"),
        new("H", "H", "hat", "Hat", "M 22 8 L 22 92 / M 78 8 L 78 92 / M 22 50 L 78 50"),
        new("I", "I", "ice cream", "IceCream", "M 50 8 L 50 92 / M 26 8 L 74 8 / M 26 92 L 74 92"),
        new("J", "J", "juice", "Juice", "M 64 8 L 64 66 Q 64 92 42 92 Q 22 92 20 72 / M 40 8 L 86 8"),
        new("K", "K", "kite", "Kite", "M 24 8 L 24 92 / M 78 8 L 25 54 / M 40 42 L 80 92"),
        new("L", "L", "lion", "Lion", "M 28 8 L 28 92 L 80 92"),
        new("M", "M", "moon", "Moon", "M 14 8 L 14 92 / M 14 8 L 50 66 L 86 8 L 86 92"),
        new("N", "N", "nest", "Nest", "M 20 8 L 20 92 / M 20 8 L 80 92 L 80 8"),
        new("O", "O", "octopus", "Octopus", "A 50 50 38 42 -90 -450 Z"),
        new("P", "P", "pig", "Pig", "M 26 8 L 26 92 / M 26 8 L 56 8 Q 80 8 80 31 Q 80 54 56 54 L 26 54"),
        new("Q", "Q", "queen", "Queen", "A 50 48 38 40 -90 -450 Z / M 60 70 L 86 94"),
        new("R", "R", "rainbow", "Rainbow", "M 24 8 L 24 92 / M 24 8 L 56 8 Q 80 8 80 30 Q 80 52 56 52 L 24 52 / M 50 52 L 82 92"),
        new("S", "S", "sun", "Sun", "M 76 20 C 68 6 28 4 24 28 C 20 50 80 46 78 70 C 76 96 28 96 20 76"),
        new("T", "T", "tree", "Tree", "M 16 8 L 84 8 / M 50 8 L 50 92"),
        new("U", "U", "umbrella", "Umbrella", "M 22 8 L 22 62 Q 22 92 50 92 Q 78 92 78 62 L 78 8"),
        new("V", "V", "volcano", "Volcano", "M 16 8 L 50 92 L 84 8"),
        new("W", "W", "whale", "Whale", "M 8 8 L 28 92 L 50 28 L 72 92 L 92 8"),
        new("X", "X", "xylophone", "Xylophone", "M 20 8 L 80 92 / M 80 8 L 20 92"),
        new("Y", "Y", "yo-yo", "YoYo", "M 18 8 L 50 50 / M 82 8 L 50 50 L 50 92"),
        new("Z", "Z", "zebra", "Zebra", "M 18 8 L 82 8 L 18 92 L 82 92"),
    ];
}
