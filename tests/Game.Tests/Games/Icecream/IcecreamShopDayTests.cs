/*
 * Plays one shop day from start to closing, then goes home and checks that the takings reached the
 * settings, the rank table and the leaderboard. The loop acts on the first waiting customer: the
 * first ice cream goes in the bin, the second is served wrong, and later ones are served right and
 * paid for. The test keeps its own totals, which the shop's counters must match.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopDayTests
{
    [Fact]
    public void AWholeDayServedRightAndWrongIsCountedAndKeptAfterGoingHome()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        var collected = 0;
        var served = 0;
        var binned = false;
        var refused = false;
        while (s.shop.currentLevel == 1 && s.clock != "7:00")
        {
            if (s.waiting.FirstOrDefault() is not { } client)
            {
                s.fixture.Step();
                continue;
            }
            if (!binned)
            {
                // The first entry is 0 or 1, so 1 minus it is always the one not ordered; -1
                // leaves a place empty.
                s.Build([1 - client.order[0], 0, -1, -1, -1, -1]);
                s.DragIcecreamTo(IcecreamShopCounter.binCentre);
                binned = true;
                Assert.Equal(-1, s.shop.icecreamNums[0]);
                continue;
            }
            if (!refused)
            {
                s.Build([1 - client.order[0], client.order[1], -1, -1, -1, -1]);
                s.Serve(client);
                refused = true;
                Assert.Equal(1, client.emotion);
                continue;
            }
            // Read before serving, so the total does not depend on what the customer holds after
            // paying.
            var payment = client.payment;
            s.Build(client.order);
            s.Serve(client);
            served++;
            s.StepUntil(() => client.coinObject is not null, 2f);
            s.TapCoin(client);
            collected += payment;
            Assert.Equal(collected, s.money);
        }

        // Guards against a day in which hardly anyone came, when the totals would match trivially.
        Assert.True(served >= 10, "served only " + served);
        Assert.Equal(served, s.people);
        Assert.Equal(collected, s.money);
        s.StepUntil(() => s.shop.currentLevel == 2, 10f);
        Assert.Equal(collected, s.money);

        s.fixture.Tap(IcecreamShopHud.homeButtonCentre.X, IcecreamShopHud.homeButtonCentre.Y);
        s.StepUntil(() => IcecreamShopManager.instance!.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(2.5f);

        Assert.Equal(collected, Settings.GetInt("Money"));
        Assert.Equal("0", IcecreamShopManager.instance!.totalMoney!.text);
        var rows = s.fixture.engine.services.backend!.GetMyRows("RankTable", 10);
        Assert.Equal(collected.ToString(), rows.rows[0]["money"].text);
        var board = s.fixture.engine.services.backend.GetMyBoardEntry(s.fixture.engine.services.backend.boardIds["MoneyRankIcecreamShop"]);
        Assert.Equal(collected.ToString(), board.rows[0]["score"].text);
        // The log prefix is 23 characters long, so the slice leaves just the sound's name.
        var played = s.fixture.lines.Where(l => l.StartsWith("[log] soundfilename == ", StringComparison.Ordinal)).Select(l => l[23..]).Distinct();
        Assert.All(played, name => Assert.Contains(name, IcecreamShopScene.sounds));
        Assert.Empty(s.fixture.errors);
    }
}
