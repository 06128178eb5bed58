using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>A scene for trying the page-flip book view: coloured papers, buttons to flip back, forward, three at once, and to add a paper.</summary>
public static class BookTestScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "BookTestScene";

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 design = new(1024, 768);

    /// <summary>The papers the book opens with.</summary>
    public const int PAPERS = 8;

    /// <summary>Seconds one flip takes; the three-at-once flips are quicker.</summary>
    public const float FLIP_SECONDS = 0.6f;
    public const float QUICK_FLIP_SECONDS = 0.25f;

    /// <summary>The buttons along the bottom.</summary>
    public static IReadOnlyList<string> buttonNames { get; } = ["Back", "Next", "Three", "Add"];

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, design, Build);

    /// <summary>The centre of button i in design coordinates.</summary>
    public static Vector2 ButtonCenter(int index) => new(140f + index * 250f, 70f);

    private static void Build()
    {
        WorldBuild.MainCamera(design, Color.FromBytes(255, 248, 236));

        var book = new GameObject("Book").AddComponent<BookView>();
        book.transform.position = new Vector3(512f, 430f, 0f);
        book.pageSize = new Vector2(BookTestArt.PAGE_WIDTH, BookTestArt.PAGE_HEIGHT);
        book.contentNeeded += Fill;
        for (var i = 0; i < PAPERS; i++)
        {
            book.AddPaper();
        }

        var root = UiBuild.CanvasRoot();
        var controller = new GameObject("BookTest").AddComponent<BookTestController>();
        controller.book = book;
        controller.status = UiBuild.Label(root, "Status", new Vector2(512, 735), new Vector2(700, 50), 30, UiBuild.ink);
        Action[] actions =
        [
            () => book.FlipBack(FLIP_SECONDS),
            () => book.FlipForward(FLIP_SECONDS),
            () =>
            {
                for (var i = 0; i < 3; i++)
                {
                    book.FlipForward(QUICK_FLIP_SECONDS);
                }
            },
            () => book.AddPaper(),
        ];
        for (var i = 0; i < buttonNames.Count; i++)
        {
            var act = actions[i];
            var button = UiBuild.PictureButton(root, buttonNames[i], ButtonCenter(i), UiArt.Pill(220, 80, i < 3 ? "SkyBlue" : "Orange"), () =>
            {
                act();
                controller.ShowStatus();
            });
            UiBuild.Label(button.transform, "Label", new Vector2(110, 40), new Vector2(200, 60), 28, Color.white).text = buttonNames[i];
        }
    }

    /// <summary>A paper's pages, made only when the book first shows the paper.</summary>
    private static void Fill(BookPaper paper)
    {
        Page(paper.front, "Front", BookTestArt.Front(paper.index));
        Page(paper.back, "Back", BookTestArt.Back(paper.index));
    }

    private static void Page(Transform holder, string name, Sprite sprite)
    {
        var page = new GameObject(name + "Page");
        page.transform.SetParent(holder, false);
        page.AddComponent<SpriteRenderer>().sprite = sprite;
    }
}
