namespace Pellowick.Content;

/// <summary>A voice of the sequencer: its wave, envelope and loudness, the octave it sits in, and how much of each step a note holds.</summary>
internal sealed record Instrument(Waveform wave, Envelope envelope, float gain, int octave = 0, float legato = 0.85f, float vibrato = 0f);
