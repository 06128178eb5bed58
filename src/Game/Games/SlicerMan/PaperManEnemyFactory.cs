using System.Collections;
using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Sends a stage's sixteen paper men, one every 1.7 s, then its boss.</summary>
public sealed class PaperManEnemyFactory : Component
{
    /// <summary>The enemy template.</summary>
    public const string ENEMY_PATH = EnemyFactory.CHARACTER_PATH + "EasyPaperMan_enemy";

    /// <summary>Seconds between spawn ticks.</summary>
    public const float SPAWN_TIME = 1.7f;

    /// <summary>Regular enemies before the boss.</summary>
    public const int REGULAR_COUNT = 16;

    /// <summary>The boss's name.</summary>
    public const string BOSS_NAME = "Boss";

    private const float REGULAR_DURATION = 16f;
    private const float BOSS_DURATION = 8f;
    private static readonly Vector3 _regularStart = new(2200f, 125.2f, 0f);
    private static readonly Vector3 _bossStart = new(2200f, 195f, 0f);
    private static readonly Vector3 _bossScale = new(2f, 2f, 1f);

    /// <summary>While set, spawn ticks pass without spawning.</summary>
    public bool isPauseFactory;

    /// <summary>Regular enemies spawned in this stage.</summary>
    public int enemyCnt;

    private int _currentStage;
    private int _currentHatNum;
    private Coroutine? _spawning;

    /// <summary>The stage being played.</summary>
    public int currentStage => _currentStage;

    /// <summary>The hat every enemy of the stage wears.</summary>
    public int currentHatNum => _currentHatNum;

    /// <summary>A regular enemy's HP at a stage.</summary>
    public static float RegularHp(int stage) => 30f * stage + 30f;

    /// <summary>The boss's HP at a stage.</summary>
    public static float BossHp(int stage) => 120f * stage + 120f;

    /// <summary>The hat of a stage; stages past the schedule keep its last hat, and one before it takes the first.</summary>
    public static int HatOf(IReadOnlyList<int> schedule, int stage) => schedule.Count == 0 ? 0 : schedule[Math.Clamp(stage, 0, schedule.Count - 1)];

    /// <summary>Starts a stage's spawning, stopping any loop still running.</summary>
    public void Setting(int stage)
    {
        StopSpawning();
        enemyCnt = 0;
        _currentStage = stage;
        _currentHatNum = HatOf(SlicerManGameManager.instance?.hatItems ?? HatSchedule.entries, stage);
        _spawning = StartCoroutine(CCreateEnemyFactory());
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopSpawning();

    private void StopSpawning()
    {
        StopCoroutine(_spawning);
        _spawning = null;
    }

    private IEnumerator CCreateEnemyFactory()
    {
        while (SlicerManGameManager.instance is not { isGameEnd: true } && IsStageShown())
        {
            if (!isPauseFactory)
            {
                if (enemyCnt >= REGULAR_COUNT)
                {
                    Spawn(BOSS_NAME, _bossStart, _bossScale)?.SettingEnemy(BossHp(_currentStage), BOSS_DURATION, true, _currentHatNum);
                    break;
                }
                var name = enemyCnt.ToString(CultureInfo.InvariantCulture);
                enemyCnt++;
                Spawn(name, _regularStart, Vector3.One)?.SettingEnemy(RegularHp(_currentStage), REGULAR_DURATION, false, _currentHatNum);
            }
            yield return new WaitForSeconds(SPAWN_TIME);
        }
        _spawning = null;
    }

    /// <summary>Enemies go only into a stage a child can see.</summary>
    private bool IsStageShown() => isActiveAndEnabled && SlicerManGameManager.instance?.gameObj is not { activeInHierarchy: false };

    private PaperManEnemy? Spawn(string name, Vector3 position, Vector3 scale)
    {
        if (Resources.Load<GameObject>(ENEMY_PATH) is not { } template)
        {
            Debug.LogError("PaperManEnemyFactory: no enemy template at " + ENEMY_PATH);
            return null;
        }
        var enemy = Instantiate(template, transform);
        enemy.name = name;
        enemy.transform.localPosition = position;
        enemy.transform.localScale = scale;
        enemy.SetActive(true);
        return enemy.GetComponent<PaperManEnemy>();
    }
}
