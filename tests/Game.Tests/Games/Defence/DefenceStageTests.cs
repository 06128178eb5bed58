/*
 * Plays the stage loop of the knight-drawing scene from start to win, loss or resumed game, and
 * checks what the home screen shows beforehand. Each test opens its own DefenceSession, and saved
 * progress is put into Settings through the prepare action, because the scene reads it while
 * loading. Wins and losses are forced by lowering a castle's hp and calling Attacked, so no battle
 * has to be fought out. The game then moves on only as the fixture is stepped, so the results are
 * read after a fixed wait or a StepUntil.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class DefenceStageTests
{
    [Fact]
    public void TheFirstGameStartsAtStageOneAndAWinPaysExperienceTheStageAndAChestOfHats()
    {
        using var s = DefenceSession.Open();
        s.Start();

        Assert.Equal(1, s.manager.stageNum);
        Assert.Equal("Stage 1", s.manager.stageText!.text);
        Assert.True(s.manager.castleList[0].transform.parent!.gameObject.activeSelf);
        Assert.Contains(s.host.calls, c => c.method == AndroidManager.SHOW_AD_POPUP);
        Assert.Equal(s.manager.hatItems[0], s.manager.enemyFactory!.currentHatNum);

        // Three hp leave the castle to fall to the single Easy hit below, which starts the win
        // sequence the test then waits through.
        s.enemyCastle.hp = 3f;
        s.enemyCastle.Attacked(Character.EKind.Easy);
        s.fixture.StepSeconds(8.5f);

        Assert.Equal(20f, Settings.GetFloat("UserExp"));
        Assert.Equal(1, Settings.GetInt("SavedStageNum"));
        var chest = s.manager.chestTransform!;
        // Hats are taken from child 2 on, so the chest's first two children are not counted: 14
        // hats mean 16 children.
        var hats = Enumerable.Range(2, chest.childCount - 2).Select(i => chest.GetChild(i)).ToList();
        Assert.Equal(14, hats.Count);
        // Hat 9 is the one stage 1 uses (the start-over case below expects it too), and "(Clone)"
        // shows that each hat was instantiated from that template.
        Assert.All(hats, h => Assert.Equal("HatItem9(Clone)", h.name));
        s.StepUntil(() => s.manager.stageNum == 2, 10f);
        Assert.Equal(1, s.manager.currentStageBack);
        // The last argument is a number of decimal places, so the height only has to agree to one
        // decimal.
        Assert.Equal(1062.64f, s.enemyCastle.transform.localPosition.Y, 1);
        Assert.Equal(Castle.FULL_HP, s.enemyCastle.hp);
        // By the time stage 2 is set, the paid-out hats must be hidden or gone, leaving only child
        // 0 of the chest on.
        Assert.Equal([0], Enumerable.Range(0, chest.childCount).Where(i => chest.GetChild(i).gameObject.activeSelf));
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void WhileABackgroundShowsTheNextIsPaintedAheadAtHomeAndInTheBattle()
    {
        using var s = DefenceSession.Open();
        var backgrounds = s.manager.stageBackgroundParentTransform!;
        var seen = new HashSet<int>();
        // Checks whichever backgrounds are visible at the moment of the call and records their
        // indexes in seen, so it has to be called again after each change.
        void AssertShownOnesRightAndNextPainted()
        {
            for (var i = 0; i < backgrounds.childCount; i++)
            {
                // The hierarchy flag is used rather than activeSelf, so a background switched on
                // under a hidden parent is skipped.
                if (!backgrounds.GetChild(i).gameObject.activeInHierarchy)
                {
                    continue;
                }
                Assert.Same(StageBackgroundArt.Background(i), backgrounds.GetChild(i).GetComponent<SpriteRenderer>()!.sprite);
                // The index wraps round: after the last background, COUNT - 1, the next is 0.
                var next = StageBackgroundArt.Background((i + 1) % StageBackgroundArt.COUNT).texture;
                // No frame is stepped during this wait, so the pixels must arrive through work
                // outside the frame loop, within ten real seconds.
                Assert.True(SpinWait.SpinUntil(() => !next.pixelsDropped, TimeSpan.FromSeconds(10)), "background after " + i);
                seen.Add(i);
            }
        }

        // The home slideshow brings each in turn.
        for (var frame = 0; frame < 60 * 22; frame++)
        {
            // The check follows every single frame, 60 * 22 = 1320 of them, so a background shown
            // only briefly is still caught.
            s.fixture.Step();
            AssertShownOnesRightAndNextPainted();
        }
        s.Start();
        s.enemyCastle.hp = 3f;
        s.enemyCastle.Attacked(Character.EKind.Easy);
        s.StepUntil(() => s.manager.stageNum == 2, 20f);

        AssertShownOnesRightAndNextPainted();
        Assert.True(backgrounds.GetChild(1).gameObject.activeSelf);
        // Without this the test could pass on an unchanging slideshow, or with nothing visible,
        // since the helper asserts nothing when no background is active.
        Assert.True(seen.Count > 1, "the slideshow showed " + seen.Count + " backgrounds");
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void AfterEachWinTheNextStagesFightIsInTheCamerasView()
    {
        using var s = DefenceSession.Open();
        s.Start();
        for (var stage = 1; stage <= 3; stage++)
        {
            Assert.Equal(stage, s.manager.stageNum);
            // With spawning stopped, new enemies do not hold the fighter up on its long walk.
            s.manager.enemyFactory!.StopEnemyFactory();
            var fighter = s.SummonAFighter();
            s.StepUntil(() => s.board.isCameraParentCharacter, 5f);
            // The camera rests at x 360, as checked at the end of the loop, so a fighter past 2000
            // is in view only if the camera has travelled with it.
            s.StepUntil(() => fighter.transform.localPosition.X > 2000f, 25f);

            Assert.True(DefenceSession.InView(fighter.transform.position), "stage " + stage + ": the fighter is out of the camera's view");

            s.enemyCastle.hp = 3f;
            s.enemyCastle.Attacked(Character.EKind.Easy);
            s.StepUntil(() => s.manager.stageNum == stage + 1, 20f);
            // The camera must be back at its resting place before the next round; if it stayed by
            // the enemy castle, the next fight would start out of view.
            Assert.Equal(new Vector3(360f, 640f, -10f), Camera.main!.transform.position);
        }
    }

    [Fact]
    public void EnemiesAttackingTheCastleStandApart()
    {
        using var s = DefenceSession.Open();
        s.Start();
        var spawner = s.manager.enemyFactory!;
        // The wait below needs exactly three enemies, so the spawner must not add more.
        spawner.StopEnemyFactory();
        var template = Resources.Load<GameObject>("Prefabs/Character/EasyMan_enemy")!;
        for (var i = 0; i < 3; i++)
        {
            var enemy = EngineObject.Instantiate(template, spawner.transform);
            // They start 150 apart, at x 600, 750 and 900, and must still be more than 60 apart
            // once they have stopped to attack.
            enemy.transform.localPosition = new Vector3(600f + i * 150f, 853.8f, 0f);
            enemy.SetActive(true);
        }

        s.StepUntil(() => s.enemies.Count == 3 && s.enemies.All(e => e.state == Character.EState.Attack), 20f);

        var xs = s.enemies.Select(e => e.transform.localPosition.X).Order().ToList();
        // Zipping the sorted positions with themselves shifted by one gives the neighbours: three
        // attackers make two pairs, and each gap is measured.
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > 60f, "attackers at " + string.Join(", ", xs)));
        Assert.True(s.playerCastle.hp < Castle.FULL_HP, "the castle is not attacked");
        // A further three seconds show that the attackers hold their places and do not drop out of
        // the attack once it has begun.
        s.fixture.StepSeconds(3f);
        Assert.All(s.enemies, e => Assert.Equal(Character.EState.Attack, e.state));
    }

    [Fact]
    public void ALossShowsTheRankBoardAndClosingItReplaysTheSameStage()
    {
        using var s = DefenceSession.Open();
        s.Start();
        // The login is awaited first, so that the rank update expected after the loss does not
        // race with it.
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);

        s.playerCastle.hp = 1f;
        s.playerCastle.Attacked(Character.EKind.God);
        s.fixture.StepSeconds(14f);

        Assert.True(s.manager.rankPopup!.activeSelf);
        Assert.True(s.manager.isRankUpdate);
        Assert.Empty(s.fighters);
        Assert.Empty(s.enemies);
        Assert.False(s.manager.drawObjParent!.activeSelf);

        s.manager.RankPopupClosed();
        s.fixture.StepSeconds(0.5f);

        Assert.Equal(1, s.manager.stageNum);
        Assert.Equal(1, s.manager.currentStageBack);
        Assert.True(s.manager.drawObjParent.activeSelf);
        Assert.True(s.manager.castleList[0].transform.parent!.gameObject.activeSelf);
        Assert.False(s.board.isEndGame);
        // A loss records no stage as won: the setting reads -1 here, where the winning test finds
        // 1.
        Assert.Equal(-1, Settings.GetInt("SavedStageNum"));
    }

    /// <summary>
    /// With stage 7 saved, continuing leads to stage 8 with hat 46, while starting over leads to
    /// stage 1 with hat 9.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 46)]
    [InlineData(false, 1, 9)]
    public void AfterStageSevenTheChildCanContinueOrStartOver(bool isContinue, int stage, int hat)
    {
        using var s = DefenceSession.Open(() => Settings.SetInt("SavedStageNum", 7));
        s.Start();
        var popup = s.manager.stageSelectPopup!.transform;
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(("Stage 8", "Stage 1"), (popup.Find("YesStage")!.GetComponent<Text>()!.text, popup.Find("NoStage")!.GetComponent<Text>()!.text));

        s.manager.SelectStageCallBack(isContinue);
        s.fixture.StepSeconds(0.5f);

        Assert.Equal("Stage " + stage, s.manager.stageText!.text);
        Assert.Equal(hat, s.manager.enemyFactory!.currentHatNum);
    }

    [Fact]
    public void Stage130FitsBesideTheChestAndTheLevelWearsADarkRim()
    {
        using var s = DefenceSession.Open(() => Settings.SetInt("SavedStageNum", 129));
        s.Start();
        s.manager.SelectStageCallBack(true);
        s.fixture.StepSeconds(1.5f);

        var banner = s.manager.stageText!;
        Assert.Equal("Stage 130", banner.text);
        Assert.True(banner.preferredWidth <= banner.rectTransform.rect.width, "the banner is wider than its place");
        var corners = new Vector3[4];
        banner.rectTransform.GetWorldCorners(corners);
        var chest = s.manager.chestTransform!.GetChild(0).GetComponent<SpriteRenderer>()!;
        // The sprite's left edge is its position less the part of its width left of the pivot: at
        // x 600, a width of 100 with pivot 0.5 and scale 1 starts at 550.
        var chestLeft = chest.transform.position.X - chest.sprite!.size.X * chest.sprite.pivot.X * chest.transform.lossyScale.X;
        Assert.True(corners.Max(c => c.X) < chestLeft, "the banner reaches " + corners.Max(c => c.X) + ", the chest starts at " + chestLeft);

        var level = s.board.difficultyTxt!;
        // The rim is made of eight text copies beside the label, found by its name plus "Rim";
        // each must repeat the label's text or the outline would not match it.
        var rim = level.transform.parent!.GetComponentsInChildren<Text>().Where(t => t.name == level.name + "Rim").ToList();
        Assert.Equal(8, rim.Count);
        Assert.All(rim, r => Assert.Equal(level.text, r.text));
        Assert.True(level.preferredWidth <= level.rectTransform.rect.width);
    }

    /// <summary>
    /// Exactly 100 is already enough for a level; 140 also raises it by one, but the surplus 40 is
    /// lost as experience returns to 0; 60 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 2, 3)]
    [InlineData(140f, 5, 6)]
    [InlineData(60f, 2, 2)]
    public void HomeRaisesTheLevelWhenTheExperienceIsFull(float experience, int level, int expectedLevel)
    {
        using var s = DefenceSession.Open(() =>
        {
            Settings.SetFloat("UserExp", experience);
            Settings.SetInt("UserLevel", level);
        });

        Assert.Equal(expectedLevel, Settings.GetInt("UserLevel"));
        Assert.Equal(expectedLevel.ToString(), s.manager.userLevelTxt!.text);
        Assert.Equal(experience >= 100f ? 0f : experience, Settings.GetFloat("UserExp"));
    }

    [Fact]
    public void TheHomeKnightsWearAnEarnedHatOnceAStageIsWon()
    {
        using var s = DefenceSession.Open(() => Settings.SetInt("SavedStageNum", 1));
        var hats = s.manager.homeMainCharacterHatTransform!;

        Assert.False(hats.GetChild(1).gameObject.activeSelf);
        // Hat 9 is what winning stage 1 pays out, so with that stage saved it replaces hat 1 on
        // the home knights.
        Assert.True(hats.GetChild(9).gameObject.activeSelf);
    }
}
