namespace Pellowick.Content;

/// <summary>A picture of the speaking book: the subject it paints (a word picture, or "Splat" and a pen for a colour) and its two words.</summary>
internal sealed record SpeakingBookThing(string subject, string korean, string english);
