/*
 * Plays the gift box screen on an AvatarToolsRig: money is put into the settings, boxes fall as
 * frames are stepped, CutABox opens one, and the tests read back the money, the popup and the hat
 * records. A cut sets isOpen, which stays set until the reveal ends or the short-money card is
 * closed, and boxes fall again after that. Two tests stand apart from this flow: one samples the
 * random hat draw with a fixed seed, the other watches the HatAction animations frame by frame.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>The avatar maker's gift box played as a child does: boxes land, one is cut, money is spent, a hat comes out.</summary>
public class AvatarGiftTests
{
    /// <summary>
    /// The money and hat keys are taken from other games' managers, so the gift box is checked
    /// against the very settings those classes name.
    /// </summary>
    private const string MONEY_KEY = IcecreamShopManager.MONEY_KEY;
    private const string HAT_COUNT_KEY = SlicerManGameManager.HAT_COUNT_KEY;

    /// <summary>The whole reveal, from the cut until the boxes fall again.</summary>
    private const float REVEAL = 5f;

    /// <summary>
    /// One short of the price, the exact price, and more than the price. 450 leaves 250, so a
    /// single cut is charged once and does not spend all that is there.
    /// </summary>
    [Theory]
    [InlineData(199, false, 199)]
    [InlineData(200, true, 0)]
    [InlineData(450, true, 250)]
    public void ABoxCostsTwoHundredMoney(int money, bool opens, int left)
    {
        // The money is stored by the callback given to Open, so it is in place before the gift box
        // screen is shown and prints it.
        using var rig = AvatarToolsRig.Open(() => Settings.SetInt(MONEY_KEY, money));
        rig.ShowGiftBox();
        Assert.Equal(money.ToString(), rig.gacha.coinTxt!.text);

        rig.CutABox();

        Assert.Equal(left, Settings.GetInt(MONEY_KEY));
        Assert.Equal(left.ToString(), rig.gacha.coinTxt.text);
        Assert.Equal(!opens, rig.gacha.coinPopup!.activeInHierarchy);
        Assert.Equal(opens ? 1 : 0, Settings.GetInt(HAT_COUNT_KEY));
        // Set even when the box was refused: the short-money card also holds the screen until it
        // is closed.
        Assert.True(rig.gacha.isOpen);
    }

    [Fact]
    public void AfterTheShortMoneyCardTheBoxesFallAgainAndTheNextBoxOpensOnceMoneyIsEarned()
    {
        using var rig = AvatarToolsRig.Open(() => Settings.SetInt(MONEY_KEY, 199));
        rig.ShowGiftBox();
        rig.CutABox();
        Assert.True(rig.gacha.coinPopup!.activeInHierarchy);
        Assert.True(Util.GetInstance.IsNotTouched);
        // Taken while the card is up, as the baseline for telling that new boxes arrive after it
        // closes.
        var before = rig.BoxesAndPieces().Count;

        rig.fixture.Tap(GiftBoxPanel.closeButtonAt.X, GiftBoxPanel.closeButtonAt.Y);
        rig.fixture.Step();
        Assert.False(rig.gacha.coinPopup.activeInHierarchy);
        // Closing the card has to release both the open state and the touch lock, or no further
        // box could be cut.
        Assert.False(rig.gacha.isOpen);
        Assert.False(Util.GetInstance.IsNotTouched);
        rig.fixture.StepSeconds(3f);
        Assert.True(rig.BoxesAndPieces().Count > before, "no new boxes fell");

        // 201 leaves 1, which shows that the earlier refusal charged nothing and left no debt.
        Settings.SetInt(MONEY_KEY, 201);
        rig.CutABox();
        Assert.True(rig.gacha.isOpen);
        Assert.Equal(1, Settings.GetInt(MONEY_KEY));
        Assert.Equal(1, Settings.GetInt(HAT_COUNT_KEY));
    }

    [Fact]
    public void TheRevealGrowsTheHatInTheMiddleThenTheBoxesFallAgainAndASecondBoxOpens()
    {
        // Pays for exactly two boxes, so the second cut must end at 0.
        using var rig = AvatarToolsRig.Open(() => Settings.SetInt(MONEY_KEY, 400));
        var baseHat = new GameObject("BaseHat");
        // Handed over before the screen is shown. It starts visible because no hat is owned yet,
        // and must be hidden once the prize is.
        rig.gacha.baseHat = baseHat;
        rig.ShowGiftBox();
        Assert.True(baseHat.activeSelf);
        rig.CutABox();
        Assert.False(rig.gacha.homeBtn!.activeInHierarchy);

        // Long enough for the hat to reach the centre and still inside the reveal, where the
        // position and the shown hat can be read.
        rig.fixture.StepSeconds(1.6f);
        var holder = rig.gacha.hatItemTransform!;
        Assert.Equal(640f, Camera.main!.WorldToDesignPoint(holder.position).X, 5f);
        Assert.Equal(360f, Camera.main.WorldToDesignPoint(holder.position).Y, 5f);
        // The holder has one child per hat, in hat order, so the single active index must equal
        // the prize number.
        Assert.Equal([rig.gacha.prize], Shown(holder));

        rig.fixture.StepUntil(() => !rig.gacha.isOpen, REVEAL);
        Assert.True(rig.gacha.homeBtn.activeInHierarchy);
        Assert.False(Util.GetInstance.IsNotTouched);
        Assert.Contains(rig.gacha.prize, rig.manager.hatGetItems);
        Assert.False(baseHat.activeSelf);
        // Gives a new batch time to fall, since the second cut needs a box to hit.
        rig.fixture.StepSeconds(4f);
        rig.CutABox();
        Assert.True(rig.gacha.isOpen);
        Assert.Equal(0, Settings.GetInt(MONEY_KEY));
    }

    [Fact]
    public void TheDrawnHatIsOneOfTwoToTheLastEachAsLikely()
    {
        using var rig = AvatarToolsRig.Open();
        // A fixed seed makes the draw repeatable, so the spread checked below cannot fail by
        // chance from run to run.
        Random.InitState(23);
        // 22,200 draws over 111 hats give 200 each on average.
        var draws = Enumerable.Range(0, 111 * 200).Select(_ => NormalGachaManager.RandomHat(HatCatalog.COUNT)).ToList();
        var counts = draws.GroupBy(h => h).ToDictionary(g => g.Key, g => g.Count());

        // Starts at 2 and runs to 112: hats 0 and 1 must never be drawn, and no hat in between may
        // be missing.
        Assert.Equal(Enumerable.Range(2, 111), counts.Keys.Order());
        // The allowed 60 either side is about four standard deviations (roughly 14), wide enough
        // for an even draw and too narrow for a clearly favoured hat.
        Assert.All(counts.Values, c => Assert.InRange(c, 140, 260));
        Assert.Equal(HatCatalog.COUNT, rig.gacha.hatItemTransform!.childCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewHatIsRecordedOnceAndAnOwnedOneNotAgain(bool ownsEveryHat)
    {
        using var rig = AvatarToolsRig.Open(() => Settings.SetInt(MONEY_KEY, 1000));
        if (ownsEveryHat)
        {
            // Fills the list in memory and leaves the settings alone, so the stored count stays 0
            // unless the cut itself records a hat.
            rig.manager.hatGetItems.AddRange(Enumerable.Range(0, HatCatalog.COUNT));
        }
        var baseHat = new GameObject("BaseHat");
        rig.gacha.baseHat = baseHat;
        rig.ShowGiftBox();
        // The avatar wears an owned hat, not its default one, as at home.
        Assert.Equal(!ownsEveryHat, baseHat.activeSelf);
        rig.CutABox();

        Assert.Equal(ownsEveryHat ? 0 : 1, Settings.GetInt(HAT_COUNT_KEY));
        // The first record sits at index 0. The default of -1 marks it as unwritten, which a
        // default of 0 would confuse with hat 0.
        Assert.Equal(ownsEveryHat ? -1 : rig.gacha.prize, Settings.GetInt(SlicerManGameManager.HAT_RECORD_KEY + 0, -1));
        // Checks that the prize occurs exactly once in the list, so an owned hat drawn again is
        // not added twice.
        Assert.Single(rig.manager.hatGetItems, rig.gacha.prize);
        // The box costs its 200 whether or not the hat is new.
        Assert.Equal(800, Settings.GetInt(MONEY_KEY));
    }

    [Fact]
    public void EightBoxesFallABatchAndFallenPiecesGo()
    {
        using var rig = AvatarToolsRig.Open(() => Settings.SetInt(MONEY_KEY, 0));
        // Activates the screen directly and counts the time from there: one box after 1.2 seconds,
        // the whole batch by 10.2.
        rig.gacha.gameObject.SetActive(true);
        rig.fixture.StepSeconds(1.2f);
        Assert.Single(rig.Boxes());
        rig.fixture.StepSeconds(9f);
        Assert.Equal(GiftBoxScreen.BOXES_PER_FALL, rig.Boxes().Count);
        Assert.All(rig.Boxes(), b => Assert.True(AvatarToolsRig.InView(b.position), "box at " + b.position));

        // A cut box's pieces tumble through the floor and out of sight.
        rig.CutABox();
        // The two counts differ only when cut pieces exist, which proves that the cut hit
        // something.
        Assert.NotEqual(rig.Boxes().Count, rig.BoxesAndPieces().Count);
        rig.fixture.StepSeconds(4f);
        // The cut may take one or two boxes. With no money the short-money card is left open here,
        // so no fresh batch fills the gap.
        Assert.InRange(rig.Boxes().Count, GiftBoxScreen.BOXES_PER_FALL - 2, GiftBoxScreen.BOXES_PER_FALL - 1);
        Assert.Equal(rig.Boxes().Count, rig.BoxesAndPieces().Count);
        Assert.Empty(rig.fixture.errors);
    }

    [Theory]
    [InlineData(HatAction.EKind.Color)]
    [InlineData(HatAction.EKind.ScaleShake)]
    [InlineData(HatAction.EKind.UpAndDown)]
    [InlineData(HatAction.EKind.Rotation)]
    public void AHatPutsOnItsShowWhileShownAndRestsWhenHidden(HatAction.EKind kind)
    {
        using var rig = AvatarToolsRig.Open();
        var hat = HatCatalog.Build(5);
        var sprite = hat.GetComponentInChildren<SpriteRenderer>()!;
        // Hidden while the HatAction is added, so that its kind is set and the resting pose noted
        // before the show starts.
        hat.SetActive(false);
        hat.AddComponent<HatAction>().kind = kind;
        var rest = (hat.transform.localPosition, hat.transform.localScale, sprite.color);
        hat.SetActive(true);

        var seen = new List<(Vector3 at, Vector3 scale, float turn, Color colour)>();
        for (var frame = 0; frame < 90; frame++)
        {
            // Samples after every frame, because the checks below look for extremes and passing
            // moments that a final state would not show.
            rig.fixture.Step();
            seen.Add((hat.transform.localPosition, hat.transform.localScale, hat.transform.localEulerAngles.Z, sprite.color));
        }
        var show = hat.GetComponent<HatAction>()!;
        switch (kind)
        {
            case HatAction.EKind.Color:
                Assert.Contains(seen, s => Near(s.colour, show.colorspectrum[0]));
                Assert.Contains(seen, s => Near(s.colour, show.colorspectrum[3]));
                // Within these 90 frames the colour gets as far as entry 3 but not to entry 6,
                // which bounds the speed from both sides.
                Assert.DoesNotContain(seen, s => Near(s.colour, show.colorspectrum[6]));
                break;
            case HatAction.EKind.ScaleShake:
                Assert.Contains(seen, s => Vector3.Distance(s.scale, rest.localScale) > 0.01f);
                // Two-sided as well: the scale must visibly change, yet stay within 0.11 of where
                // it rests.
                Assert.All(seen, s => Assert.True(Vector3.Distance(s.scale, rest.localScale) <= 0.11f, "scale " + s.scale));
                break;
            case HatAction.EKind.UpAndDown:
                Assert.Equal(12.5f, seen.Max(s => s.at.Y) - rest.localPosition.Y, 0.5f);
                // The lowest point is the resting height, so the hat bobs upwards by 12.5 and does
                // not dip below it.
                Assert.Equal(0f, seen.Min(s => s.at.Y) - rest.localPosition.Y, 0.5f);
                break;
            default:
                // An angle between 170 and 190 proves a real turn; one that only rocked around 0
                // would not get there.
                Assert.Contains(seen, s => MathF.Abs(Turn(s.turn) - 180f) < 10f);
                break;
        }

        hat.SetActive(false);
        // Hiding must put back position, scale and colour exactly, whatever point the show had
        // reached, or each showing would start from a shifted pose.
        Assert.Equal(rest, (hat.transform.localPosition, hat.transform.localScale, sprite.color));
        Assert.Equal(0f, Turn(hat.transform.localEulerAngles.Z) % 360f, 0.01f);
    }

    /// <summary>An angle as a turn from 0 to 360.</summary>
    private static float Turn(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// Sums the three channel differences and ignores alpha. Channels off by 0.005 each add up to
    /// 0.015 and still match.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.02f;

    /// <summary>
    /// Lists the indexes of the children switched on, by their own flag and regardless of whether
    /// the holder itself is shown.
    /// </summary>
    private static List<int> Shown(Transform holder) => [.. Enumerable.Range(0, holder.childCount).Where(k => holder.GetChild(k).gameObject.activeSelf)];
}
