using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The blend factor numbers the paint shaders read, and the pen material's factors after an erase switch.</summary>
internal static class PenBlending
{
    public const int ZERO = 0;
    public const int ONE = 1;
    public const int SRC_ALPHA = 5;
    public const int ONE_MINUS_SRC_ALPHA = 10;

    /// <summary>
    /// Erasing takes coverage away; painting blends the pen over with the mode's destination factor (null: the one it had).
    /// The cutoff of initialisation is dropped at the first switch.
    /// </summary>
    public static void Switch(Material pen, bool erasing, bool lineMode, int? paintingDestination)
    {
        pen.SetFloat("_Cutoff", 0f);
        if (erasing)
        {
            pen.SetFloat("_BlendSrc", ZERO);
            pen.SetFloat("_BlendDst", ONE_MINUS_SRC_ALPHA);
            if (lineMode)
            {
                pen.SetFloat("_FactorA", 0f);
            }
            return;
        }
        pen.SetFloat("_BlendSrc", SRC_ALPHA);
        if (paintingDestination is { } destination)
        {
            pen.SetFloat("_BlendDst", destination);
        }
        if (lineMode)
        {
            pen.SetFloat("_FactorA", 1f);
        }
    }

    /// <summary>Sets a material's source and destination blend factors.</summary>
    public static void Set(Material material, float source, float destination)
    {
        material.SetFloat("_BlendSrc", source);
        material.SetFloat("_BlendDst", destination);
    }
}
