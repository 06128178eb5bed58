/*
 * Buys gift boxes in the live scene and checks coins, prize records and what the screen shows. A
 * test stores its coins before the scene loads, then goes through OpenShop, CutABox, a wait until
 * isOpen falls, and TapHome where it needs home again. The helpers reach the shop through
 * GachaManager.instance, and the balance is read from both Settings and the manager because the
 * two must agree. The odds of the draw are tested apart, by calling RandomPrize directly under a
 * fixed seed.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>The gift box played through the real scene: from home by the shop button, boxes cut by a swipe, the reveal, home again.</summary>
public class SlicerManGiftTests
{
    private const string COIN_KEY = SlicerManGameManager.COIN_KEY;

    /// <summary>A box's middle lies this far below its picture's centre (the bow sits on top).</summary>
    private const float BOX_MIDDLE_Y = -14f;

    /// <summary>Time enough for a few boxes to land after the screen shows.</summary>
    private const float BOXES_LANDED = 4f;

    /// <summary>The whole reveal, from the cut until the boxes fall again.</summary>
    private const float REVEAL = 5f;

    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    public void ABoxCostsFiveHundredCoins(int coins, bool opens, int left)
    {
        // Open runs this action before it loads the scene, so the manager starts with these coins.
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, coins));
        var gacha = OpenShop(s);
        Assert.Equal(coins.ToString(), gacha.coinTxt!.text);

        CutABox(s);

        Assert.Equal(left, Settings.GetInt(COIN_KEY));
        Assert.Equal(left, s.manager.GetCoin);
        Assert.Equal(left.ToString(), gacha.coinTxt.text);
        Assert.Equal(!opens, gacha.coinPopup!.activeInHierarchy);
        Assert.Equal(opens, Preview(gacha).activeInHierarchy);
        // The prize may be a hat or a weapon, so the two counters are added: a paid box raises one
        // of them by 1, a refused box neither.
        Assert.Equal(opens ? 1 : 0, Settings.GetInt(SlicerManGameManager.HAT_COUNT_KEY) + Settings.GetInt(SlicerManGameManager.WEAPON_COUNT_KEY));
    }

    [Fact]
    public void AfterTheShortCoinCardIsClosedTheNextBoxOpens()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 499));
        var gacha = OpenShop(s);
        CutABox(s);
        Assert.True(gacha.coinPopup!.activeInHierarchy);

        s.fixture.Tap(SlicerManGiftScreen.closeButtonAt.X, SlicerManGiftScreen.closeButtonAt.Y);
        s.fixture.Step();
        Assert.False(gacha.coinPopup.activeInHierarchy);
        Assert.False(gacha.isOpen);
        Assert.False(Util.GetInstance.IsNotTouched);
        // The short coin card hides the preview hero while it is up; closing the card must bring
        // him back.
        Assert.True(Preview(gacha).activeInHierarchy);

        // 499 + 1 = 500, just the price, so the next box opens and leaves 0.
        s.manager.CoinUp(1);
        s.fixture.StepSeconds(BOXES_LANDED);
        Assert.NotEmpty(Boxes(gacha));
        CutABox(s);
        Assert.True(gacha.isOpen);
        Assert.Equal(0, Settings.GetInt(COIN_KEY));
    }

    [Fact]
    public void TheRevealGrowsThePrizeInTheMiddleThenPutsItOnTheHero()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 500));
        var gacha = OpenShop(s);
        CutABox(s);
        Assert.False(gacha.homeBtn!.activeInHierarchy);

        // Stops part of the way through the reveal, when the prize stands in the middle at its big
        // scale. A much longer or shorter step would catch it while it moves or changes size.
        s.fixture.StepSeconds(1.6f);
        var holder = PrizeHolder(gacha);
        Assert.Equal(new Vector2(640f, 360f), SlicerManSession.OnScreen(holder.position), new Vector2Near(5f));
        Assert.True(holder.GetChild(gacha.prize).gameObject.activeSelf);
        Assert.Equal(GiftBoxScreen.PRIZE_BIG_SCALE, holder.localScale.X, 0.01f);

        s.StepUntil(() => !gacha.isOpen, REVEAL);
        var worn = IsWeapon(gacha) ? gacha.weaponTransform! : gacha.hatTransform!;
        // Shown lists each active child, so this also fails if the hero's earlier item stays on
        // beside the prize.
        Assert.Equal([gacha.prize], Shown(worn));
        Assert.True(gacha.homeBtn.activeInHierarchy);
        Assert.False(Util.GetInstance.IsNotTouched);
        // The worn outfit stays as it was until the child wears the prize in the closet.
        Assert.False(Settings.HasKey(IsWeapon(gacha) ? PaperManActor.WEAPON_KEY : PaperManActor.HAT_KEY));
        s.fixture.StepSeconds(BOXES_LANDED);
        Assert.NotEmpty(Boxes(gacha));
    }

    [Fact]
    public void ABoxBoughtBetweenStagesStaysPaidAfterTheNextStageEnds()
    {
        // 600 - 500 leaves 100. The end of the stage writes the manager's coins to Settings, so a
        // manager still holding 600 would hand the price back there.
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 600));
        var gacha = OpenShop(s);
        CutABox(s);
        s.StepUntil(() => !gacha.isOpen, REVEAL);
        TapHome(s);
        Assert.True(s.manager.homeObj!.activeInHierarchy);

        s.Start();
        s.WaitForTheWalkIn();
        // The sword's cutter is the battle's own: straight strokes, not the gift box's free paths.
        Assert.Equal(SliceMode.StraightTrail, s.manager.sliceCutter!.mode);
        // The child does not fight: the stage is lost, and its end stores the coins.
        s.StepUntil(() => s.manager.isGameEnd, 60f);
        s.fixture.StepSeconds(1f);

        Assert.Equal(100, s.manager.GetCoin);
        Assert.Equal(100, Settings.GetInt(COIN_KEY));
    }

    [Fact]
    public void TheDrawGivesHatsFourTimesInSixAndThePlainerWeaponsMoreOften()
    {
        using var s = SlicerManSession.Open();
        // The fixed seed makes the draws repeat on each run, so the ranges below cannot fail by
        // chance.
        Random.InitState(20);
        var draws = Enumerable.Range(0, 6000).Select(_ => GachaManager.RandomPrize(HatCatalog.COUNT)).ToList();
        var hats = draws.Where(d => d.partNum == GachaManager.HAT_PART).Select(d => d.item).ToList();
        var weapons = draws.Where(d => d.partNum == GachaManager.WEAPON_PART).Select(d => d.item).ToList();
        // With 6,000 draws the range allows about 3,820 to 4,180 hats around the expected 4,000.
        Assert.InRange(hats.Count / 6000f, 4f / 6f - 0.03f, 4f / 6f + 0.03f);
        // Staffs and swords each take one draw in six: about 1,000 of each, give or take 180.
        Assert.InRange(weapons.Count(WeaponCatalog.IsStaffWorn) / 6000f, 1f / 6f - 0.03f, 1f / 6f + 0.03f);
        Assert.InRange(weapons.Count(w => !WeaponCatalog.IsStaffWorn(w)) / 6000f, 1f / 6f - 0.03f, 1f / 6f + 0.03f);
        // Hats 0 and 1 are never prizes; the closet shows them without any record.
        Assert.All(hats, h => Assert.InRange(h, 2, HatCatalog.COUNT - 1));
        // Weapons 0 and 49 are left out of the draw: swords run from 1 to 48 and staffs from 50 to
        // 95.
        Assert.All(weapons, w => Assert.True(w is >= 1 and <= 48 or >= 50 and <= 95, "weapon " + w));

        // Sword 48 comes once in 1,176 swords: many more draws to weigh it against sword 1.
        var swords = Enumerable.Range(0, 600_000).Select(_ => GachaManager.RandomPrize(HatCatalog.COUNT))
            .Where(d => d.partNum == GachaManager.WEAPON_PART && d.item <= 48).GroupBy(d => d.item).ToDictionary(g => g.Key, g => g.Count());
        // The expected weights fall by one per sword, from 48 for sword 1 to 1 for sword 48, and
        // 48 + 47 + ... + 1 = 1,176. About 100,000 of the draws are swords, so sword 48 comes only
        // some 85 times; the wide range round 48 allows for that.
        Assert.InRange(swords[1] / (float)swords[48], 38f, 60f);
        // Sword 24 weighs 49 - 24 = 25, so sword 1 should come 48 / 25 = 1.92 times as often,
        // within 15 percent.
        Assert.InRange(swords[1] / (float)swords[24], 48f / 25f * 0.85f, 48f / 25f * 1.15f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPrizeIsRecordedOnceAndAnOwnedOneNotAgain(bool ownsEverything)
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 1000));
        if (ownsEverything)
        {
            // Fills the owned lists in memory only. The stored counters stay at 0, so any record
            // found later was written by the box.
            s.manager.hatGetItems.AddRange(Enumerable.Range(0, HatCatalog.COUNT));
            s.manager.weaponGetItems.AddRange(Enumerable.Range(0, WeaponCatalog.COUNT));
        }
        var gacha = OpenShop(s);
        CutABox(s);
        var (countKey, itemKey, owned) = IsWeapon(gacha)
            ? (SlicerManGameManager.WEAPON_COUNT_KEY, SlicerManGameManager.WEAPON_RECORD_KEY, s.manager.weaponGetItems)
            : (SlicerManGameManager.HAT_COUNT_KEY, SlicerManGameManager.HAT_RECORD_KEY, s.manager.hatGetItems);

        Assert.Equal(ownsEverything ? 0 : 1, Settings.GetInt(countKey));
        // The first record has index 0 at the end of its key; the default of -1 tells a missing
        // record from a stored prize.
        Assert.Equal(ownsEverything ? -1 : gacha.prize, Settings.GetInt(itemKey + 0, -1));
        // Single with a value asks that this value occurs once in the list; other items may be
        // there too.
        Assert.Single(owned, gacha.prize);
        Assert.Equal(500, Settings.GetInt(COIN_KEY));
    }

    [Fact]
    public void CuttingABoxAndItsPiecesOpensOneBox()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 1500));
        var gacha = OpenShop(s);
        var box = CutABox(s);
        s.fixture.Step();
        // Swipes 20 units lower, through the pieces of the box just cut, while its reveal is still
        // running.
        s.SwipeAcross(box + new Vector3(0f, -20f, 0f));
        // Boxes leaves out the cut one, so this loop tries each whole box that remains. None of
        // them may charge another 500.
        foreach (var other in Boxes(gacha))
        {
            s.SwipeAcross(other.position + new Vector3(0f, BOX_MIDDLE_Y, 0f));
        }

        Assert.Equal(1000, Settings.GetInt(COIN_KEY));
        s.StepUntil(() => !gacha.isOpen, REVEAL);
        Assert.Equal(1000, Settings.GetInt(COIN_KEY));
    }

    [Fact]
    public void TheShopOpensAgainAfterHomeEvenFromTheShortCoinCard()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt(COIN_KEY, 499));
        var gacha = OpenShop(s);
        CutABox(s);
        Assert.True(gacha.coinPopup!.activeInHierarchy);
        // The back key's way home, past the card.
        s.manager.HomeReturn();
        s.fixture.StepSeconds(0.5f);
        Assert.True(s.manager.homeObj!.activeInHierarchy);
        Assert.False(s.manager.gachaObj!.activeInHierarchy);
        Assert.False(gacha.coinPopup.activeInHierarchy);

        // 499 + 501 = 1,000 pays for two boxes: 500 is left after the first and 0 after the
        // second.
        s.manager.CoinUp(501);
        OpenShop(s);
        Assert.Equal("1000", gacha.coinTxt!.text);
        Assert.False(gacha.coinPopup.activeInHierarchy);
        Assert.True(Preview(gacha).activeInHierarchy);
        CutABox(s);
        s.StepUntil(() => !gacha.isOpen, REVEAL);
        Assert.Equal(500, Settings.GetInt(COIN_KEY));

        TapHome(s);
        // Going home takes away the uncut boxes, so the next visit starts with new ones.
        Assert.Empty(Boxes(gacha));
        OpenShop(s);
        CutABox(s);
        Assert.Equal(0, Settings.GetInt(COIN_KEY));
        // The boxes left lie on the ground, in view, until the reveal clears them.
        s.fixture.StepSeconds(1.5f);
        Assert.All(Boxes(gacha), b => Assert.True(SlicerManSession.InView(b.position), "box at " + b.position));
    }

    /// <summary>Taps the home's shop button and waits for boxes to land.</summary>
    private static GachaManager OpenShop(SlicerManSession s)
    {
        s.fixture.Tap(SlicerManGiftScreen.shopButtonAt.X, SlicerManGiftScreen.shopButtonAt.Y);
        s.fixture.StepSeconds(BOXES_LANDED);
        Assert.True(s.manager.gachaObj!.activeInHierarchy);
        Assert.False(s.manager.homeObj!.activeInHierarchy);
        // Read only after the asserts above have shown that the shop is open.
        return GachaManager.instance!;
    }

    private static void TapHome(SlicerManSession s)
    {
        s.fixture.Tap(SlicerManGiftScreen.homeButtonAt.X, SlicerManGiftScreen.homeButtonAt.Y);
        s.fixture.StepSeconds(0.5f);
    }

    /// <summary>Swipes across the lowest whole box; returns where it was.</summary>
    private static Vector3 CutABox(SlicerManSession s)
    {
        // First throws when no whole box is in view, so boxes must have had time to fall before
        // this is called. Y grows upwards, so the smallest Y is the lowest box.
        var box = Boxes(GachaManager.instance!).Where(b => SlicerManSession.InView(b.position)).OrderBy(b => b.position.Y).First();
        var middle = box.position + new Vector3(0f, BOX_MIDDLE_Y, 0f);
        s.SwipeAcross(middle);
        s.fixture.Step();
        return middle;
    }

    /// <summary>The boxes not cut yet.</summary>
    private static List<Transform> Boxes(GachaManager gacha) =>
        [.. Enumerable.Range(0, gacha.giftBoxTransform!.childCount).Select(gacha.giftBoxTransform.GetChild)
            .Where(b => b.GetComponent<GiftBoxSlicerEvent>() is { isOpenGiftBox: false } && b.GetComponent<Sliceable>() is { enabled: true })];

    private static bool IsWeapon(GachaManager gacha) => gacha.isWeaponPrize;

    private static Transform PrizeHolder(GachaManager gacha) => IsWeapon(gacha) ? gacha.weaponItemTransform! : gacha.hatItemTransform!;

    /// <summary>
    /// The preview is switched on and off two levels above the hero's body, so that ancestor is the
    /// one to check.
    /// </summary>
    private static GameObject Preview(GachaManager gacha) => gacha.characterBodyTransform!.parent!.parent!.gameObject;

    private static List<int> Shown(Transform holder) => [.. Enumerable.Range(0, holder.childCount).Where(k => holder.GetChild(k).gameObject.activeSelf)];

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal though their bits differ, and equal
        /// values must share a hash code; a constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
