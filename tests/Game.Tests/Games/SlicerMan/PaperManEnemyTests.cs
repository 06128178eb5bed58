using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>The statics of the sword fever are shared by every engine of the process, so these cases run one after another.</summary>
[Collection(SwordFever.COLLECTION)]
public class PaperManEnemyTests
{
    /// <summary>Each cut takes its damage off the HP and the bar and shows a number; the cut that leaves exactly 0 kills, pays and hides the bar.</summary>
    [Fact]
    public void CutsTakeHpUntilExactlyNothingIsLeft()
    {
        using var b = EnemyBattle.Start();
        var enemy = b.StillEnemy();
        var bar = enemy.hpBarTransform!;

        for (var cut = 1; cut <= 5; cut++)
        {
            enemy.Die(10f);
        }

        Assert.Equal(10f, enemy.hp);
        Assert.Equal(-50f * PaperManEnemy.HP_WIDTH * 100f / 60f, bar.localPosition.X, 0.01f);
        Assert.False(enemy.isDead);
        var labels = Labels(enemy);
        Assert.Equal(5, labels.Count);
        Assert.All(labels, l => Assert.Equal("-10", l.text));
        b.f.StepSeconds(0.25f);
        var label = Labels(enemy)[0];
        Assert.InRange(label.alpha, 0.7f, 1f);
        Assert.InRange(label.transform.position.Y, 0f, 720f);

        enemy.Die(10f);

        Assert.True(enemy.isDead);
        Assert.Equal(0f, enemy.hp);
        Assert.False(bar.parent!.gameObject.activeSelf);
        Assert.Equal(10, b.manager.GetCoin);
        enemy.Die(10f);
        Assert.Equal(0f, enemy.hp);
        b.f.StepSeconds(0.4f);
        Assert.Empty(Labels(enemy));
        b.f.StepSeconds(2.7f);
        Assert.True(enemy.isDestroyed);
        Assert.Empty(b.f.errors);
    }

    /// <summary>A man who reaches the pair strikes: from then on cuts do nothing, and he is gone 0.75 s later.</summary>
    [Fact]
    public void AManInHisStrikeCannotBeHurt()
    {
        using var b = EnemyBattle.Start();
        b.factory.Setting(1);
        var enemy = b.Enemies()[0];
        b.factory.isPauseFactory = true;

        b.Watch(16.05f);

        Assert.True(enemy.isAttack);
        Assert.Equal(new Vector3(216f, 127f, 0f), enemy.transform.localPosition);
        Assert.False(enemy.hpBarTransform!.parent!.gameObject.activeSelf);
        enemy.Die(100f);
        Assert.Equal(60f, enemy.hp);
        Assert.False(enemy.isDead);
        b.f.StepSeconds(0.3f);
        Assert.True(enemy.transform.GetChild(4).gameObject.activeSelf);
        b.f.StepSeconds(0.5f);
        Assert.True(enemy.isDestroyed);
    }

    /// <summary>
    /// In the sword fever cuts add up silently, a dead man takes more, and he stays frozen until the fever ends; then one number
    /// shows the whole damage and he is gone a second later.
    /// </summary>
    [Fact]
    public void TheSwordFeverShowsTheDamageOnceItEnds()
    {
        using var b = EnemyBattle.Start();
        var enemy = b.StillEnemy();
        using var fever = new SwordFever();

        enemy.Die(40f);
        enemy.Die(40f);
        enemy.Die(40f);

        Assert.True(enemy.isDead);
        Assert.Equal(120f, enemy.totalDamage);
        Assert.Empty(Labels(enemy));
        Assert.Equal(0f, enemy.anim!.speed);
        b.f.StepSeconds(4f);
        Assert.False(enemy.isDestroyed);

        fever.End();
        b.f.Step(2);

        Assert.Equal("-120", Assert.Single(Labels(enemy)).text);
        Assert.Equal(0.45f, enemy.anim.speed);
        b.f.StepSeconds(1.05f);
        Assert.True(enemy.isDestroyed);
    }

    /// <summary>The boss's death wins in slow motion: 0.1 for 0.4 s of game time; in the sword fever the end waits for the fever.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossDiesInSlowMotion(bool inFever)
    {
        using var b = EnemyBattle.Start();
        var boss = b.Boss(0);
        using var fever = new SwordFever(inFever);
        Time.timeScale = inFever ? 0.5f : 1f;

        boss.Die(boss.hp);

        if (inFever)
        {
            b.f.StepSeconds(3f);
            Assert.Equal(0.5f, Time.timeScale);
            Assert.True(Tweens.IsTweening(boss.transform), "the boss is only stopped once the fever ends");
            fever.End();
            Time.timeScale = 1f;
            b.f.StepSeconds(0.15f);
            Assert.Equal(0.1f, Time.timeScale);
            Assert.False(Tweens.IsTweening(boss.transform));
            return;
        }
        Assert.Equal(0.1f, Time.timeScale);
        Assert.False(Tweens.IsTweening(boss.transform));
        b.f.StepSeconds(3.9f);
        Assert.Equal((0.1f, 0), (Time.timeScale, b.manager.GetCoin));
        b.f.StepSeconds(0.2f);
        Assert.Equal((1f, 50), (Time.timeScale, b.manager.GetCoin));
    }

    /// <summary>A boss killed in the last moment of the fever, which ends before he falls, still goes away rather than lying into the next stage.</summary>
    [Fact]
    public void ABossKilledAsTheFeverEndsStillGoes()
    {
        using var b = EnemyBattle.Start();
        var boss = b.Boss(0);
        using var fever = new SwordFever();

        boss.Die(boss.hp);
        b.f.StepSeconds(0.1f);
        fever.End();
        b.f.StepSeconds(0.15f);
        // The stage's end has set the slow motion; the success sequence would lift it.
        Assert.Equal(0.1f, Time.timeScale);
        Time.timeScale = 1f;
        b.f.StepSeconds(3.5f);

        Assert.True(boss.isDestroyed);
    }

    /// <summary>With a staff worn at spawn time enemies let the magic through; a sword put on later leaves those already out as they are.</summary>
    [Fact]
    public void AStaffAtSpawnTimeMakesTriggerColliders()
    {
        using var b = EnemyBattle.Start(weaponKind: SlicerManGameManager.STAFF);
        b.factory.Setting(1);
        b.Watch(0.1f);

        Settings.SetString(SlicerManGameManager.WEAPON_KIND_KEY, SlicerManGameManager.SWORD);
        b.Watch(1.7f);

        var enemies = b.Enemies();
        Assert.Equal([true, false], enemies.Select(e => e.collider!.isTrigger));
        Assert.Same(enemies[0].GetComponent<BoxCollider2D>(), enemies[0].collider);
    }

    /// <summary>Each man carries one of the drawn books and a pen; the jumpers and runners all end their approach at the pair.</summary>
    [Fact]
    public void EveryManCarriesADrawingAndAPen()
    {
        using var b = EnemyBattle.Start();
        b.factory.Setting(1);
        var seen = b.Watch(10.3f);

        Assert.Equal(7, seen.Count);
        Assert.All(seen, e =>
        {
            Assert.Contains(e.sketchbook!.GetComponent<SpriteRenderer>()!.sprite, e.sketchbook.pictures);
            Assert.Equal(e.penNum, EnemyBattle.Shown(e.penTransform!));
        });
        Assert.Equal(12, seen[0].sketchbook!.pictures.Distinct().Count());
        Assert.Contains(seen, e => e.isJump);
    }

    private static List<GlyphLabel> Labels(PaperManEnemy enemy) =>
        [.. enemy.GetComponentsInChildren<GlyphLabel>().Where(l => !l.isDestroyed && l.gameObject.activeSelf)];
}
