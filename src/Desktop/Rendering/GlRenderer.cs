using System.Runtime.InteropServices;

namespace Pellowick.Desktop;

/// <summary>
/// What GL the window gets. Before the window exists, a look at the machine's GPU device nodes and Mesa's settings, which
/// costs next to nothing: asking the driver itself means loading it, some 70 ms under llvmpipe, paid again by the window.
/// (Asking the X display for its direct-rendering extensions through Xlib before the window opened crashed now and then
/// under load.)
/// </summary>
internal static partial class GlRenderer
{
    private const string GL = "libGL.so.1";
    private const uint GL_RENDERER = 0x1F01;

    /// <summary>Whether the window's GL will be software: true, or null when a GPU may serve it (the window will tell).</summary>
    public static bool? SoftwareBeforeWindow() =>
        SoftwareBySettings(Environment.GetEnvironmentVariable) || !HasGpuDevice() ? true : null;

    /// <summary>Whether the machine has a GPU device node a driver renders through (a DRM render node, or NVIDIA's device).</summary>
    private static bool HasGpuDevice() =>
        (Directory.Exists("/dev/dri") && Directory.GetFiles("/dev/dri", "renderD*").Length > 0) || File.Exists("/dev/nvidia0");

    /// <summary>Whether Mesa is told to render in software (LIBGL_ALWAYS_SOFTWARE, or a software GALLIUM_DRIVER).</summary>
    public static bool SoftwareBySettings(Func<string, string?> environment)
    {
        var always = environment("LIBGL_ALWAYS_SOFTWARE")?.Trim().ToLowerInvariant();
        var driver = environment("GALLIUM_DRIVER")?.Trim().ToLowerInvariant();
        return always is "1" or "true" or "y" or "yes" || driver is "llvmpipe" or "softpipe" or "swr";
    }

    /// <summary>The renderer's name from the window's current GL context.</summary>
    public static string? OfWindow()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GlGetString(GL_RENDERER));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(GL, EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);
}
