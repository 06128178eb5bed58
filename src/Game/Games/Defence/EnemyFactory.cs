using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Sends enemies at the stage's strength: stronger and more often as the stages go up.</summary>
public sealed class EnemyFactory : Component
{
    /// <summary>The longest first wait, in seconds, before the stage number is taken off.</summary>
    public const float FIXED_DELAYTIME = 20f;

    /// <summary>Where the enemy templates live.</summary>
    public const string CHARACTER_PATH = "Prefabs/Character/";

    private const float SHORTEST_FIRST_WAIT = 10f;
    private const float SHORTEST_PAUSE = 8f;
    private const int FEWEST_CHOICES = 3;
    private const int MIXED_BELOW = 2;

    private static readonly (int lastStage, CEnemy baseUnit, CEnemy strongest, int balance, int bandTop)[] _bands =
    [
        (25, CEnemy.EasyMan_enemy, CEnemy.HardMan_enemy, 25, 25),
        (50, CEnemy.NormalMan_enemy, CEnemy.VeryHardMan_enemy, 50, 50),
        (75, CEnemy.HardMan_enemy, CEnemy.GodMan_enemy, 75, 75),
        (100, CEnemy.VeryHardMan_enemy, CEnemy.GodMan_enemy, 100, 100),
        (int.MaxValue, CEnemy.GodMan_enemy, CEnemy.GodMan_enemy, 125, 125),
    ];

    private static readonly Vector3[] _startPoints =
    [
        new(2753.4f, 853.8f, 0f), new(2755.3f, 860.4f, 0f), new(2755.7f, 866.5f, 0f), new(2751.6f, 875.6f, 0f), new(2747.4f, 876.3f, 0f),
    ];

    /// <summary>The enemy kinds, also the names of their templates.</summary>
    public enum CEnemy
    {
        EasyMan_enemy = 0,
        NormalMan_enemy = 1,
        HardMan_enemy = 2,
        VeryHardMan_enemy = 3,
        GodMan_enemy = 4,
    }

    /// <summary>The letter set handed to enemies of the letter games.</summary>
    public GameObject? hangulObj;

    /// <summary>The game of this scene.</summary>
    public Character.EGameKind gameKind;

    /// <summary>The reference point of the enemies' footsteps.</summary>
    public Transform? footDistanceTransform;

    private Coroutine? _spawning;

    /// <summary>The stage being played.</summary>
    public int currentStage { get; set; }

    /// <summary>The seconds between enemies before the stage's own terms.</summary>
    public float createEnemyDelayTime { get; set; } = 16f;

    /// <summary>The hat the enemies wear.</summary>
    public int currentHatNum { get; set; }

    /// <summary>Sets the stage and hat, then starts sending.</summary>
    public void Settings(int stage, int hatNum)
    {
        currentStage = stage;
        currentHatNum = hatNum;
        CreateEnemyFactory();
    }

    /// <summary>Starts sending enemies.</summary>
    public void CreateEnemyFactory()
    {
        StopEnemyFactory();
        _spawning = StartCoroutine(CCreateEnemyFactory());
    }

    /// <summary>Stops sending enemies.</summary>
    public void StopEnemyFactory()
    {
        StopCoroutine(_spawning);
        _spawning = null;
    }

    /// <summary>The stage's band: base unit, strongest unit, balance number and band top.</summary>
    public static (CEnemy baseUnit, CEnemy strongest, int balance, int bandTop) Band(int stage)
    {
        var band = _bands.First(b => stage <= b.lastStage);
        return (band.baseUnit, band.strongest, band.balance, band.bandTop);
    }

    /// <summary>Seconds before the first enemy of a stage.</summary>
    public static float FirstWait(int stage) => MathF.Max(FIXED_DELAYTIME - stage, SHORTEST_FIRST_WAIT);

    /// <summary>Seconds between enemies of a stage.</summary>
    public float Pause(int stage) => MathF.Max(createEnemyDelayTime + Band(stage).balance * 0.25f - stage * 0.5f, SHORTEST_PAUSE);

    /// <summary>How many equal chances the mixing draw has: 3 of them bring a unit from the band's range.</summary>
    public static int MixChoices(int stage) => Math.Max(Band(stage).bandTop - stage, FEWEST_CHOICES);

    /// <summary>Whether a kind comes as a berserker: God always, Hard and VeryHard by a coin flip, the others never.</summary>
    public static bool IsBerserker(CEnemy unit) => unit switch
    {
        CEnemy.GodMan_enemy => true,
        CEnemy.HardMan_enemy or CEnemy.VeryHardMan_enemy => Random.Range(0, 2) == 0,
        _ => false,
    };

    /// <summary>Sends enemies until stopped.</summary>
    public IEnumerator CCreateEnemyFactory()
    {
        yield return new WaitForSeconds(FirstWait(currentStage));
        while (true)
        {
            var stage = currentStage;
            Spawn(PickUnit(stage));
            yield return new WaitForSeconds(Pause(stage));
        }
    }

    private static CEnemy PickUnit(int stage)
    {
        var (baseUnit, strongest, _, _) = Band(stage);
        return Random.Range(0, MixChoices(stage)) <= MIXED_BELOW ? (CEnemy)Random.Range((int)baseUnit, (int)strongest + 1) : baseUnit;
    }

    private void Spawn(CEnemy unit)
    {
        var template = Resources.Load<GameObject>(CHARACTER_PATH + unit + (IsBerserker(unit) ? "_berserker" : ""));
        if (template is null)
        {
            return;
        }
        var enemy = Instantiate(template, transform);
        enemy.transform.localPosition = _startPoints[(int)unit];
        if (enemy.GetComponent<Enemy>() is { } body)
        {
            body.footDistancetransform = footDistanceTransform;
            body.gameKind = gameKind;
            body.hangul = gameKind == Character.EGameKind.KnightDrawing ? null : hangulObj;
            body.hatNum = currentHatNum;
        }
        enemy.SetActive(true);
    }
}
