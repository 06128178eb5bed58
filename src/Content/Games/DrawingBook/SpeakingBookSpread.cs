namespace Pellowick.Content;

/// <summary>One open spread of the speaking book: its theme's pen and title in both languages, the pictures of its left and right pages.</summary>
internal sealed record SpeakingBookSpread(string pen, string korean, string english, SpeakingBookThing[] left, SpeakingBookThing[] right);
