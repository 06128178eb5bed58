using static Pellowick.Content.Babble;

namespace Pellowick.Content;

/// <summary>The spoken lines: each customer's hello, no and thanks in its own voice, and the narrator's prompts.</summary>
internal static class VoiceRecipes
{
    private const float VOLUME = SpokenClips.VOLUME;
    private const float LEAD_IN = 0.02f;

    /// <summary>The six customers, by their number: each a pitch, pace and rhythm of its own.</summary>
    private static readonly VoiceProfile[] _customers =
    [
        new(300f, 0.15f, [1f, 1f, 1.6f], 1.2f),
        new(240f, 0.19f, [1.4f, 0.8f], 1.05f),
        new(380f, 0.12f, [0.8f, 0.8f, 1.3f, 1f], 1.3f),
        new(205f, 0.22f, [1f, 1.8f], 1f),
        new(340f, 0.14f, [1.2f, 0.7f, 0.7f], 1.25f),
        new(270f, 0.17f, [0.9f, 1.1f, 0.9f, 1.5f], 1.15f),
    ];

    private static readonly int[] _helloSyllables = [3, 2, 4, 2, 3, 3];
    private static readonly int[] _thanksSyllables = [3, 4, 4, 3, 5, 3];

    private static readonly VoiceProfile _narrator = new(290f, 0.15f, [1f, 0.9f, 1.1f, 1.3f], 1.15f);

    /// <summary>Customers that say hello, no and thanks.</summary>
    public const int CUSTOMERS = 6;

    /// <summary>Every spoken line.</summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        .. Enumerable.Range(0, CUSTOMERS).SelectMany(Customer),
        Line("SpeechADPopup", 6, EContour.Level),
        Line("SpeechAvatar", 5, EContour.Happy),
        Line("SpeechCreateName", 6, EContour.Rising),
        Line("SpeechFail", 3, EContour.Falling),
        Line("SpeechGameStartSnd", 4, EContour.Happy),
        Line("SpeechSelectFriend", 5, EContour.Rising),
        Line("SpeechShop", 4, EContour.Level),
        Line("SpeechShopCoin", 5, EContour.Happy),
        Line("SpeechSuccess", 3, EContour.Happy),
        Line("SpeechSwordSnd", 3, EContour.Level),
        Line("SpeechWandSnd", 3, EContour.Rising),
    ];

    /// <summary>The narrator babbling a text it cannot say, a syllable for each Hangul syllable or letter and each run of Latin vowels.</summary>
    public static SoundRecipe Babbled(string text) => Line("Babbled " + text, Math.Max(1, Syllables(text)), EContour.Level);

    private static int Syllables(string text)
    {
        var count = 0;
        var inVowels = false;
        foreach (var c in text.ToLowerInvariant())
        {
            var vowel = "aeiouy".Contains(c, StringComparison.Ordinal);
            if (c is >= '\u3131' and <= '\u318E' or >= '\uAC00' and <= '\uD7A3' || (vowel && !inVowels))
            {
                count++;
            }
            inVowels = vowel;
        }
        return count;
    }

    private static IEnumerable<SoundRecipe> Customer(int number)
    {
        var voice = _customers[number];
        yield return Spoken("SpeechHello_" + number, voice, _helloSyllables[number], EContour.Rising);
        yield return Spoken("SpeechNo_" + number, voice, 2, EContour.Falling);
        yield return Spoken("SpeechTk_" + number, voice, _thanksSyllables[number], EContour.Happy);
    }

    private static SoundRecipe Line(string name, int syllables, EContour contour) => Spoken(name, _narrator, syllables, contour);

    private static SoundRecipe Spoken(string name, VoiceProfile voice, int syllables, EContour contour)
    {
        // Room for the longest syllables with their consonants and tails; the silence left over is cut.
        var seconds = LEAD_IN + syllables * (voice.syllableSeconds * voice.rhythm.Max() + 0.02f) + 0.2f;
        return RecipeKit.Shot(name, seconds, (b, _) => Speak(b, LEAD_IN, voice, syllables, contour, name), VOLUME);
    }
}
