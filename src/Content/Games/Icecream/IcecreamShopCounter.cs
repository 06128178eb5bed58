/*
 * Builds the world-space half of the shop screen and gives the shop manager the objects it works
 * with later. Build lays out the front, the stations, the bin and the black layer under one
 * parent, and Stations fills each station from an array of centres. Each slot holds a fixed
 * picture, an invisible draggable copy and a gesture whose callbacks go to the shop. The category
 * numbers are the part groups of IcecreamShopTemplates, so they must stay in step with
 * GroupPictures.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The shop screen's world: the shop front, the ingredient stations with their recognisers, the bin and the darkness.</summary>
public static class IcecreamShopCounter
{
    /// <summary>Where a dragged ingredient counts as over the ice cream.</summary>
    public static readonly Vector2 dropCentre = new(512f, 230f);

    /// <summary>How close to the drop centre a dragged ingredient must come.</summary>
    public const float DROP_RADIUS = 130f;

    /// <summary>Where the bin stands.</summary>
    public static readonly Vector2 binCentre = new(968f, 378f);

    /// <summary>The cone stations' centres, by cone kind.</summary>
    public static readonly Vector2[] conePlaces = [new(58f, 235f), new(58f, 95f)];

    /// <summary>The flavour tubs' centres, by flavour.</summary>
    public static readonly Vector2[] flavourPlaces = [new(152f, 235f), new(257f, 235f), new(362f, 235f), new(152f, 95f), new(257f, 95f), new(362f, 95f)];

    /// <summary>The topping jars' centres, by topping.</summary>
    public static readonly Vector2[] toppingPlaces = [new(662f, 235f), new(764f, 235f), new(662f, 95f), new(764f, 95f)];

    /// <summary>The decoration bowls' centres, by decoration.</summary>
    public static readonly Vector2[] decorationPlaces = [new(866f, 235f), new(968f, 235f), new(866f, 95f), new(968f, 95f)];

    /// <summary>
    /// Higher orders draw in front. The dragged part at 40 must stay above the counter ice cream,
    /// whose groups take 30 to 35, and below the coins at 50; the black layer at 100 covers them
    /// all.
    /// </summary>
    private const int FRONT_ORDER = 0;
    private const int STATION_ORDER = 5;
    private const int DRAGGED_ORDER = 40;
    private const int BIN_ORDER = 6;
    private const int BLACK_ORDER = 100;
    private const float DRAGGED_PIXELS_PER_UNIT = 70f;
    /// <summary>
    /// X equals the pixels per unit above, so a picture 70 pixels wide becomes one unit and is
    /// drawn 70 wide again. Y is 80, so the same picture is stretched to 80 high.
    /// </summary>
    private static readonly Vector3 _draggedScale = new(70f, 80f, 1f);
    /// <summary>
    /// Neighbouring station centres are at least 94 apart across (cone at 58, flavour at 152) and
    /// 140 apart up and down. A box of 92 by 110 therefore overlaps no neighbour, but one wider
    /// than 94 would.
    /// </summary>
    private static readonly Vector2 _touchSize = new(92f, 110f);
    private static readonly Vector2 _binTouchSize = new(100f, 110f);

    /// <summary>Builds the shop screen under the game panel and wires it to the shop.</summary>
    public static void Build(Transform game, IcecreamShopManager shop, Vector2 designSize)
    {
        WorldBuild.Sprite(game, "ShopFront", designSize / 2f, IcecreamFoodArt.ShopFront(), FRONT_ORDER);
        shop.icecreamShopClientFactory = WorldBuild.Child(game, "IcecreamShopClientFactory").AddComponent<IcecreamShopClientFactory>();
        shop.orderMainIcecreamTransform = WorldBuild.Child(game, "OrderMainIcecreamParent").transform;
        shop.coinTransform = WorldBuild.Child(game, "Coins").transform;
        var cones = WorldBuild.Child(game, "ConeStation");
        var scoops = WorldBuild.Child(game, "FlavourStation");
        Stations(cones.transform, shop, 0, conePlaces, IcecreamFoodArt.ConeStation);
        Stations(scoops.transform, shop, 1, flavourPlaces, IcecreamFoodArt.FlavourTub);
        // Toppings and decorations are kept on the shop as whole groups and start hidden, so each
        // group can be switched on in one step. The cone and flavour stations stay active.
        shop.materialObj = WorldBuild.Child(game, "MaterialStation");
        Stations(shop.materialObj.transform, shop, 5, toppingPlaces, IcecreamFoodArt.ToppingJar);
        shop.materialObj.SetActive(false);
        shop.topIcecreamObj = WorldBuild.Child(game, "TopIcecreamStation");
        Stations(shop.topIcecreamObj.transform, shop, 4, decorationPlaces, IcecreamFoodArt.DecorationBowl);
        shop.topIcecreamObj.SetActive(false);
        shop.deleteBoxTransform = Bin(game);
        shop.blackLayer = BlackLayer(game, designSize);
    }

    /// <summary>
    /// Makes one slot for each place. The index is also the choice, so the order of the places must
    /// match the order of the pictures.
    /// </summary>
    private static void Stations(Transform station, IcecreamShopManager shop, int category, Vector2[] places, Func<int, Sprite> picture)
    {
        // Category 1 stands for all the flavours here, because GroupPictures gives the same scoops
        // for groups 1 to 3. There must be at least as many pictures as places, or the indexing
        // below throws.
        var pictures = IcecreamShopTemplates.GroupPictures(category);
        for (var choice = 0; choice < places.Length; choice++)
        {
            var slot = WorldBuild.Sprite(station, "Slot" + choice, places[choice], picture(choice), STATION_ORDER);
            // Declared inside the loop, so each slot's progress callback holds its own renderer
            // and not the last one made.
            var dragged = Dragged(slot.transform, choice, pictures[choice]);
            var gesture = slot.AddComponent<UserInputGestureAction>();
            gesture.IsNotDestroy = true;
            var kind = category;
            // The gesture sits on the slot but moves the dragged copy. The completion callback
            // passes just the category; the choice is carried by the copy's name. The nearest
            // stations, at x 362 and 662, are about 150 from the drop centre, so a radius of 130
            // keeps a part still lying in its station from counting as dropped.
            gesture.CreateInputGesture(UserInputGestureAction.EType.DragAndDropCenterPos, UserInputGestureAction.EJudgeWay.Collider, dragged.gameObject,
                completeAction: () => shop.CompleteTouchEnd(kind),
                progressingAction: () => shop.ProgressingTouch(dragged),
                failAction: shop.FailTouchEnd,
                hintStartAction: shop.HintTouchStart,
                hintStopAction: shop.HintTouchStop,
                successNeedsDistance: DROP_RADIUS,
                successNeedsPosition: dropCentre);
        }
    }

    /// <summary>The see-through copy of a part that a finger drags out of its station.</summary>
    private static SpriteRenderer Dragged(Transform slot, int choice, Sprite part)
    {
        // The name is the bare choice number, the same naming PartGroup uses for the pictures on
        // the ice cream.
        var dragged = WorldBuild.Child(slot, choice.ToString());
        dragged.transform.localScale = _draggedScale;
        var renderer = dragged.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtCache.Resized(part, DRAGGED_PIXELS_PER_UNIT);
        renderer.sortingOrder = DRAGGED_ORDER;
        // Fully transparent at rest, so the station's own picture is what shows until the alpha is
        // raised.
        renderer.color = Color.white.WithAlpha(0f);
        // A collider's size is in local units, so the wanted size is divided by the scale: 92 / 70
        // is about 1.31 and 110 / 80 is 1.375, which the scale turns back into 92 by 110.
        dragged.AddComponent<BoxCollider2D>().size = new Vector2(_touchSize.X / _draggedScale.X, _touchSize.Y / _draggedScale.Y);
        return renderer;
    }

    /// <summary>
    /// The collider sits on the parent and the two pictures are its children, so swapping closed
    /// for open leaves the touch area unchanged.
    /// </summary>
    private static Transform Bin(Transform game)
    {
        var bin = WorldBuild.Child(game, "DeleteBox");
        bin.transform.localPosition = new Vector3(binCentre, 0f);
        bin.AddComponent<BoxCollider2D>().size = _binTouchSize;
        WorldBuild.Sprite(bin.transform, "Closed", Vector2.Zero, IcecreamFoodArt.BinClosed(), BIN_ORDER);
        // Both pictures share one place and one order, so just one of them should be active at a
        // time.
        WorldBuild.Sprite(bin.transform, "Open", Vector2.Zero, IcecreamFoodArt.BinOpen(), BIN_ORDER).SetActive(false);
        return bin.transform;
    }

    /// <summary>
    /// Stretches a single black pixel over the screen. At one pixel per unit the scale is the size
    /// itself: a 1024 by 768 design gives 2048 by 1536, reaching 512 past the left and right edges
    /// and 384 past the top and bottom.
    /// </summary>
    private static SpriteRenderer BlackLayer(Transform game, Vector2 designSize)
    {
        var black = new Texture2D(1, 1) { name = "BlackLayer" };
        black.SetPixel(0, 0, Color.black);
        black.Apply();
        var layer = WorldBuild.Sprite(game, "BlackLayer", designSize / 2f, Engine.Sprite.Create(black, 1f), BLACK_ORDER);
        // A margin past the screen's edges, so a wider window never shows a lit strip.
        layer.transform.localScale = new Vector3(designSize.X * 2f, designSize.Y * 2f, 1f);
        return layer.GetComponent<SpriteRenderer>()!;
    }
}
