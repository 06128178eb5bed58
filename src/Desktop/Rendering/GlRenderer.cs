using System.Runtime.InteropServices;

namespace Pellowick.Desktop;

/// <summary>
/// What GL the window gets. Before the window exists, a look at the X display and Mesa's settings, which costs about a
/// millisecond: asking the driver itself means loading it, some 70 ms under llvmpipe, paid again by the window.
/// </summary>
internal static partial class GlRenderer
{
    private const string GL = "libGL.so.1";
    private const string X11 = "libX11.so.6";
    private const uint GL_RENDERER = 0x1F01;

    // A display without these gives no direct rendering, so Mesa renders in software (Xvfb, VNC servers).
    private static readonly string[] _directRenderingExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>Whether the window's GL will be software: true, false, or null when the display could not be asked.</summary>
    public static bool? SoftwareBeforeWindow()
    {
        if (SoftwareBySettings(Environment.GetEnvironmentVariable))
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }
            try
            {
                return !_directRenderingExtensions.Any(name => XQueryExtension(display, name, out _, out _, out _) != 0);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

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

    [LibraryImport(X11, EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(GL, EntryPoint = "glGetString")]
    private static partial nint GlGetString(uint name);
}
