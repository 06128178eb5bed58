/*
 * Checks the battle unit templates apart from the drawing scene, with only the app booted. One
 * test loads each combination of kind, side and berserker suffix by its path and inspects its
 * structure; the other instantiates two units and steps time until one has fallen.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

public class DefenceTemplateTests
{
    [Fact]
    public void EveryUnitTemplateIsReadyForBattle()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        foreach (var kind in UnitRig.kinds)
        {
            foreach (var side in new[] { "actor", "enemy" })
            {
                foreach (var suffix in new[] { "", "_berserker" })
                {
                    var unit = Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + kind + "Man_" + side + suffix)!;
                    var character = unit.GetComponent<Character>()!;
                    // The parts are reached by child index, not by name: hats under 0/3/0 and the
                    // weapon under 0/3/1/0. Reordering a template's children breaks these lookups.
                    var hats = unit.transform.GetChild(0).GetChild(3).GetChild(0);

                    Assert.Equal(side == "actor", character is Actor);
                    Assert.Equal(Enum.Parse<Character.EKind>(kind), character.currentKind);
                    Assert.Equal(HatCatalog.COUNT, hats.childCount);
                    // Comparing the whole list of active indexes also fails when a second hat is
                    // left on.
                    Assert.Equal([HatCatalog.DEFAULT_HAT], Enumerable.Range(0, hats.childCount).Where(i => hats.GetChild(i).gameObject.activeSelf));
                    Assert.NotNull(unit.transform.GetChild(0).GetChild(3).GetChild(1).GetChild(0).GetComponent<Weapon>());
                    Assert.NotNull(character.bloodTemplate);
                }
            }
        }
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AFighterAndAnEnemyMeetAndFightUntilOneFalls()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var fighter = EngineObject.Instantiate(Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + "GodMan_actor")!).GetComponent<Actor>()!;
        fighter.transform.localPosition = new Vector3(200f, 850f, 0f);
        // The known starting hp lets the end of the test show that the enemy struck back (below
        // 500) without winning (above 0).
        fighter.hp = 500f;
        var enemy = EngineObject.Instantiate(Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + "EasyMan_enemy")!).GetComponent<Enemy>()!;
        enemy.transform.localPosition = new Vector3(700f, 853.8f, 0f);

        f.StepSeconds(3f);
        Assert.Equal(Character.EState.Attack, fighter.state);
        Assert.Equal(enemy.gameObject, fighter.currentTarget);
        // Stops at the first whole second after the enemy falls, and gives up after 30.
        for (var second = 0; second < 30 && enemy.IsAlive(); second++)
        {
            f.StepSeconds(1f);
        }

        Assert.False(enemy.IsAlive());
        Assert.True(fighter.hp < 500f && fighter.hp > 0f);
        // With its target gone, the fighter must march on instead of staying in the attack.
        Assert.Equal(Character.EState.Walk, fighter.state);
    }
}
