/*
 * Checks the battle rules for damage, skill shots, targets, castles, enemy spawning and footstep
 * volume. The combat tests build bare units or a castle on an empty scene and call the trigger and
 * hit methods by hand, then step the engine for whatever takes time. The spawning and footstep
 * tests mostly call static rules directly and compare them with tables of stages or distances.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class BattleRulesTests
{
    [Fact]
    public void AGodBerserkerEnemyHitsAKnightFighterFor42AndTheThirdHitKills()
    {
        using var f = new SceneFixture(() => { });
        var fighter = BareUnitRig.Unit<Actor>("Normal", isBerserker: false);
        fighter.hp = 100f;
        var enemy = BareUnitRig.Unit<Enemy>("God", isBerserker: true);
        f.Step();
        var bar = fighter.hpBarTransform!;
        var weapon = BareUnitRig.WeaponOf(enemy);

        var seen = new List<float>();
        for (var hit = 0; hit < 3; hit++)
        {
            // A hit is counted when the weapon leaves the body, so the exit handler is called
            // directly. Each call takes 42: 100, 58, 16, -26.
            fighter.OnTriggerExit2D(weapon);
            seen.Add(fighter.hp);
            f.StepSeconds(0.3f);
        }

        Assert.Equal([58f, 16f, -26f], seen.Select(v => MathF.Round(v)));
        // The bar moves left one unit for each point of damage, 3 × 42 = 126, and goes on past
        // zero health.
        Assert.Equal(-126f, bar.localPosition.X, 1);
        Assert.Equal(Character.EState.Die, fighter.state);
        Assert.False(fighter.GetComponent<Collider2D>()!.enabled);
    }

    /// <summary>
    /// The damage depends on both the game and the attacker's kind. The 30 for God in KnightDrawing
    /// is the plain hit; the berserker in the test above deals 1.4 times that, 42.
    /// </summary>
    [Theory]
    [InlineData(Character.EGameKind.KnightDrawing, "Easy", 10f)]
    [InlineData(Character.EGameKind.KnightDrawing, "God", 30f)]
    [InlineData(Character.EGameKind.HangulWarrior, "Hard", 45f)]
    [InlineData(Character.EGameKind.EnglishWarrior, "VeryHard", 55f)]
    public void FightersTakeTheirGamesDamage(Character.EGameKind game, string attacker, float damage) =>
        Assert.Equal(damage, Character.FighterDamage(game, Enum.Parse<Character.EKind>(attacker)));

    [Fact]
    public void TheSkillShotHitsEachEnemyOnceForFourTimesTheDamage()
    {
        using var f = new SceneFixture(() => { });
        var fighter = BareUnitRig.Unit<Actor>("Normal", isBerserker: false);
        var shot = new GameObject("Skill_3(Clone)");
        shot.transform.SetParent(fighter.transform);
        var shotCollider = shot.AddComponent<CircleCollider2D>();
        var first = BareUnitRig.Unit<Enemy>("Easy", isBerserker: false);
        var second = BareUnitRig.Unit<Enemy>("Easy", isBerserker: false);
        f.Step();

        first.OnTriggerExit2D(shotCollider);
        second.OnTriggerExit2D(shotCollider);
        // The same shot leaves the first enemy a second time and must not count again: its health
        // stays at 500 - 4 × 35 = 360 instead of dropping to 220.
        first.OnTriggerExit2D(shotCollider);

        Assert.Equal(500f - 140f, first.hp);
        Assert.Equal(500f - 140f, second.hp);
        Assert.True(first.isSkillAttacked);
    }

    [Fact]
    public void AFighterWhoseTargetDiesWalksOnAndOneAtTheCastleKeepsAttacking()
    {
        using var f = new SceneFixture(() => { });
        var fighter = BareUnitRig.Unit<Actor>("Hard", isBerserker: false);
        var atCastle = BareUnitRig.Unit<Actor>("Hard", isBerserker: false);
        var enemy = BareUnitRig.Unit<Enemy>("Easy", isBerserker: false);
        var castle = new GameObject("Castle_enemy").AddComponent<BoxCollider2D>();
        // The castle and its attacker stand apart, so the first pair's fight is theirs alone.
        castle.transform.position = new Vector3(5000f, 0f, 0f);
        atCastle.transform.position = castle.transform.position;
        f.Step();

        fighter.OnTriggerStay2D(enemy.GetComponent<Collider2D>()!);
        // Both fighters get one stay call and attack, but only the first has a target that can
        // die. After Die it drops the target and walks, while the castle's attacker must not be
        // affected.
        atCastle.OnTriggerStay2D(castle);
        f.Step(2);
        Assert.Equal(Character.EState.Attack, fighter.state);
        enemy.Die();
        f.Step(2);

        Assert.Equal(Character.EState.Walk, fighter.state);
        Assert.Null(fighter.currentTarget);
        Assert.Equal(Character.EState.Attack, atCastle.state);
        // The enemy is asked whether it is alive only after 0.7 s, which leaves time for its death
        // to play out.
        f.StepSeconds(0.7f);
        Assert.False(enemy.IsAlive());
    }

    [Fact]
    public void AnEnemyCastleAtThreeFallsOnceToAnEasyHitAndSinks()
    {
        var completed = 0;
        // Declared outside the scene builder, which fills it while the fixture is constructed, so
        // the test can reach the castle afterwards.
        Castle? castle = null;
        using var f = new SceneFixture(() =>
        {
            var field = new GameObject("Battlefield");
            castle = new GameObject("Castle_enemy").AddComponent<Castle>();
            castle.transform.SetParent(field.transform);
            castle.transform.localPosition = new Vector3(3000f, 1062.64f, 0f);
            var hpGroup = new GameObject("HpGroup");
            hpGroup.transform.SetParent(castle.transform);
            new GameObject("Bar").transform.SetParent(hpGroup.transform);
            castle.hitCharacter = "actor";
        });
        castle!.GameCompleteEvent.AddListener(() => completed++);
        castle.hp = 3f;

        castle.Attacked(Character.EKind.Easy);
        // The first hit takes 10 and leaves -7, ending the game. The second finds the game ended,
        // so it neither lowers the health nor raises the event again.
        castle.Attacked(Character.EKind.Easy);
        Assert.Equal(-7f, castle.hp);
        Assert.Equal(1, completed);
        Assert.True(castle.isGameEnd);
        Assert.False(castle.hpBar!.parent!.gameObject.activeSelf);

        f.StepSeconds(1f);
        // The upper bound lies just under the starting height of 1062.64, so a castle that has not
        // begun to sink fails.
        Assert.InRange(castle.transform.localPosition.Y, 950f, 1062f);
        f.StepSeconds(6f);
        Assert.True(castle.transform.localPosition.Y < 530f);
        // Once it has sunk, the castle is back at full health with the end flag cleared, ready to
        // be hit again.
        Assert.Equal(Castle.FULL_HP, castle.hp);
        Assert.False(castle.isGameEnd);
        Assert.True(castle.transform.parent!.gameObject.activeSelf);
    }

    /// <summary>
    /// Within a band the pause shrinks by half a second a stage: 21.75 - 24 × 0.5 = 9.75 at stage
    /// 25, and 15.5 - 14 × 0.5 = 8.5 at stage 40. Entering the next band at 26 brings stronger
    /// units but lifts the pause and the number of choices again.
    /// </summary>
    [Theory]
    [InlineData(1, EnemyFactory.CEnemy.EasyMan_enemy, EnemyFactory.CEnemy.HardMan_enemy, 24, 19f, 21.75f)]
    [InlineData(25, EnemyFactory.CEnemy.EasyMan_enemy, EnemyFactory.CEnemy.HardMan_enemy, 3, 10f, 9.75f)]
    [InlineData(26, EnemyFactory.CEnemy.NormalMan_enemy, EnemyFactory.CEnemy.VeryHardMan_enemy, 24, 10f, 15.5f)]
    [InlineData(40, EnemyFactory.CEnemy.NormalMan_enemy, EnemyFactory.CEnemy.VeryHardMan_enemy, 10, 10f, 8.5f)]
    [InlineData(51, EnemyFactory.CEnemy.HardMan_enemy, EnemyFactory.CEnemy.GodMan_enemy, 24, 10f, 9.25f)]
    [InlineData(130, EnemyFactory.CEnemy.GodMan_enemy, EnemyFactory.CEnemy.GodMan_enemy, 3, 10f, 8f)]
    public void TheSpawnerGrowsStrongerAndFasterWithTheStage(int stage, EnemyFactory.CEnemy baseUnit, EnemyFactory.CEnemy strongest, int choices, float firstWait, float pause)
    {
        using var f = new SceneFixture(() => { });
        // Pause is an instance method and needs a spawner; the other rules are static.
        var spawner = new GameObject("EnemyFactory").AddComponent<EnemyFactory>();
        var band = EnemyFactory.Band(stage);

        Assert.Equal((baseUnit, strongest), (band.baseUnit, band.strongest));
        Assert.Equal(choices, EnemyFactory.MixChoices(stage));
        Assert.Equal(firstWait, EnemyFactory.FirstWait(stage));
        Assert.Equal(pause, spawner.Pause(stage));
    }

    [Fact]
    public void GodEnemiesAlwaysComeAsBerserkersAndEasyOnesNever()
    {
        using var f = new SceneFixture(() => { });
        var draws = Enumerable.Range(0, 200).Select(_ => EnemyFactory.IsBerserker(EnemyFactory.CEnemy.HardMan_enemy)).ToList();

        Assert.True(Enumerable.Range(0, 50).All(_ => EnemyFactory.IsBerserker(EnemyFactory.CEnemy.GodMan_enemy)));
        Assert.True(Enumerable.Range(0, 50).All(_ => !EnemyFactory.IsBerserker(EnemyFactory.CEnemy.NormalMan_enemy)));
        // With even odds about 100 of 200 draws are berserkers and the standard deviation is about
        // 7, so the range allows over four deviations either way.
        Assert.InRange(draws.Count(b => b), 70, 130);
    }

    /// <summary>
    /// A null volume has two meanings here: at 703 no volume is compared, because steps nearer than
    /// 704 count as heard without asking FootVolume, while at 800 FootVolume itself must return
    /// null, which means silence.
    /// </summary>
    [Theory]
    [InlineData(703f, null, true)]
    [InlineData(720f, 0.8f, true)]
    [InlineData(740f, 0.5f, true)]
    [InlineData(779f, 0.3f, true)]
    [InlineData(799f, 0.18f, true)]
    [InlineData(800f, null, false)]
    public void FootstepsFadeWithDistance(float distance, float? volume, bool isHeard)
    {
        if (distance >= 704f)
        {
            Assert.Equal(volume, AnimationSound.FootVolume(distance));
        }
        Assert.Equal(isHeard, distance < 704f || AnimationSound.FootVolume(distance) is not null);
    }
}
