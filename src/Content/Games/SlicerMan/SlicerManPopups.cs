using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's popups over the battle: the advert offer (a friend, yes and no) and the three friends to pick. Each
/// friend preview is a paper hero out of view whose picture a tile shows, as the screen draws the world under its UI;
/// its part holders are the ones the controller dresses.
/// </summary>
public static class SlicerManPopups
{
    /// <summary>Where the out-of-view preview figures stand: far left of every view.</summary>
    public static readonly Vector2 previewsAt = new(-5000f, 0f);

    private const int FRIEND_COUNT = 3;
    private const float PREVIEW_SPACING = 400f;
    private const float OFFER_FRIEND_SCALE = 1.3f;
    private const float PREVIEW_SCALE = 1.3f;
    private static readonly Vector2 _centre = new(640f, 360f);
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2 _offerSize = new(640f, 460f);
    private static readonly Vector2 _friendSize = new(1040f, 560f);
    private static readonly Color _dim = new(0f, 0f, 0f, 0.45f);

    /// <summary>The preview's picture size and where the figure's waist lies in it (pixels from the top left).</summary>
    private static readonly (int width, int height) _previewSize = (248, 340);
    private static readonly Vector2 _waistInPreview = new(124f, 196f);

    /// <summary>Builds both popups, hidden, and hands them and the previews' part holders to the manager.</summary>
    public static void Build(RectTransform gameUi, SlicerManGameManager manager, int language)
    {
        manager.adPopup = Offer(gameUi, manager, language);
        manager.friendPopup = Friends(gameUi, manager, language);
    }

    private static GameObject Offer(RectTransform gameUi, SlicerManGameManager manager, int language)
    {
        var (popup, card) = Card(gameUi, "AdPopup", _offerSize);
        UiBuild.Label(card, "Title", new Vector2(_offerSize.X / 2f, _offerSize.Y - 90f), new Vector2(_offerSize.X - 80f, 90f), 38f, UiBuild.ink).text =
            Strings.SlicerMan.FriendAdTitle[language];
        OfferedFriend(card, new Vector2(_offerSize.X / 2f, 232f));
        UiBuild.PictureButton(card, "YesButton", new Vector2(_offerSize.X / 2f - 180f, 100f), UiArt.RoundButton("Yes"), () => manager.ADPopupClosed(true));
        UiBuild.PictureButton(card, "NoButton", new Vector2(_offerSize.X / 2f + 180f, 100f), UiArt.RoundButton("No"), () => manager.ADPopupClosed(false));
        return popup;
    }

    private static GameObject Friends(RectTransform gameUi, SlicerManGameManager manager, int language)
    {
        var (popup, card) = Card(gameUi, "FriendPopup", _friendSize);
        UiBuild.Label(card, "Title", new Vector2(_friendSize.X / 2f, _friendSize.Y - 70f), new Vector2(_friendSize.X - 100f, 70f), 40f, UiBuild.ink).text =
            Strings.SlicerMan.FriendSelectTitle[language];
        var figures = new GameObject("FriendPreviews");
        figures.transform.localPosition = new Vector3(previewsAt, 0f);
        // Out of view they would still be animated and drawn every frame: they live only while the popup shows.
        popup.AddComponent<ScreenLink>().linked = figures;
        figures.SetActive(false);
        manager.skinTransform = new Transform[FRIEND_COUNT];
        manager.faceTransform = new Transform[FRIEND_COUNT];
        manager.hairTransform = new Transform[FRIEND_COUNT];
        manager.glassesTransform = new Transform[FRIEND_COUNT];
        manager.hatTransform = new Transform[FRIEND_COUNT];
        manager.weaponTransform = new Transform[FRIEND_COUNT];
        for (var j = 0; j < FRIEND_COUNT; j++)
        {
            var friend = j;
            var tile = UiBuild.PictureButton(card, "Friend" + j, new Vector2(_friendSize.X / 2f + (j - 1) * 320f, 245f), SlicerHudArt.Tile(), () => manager.FriendSelect(friend));
            var figure = PaperManRig.Hero();
            figure.name = "FriendPreview" + j;
            figure.transform.SetParent(figures.transform, worldPositionStays: false);
            figure.transform.localPosition = new Vector3(j * PREVIEW_SPACING, 0f, 0f);
            figure.transform.localScale = new Vector3(-PREVIEW_SCALE, PREVIEW_SCALE, 1f);
            Preview(tile.transform, figure.transform);
            var model = figure.transform.GetChild(0);
            var upper = model.Find(PaperManParts.UPPER)!;
            manager.skinTransform[j] = model.Find(PaperManParts.SKIN)!;
            manager.faceTransform[j] = model.Find(PaperManParts.FACE)!;
            manager.hairTransform[j] = model.Find(PaperManParts.HAIR)!;
            manager.glassesTransform[j] = upper.Find(PaperManParts.GLASSES)!;
            manager.hatTransform[j] = upper.Find(PaperManParts.HAT_HOLDER)!;
            manager.weaponTransform[j] = upper.Find(PaperManParts.WEAPON_HOLDER)!;
        }
        return popup;
    }

    /// <summary>A paper friend in an outfit of its own, drawn from the hero's part pictures, facing the child.</summary>
    private static void OfferedFriend(RectTransform card, Vector2 centre)
    {
        var friend = UiBuild.Rect(card, "Friend", centre, Vector2.Zero);
        friend.localScale = new Vector3(-OFFER_FRIEND_SCALE, OFFER_FRIEND_SCALE, 1f);
        UiBuild.Picture(friend, "Skin", Vector2.Zero, PaperManBodyArt.Hero(2));
        UiBuild.Picture(friend, "Face", Vector2.Zero, PaperManHeadArt.Face(1));
        UiBuild.Picture(friend, "Hair", Vector2.Zero, PaperManHeadArt.Hair(3));
        UiBuild.Picture(friend, "Glasses", Vector2.Zero, PaperManHeadArt.Glasses(1));
    }

    /// <summary>The tile's picture of its figure, painted each frame while the popup shows.</summary>
    private static void Preview(Transform tile, Transform figure)
    {
        var centre = new Vector2(SlicerHudArt.TILE_WIDTH / 2f, SlicerHudArt.TILE_HEIGHT / 2f + 4f);
        var picture = UiBuild.Rect(tile, "Preview", centre, new Vector2(_previewSize.width, _previewSize.height)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        var snapshot = picture.gameObject.AddComponent<UnitSnapshot>();
        snapshot.unit = figure;
        snapshot.image = picture;
        snapshot.size = _previewSize;
        snapshot.rootAt = _waistInPreview;
        snapshot.background = SlicerHudArt.TilePanel();
    }

    /// <summary>A hidden popup: a dimming layer over the whole screen that catches touches, the card in its middle.</summary>
    internal static (GameObject popup, RectTransform card) Card(RectTransform gameUi, string name, Vector2 size)
    {
        var popup = UiBuild.Panel(gameUi, name, _screen);
        var dim = popup.gameObject.AddComponent<Image>();
        dim.color = _dim;
        dim.raycastTarget = true;
        var card = UiBuild.Picture(popup, "Card", _centre, UiArt.Card((int)size.X, (int)size.Y), isTouchable: true).rectTransform;
        popup.gameObject.SetActive(false);
        return (popup.gameObject, card);
    }
}
