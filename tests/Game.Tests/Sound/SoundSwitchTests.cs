/*
 * Checks that the sound button and the sound slider keep the button state, the master volume, the
 * stored "sound_on" value and the picture in line. Switches builds both controls on one canvas,
 * and each test steps the fixture once before it reads or changes anything. Button and Picture
 * find the parts by their path in the scene.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Sound;

public class SoundSwitchTests
{
    private static readonly Sprite _on = Sprite.Create(new Texture2D(2, 2));
    private static readonly Sprite _off = Sprite.Create(new Texture2D(2, 2));

    /// <summary>"SoundButton/Button" with its picture swapper, and a "Slider" with the sound slider; "sound_on" written first when given.</summary>
    private static SceneFixture Switches(int? soundOn) => new(() =>
    {
        // Null leaves the key absent, which is a different start from a stored 0. The value is
        // written before the components are added, so they can read it as they start.
        if (soundOn is { } value)
        {
            Settings.SetInt("sound_on", value);
        }
        var canvas = new GameObject("SoundButton", typeof(RectTransform), typeof(Canvas));
        var button = new GameObject("Button", typeof(RectTransform));
        button.transform.SetParent(canvas.transform);
        button.AddComponent<Image>();
        // The swapper gets its two sprites before SoundButton is added, so the button never meets
        // a half-filled one.
        var swapper = button.AddComponent<SpriteSwapper>();
        swapper.onSprite = _on;
        swapper.offSprite = _off;
        button.AddComponent<SoundButton>();
        var slider = new GameObject("Slider", typeof(RectTransform));
        slider.transform.SetParent(canvas.transform);
        slider.AddComponent<Slider>();
        slider.AddComponent<SoundManager>();
    });

    private static SoundButton Button(SceneFixture f) => f.Find("SoundButton/Button").GetComponent<SoundButton>()!;

    private static Sprite? Picture(SceneFixture f) => f.Find("SoundButton/Button").GetComponent<Image>()!.sprite;

    [Fact]
    public void ToggleFlipsTheMasterVolumeAndTheStoredSwitch()
    {
        using var f = Switches(1);
        f.Step();
        var button = Button(f);
        Assert.True(button.isOn);

        button.Toggle();
        // The default of -1 tells a missing key apart from a stored 0.
        Assert.Equal((false, 0f, 0), (button.isOn, AudioListener.volume, Settings.GetInt("sound_on", -1)));
        button.Toggle();

        Assert.Equal((true, 1f, 1), (button.isOn, AudioListener.volume, Settings.GetInt("sound_on", -1)));
        Assert.Same(_on, Picture(f));
    }

    [Fact]
    public void AMissingSwitchStartsOffAndToggleSpriteOnlySwapsThePicture()
    {
        using var f = Switches(null);
        f.Step();
        var button = Button(f);
        Assert.False(button.isOn);
        Assert.Same(_off, Picture(f));

        // Flips isOn and the picture but leaves the volume at 1 and writes no key, unlike Toggle.
        button.ToggleSprite();

        Assert.True(button.isOn);
        Assert.Same(_on, Picture(f));
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(Settings.HasKey("sound_on"));
    }

    [Fact]
    public void TheSliderSetsTheMasterVolumeTheStoreAndTheButtonPicture()
    {
        using var f = Switches(1);
        f.Step();
        var slider = f.Find("SoundButton/Slider").GetComponent<Slider>()!;
        Assert.Equal(1f, slider.value);

        slider.value = 0f;
        // The builder connects no change event to the slider, so the test calls SwitchSound itself
        // once the new value is set.
        f.Find("SoundButton/Slider").GetComponent<SoundManager>()!.SwitchSound();

        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal(0, Settings.GetInt("sound_on", -1));
        Assert.False(Button(f).isOn);
        Assert.Same(_off, Picture(f));
    }
}
