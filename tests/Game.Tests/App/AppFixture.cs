using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.App;

/// <summary>Live scenes of this build with the app's services installed, as the program runs them.</summary>
internal static class AppFixture
{
    /// <summary>An empty scene to start from, so the services are in place before a real scene builds.</summary>
    public const string BOOT = "Boot";

    private static readonly SceneDefinition _boot = new(BOOT, SceneRegistry.defaultDesignSize, () => { });

    /// <summary>A fixture over this build's scenes, with the services installed (and adjusted) before the named scene loads.</summary>
    public static SceneFixture Start(string scene, Action<GameEngine>? adjust = null)
    {
        var f = new SceneFixture([.. SceneCatalog.all, _boot], BOOT);
        AppServices.Install(f.engine, f.dataDirectory, new InlineBackendWorker());
        adjust?.Invoke(f.engine);
        if (scene != BOOT)
        {
            f.host.LoadScene(scene);
        }
        return f;
    }

    /// <summary>Puts the desktop host back in place of a recording one, with its advert cards.</summary>
    public static void UseDesktopHost(SceneFixture f)
    {
        f.engine.services.nativeHost = new DesktopNativeHost(DeploymentFile.Read(f.dataDirectory), SceneCatalog.GameScenes());
        AndroidManager.GetInstance.Init();
    }

    /// <summary>Installs a recording host answering the banner height, and returns it.</summary>
    public static RecordingNativeHost RecordHost(GameEngine engine, int bannerHeight = 0)
    {
        var host = new RecordingNativeHost { bannerHeight = bannerHeight };
        engine.services.nativeHost = host;
        return host;
    }
}
