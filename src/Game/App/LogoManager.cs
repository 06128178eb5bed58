using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The startup logo: pops its pieces in one by one with the logo sound, shrinks them away and loads the ice-cream shop.</summary>
public sealed class LogoManager : Component
{
    /// <summary>The scene the logo leads to.</summary>
    public const string NEXT_SCENE = "IcecreamShopScene";

    private const float START_WAIT = 0.75f;
    private const float POP_SECONDS = 0.15f;
    private const float PIECE_GAP = 0.085f;
    private const float SHOW_WAIT = 1.5f;
    private const float SHRINK_SECONDS = 0.085f;

    private AudioSource? _audioSource;

    /// <inheritdoc />
    protected override void Awake() => _audioSource = GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(nameof(CLogoAction));

    private IEnumerator CLogoAction()
    {
        yield return new WaitForSeconds(START_WAIT);
        foreach (var piece in transform)
        {
            piece.TweenScale(1f, POP_SECONDS).SetEase(Ease.OutBack);
            PlaySound();
            yield return new WaitForSeconds(PIECE_GAP);
        }
        yield return new WaitForSeconds(SHOW_WAIT);
        foreach (var piece in transform)
        {
            piece.TweenScale(0f, SHRINK_SECONDS).SetEase(Ease.InCirc);
        }
        yield return new WaitForSeconds(SHRINK_SECONDS);
        SceneManager.LoadScene(NEXT_SCENE);
    }

    /// <summary>Plays the logo sound from its start; a logo without a clip stays silent.</summary>
    private void PlaySound()
    {
        if (_audioSource is { clip: not null })
        {
            _audioSource.Play();
        }
    }
}
