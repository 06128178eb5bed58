using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>What both drawing boards do with a fighter they summon: its place, its berserker draw, its hat, and the camera following the first one.</summary>
internal static class FighterSummons
{
    /// <summary>Where the fighter templates live.</summary>
    public const string FIGHTER_PATH = "Prefabs/Character/";

    private const string FIGHTER_SUFFIX = "Man_actor";
    private const string BERSERKER_SUFFIX = "_berserker";
    private const string SAVED_STAGE_KEY = "SavedStageNum";
    private const float CAMERA_FOLLOW_X = 360f;
    private const int DEFAULT_HAT = 1;
    private const int HAT_TINT_CHILD = 1;

    private static readonly Vector3[] _summonPlaces =
        [new(196.9f, 850.2f, 0f), new(196.2f, 857f, 0f), new(194.8f, 863.9f, 0f), new(199.8f, 870.5f, 0f), new(200.6f, 876.5f, 0f)];

    /// <summary>The fighter template of a strength: "Prefabs/Character/HardMan_actor_berserker" and the like.</summary>
    public static string TemplatePath(Character.EKind kind, bool isBerserker) => FIGHTER_PATH + kind + FIGHTER_SUFFIX + (isBerserker ? BERSERKER_SUFFIX : "");

    /// <summary>Berserker: God always, Hard and VeryHard by a coin flip, the others never.</summary>
    public static bool IsBerserker(Character.EKind kind) => kind switch
    {
        Character.EKind.God => true,
        Character.EKind.Hard or Character.EKind.VeryHard => Random.Range(0, 2) == 0,
        _ => false,
    };

    /// <summary>Makes a fighter of the strength under the fighters' parent, at its strength's place, still to be set up and activated.</summary>
    public static GameObject? Summon(Character.EKind kind, Transform? fighters)
    {
        if (Resources.Load<GameObject>(TemplatePath(kind, IsBerserker(kind))) is not { } template)
        {
            return null;
        }
        var fighter = EngineObject.Instantiate(template, fighters);
        fighter.transform.localPosition = _summonPlaces[(int)kind];
        return fighter;
    }

    /// <summary>The hat of a stage won so far (or the default hat), its part tinted rosy.</summary>
    public static void WearStageHat(Actor actor, DefenceGameManager? manager)
    {
        var hats = actor.hatParentTransform ?? Upper(actor).GetChild(0);
        var stage = Settings.GetInt(SAVED_STAGE_KEY, -1);
        var hat = hats.GetChild(DEFAULT_HAT);
        if (stage != -1)
        {
            hat.gameObject.SetActive(false);
            var h = stage == 0 ? 0 : Random.Range(0, stage);
            hat = hats.GetChild(HatChild(manager, h));
            hat.gameObject.SetActive(true);
        }
        if (hat.childCount > HAT_TINT_CHILD && hat.GetChild(HAT_TINT_CHILD).GetComponent<SpriteRenderer>() is { } tinted)
        {
            var c = (byte)Random.Range(160, 255);
            tinted.color = Color.FromBytes(255, c, c, 255);
        }
    }

    /// <summary>Fills the fighter's health bar by that much and gives it that health.</summary>
    public static void GiveHealth(Actor actor, float health)
    {
        var bar = actor.hpBarTransform ?? actor.transform.GetChild(0).GetChild(6).GetChild(0);
        bar.localPosition += new Vector3(health, 0f, 0f);
        actor.hp = health;
    }

    /// <summary>The fighter's sketch book (found on the rig before the fighter has started).</summary>
    public static Transform SketchBook(Actor actor) => actor.sketchBookTransform ?? Upper(actor).GetChild(3);

    /// <summary>The camera follows the first fighter once it walks past the middle of the field, unless it is dying.</summary>
    public static void FollowFirstFighter(IDefenceBoard board)
    {
        if (board.isCameraParentCharacter || board.actorFactoryTransform is not { childCount: > 0 } fighters || Camera.main is not { } camera)
        {
            return;
        }
        var first = fighters.GetChild(0);
        if (first.localPosition.X > CAMERA_FOLLOW_X && first.GetComponent<Character>()?.state != Character.EState.Die)
        {
            camera.transform.SetParent(first);
            board.isCameraParentCharacter = true;
        }
    }

    private static Transform Upper(Actor actor) => actor.transform.GetChild(0).GetChild(3);

    /// <summary>The hat child of the table entry; stages past the table wear its last hat.</summary>
    private static int HatChild(DefenceGameManager? manager, int h) =>
        manager is { hatItems: { Length: > 0 } table } ? table[Math.Min(h, table.Length - 1)] : DEFAULT_HAT;
}
