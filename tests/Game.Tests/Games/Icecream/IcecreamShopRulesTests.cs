/*
 * Checks the shop's rules by playing them: what an order may hold, how parts go on the counter ice
 * cream, how customers react, and how money, clock and days move on. Orders and the counter share
 * one layout of six slots: cone, three scoops, decoration, topping, with -1 for an empty slot.
 * Most tests open a session, start the day, drag parts and serve, then read the manager's public
 * state. The order test instead builds customers directly, so that a day can be chosen without
 * playing up to it.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopRulesTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(7, 1, 3)]
    [InlineData(10, 2, 3)]
    [InlineData(14, 3, 3)]
    public void OrdersGrowWithTheDay(int level, int fewestScoops, int mostScoops)
    {
        using var s = ShopSession.Open();
        s.fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        // Forty customers cycle through places 0 to 2 and characters 0 to 5, giving the checks
        // below a broad sample of orders for one day.
        var clients = Enumerable.Range(0, 40).Select(i => NewClient(s, level, i % 3, i % 6)).ToList();
        s.fixture.StepSeconds(4f);

        foreach (var client in clients)
        {
            var order = client.order;
            // Slots 1 to 3 are the scoops, so an order of [0, 2, 4, -1, -1, 1] counts two.
            var scoops = order.Skip(1).Take(3).Count(p => p >= 0);
            Assert.InRange(order[0], 0, 1);
            Assert.InRange(scoops, fewestScoops, mostScoops);
            Assert.True(order[2] >= 0 || order[3] < 0, "a third scoop without a second");
            Assert.True(level >= 4 || order[4] < 0, "a decoration before day 4");
            Assert.True(level >= 2 || order[5] < 0, "a topping before day 2");
            var extras = (order[4] >= 0 ? 1 : 0) + (order[5] >= 0 ? 1 : 0);
            // A scoop costs 3 or 4 and an extra costs 1, so two scoops with a topping must come to
            // between 7 and 9.
            Assert.InRange(client.payment, 3 * scoops + extras, 4 * scoops + extras);
        }
        // The ranges alone would pass if each order were alike, so day 7 must also show a single
        // scoop, a third scoop and a decoration somewhere in the sample.
        if (level == 7)
        {
            Assert.Contains(clients, c => c.order[2] < 0);
            Assert.Contains(clients, c => c.order[3] >= 0);
            Assert.Contains(clients, c => c.order[4] >= 0);
        }
    }

    [Fact]
    public void PartsGoOnInOrderAndWrongDropsGoBack()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        // The topping and decoration stations are still hidden on day 1, so they are switched on
        // by hand to make their ingredients draggable.
        s.shop.materialObj!.SetActive(true);
        s.shop.topIcecreamObj!.SetActive(true);
        var counter = s.shop.orderMainIcecream!.transform;

        // A scoop without a cone is refused: the slots stay empty and the dragged sprite returns
        // to its station, invisible again.
        s.AddIngredient(1, 2);
        Assert.Equal([-1, -1, -1, -1, -1, -1], s.shop.icecreamNums);
        var scoop = s.fixture.Find("Game/FlavourStation/Slot2/2");
        Assert.Equal(Vector3.Zero, scoop.transform.localPosition);
        Assert.Equal(0f, scoop.GetComponent<SpriteRenderer>()!.color.a);

        s.AddIngredient(0, 1);
        // The second cone is refused because slot 0 is taken. Scoops 2, 3 and 4 then fill slots 1
        // to 3, and scoop 5 finds no room.
        s.AddIngredient(0, 0);
        s.AddIngredient(1, 2);
        s.AddIngredient(1, 3);
        s.AddIngredient(1, 4);
        s.AddIngredient(1, 5);
        Assert.Equal([1, 2, 3, 4, -1, -1], s.shop.icecreamNums);

        // Topping 1 takes slot 5 and topping 2 is refused. The decoration may still follow, and it
        // lifts the topping from 113 to 125 while sitting at 120 itself.
        s.AddIngredient(5, 1);
        s.AddIngredient(5, 2);
        Assert.Equal(113f, counter.GetChild(5).localPosition.Y, 2);
        s.AddIngredient(4, 3);
        Assert.Equal([1, 2, 3, 4, 3, 1], s.shop.icecreamNums);
        Assert.Equal(120f, counter.GetChild(4).localPosition.Y, 2);
        Assert.Equal(125f, counter.GetChild(5).localPosition.Y, 2);
        Assert.True(counter.GetChild(4).GetChild(3).gameObject.activeSelf);
        Assert.Null(s.shop.touchObject);
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void AScoopAfterAToppingIsRefusedAndAnIngredientDroppedAwayGoesBack()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        s.shop.materialObj!.SetActive(true);
        s.Build([0, 1, -1, -1, -1, 0]);

        // Slots 2 and 3 are still free here, so it is the topping that makes the counter refuse
        // this scoop.
        s.AddIngredient(1, 3);
        s.fixture.Drag(ShopSession.StationPlace(0, 1), new Vector2(800f, 600f));

        Assert.Equal([0, 1, -1, -1, -1, 0], s.shop.icecreamNums);
        Assert.Equal(Vector3.Zero, s.fixture.Find("Game/ConeStation/Slot1/1").transform.localPosition);
    }

    [Fact]
    public void ThreeWrongIcecreamsSendTheCustomerOffAngryAndFreeItsPlace()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        var client = s.waiting[0];
        var place = client.placeIndex;
        var figure = client.transform.GetChild(0).GetChild(client.character);

        for (var wrong = 1; wrong <= 3; wrong++)
        {
            // Cones are numbered 0 and 1, so one minus the ordered cone is the other one, and the
            // ice cream is wrong whatever else was ordered.
            s.Build([1 - client.order[0], 0, -1, -1, -1, -1]);
            s.Serve(client);
            Assert.Equal(wrong, client.emotion);
            // The figure has three faces and the third mistake keeps face 2, so emotions 1, 2, 3
            // show faces 1, 2, 2. Single also fails if two faces are on together.
            Assert.Equal(wrong < 3 ? wrong : 2, Enumerable.Range(0, 3).Single(face => figure.GetChild(face).gameObject.activeSelf));
        }

        Assert.Contains("[log] soundfilename == EatFailSnd", s.fixture.lines);
        Assert.False(client.GetComponent<Collider2D>()!.enabled);
        // The place stays taken while the angry customer walks out and is freed once its object is
        // gone, so no newcomer is put there early.
        Assert.True(s.shop.icecreamShopClientFactory!.IsPlaceTaken(place));
        s.StepUntil(() => !client.IsAlive(), 6f);
        Assert.False(s.shop.icecreamShopClientFactory.IsPlaceTaken(place));
        Assert.Equal(0, s.money);
    }

    [Fact]
    public void AConeAloneCanBeServedAndIsRefusedByAScoopOrder()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        var client = s.waiting[0];
        // The cone matches the order, so the missing scoop is what makes the customer refuse it.
        s.AddIngredient(0, client.order[0]);

        s.Serve(client);

        Assert.Equal(1, client.emotion);
        // A refused ice cream is used up: the counter is emptied and its holder goes back for the
        // next build.
        Assert.Equal(-1, s.shop.icecreamNums[0]);
        Assert.Equal(IcecreamShopManager.counterPosition, s.shop.orderMainIcecream!.transform.localPosition);
    }

    [Fact]
    public void AnIcecreamLetGoAwayFromCustomersGoesBackAndAnEmptyOneCannotBePicked()
    {
        using var s = ShopSession.Open();
        s.StartDay();

        // Nothing has been built yet, so the drag must not pick anything up. Once a cone is on,
        // the same gesture moves the ice cream, and a drop away from customers returns it with its
        // cone kept.
        s.DragIcecreamTo(new Vector2(700f, 500f));
        Assert.False(s.shop.isOrderMainIcecreamPicked);
        s.AddIngredient(0, 0);
        s.DragIcecreamTo(new Vector2(800f, 200f));

        Assert.Equal(IcecreamShopManager.counterPosition, s.shop.orderMainIcecream!.transform.localPosition);
        Assert.Equal(0, s.shop.icecreamNums[0]);
    }

    [Fact]
    public void APaidCustomerLeavesOnlyWhenItsCoinIsCollected()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        var client = s.waiting[0];
        var place = client.placeIndex;
        var payment = client.payment;

        s.Build(client.order);
        s.Serve(client);
        s.fixture.StepSeconds(1.2f);
        Assert.Equal("$ " + payment, s.shop.posMoney!.text);
        Assert.Equal(1, s.people);
        // The customer has walked out past the left edge, yet it stays alive and holds its place
        // until the coin is tapped. The head count rose at payment, but the money rises with the
        // tap.
        s.StepUntil(() => client.transform.position.X <= -149f, 8f);
        Assert.True(client.IsAlive());
        Assert.True(s.shop.icecreamShopClientFactory!.IsPlaceTaken(place));

        s.TapCoin(client);

        Assert.False(client.IsAlive());
        Assert.False(s.shop.icecreamShopClientFactory.IsPlaceTaken(place));
        Assert.Equal(payment, s.money);
    }

    [Fact]
    public void ACoinLeftLyingAtSevenIsLost()
    {
        using var s = ShopSession.Open();
        var client = s.ServeFirstCustomer();
        s.StepUntil(() => client.coinObject is not null, 2f);
        var coin = client.coinObject!;

        // A day lasts 18 ticks of 10 seconds, 180 in all, so 190 seconds leave room to reach day
        // 2.
        s.StepUntil(() => s.shop.currentLevel == 2, 190f);

        Assert.False(coin.IsAlive());
        // The uncollected payment is lost with the coin, while the customer still counts as
        // served.
        Assert.Equal(0, s.money);
        Assert.Equal(1, s.people);
        Assert.Empty(s.shop.coinTransform!.GetComponentsInChildren<SpriteRenderer>());
    }

    [Fact]
    public void TheClockTicksHalfHoursFromTenToSeven()
    {
        using var s = ShopSession.Open();
        s.fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        // The reading before the first tick plus 18 ticks gives the 19 times from 10:00 to 7:00.
        var seen = new List<string> { s.clock };
        for (var tick = 1; tick <= 18; tick++)
        {
            s.fixture.StepSeconds(10f);
            seen.Add(s.clock);
        }

        string[] expected =
        [
            "10:00", "10:30", "11:00", "11:30", "12:00", "12:30", "1:00", "1:30", "2:00", "2:30",
            "3:00", "3:30", "4:00", "4:30", "5:00", "5:30", "6:00", "6:30", "7:00",
        ];
        Assert.Equal(expected, seen);
        Assert.True(Util.GetInstance.IsNotTouched);
        s.fixture.StepSeconds(1.1f);
        Assert.Equal(1f, s.shop.timeupTransform!.localScale.X, 2);
    }

    [Fact]
    public void AdvertsComeBeforeEvenDaysAndStationsAppearWithTheirOrders()
    {
        using var s = ShopSession.Open();
        s.fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        var adverts = new List<int>();
        var stations = new List<(bool topping, bool decoration)>();
        for (var day = 1; day <= 5; day++)
        {
            s.StepUntil(() => s.shop.currentLevel == day, 190f);
            adverts.Add(s.host.calls.Count(c => c.method == AndroidManager.SHOW_AD_POPUP));
            stations.Add((s.shop.materialObj!.activeSelf, s.shop.topIcecreamObj!.activeSelf));
            Assert.Equal(day.ToString(), s.shop.level!.text);
        }

        // The advert counts are running totals, so they rise on reaching days 2 and 4. Toppings
        // appear from day 2 and decorations from day 4, the same days from which orders may ask
        // for them.
        Assert.Equal([0, 1, 1, 2, 2], adverts);
        Assert.Equal([(false, false), (true, false), (true, false), (true, true), (true, true)], stations);
    }

    [Theory]
    [InlineData(55, 40, 55)]
    [InlineData(55, 60, 60)]
    [InlineData(0, 0, 0)]
    public void GoingHomeKeepsTheBestMoney(int stored, int visit, int kept)
    {
        using var s = ShopSession.Open();
        // The stored best is written after the shop has opened and the visit's money goes straight
        // into its label, so going home has to compare the two at that moment: 55 against 60 keeps
        // 60, 55 against 40 keeps 55.
        Settings.SetInt("Money", stored);
        s.fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        s.shop.totalMoney!.text = visit.ToString();

        s.fixture.Tap(IcecreamShopHud.homeButtonCentre.X, IcecreamShopHud.homeButtonCentre.Y);
        s.fixture.Step(2);

        Assert.Equal(kept, Settings.GetInt("Money"));
        Assert.True(s.fixture.Find("Canvas/Root/Home").activeSelf);
        Assert.False(s.fixture.Find("Game").activeSelf);
    }

    /// <summary>
    /// Instantiates the customer template under the factory and calls Setting itself, so the level
    /// is whatever the test asks for and not the shop's current day.
    /// </summary>
    private static IcecreamShopClient NewClient(ShopSession s, int level, int place, int character)
    {
        var template = Resources.Load<GameObject>(IcecreamShopClient.TEMPLATE_PATH)!;
        var client = EngineObject.Instantiate(template, s.shop.icecreamShopClientFactory!.transform).GetComponent<IcecreamShopClient>()!;
        client.Setting(level, place, character);
        return client;
    }
}
