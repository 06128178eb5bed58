namespace Pellowick.Engine;

/// <summary>Blends a run of shaded colours onto packed RGBA target pixels, skipping fragments whose alpha is below the cutoff.</summary>
internal delegate void SpanBlend(ReadOnlySpan<Vector4> colors, Span<uint> target, float cutoff);
