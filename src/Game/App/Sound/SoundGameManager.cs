using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A scene's sound bank: plays, stops and fades its audio sources by the name of their objects.</summary>
public sealed class SoundGameManager : Component
{
    /// <summary>Seconds a whole fade between volume 1 and 0 takes.</summary>
    public const float FADE_VOLUME_DURRING_TIME = 2.0f;

    // One registration per engine, so engines side by side (tests) never see each other's manager.
    private static readonly PerEngine<SoundGameManager> _instances = new();

    /// <summary>The scene's sources; several may share a name.</summary>
    public AudioSource[] soundList = [];

    /// <summary>The registered manager of the current engine, or null when none is registered or it was destroyed.</summary>
    public static SoundGameManager? GetInstance => _instances.current;

    /// <summary>Starts every source of that name from its beginning, first setting its volume when asked (the volume stays).</summary>
    public void PlaySound(string filename, float setVolume = 1f, bool isChangeVolume = false)
    {
        Debug.Log("soundfilename == " + filename);
        foreach (var source in Named(filename))
        {
            if (isChangeVolume)
            {
                source.volume = setVolume;
            }
            source.Play();
        }
    }

    /// <summary>Starts every source of that name after a wait in scaled seconds, volumes unchanged.</summary>
    public void PlaySound(string filename, float waitTime) => StartCoroutine(CPlaySound(filename, waitTime));

    /// <summary>Whether the first source of that name in list order is playing.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The name every game calls it by.")]
    public bool isPlaySound(string filename) => Named(filename).FirstOrDefault() is { isPlaying: true };

    /// <summary>Stops every source of that name.</summary>
    public void StopSound(string filename)
    {
        Debug.Log("soundfilename == " + filename);
        foreach (var source in Named(filename))
        {
            source.Stop();
        }
    }

    /// <summary>Stops every source of the bank.</summary>
    public void StopAllSound()
    {
        foreach (var source in soundList)
        {
            if (source.IsAlive())
            {
                source.Stop();
            }
        }
    }

    /// <summary>Fades a silent source in up to the volume, or a sounding one out and then removes it (see CFadeVolume).</summary>
    public void FadeVolume(AudioSource audioSource, float volume) => StartCoroutine(CFadeVolume(audioSource, volume));

    /// <summary>Raises a silent source from 0 to the volume while it plays, or lowers a sounding one to 0 and destroys it; Δt ÷ 2 a frame.</summary>
    public IEnumerator CFadeVolume(AudioSource audioSource, float volume)
    {
        if (audioSource.volume == 0f)
        {
            audioSource.Play();
            // A source cannot go above 1, so a higher goal ends there.
            var goal = Math.Min(volume, 1f);
            while (audioSource.IsAlive() && audioSource.volume < goal)
            {
                audioSource.volume += Time.deltaTime / FADE_VOLUME_DURRING_TIME;
                yield return null;
            }
            yield break;
        }
        while (audioSource.IsAlive() && audioSource.volume > 0f)
        {
            audioSource.volume -= Time.deltaTime / FADE_VOLUME_DURRING_TIME;
            yield return null;
        }
        Destroy(audioSource);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GetInstance is null)
        {
            _instances.Set(this);
        }
    }

    private IEnumerator CPlaySound(string filename, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        foreach (var source in Named(filename))
        {
            source.Play();
        }
    }

    /// <summary>The live sources whose object bears exactly that name, in list order.</summary>
    private IEnumerable<AudioSource> Named(string filename) =>
        filename.Length == 0 ? [] : soundList.Where(s => s.IsAlive() && s.name == filename);
}
