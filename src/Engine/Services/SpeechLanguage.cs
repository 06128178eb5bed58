namespace Pellowick.Engine;

/// <summary>The languages a speech voice speaks.</summary>
public enum SpeechLanguage
{
    /// <summary>Korean.</summary>
    Korean,

    /// <summary>English.</summary>
    English,
}
