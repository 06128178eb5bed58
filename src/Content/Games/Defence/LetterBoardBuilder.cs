using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The letter warriors' board: the paper and canvas of the defence board with a letter to trace, a pencil in the letter's
/// colour, the combo label and the clear and gallery buttons; and the scene's letter set, handed to the board, the
/// enemies, the home units and knight and the rank knight.
/// </summary>
/// <remarks>
/// A letter set is a template whose children are hidden letter objects, each named by its letter and with the board's
/// seven children in order (small picture, guide, stroke points, outside points, word picture, word sound, letter sound).
/// The board holds the letter in board units; a letter's own scale makes its word picture, grown 55 or 100 times, fill
/// the paper, and its guide and point containers carry the inverse, so the guide and the points lie in board units.
/// </remarks>
public static class LetterBoardBuilder
{
    /// <summary>The combo label's centre on the screen.</summary>
    public static readonly Vector2 comboCentre = new(360f, 560f);

    // Thick enough for a small hand to cover the guide's strokes.
    private const float PEN_SCALE = 0.3f;
    private const float CURSOR_SCALE = 1.6f;
    private const int CURSOR_ORDER = 30;
    // On a unit's book the letter shows its small picture at the enemies' picture scale.
    private const float BOOK_LETTER_SCALE = 0.42f;
    private const int BOOK_LETTER_LIFT = 2;
    private const int GUIDE = (int)HangulDrawController.EDrawObjChild.TextCanvas;
    private const int PICTURE = (int)HangulDrawController.EDrawObjChild.OriginImg;
    // The word picture's size on a book, as the enemies carry theirs.
    private static readonly Vector3 _hangulBookPicture = new(0.4f, 0.4f, 1f);
    private static readonly Vector3 _englishBookPicture = new(0.35f, 0.4f, 1f);

    /// <summary>The board's world part under the camera (hidden until a game starts) with its controller; returns the board object.</summary>
    public static GameObject BuildWorld(Transform camera, HangulDrawController board, DefenceGameManager manager, DefenceGameManager.EGameKind kind)
    {
        var (root, painter, drawObjTransform) = DefenceBoardBuilder.Paper(camera, board, manager);
        painter.brushScale = PEN_SCALE;
        board.painterCanvas = painter;
        board.drawObjTransform = drawObjTransform;
        board.pencil = DrawingToolsUi.Cursors(board.transform.parent!, CURSOR_ORDER, CURSOR_SCALE).pencil;
        board.currentGameKind = kind == DefenceGameManager.EGameKind.EnglishWarrior ? HangulDrawController.EGameKind.English : HangulDrawController.EGameKind.Hangul;
        board.cameraParentTransform = camera.parent;
        board.defenceGameManager = manager;
        manager.hangulDrawController = board;
        root.SetActive(false);
        return root;
    }

    /// <summary>The board's screen part: the clear and gallery buttons, the combo label and the exit button.</summary>
    public static void BuildUi(RectTransform gameUi, HangulDrawController board, DefenceGameManager manager)
    {
        var tools = UiBuild.Rect(gameUi, "Tools", new Vector2(360f, DefenceBoardBuilder.TOOL_ROW_Y), new Vector2(720f, 110f));
        UiBuild.PictureButton(tools, "ClearButton", new Vector2(64f, 55f), DefenceUiArt.Icon("Clear"), board.CleanCanvas);
        UiBuild.PictureButton(tools, "GalleryButton", new Vector2(178f, 55f), DefenceUiArt.Icon("Gallery"), board.GalleryImageLoad);
        board.undoButtons = DrawingToolsUi.UndoPairInToolRow(tools, tools.sizeDelta.Y / 2f);
        foreach (var tool in tools.transform)
        {
            tool.localScale = new Vector3(0.62f, 0.62f, 1f);
        }
        UiBuild.PictureButton(gameUi, "ExitButton", new Vector2(62f, 1218f), DefenceUiArt.Icon("Back"), manager.ExitBtnPressed);
        // No rim: the label grows and shakes, and a rim of copies would not follow it.
        board.comboTxt = UiBuild.Label(gameUi, "Combo", comboCentre, new Vector2(600f, 120f), 84f, Color.FromBytes(240, 90, 40));
        board.comboTxt.transform.localScale = Vector3.Zero;
    }

    /// <summary>
    /// Loads the game's letter set and hands it out: to the board and the enemy spawner, to the sparring home units, and
    /// as one letter at a time on the home knight's and the rank knight's books. Without the set the board stays empty.
    /// </summary>
    public static void HandOutLetters(DefenceGameManager manager, HangulDrawController board, DefenceGameManager.EGameKind kind)
    {
        var path = kind == DefenceGameManager.EGameKind.EnglishWarrior ? LetterCatalog.ENGLISH_SET_PATH : LetterCatalog.HANGUL_SET_PATH;
        if (Resources.Load<GameObject>(path) is not { } template)
        {
            Debug.LogWarning("No letter set at " + path + ": the letter board has nothing to trace.");
            return;
        }
        var set = EngineObject.Instantiate(template);
        set.name = "LetterSet";
        set.SetActive(false);
        board.hangulObjTransform = set.transform;
        if (manager.enemyFactory is { } spawner)
        {
            spawner.hangulObj = set;
        }
        foreach (var unit in manager.mainCharacterParentTransform!.GetComponentsInChildren<Character>(includeInactive: true))
        {
            unit.gameKind = (Character.EGameKind)kind;
            unit.hangul = set;
        }
        var picture = kind == DefenceGameManager.EGameKind.EnglishWarrior ? _englishBookPicture : _hangulBookPicture;
        manager.homeMainCharacterHangulTransform = BookLetters(manager.homeMainCharacterHatTransform, set.transform, picture);
        manager.rankManHangulTransform = BookLetters(manager.rankCharacterHatTransform, set.transform, picture);
    }

    /// <summary>A copy of every letter on the book beside the hats, as an enemy carries it (its guide hidden, its word picture small), all put away until one is shown.</summary>
    private static Transform? BookLetters(Transform? hats, Transform set, Vector3 picture)
    {
        if (hats?.parent is not { childCount: > 3 } upper)
        {
            return null;
        }
        var book = upper.GetChild(3);
        var holder = new GameObject("Letters");
        holder.transform.SetParent(book, worldPositionStays: false);
        // The knights face right, so their book is mirrored.
        holder.transform.localScale = new Vector3(-BOOK_LETTER_SCALE, BOOK_LETTER_SCALE, 1f);
        foreach (var letter in set)
        {
            var copy = EngineObject.Instantiate(letter.gameObject, holder.transform);
            copy.name = letter.name;
            copy.transform.localScale = Vector3.One;
            if (copy.transform.childCount > PICTURE)
            {
                copy.transform.GetChild(GUIDE).gameObject.SetActive(false);
                copy.transform.GetChild(PICTURE).localScale = picture;
            }
            // These knights' pictures keep their own orders (a fighter's are lowered): the letter is lifted over the book and its page.
            foreach (var renderer in copy.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.sortingOrder += (book.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0) + BOOK_LETTER_LIFT;
            }
            copy.SetActive(false);
        }
        return holder.transform;
    }
}
