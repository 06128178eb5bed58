namespace Pellowick.Content;

/// <summary>
/// One letter of a set: the letter, how it is said, the word its picture shows and that picture's subject, and its
/// strokes in writing order as paths split by '/' (DrawPathReader's path text: 0..100 box, y down, each path drawn
/// from its first point).
/// </summary>
internal sealed record LetterEntry(string letter, string spokenName, string word, string picture, string strokes);
