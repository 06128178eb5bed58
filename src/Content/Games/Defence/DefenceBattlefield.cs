/*
 * Builds the scene tree a defence game is fought in and wires it to the manager. Build makes the
 * castles, an empty parent for the fighters, the enemy factory, the foot marker and the summon
 * effects, and sets castleList and enemyFactory on the manager. All but the foot marker hang under
 * one field object, which is switched off last, so it must be switched on before the game can be
 * seen. Castle places one castle and connects its ending to the manager.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The battlefield: both castles, the fighters' and enemies' parents, the footstep reference and the effects of a summon.</summary>
public static class DefenceBattlefield
{
    private const float SUMMON_EFFECT_SCALE = 0.35f;
    private const int CASTLE_ORDER_SHIFT = -60;

    /// <summary>Builds the battlefield of a game (hidden until a game starts) and hands its parts to the manager; returns the board's parts of it.</summary>
    public static (Transform fighters, Transform foot, Particles[] summonEffects) Build(DefenceGameManager manager, Character.EGameKind kind)
    {
        var field = new GameObject("Battlefield");
        var player = Castle(field.transform, isPlayers: true, DefenceLayout.playerCastle, manager);
        var enemy = Castle(field.transform, isPlayers: false, DefenceLayout.enemyCastle, manager);
        // The order matters to readers by index: 0 is the player's castle, 1 the enemy's.
        manager.castleList = [player, enemy];
        var fighters = new GameObject("ActorFactory");
        fighters.transform.SetParent(field.transform, worldPositionStays: false);
        // Not put under the field, so its position is in world space and hiding the field leaves
        // it alone.
        var foot = new GameObject("FootDistance");
        foot.transform.position = DefenceLayout.footDistance;
        var spawner = new GameObject("EnemyFactory");
        spawner.transform.SetParent(field.transform, worldPositionStays: false);
        var factory = spawner.AddComponent<EnemyFactory>();
        factory.gameKind = kind;
        factory.footDistanceTransform = foot.transform;
        manager.enemyFactory = factory;
        var summonEffects = new[] { Effect(field.transform, "SummonStars", DefenceLayout.summonPoint, Particles.EType.Spread, EffectArt.STAR), Effect(field.transform, "SummonSparkles", DefenceLayout.summonPoint, Particles.EType.Twinkle, EffectArt.SPARKLE) };
        field.SetActive(false);
        return (fighters.transform, foot.transform, summonEffects);
    }

    /// <summary>An effect player at a point, with its kind and picture.</summary>
    public static Particles Effect(Transform parent, string name, Vector3 at, Particles.EType type, string image, float scale = SUMMON_EFFECT_SCALE)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(parent, worldPositionStays: false);
        holder.transform.localPosition = at;
        var effect = holder.AddComponent<Particles>();
        effect.CreateParticle(type, image, 60f, scale, 8, 1f, false);
        return effect;
    }

    private static GameObject Castle(Transform field, bool isPlayers, Vector3 at, DefenceGameManager manager)
    {
        var castle = CastleArt.Build(isPlayers);
        castle.transform.SetParent(field, worldPositionStays: false);
        castle.transform.localPosition = at;
        castle.transform.localScale = new Vector3(DefenceLayout.CASTLE_SCALE, DefenceLayout.CASTLE_SCALE, 1f);
        for (var i = 0; i < castle.transform.childCount; i++)
        {
            // Moves direct children only, since deeper parts follow them, and leaves the root at
            // the given point. The drop is in the castle's own units, so the scale set above
            // applies to it too.
            castle.transform.GetChild(i).localPosition -= new Vector3(0f, DefenceLayout.CASTLE_DROP, 0f);
        }
        if (castle.GetComponent<Collider2D>() is { } body)
        {
            // This collider is on the root, which has not moved, so its offset takes the same drop
            // to stay level with the picture.
            body.offset -= new Vector2(0f, DefenceLayout.CASTLE_DROP);
        }
        // Castles stand behind the units that walk up to them.
        foreach (var renderer in castle.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            // Adding, not setting, keeps the castle's parts in order among themselves: one at 3
            // becomes -57.
            renderer.sortingOrder += CASTLE_ORDER_SHIFT;
        }
        var logic = castle.AddComponent<Castle>();
        logic.hitCharacter = isPlayers ? "enemy" : "actor";
        if (isPlayers)
        {
            // Each castle reports one ending only: the player's the game over, the enemy's the
            // completion.
            logic.GameOverEvent.AddListener(manager.GameOverCallBack);
        }
        else
        {
            logic.GameCompleteEvent.AddListener(manager.GameCompleteCallBack);
        }
        return castle;
    }
}
