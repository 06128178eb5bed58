/*
 * Fills the shop's three places with customers of its own making, round after round, and measures
 * each order bubble against the ice cream in it, the labels above and the neighbours' heads. The
 * orders differ between customers, so several rounds are played and a final count proves that the
 * largest kind of order came up.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopOrderBubbleTests
{
    private const int PLACES = 3;
    private const int ROUNDS = 8;

    [Fact]
    public void EveryOrderStandsWholeInItsBubbleAndNoBubbleCoversANeighboursHead()
    {
        using var s = ShopSession.Open();
        s.fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        // Stops the shop from sending customers of its own, which would stand in the places filled
        // below.
        s.shop.icecreamShopClientFactory!.Stop();
        var template = Resources.Load<GameObject>(IcecreamShopClient.TEMPLATE_PATH)!;
        var tallest = 0;

        for (var round = 0; round < ROUNDS; round++)
        {
            // Three-scoop orders (day 14 on) are the tallest a bubble must hold.
            var clients = Enumerable.Range(0, PLACES).Select(place =>
            {
                var client = EngineObject.Instantiate(template, s.shop.icecreamShopClientFactory.transform).GetComponent<IcecreamShopClient>()!;
                // Numbers the customers on through the rounds so that the characters change: place
                // 1 in round 2 gets 2 * 3 + 1 = 7, wrapped at CHARACTERS.
                client.Setting(14, place, (round * PLACES + place) % IcecreamCharacterArt.CHARACTERS);
                return client;
            }).ToList();
            // The first entry stays negative until the order has been made, so measuring earlier
            // would find no finished bubble.
            s.StepUntil(() => clients.All(c => c.order[0] >= 0), 10f);
            s.fixture.StepSeconds(0.5f);

            foreach (var client in clients)
            {
                var bubble = ScreenLayout.SpriteBounds(client.transform.GetChild(1).GetComponent<SpriteRenderer>()!);
                // Children 2 to 7 hold the parts of the order; their sprite bounds are merged into
                // one box.
                var icecream = Enumerable.Range(2, 6).SelectMany(i => client.transform.GetChild(i).GetComponentsInChildren<SpriteRenderer>()).Select(ScreenLayout.SpriteBounds).Aggregate(ScreenLayout.Union);
                Assert.True(Inside(icecream, bubble), $"the order of place {client.placeIndex} ({icecream}) leaves its bubble ({bubble})");
                Assert.True(bubble.yMax <= IcecreamShopHud.homeButtonCentre.Y - 30f, "the bubble reaches under the labels along the top");
                foreach (var neighbour in clients.Where(c => Math.Abs(c.placeIndex - client.placeIndex) == 1))
                {
                    var head = new Vector2(neighbour.transform.position.X, neighbour.transform.position.Y) + IcecreamCharacterArt.headCentre;
                    Assert.False(Touches(bubble, head, IcecreamCharacterArt.HEAD_RADIUS), $"the bubble of place {client.placeIndex} covers the head at place {neighbour.placeIndex}");
                }
                if (client.order[3] >= 0 && client.order[4] >= 0 && client.order[5] >= 0)
                {
                    tallest++;
                }
            }
            // Clears the places before the next round puts three new customers there.
            clients.ForEach(c => EngineObject.Destroy(c.gameObject));
            s.fixture.Step();
        }

        // Without this, a run that met only small orders would pass and prove nothing about the
        // tallest.
        Assert.True(tallest > 0, "no order had three scoops, a decoration and a topping");
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    private static bool Touches(Rect box, Vector2 centre, float radius)
    {
        // Clamping the centre to the box gives the box's nearest point. For a box from 0 to 100
        // and a head at (110, 50) of radius 20, that is (100, 50), 10 away, so they touch; a
        // distance equal to the radius does not count.
        var nearest = Vector2.Clamp(centre, new Vector2(box.xMin, box.yMin), new Vector2(box.xMax, box.yMax));
        return Vector2.Distance(nearest, centre) < radius;
    }
}
