using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The music player that lives through scene loads: one at a time, its source above the master volume, with fades.</summary>
public sealed class BackgroundMusic : Component
{
    private static readonly PerEngine<BackgroundMusic> _instances = new();

    /// <summary>Which way a fade goes.</summary>
    public enum Fade
    {
        /// <summary>From silent to full.</summary>
        In = 0,

        /// <summary>From full to silent.</summary>
        Out = 1,
    }

    /// <summary>The music's source, found on the same object on creation.</summary>
    public AudioSource? audioSource;

    /// <summary>The surviving player of the current engine, or null.</summary>
    public static BackgroundMusic? Instance => _instances.current;

    /// <summary>Fades the music from 0 to 1 over a second, when the music switch is on.</summary>
    public void FadeIn()
    {
        if (IsMusicOn())
        {
            StartCoroutine(FadeAudio(1f, Fade.In));
        }
    }

    /// <summary>Fades the music from 1 to 0 over a second, when the music switch is on.</summary>
    public void FadeOut()
    {
        if (IsMusicOn())
        {
            StartCoroutine(FadeAudio(1f, Fade.Out));
        }
    }

    /// <summary>Moves the music volume linearly from the fade's start to its end over the time in seconds.</summary>
    public IEnumerator FadeAudio(float time, Fade fadeType)
    {
        var start = fadeType == Fade.In ? 0f : 1f;
        var end = 1f - start;
        if (time <= 0f)
        {
            SetVolume(end);
            yield break;
        }
        var i = 0f;
        var step = 1f / time;
        do
        {
            i += step * Time.deltaTime;
            SetVolume(Mathf.Lerp(start, end, i));
            yield return new WaitForSeconds(step * Time.deltaTime);
        }
        while (i <= 1f);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { } earlier && earlier != this)
        {
            Destroy(gameObject);
            return;
        }
        _instances.Set(this);
        DontDestroyOnLoad(gameObject);
        audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioSource.ignoreListenerVolume = true;
        audioSource.volume = Settings.GetInt("music_on");
        AudioListener.volume = Settings.GetInt("sound_on");
    }

    private static bool IsMusicOn() => Settings.GetInt("music_on") == 1;

    private void SetVolume(float volume)
    {
        if (audioSource.IsAlive())
        {
            audioSource.volume = volume;
        }
    }
}
