using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The workshop's corner of the picture to wipe away: a cover picture in a scribble painter that erases, the picture
/// behind it in the world under the painting, the erase screen with its big progress bar and label under the card.
/// </summary>
public static class WorkshopEraseCardBuilder
{
    /// <summary>Past this much wiped the card finishes itself: the last specks are too small for a finger to find.</summary>
    public const float COMPLETE_AT = 0.95f;

    /// <summary>The bar's centre and its scale over the erase screen's full width.</summary>
    public static readonly Vector2 barAt = new(360f, 400f);

    private const float BAR_SCALE = 1.6f;
    private const float BRUSH_SCALE = 1.5f;
    private const float LABEL_SIZE = 30f;
    private static readonly Vector2 _labelAt = new(360f, 342f);

    /// <summary>Builds the corner's paintings under the world holder and its controls on the panel.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        var covers = WorkshopEraseArt.Covers();
        var behinds = WorkshopEraseArt.Behinds();
        var (holder, painter) = WorkshopCardBuilder.Start(world, "EraseCard", "LightGreen", Painter.PaintType.Scribble, BRUSH_SCALE);
        var behind = WorldBuild.Sprite(holder.transform, "Behind", WorkshopCardBuilder.cardAt, behinds[0], WorkshopLayout.CARD_ORDER + 1);
        painter.sourceTex = covers[0];
        painter.isShowSource = true;
        painter.m_isEraser = true;
        var checker = WorkshopCardBuilder.Checker(painter, covers[0]);

        var eraser = painter.gameObject.AddComponent<Earse2Controller>();
        (eraser.painter, eraser.checker) = (painter, checker);
        (eraser.proBar, eraser.proTex) = ProgressBar(panel);

        var card = painter.gameObject.AddComponent<WorkshopEraseCard>();
        (card.painter, card.checker, card.eraser) = (painter, checker, eraser);
        card.behind = behind.GetComponent<SpriteRenderer>();
        (card.covers, card.behinds) = (covers, behinds);
        WorkshopCardBuilder.Finish(card, holder, panel, "Orange", COMPLETE_AT);
    }

    /// <summary>The track, its fill that the erase screen widens from the left, and the label under them.</summary>
    private static (RectTransform bar, Text label) ProgressBar(RectTransform panel)
    {
        var track = UiBuild.Picture(panel, "ProgressTrack", barAt, WorkshopCardArt.Track()).rectTransform;
        track.localScale = new Vector3(BAR_SCALE, BAR_SCALE, 1f);
        var fill = UiBuild.Rect(track, "ProgressBar", new Vector2((WorkshopCardArt.TRACK_WIDTH - EarseController.BAR_FULL_WIDTH) / 2f, WorkshopCardArt.TRACK_HEIGHT / 2f), new Vector2(0f, WorkshopCardArt.BAR_HEIGHT));
        fill.pivot = new Vector2(0f, 0.5f);
        var image = fill.gameObject.AddComponent<Image>();
        image.sprite = WorkshopCardArt.Fill("LightGreen");
        image.raycastTarget = false;
        var label = UiBuild.Label(panel, "ProgressLabel", _labelAt, new Vector2(520f, 48f), LABEL_SIZE, UiBuild.ink);
        label.text = "Progress:0%";
        return (fill, label);
    }
}
