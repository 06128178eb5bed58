namespace Pellowick.Engine;

/// <summary>Everything text layout depends on; a layout is redone only when these change.</summary>
internal readonly record struct TextSettings(string text, float fontSize, bool richText, bool wrap, Vector2 box, TextAnchor alignment, float lineSpacing);
