using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The avatar drawing screen: the controller that paints on the served visitor's part canvases, its tool bars and the next-part button.</summary>
public static class AvatarDrawScreenBuilder
{
    /// <summary>The next-part button's centre, outside the drawing area.</summary>
    public static readonly Vector2 nextPartButtonCentre = new(1190f, 90f);

    private static readonly Vector2 _screen = new(1280f, 720f);

    /// <summary>
    /// Builds the controller under the world parent (painting nothing until a part is chosen) and its tool bars under the UI
    /// root, hidden; the next-part button calls <see cref="AvatarMakerManager.NextPart"/>. Hands back the three.
    /// </summary>
    public static (AvatarDrawController controller, GameObject tools, Transform nextPartButton) Build(RectTransform root, Transform worldParent, AvatarMakerManager manager)
    {
        var controller = WorldBuild.Child(worldParent, "AvatarDraw").AddComponent<AvatarDrawController>();
        controller.currentDrawNum = -1;
        var tools = UiBuild.Panel(root, "AvatarDrawMode", _screen);
        var next = UiBuild.PictureButton(tools, "NextPartButton", nextPartButtonCentre, UiArt.RoundButton("Yes"), manager.NextPart);
        tools.gameObject.SetActive(false);
        return (controller, tools.gameObject, next.transform);
    }
}
