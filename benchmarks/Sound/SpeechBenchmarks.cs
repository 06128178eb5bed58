using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Benchmarks;

/// <summary>The speech voice over the letter sets' hundred texts: said by espeak-ng on a first start, against read from the cache on later starts.</summary>
public class SpeechBenchmarks
{
    private static readonly string[] _korean =
    [
        "기역", "니은", "디귿", "리을", "미음", "비읍", "시옷", "이응", "지읒", "치읓", "키읔", "티읕", "피읖", "히읗",
        "아", "야", "어", "여", "오", "요", "우", "유", "으", "이",
        "기린", "나비", "다람쥐", "라면", "모자", "바나나", "사자", "오리", "자동차", "치즈", "코끼리", "토끼", "포도", "하마",
        "아기", "야구", "어머니", "여우", "오이", "요리", "우유", "유리", "으뜸", "이불",
    ];

    private static readonly string[] _english =
    [
        .. Enumerable.Range('A', 26).Select(c => ((char)c).ToString()),
        "apple", "ball", "cat", "dog", "egg", "fish", "goat", "hat", "ice cream", "juice", "kite", "lion", "moon",
        "nest", "orange", "pig", "queen", "rabbit", "sun", "tiger", "umbrella", "violin", "whale", "fox", "yo-yo", "zebra",
    ];

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "pellowick-speech-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Fills the cache once, so the later-start benchmark reads files only.</summary>
    [GlobalSetup]
    public void Setup() => SpeakAll();

    /// <summary>Empties the cache before each first start.</summary>
    [IterationSetup(Target = nameof(FirstStart))]
    public void EmptyCache() => Directory.Delete(Path.Combine(_dataDirectory, "cache"), recursive: true);

    /// <summary>Removes the data folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDirectory, recursive: true);

    /// <summary>A first start: every text said by espeak-ng, levelled and written to the cache.</summary>
    [Benchmark]
    public int FirstStart() => SpeakAll();

    /// <summary>A later start: every text read from the cache by a new voice.</summary>
    [Benchmark]
    public int LaterStart() => SpeakAll();

    private int SpeakAll()
    {
        var voice = new EspeakSpeechVoice(_dataDirectory);
        return _korean.Sum(t => voice.Speak(t, SpeechLanguage.Korean)?.samples ?? 0)
            + _english.Sum(t => voice.Speak(t, SpeechLanguage.English)?.samples ?? 0);
    }
}
