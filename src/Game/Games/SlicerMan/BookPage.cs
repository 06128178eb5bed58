using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Where a figure's sketch book shows its drawing: the drawing's scale and place on the book, and its drawing order.</summary>
public readonly record struct BookPage(float scale, Vector2 position, int order)
{
    /// <summary>Puts a random tracing picture on the book; returns its number and the picture's image name, or (−1, "") when there is none.</summary>
    public (int number, string imageName) ShowRandom(Transform? book)
    {
        if (book is null)
        {
            Debug.LogWarning("No sketch book to show a drawing on");
            return (-1, "");
        }
        var number = Random.Range(0, PaperManActor.DRAW_OBJ_TOTAL_CNT);
        // A missing template is logged by the loader; the book stays blank.
        if (Resources.Load<GameObject>(DefenceDrawController.DRAW_OBJ_PATH + number) is not { } template)
        {
            return (-1, "");
        }
        var drawing = EngineObject.Instantiate(template, book);
        drawing.transform.localScale = new Vector3(scale, scale, 1f);
        drawing.transform.localPosition = new Vector3(position, 0f);
        var imageName = "";
        if (drawing.transform.childCount > 0 && drawing.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.sortingOrder = order;
            imageName = picture.sprite?.name ?? "";
        }
        drawing.SetActive(true);
        return (number, imageName);
    }
}
