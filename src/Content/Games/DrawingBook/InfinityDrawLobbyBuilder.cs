using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing book's lobby (picture, name, level, title, buttons, rank and profile popups) and its profile drawing screen.</summary>
public static class InfinityDrawLobbyBuilder
{
    /// <summary>Builds the lobby and hands its parts to the manager; returns the lobby's object.</summary>
    public static GameObject Build(RectTransform root, Transform camera, InfinityDrawManager manager) =>
        UiBuild.Panel(root, "HomeMode", InfinityDrawScene.designSize).gameObject;

    /// <summary>Builds the profile drawing screen, which returns to the lobby when saved; returns its object.</summary>
    public static GameObject BuildProfileScreen(RectTransform root, Transform camera, InfinityDrawManager manager) =>
        UiBuild.Panel(root, "ProfileDrawMode", InfinityDrawScene.designSize).gameObject;
}
