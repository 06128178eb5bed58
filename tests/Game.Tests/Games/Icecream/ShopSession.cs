using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Icecream;

/// <summary>A live ice-cream shop driven as a child plays it: buttons tapped, ingredients and ice creams dragged, coins tapped.</summary>
internal sealed class ShopSession : IDisposable
{
    private static readonly Vector2 _counter = new(512f, 190f);

    private ShopSession(SceneFixture fixture, RecordingNativeHost host)
    {
        this.fixture = fixture;
        this.host = host;
    }

    public SceneFixture fixture { get; }

    public RecordingNativeHost host { get; }

    public IcecreamShopManager shop => IcecreamShopManager.instance!;

    public int money => int.Parse(shop.totalMoney!.text);

    public int people => int.Parse(shop.people!.text);

    public string clock => shop.hourTxt!.text + ":" + shop.minuteTxt!.text;

    /// <summary>The customers standing in the shop (walking ones included).</summary>
    public IReadOnlyList<IcecreamShopClient> clients => shop.icecreamShopClientFactory!.GetComponentsInChildren<IcecreamShopClient>();

    /// <summary>The customers waiting at the counter with an order.</summary>
    public IReadOnlyList<IcecreamShopClient> waiting => [.. clients.Where(c => c.GetComponent<Collider2D>()!.enabled && c.order[0] >= 0)];

    /// <summary>The shop's home screen after its first half second, with a recording host and the data folder's settings.</summary>
    public static ShopSession Open(Action<GameEngine>? adjust = null)
    {
        RecordingNativeHost? host = null;
        var fixture = AppFixture.Start(IcecreamShopScene.NAME, engine =>
        {
            host = AppFixture.RecordHost(engine);
            adjust?.Invoke(engine);
        });
        fixture.StepSeconds(0.5f);
        return new ShopSession(fixture, host!);
    }

    /// <summary>Taps start and waits for the first customer to show an order.</summary>
    public void StartDay()
    {
        fixture.Tap(IcecreamShopHome.startButtonCentre.X, IcecreamShopHome.startButtonCentre.Y);
        StepUntil(() => waiting.Count > 0, 30f);
    }

    /// <summary>Presses and lets go of the device's back key.</summary>
    public void PressBack()
    {
        fixture.engine.input.SetKey(KeyCode.Escape, true);
        fixture.Step();
        fixture.engine.input.SetKey(KeyCode.Escape, false);
        fixture.Step();
    }

    /// <summary>Runs frames until the condition holds, failing after the seconds given.</summary>
    public void StepUntil(Func<bool> condition, float seconds) => fixture.StepUntil(condition, seconds);

    /// <summary>Drags ingredient choice of a category (0 cone, 1 scoop, 4 decoration, 5 topping) onto the ice cream.</summary>
    public void AddIngredient(int category, int choice) => fixture.Drag(StationPlace(category, choice), IcecreamShopCounter.dropCentre);

    /// <summary>Builds the six parts on the counter, in the order a child must: cone, scoops, decoration, topping.</summary>
    public void Build(IReadOnlyList<int> parts)
    {
        AddIngredient(0, parts[0]);
        for (var scoop = 1; scoop <= 3 && parts[scoop] >= 0; scoop++)
        {
            AddIngredient(1, parts[scoop]);
        }
        if (parts[4] >= 0)
        {
            AddIngredient(4, parts[4]);
        }
        if (parts[5] >= 0)
        {
            AddIngredient(5, parts[5]);
        }
    }

    /// <summary>Opens the shop and serves its first customer the ice cream it asked for.</summary>
    public IcecreamShopClient ServeFirstCustomer()
    {
        StartDay();
        var client = waiting[0];
        Build(client.order);
        Serve(client);
        return client;
    }

    /// <summary>Drags the counter ice cream to a point and lets go.</summary>
    public void DragIcecreamTo(Vector2 point) => fixture.Drag(_counter, point);

    /// <summary>Drags the counter ice cream onto a customer.</summary>
    public void Serve(IcecreamShopClient client)
    {
        var at = client.transform.position;
        DragIcecreamTo(new Vector2(at.X, at.Y + 60f));
    }

    /// <summary>Taps a customer's dropped coin.</summary>
    public void TapCoin(IcecreamShopClient client)
    {
        var coin = client.coinObject!.transform.position;
        fixture.Tap(coin.X, coin.Y);
    }

    public static Vector2 StationPlace(int category, int choice) => category switch
    {
        0 => IcecreamShopCounter.conePlaces[choice],
        1 => IcecreamShopCounter.flavourPlaces[choice],
        4 => IcecreamShopCounter.decorationPlaces[choice],
        _ => IcecreamShopCounter.toppingPlaces[choice],
    };

    public void Dispose() => fixture.Dispose();
}
