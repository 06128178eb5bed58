using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The workshop's corner of the scratch card: the silver cover in the world behind an overlay painter whose painting
/// shows the hidden picture where the finger has scratched, and a checker that measures the scratching.
/// </summary>
public static class WorkshopScratchCardBuilder
{
    /// <summary>This much scratched, the rest of the picture shows by itself.</summary>
    public const float COMPLETE_AT = 0.85f;

    private const float BRUSH_SCALE = 1.2f;

    /// <summary>Builds the corner's paintings under the world holder and its controls on the panel.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        var pictures = WorkshopScratchArt.Pictures();
        var cover = WorkshopScratchArt.Cover();
        var (holder, painter) = WorkshopCardBuilder.Start(world, "ScratchCard", "Purple", Painter.PaintType.ScribbleOverlay, BRUSH_SCALE);
        WorldBuild.Sprite(holder.transform, "Cover", WorkshopCardBuilder.cardAt, cover, WorkshopLayout.CARD_ORDER + 1);
        painter.canvasMat2 = WorkshopPainters.Material(ScribbleShader.shader, painter.name + " reveal");
        painter.canvasMat2.SetColor("_Color", Color.clear);
        painter.sourceTex = pictures[0];
        var checker = WorkshopCardBuilder.Checker(painter, cover.texture);

        var reveal = painter.gameObject.AddComponent<ScribbleImage2Controller>();
        reveal.painter = painter;

        var card = painter.gameObject.AddComponent<WorkshopScratchCard>();
        (card.painter, card.checker, card.reveal) = (painter, checker, reveal);
        card.pictures = pictures;
        WorkshopCardBuilder.Finish(card, holder, panel, "Pink", COMPLETE_AT);
    }
}
