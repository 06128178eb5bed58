namespace Pellowick.Engine;

/// <summary>
/// A shader: fills colors[i] (r, g, b, a from 0 to 1) for each fragment i of a run on one pixel row, from its UV, its vertex
/// colour and the material alone, so that fragments alike in those are coloured alike (a draw may reuse such colours).
/// </summary>
public delegate void ShaderFunction(in FragmentSpan span, Span<Vector4> colors);
