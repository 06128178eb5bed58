using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The chest of hats and the big effects of a stage: start, won, lost.</summary>
public static class DefenceStageRewards
{
    /// <summary>Chest units per design unit: its hats jump a few chest units.</summary>
    public const float CHEST_SCALE = 40f;

    private const float HAT_WIDTH = 90f;
    private const float HAT_GROWTH = 1.8f;
    private const float CHEST_SIZE = 0.7f;
    private static readonly Vector3 _chestOnBoard = new(610f, 1150f, 0f);
    private static readonly Vector3 _screenCentre = new(360f, 900f, 0f);

    /// <summary>Builds the chest and the hat templates on the board and the effects, and hands them to the manager.</summary>
    public static void Build(Transform board, Transform camera, DefenceGameManager manager)
    {
        var chest = new GameObject("Chest");
        chest.transform.SetParent(board, worldPositionStays: false);
        chest.transform.localPosition = _chestOnBoard;
        chest.transform.localScale = new Vector3(CHEST_SCALE, CHEST_SCALE, 1f);
        var art = ChestArt.Build();
        foreach (var picture in new[] { art.transform.GetChild(0), art.transform.GetChild(1) })
        {
            picture.SetParent(chest.transform, worldPositionStays: false);
            picture.localScale = Vector3.One * CHEST_SIZE / CHEST_SCALE;
        }
        EngineObject.Destroy(art);
        manager.chestTransform = chest.transform;
        var hats = new GameObject("HatItems");
        hats.transform.SetParent(board, worldPositionStays: false);
        for (var i = 0; i < HatCatalog.COUNT; i++)
        {
            // A hat item is a little under two chest units wide: the chest throws them at 0.7.
            var item = new GameObject("HatItem" + i);
            item.transform.SetParent(hats.transform, worldPositionStays: false);
            var hat = HatCatalog.Build(i);
            hat.transform.SetParent(item.transform, worldPositionStays: false);
            hat.transform.localScale = Vector3.One * HAT_GROWTH / HAT_WIDTH;
        }
        hats.SetActive(false);
        manager.hatItemsTransform = hats.transform;
        manager.fullSuccessParticle = DefenceBattlefield.Effect(board, "WinStars", _screenCentre, Particles.EType.Spread, EffectArt.STAR, 0.6f);
        manager.fullFailParticle = DefenceBattlefield.Effect(board, "LoseBubbles", _screenCentre, Particles.EType.SlowlyDown, EffectArt.BUBBLE, 0.5f);
        manager.gameStartParticles =
        [
            DefenceBattlefield.Effect(camera, "StartBurst0", Vector3.Zero, Particles.EType.Spread, "", 0.4f),
            DefenceBattlefield.Effect(camera, "StartBurst1", Vector3.Zero, Particles.EType.Twinkle, "", 0.3f),
        ];
    }
}
