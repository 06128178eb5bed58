namespace Pellowick.Engine;

/// <summary>A clip built in code: a length, looping or one-shot, keyed tracks for the object and its children, and timed events.</summary>
public sealed class AnimationClip
{
    /// <summary>The shortest clip, so time always moves through it.</summary>
    public const float MINIMUM_LENGTH = 0.001f;

    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    /// <summary>A clip of the given length in seconds that plays once or loops.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        if (!(length >= MINIMUM_LENGTH))
        {
            Debug.LogWarning("Animation clip " + name + " has length " + length + "; using " + MINIMUM_LENGTH + " s");
            length = MINIMUM_LENGTH;
        }
        this.length = length;
        isLooping = loop;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float length { get; }

    /// <summary>True when the clip starts over at its end; a one-shot holds its last pose.</summary>
    public bool isLooping { get; }

    internal IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>The events sorted by time.</summary>
    internal IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Keys the local position of the object at the path ("" for the animator's own object).</summary>
    public AnimationClip AddPosition(string path, (float time, Vector3 value)[] keys) =>
        AddTransform(path, TransformTrack.EProperty.Position, keys);

    /// <summary>Keys all three local angles in degrees.</summary>
    public AnimationClip AddRotation(string path, (float time, Vector3 value)[] keys) =>
        AddTransform(path, TransformTrack.EProperty.Rotation, keys);

    /// <summary>Keys the 2D angle (local z in degrees), leaving x and y alone.</summary>
    public AnimationClip AddRotationZ(string path, (float time, float degrees)[] keys) =>
        AddTransform(path, TransformTrack.EProperty.RotationZ, keys.Select(k => (k.time, new Vector3(0f, 0f, k.degrees))).ToArray());

    /// <summary>Keys the local scale.</summary>
    public AnimationClip AddScale(string path, (float time, Vector3 value)[] keys) =>
        AddTransform(path, TransformTrack.EProperty.Scale, keys);

    /// <summary>Swaps the picture of the first component at the path with a settable sprite (of that type name when given); each key holds until the next.</summary>
    public AnimationClip AddSprite(string path, (float time, Sprite? sprite)[] keys, string? componentType = null) =>
        Add(keys, () => new MemberTrack<Sprite?>(path, componentType, "sprite", keys, null));

    /// <summary>Blends the colour of the first component at the path with a settable color (of that type name when given).</summary>
    public AnimationClip AddColor(string path, (float time, Color color)[] keys, string? componentType = null) =>
        Add(keys, () => new MemberTrack<Color>(path, componentType, "color", keys, Color.LerpUnclamped));

    /// <summary>Switches the first component at the path (of that type name when given) on and off; each key holds until the next.</summary>
    public AnimationClip AddEnabled(string path, (float time, bool enabled)[] keys, string? componentType = null) =>
        Add(keys, () => new MemberTrack<bool>(path, componentType, "enabled", keys, null));

    /// <summary>Switches the object at the path on and off; each key holds until the next.</summary>
    public AnimationClip AddActive(string path, (float time, bool active)[] keys) =>
        Add(keys, () => new ActiveTrack(path, keys));

    /// <summary>Calls the named method without an argument when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string functionName) => AddEvent(time, functionName, (object?)null);

    /// <summary>Calls the named method with an int argument when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string functionName, int argument) => AddEvent(time, functionName, (object)argument);

    /// <summary>Calls the named method with a float argument when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string functionName, float argument) => AddEvent(time, functionName, (object)argument);

    /// <summary>Calls the named method with a string argument when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, string functionName, string argument) => AddEvent(time, functionName, (object)argument);

    private AnimationClip AddEvent(float time, string functionName, object? argument)
    {
        if (!(time >= 0f && time <= length))
        {
            Debug.LogWarning("Animation event " + functionName + " at " + time + " s lies outside clip " + name + "; moved inside it");
            time = float.IsNaN(time) ? 0f : Mathf.Clamp(time, 0f, length);
        }
        var added = new AnimationEvent(time, functionName, argument);
        var index = _events.FindLastIndex(e => e.time <= time) + 1;
        _events.Insert(index, added);
        return this;
    }

    private AnimationClip AddTransform(string path, TransformTrack.EProperty property, (float time, Vector3 value)[] keys) =>
        Add(keys, () => new TransformTrack(path, property, keys));

    private AnimationClip Add<TKey>(TKey[] keys, Func<AnimationTrack> make)
    {
        if (keys.Length == 0)
        {
            Debug.LogWarning("Animation clip " + name + " got a track without keys; it is left out");
            return this;
        }
        _tracks.Add(make());
        return this;
    }
}
