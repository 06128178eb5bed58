namespace Pellowick.Desktop;

/// <summary>One pointer event of an input script, at a game time, in design coordinates.</summary>
public sealed record InputEvent(double time, InputScript.EInputKind kind, Vector2 position);
