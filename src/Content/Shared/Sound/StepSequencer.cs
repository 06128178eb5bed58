namespace Pellowick.Content;

/// <summary>
/// Writes patterns of major-pentatonic scale steps into a buffer at a tempo. A pattern is tokens split by spaces, one per
/// step: a scale degree (0 = the key's root, 5 = the root an octave up, −1 the sixth below), several joined by "+" for a
/// chord, "-" to hold the note before, "." for a rest; "|" marks bars for the reader. A pattern shorter than the buffer repeats.
/// </summary>
internal sealed class StepSequencer
{
    private static readonly int[] _pentatonic = [0, 2, 4, 7, 9];

    private readonly SampleBuffer _buffer;
    private readonly int _rootMidi;
    private readonly NoiseSource _noise;

    /// <summary>A sequencer writing into the buffer, in the key of the root note (MIDI number), at beats per minute with that many steps a beat.</summary>
    public StepSequencer(SampleBuffer buffer, float bpm, int stepsPerBeat, int rootMidi, string seed)
    {
        _buffer = buffer;
        _rootMidi = rootMidi;
        _noise = new NoiseSource(seed);
        stepSeconds = 60f / bpm / stepsPerBeat;
    }

    /// <summary>Seconds one step lasts.</summary>
    public float stepSeconds { get; }

    /// <summary>The buffer length that holds that many steps exactly.</summary>
    public static float Seconds(int steps, float bpm, int stepsPerBeat) => steps * 60f / bpm / stepsPerBeat;

    /// <summary>The frequency in Hz of a scale degree in the key of the root note.</summary>
    public static float Frequency(int rootMidi, int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        var semitones = 12 * octave + _pentatonic[degree - 5 * octave];
        return 440f * MathF.Pow(2f, (rootMidi + semitones - 69) / 12f);
    }

    /// <summary>Plays a pattern on an instrument, repeated to fill the buffer.</summary>
    public void Play(string pattern, Instrument instrument)
    {
        var tokens = Tokens(pattern);
        var total = StepsInBuffer();
        for (var step = 0; step < total; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token is "-" or ".")
            {
                continue;
            }
            var held = 1;
            while (step + held < total && tokens[(step + held) % tokens.Length] == "-")
            {
                held++;
            }
            var gate = held * stepSeconds * instrument.legato;
            foreach (var degree in token.Split('+'))
            {
                var hz = Frequency(_rootMidi + 12 * instrument.octave, int.Parse(degree, System.Globalization.CultureInfo.InvariantCulture));
                _buffer.Tone(step * stepSeconds, gate, hz, instrument.wave, instrument.envelope, instrument.gain, vibrato: instrument.vibrato);
            }
        }
    }

    /// <summary>Plays a percussion pattern: "x" a light tick, "s" a shaker, "k" a soft kick, "." nothing.</summary>
    public void Drums(string pattern, float gain)
    {
        var tokens = Tokens(pattern);
        var total = StepsInBuffer();
        for (var step = 0; step < total; step++)
        {
            var at = step * stepSeconds;
            switch (tokens[step % tokens.Length])
            {
                case "x":
                    _buffer.Noise(at, 0.004f, new Envelope(0.002f, 0.03f, 0f, 0.01f), _noise, gain * 0.5f, 9000f, highHz: 4000f);
                    break;
                case "s":
                    _buffer.Noise(at, 0.03f, new Envelope(0.01f, 0.04f, 0f, 0.02f), _noise, gain * 0.3f, 8000f, highHz: 5000f);
                    break;
                case "k":
                    _buffer.Tone(at, 0.1f, 120f, Waveform.Sine, new Envelope(0.002f, 0.14f, 0f, 0.05f), gain * 0.6f, endHz: 48f);
                    break;
            }
        }
    }

    private int StepsInBuffer() => (int)MathF.Round(_buffer.seconds / stepSeconds);

    private static string[] Tokens(string pattern) => [.. pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|")];
}
