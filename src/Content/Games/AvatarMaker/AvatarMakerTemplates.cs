using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The avatar maker's figures: the visitor template (eleven part canvases, hints, sparkles, item catalogues, hats, animations) and the home avatar.</summary>
public static class AvatarMakerTemplates
{
    /// <summary>The visitor template's path.</summary>
    public const string AVATAR_PATH = "Prefabs/AvatarMaker/Avatar";

    /// <summary>Registers the templates not registered yet; nothing is painted until one is loaded.</summary>
    public static void Register(GameEngine engine)
    {
        if (!engine.assets.Contains(AVATAR_PATH))
        {
            engine.assets.RegisterTemplate(AVATAR_PATH, BuildVisitor);
        }
    }

    /// <summary>The home avatar: a figure like a visitor whose <see cref="CustomManager.isHomeAvatar"/> is set.</summary>
    public static GameObject BuildHomeAvatar()
    {
        var figure = BuildVisitor();
        figure.GetComponent<CustomManager>()!.isHomeAvatar = true;
        return figure;
    }

    private static GameObject BuildVisitor()
    {
        var root = new GameObject("Avatar");
        root.AddComponent<CustomManager>();
        return root;
    }
}
