using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The sound slider: its value becomes the master volume and "sound_on", and the sound button's picture follows.</summary>
public sealed class SoundManager : Component
{
    /// <summary>The slider on the same object, taken when first activated.</summary>
    public Slider? soundSlider;

    /// <summary>The object at "SoundButton/Button", found when first activated, or null.</summary>
    public GameObject? soundButton;

    /// <summary>Applies the slider: master volume, stored "sound_on", and the button's other picture.</summary>
    public void SwitchSound()
    {
        if (soundSlider is null)
        {
            Debug.LogWarning("SoundManager has no Slider on " + name);
            return;
        }
        AudioListener.volume = soundSlider.value;
        Settings.SetInt("sound_on", (int)soundSlider.value);
        if (soundButton.IsAlive())
        {
            soundButton.GetComponent<SoundButton>()?.ToggleSprite();
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        soundSlider = GetComponent<Slider>();
        if (soundSlider is not null)
        {
            soundSlider.value = Settings.GetInt("sound_on");
        }
        soundButton = GameObject.Find("SoundButton/Button");
    }
}
