namespace Pellowick.Engine;

/// <summary>A flip asked of a book view: its direction and how long the paper takes to turn.</summary>
internal readonly record struct BookTurn(bool forward, float duration);
