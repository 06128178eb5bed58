namespace Pellowick.Engine;

/// <summary>How to build a scene: its name, design size and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string name, Vector2 designSize, Action build);
