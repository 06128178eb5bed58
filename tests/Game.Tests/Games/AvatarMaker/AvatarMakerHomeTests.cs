/*
 * Runs the avatar maker's home in a live scene through AvatarMakerSession and checks what a child
 * sees and touches there. Settings that the home reads while loading, such as owned hats and saved
 * outfits, must be written in Open's prepare callback, which runs before the scene loads. Tests
 * then tap design points, press the back key or step frames, and read the state from the session's
 * current manager. SaveOutfit, DressableHomeAvatar and Middle work together for the hanger tests:
 * one stores solid pictures, one gives the avatar canvases to receive them, and one reads the
 * result.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

/// <summary>The avatar maker's home as a child uses it: the first start, the strolling avatar, the hanger, the hats, the exit question, the shop and home again.</summary>
public class AvatarMakerHomeTests
{
    /// <summary>How far a visitor's figure walks in from the door.</summary>
    private const float FIGURE_WALK_IN = 890f;

    [Fact]
    public void TheFirstStartTellsTheHostWritesTheDefaultsAndFadesInFromBlack()
    {
        // Settles for only 0.4 seconds so that the fade is caught halfway.
        using var s = AvatarMakerSession.Open(settle: 0.4f);
        // Order matters here: the host hears that the app is ready before it is told about the
        // banner.
        Assert.Equal([AndroidManager.MAIN_COMPLETE, AndroidManager.SET_BANNER_VISIBLE], s.host.methods.Take(2));
        Assert.Equal("true", s.host.calls[1].argument);
        // A default of -1 shows that the zeros were really written and are not just what a missing
        // key returns.
        Assert.Equal((0, 0), (Settings.GetInt("Money", -1), Settings.GetInt("HatGetItemCount", -1)));
        Assert.True(SoundGameManager.GetInstance!.isPlaySound("HomeBackground"));
        Assert.Equal(9, s.manager.moreAppList.Count(b => b.activeSelf));
        var black = s.manager.blackLayer!;
        Assert.True(black.gameObject.activeSelf);
        Assert.InRange(black.color.a, 0.3f, 0.9f);

        s.fixture.StepSeconds(1f);
        Assert.False(black.gameObject.activeSelf);
        // The hidden layer is left fully black again, although the fade took its alpha down.
        Assert.Equal(1f, black.color.a);
    }

    [Fact]
    public void TheHomeAvatarPacesBetweenItsTwoEndsTurningAtEach()
    {
        using var s = AvatarMakerSession.Open();
        // Time runs ten times faster, so the 1,800 frames below hold several walks with the rests
        // between them.
        Time.timeScale = 10f;
        var walk = s.homeAvatarWalk;
        // Start values that the first frame replaces, so the range comes from positions actually
        // seen.
        var (left, right) = (float.MaxValue, float.MinValue);
        var facings = new HashSet<float>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            s.fixture.Step();
            (left, right) = (Math.Min(left, walk.localPosition.X), Math.Max(right, walk.localPosition.X));
            facings.Add(walk.localScale.X);
        }
        // The extremes must equal the two ends to one decimal, so the avatar neither stops short
        // nor overshoots.
        Assert.Equal(AvatarMakerHomeAvatar.LEFT_X, left, 1);
        Assert.Equal(AvatarMakerHomeAvatar.RIGHT_X, right, 1);
        // Exactly two facings may occur. A turn that passed through values in between would add
        // entries to the set.
        Assert.Equal([-1f, 1f], facings.Order());
    }

    [Fact]
    public void TheHomeAvatarHiddenMidWalkArrivesAtOnceFacingBack()
    {
        using var s = AvatarMakerSession.Open();
        Time.timeScale = 10f;
        var walk = s.homeAvatarWalk;
        // The avatar may be resting when the scene opens, so this waits for the walk to begin; the
        // extra frame then puts it between its ends.
        s.StepUntil(() => Tweens.IsTweening(walk), 60f);
        s.fixture.Step();
        // The exit question hides the home avatar, which is the interruption under test.
        s.PressBack();
        var life = s.manager.homeAvatar!.GetComponent<AvatarMakerHomeAvatar>()!;
        // Whichever end the avatar counts itself at, position and facing must agree with it:
        // LEFT_X goes with -1 and RIGHT_X with 1. Otherwise the next walk would begin from the
        // wrong place.
        Assert.Equal(life.isLeft ? AvatarMakerHomeAvatar.LEFT_X : AvatarMakerHomeAvatar.RIGHT_X, walk.localPosition.X, 1);
        Assert.Equal(life.isLeft ? -1f : 1f, walk.localScale.X);
    }

    [Fact]
    public void TheHangerShowsASavedOutfitAndATapDressesTheHomeAvatarInIt()
    {
        using var s = AvatarMakerSession.Open(() => SaveOutfit(0));
        // Must come before the tap, since the tap dresses whatever canvases the manager holds at
        // that moment.
        var (canvases, clothes) = DressableHomeAvatar(s);
        var hanger = s.manager.clothesHanger!;
        Assert.Equal(0, hanger.clothNum);
        Assert.Equal(CustomManager.PART_COUNT, hanger.painterCanvasList.Length);
        // The hanger shows the outfit by itself, before anything is tapped.
        Assert.All(hanger.painterCanvasList, p => Assert.True(Middle(p).a > 0.9f));

        s.Tap(AvatarMakerHomeBuilder.hangerAt);
        Assert.False(clothes.activeSelf);
        Assert.All(canvases, p => Assert.True(Middle(p).a > 0.9f));
    }

    /// <summary>
    /// Two ways of having nothing to put on: an outfit is saved but the tap comes before the hanger
    /// has picked it, or the hanger has had its time and nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void AHangerTapBeforeItsOutfitIsChosenOrWithNoneSavedLeavesTheHomeAvatarDressed(bool saved, float settle)
    {
        using var s = AvatarMakerSession.Open(saved ? () => SaveOutfit(0) : null, settle);
        var (canvases, clothes) = DressableHomeAvatar(s);
        s.Tap(AvatarMakerHomeBuilder.hangerAt);

        // Taking the own clothes off without an outfit to replace them would leave the figure
        // bare, so both must stay as they were.
        Assert.True(clothes.activeSelf);
        Assert.All(canvases, p => Assert.Equal(0f, Middle(p).a));
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// In the third row -1 stands for a record that is never written: the count says 2, only hat 7
    /// is stored, and the list must hold just that one.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], true)]
    [InlineData(new[] { 5, 9 }, new[] { 5, 9 }, false)]
    [InlineData(new[] { 7, -1 }, new[] { 7 }, false)]
    public void TheOwnedHatsAreLoadedAndAnOwnerSeesTheHomeAvatarWithoutItsOwnHat(int[] records, int[] owned, bool ownHatShown)
    {
        using var s = AvatarMakerSession.Open(() =>
        {
            // The count covers the gaps too, so loading has to cope with a number larger than the
            // records present.
            Settings.SetInt("HatGetItemCount", records.Length);
            for (var n = 0; n < records.Length; n++)
            {
                if (records[n] >= 0)
                {
                    Settings.SetInt("HatGetItem" + n, records[n]);
                }
            }
        });
        Assert.Equal(owned, s.manager.hatGetItems);
        // One owned hat is enough to take the avatar's own hat away.
        Assert.Equal(ownHatShown, s.manager.homeBaseHat!.activeInHierarchy);
    }

    [Fact]
    public void TheBackKeyAtHomeAsksBeforeLeavingEachTimeAndNoBringsTheHomeBack()
    {
        using var s = AvatarMakerSession.Open();
        // Runs twice, because a question that left its popup flag or the hidden figures behind
        // would fail on the second visit.
        for (var visit = 0; visit < 2; visit++)
        {
            s.PressBack();
            s.fixture.StepSeconds(0.4f);
            Assert.True(s.manager.exitPopup!.gameObject.activeSelf);
            Assert.False(s.manager.homeAvatar!.activeSelf);
            Assert.False(s.manager.clothesHanger!.gameObject.activeSelf);
            var no = s.manager.exitPopup.transform.Find("NoButton")!.position;
            s.Tap(new Vector2(no.X, no.Y));
            // The popup needs time to close. The avatar and the hanger are checked once its flag
            // has cleared.
            s.StepUntil(() => !Util.GetInstance.IsPopup, 1f);
            Assert.True(s.manager.homeAvatar.activeSelf);
            Assert.True(s.manager.clothesHanger.gameObject.activeSelf);
        }

        // Once the game has started, the back key must not bring up the home's exit question.
        s.Start();
        s.PressBack();
        s.fixture.StepSeconds(0.4f);
        Assert.False(Util.GetInstance.IsPopup);
    }

    [Fact]
    public void TheGiftBoxOpensTheHatShopAndTheShopsHomeButtonBringsAFreshHome()
    {
        using var s = AvatarMakerSession.Open();
        s.Tap(AvatarMakerHomeBuilder.shopButtonCentre);
        Assert.True(s.manager.shop!.activeSelf);
        Assert.False(s.manager.home!.activeSelf);
        Assert.True(SoundGameManager.GetInstance!.isPlaySound("GachaBackground"));
        Assert.Equal(0.75f, SoundGameManager.GetInstance.soundList.Single(a => a.name == "HomeBackground").volume);
        // Called directly to leave the shop. The button itself is tapped later, from the game
        // screen.
        s.manager.HomeReturn();
        s.fixture.StepSeconds(0.5f);

        s.Start();
        s.fixture.StepSeconds(1f);
        // The session's manager property looks up the current instance on every read, so the old
        // one has to be kept here for the comparison after the return.
        var served = s.manager;
        s.Tap(AvatarMakerGameBuilder.homeButtonCentre);
        s.fixture.StepSeconds(0.5f);
        Assert.NotSame(served, s.manager);
        Assert.True(s.manager.home!.activeSelf);
        // No visitor has been let in yet; the first one served is number 0.
        Assert.Equal(-1, s.manager.currentAvatar);
    }

    [Fact]
    public void WhatTheChildTouchesAndReadsIsInsideTheView()
    {
        using var s = AvatarMakerSession.Open();
        Assert.All([AvatarMakerHomeBuilder.startButtonCentre, AvatarMakerHomeBuilder.shopButtonCentre, AvatarMakerHomeBuilder.hangerAt], p => Assert.True(AvatarMakerSession.InView(p), p + " is off the screen"));
        // The avatar's end positions are world values and go through the camera, whereas the
        // button centres above are already design points.
        Assert.All([AvatarMakerHomeAvatar.LEFT_X, AvatarMakerHomeAvatar.RIGHT_X], x => Assert.True(AvatarMakerSession.InView(AvatarMakerSession.OnScreen(new Vector3(x, s.homeAvatarWalk.position.Y, 0f)))));
        s.Start();
        s.WaitForTheTools();
        // Canvas objects sit at design coordinates, so their positions are used without the
        // camera. They are looked at only once the drawing tools are out.
        Transform[] shown = [s.manager.completeParBtnTransform!, s.fixture.Find("Canvas/Root/GameUi/HomeButton").transform, s.manager.moneyUIObj!.transform];
        Assert.All(shown, t => Assert.True(AvatarMakerSession.InView(new Vector2(t.position.X, t.position.Y)), t.name + " is off the screen"));
        // A visitor stands where its walk-in ends, steps out of the photo, and walks off out of sight.
        var holder = s.manager.avatarTransform!;
        // The walk-in distance is added to the start to get the standing place, from which the two
        // later stops are measured.
        var stands = AvatarMakerManager.visitorStart + new Vector3(FIGURE_WALK_IN, 0f, 0f);
        Assert.True(AvatarMakerSession.InView(AvatarMakerSession.OnScreen(holder.TransformPoint(stands))));
        Assert.True(AvatarMakerSession.InView(AvatarMakerSession.OnScreen(holder.TransformPoint(stands + new Vector3(270f, 0f, 0f)))));
        // 270 units from the standing place is the step out of the photo and must be visible; 870
        // is the end of the walk and must lie beyond the right edge.
        Assert.True(AvatarMakerSession.OnScreen(holder.TransformPoint(stands + new Vector3(870f, 0f, 0f))).X > AvatarMakerScene.designSize.X);
        // Some presses are needed for a score, so that the payment and its labels appear.
        s.FinishVisitor(presses: 20);
        s.StepUntil(() => s.manager.moneyObj!.activeSelf, 15f);
        Assert.True(AvatarMakerSession.InView(new Vector2(s.manager.scoreTxt!.transform.position.X, s.manager.scoreTxt.transform.position.Y)));
        Assert.True(AvatarMakerSession.InView(AvatarMakerSession.OnScreen(s.manager.moneyObj!.transform.position)));
    }

    /// <summary>Saves outfit n: every part a solid red picture, the parts first.</summary>
    private static void SaveOutfit(int n)
    {
        // One solid colour fills the whole picture, so that a single pixel is enough to tell
        // whether a part was loaded.
        var red = new RenderTexture(64, 64);
        red.Clear(Color.FromBytes(232, 60, 60));
        for (var i = 0; i < CustomManager.PART_COUNT; i++)
        {
            Settings.SetString(AvatarDrawController.PartKey(n, i), SavedPicture.ToBase64(red));
        }
        // Names n as the outfit saved last. It should only be set when all of that outfit's parts
        // exist.
        Settings.SetInt("SaveClothesNum", n);
    }

    /// <summary>Two clothes canvases and the own clothes on the home avatar, as its figure carries them.</summary>
    private static (RenderTexturePainter[] canvases, GameObject clothes) DressableHomeAvatar(AvatarMakerSession s)
    {
        var figure = s.manager.homeAvatar!.transform;
        // ToArray builds the two painters once. Left as a lazy query, each pass over it would add
        // new canvases to the figure.
        var canvases = Enumerable.Range(0, 2).Select(i =>
        {
            var painter = WorldBuild.Child(figure, "ClothesCanvas" + i).AddComponent<RenderTexturePainter>();
            painter.paintType = RenderTexturePainter.PaintType.DrawLine;
            painter.m_penColor = Color.white;
            painter.Init();
            return painter;
        }).ToArray();
        var clothes = WorldBuild.Child(figure, AvatarMakerHomeBuilder.BASE_CLOTHES_NAME);
        // Replaces the manager's own lists, so the assertions look at exactly the objects that a
        // hanger tap changes.
        s.manager.painterCanvasList = canvases;
        s.manager.homeAvatarBaseClothes = [clothes];
        return (canvases, clothes);
    }

    /// <summary>
    /// Reads the centre pixel: alpha 0 on a fresh canvas, close to 1 once a saved outfit has been
    /// loaded.
    /// </summary>
    private static Color Middle(RenderTexturePainter painter) =>
        painter.renderTexture!.GetPixel(painter.renderTexture.width / 2, painter.renderTexture.height / 2);
}
