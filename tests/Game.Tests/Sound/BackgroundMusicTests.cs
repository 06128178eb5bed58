/*
 * Checks how BackgroundMusic follows the stored switches music_on and sound_on, outlives scene
 * loads and fades. Home builds a one-scene fixture that writes the switches before it creates the
 * player, and the tests then reach the player through BackgroundMusic.Instance.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Sound;

public class BackgroundMusicTests
{
    /// <summary>A scene "Home" with a music player "Music" over a looping clip; the stored switches are written first when given.</summary>
    private static SceneFixture Home(int? musicOn, int? soundOn) =>
        new([new SceneDefinition("Home", SceneRegistry.defaultDesignSize, () =>
        {
            // This body runs again when the scene is reloaded; the HasKey check keeps a value
            // stored since then. A null argument leaves the key missing.
            if (musicOn is { } music && !Settings.HasKey("music_on"))
            {
                Settings.SetInt("music_on", music);
            }
            if (soundOn is { } sound && !Settings.HasKey("sound_on"))
            {
                Settings.SetInt("sound_on", sound);
            }
            var player = new GameObject("Music");
            var source = player.AddComponent<AudioSource>();
            // 4000 samples at 1000 Hz make four seconds of silence.
            source.clip = AudioClip.Create("tune", new float[4000], 1, 1000);
            source.loop = true;
            player.AddComponent<BackgroundMusic>();
        })], "Home");

    private static AudioSource Music => BackgroundMusic.Instance!.audioSource!;

    [Theory]
    [InlineData(1, 0, 1f, 0f)]
    [InlineData(0, 1, 0f, 1f)]
    [InlineData(null, null, 0f, 0f)]
    public void OnCreationTheStoredSwitchesSetTheMusicAndTheMasterVolume(int? musicOn, int? soundOn, float musicVolume, float masterVolume)
    {
        using var f = Home(musicOn, soundOn);

        Assert.Equal(musicVolume, Music.volume);
        Assert.Equal(masterVolume, AudioListener.volume);
        // This is what lets the music sound at 1 in the first row while the master volume is 0.
        Assert.True(Music.ignoreListenerVolume);
    }

    [Fact]
    public void TheFirstPlayerSurvivesSceneLoadsAndLaterOnesAreDestroyed()
    {
        using var f = Home(1, 1);
        var first = BackgroundMusic.Instance;
        f.Step();

        SceneManager.LoadScene("Home");
        f.Step(2);

        Assert.Same(first, BackgroundMusic.Instance);
        Assert.False(first!.isDestroyed);
        // The reload built a second player, which must be gone by now.
        Assert.Single(EngineObject.FindObjectsOfType<BackgroundMusic>());
        Assert.True(Music.isPlaying);
    }

    [Fact]
    public void FadesRunLinearlyOverASecond()
    {
        using var f = Home(1, 1);
        var music = BackgroundMusic.Instance!;

        music.FadeOut();
        f.StepSeconds(0.5f);
        Assert.Equal(0.5f, Music.volume, 0.05f);
        // The 0.05 s beyond the full second lets the fade finish, so the end value can be compared
        // exactly.
        f.StepSeconds(0.55f);
        Assert.Equal(0f, Music.volume);
        music.FadeIn();
        f.StepSeconds(1.05f);

        Assert.Equal(1f, Music.volume);
    }

    [Fact]
    public void FadesDoNothingWhileTheMusicSwitchIsMissing()
    {
        using var f = Home(null, 1);
        // Half volume is the end of neither fade, so a fade in either direction would show, and
        // 1.2 s is longer than a whole one.
        Music.volume = 0.5f;

        BackgroundMusic.Instance!.FadeIn();
        f.StepSeconds(1.2f);
        Assert.Equal(0.5f, Music.volume);
        BackgroundMusic.Instance!.FadeOut();
        f.StepSeconds(1.2f);

        Assert.Equal(0.5f, Music.volume);
    }
}
