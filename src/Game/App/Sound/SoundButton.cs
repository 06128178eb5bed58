using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The sound on/off button: sets the master volume and stores "sound_on"; its SpriteSwapper shows the state.</summary>
public sealed class SoundButton : Component
{
    /// <summary>True while sound is on.</summary>
    public bool isOn;

    /// <summary>Flips the switch: master volume 1 or 0, stored as "sound_on".</summary>
    public void Toggle()
    {
        isOn = !isOn;
        AudioListener.volume = isOn ? 1f : 0f;
        Settings.SetInt("sound_on", isOn ? 1 : 0);
    }

    /// <summary>Flips the switch and its picture only, leaving volume and store alone.</summary>
    public void ToggleSprite()
    {
        isOn = !isOn;
        Swapper()?.Swap();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        isOn = Settings.GetInt("sound_on") == 1;
        if (!isOn)
        {
            Swapper()?.Swap();
        }
    }

    private SpriteSwapper? Swapper() => GetComponent<SpriteSwapper>();
}
