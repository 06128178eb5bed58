namespace Pellowick.Engine;

/// <summary>A run of one style placed in its box: offset of its top-left from the box's top-left (x right, y up, so y is 0 or less).</summary>
internal readonly record struct LaidOutRun(string text, Vector2 offset, float size, bool bold, Color color, bool hasColor);
