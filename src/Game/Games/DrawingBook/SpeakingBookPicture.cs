using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A picture on a page of the speaking book: its word in both languages, its spoken name, the square a tap finds it in.</summary>
public sealed class SpeakingBookPicture : Component
{
    private const float BOUNCE_TIME = 0.3f;
    private static readonly Vector3 _bounce = new(0.15f, 0.15f, 0f);

    /// <summary>The word in Korean.</summary>
    public string koreanWord = "";

    /// <summary>The word in English.</summary>
    public string englishWord = "";

    /// <summary>The name said in the app's language.</summary>
    public AudioSource? voice;

    /// <summary>The side of the square, in local units round the picture's centre, that a tap finds it in.</summary>
    public float touchSize = 200f;

    /// <summary>The word in the app's language.</summary>
    public string word => Util.GetInstance.language == (int)Util.ELanguage.Korean ? koreanWord : englishWord;

    /// <summary>True when the world point lies on the picture.</summary>
    public bool Contains(Vector2 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world, 0f));
        return MathF.Abs(local.X) <= touchSize / 2f && MathF.Abs(local.Y) <= touchSize / 2f;
    }

    /// <summary>A little hop, so the child sees which picture spoke.</summary>
    public void Bounce()
    {
        Tweens.Complete(transform);
        transform.PunchScale(_bounce, BOUNCE_TIME, 6);
    }
}
