using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The workshop's corner of the free painting pad and its tool panel.</summary>
public static class WorkshopPadBuilder
{
    /// <summary>The pad's size in pixels (one a design unit).</summary>
    public static readonly (int width, int height) padPixels = (640, 600);

    /// <summary>The pad's centre: in the upper part of the corner, the panel below it.</summary>
    public static readonly Vector2 padCentre = new(360f, 830f);

    /// <summary>The rainbow's colours, drifted through while the rainbow switch is on.</summary>
    public static readonly string[] rainbow = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Blue", "Purple", "Pink"];

    private const float RAINBOW_STEPS_PER_SECOND = 3f;

    /// <summary>Builds the corner's paintings under the world holder and its controls on the panel.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        WorldBuild.Sprite(world, "PadFrame", padCentre, WorkshopPadArt.Frame(padPixels.width, padPixels.height), WorkshopLayout.CARD_ORDER);
        var pad = WorkshopPainters.WorldPainter(world, "Pad", padCentre, padPixels, Painter.PaintType.DrawLine,
            WorkshopPadArt.SoftPen().texture, WorkshopLayout.PAINTING_ORDER, hitThroughMesh: true);
        // Stamped strokes show the pen's picture and the spacing.
        pad.useVectorGraphic = false;
        pad.paintColorful = [.. rainbow.Select(WorkshopPadPanel.PenColour)];
        pad.colorChangeRate = RAINBOW_STEPS_PER_SECOND;
        var keeper = pad.gameObject.AddComponent<WorkshopPadKeeper>();
        keeper.painter = pad;

        var controller = UiBuild.Rect(panel, "PadTools", Vector2.Zero, Vector2.Zero).gameObject.AddComponent<WorkshopPadController>();
        controller.painterCanvas = pad;
        controller.keeper = keeper;
        WorkshopPadPanel.Build(panel, controller);
    }
}
