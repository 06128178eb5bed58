using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>How a stamped segment lays its stamps: the pen size and step in canvas pixels, the canvas, the target's pixel scale.</summary>
internal readonly record struct Stamping(Vector2 penSize, float step, Rect canvas, Vector2 scale, bool drawOutside);
