using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>One piece of the logo: its painted sprite, where it sits in the logo, its drawing order and its tilt in degrees.</summary>
internal sealed record LogoPiece(string name, Sprite sprite, Vector2 at, int order, float tilt);
