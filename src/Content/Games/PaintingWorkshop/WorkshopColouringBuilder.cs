using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The workshop's corner of the colouring page whose strokes land on release.</summary>
public static class WorkshopColouringBuilder
{
    /// <summary>Builds the corner's paintings under the world holder and its controls on the panel.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        var area = WorkshopLayout.cornerArea;
        WorldBuild.Sprite(world, "ColouringCard", area.center, UiArt.Card((int)area.width, (int)area.height), WorkshopLayout.CARD_ORDER);
    }
}
