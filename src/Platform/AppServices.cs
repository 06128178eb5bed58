using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>Installs what the game needs around it on the desktop and in tests: deployment settings, device, host, backend and speech services, assets and the console.</summary>
public static class AppServices
{
    /// <summary>The object of the app-wide developer console.</summary>
    public const string CONSOLE_NAME = "LogView";

    /// <summary>
    /// Installs everything for an engine whose data (settings, device id, caches) lives in the folder, the backend's slow
    /// calls run by the worker, saved drawings copied into the pictures folder when there is one; call before the first scene loads.
    /// </summary>
    public static void Install(GameEngine engine, string dataDirectory, IBackendWorker backendWorker, IPictureFolder? pictureFolder = null)
    {
        engine.MakeCurrent();
        var deployment = DeploymentFile.Read(dataDirectory);
        engine.assets.Register(DeploymentSettings.ASSET_PATH, () => deployment);
        engine.services.device = new DesktopDeviceServices(dataDirectory, engine.settings);
        engine.services.nativeHost = new DesktopNativeHost(deployment, SceneCatalog.GameScenes());
        engine.services.backend = BackendChoice.For(deployment, dataDirectory, backendWorker);
        engine.services.photoGallery = new DesktopPhotoGallery();
        engine.services.speech = new EspeakSpeechVoice(dataDirectory);
        engine.services.pictureFolder = pictureFolder;
        AssetCatalog.Register(engine);
        SoundBank.Register(engine, dataDirectory);
        CreateConsole();
    }

    private static void CreateConsole()
    {
        var console = new GameObject(CONSOLE_NAME);
        console.AddComponent<LogView>();
        EngineObject.DontDestroyOnLoad(console);
    }
}
