/*
 * Plays, fades and stops named sources through SoundGameManager in a small engine scene, then
 * reads their isPlaying, volume and time. Build makes a manager with its sources, Bank wraps that
 * in a SceneFixture, and Manager and Source reach it through the static GetInstance, so a test has
 * to create its fixture before using them. Delays and fades are checked by stepping the fixture
 * just short of a moment and then past it.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Sound;

public class SoundGameManagerTests
{
    /// <summary>One second of silence at 1000 frames a second.</summary>
    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[1000], 1, 1000)!;

    /// <summary>A root "SoundGameManager" whose list holds one idle source a name, in that order.</summary>
    private static SoundGameManager Build(string rootName, params string[] names)
    {
        var root = new GameObject(rootName);
        var sources = names.Select(n =>
        {
            var child = new GameObject(n);
            child.transform.SetParent(root.transform);
            var source = child.AddComponent<AudioSource>();
            // Switched off so that a source sounds because of a call on the manager and not
            // because the scene started.
            source.playOnAwake = false;
            source.clip = Clip(n);
            return source;
        });
        var manager = root.AddComponent<SoundGameManager>();
        manager.soundList = [.. sources];
        return manager;
    }

    private static SceneFixture Bank(params string[] names) => new(() => Build("SoundGameManager", names));

    /// <summary>
    /// Looked up again at each use; with no manager registered it is null and the next member
    /// access throws.
    /// </summary>
    private static SoundGameManager Manager => SoundGameManager.GetInstance!;

    private static AudioSource Source(int index) => Manager.soundList[index];

    [Fact]
    public void EverySourceOfTheNameStartsButOnlyTheFirstAnswersWhetherItPlays()
    {
        // The repeated name sits at indexes 0 and 2, with another name between them to show that
        // it stays silent.
        using var f = Bank("FootSnd", "BubbleSnd", "FootSnd");

        Manager.PlaySound("FootSnd");

        Assert.Equal([true, false, true], Manager.soundList.Select(s => s.isPlaying));
        Assert.Contains(f.lines, l => l.EndsWith("soundfilename == FootSnd", StringComparison.Ordinal));
        // With the first FootSnd stopped and the second still sounding, a false answer shows that
        // isPlaySound looks at the first match alone.
        Source(0).Stop();
        Assert.True(Source(2).isPlaying);
        Assert.False(Manager.isPlaySound("FootSnd"));
        Assert.False(Manager.isPlaySound("NoSuchSnd"));
    }

    /// <summary>
    /// Wrong case, a prefix, a trailing space and an empty name each have to miss, which pins the
    /// match to the exact whole name.
    /// </summary>
    [Theory]
    [InlineData("footsnd")]
    [InlineData("Foot")]
    [InlineData("FootSnd ")]
    [InlineData("")]
    public void ANameNoSourceCarriesExactlyPlaysNothing(string name)
    {
        using var f = Bank("FootSnd", "BubbleSnd");

        Manager.PlaySound(name);
        f.Step();

        Assert.DoesNotContain(Manager.soundList, s => s.isPlaying);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void PlayingAgainRestartsFromTheBeginning()
    {
        using var f = Bank("BubbleSnd");
        Manager.PlaySound("BubbleSnd");
        // The clip lasts one second, so half a second in it is still sounding and its position is
        // clearly not zero.
        f.StepSeconds(0.5f);
        Assert.Equal(0.5f, Source(0).time, 0.05f);

        Manager.PlaySound("BubbleSnd");

        Assert.True(Source(0).isPlaying);
        // Exactly zero, because no step has run since the second play.
        Assert.Equal(0f, Source(0).time);
    }

    [Fact]
    public void AVolumeSetWithAPlayStaysForLaterPlays()
    {
        using var f = Bank("BubbleSnd", "CoinGetSnd");

        // The flag decides whether the volume is kept: true stores 0.3 on the source, while the
        // later 0.9 with false leaves 0.3 in place.
        Manager.PlaySound("BubbleSnd", 0.3f, true);
        Manager.PlaySound("BubbleSnd");
        Manager.PlaySound("BubbleSnd", 0.9f, false);

        Assert.Equal(0.3f, Source(0).volume);
        Assert.Equal(1f, Source(1).volume);
    }

    [Fact]
    public void TheDelayedPlayStartsAfterItsWaitAtTheSameVolume()
    {
        using var f = Bank("StampSnd");
        Source(0).volume = 0.4f;

        // With two arguments the number is a wait in seconds, not a volume: silent at 0.45 s,
        // sounding at 0.55 s, and the volume still 0.4.
        Manager.PlaySound("StampSnd", 0.5f);
        f.StepSeconds(0.45f);
        Assert.False(Source(0).isPlaying);
        f.StepSeconds(0.1f);

        Assert.True(Source(0).isPlaying);
        Assert.Equal(0.4f, Source(0).volume);
    }

    [Fact]
    public void StopSoundStopsThatNameAndStopAllSoundTheRest()
    {
        using var f = Bank("DrawSnd", "EraseSnd", "DrawSnd");
        foreach (var name in new[] { "DrawSnd", "EraseSnd" })
        {
            Manager.PlaySound(name);
        }

        Manager.StopSound("DrawSnd");
        Assert.Equal([false, true, false], Manager.soundList.Select(s => s.isPlaying));
        Manager.StopAllSound();

        Assert.DoesNotContain(Manager.soundList, s => s.isPlaying);
    }

    [Fact]
    public void FadingASoundingSourceTakesASecondFromHalfThenRemovesIt()
    {
        using var f = Bank("GameBackground");
        var source = Source(0);
        // Held separately because the fade destroys the source component, and the object is needed
        // afterwards to ask whether it is gone.
        var owner = source.gameObject;
        source.volume = 0.5f;
        source.Play();

        // A source that is already playing fades down whatever the target says. It loses about 0.5
        // a second, so 0.5 becomes roughly 0.05 after 0.9 s and has run out by 1.05 s.
        Manager.FadeVolume(source, 1f);
        f.StepSeconds(0.9f);
        Assert.InRange(source.volume, 0.01f, 0.1f);
        Assert.NotNull(owner.GetComponent<AudioSource>());
        f.StepSeconds(0.15f);

        Assert.Null(owner.GetComponent<AudioSource>());
        // Asked after the removal to show that a lookup by this name copes with a destroyed
        // source.
        Assert.False(Manager.isPlaySound("GameBackground"));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void FadingASilentSourceStartsItAndRisesToTheTargetOnly()
    {
        using var f = Bank("GameBackground");
        var source = Source(0);
        source.volume = 0f;

        // A source that is not playing is started at once and climbs about 0.5 a second: 0.3 after
        // 0.6 s. After 2 s it would reach 1 if the target did not hold it at 0.6.
        Manager.FadeVolume(source, 0.6f);
        Assert.True(source.isPlaying);
        f.StepSeconds(0.6f);
        Assert.Equal(0.3f, source.volume, 0.03f);
        f.StepSeconds(1.4f);

        Assert.InRange(source.volume, 0.6f, 0.62f);
        Assert.NotNull(source.gameObject.GetComponent<AudioSource>());
    }

    [Fact]
    public void TheFirstManagerStaysRegisteredUntilItsSceneGoesAndTheNextScenesManagerTakesOver()
    {
        var scene = new SceneDefinition("Shop", SceneRegistry.defaultDesignSize, () =>
        {
            Build("SoundGameManager", "BubbleSnd");
            Build("SecondManager", "BubbleSnd");
        });
        using var f = new SceneFixture([scene], "Shop");
        var first = SoundGameManager.GetInstance;
        Assert.Equal("SoundGameManager", first?.name);

        // Loading the same scene runs its builder again, so the new manager has the old one's name
        // and only NotSame can tell them apart.
        SceneManager.LoadScene("Shop");
        f.Step();

        var next = SoundGameManager.GetInstance;
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.Equal("SoundGameManager", next.name);
        EngineObject.Destroy(next.gameObject);
        f.Step();
        // Null although the builder also made a SecondManager: that one does not move into the
        // freed place.
        Assert.Null(SoundGameManager.GetInstance);
    }
}
