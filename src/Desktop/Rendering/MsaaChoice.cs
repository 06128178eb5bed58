namespace Pellowick.Desktop;

/// <summary>Whether the window asks for 4× multisampling: under software GL it doubles the cost of every pixel.</summary>
public static class MsaaChoice
{
    private static readonly string[] _softwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "basic render driver"];

    /// <summary>Multisampling for the option and whether GL will be software (null when unknown: then on, as before).</summary>
    public static bool Wanted(EMsaa option, bool? softwareGl) => option switch
    {
        EMsaa.On => true,
        EMsaa.Off => false,
        _ => softwareGl != true,
    };

    /// <summary>Whether a GL renderer's name is one of Mesa's (or Windows') software rasterisers.</summary>
    public static bool IsSoftware(string renderer) =>
        _softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
