/*
 * Covers the pieces that decide whether the window uses multisampling. MsaaChoice.Wanted weighs
 * the user's option against whether GL renders in software, which may be unknown. IsSoftware
 * judges that from the renderer's name, and GlRenderer.SoftwareBySettings from environment
 * variables. The last test ties the option to its command-line argument.
 */
namespace Pellowick.Desktop.Tests;

public class MsaaChoiceTests
{
    [Theory]
    [InlineData(EMsaa.Auto, true, false)]
    [InlineData(EMsaa.Auto, false, true)]
    // A display that could not be asked keeps multisampling, as the window always had it.
    [InlineData(EMsaa.Auto, null, true)]
    [InlineData(EMsaa.On, true, true)]
    [InlineData(EMsaa.Off, false, false)]
    public void MultisamplingIsOffOnSoftwareGlUnlessForced(EMsaa option, bool? softwareGl, bool wanted) =>
        Assert.Equal(wanted, MsaaChoice.Wanted(option, softwareGl));

    /// <summary>
    /// Hardware names may mention LLVM too, as the radeonsi row does, so a match on "LLVM" alone
    /// would fail here. The zink row needs llvmpipe to be found in the middle of a name.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1660/PCIe/SSE2", false)]
    public void SoftwareRenderersAreKnownByName(string renderer, bool software) =>
        Assert.Equal(software, MsaaChoice.IsSoftware(renderer));

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("1", null, true)]
    [InlineData("true", null, true)]
    [InlineData("0", null, false)]
    [InlineData(null, "llvmpipe", true)]
    [InlineData(null, "radeonsi", false)]
    public void MesaCanBeToldToRenderInSoftware(string? always, string? driver, bool software)
    {
        // Both keys exist even when their value is null, and GetValueOrDefault then gives null,
        // the same as for a variable that is not set.
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = always, ["GALLIUM_DRIVER"] = driver };
        Assert.Equal(software, GlRenderer.SoftwareBySettings(name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("auto", EMsaa.Auto)]
    [InlineData("on", EMsaa.On)]
    [InlineData("off", EMsaa.Off)]
    public void TheOptionReadsEachSetting(string value, EMsaa msaa)
    {
        var (options, error) = OptionsParser.Parse(["--msaa", value]);
        Assert.Null(error);
        Assert.Equal(msaa, options!.msaa);
        // With no arguments the option falls back to Auto.
        Assert.Equal(EMsaa.Auto, OptionsParser.Parse([]).options!.msaa);
    }
}
