/*
 * Serves visitors in the running game and checks painting, scoring, payment and the change to the
 * next visitor. Every test starts the game and then follows the session's order: WaitForTheTools,
 * FinishVisitor with a number of presses, and where needed WaitForTheNextVisitor, which relies on
 * currentAvatar going up by one. A press is worth two points, so the expected scores and money
 * follow from the presses given. Some tests raise Time.timeScale to get through many visitors in
 * fewer frames.
 */
using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>The tailor's shop as a child plays it: visitors come in one after another, are painted, pose, are scored, pay and walk off.</summary>
public class AvatarMakerVisitorTests
{
    [Fact]
    public void AVisitorIsPaintedPosesIsScoredPaysStoresTheMoneyFirstAndWalksOffForTheNext()
    {
        using var s = AvatarMakerSession.Open(() => Settings.SetInt("Money", 120), bannerHeight: 50);
        s.Start();
        // With a banner 50 high, the holder's parent is raised by 30 to leave room for it.
        Assert.Equal(30f, s.manager.avatarTransform!.parent!.localPosition.Y, 3);
        Assert.False(s.manager.home!.activeSelf);
        Assert.True(s.manager.game!.activeSelf);
        Assert.True(SoundGameManager.GetInstance!.isPlaySound("GameBackground"));
        // Kept because servedAvatar moves on to the next visitor, while the checks at the end are
        // about this one.
        var first = s.manager.servedAvatar!;
        Assert.Equal(s.manager.avatarTransform, first.transform.parent);
        InTheDoorway(first);
        Assert.True(Util.GetInstance.IsNotTouched);

        s.WaitForTheTools();
        Assert.False(s.manager.moneyUIObj!.activeSelf);
        Assert.Equal(0.05f, s.manager.backImg!.color.a, 2);

        // Seven presses make 14 points, which take the money from 120 to 134.
        s.FinishVisitor(presses: 7);
        Assert.Equal(-1, s.manager.avatarDrawController!.currentDrawNum);
        // The standing place, noted before the pose and the walk, is where the total distance is
        // measured from.
        var stood = first.transform.localPosition.X;
        var (scores, money) = (new List<string>(), new List<string>());
        var storedAtFirstCoin = -1;
        // Looks at the labels after every frame, since sampling less often could skip a number in
        // the count.
        while (s.manager.currentAvatar == 0)
        {
            s.fixture.Step();
            Note(scores, s.manager.scoreTxt!);
            Note(money, s.manager.moneyTxt!);
            // The second text is the first one after 120, that is 121. At that moment the settings
            // must already hold the full 134, so that quitting during the count loses no money.
            if (money.Count == 2 && storedAtFirstCoin < 0)
            {
                storedAtFirstCoin = Settings.GetInt("Money");
            }
            // Ends the loop if a label counts on without stopping.
            Assert.True(scores.Count < 100 && money.Count < 100);
        }

        // The label is first seen at 1 and shows every number up to 14 with none left out.
        Assert.Equal(Counting(1, 14), scores);
        Assert.Equal(["120", .. Counting(121, 134)], money);
        Assert.Equal(134, storedAtFirstCoin);
        Assert.Equal(134, Settings.GetInt("Money"));
        // It stepped out of the photo and walked off the other way, and is gone with everything it wore.
        Assert.True(first.isDestroyed);
        Assert.Equal(stood + 870f, first.transform.localPosition.X, 1);
        // The list holds the new visitor alone, so the first was taken out of it and not merely
        // destroyed.
        var second = Assert.Single(s.manager.avatarList);
        InTheDoorway(second);
        // The photo background, dimmed to 0.05 for drawing, has to be whole again for the next
        // visitor.
        Assert.Equal(1f, s.manager.backImg.color.a);
        Assert.False(s.manager.scoreTxt!.gameObject.activeSelf);
        Assert.False(s.manager.triangleGradient!.gameObject.activeSelf);
    }

    /// <summary>A visitor just made stands at the door or a step into its walk.</summary>
    private static void InTheDoorway(GameObject visitor)
    {
        // The height must match exactly, but x may be up to 20 units past the start, as the walk
        // can already have begun when this is read.
        var at = visitor.transform.localPosition;
        Assert.Equal(AvatarMakerManager.visitorStart.Y, at.Y);
        Assert.InRange(at.X, AvatarMakerManager.visitorStart.X, AvatarMakerManager.visitorStart.X + 20f);
    }

    [Fact]
    public void TheAdvertComesWithTheSecondAndFourthVisitorOnly()
    {
        using var s = AvatarMakerSession.Open();
        Time.timeScale = 10f;
        s.Start();
        var adverts = new List<int>();
        for (var visitor = 0; visitor < 4; visitor++)
        {
            // Counts all adverts so far, read as each visitor arrives. The total 0, 1, 1, 2
            // therefore rises at the second and the fourth.
            adverts.Add(s.host.methods.Count(m => m == AndroidManager.SHOW_AD_POPUP));
            s.WaitForTheTools();
            s.FinishVisitor(presses: 0);
            s.WaitForTheNextVisitor();
        }
        Assert.Equal([0, 1, 1, 2], adverts);
    }

    /// <summary>
    /// One press, the exact cap and a press count above it: 60 presses would make 120 and are held
    /// at 100, so 10 becomes 110.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 100)]
    [InlineData(60, 100)]
    public void TwoPointsAPressAtMostAHundredArePaid(int presses, int score)
    {
        using var s = AvatarMakerSession.Open(() => Settings.SetInt("Money", 10));
        s.Start();
        s.WaitForTheTools();
        s.FinishVisitor(presses);
        s.WaitForTheNextVisitor();

        Assert.Equal(score, s.manager.score);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), s.manager.scoreTxt!.text);
        Assert.Equal(10 + score, Settings.GetInt("Money"));
        Assert.Equal((10 + score).ToString(CultureInfo.InvariantCulture), s.manager.moneyTxt!.text);
        // The press count is back at 0 for the next visitor, who would otherwise be paid for this
        // one's presses as well.
        Assert.Equal(0, s.manager.avatarDrawController!.drawCnt);
    }

    [Fact]
    public void AVisitorPaintedWithNoPressScoresZeroOnTheLabelAndPaysNothing()
    {
        using var s = AvatarMakerSession.Open(() => Settings.SetInt("Money", 10));
        Time.timeScale = 4f;
        s.Start();
        s.WaitForTheTools();
        // The first visitor scores 14 and leaves that text on the label, so a 0 for the second
        // must really be written.
        s.FinishVisitor(presses: 7);
        s.WaitForTheNextVisitor();
        s.WaitForTheTools();
        s.FinishVisitor(presses: 0);
        s.StepUntil(() => s.manager.scoreTxt!.gameObject.activeSelf, 5f);
        // Allows time for a count to run, so that a label moving away from 0 would be noticed.
        s.fixture.StepSeconds(1f);

        Assert.Equal("0", s.manager.scoreTxt!.text);
        s.WaitForTheNextVisitor();
        // 10 to start with, 14 from the first visitor and nothing from the second.
        Assert.Equal(24, Settings.GetInt("Money"));
    }

    [Fact]
    public void TheNextPartButtonWaitsWhileTheViewMovesAndShakesWhenItTakes()
    {
        using var s = AvatarMakerSession.Open();
        s.Start();
        s.WaitForTheTools();
        var button = s.manager.completeParBtnTransform!;
        // The visitor still walks in: the touch lock holds.
        s.Tap(new Vector2(button.position.X, button.position.Y));
        // The shake is the sign that a press was taken, so no tween on the button means the press
        // was ignored.
        Assert.False(Tweens.IsTweening(button));

        // The part is ready to paint, as the visitor says when its hint ends.
        Util.GetInstance.IsNotTouched = false;
        s.Tap(new Vector2(button.position.X, button.position.Y));
        Assert.True(Tweens.IsTweening(button));
        // Taking the press sets the lock again, which keeps a second press from skipping a part
        // while the view moves.
        Assert.True(Util.GetInstance.IsNotTouched);
    }

    [Fact]
    public void FiftyVisitorsLeaveNothingBehind()
    {
        using var s = AvatarMakerSession.Open();
        Time.timeScale = 10f;
        s.Start();
        // The first visitor wears a part canvas of its own, as every visitor does.
        var canvas = WorldBuild(s.manager.servedAvatar!);
        var counts = new List<(int objects, int painters)>();
        for (var visitor = 0; visitor < 50; visitor++)
        {
            s.WaitForTheTools();
            s.FinishVisitor(presses: 3);
            s.WaitForTheNextVisitor();
            // Inactive objects are counted too, so a visitor that was only hidden would show up as
            // growth.
            counts.Add((EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Length, EngineObject.FindObjectsOfType<RenderTexturePainter>(includeInactive: true).Length));
        }

        Assert.True(canvas.isDestroyed);
        // The painter must let go of its texture as well; a destroyed object that kept it would
        // still hold the memory.
        Assert.Null(canvas.renderTexture);
        // Compares the second visitor's count with the fiftieth's, so things made once early on
        // are not taken for a leak.
        Assert.Equal(counts[1], counts[^1]);
        Assert.Single(s.manager.avatarList);
        // Numbers start at 0, so after fifty served visitors the one now waiting is number 50.
        Assert.Equal(50, s.manager.currentAvatar);
    }

    private static RenderTexturePainter WorldBuild(GameObject visitor)
    {
        var part = new GameObject("Part0");
        // Placed relative to the visitor, so the canvas belongs to it and has to go when the
        // visitor is destroyed.
        part.transform.SetParent(visitor.transform, worldPositionStays: false);
        var painter = part.AddComponent<RenderTexturePainter>();
        painter.Init();
        return painter;
    }

    /// <summary>Adds the label's text when it shows a new one.</summary>
    private static void Note(List<string> seen, Text label)
    {
        // Skips a hidden label and a repeated text, so the list holds one entry per change and not
        // one per frame.
        if (label.gameObject.activeInHierarchy && (seen.Count == 0 || seen[^1] != label.text))
        {
            seen.Add(label.text);
        }
    }

    /// <summary>
    /// Both ends are included: 121 to 134 gives 14 texts.
    /// </summary>
    private static IEnumerable<string> Counting(int from, int to) => Enumerable.Range(from, to - from + 1).Select(n => n.ToString(CultureInfo.InvariantCulture));
}
