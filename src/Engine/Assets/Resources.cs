namespace Pellowick.Engine;

/// <summary>Asset loading for game code, on the current engine.</summary>
public static class Resources
{
    /// <summary>The asset at the path, or null (and one error line) when there is none.</summary>
    public static T? Load<T>(string path) where T : class => GameEngine.Current.assets.Load<T>(path);
}
