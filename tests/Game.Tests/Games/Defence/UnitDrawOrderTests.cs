/*
 * Places units over one another and has DrawnParts check that the front one and the back one are
 * each drawn whole. One test summons two fighters by really drawing and waits for an enemy; the
 * other opens the rank view over the home units. Position and sibling order are set by hand just
 * before each check, so no frame passes in between.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

public class UnitDrawOrderTests
{
    [Fact]
    public void FightersAndEnemiesPassingOneAnotherDrawWhole()
    {
        using var s = DefenceSession.Open();
        s.Start();
        Summon(s, 1);
        Summon(s, 2);
        s.StepUntil(() => s.enemies.Count > 0, 20f);
        var (first, second, enemy) = (s.fighters[0], s.fighters[1], s.enemies[0]);

        // The fighters are tried both ways round, so a result that depends on which was summoned
        // first would fail.
        foreach (var (back, front) in new (Character, Character)[] { (first, second), (second, first), (first, enemy) })
        {
            front.transform.position = back.transform.position + new Vector3(40f, 0f, 0f);
            // The last sibling is the one expected in front; the 40 unit shift alone would not
            // settle the order.
            front.transform.SetAsLastSibling();
            DrawnParts.AssertDrawnWhole(s.fixture.engine, back.gameObject, front.gameObject);
        }
    }

    [Fact]
    public void TheRankKnightDrawsWholeInFrontOfTheHomeUnitsItStandsOver()
    {
        using var s = DefenceSession.Open();
        s.fixture.Tap(DefenceHomeBuilder.rankButtonCentre.X, DefenceHomeBuilder.rankButtonCentre.Y);
        s.fixture.StepSeconds(0.5f);
        var knight = s.fixture.Find("CameraParent/Main Camera/RankCharacter");
        var home = s.manager.mainCharacterParentTransform!;

        foreach (var unit in Enumerable.Range(0, home.childCount).Select(home.GetChild))
        {
            unit.position = knight.transform.position + new Vector3(30f, -60f, 0f);
            DrawnParts.AssertDrawnWhole(s.fixture.engine, unit.gameObject, knight);
        }
    }

    /// <summary>Traces the points of the picture's first colour and presses complete: a fighter with part of the score.</summary>
    private static void Summon(DefenceSession s, int fighters)
    {
        s.StepUntil(() => s.board.isDrawStarted, 5f);
        var points = s.board.drawObjTransform!.GetChild(0).GetChild(1);
        var colour = points.GetChild(0).name;
        // Pens stand 45 apart with the first centred at 22.5, so index 2 is tapped at 112.5.
        s.fixture.Tap(22.5f + Array.IndexOf(DrawingToolsUi.penColours, colour) * 45f, 40f);
        s.fixture.Step(2);
        var path = Enumerable.Range(0, points.childCount).Select(points.GetChild).Where(p => p.name == colour).Select(p => p.position).ToList();
        s.fixture.Press(path[0].X, path[0].Y);
        foreach (var point in path.Skip(1))
        {
            s.fixture.Move(point.X, point.Y);
        }
        s.fixture.Release(path[^1].X, path[^1].Y);
        s.fixture.Tap(650f, DefenceBoardBuilder.TOOL_ROW_Y);
        // The argument is the total expected on the field, not the number to add, so the second
        // call passes 2.
        s.StepUntil(() => s.fighters.Count == fighters, 8f);
        s.fixture.Step(2);
    }
}
