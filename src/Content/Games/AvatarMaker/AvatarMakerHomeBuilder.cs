using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The avatar maker's home: a sunny room where the home avatar strolls on the rug, a hanger on its rail showing an
/// outfit painted earlier, the pulsing start button, the gift box to the hat shop and a column of the family's games.
/// </summary>
public static class AvatarMakerHomeBuilder
{
    /// <summary>The start button's centre.</summary>
    public static readonly Vector2 startButtonCentre = new(640f, 96f);

    /// <summary>The gift box that opens the hat shop.</summary>
    public static readonly Vector2 shopButtonCentre = new(1190f, 630f);

    /// <summary>Where the hanger's outfit hangs.</summary>
    public static readonly Vector2 hangerAt = new(330f, 400f);

    /// <summary>The objects of the home avatar that are its own clothes, hidden when it puts on painted ones.</summary>
    public const string BASE_CLOTHES_NAME = "Clothes";

    /// <summary>The hanger's own scale, about which it pulses.</summary>
    public const float HANGER_SCALE = 30f;

    /// <summary>The outfit on the hanger is shown as large as a visitor at this scale.</summary>
    public const float HANGER_FIGURE_SCALE = 80f;

    private const float AVATAR_SCALE = 100f;
    private const float AVATAR_GROUND = 190f;
    private const float SIGN_SCALE = 0.8f;

    /// <summary>A hat picture's pixels in figure units, for a figure with no hat anchor.</summary>
    private const float HAT_PICTURE_SCALE = 0.01f;
    private const float SHOP_BUTTON_SCALE = 1.4f;
    private const int BACKGROUND_ORDER = -100;
    private const int RAIL_ORDER = -50;
    private const int FALLBACK_CANVAS = 256;
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2 _railAt = new(330f, 330f);
    private static readonly Vector2 _signAt = new(620f, 640f);

    /// <summary>Builds the home's world and its buttons, and hands their parts to the controller.</summary>
    public static void Build(RectTransform root, AvatarMakerManager manager, IReadOnlyList<string> gameScenes)
    {
        var world = new GameObject("Home");
        manager.home = world;
        WorldBuild.Sprite(world.transform, "Background", _screen / 2f, AvatarMakerShopArt.Home(), BACKGROUND_ORDER);
        WorldBuild.Sprite(world.transform, "Sign", _signAt, AvatarMakerShopArt.Sign(), RAIL_ORDER).transform.localScale = new Vector3(SIGN_SCALE, SIGN_SCALE, 1f);
        WorldBuild.Sprite(world.transform, "Rail", _railAt, AvatarMakerShopArt.Rail(), RAIL_ORDER);
        var figure = HomeAvatar(world.transform, manager);
        manager.clothesHanger = Hanger(world.transform, figure.GetComponent<CustomManager>()!);

        var panel = UiBuild.Panel(root, "HomeUi", _screen);
        world.AddComponent<ScreenLink>().linked = panel.gameObject;
        var start = UiBuild.PictureButton(panel, "StartButton", startButtonCentre, UiArt.StartButton(), manager.StartGame);
        manager.startBtnTransform = start.transform;
        var shop = UiBuild.PictureButton(panel, "ShopButton", shopButtonCentre, GiftBoxArt.Box(0), manager.Shop);
        shop.transform.localScale = new Vector3(SHOP_BUTTON_SCALE, SHOP_BUTTON_SCALE, 1f);
        (manager.moreAppTransform, manager.moreAppList) = SlicerManHomeBuilder.MoreAppColumn(panel, AvatarMakerManager.MORE_APPS_SHOWN, manager.MoreApp, gameScenes);
    }

    /// <summary>The home avatar on its walk holder at the right end of its stretch, wearing the default hat until a hat is owned.</summary>
    private static GameObject HomeAvatar(Transform world, AvatarMakerManager manager)
    {
        var walk = WorldBuild.Child(world, "HomeAvatarWalk", new Vector2(AvatarMakerHomeAvatar.RIGHT_X, AVATAR_GROUND));
        var figure = AvatarMakerTemplates.BuildHomeAvatar();
        figure.name = "HomeAvatar";
        figure.transform.SetParent(walk.transform, worldPositionStays: false);
        figure.transform.localScale = new Vector3(AVATAR_SCALE, AVATAR_SCALE, 1f);
        figure.AddComponent<AvatarMakerHomeAvatar>().animator = figure.GetComponentInChildren<Animator>(includeInactive: true);
        var custom = figure.GetComponent<CustomManager>()!;
        manager.homeAvatar = figure;
        manager.painterCanvasList = custom.painterCanvasList;
        manager.homeAvatarBaseClothes = [.. Descendants(figure.transform).Where(t => t.name == BASE_CLOTHES_NAME).Select(t => t.gameObject)];
        manager.homeBaseHat = BaseHat(figure.transform, custom.hatTransform);
        return figure;
    }

    /// <summary>The home avatar's own hat, where the figure's hats sit (beside its catalogue, which the figure dresses itself from).</summary>
    private static GameObject BaseHat(Transform figure, Transform? hats)
    {
        var hat = HatCatalog.Build(HatCatalog.DEFAULT_HAT);
        hat.name = "BaseHat";
        hat.transform.SetParent(hats?.parent ?? figure, worldPositionStays: false);
        if (hats is not null)
        {
            hat.transform.localPosition = hats.localPosition;
            hat.transform.localEulerAngles = hats.localEulerAngles;
            hat.transform.localScale = hats.localScale;
        }
        else
        {
            hat.transform.localScale = new Vector3(HAT_PICTURE_SCALE, HAT_PICTURE_SCALE, 1f);
        }
        return hat;
    }

    /// <summary>
    /// The hanger: one canvas per outfit part, laid out as the figure's part canvases are (centred, at a visitor's
    /// size), so a saved outfit hangs in its own shape; a tap anywhere on it dresses the home avatar.
    /// </summary>
    private static ClothesHanger Hanger(Transform world, CustomManager figure)
    {
        var hanger = WorldBuild.Child(world, "ClothesHanger", hangerAt);
        hanger.transform.localScale = new Vector3(HANGER_SCALE, HANGER_SCALE, 1f);
        var zoom = HANGER_FIGURE_SCALE / HANGER_SCALE;
        var root = figure.transform;
        var parts = figure.painterCanvasList;
        var middle = parts.Length == 0 ? Vector3.Zero : parts.Aggregate(Vector3.Zero, (sum, p) => sum + root.InverseTransformPoint(p.transform.position)) / parts.Length;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < CustomManager.PART_COUNT; i++)
        {
            var painter = WorldBuild.Child(hanger.transform, "Part" + i).AddComponent<RenderTexturePainter>();
            painter.isAutoInit = true;
            painter.useSourceTexSize = false;
            painter.paintType = RenderTexturePainter.PaintType.DrawLine;
            // An opaque pen: a saved part is drawn back as it was painted.
            painter.m_penColor = Color.white;
            (painter.m_canvasWidth, painter.m_canvasHeight) = (FALLBACK_CANVAS, FALLBACK_CANVAS);
            painter.transform.localScale = new Vector3(zoom, zoom, 1f);
            if (i < parts.Length)
            {
                CopyLayout(parts[i], painter, root, middle, zoom);
            }
            var half = new Vector2(painter.m_canvasWidth, painter.m_canvasHeight) / 200f * new Vector2(painter.transform.localScale.X, painter.transform.localScale.Y);
            var at = new Vector2(painter.transform.localPosition.X, painter.transform.localPosition.Y);
            (low, high) = (Vector2.Min(low, at - Vector2.Abs(half)), Vector2.Max(high, at + Vector2.Abs(half)));
        }
        var collider = hanger.AddComponent<BoxCollider2D>();
        collider.size = high - low;
        collider.offset = (low + high) / 2f;
        return hanger.AddComponent<ClothesHanger>();
    }

    /// <summary>A hanger canvas like the figure's part canvas: its size, mode, mask and order, and its place and scale about the figure's middle.</summary>
    private static void CopyLayout(RenderTexturePainter part, RenderTexturePainter painter, Transform figure, Vector3 middle, float zoom)
    {
        (painter.m_canvasWidth, painter.m_canvasHeight) = (part.m_canvasWidth, part.m_canvasHeight);
        painter.paintType = part.paintType;
        painter.m_canvasColor = part.m_canvasColor;
        painter.m_sourceTex = part.m_sourceTex;
        painter.m_maskTex = part.m_maskTex;
        painter.m_SortingOrder = part.m_SortingOrder;
        painter.transform.localPosition = (figure.InverseTransformPoint(part.transform.position) - middle) * zoom;
        var scale = part.transform.lossyScale / figure.lossyScale;
        painter.transform.localScale = scale * zoom;
        painter.transform.localEulerAngles = new Vector3(0f, 0f, part.transform.eulerAngles.Z - figure.eulerAngles.Z);
    }

    private static IEnumerable<Transform> Descendants(Transform root) =>
        Enumerable.Range(0, root.childCount).Select(root.GetChild).SelectMany(child => Descendants(child).Prepend(child));
}
