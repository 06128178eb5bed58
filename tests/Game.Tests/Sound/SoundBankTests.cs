/*
 * Checks the sounds SoundBank generates and the disk cache that keeps them between runs. The tests
 * of the samples share one lazy rendering of the whole bank. The cache tests register the bank on
 * an engine with the fixture's data folder, tamper with the files under cache/sounds, and load
 * through a second engine to see whether the file or a fresh rendering comes back. The last test
 * builds a SoundGameManager from the bank's clips.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Xunit.Abstractions;

namespace Pellowick.Game.Tests.Sound;

public class SoundBankTests(ITestOutputHelper output)
{
    private readonly ITestOutputHelper _output = output;

    /// <summary>
    /// Music is looped, levelled by its gated loudness and played at full base volume, so a name
    /// moved in or out of this list changes what several tests expect of it.
    /// </summary>
    private static readonly string[] _music =
    [
        "HomeBackground", "GameBackground", "GameBackground1", "GameBackground2", "DrawBackground", "DrawBackground0", "DrawBackground1", "DrawBackground2",
        "GachaBackground",
        .. Enumerable.Range(0, 6).Select(i => "StageBackground" + i),
    ];

    private static readonly string[] _loopingEffects = ["DrawSnd", "EraseSnd", "SpraySnd", "EarthquakeSnd"];

    /// <summary>Every name the games play, ranges written out, and the logo's chime.</summary>
    private static readonly string[] _table =
    [
        .. _music, .. _loopingEffects,
        "PenDownBtnSnd", "ToolSelectSnd", "SelectBtnSnd", "DrawSuccessSnd0", "DrawSuccessSnd1", "DrawFailSnd", "StampSnd",
        "ScoreSnd", "ScoreUpSnd", "FadeDownSnd", "CameraSnd",
        "BubbleSnd", "ClosetOpenSnd", "DownJumpSnd", "ItemJumpSnd", "StartParticleSnd", "StageTxtSnd", "StageSuccessSnd",
        "WinSnd", "FailSnd", "FailSndTxt", "CoinDropSnd", "CoinGetSnd", "CoinUpSnd", "ChangeCharacterSnd",
        "FootSnd", "JumpSnd", "JumpSnd0", "JumpSnd1", "AttackSnd_0", "AttackSnd_1", "AttackSnd_2", "AttackSnd_3", "PunchSnd",
        "BombSnd", "SkillSnd", "SwordSnd", "CutSnd0", "CutSnd1", "CutSnd2", "CutSnd3", "FireArrowSnd0", "LightningSnd",
        "MagicCuttingSnd",
        "DoorBellSnd", "OpenDoorSnd", "PickedSnd", "EatFailSnd", "NewDaySnd", "LongWhistleSnd", "ShortWhistleSnd",
        .. Enumerable.Range(0, 6).SelectMany(c => new[] { "SpeechHello_" + c, "SpeechNo_" + c, "SpeechTk_" + c }),
        "SpeechADPopup", "SpeechAvatar", "SpeechCreateName", "SpeechFail", "SpeechGameStartSnd", "SpeechSelectFriend",
        "SpeechShop", "SpeechShopCoin", "SpeechSuccess", "SpeechSwordSnd", "SpeechWandSnd",
        "LogoSnd",
    ];

    /// <summary>The whole bank rendered once for the checks that only read samples.</summary>
    private static readonly Lazy<Dictionary<string, float[]>> _rendered = new(() => _table.ToDictionary(n => n, SoundBank.Generate));

    /// <summary>
    /// Follows the cache's folder layout under the data directory; an empty file name gives the
    /// folder itself.
    /// </summary>
    private static string CachePath(string dataDirectory, string file) => Path.Combine(dataDirectory, "cache", "sounds", file);

    private static float[] Load(GameEngine engine, string name) =>
        engine.assets.Load<AudioClip>(SoundBank.PATH_PREFIX + name)!.data.ToArray();

    [Fact]
    public void EveryNameOfTheGamesLoadsAsAClip()
    {
        using var f = new SceneFixture(() => { });
        SoundBank.Register(f.engine, f.dataDirectory);

        // Both sides are sorted and compared whole, so a missing, an extra or a doubled name
        // fails, whatever the order.
        Assert.Equal(_table.Order(), SoundBank.names.Order());
        foreach (var name in _table)
        {
            var clip = Resources.Load<AudioClip>("Sounds/" + name);
            // The pattern also fails on null, so a clip that did not load is reported by its name.
            Assert.True(clip is { channels: 1, frequency: SoundBank.SAMPLE_RATE, samples: > 0 }, name);
        }
        Assert.Empty(f.errors);
    }

    [Fact]
    public void LoopsJoinTheirEndToTheirStartAndOneShotsEndInSilence()
    {
        foreach (var (name, samples) in _rendered.Value)
        {
            var seconds = samples.Length / (float)SoundBank.SAMPLE_RATE;
            var isLoop = _music.Contains(name) || _loopingEffects.Contains(name);
            // The lists above must agree with the bank's own idea of what loops.
            Assert.True(isLoop == SoundBank.IsLoop(name), name);
            if (isLoop)
            {
                // Both ends lie close to zero and to each other, so the jump from the last sample
                // to the first makes no click.
                Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f && Math.Abs(samples[0] - samples[^1]) < 0.01f, name);
                Assert.InRange(seconds, _music.Contains(name) ? 8f : 1f, _music.Contains(name) ? 16f : 4f);
            }
            else
            {
                // A one-shot must start and end on exactly zero, since a step at either end would
                // be heard as a click.
                Assert.True(samples[0] == 0f && samples[^1] == 0f, name);
                Assert.InRange(seconds, 0.01f, 3f);
            }
        }
    }

    /// <summary>
    /// Every clip at its loudness (music by its gated whole, effects and voices by their loudest 400 ms), under the
    /// −12 dBFS ceiling, and no loop stopping dead inside; the figures are printed for the benchmarks' notes.
    /// </summary>
    [Fact]
    public void EveryClipSitsAtItsLoudnessUnderTheCeiling()
    {
        var ceilingDb = 20 * Math.Log10(Mastering.TARGET_PEAK);
        // Faults are gathered rather than asserted one by one, so a single run lists each clip
        // that is off.
        var faults = new List<string>();
        foreach (var (name, samples) in _rendered.Value.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var music = _music.Contains(name);
            var loop = SoundBank.IsLoop(name);
            var lufs = Mastering.Loudness(samples, loop, music);
            var target = music ? Mastering.MUSIC_LUFS : Mastering.EFFECT_LUFS;
            var peakDb = 20 * Math.Log10(LoudnessMeter.Peak(samples));
            // Only loops are judged for gaps; a one-shot may hold silence and counts as 0.
            var silentMs = loop ? LongestSilence(samples) * 1000.0 / SoundBank.SAMPLE_RATE : 0;
            _output.WriteLine($"| {name} | {(music ? "integrated" : "loudest 400 ms")} | {lufs:F1} | {peakDb:F1} | {silentMs:F0} |");
            // Comparisons with NaN are false, so a broken sample could otherwise slip past the
            // limits below.
            Assert.DoesNotContain(samples, float.IsNaN);
            // Loudness may miss its target by 1.5 dB either way, the extra 0.01 dB on the peak
            // absorbs rounding, and a gap in a loop may last 30 ms.
            if (Math.Abs(lufs - target) > 1.5 || peakDb > ceilingDb + 0.01 || silentMs > 30)
            {
                faults.Add($"{name}: {lufs:F1} LUFS, peak {peakDb:F1} dBFS, silent {silentMs:F0} ms");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>The longest run of near-digital silence (under −80 dBFS), round the seam too.</summary>
    private static int LongestSilence(float[] samples)
    {
        var longest = 0;
        var run = 0;
        // Going round twice lets a run at the end carry on into the start: 10 silent samples at
        // the end and 5 at the start count as 15.
        for (var i = 0; i < samples.Length * 2; i++)
        {
            run = Math.Abs(samples[i % samples.Length]) < 1e-4f ? run + 1 : 0;
            // The cap keeps a wholly silent clip at its own length instead of twice that.
            longest = Math.Max(longest, Math.Min(run, samples.Length));
        }
        return longest;
    }

    /// <summary>A thud a laptop or tablet speaker still plays: a good share of its energy between about 300 and 1500 Hz, not all under 200.</summary>
    [Theory]
    [InlineData("BombSnd")]
    [InlineData("EarthquakeSnd")]
    [InlineData("FootSnd")]
    [InlineData("StampSnd")]
    [InlineData("PunchSnd")]
    public void LowEffectsHaveABodyASmallSpeakerPlays(string name)
    {
        var samples = _rendered.Value[name];
        var band = new BandFilter();
        band.SetBand(700f, 0.7f);
        var low = new OnePoleFilter();
        low.SetCutoff(200f);
        // A second low-pass in series makes the cut above 200 Hz steeper. Each filter carries
        // state from sample to sample, so the two stages need separate instances.
        var lower = new OnePoleFilter();
        lower.SetCutoff(200f);
        double total = 0, body = 0, rumble = 0;
        foreach (var s in samples)
        {
            total += s * s;
            body += Math.Pow(band.Process(s), 2);
            rumble += Math.Pow(lower.LowPass(low.LowPass(s)), 2);
        }
        _output.WriteLine($"{name}: body {body / total:P0}, under 200 Hz {rumble / total:P0}");
        // Dividing by the total energy makes the check independent of the clip's volume. The two
        // bands overlap and leave parts out, so the shares need not add up to 1.
        Assert.True(body / total > 0.2, $"{name} has {body / total:P0} of its energy in the body");
        Assert.True(rumble / total < 0.7, $"{name} has {rumble / total:P0} of its energy under 200 Hz");
    }

    [Theory]
    [InlineData("SpraySnd")]
    [InlineData("CutSnd2")]
    [InlineData("SpeechTk_3")]
    [InlineData("GachaBackground")]
    public void GeneratingIsDeterministic(string name) => Assert.Equal(SoundBank.Generate(name), SoundBank.Generate(name));

    [Fact]
    public void MusicAndEffectsPlayAtTheirBaseVolumes()
    {
        Assert.All(_music, m => Assert.Equal(1f, SoundBank.BaseVolume(m)));
        // Except leaves the looping effects in, so they are held to the effects' range and not to
        // the music's 1.
        Assert.All(_table.Except(_music), e => Assert.InRange(SoundBank.BaseVolume(e), 0.4f, 0.95f));
    }

    [Fact]
    public void ASecondRegisterReadsTheCachedFiles()
    {
        using var f = new SceneFixture(() => { });
        SoundBank.Register(f.engine, f.dataDirectory);
        Load(f.engine, "BubbleSnd");
        // Three samples that no rendering of the bubble gives, so getting them back proves that
        // the file was read. The exact comparison also needs the wave file to keep float values
        // unrounded.
        float[] marked = [0.1f, -0.2f, 0.3f];
        File.WriteAllBytes(CachePath(f.dataDirectory, "BubbleSnd.wav"), WaveFile.Encode(marked, SoundBank.SAMPLE_RATE));

        // A new engine, so that a clip already loaded in the first one cannot answer.
        var later = new GameEngine();
        SoundBank.Register(later, f.dataDirectory);

        Assert.Equal(marked, Load(later, "BubbleSnd"));
    }

    [Theory]
    [InlineData("stamp.txt", "22050 an older build")]
    [InlineData("BubbleSnd.wav", "not a wave file")]
    public void CachedFilesOfAnotherBuildOrUnreadableOnesAreMadeAgain(string file, string contents)
    {
        using var f = new SceneFixture(() => { });
        SoundBank.Register(f.engine, f.dataDirectory);
        Load(f.engine, "BubbleSnd");
        // A readable file with a single wrong sample. In the stamp row it stays in place, and
        // loading it would show that the stamp was ignored; in the other row the next line
        // overwrites it with text.
        File.WriteAllBytes(CachePath(f.dataDirectory, "BubbleSnd.wav"), WaveFile.Encode([0.5f], SoundBank.SAMPLE_RATE));
        File.WriteAllText(CachePath(f.dataDirectory, file), contents);

        var later = new GameEngine();
        SoundBank.Register(later, f.dataDirectory);

        var made = SoundBank.Generate("BubbleSnd");
        Assert.Equal(made, Load(later, "BubbleSnd"));
        // The bad file must also be replaced on disk, not just passed over.
        Assert.Equal(made, WaveFile.Decode(File.ReadAllBytes(CachePath(f.dataDirectory, "BubbleSnd.wav")), SoundBank.SAMPLE_RATE));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AnUnusableCacheFolderLeavesTheSoundsMadeInMemory()
    {
        using var f = new SceneFixture(() => { });
        // A plain file where the data folder should be, so no cache folder can be created beneath
        // it.
        var notAFolder = Path.Combine(f.dataDirectory, "file");
        File.WriteAllText(notAFolder, "");

        SoundBank.Register(f.engine, notAFolder);

        Assert.Equal(SoundBank.Generate("CoinGetSnd"), Load(f.engine, "CoinGetSnd"));
        // The failure is reported as an ordinary log line, while the error list stays empty.
        Assert.Contains(f.lines, l => l.Contains("Sound cache could not open", StringComparison.Ordinal));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void ACacheWriteThatFailsLeavesNoPartFileAndTheSoundsAreMadeInMemory()
    {
        using var f = new SceneFixture(() => { });
        // Registering comes first because it creates the folder that the link is placed in.
        SoundBank.Register(f.engine, f.dataDirectory);
        // Writing to the full device fails the way a full disk does.
        File.CreateSymbolicLink(CachePath(f.dataDirectory, "BubbleSnd.wav.part"), "/dev/full");

        Assert.Equal(SoundBank.Generate("BubbleSnd"), Load(f.engine, "BubbleSnd"));
        Assert.Equal(SoundBank.Generate("CoinGetSnd"), Load(f.engine, "CoinGetSnd"));

        // Only the stamp is left: the part file was removed after the failed write, and neither
        // sound has a wave file.
        Assert.Equal([CachePath(f.dataDirectory, "stamp.txt")], Directory.GetFiles(CachePath(f.dataDirectory, "")));
        // Only the bubble's part file led to the full device, yet the coin sound was not cached
        // either and added no line: after one failed write the cache stops writing.
        Assert.Contains("No space left", Assert.Single(f.lines));
    }

    [Fact]
    public void TheCacheLeavesTheDisksLastFreeSpaceAlone()
    {
        using var f = new SceneFixture(() => { });
        var samples = SoundBank.Generate("BubbleSnd");
        // The free space is passed in, so no real disk has to be filled: 100 × 2^20 bytes (100
        // MiB) must be refused and 2^30 bytes (1 GiB) accepted.
        var nearlyFull = new SoundCache(f.dataDirectory, freeBytes: _ => 100L << 20);
        // A folder of its own, so that its file cannot be found by the other cache.
        var roomy = new SoundCache(Path.Combine(f.dataDirectory, "roomy"), freeBytes: _ => 1L << 30);

        nearlyFull.Write("BubbleSnd", samples);
        nearlyFull.Write("CoinGetSnd", samples);
        roomy.Write("BubbleSnd", samples);

        Assert.Null(nearlyFull.Read("BubbleSnd"));
        Assert.Equal(samples, roomy.Read("BubbleSnd"));
        // Two writes were refused, but the reason is logged once.
        Assert.Contains("nearly full", Assert.Single(f.lines));
    }

    [Fact]
    public void CreateManagerBuildsOneIdleSourceANameWithTheBanksClipLoopAndVolume()
    {
        using var f = new SceneFixture(() => SoundBank.CreateManager("HomeBackground", "BubbleSnd", "FootSnd", "FootSnd", "NoSuchSnd"));
        f.Step();

        var manager = SoundGameManager.GetInstance!;
        Assert.Same(f.Find("SoundGameManager").GetComponent<SoundGameManager>(), manager);
        // The order and the repeated name are kept, giving FootSnd two sources, and the unknown
        // name gets none.
        Assert.Equal(["HomeBackground", "BubbleSnd", "FootSnd", "FootSnd"], manager.soundList.Select(s => s.name));
        Assert.DoesNotContain(manager.soundList, s => s.isPlaying);
        var music = f.Find("SoundGameManager/HomeBackground").GetComponent<AudioSource>()!;
        Assert.Equal((true, 1f, "HomeBackground"), (music.loop, music.volume, music.clip?.name));
        var bubble = manager.soundList[1];
        Assert.Equal((false, SoundBank.BaseVolume("BubbleSnd")), (bubble.loop, bubble.volume));
        Assert.Equal(["Sound not in the bank: NoSuchSnd"], f.errors);
        manager.PlaySound("FootSnd");
        // Of the two idle FootSnd sources, at indexes 2 and 3, the later one is played.
        Assert.True(manager.soundList[3].isPlaying);
    }
}
