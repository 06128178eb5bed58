/*
 * Builds the hero's closet popup once and leaves its wiring to the controller. Build makes a
 * hidden card, then one toggle list per part from a table of name, tile size, count and picture
 * maker, and a tab per list that calls ShowOnly. The lists share one area, so just one is active
 * at a time. The picture makers all go through Fitted, which sizes a sprite to its tile. A part's
 * position in the table also fixes its list's index, its tab's place and the controller field it
 * fills.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The closet: six tabs (weapon, hat, skin, face, hair, glasses), each a grid of toggles with a small picture per
/// catalogue entry, toggle k for item k. Hats and weapons the child has not won stay hidden until the controller shows them.
/// </summary>
public static class SlicerManHomeBuilderCloset
{
    /// <summary>Hats and weapons below these are everyone's from the start.</summary>
    public const int FREE_HATS = 2;
    public const int FREE_WEAPONS = 1;

    private static readonly Vector2 _centre = new(640f, 360f);
    private static readonly Vector2 _size = new(1180f, 680f);
    private static readonly Vector2 _listCentre = new(590f, 265f);
    /// <summary>
    /// The width divides evenly both ways: 18 small tiles of 62 or 9 big ones of 124 make 1116.
    /// </summary>
    private static readonly Vector2 _listSize = new(1116f, 440f);
    private const float SMALL_TILE = 62f;
    private const float BIG_TILE = 124f;
    private const float TAB_SPACING = 150f;

    /// <summary>Builds the closet, hidden, and hands its toggle lists to the controller.</summary>
    public static void Build(RectTransform root, SlicerManGameManager manager, int language)
    {
        var (card, popup) = SlicerManHomeBuilderPopups.Card(root, "AvatarPopup", _centre, _size);
        manager.avatarPopup = popup;
        SlicerManHomeBuilderPopups.Title(card, Strings.SlicerMan.ClosetTitle[language], _size.Y - 55f);
        var lists = UiBuild.Rect(card, "Lists", _listCentre, _listSize);
        (string name, float tile, int count, Func<int, RectTransform, Vector2, Transform> picture)[] parts =
        [
            ("Weapon", SMALL_TILE, WeaponCatalog.COUNT, Weapon),
            ("Hat", SMALL_TILE, HatCatalog.COUNT, Hat),
            ("Skin", BIG_TILE, PaperManOutfits.SKIN_COUNT, (k, tile, at) => Figure(tile, at, skin: k)),
            ("Face", BIG_TILE, PaperManOutfits.FACE_COUNT, (k, tile, at) => Figure(tile, at, face: k)),
            ("Hair", BIG_TILE, PaperManOutfits.HAIR_COUNT, (k, tile, at) => Figure(tile, at, hair: k)),
            ("Glasses", BIG_TILE, PaperManOutfits.GLASSES_COUNT, (k, tile, at) => Figure(tile, at, glasses: k)),
        ];
        var holders = new List<Transform>();
        foreach (var (name, tile, count, picture) in parts)
        {
            holders.Add(ToggleList(lists, name + "Toggles", tile, count, picture));
        }
        for (var i = 0; i < parts.Length; i++)
        {
            // Each click handler needs its own copy: the loop variable is shared, so every tab
            // would otherwise pass 6 and hide all the lists.
            var shown = i;
            // Half steps centre the six tabs on the card: 590 - 2.5 * 150 puts the first at x 215
            // and the last at 965. A seventh part would need another offset than 2.5.
            var at = new Vector2(_size.X / 2f + (i - 2.5f) * TAB_SPACING, _size.Y - 135f);
            var tab = UiBuild.PictureButton(card, parts[i].name + "Tab", at, UiArt.Pill(136, 84, "SkyBlue"), () => ShowOnly(holders, shown));
            // The tab shows the part's second entry: the first is what everyone wears.
            parts[i].picture(Math.Min(1, parts[i].count - 1), (RectTransform)tab.transform, new Vector2(68f, 42f)).localScale *= 0.8f;
        }
        ShowOnly(holders, 0);
        // These indexes follow the order of the parts table, and nothing else ties them together,
        // so reordering the table means changing them and the two hiding loops below.
        manager.weaponAvatarToggleTransform = holders[0];
        manager.hatAvatarToggleTransform = holders[1];
        manager.skinAvatarToggleTransform = holders[2];
        manager.faceAvatarToggleTransform = holders[3];
        manager.hairAvatarToggleTransform = holders[4];
        manager.glassesAvatarToggleTransform = holders[5];
        // Child k is item k because ToggleList puts nothing but its toggles directly under the
        // list, in catalogue order.
        for (var k = FREE_HATS; k < HatCatalog.COUNT; k++)
        {
            holders[1].GetChild(k).gameObject.SetActive(false);
        }
        for (var k = FREE_WEAPONS; k < WeaponCatalog.COUNT; k++)
        {
            holders[0].GetChild(k).gameObject.SetActive(false);
        }
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_size.X - 40f, _size.Y - 40f), UiArt.RoundButton("Close"), manager.AvatarPopupClose);
    }

    /// <summary>A grid of toggles, one per entry, any one on or none.</summary>
    private static Transform ToggleList(RectTransform lists, string name, float tile, int count, Func<int, RectTransform, Vector2, Transform> picture)
    {
        var list = UiBuild.Rect(lists, name, lists.sizeDelta / 2f, lists.sizeDelta);
        list.gameObject.AddComponent<ChildGridLayout>().spacing = tile;
        var group = list.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        // Leaves a gap of 6 between neighbours: 56 in a step of 62, 118 in a step of 124.
        var side = (int)tile - 6;
        for (var k = 0; k < count; k++)
        {
            var box = UiBuild.Picture(list, name + k, Vector2.Zero, UiArt.Pill(side, side, "White"), isTouchable: true).rectTransform;
            // Added before the item's picture, so the yellow mark lies behind it.
            var mark = UiBuild.Picture(box, "On", box.sizeDelta / 2f, UiArt.Pill(side, side, "Yellow"));
            picture(k, box, box.sizeDelta / 2f);
            var toggle = box.gameObject.AddComponent<Toggle>();
            toggle.graphic = mark;
            // Switched off without raising a change event, before the toggle joins its group.
            toggle.SetIsOnWithoutNotify(false);
            toggle.group = group;
        }
        return list;
    }

    private static Transform Weapon(int k, RectTransform tile, Vector2 at) => Fitted(tile, "Weapon", at, PaperWeaponArt.Sprite(k), tile.sizeDelta.Y * 0.9f);

    private static Transform Hat(int k, RectTransform tile, Vector2 at)
    {
        var (shape, colour) = HatCatalog.Look(k);
        var hat = Fitted(tile, "Hat", at, HatPainter.Main(shape, colour), tile.sizeDelta.Y * 0.85f);
        // A child of the hat, so it takes on the hat's scale, and the tab's further shrinking too.
        UiBuild.Picture(hat, "Trim", ((RectTransform)hat).sizeDelta / 2f, HatPainter.Trim(shape));
        return hat;
    }

    /// <summary>The whole paper boy in one entry of a part, the rest of him in the first entries.</summary>
    private static Transform Figure(RectTransform tile, Vector2 at, int skin = 0, int face = 0, int hair = 0, int glasses = -1)
    {
        // The body is the parent of the other layers, so scaling the returned figure scales them
        // all. Glasses default to -1 for none, since 0 is a real entry.
        var figure = Fitted(tile, "Figure", at, PaperManBodyArt.Hero(skin), tile.sizeDelta.Y * 1.05f);
        var middle = ((RectTransform)figure).sizeDelta / 2f;
        UiBuild.Picture(figure, "Face", middle, PaperManHeadArt.Face(face));
        UiBuild.Picture(figure, "Hair", middle, PaperManHeadArt.Hair(hair));
        if (glasses >= 0)
        {
            UiBuild.Picture(figure, "Glasses", middle, PaperManHeadArt.Glasses(glasses));
        }
        return figure;
    }

    /// <summary>A picture scaled down to the height given.</summary>
    private static Transform Fitted(RectTransform tile, string name, Vector2 at, Sprite sprite, float height)
    {
        var picture = UiBuild.Picture(tile, name, at, sprite).rectTransform;
        // The smaller ratio keeps the longer side within the height: a 100 by 200 sprite at height
        // 50 gets 0.25 and shows as 25 by 50.
        var scale = Math.Min(height / sprite.nativeSize.Y, height / sprite.nativeSize.X);
        picture.localScale = new Vector3(scale, scale, 1f);
        return picture;
    }

    private static void ShowOnly(List<Transform> holders, int shown)
    {
        for (var i = 0; i < holders.Count; i++)
        {
            holders[i].gameObject.SetActive(i == shown);
        }
    }
}
