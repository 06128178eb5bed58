namespace Pellowick.Engine;

/// <summary>A piece of text in one style; hasColor says whether a colour tag chose its colour (else the Text's colour applies).</summary>
internal readonly record struct TextSpan(string text, float size, bool bold, Color color, bool hasColor);
