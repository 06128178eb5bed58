namespace Pellowick.Engine;

/// <summary>The ears of the current engine: one master volume over every source that does not ignore it.</summary>
public static class AudioListener
{
    /// <summary>The master volume, 0..1.</summary>
    public static float volume
    {
        get => GameEngine.Current.audio.listenerVolume;
        set => GameEngine.Current.audio.listenerVolume = value;
    }
}
