namespace Pellowick.Content;

/// <summary>An attack–decay–sustain–release shape in seconds (sustain as a level 0..1); it starts and ends at exactly 0.</summary>
internal readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A plucked note: quick attack, dies away while held.</summary>
    public static readonly Envelope pluck = new(0.005f, 0.35f, 0f, 0.05f);

    /// <summary>A soft held note.</summary>
    public static readonly Envelope soft = new(0.03f, 0.2f, 0.6f, 0.15f);

    /// <summary>A slow pad.</summary>
    public static readonly Envelope pad = new(0.25f, 0.4f, 0.7f, 0.5f);

    /// <summary>A very short blip.</summary>
    public static readonly Envelope blip = new(0.003f, 0.06f, 0f, 0.02f);

    /// <summary>Seconds the shape lasts for a note held that long.</summary>
    public float Length(float gate) => gate + release;

    /// <summary>The level t seconds into a note held for the gate.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t < gate)
        {
            return Held(t);
        }
        var x = release > 0f ? (t - gate) / release : 1f;
        return x >= 1f ? 0f : Held(gate) * (1f - x) * (1f - x);
    }

    private float Held(float t)
    {
        if (t < attack)
        {
            return t / attack;
        }
        var x = decay > 0f ? (t - attack) / decay : 1f;
        return x >= 1f ? sustain : sustain + (1f - sustain) * (1f - x) * (1f - x);
    }
}
