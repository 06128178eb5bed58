using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The falling gift boxes, one template a look: a wrapped box that falls under its own body and can be cut.</summary>
public static class GiftBoxTemplates
{
    private const int BOX_ORDER = 10;

    /// <summary>The sounds every gift-box screen plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
        ["SpeechShop", "SpeechShopCoin", "ClosetOpenSnd", "DownJumpSnd", "FadeDownSnd", "DrawSuccessSnd0", "DrawSuccessSnd1"];

    /// <summary>Registers the box looks not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        for (var look = 0; look < GiftBoxScreen.GIFT_BOX_LOOKS; look++)
        {
            var kind = look % GiftBoxArt.looks;
            if (!engine.assets.Contains(GiftBoxScreen.GiftBoxPath(look)))
            {
                engine.assets.RegisterTemplate(GiftBoxScreen.GiftBoxPath(look), () => Box(kind));
            }
        }
    }

    private static GameObject Box(int look)
    {
        var box = new GameObject("GiftBox" + look);
        var renderer = box.AddComponent<SpriteRenderer>();
        renderer.sprite = GiftBoxArt.Box(look);
        renderer.sortingOrder = BOX_ORDER;
        box.AddComponent<Rigidbody2D>();
        var collider = box.AddComponent<BoxCollider2D>();
        collider.size = GiftBoxArt.boxSize;
        collider.offset = GiftBoxArt.boxOffset;
        box.AddComponent<Sliceable>();
        box.AddComponent<GiftBoxSlicerEvent>();
        return box;
    }
}
