namespace Pellowick.Desktop;

/// <summary>Whether a window can be opened: raylib ends the process when asked for a window without a display.</summary>
public static class DisplayCheck
{
    /// <summary>True when an X11 or Wayland display is named in the environment.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
}
