namespace Pellowick.Content;

/// <summary>The music loops: short cheerful tunes in major pentatonic keys whose tails wrap round into their starts.</summary>
internal static class MusicRecipes
{
    private const float VOLUME = 1f;

    private static readonly Envelope _melodySoft = new(0.04f, 0.25f, 0.65f, 0.2f);
    private static readonly Envelope _melodyBouncy = new(0.006f, 0.16f, 0.35f, 0.07f);
    private static readonly Envelope _stab = new(0.005f, 0.12f, 0.1f, 0.2f);
    private static readonly Envelope _bell = new(0.003f, 0.6f, 0f, 0.2f);

    // Plucks ring on a while after their step, so a tune never drops to dead silence between notes.
    private static readonly Envelope _pluck = Envelope.pluck with { release = 0.3f };

    // The soft chord held under plucked tunes, filling the gaps the plucks leave.
    private static readonly Instrument _underPad = new(Waveform.Triangle, Envelope.pad, 0.06f, octave: -1, legato: 0.98f);

    /// <summary>Every music loop.</summary>
    public static IEnumerable<SoundRecipe> All() =>
    [
        new("HomeBackground", true, VOLUME, Home, music: true),
        new("GameBackground", true, VOLUME, Game, music: true),
        new("GameBackground1", true, VOLUME, GameOne, music: true),
        new("GameBackground2", true, VOLUME, GameTwo, music: true),
        new("DrawBackground", true, VOLUME, Draw, music: true),
        new("DrawBackground0", true, VOLUME, DrawZero, music: true),
        new("DrawBackground1", true, VOLUME, DrawOne, music: true),
        new("DrawBackground2", true, VOLUME, DrawTwo, music: true),
        new("GachaBackground", true, VOLUME, Gacha, music: true),
        .. _stages.Select((stage, i) => new SoundRecipe(STAGE_MUSIC + i, true, VOLUME, () => Stage(STAGE_MUSIC + i, stage), music: true)),
    ];

    /// <summary>The music of battle background i is this name followed by i.</summary>
    public const string STAGE_MUSIC = "StageBackground";

    /// <summary>The six battle tunes: meadow, beach, snow, desert, forest, candy land.</summary>
    private static readonly (string melody, int[] roots, float bpm, int rootMidi, Waveform voice, string drums)[] _stages =
    [
        ("0 . 2 . 4 . 2 . | 3 . 4 . 5 - . . | 4 . 3 . 2 . 3 . | 1 - 0 - . . . .", [0, -1, 1, -2], 120f, 67, Waveform.SoftSquare, "k . x . k . x ."),
        ("4 . 5 . 4 2 0 . | 1 . 2 . 3 - . . | 5 . 4 . 3 . 2 . | 3 - 2 - . . . .", [0, 1, -1, -2], 112f, 65, Waveform.Triangle, "k . s . k k s ."),
        ("7 - 5 - 4 - 5 - | 4 - 2 - 0 - . . | 2 - 4 - 5 - 7 - | 5 - - - . . . .", [0, -2, -1, 0], 100f, 72, Waveform.Bell, "x . . . x . x ."),
        ("0 2 3 . 3 2 0 . | -1 0 2 . 0 . . . | 3 4 5 . 4 3 2 . | 0 - - - . . . .", [0, -1, 0, -2], 126f, 62, Waveform.SoftSquare, "k . x s k . x s"),
        ("2 . 3 . 5 . 3 . | 4 . 3 . 2 - . . | 0 . 2 . 3 . 5 . | 4 - 2 - . . . .", [0, 1, -2, -1], 116f, 64, Waveform.Triangle, "k . x . x . k ."),
        ("5 . 7 . 5 . 4 . | 3 . 4 . 5 - . . | 7 . 8 . 7 . 5 . | 4 - 5 - . . . .", [0, -1, 1, -2], 136f, 69, Waveform.Bell, "k s x s k s x x"),
    ];

    /// <summary>Calm: a slow sine tune in C over soft pads.</summary>
    private static SampleBuffer Home()
    {
        int[] roots = [0, -1, 1, -2];
        var (buffer, song) = Song("HomeBackground", roots.Length * 8, 88f, 2, 72);
        song.Play("0 - 2 - 3 - 2 - | 4 - 3 - 2 - - - | 1 - 2 - 4 - 3 - | 3 - 1 - 2 - 1 -", new Instrument(Waveform.Sine, _melodySoft, 0.5f, legato: 0.9f, vibrato: 0.004f));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - - - -"), new Instrument(Waveform.Triangle, Envelope.pad, 0.1f, octave: -1, legato: 0.95f));
        song.Play(Bars(roots, r => $"{r} - - - {r + 3} - - -"), new Instrument(Waveform.Triangle, Envelope.soft, 0.35f, octave: -2));
        song.Drums("x . . . x . . .", 0.25f);
        return buffer;
    }

    /// <summary>Bouncy: a staccato tune in G over an octave-hopping bass and off-beat chords.</summary>
    private static SampleBuffer Game()
    {
        int[] roots = [0, -1, 1, -2, 0, -1, 1, -2];
        var (buffer, song) = Song("GameBackground", roots.Length * 8, 128f, 2, 67);
        song.Play("0 . 2 . 3 2 3 . | 4 . 3 . 2 . 0 . | 1 . 2 . 3 . 5 . | 4 - 3 - 2 - . . | 5 . 4 . 3 . 4 5 | 6 . 5 . 4 . 3 . | 2 . 3 . 4 . 2 . | 1 - 2 - 1 - . .", new Instrument(Waveform.SoftSquare, _melodyBouncy, 0.4f, legato: 0.6f));
        PlayBouncyBacking(song, roots);
        song.Drums("k . x . k . x x", 0.5f);
        return buffer;
    }

    /// <summary>Bouncy: a skipping triangle tune in D.</summary>
    private static SampleBuffer GameOne()
    {
        int[] roots = [0, -2, -1, -2, 0, -1, 1, -2];
        var (buffer, song) = Song("GameBackground1", roots.Length * 8, 132f, 2, 62);
        song.Play("3 . 4 . 5 . 4 3 | 2 . 3 . 2 . 0 . | 1 . 1 2 3 . 2 . | 1 - 0 - . . . . | 5 . 5 6 7 . 6 5 | 4 . 3 . 4 . 5 . | 6 . 5 . 4 . 3 . | 2 - 1 - 2 - . .", new Instrument(Waveform.Triangle, _melodyBouncy, 0.55f, octave: 1, legato: 0.6f));
        PlayBouncyBacking(song, roots, octave: 1);
        song.Drums("k s x s k s x s", 0.45f);
        return buffer;
    }

    /// <summary>Bouncy in three: a swaying waltz in F.</summary>
    private static SampleBuffer GameTwo()
    {
        int[] roots = [0, 0, 1, -2, 0, -1, 1, -2, 0, -1, -2, 0];
        var (buffer, song) = Song("GameBackground2", roots.Length * 6, 150f, 2, 65);
        song.Play("2 - 3 - 4 - | 5 - - - 4 - | 3 - 2 - 3 - | 1 - - - . . | 2 - 3 - 4 - | 5 - 6 - 7 - | 6 - 5 - 4 - | 5 - - - . . | 7 - 6 - 5 - | 4 - 5 - 3 - | 2 - 1 - 2 - | 0 - - - . .", new Instrument(Waveform.SoftSquare, _melodySoft, 0.35f, legato: 0.85f, vibrato: 0.004f));
        song.Play(Bars(roots, r => $"{r} - . . . ."), new Instrument(Waveform.Triangle, _pluck, 0.45f, octave: -2));
        song.Play(Bars(roots, r => $". . {Chord(r)} . {Chord(r)} ."), new Instrument(Waveform.Triangle, _stab, 0.12f, octave: -1, legato: 0.5f));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - -"), _underPad);
        song.Drums("k . x . x .", 0.4f);
        return buffer;
    }

    /// <summary>Gentle: rippling plucked arpeggios in A under a few long notes, for drawing.</summary>
    private static SampleBuffer Draw()
    {
        int[] roots = [0, -1, 1, -2];
        var (buffer, song) = Song("DrawBackground", roots.Length * 8, 96f, 2, 69);
        song.Play("4 - - - 3 - 2 - | 3 - - - - - . . | 2 - 3 - 4 - 5 - | 4 - - - 3 - . .", new Instrument(Waveform.Sine, _melodySoft, 0.45f, legato: 0.9f, vibrato: 0.005f));
        song.Play(Bars(roots, r => $"{r} {r + 2} {r + 3} {r + 5} {r + 3} {r + 2} {r} {r + 2}"), new Instrument(Waveform.Triangle, _pluck, 0.22f, octave: -1));
        song.Play(Bars(roots, r => $"{r} - - - - - - -"), new Instrument(Waveform.Sine, Envelope.soft, 0.35f, octave: -2));
        song.Drums("x . . . x . . .", 0.15f);
        return buffer;
    }

    /// <summary>Cheerful, for the drawing book: a skipping triangle tune in C over plucked chords.</summary>
    private static SampleBuffer DrawZero()
    {
        int[] roots = [0, 1, -1, -2];
        var (buffer, song) = Song("DrawBackground0", roots.Length * 8, 108f, 2, 72);
        song.Play("2 . 3 . 4 - 3 . | 4 . 5 . 4 - . . | 3 . 2 . 0 . 2 . | 1 - 0 - . . . .", new Instrument(Waveform.Triangle, _melodyBouncy, 0.45f, legato: 0.7f));
        song.Play(Bars(roots, r => $"{r} . {Chord(r)} . {r + 3} . {Chord(r)} ."), new Instrument(Waveform.Triangle, _pluck, 0.2f, octave: -1));
        song.Play(Bars(roots, r => $"{r} - - - {r} - - -"), new Instrument(Waveform.Sine, Envelope.soft, 0.35f, octave: -2));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - - - -"), _underPad);
        song.Drums("x . . . x . x .", 0.2f);
        return buffer;
    }

    /// <summary>Cheerful, for the drawing book: a bell tune in F that climbs and skips back.</summary>
    private static SampleBuffer DrawOne()
    {
        int[] roots = [0, -1, -2, 0];
        var (buffer, song) = Song("DrawBackground1", roots.Length * 8, 116f, 2, 65);
        song.Play("4 . 5 . 7 . 5 . | 4 - 2 - 3 - . . | 2 . 3 . 4 . 2 . | 0 - - - . . . .", new Instrument(Waveform.Bell, _bell, 0.4f));
        song.Play(Bars(roots, r => $"{r + 5} {r + 3} {r + 5} {r + 7} {r + 5} {r + 3} {r + 2} {r + 3}"), new Instrument(Waveform.Triangle, _pluck, 0.16f, octave: -1));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - - - -"), new Instrument(Waveform.Triangle, Envelope.pad, 0.08f, octave: -1, legato: 0.95f));
        song.Drums("k . x . k . x .", 0.25f);
        return buffer;
    }

    /// <summary>Cheerful, for the drawing book: a gentle swaying sine tune in D, in three.</summary>
    private static SampleBuffer DrawTwo()
    {
        int[] roots = [0, -1, 1, -2, 0, -2];
        var (buffer, song) = Song("DrawBackground2", roots.Length * 6, 132f, 2, 62);
        song.Play("4 - 3 - 2 - | 3 - - - 4 - | 5 - 4 - 3 - | 2 - - - . . | 3 - 2 - 1 - | 0 - - - . .", new Instrument(Waveform.Sine, _melodySoft, 0.45f, octave: 1, legato: 0.85f, vibrato: 0.004f));
        song.Play(Bars(roots, r => $"{r} - {Chord(r)} . {Chord(r)} ."), new Instrument(Waveform.Triangle, _pluck, 0.22f, octave: -1));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - -"), _underPad);
        song.Drums("x . . . x .", 0.2f);
        return buffer;
    }

    /// <summary>Sparkly: a bell tune in E over glittering arpeggios, for the gift box.</summary>
    private static SampleBuffer Gacha()
    {
        int[] roots = [0, -1, 1, -2, 0, -1, 1, -2];
        var (buffer, song) = Song("GachaBackground", roots.Length * 8, 140f, 2, 64);
        song.Play("5 . 7 . 8 . 7 5 | 9 - 8 - 7 - . . | 6 . 7 . 8 . 10 . | 9 - - - . . . . | 8 . 7 . 5 . 7 8 | 9 . 8 . 7 . 5 . | 6 . 5 . 6 . 7 . | 5 - - - . . . .", new Instrument(Waveform.Bell, _bell, 0.5f));
        song.Play(Bars(roots, r => $"{r + 5} {r + 7} {r + 8} {r + 10} {r + 8} {r + 7} {r + 5} {r + 7}"), new Instrument(Waveform.Bell, _pluck, 0.12f));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - - - -"), new Instrument(Waveform.Triangle, Envelope.pad, 0.08f, octave: -1, legato: 0.95f));
        song.Play(Bars(roots, r => $"{r} . . {r} {r} . . ."), new Instrument(Waveform.Triangle, _pluck, 0.4f, octave: -2));
        song.Drums("k . s . x . s s", 0.35f);
        return buffer;
    }

    /// <summary>A battle tune: its melody over the bouncy backing.</summary>
    private static SampleBuffer Stage(string name, (string melody, int[] roots, float bpm, int rootMidi, Waveform voice, string drums) stage)
    {
        // Quick tunes play their four bars twice, so every loop lasts between 8 and 16 seconds.
        var repeats = stage.bpm > 120f ? 2 : 1;
        int[] roots = [.. Enumerable.Repeat(stage.roots, repeats).SelectMany(r => r)];
        var (buffer, song) = Song(name, roots.Length * 8, stage.bpm, 2, stage.rootMidi);
        song.Play(string.Join(" | ", Enumerable.Repeat(stage.melody, repeats)), new Instrument(stage.voice, _melodyBouncy, 0.42f, legato: 0.65f));
        PlayBouncyBacking(song, roots);
        song.Drums(stage.drums, 0.4f);
        return buffer;
    }

    private static void PlayBouncyBacking(StepSequencer song, int[] roots, int octave = 0)
    {
        song.Play(Bars(roots, r => $"{r} . {r + 5} . {r} . {r + 5} ."), new Instrument(Waveform.Triangle, _pluck, 0.45f, octave: octave - 2));
        song.Play(Bars(roots, r => $". {Chord(r)} . {Chord(r)} . {Chord(r)} . {Chord(r)}"), new Instrument(Waveform.Triangle, _stab, 0.1f, octave: octave - 1, legato: 0.5f));
        song.Play(Bars(roots, r => $"{Chord(r)} - - - - - - -"), _underPad with { octave = octave - 1 });
    }

    /// <summary>A circular buffer exactly that many steps long, and a sequencer writing into it.</summary>
    private static (SampleBuffer buffer, StepSequencer song) Song(string name, int steps, float bpm, int stepsPerBeat, int rootMidi)
    {
        var buffer = new SampleBuffer(StepSequencer.Seconds(steps, bpm, stepsPerBeat), circular: true);
        return (buffer, new StepSequencer(buffer, bpm, stepsPerBeat, rootMidi, name));
    }

    /// <summary>One bar a root, joined into a pattern.</summary>
    private static string Bars(int[] roots, Func<int, string> bar) => string.Join(" | ", roots.Select(bar));

    /// <summary>The chord over a bass degree, kept inside the pentatonic scale.</summary>
    private static string Chord(int root) => root switch
    {
        0 => "0+2+3",
        -1 => "-1+0+2",
        1 => "1+3+4",
        _ => "-2+1+2",
    };
}
