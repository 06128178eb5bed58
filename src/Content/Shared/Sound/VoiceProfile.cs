namespace Pellowick.Content;

/// <summary>How one character babbles: its pitch in Hz, the length of a plain syllable, its syllable rhythm (lengths as shares of a plain one, repeated) and how small its mouth is (formants scaled up).</summary>
internal sealed record VoiceProfile(float pitch, float syllableSeconds, float[] rhythm, float formantScale);
