using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>What a letter object stands for: the letter, how it is said, the word its picture shows, and its alphabet.</summary>
public sealed class LetterInfo : Component
{
    /// <summary>The letter itself ("ㄱ", "A"); also the object's name.</summary>
    public string letterName = "";

    /// <summary>The letter as it is said ("기역", "A").</summary>
    public string spokenName = "";

    /// <summary>The word the picture shows, starting with the letter ("기린", "apple").</summary>
    public string word = "";

    /// <summary>The alphabet the letter belongs to.</summary>
    public HangulDrawController.EGameKind kind;
}
