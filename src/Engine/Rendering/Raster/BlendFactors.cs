namespace Pellowick.Engine;

/// <summary>The blend factor numbers a material's "_BlendSrc" and "_BlendDst" may hold.</summary>
internal static class BlendFactors
{
    /// <summary>The source factor's parameter name.</summary>
    public const string SOURCE_NAME = "_BlendSrc";

    /// <summary>The target factor's parameter name.</summary>
    public const string TARGET_NAME = "_BlendDst";

    /// <summary>Factor 0.</summary>
    public const int ZERO = 0;

    /// <summary>Factor 1.</summary>
    public const int ONE = 1;

    /// <summary>The fragment's alpha.</summary>
    public const int SRC_ALPHA = 5;

    /// <summary>One minus the fragment's alpha.</summary>
    public const int ONE_MINUS_SRC_ALPHA = 10;

    /// <summary>True for "_BlendSrc" and "_BlendDst".</summary>
    public static bool IsFactorName(string name) => name is SOURCE_NAME or TARGET_NAME;

    /// <summary>True for the factor numbers drawing knows.</summary>
    public static bool IsSupported(float factor) => factor is ZERO or ONE or SRC_ALPHA or ONE_MINUS_SRC_ALPHA;
}
