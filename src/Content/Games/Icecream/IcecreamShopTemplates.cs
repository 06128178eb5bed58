using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The shop's object templates: the counter ice cream, a customer and a coin.</summary>
public static class IcecreamShopTemplates
{
    /// <summary>Sorting order of the counter ice cream's cone; the other part groups follow it.</summary>
    public const int COUNTER_ICECREAM_ORDER = 30;

    /// <summary>Scale of the order's ice cream in the bubble.</summary>
    public const float BUBBLE_ICECREAM_SCALE = 0.75f;

    private const int BODY_ORDER = -10;
    private const int FACE_ORDER = -9;
    private const int BUBBLE_ORDER = 20;
    private const int COIN_ORDER = 50;
    private const float UNIT_SCALE = 100f;

    /// <summary>Where the cone's picture sits in its group: the rim at the stack's origin.</summary>
    public static readonly Vector3 coneOffset = new(0f, -40f, 0f);

    /// <summary>Where a decoration's picture sits in its group: its base on the group's point.</summary>
    public static readonly Vector3 decorationOffset = new(0f, 30f, 0f);

    /// <summary>The scoop groups' points on the counter ice cream.</summary>
    public static readonly Vector3[] scoopPoints = [new(0f, 35f, 0f), new(0f, 60f, 0f), new(0f, 85f, 0f)];

    // The bubble stands between the customer's head and the left neighbour's (places are 267 apart), from above
    // the counter to under the labels along the top; the ice cream stands in the middle of its cloud.
    private static readonly Vector3 _bubbleStackOrigin = new(-133f, 44f, 0f);
    private static readonly Vector3 _bubbleCentre = new(-125f, 80f, 0f);
    private static readonly Vector2 _clientBodySize = new(190f, 260f);
    private static readonly Vector2 _clientBodyOffset = new(0f, 50f);

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        Template(engine, IcecreamShopManager.ORDER_MAIN_ICECREAM_PATH, CounterIcecream);
        Template(engine, IcecreamShopClient.TEMPLATE_PATH, Client);
        Template(engine, IcecreamShopClient.COIN_PATH, Coin);
    }

    /// <summary>The pictures of one part group in choice order: 0 cones, 1–3 scoops, 4 decorations, 5 toppings.</summary>
    public static Sprite[] GroupPictures(int group) => group switch
    {
        0 => [.. Enumerable.Range(0, IcecreamFoodArt.CONE_KINDS).Select(IcecreamFoodArt.Cone)],
        4 => [.. Enumerable.Range(0, IcecreamFoodArt.DECORATIONS).Select(IcecreamFoodArt.Decoration)],
        5 => [.. Enumerable.Range(0, IcecreamFoodArt.TOPPINGS).Select(IcecreamFoodArt.Topping)],
        _ => [.. Enumerable.Range(0, IcecreamFoodArt.FLAVOURS).Select(IcecreamFoodArt.Scoop)],
    };

    /// <summary>Where a choice's picture sits inside its group.</summary>
    public static Vector3 PictureOffset(int group) => group switch
    {
        0 => coneOffset,
        4 => decorationOffset,
        _ => Vector3.Zero,
    };

    private static void Template(GameEngine engine, string path, Func<GameObject> build)
    {
        if (!engine.assets.Contains(path))
        {
            engine.assets.RegisterTemplate(path, build);
        }
    }

    private static GameObject CounterIcecream()
    {
        var root = new GameObject("OrderMainIcecream");
        string[] names = ["Cone", "ScoopOne", "ScoopTwo", "ScoopThree", "TopIcecream", "Material"];
        for (var group = 0; group < names.Length; group++)
        {
            var point = group is >= 1 and <= 3 ? scoopPoints[group - 1] : Vector3.Zero;
            PartGroup(root.transform, names[group], group, GroupPictures(group), point, 1f, COUNTER_ICECREAM_ORDER + group);
        }
        return root;
    }

    private static GameObject Client()
    {
        var root = new GameObject("IcecreamShopClient");
        var body = root.AddComponent<BoxCollider2D>();
        body.size = _clientBodySize;
        body.offset = _clientBodyOffset;
        body.enabled = false;
        Characters(root.transform);
        var bubble = new GameObject("Speech");
        bubble.transform.SetParent(root.transform, worldPositionStays: false);
        bubble.transform.localPosition = _bubbleCentre;
        bubble.transform.localScale = Vector3.Zero;
        var bubbleRenderer = bubble.AddComponent<SpriteRenderer>();
        bubbleRenderer.sprite = ArtCache.Resized(IcecreamFoodArt.SpeechBubble(), UNIT_SCALE);
        bubbleRenderer.sortingOrder = BUBBLE_ORDER;
        // The client's order groups come topping first, cone last.
        string[] names = ["Material", "TopIcecream", "ThreeFloor", "TwoFloor", "OneFloor", "DownCone"];
        int[] groups = [5, 4, 3, 2, 1, 0];
        for (var i = 0; i < names.Length; i++)
        {
            var group = groups[i];
            var point = group is >= 1 and <= 3 ? scoopPoints[group - 1] : Vector3.Zero;
            // Toppings are small in the bubble, so the order shows them with bigger, ringed bits.
            var pictures = group == 5 ? OrderToppingPictures() : GroupPictures(group);
            PartGroup(root.transform, names[i], group, pictures, _bubbleStackOrigin + point * BUBBLE_ICECREAM_SCALE, BUBBLE_ICECREAM_SCALE, BUBBLE_ORDER + 1 + group);
        }
        root.AddComponent<IcecreamShopClient>();
        return root;
    }

    private static void Characters(Transform client)
    {
        var characters = new GameObject("Character");
        characters.transform.SetParent(client, worldPositionStays: false);
        // One customer walking past another draws whole, face and held ice cream with its body; the bubble stays above everyone.
        characters.AddComponent<SortingGroup>().sortingOrder = BODY_ORDER;
        for (var c = 0; c < IcecreamCharacterArt.CHARACTERS; c++)
        {
            var figure = WorldBuild.Sprite(characters.transform, "Character" + c, Vector2.Zero, IcecreamCharacterArt.Body(c), BODY_ORDER);
            for (var mood = 0; mood < IcecreamCharacterArt.MOODS; mood++)
            {
                WorldBuild.Sprite(figure.transform, "Face" + mood, Vector2.Zero, IcecreamCharacterArt.Face(c, mood), FACE_ORDER).SetActive(mood == 0);
            }
            figure.SetActive(false);
        }
    }

    private static GameObject Coin()
    {
        var coin = new GameObject("Coin");
        coin.transform.localScale = Vector3.One * UNIT_SCALE;
        var renderer = coin.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtCache.Resized(IcecreamFoodArt.Coin(), UNIT_SCALE);
        renderer.sortingOrder = COIN_ORDER;
        coin.AddComponent<CircleCollider2D>().radius = renderer.sprite.size.X / 2f;
        coin.AddComponent<UserInputGestureAction>();
        return coin;
    }

    private static Sprite[] OrderToppingPictures() => [.. Enumerable.Range(0, IcecreamFoodArt.TOPPINGS).Select(IcecreamFoodArt.OrderTopping)];

    private static void PartGroup(Transform parent, string name, int group, Sprite[] pictures, Vector3 point, float scale, int order)
    {
        var parts = new GameObject(name);
        parts.transform.SetParent(parent, worldPositionStays: false);
        parts.transform.localPosition = point;
        parts.transform.localScale = Vector3.One * scale;
        for (var choice = 0; choice < pictures.Length; choice++)
        {
            var part = WorldBuild.Sprite(parts.transform, choice.ToString(), Vector2.Zero, pictures[choice], order);
            part.transform.localPosition = PictureOffset(group);
            part.SetActive(false);
        }
    }
}
