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

    private static Task<LogoPiece[]>? _paintedAhead;

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, new Vector2(720, 1280), Build);

    /// <summary>Starts painting the logo's pieces on a worker, so the scene built later finds them ready; the next build takes them.</summary>
    public static void PaintAhead() => _paintedAhead = Task.Run(Pieces);

    private static void Build()
    {
        WorldBuild.MainCamera(new Vector2(720, 1280), Color.FromBytes(255, 248, 236));

        var logo = new GameObject(LOGO);
        logo.transform.position = new Vector3(360, 690, 0);
        foreach (var piece in TakePieces())
        {
            AddPiece(logo.transform, piece);
        }
        var source = logo.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = LogoClip();
        logo.AddComponent<LogoManager>();
    }

    /// <summary>The pieces painted ahead when there are; a worker that failed is painted again here, so its failure is the build's own.</summary>
    private static LogoPiece[] TakePieces()
    {
        var ahead = Interlocked.Exchange(ref _paintedAhead, null);
        if (ahead is not null)
        {
            ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne();
            if (ahead.IsCompletedSuccessfully)
            {
                return ahead.Result;
            }
        }
        return Pieces();
    }

    /// <summary>The pieces in the order they pop in: the letters on a gentle wave, each tilted a little the other way from the one before, then the sun and the ribbon.</summary>
    private static LogoPiece[] Pieces()
    {
        var pieces = new List<LogoPiece>();
        var size = FONT_SIZE * WORD_WIDTH / LogoArt.Measure(WORD, FONT_SIZE);
        var pen = -WORD_WIDTH / 2f;
        for (var i = 0; i < WORD.Length; i++)
        {
            var (sprite, centre, advance) = LogoArt.Letter(WORD[i], _pens[i % _pens.Length], size);
            var wave = MathF.Sin(i * 0.8f) * 14f;
            pieces.Add(new LogoPiece("Letter" + i + "_" + WORD[i], sprite, new Vector2(pen, wave) + centre, 0, i % 2 == 0 ? 4f : -4f));
            pen += advance;
        }
        pieces.Add(new LogoPiece("Sun", HostCardArt.Sun(180), new Vector2(262, 205), 1, 0f));
        pieces.Add(new LogoPiece("Playroom", LogoArt.Ribbon("Playroom", 330, 96, "SkyBlue"), new Vector2(0, -150), 1, 0f));
        return [.. pieces];
    }

    private static void AddPiece(Transform logo, LogoPiece piece)
    {
        var go = new GameObject(piece.name);
        go.transform.SetParent(logo, worldPositionStays: false);
        go.transform.localPosition = new Vector3(piece.at, 0);
        go.transform.localScale = Vector3.Zero;
        go.transform.localEulerAngles = new Vector3(0, 0, piece.tilt);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = piece.sprite;
        renderer.sortingOrder = piece.order;
    }

    /// <summary>The logo sound when the sound bank has one; without it the logo is silent.</summary>
    private static AudioClip? LogoClip() =>
        GameEngine.Current.assets.Contains(SOUND_PATH) ? Resources.Load<AudioClip>(SOUND_PATH) : null;
}
