namespace Pellowick.Engine;

/// <summary>A laid-out piece of text in one style: drawn from its top-left corner (design coordinates), rotated about that corner counter-clockwise in degrees.</summary>
public readonly record struct DrawTextRun(string text, Vector2 topLeft, float size, Color color, bool bold, float rotation);
