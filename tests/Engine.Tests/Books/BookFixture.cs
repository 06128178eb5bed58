/*
 * Sets up a scene with a camera and a book for the book tests, and reads back what a frame draws.
 * Build creates the camera, the book and its papers, then hands the book to the caller; Fill gives
 * a paper its two named sprites when the book asks for content. Drawn turns the engine's draw list
 * into named vertex sets, which Width and Height measure.
 */
namespace Pellowick.Engine.Tests.Books;

/// <summary>A book of plain papers on a pixel camera, each side showing a sprite named after it ("front 2", "back 2").</summary>
internal static class BookFixture
{
    public static readonly Vector2 design = new(1280, 1024);
    public static readonly Vector2 page = new(400, 600);

    public static SceneFixture Build(int papers, Action<BookView> build, bool fill = true) => new(() =>
    {
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.position = new Vector3(design / 2, -10);
        // Orthographic size is half the view's height, so 512 units for 1024 pixels make one unit
        // one pixel.
        camera.orthographicSize = design.Y / 2;
        var book = new GameObject("Book").AddComponent<BookView>();
        book.transform.position = new Vector3(design / 2, 0);
        book.pageSize = page;
        if (fill)
        {
            // Attached before the first paper is added, so no request for content goes unheard.
            book.contentNeeded += Fill;
        }
        for (var i = 0; i < papers; i++)
        {
            book.AddPaper();
        }
        build(book);
    }, design);

    public static void Fill(BookPaper paper)
    {
        Side(paper.front, "front " + paper.index);
        Side(paper.back, "back " + paper.index);
    }

    private static void Side(Transform holder, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        // At one pixel per unit, a texture of the page's size covers the page exactly.
        var texture = new Texture2D((int)page.X, (int)page.Y) { name = name };
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(texture, pixelsPerUnit: 1f);
    }

    /// <summary>What the frame draws, bottom first: each texture's name with its vertices, a mesh's triangles taken together.</summary>
    public static List<(string name, DrawVertex[] corners)> Drawn(SceneFixture f)
    {
        var list = f.engine.drawing.Build();
        var drawn = new List<(string, DrawVertex[])>();
        foreach (var item in list.items)
        {
            if (item.kind == DrawItem.EKind.Fan && item.texture is not null)
            {
                var corners = list.VerticesOf(item).ToArray();
                // Merges only neighbours with the same name, so two "book shadow" meshes with a
                // page between them stay two entries.
                if (drawn.Count > 0 && drawn[^1].Item1 == item.texture.name)
                {
                    drawn[^1] = (item.texture.name, [.. drawn[^1].Item2, .. corners]);
                    continue;
                }
                drawn.Add((item.texture.name, corners));
            }
        }
        return drawn;
    }

    public static float Width(DrawVertex[] corners) => corners.Max(c => c.position.X) - corners.Min(c => c.position.X);

    public static float Height(DrawVertex[] corners) => corners.Max(c => c.position.Y) - corners.Min(c => c.position.Y);
}
