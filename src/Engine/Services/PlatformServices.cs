namespace Pellowick.Engine;

/// <summary>The services the host program provides to the game: each has one implementation for the desktop and one for tests.</summary>
public sealed class PlatformServices
{
    /// <summary>The device identifier, the system language and quitting; null until the host installs them.</summary>
    public IDeviceServices? device { get; set; }

    /// <summary>The native host the game calls by method name; null until the host installs one.</summary>
    public INativeHost? nativeHost { get; set; }

    /// <summary>The game-backend client (accounts, rows, rank boards); null until the host installs one.</summary>
    public IBackendClient? backend { get; set; }

    /// <summary>The photo gallery pictures are picked from; null until the host installs one.</summary>
    public IPhotoGallery? photoGallery { get; set; }

    /// <summary>The voice letters and words are spoken in; null until the host installs one.</summary>
    public ISpeechVoice? speech { get; set; }

    /// <summary>The user's pictures folder that saved drawings are copied into; null when there is none (tests, or turned off by the host).</summary>
    public IPictureFolder? pictureFolder { get; set; }
}
