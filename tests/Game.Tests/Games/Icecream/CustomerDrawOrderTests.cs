/*
 * Overlaps two waiting customers and checks through DrawnParts that the one in front is drawn
 * whole over the other, with no parts interleaved.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Icecream;

public class CustomerDrawOrderTests
{
    [Fact]
    public void ACustomerWalkingPastAnotherDrawsWholeInFrontOfIt()
    {
        using var s = ShopSession.Open();
        s.StartDay();
        s.StepUntil(() => s.waiting.Count >= 2, 30f);
        var first = s.waiting[0];
        var second = s.waiting[1];
        // The served one holds its ice cream, which must go along with its figure.
        s.Build(first.order);
        s.Serve(first);
        s.fixture.Step();

        // Each customer takes the front once, so the result cannot rest on which was created first
        // or on which holds the ice cream.
        foreach (var (back, front) in new[] { (first, second), (second, first) })
        {
            front.transform.position = back.transform.position + new Vector3(60f, 0f, 0f);
            front.transform.SetAsLastSibling();
            DrawnParts.AssertDrawnWhole(s.fixture.engine, Figure(back), Figure(front));
        }
    }

    private static GameObject Figure(IcecreamShopClient client) => client.transform.Find("Character")!.gameObject;
}
