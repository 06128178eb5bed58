using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>The window's own keys: F11 fills the screen and back, M mutes and unmutes every sound (remembered).</summary>
internal sealed class DesktopKeys(GameEngine engine, SettingsStore settings)
{
    private const string MUTED_KEY = "DesktopMuted";

    /// <summary>True while every sound is muted.</summary>
    public bool muted => settings.GetInt(MUTED_KEY) != 0;

    /// <summary>Sets the device volume from the remembered switch; call once the audio device is open.</summary>
    public void ApplyVolume() => Raylib.SetMasterVolume(muted ? 0f : 1f);

    /// <summary>Handles this frame's key presses.</summary>
    public void Poll()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        // While a name is being typed, M is a letter.
        if (Raylib.IsKeyPressed(KeyboardKey.M) && !engine.ui.isTyping)
        {
            settings.SetInt(MUTED_KEY, muted ? 0 : 1);
            ApplyVolume();
            Pellowick.Engine.Debug.Log(muted ? "Sound muted (M)." : "Sound on (M).");
        }
    }
}
