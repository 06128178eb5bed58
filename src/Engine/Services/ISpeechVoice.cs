namespace Pellowick.Engine;

/// <summary>A voice that speaks short texts (letters, words) as clips.</summary>
public interface ISpeechVoice
{
    /// <summary>The text spoken in the language as a mono clip, or null when this voice cannot speak.</summary>
    AudioClip? Speak(string text, SpeechLanguage language);
}
