using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The workshop's row of four big round tabs along the bottom, one a corner, each showing the corner's tool.</summary>
public static class WorkshopTabBar
{
    /// <summary>The tabs' icons, in the corners' order.</summary>
    public static readonly string[] icons = ["Brush", "Sponge", "Scratch", "Crayon"];

    /// <summary>Builds the bar; each tab shows its corner. Returns the tabs' transforms.</summary>
    public static Transform[] Build(RectTransform root, PaintingWorkshop workshop)
    {
        var tabs = new Transform[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            var corner = i;
            var at = new Vector2(WorkshopLayout.tabX[i], WorkshopLayout.TAB_Y);
            tabs[i] = UiBuild.PictureButton(root, icons[i] + "Tab", at, PaintingWorkshopArt.Tab(icons[i]), () => workshop.ShowCorner(corner)).transform;
        }
        return tabs;
    }
}
