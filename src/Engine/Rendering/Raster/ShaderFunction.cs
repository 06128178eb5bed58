namespace Pellowick.Engine;

/// <summary>A shader: fills colors[i] (r, g, b, a from 0 to 1) for each fragment i of a run on one pixel row.</summary>
public delegate void ShaderFunction(in FragmentSpan span, Span<Vector4> colors);
