/*
 * Checks audio sources by the calls they cause on a recording device and by the state they report.
 * Scene installs the device, adds a source to "Speaker" and runs the test's set-up on it; the test
 * then steps frames or changes the source and compares the recorded lines in order. The number in
 * each line is the voice, counted from 1 as sounds start, so a replayed or copied source shows up
 * as a new number or as a Stop and Play on the old one. Times assume 60 frames to the second.
 */
namespace Pellowick.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the call list starts empty
    /// and voice numbers can be written out in the expected lines.
    /// </summary>
    private readonly RecordingBackend _device = new();

    /// <summary>Half a second of silence at 1000 frames a second.</summary>
    private static AudioClip Clip(string name, float seconds = 0.5f) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000)!;

    /// <summary>A scene with the recording device and one object "Speaker" with a source, built by the given set-up.</summary>
    private SceneFixture Scene(Action<AudioSource> setUp, bool active = true)
    {
        var device = _device;
        return new SceneFixture(() =>
        {
            // The device has to be in place before the source is added, or the Play caused by
            // playOnAwake would miss the recorder.
            GameEngine.Current.audio.backend = device;
            var speaker = new GameObject("Speaker");
            setUp(speaker.AddComponent<AudioSource>());
            speaker.SetActive(active);
        });
    }

    private static AudioSource Source(SceneFixture f) => f.Find("Speaker").GetComponent<AudioSource>()!;

    /// <summary>
    /// The clip lasts 0.5 s, so pitch 2 ends it after 0.25 s and pitch 0.5 after 1 s; each row
    /// looks 0.05 s before and after that point. The row with time scale 0 expects the same as the
    /// first, which shows that sounds don't follow scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.45f, 0.55f)]
    [InlineData(2f, 1f, 0.2f, 0.3f)]
    [InlineData(0.5f, 1f, 0.95f, 1.05f)]
    [InlineData(1f, 0f, 0.45f, 0.55f)]
    public void AOneShotClipEndsOnceItsLengthHasPassedInRealTime(float pitch, float timeScale, float stillPlaying, float over)
    {
        using var f = Scene(s =>
        {
            s.clip = Clip("beep");
            s.pitch = pitch;
        });
        f.engine.time.timeScale = timeScale;
        var source = Source(f);

        f.StepSeconds(stillPlaying);
        Assert.True(source.isPlaying);
        Assert.Equal(stillPlaying * pitch, source.time, tolerance: 0.02f);
        // Steps just the remainder, so the total comes to the over time: 0.45 s and then 0.1 s in
        // the first row.
        f.StepSeconds(over - stillPlaying);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Equal([$"Play 1 beep at 0 volume 1 pitch {pitch}", "Stop 1"], _device.calls);
    }

    [Fact]
    public void ALoopingClipWrapsItsTimeAndKeepsPlaying()
    {
        using var f = Scene(s =>
        {
            s.clip = Clip("music");
            s.loop = true;
        });
        // 36 frames are 0.6 s, which leaves 0.1 s in the second pass of the 0.5 s clip. Looping is
        // handed to the device with the first Play, so the wrap itself makes no call.
        f.Step(36);

        Assert.True(Source(f).isPlaying);
        Assert.Equal(0.1f, Source(f).time, 3);
        Assert.Equal(["Play 1 music at 0 volume 1 pitch 1 loop"], _device.calls);
    }

    [Fact]
    public void ListenerVolumeReachesEverySourceButThoseThatIgnoreIt()
    {
        AudioSource voice = null!;
        using var f = Scene(music =>
        {
            music.clip = Clip("music");
            music.loop = true;
            music.volume = 0.8f;
            voice = music.gameObject.AddComponent<AudioSource>();
            voice.clip = Clip("voice", 5f);
            voice.ignoreListenerVolume = true;
        });
        // Drops the two Play lines, leaving the volume changes alone to compare.
        _device.calls.Clear();

        AudioListener.volume = 0.5f;
        // Setting the same volume again must not reach the device: one "Volume 1 0.4" is expected,
        // from 0.8 * 0.5.
        AudioListener.volume = 0.5f;
        f.Step(10);
        Source(f).mute = true;
        // This source ignores the listener, so 0.3 arrives unhalved. Muting sends volume 0 to the
        // other source, and unmuting sends its product 0.4 again.
        voice.volume = 0.3f;
        Source(f).mute = false;

        Assert.Equal(0.5f, f.engine.audio.listenerVolume);
        Assert.Equal(["Volume 1 0.4", "Volume 1 0", "Volume 2 0.3", "Volume 1 0.4"], _device.calls);
    }

    [Fact]
    public void PlayOnAwakePlaysOnEveryEnable()
    {
        using var f = Scene(s => s.clip = Clip("chime", 5f), active: false);
        var source = Source(f);
        Assert.False(source.isPlaying);

        f.Find("Speaker").SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        // Enabling again starts the clip from 0 on a new voice, so the expected line says "Play 2"
        // and not "Resume 1".
        source.enabled = true;
        Assert.True(source.isPlaying);

        var quiet = f.Find("Speaker").AddComponent<AudioSource>();
        quiet.playOnAwake = false;
        quiet.clip = Clip("quiet");
        Assert.False(quiet.isPlaying);
        Assert.Equal(["Play 1 chime at 0 volume 1 pitch 1", "Stop 1", "Play 2 chime at 0 volume 1 pitch 1"], _device.calls);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void EndingTheSourceStopsItsClipAndItsOneShots(string how)
    {
        using var f = Scene(s => s.clip = Clip("music", 5f));
        var source = Source(f);
        source.PlayOneShot(Clip("pop"), 0.5f);
        // At most two frames pass before the checks, so neither the 0.5 s pop nor the 5 s music
        // can have ended by itself.
        f.Step();

        switch (how)
        {
            case "deactivate":
                source.gameObject.SetActive(false);
                break;
            case "disable":
                source.enabled = false;
                break;
            case "destroy":
                EngineObject.Destroy(source.gameObject);
                // Destroying is given a frame to take effect; the other three ways must silence
                // the source at once.
                f.Step();
                break;
            default:
                source.Stop();
                break;
        }

        Assert.False(source.isPlaying);
        Assert.Equal(0, source.oneShotCount);
        Assert.Equal(0, f.engine.audio.voiceCount);
        Assert.Equal(["Play 1 music at 0 volume 1 pitch 1", "Play 2 pop at 0 volume 0.5 pitch 1", "Stop 1", "Stop 2"], _device.calls);
    }

    [Fact]
    public void OneShotsOverlapEachOtherWithoutTouchingTheMainClip()
    {
        using var f = Scene(s => s.playOnAwake = false);
        var source = Source(f);
        source.volume = 0.5f;
        source.PlayOneShot(Clip("pop", 0.2f));
        // Each pop lasts 12 frames and the second starts 6 frames after the first, so they end at
        // frames 12 and 18. The checks fall at frames 6, 15 and 21, where two, one and none are
        // left.
        f.Step(6);
        source.PlayOneShot(Clip("pop", 0.2f), 0.5f);

        Assert.Equal(2, source.oneShotCount);
        // One-shots don't count as playing: isPlaying speaks for the main clip alone.
        Assert.False(source.isPlaying);
        f.Step(9);
        Assert.Equal(1, source.oneShotCount);
        f.Step(6);
        Assert.Equal(0, source.oneShotCount);
        Assert.Equal(["Play 1 pop at 0 volume 0.5 pitch 1", "Play 2 pop at 0 volume 0.25 pitch 1", "Stop 1", "Stop 2"], _device.calls);
    }

    [Fact]
    public void PauseHoldsTheTimeAndSeekingOrLoopingReplaysFromThere()
    {
        using var f = Scene(s => s.clip = Clip("song", 2f));
        var source = Source(f);
        f.Step(30);
        source.Pause();
        f.Step(30);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);

        source.UnPause();
        // The changes are made while the clip plays. Seeking and switching loop each become a Stop
        // and a Play from the current time on the same voice, while pitch is passed on directly.
        source.time = 1.5f;
        source.loop = true;
        source.pitch = 2f;
        // 30 frames at pitch 2 cover 1 s of the clip, so 1.5 s runs on to 2.5 s and wraps at 2 s
        // to 0.5 s.
        f.Step(30);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);
        Assert.Equal(
            [
                "Play 1 song at 0 volume 1 pitch 1", "Pause 1", "Resume 1",
                "Stop 1", "Play 1 song at 1.5 volume 1 pitch 1",
                "Stop 1", "Play 1 song at 1.5 volume 1 pitch 1 loop", "Pitch 1 2",
            ],
            _device.calls);
    }

    [Fact]
    public void ACopyOfAPlayingSourcePlaysOnItsOwn()
    {
        using var f = Scene(s => s.clip = Clip("music", 5f));
        f.Step(30);
        var copy = EngineObject.Instantiate(Source(f));
        // The copy began at 0 on voice 2 although the original was 0.5 s in; stopping it must
        // leave voice 1 alone.
        copy.Stop();

        Assert.True(Source(f).isPlaying);
        Assert.Equal(0.5f, Source(f).time, 3);
        Assert.Equal(["Play 1 music at 0 volume 1 pitch 1", "Play 2 music at 0 volume 1 pitch 1", "Stop 2"], _device.calls);
    }

    [Fact]
    public void ADeviceThatOpensLateTakesOverTheSoundsPlaying()
    {
        _device.isReady = false;
        using var f = Scene(s => s.clip = Clip("music", 5f));
        // The source keeps its own time while the device isn't ready, which is how the new device
        // can be told to start at 0.5.
        f.Step(30);
        Assert.Empty(_device.calls);

        var opened = new RecordingBackend();
        f.engine.audio.backend = opened;
        Assert.Equal(["Play 1 music at 0.5 volume 1 pitch 1"], opened.calls);
    }

    [Fact]
    public void PlayingWithoutAClipOrWhileOffWarnsAndPlaysNothing()
    {
        using var f = Scene(s => s.playOnAwake = false, active: false);
        var source = Source(f);
        source.clip = Clip("beep");
        source.Play();
        f.Find("Speaker").SetActive(true);
        source.clip = null;
        source.Play();
        source.PlayOneShot(null);

        Assert.False(source.isPlaying);
        // One warning each for Play on an inactive object, Play without a clip and PlayOneShot
        // with null.
        Assert.Equal(3, f.lines.Count(l => l.StartsWith("[warning] AudioSource on Speaker", StringComparison.Ordinal)));
        Assert.Empty(_device.calls);
    }

    /// <summary>
    /// The rows fail on zero channels, on zero frequency, and on 5 samples that can't be shared
    /// evenly between 2 channels.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 1000)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 2, 1000)]
    public void AClipFromSamplesThatDoNotFitIsRefused(int count, int channels, int frequency)
    {
        using var f = new SceneFixture(() => { });
        Assert.Null(AudioClip.Create("bad", new float[count], channels, frequency));
        Assert.Single(f.errors);
    }

    [Fact]
    public void AClipKnowsItsFramesAndLength()
    {
        var clip = AudioClip.Create("stereo", new float[3000], 2, 1000)!;
        // 3000 samples over 2 channels make 1500 frames, and at 1000 frames a second those last
        // 1.5 s.
        Assert.Equal((1500, 1.5f), (clip.samples, clip.length));
    }
}
