using System.Runtime.InteropServices;

namespace Pellowick.Desktop;

/// <summary>Whether a window can be opened: raylib ends the process when asked for a window on a display it cannot reach.</summary>
public static class DisplayCheck
{
    /// <summary>Null when the window can open, else what is wrong with the display, for the user.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "DISPLAY is not set" : null;
        }
        return CanOpenX11(display);
    }

    private static string? CanOpenX11(string display)
    {
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                return "the display " + display + " cannot be reached";
            }
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library libX11.so.6 is missing (Debian: apt-get install libx11-6)";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
