using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The startup scene: the "Pellowick" wordmark pops in letter by letter, then the ice-cream shop opens.</summary>
public static class LogoScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "LogoScene";

    /// <summary>The logo object, whose children are the pieces in the order they pop in.</summary>
    public const string LOGO = "Logo";

    /// <summary>The clip the logo plays as each piece pops in.</summary>
    public const string SOUND_PATH = "Sounds/LogoSnd";

    private const string WORD = "Pellowick";
    private const float WORD_WIDTH = 600f;
    private const float FONT_SIZE = 200f;
    private static readonly string[] _pens = ["Red", "Orange", "Yellow", "LightGreen", "Emerald", "SkyBlue", "Blue", "Purple", "Pink"];

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, new Vector2(720, 1280), Build);

    private static void Build()
    {
        WorldBuild.MainCamera(new Vector2(720, 1280), Color.FromBytes(255, 248, 236));

        var logo = new GameObject(LOGO);
        logo.transform.position = new Vector3(360, 690, 0);
        AddLetters(logo.transform);
        AddPiece(logo.transform, "Sun", HostCardArt.Sun(180), new Vector2(262, 205), 1);
        AddPiece(logo.transform, "Playroom", LogoArt.Ribbon("Playroom", 330, 96, "SkyBlue"), new Vector2(0, -150), 1);
        var source = logo.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = LogoClip();
        logo.AddComponent<LogoManager>();
    }

    /// <summary>The letters on a gentle wave, each tilted a little the other way from the one before.</summary>
    private static void AddLetters(Transform logo)
    {
        var size = FONT_SIZE * WORD_WIDTH / LogoArt.Measure(WORD, FONT_SIZE);
        var pen = -WORD_WIDTH / 2f;
        for (var i = 0; i < WORD.Length; i++)
        {
            var (sprite, centre, advance) = LogoArt.Letter(WORD[i], _pens[i % _pens.Length], size);
            var wave = MathF.Sin(i * 0.8f) * 14f;
            var piece = AddPiece(logo, "Letter" + i + "_" + WORD[i], sprite, new Vector2(pen, wave) + centre, 0);
            piece.localEulerAngles = new Vector3(0, 0, i % 2 == 0 ? 4f : -4f);
            pen += advance;
        }
    }

    private static Transform AddPiece(Transform logo, string name, Sprite sprite, Vector2 at, int order)
    {
        var piece = new GameObject(name);
        piece.transform.SetParent(logo, worldPositionStays: false);
        piece.transform.localPosition = new Vector3(at, 0);
        piece.transform.localScale = Vector3.Zero;
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return piece.transform;
    }

    /// <summary>The logo sound when the sound bank has one; without it the logo is silent.</summary>
    private static AudioClip? LogoClip() =>
        GameEngine.Current.assets.Contains(SOUND_PATH) ? Resources.Load<AudioClip>(SOUND_PATH) : null;
}
