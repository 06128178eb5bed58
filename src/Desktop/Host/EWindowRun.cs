namespace Pellowick.Desktop;

/// <summary>How a run in the window ended.</summary>
internal enum EWindowRun
{
    Closed,
    ScreenshotFailed,
    NoWindow,
}
