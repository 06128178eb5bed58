namespace Pellowick.Engine;

/// <summary>What an animator is playing: the state's name, how far it is and how long its clip is.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        _name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>The state's name; empty when nothing is playing.</summary>
    public string name => _name ?? "";

    /// <summary>Passes of the clip played: 0.5 is halfway, one-shots go past 1 once finished, loops keep counting.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass of the clip.</summary>
    public float length { get; }

    /// <summary>True when the clip loops.</summary>
    public bool loop { get; }

    /// <summary>The state's own speed.</summary>
    public float speed { get; }

    /// <summary>True when the state has that name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
