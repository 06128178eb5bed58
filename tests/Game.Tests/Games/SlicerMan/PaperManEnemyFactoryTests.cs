using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperManEnemyFactoryTests
{
    /// <summary>A stage sends sixteen paper men 1.7 s apart, then the boss at 27.2 s, all in the stage's hat, and then nothing.</summary>
    [Theory]
    [InlineData(1, 60f, 240f, 4)]
    [InlineData(10, 330f, 1320f, 79)]
    public void AStageSendsSixteenMenThenItsBoss(int stage, float hp, float bossHp, int hat)
    {
        using var b = EnemyBattle.Start();

        b.factory.Setting(stage);
        var seen = b.Watch(25.5f, defend: true);

        Assert.Equal(16, seen.Count);
        Assert.Equal([.. Enumerable.Range(0, 16).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))], seen.Select(e => e.name));
        // Struck-down men have lost their HP; the HP scale still tells the HP they came with.
        Assert.All(seen, e => Assert.Equal(100f / hp, e.hpScale));
        Assert.All(seen, e => Assert.Equal(hat, EnemyBattle.Shown(e.hatTransform!)));
        b.Watch(1.6f, seen, defend: true);
        Assert.Equal(16, seen.Count);

        b.Watch(0.15f, seen, defend: true);
        var boss = Assert.Single(seen, e => e.name == PaperManEnemyFactory.BOSS_NAME);
        Assert.True(boss.isBoss);
        Assert.Equal(bossHp, boss.hp);
        Assert.Equal(new Vector3(2f, 2f, 1f), boss.transform.localScale);
        Assert.Equal(195f, boss.transform.localPosition.Y, 0.01f);
        Assert.InRange(boss.transform.localPosition.X, 2150f, 2200f);
        Assert.Equal(hat, EnemyBattle.Shown(boss.hatTransform!));

        b.Watch(8f, seen, defend: true);
        Assert.Equal(new Vector3(1136f, 195f, 0f), boss.transform.localPosition);
        Assert.Equal(17, seen.Count);
        Assert.Empty(b.f.errors);
    }

    /// <summary>Stages past the hat schedule keep its last hat; a stage before it takes the first instead of failing.</summary>
    [Theory]
    [InlineData(99, 111)]
    [InlineData(100, 111)]
    [InlineData(250, 111)]
    [InlineData(-1, 9)]
    public void EveryStageNumberHasAHat(int stage, int hat)
    {
        using var b = EnemyBattle.Start();

        b.factory.Setting(stage);
        b.f.Step();

        Assert.Equal(hat, b.factory.currentHatNum);
        Assert.Equal(hat, EnemyBattle.Shown(b.Enemies()[0].hatTransform!));
        Assert.Empty(b.f.errors);
    }

    /// <summary>Going home and starting again within a tick, or starting twice, must leave one loop sending one man every 1.7 s.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartingAgainRunsOneLoop(bool viaHome)
    {
        using var b = EnemyBattle.Start();
        b.factory.Setting(1);
        b.Watch(1f);
        if (viaHome)
        {
            b.screen.SetActive(false);
            b.f.Step();
            b.screen.SetActive(true);
        }

        b.factory.Setting(1);
        var seen = b.Watch(8.4f);

        // The one man of the first start, then t = 0, 1.7, ... 6.8 of the second.
        Assert.Equal(1 + 5, seen.Count);
        Assert.Equal(5, b.factory.enemyCnt);
    }

    /// <summary>A hidden stage gets no more enemies, wherever the spawner sits, and showing it again does not restart the loop.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHiddenStageGetsNoEnemies(bool spawnerOnScreen)
    {
        using var b = EnemyBattle.Start(spawnerOnScreen);
        b.factory.Setting(1);
        b.Watch(2f);
        Assert.Equal(2, b.factory.enemyCnt);

        b.screen.SetActive(false);
        b.Watch(5f);
        b.screen.SetActive(true);
        b.Watch(5f);

        Assert.Equal(2, b.factory.enemyCnt);
    }

    /// <summary>Spawn ticks that fall into a pause are lost, not made up afterwards.</summary>
    [Fact]
    public void PausedTicksAreLost()
    {
        using var b = EnemyBattle.Start();
        b.factory.Setting(1);
        b.Watch(1f);

        b.factory.isPauseFactory = true;
        b.Watch(3.4f);
        b.factory.isPauseFactory = false;
        b.Watch(0.8f);

        // Ticks at 0 and 5.1 spawned; those at 1.7 and 3.4 fell into the pause.
        Assert.Equal(2, b.factory.enemyCnt);
    }
}
