namespace Pellowick.Engine;

/// <summary>Scene loading for game code, on the current engine.</summary>
public static class SceneManager
{
    /// <summary>Loads the named scene after the current frame; an unknown name logs an error and changes nothing.</summary>
    public static void LoadScene(string name) => GameEngine.Current.scenes.RequestLoad(name);

    /// <summary>The scene that is loaded now.</summary>
    public static Scene GetActiveScene() => GameEngine.Current.scenes.activeScene;
}
