using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The two castles: the player's on the left, the enemy's on the right, each with the health bar the game slides.</summary>
public static class CastleArt
{
    public const int WIDTH = 360;
    public const int HEIGHT = 520;

    /// <summary>The bar's length in pixels: full at local x half of it, empty at minus half.</summary>
    public const int BAR_WIDTH = 500;

    public const int BAR_HEIGHT = 40;

    /// <summary>Shrinks the 500 px bar to about 220 units on screen.</summary>
    private const float HP_SCALE = 0.44f;

    private const int PICTURE_ORDER = 5;
    private const int FRAME_ORDER = 40;

    public static GameObject Build(bool isPlayers)
    {
        var look = isPlayers ? CastleLook.player : CastleLook.enemy;
        var castle = new GameObject(isPlayers ? "Castle_actor" : "Castle_enemy");
        HpGroup(castle.transform, look);
        var picture = ArtCache.Sprite("DefenceCastle" + look.name, WIDTH, HEIGHT, canvas => CastlePainter.Castle(canvas, look));
        WorldBuild.Sprite(castle.transform, "Picture", Vector2.Zero, picture, PICTURE_ORDER);
        var body = castle.AddComponent<BoxCollider2D>();
        body.size = new Vector2(WIDTH, HEIGHT);
        body.isTrigger = true;
        return castle;
    }

    /// <summary>Bar, mask and frame share one frame of reference: the window runs from local x 0 to the bar's width.</summary>
    private static void HpGroup(Transform castle, CastleLook look)
    {
        var group = new GameObject("HpGroup");
        group.transform.SetParent(castle, worldPositionStays: false);
        group.transform.localPosition = new Vector3(-BAR_WIDTH * HP_SCALE / 2f, HEIGHT / 2f + 16f, 0f);
        group.transform.localScale = new Vector3(HP_SCALE, HP_SCALE, 1f);
        var middle = new Vector2(BAR_WIDTH / 2f, 0f);
        var barSprite = ArtCache.Sprite("DefenceHpBar" + look.name, BAR_WIDTH, BAR_HEIGHT, canvas => CastlePainter.Bar(canvas, look.bar));
        var bar = WorldBuild.Sprite(group.transform, "Bar", middle, barSprite, FRAME_ORDER + 1);
        bar.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var window = new GameObject("Mask");
        window.transform.SetParent(group.transform, worldPositionStays: false);
        window.transform.localPosition = new Vector3(middle, 0f);
        window.AddComponent<SpriteMask>().sprite = ArtCache.Sprite("DefenceHpMask", BAR_WIDTH, BAR_HEIGHT, CastlePainter.MaskWindow);
        var frame = ArtCache.Sprite("DefenceHpFrame", CastlePainter.FRAME_WIDTH, CastlePainter.FRAME_HEIGHT, CastlePainter.Frame);
        WorldBuild.Sprite(group.transform, "Frame", middle, frame, FRAME_ORDER);
    }
}
