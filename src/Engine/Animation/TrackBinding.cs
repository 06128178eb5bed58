namespace Pellowick.Engine;

/// <summary>A track tied to the object it writes: the target (to notice its destruction) and the write at a clip time.</summary>
internal readonly record struct TrackBinding(EngineObject target, Action<float> apply);
