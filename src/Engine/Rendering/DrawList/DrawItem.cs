namespace Pellowick.Engine;

/// <summary>One thing to draw, in order: a clear, a mask shape, a textured triangle fan or some text runs.</summary>
/// <param name="kind">What the item is.</param>
/// <param name="texture">The texture of a fan or mask shape; null fills with the plain colour.</param>
/// <param name="color">The colour (straight alpha) multiplying the texture, or the clear colour.</param>
/// <param name="first">The first vertex (fans, mask shapes) or first text run (text) of the item.</param>
/// <param name="count">How many vertices or text runs.</param>
/// <param name="mask">Where the item may show relative to the mask shapes.</param>
/// <param name="alphaCutoff">For a mask shape: texture pixels with alpha above this belong to the mask.</param>
public readonly record struct DrawItem(DrawItem.EKind kind, Texture? texture, Color color, int first, int count, DrawItem.EMask mask, float alphaCutoff)
{
    /// <summary>The kinds of item.</summary>
    public enum EKind
    {
        /// <summary>Fill the design area with the colour and empty the mask (stencil).</summary>
        Clear,

        /// <summary>Add the fan's texels above the cut-off to the mask (stencil) without drawing any colour.</summary>
        MaskShape,

        /// <summary>A triangle fan: vertex 0 joined to every following pair; draw without back-face culling.</summary>
        Fan,

        /// <summary>Text runs, each in its own size, colour and weight.</summary>
        Text,
    }

    /// <summary>The mask test of an item.</summary>
    public enum EMask
    {
        /// <summary>Drawn everywhere.</summary>
        None,

        /// <summary>Drawn only where a mask shape was written.</summary>
        Inside,

        /// <summary>Drawn only where no mask shape was written.</summary>
        Outside,
    }
}
