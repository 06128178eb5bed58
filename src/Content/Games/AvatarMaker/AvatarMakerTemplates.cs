using Pellowick.Engine;
using Pellowick.Game;
using static Pellowick.Content.AvatarFigureLayout;

namespace Pellowick.Content;

/// <summary>The avatar maker's figures: the visitor template (eleven part canvases, hints, sparkles, item catalogues, hats, animations) and the home avatar.</summary>
public static class AvatarMakerTemplates
{
    /// <summary>The visitor template's path.</summary>
    public const string AVATAR_PATH = AvatarMakerManager.AVATAR_PATH;

    /// <summary>The hat the home avatar wears until the player owns one.</summary>
    public const int HOME_BASE_HAT = 3;

    private const string BASE_CLOTHES = "BaseClothes";
    private const string BASE_HAT = "BaseHat";

    /// <summary>Registers the templates not registered yet; nothing is painted until one is loaded.</summary>
    public static void Register(GameEngine engine)
    {
        if (!engine.assets.Contains(AVATAR_PATH))
        {
            engine.assets.RegisterTemplate(AVATAR_PATH, BuildVisitor);
        }
    }

    /// <summary>
    /// The home avatar: a figure like a visitor whose <see cref="CustomManager.isHomeAvatar"/> is set, in its own ready-made
    /// clothes (<see cref="HomeBaseClothes"/>) over its part canvases (the <see cref="CustomManager.painterCanvasList"/>)
    /// and its own hat (<see cref="HomeBaseHat"/>).
    /// </summary>
    public static GameObject BuildHomeAvatar()
    {
        var figure = AvatarFigureRig.Figure();
        figure.name = "HomeAvatar";
        figure.GetComponent<CustomManager>()!.isHomeAvatar = true;
        var puppet = figure.transform.Find(AvatarFigureRig.MODEL + "/" + AvatarFigureClips.PUPPET)!;
        var clothes = WorldBuild.Child(puppet, BASE_CLOTHES).transform;
        AvatarFigureRig.Sprite(clothes, "Outfit", bodyFrame.centre, AvatarFigureArt.Outfit(AvatarFigureArt.ELook.Everyday), BASE_CLOTHES_ORDER);
        AvatarFigureRig.Sprite(clothes, "Scarf", AvatarFigureArt.PieceFrame(10).centre, AvatarFigureArt.ReadyPiece(10), BASE_CLOTHES_ORDER);
        AvatarFigureRig.Sprite(clothes, "HairBow", AvatarFigureArt.PieceFrame(0).centre, AvatarFigureArt.ReadyPiece(0), BASE_BOW_ORDER);
        foreach (var arm in new[] { AvatarFigureClips.ARM_LEFT, AvatarFigureClips.ARM_RIGHT })
        {
            AvatarFigureRig.Sprite(puppet.Find(arm)!, BASE_CLOTHES, armFrame.centre, AvatarFigureArt.Sleeve(AvatarFigureArt.ELook.Everyday), BASE_SLEEVE_ORDER);
        }
        var hat = AvatarFigureRig.HatAnchor(puppet, BASE_HAT);
        HatCatalog.Build(HOME_BASE_HAT).transform.SetParent(hat, worldPositionStays: false);
        AvatarFigureRig.RaiseHats(hat);
        return figure;
    }

    /// <summary>The home avatar's ready-made clothes, hidden when it is dressed in a saved outfit.</summary>
    public static GameObject[] HomeBaseClothes(GameObject homeAvatar)
    {
        var puppet = homeAvatar.transform.Find(AvatarFigureRig.MODEL + "/" + AvatarFigureClips.PUPPET)!;
        return
        [
            puppet.Find(BASE_CLOTHES)!.gameObject,
            .. new[] { AvatarFigureClips.ARM_LEFT, AvatarFigureClips.ARM_RIGHT }.Select(arm => puppet.Find(arm + "/" + BASE_CLOTHES)!.gameObject),
        ];
    }

    /// <summary>The home avatar's own hat, hidden once the player owns one.</summary>
    public static GameObject HomeBaseHat(GameObject homeAvatar) =>
        homeAvatar.transform.Find(AvatarFigureRig.MODEL + "/" + AvatarFigureClips.PUPPET + "/" + BASE_HAT)!.gameObject;

    private static GameObject BuildVisitor() => AvatarFigureRig.Figure();
}
