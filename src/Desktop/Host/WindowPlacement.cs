using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Sizes and places the window: as the family left it last time for that orientation, else as large as fits.</summary>
internal sealed class WindowPlacement(SettingsStore settings)
{
    private const string X_KEY = "DesktopWindowX";
    private const string Y_KEY = "DesktopWindowY";
    private const int MINIMUM_SIDE = 240;

    /// <summary>True while the window is shown in portrait.</summary>
    public bool portrait { get; private set; }

    /// <summary>Sizes the window for the design's orientation: the size remembered for it, or the design fitted to the monitor.</summary>
    public void Fit(Vector2 design)
    {
        portrait = design.Y > design.X;
        var monitor = MonitorSize();
        var size = Remembered(monitor) ?? Fitted(design, monitor);
        Raylib.SetWindowSize(size.width, size.height);
        var x = settings.GetInt(X_KEY, -1);
        var y = settings.GetInt(Y_KEY, -1);
        var onScreen = x >= 0 && y >= 0 && x + size.width / 2 < monitor.width && y + size.height / 2 < monitor.height;
        if (onScreen)
        {
            Raylib.SetWindowPosition(x, y);
        }
        else
        {
            Raylib.SetWindowPosition(Math.Max(0, (monitor.width - size.width) / 2), Math.Max(0, (monitor.height - size.height) / 2));
        }
    }

    /// <summary>Keeps the window's size (for its orientation) and place for the next start; not while it fills the screen.</summary>
    public void Remember()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen())
        {
            return;
        }
        var position = Raylib.GetWindowPosition();
        settings.SetInt(X_KEY, (int)position.X);
        settings.SetInt(Y_KEY, (int)position.Y);
        settings.SetInt(WidthKey(), Raylib.GetScreenWidth());
        settings.SetInt(HeightKey(), Raylib.GetScreenHeight());
    }

    private (int width, int height)? Remembered((int width, int height) monitor)
    {
        var width = settings.GetInt(WidthKey());
        var height = settings.GetInt(HeightKey());
        if (width < MINIMUM_SIDE || height < MINIMUM_SIDE)
        {
            return null;
        }
        return (Math.Min(width, monitor.width), Math.Min(height, monitor.height));
    }

    /// <summary>The design shape as large as fits in 90 % of the monitor, never larger than the design.</summary>
    private static (int width, int height) Fitted(Vector2 design, (int width, int height) monitor)
    {
        var scale = MathF.Min(1f, MathF.Min(monitor.width * 0.9f / design.X, monitor.height * 0.9f / design.Y));
        if (!float.IsFinite(scale) || scale <= 0f)
        {
            scale = 1f;
        }
        return ((int)(design.X * scale), (int)(design.Y * scale));
    }

    private static (int width, int height) MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private string WidthKey() => portrait ? "DesktopPortraitWidth" : "DesktopLandscapeWidth";

    private string HeightKey() => portrait ? "DesktopPortraitHeight" : "DesktopLandscapeHeight";
}
