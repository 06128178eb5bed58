using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The workshop's corner of the free painting pad and its tool panel.</summary>
public static class WorkshopPadBuilder
{
    /// <summary>Builds the corner's paintings under the world holder and its controls on the panel.</summary>
    public static void Build(Transform world, RectTransform panel)
    {
        var area = WorkshopLayout.cornerArea;
        WorldBuild.Sprite(world, "PadCard", area.center, UiArt.Card((int)area.width, (int)area.height), WorkshopLayout.CARD_ORDER);
    }
}
