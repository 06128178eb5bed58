/*
 * Checks how EspeakSpeechVoice turns text into clips: by running the synthesizer, by reading its
 * cache, and when the program is missing or fails. RecordingEspeak supplies a program path and
 * lists the input and arguments of its runs, which shows when the synthesizer was really called.
 * Each test keeps its cache in the fixture's own data directory, so nothing carries over between
 * tests. SpokenClips is the way in that falls back to the bank's babble.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.Sound;

[Collection(SpeechTiming.COLLECTION)]
public class SpeechVoiceTests
{

    /// <summary>Spoken as loud as the bank's voices, under the bank's ceiling.</summary>
    private static void AssertAtTheVoicesLevel(AudioClip clip)
    {
        var samples = clip.data.ToArray();
        // The loudest block may lie up to 1.5 either side of the target, measured as a sound
        // played once and not looped.
        Assert.InRange(LoudnessMeter.LoudestBlock(samples, loop: false), Mastering.EFFECT_LUFS - 1.5, Mastering.EFFECT_LUFS + 1.5);
        Assert.True(LoudnessMeter.Peak(samples) <= Mastering.TARGET_PEAK, clip.name + " passes the ceiling");
    }

    /// <summary>
    /// Ten times the logarithm of the mean square equals twenty times that of the RMS: a steady 0.1
    /// has a mean square of 0.01 and gives -20 dB. Pure silence gives negative infinity, which
    /// fails a lower bound as it should.
    /// </summary>
    private static float RmsDb(AudioClip clip) =>
        10f * MathF.Log10(clip.data.ToArray().Average(s => s * s));

    [EspeakFact]
    public void AClipIsSaidOnceThenReadFromTheCacheEvenByANewVoice()
    {
        using var f = new SceneFixture(() => { });
        var espeak = new RecordingEspeak(Path.Combine(f.dataDirectory, "bin"));
        var voice = new EspeakSpeechVoice(f.dataDirectory, espeak.program);

        var first = voice.Speak("기린", SpeechLanguage.Korean)!;
        var path = voice.CachePath("기린", SpeechLanguage.Korean);
        // Read before the later calls, so an unchanged time shows that they did not write the file
        // again.
        var written = File.GetLastWriteTimeUtc(path);
        var again = voice.Speak("기린", SpeechLanguage.Korean);
        // A new voice has nothing in memory and this one has no program to run, so its clip can
        // only come from the file on disk.
        var nextStart = new EspeakSpeechVoice(f.dataDirectory, Path.Combine(f.dataDirectory, "no-such-program")).Speak("기린", SpeechLanguage.Korean);

        // The same voice hands back the very same object; the new voice can only match it sample
        // by sample.
        Assert.Same(first, again);
        Assert.Equal(first.data.ToArray(), nextStart!.data.ToArray());
        Assert.Single(espeak.runs);
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
        Assert.Matches("^[0-9a-f]{32}\\.wav$", Path.GetFileName(path));
        Assert.Equal(Path.Combine(f.dataDirectory, "cache", "speech", "ko"), Path.GetDirectoryName(path));
        Assert.DoesNotContain(f.lines, l => l.Contains(EspeakSpeechVoice.PACKAGE, StringComparison.Ordinal));
    }

    [EspeakFact]
    public void TheAppSpeaksLettersIntoItsDataFolder()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);

        var clip = SpokenClips.Clip("아", SpeechLanguage.Korean);

        var voice = Assert.IsType<EspeakSpeechVoice>(f.engine.services.speech);
        // Decode refuses plain 16-bit PCM, so a successful read also shows that the cache holds
        // the bank's own format and not the synthesizer's output.
        var kept = WaveFile.Decode(File.ReadAllBytes(voice.CachePath("아", SpeechLanguage.Korean)), SoundBank.SAMPLE_RATE);
        Assert.Equal(kept, clip.data.ToArray());
        Assert.StartsWith(f.dataDirectory, voice.CachePath("아", SpeechLanguage.Korean), StringComparison.Ordinal);
    }

    [EspeakFact]
    public void KoreanAndEnglishLettersAndWordsAreSpokenAtTheBanksLevel()
    {
        using var f = new SceneFixture(() => { });
        var voice = new EspeakSpeechVoice(f.dataDirectory);
        (string text, SpeechLanguage language)[] table =
        [
            ("기역", SpeechLanguage.Korean), ("아", SpeechLanguage.Korean), ("기린", SpeechLanguage.Korean),
            ("A", SpeechLanguage.English), ("W", SpeechLanguage.English), ("apple", SpeechLanguage.English),
        ];
        foreach (var (text, language) in table)
        {
            var clip = voice.Speak(text, language)!;
            Assert.True(clip is { channels: 1, frequency: SoundBank.SAMPLE_RATE }, text);
            Assert.InRange(clip.length, 0.3f, 1.5f);
            AssertAtTheVoicesLevel(clip);
            Assert.True(RmsDb(clip) > -30f, text + " is near silent: " + RmsDb(clip) + " dB");
            // A clip that began or ended away from zero would click.
            Assert.Equal((0f, 0f), (clip.data.Span[0], clip.data.Span[^1]));
        }
        // The same text in the other voice is another clip, kept apart.
        Assert.NotEqual(voice.CachePath("A", SpeechLanguage.English), voice.CachePath("A", SpeechLanguage.Korean));
        Assert.Empty(f.lines);
    }

    [EspeakFact]
    public void AHostileTextIsOnlySpokenAndNeverChangesTheCommand()
    {
        using var f = new SceneFixture(() => { });
        var espeak = new RecordingEspeak(Path.Combine(f.dataDirectory, "bin"));
        var voice = new EspeakSpeechVoice(f.dataDirectory, espeak.program);
        var canary = Path.Combine(f.dataDirectory, "canary");
        File.WriteAllText(canary, "alive");
        var planted = Path.Combine(f.dataDirectory, "planted");
        // After a plain word come shell quoting, a text that looks like an option, command
        // substitution, and line breaks followed by options. If any were carried out, canary would
        // vanish or planted would appear.
        string[] texts =
        [
            "apple",
            "\"; rm -rf " + canary + "; echo '",
            "-w " + planted,
            "$(touch " + planted + ") `touch " + planted + "`",
            "ball\n--version\r\n-q",
        ];

        foreach (var text in texts)
        {
            // The pattern also fails on null, so a refused text does not pass.
            Assert.True(voice.Speak(text, SpeechLanguage.English) is { length: > 0.3f }, text);
        }

        Assert.True(File.Exists(canary));
        Assert.False(File.Exists(planted));
        // One run for each text, in order, with the text arriving unchanged as input, line breaks
        // included.
        Assert.Equal(texts, espeak.runs.Select(r => r.input));
        // Equal arguments for different texts mean that no text takes part in them, so looking for
        // "apple" in the first run is enough.
        Assert.All(espeak.runs, r => Assert.Equal(espeak.runs[0].arguments, r.arguments));
        Assert.DoesNotContain(espeak.runs[0].arguments, a => a.Contains("apple", StringComparison.Ordinal));
        Assert.Empty(f.lines);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("failing")]
    public void WithoutAWorkingEspeakOneLineNamesThePackageAndTheBankBabbles(string program)
    {
        using var f = new SceneFixture(() => { });
        // For "missing" nothing is ever written at this path; for "failing" a script there prints
        // to standard error and exits with 3.
        var path = Path.Combine(f.dataDirectory, "espeak-ng");
        if (program == "failing")
        {
            RecordingEspeak.WriteScript(path, "echo 'no voice' >&2\nexit 3");
        }
        f.engine.services.speech = new EspeakSpeechVoice(f.dataDirectory, path);

        // Three requests fail in a row, yet the log may hold a single line at the end.
        var letter = SpokenClips.Clip("기역", SpeechLanguage.Korean);
        var word = SpokenClips.Clip("apple", SpeechLanguage.English);
        var letterAgain = SpokenClips.Clip("기역", SpeechLanguage.Korean);

        // This fixture is given no espeak voice, so its clip is the plain babble to compare with.
        // SpokenClips takes no fixture argument, so the clips under test are fetched before this
        // one exists.
        using var plain = new SceneFixture(() => { });
        Assert.Equal(SpokenClips.Clip("기역", SpeechLanguage.Korean).data.ToArray(), letter.data.ToArray());
        Assert.Equal(letter.data.ToArray(), letterAgain.data.ToArray());
        Assert.NotEqual(letter.data.ToArray(), word.data.ToArray());
        Assert.All(new[] { letter, word }, AssertAtTheVoicesLevel);
        var line = Assert.Single(f.lines);
        Assert.Contains("Install the package " + EspeakSpeechVoice.PACKAGE, line, StringComparison.Ordinal);
        Assert.Contains(program == "missing" ? "is not installed" : "ended with code 3: no voice", line, StringComparison.Ordinal);
        // Babble kept in the cache would be read back as speech even after the package was
        // installed.
        Assert.False(Directory.Exists(Path.Combine(f.dataDirectory, "cache", "speech")));
    }
}
