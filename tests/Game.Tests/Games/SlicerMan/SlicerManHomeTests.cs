/*
 * Uses the home screen by taps and compares what is stored in Settings with what the closet, the
 * hero and the rank board show. Stored values are prepared before the scene loads, because the
 * scene reads them as it starts. Tap takes a path below the canvas root or a point, and then steps
 * 0.4 seconds so that the next tap or assert meets the result. On and Shown turn a list of toggles
 * or a holder of items into indexes, which are also the numbers kept in Settings.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>The slicer-man home as a child uses it: the first start, the closet, the name, the rank board, then a stage.</summary>
public class SlicerManHomeTests
{
    private const string POPUPS = "Canvas/Root/";

    [Theory]
    [InlineData("English", "Please give a name.")]
    [InlineData("Korean", "이름을 지어주세요.")]
    public void TheFirstStartWritesTheDefaultsAndTheClosetOpensInTheFirstOutfit(string language, string name)
    {
        using var s = SlicerManSession.Open(() => Settings.SetString(Util.LANGUAGE_KEY, language));

        Assert.Equal(name, Settings.GetString("UserName"));
        Assert.Equal(-1, Settings.GetInt("EquipGlasses"));
        // The default of -5 could not pass for a stored 0, so this shows that the stage was really
        // written; the -1 for UserExp below does the same.
        Assert.Equal(0, Settings.GetInt(SlicerManGameManager.STAGE_KEY, -5));
        Assert.Equal("Sword", Settings.GetString("WeaponKind"));
        Assert.Equal((1, 0f), (Settings.GetInt("UserLevel"), Settings.GetFloat("UserExp", -1f)));
        // The defence game's stage is its own.
        Assert.False(Settings.HasKey("SavedStageNum"));

        OpenCloset(s);
        // In the order of Lists: weapon, hat, skin, face and hair have item 0 on, and the glasses
        // have none, which On reports as -1.
        Assert.Equal([0, 0, 0, 0, 0, -1], Lists(s).Select(On));
    }

    [Fact]
    public void ClosingTheClosetWithNoWeaponOnStoresNoneAndASword()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt("EquipWeapon", 0));
        OpenCloset(s);
        // Weapon 0 is already on, so this tap switches it off and leaves the list with no choice.
        Tap(s, "AvatarPopup/Lists/WeaponToggles/WeaponToggles0");
        Tap(s, "AvatarPopup/CloseButton");

        // No weapon is stored as -1, yet the kind still falls back to Sword.
        Assert.Equal(-1, Settings.GetInt("EquipWeapon"));
        Assert.Equal("Sword", Settings.GetString("WeaponKind"));
    }

    [Fact]
    public void StoredExperienceOfAHundredOrMoreRaisesTheLevelOnce()
    {
        using var s = SlicerManSession.Open(() =>
        {
            Settings.SetFloat("UserExp", 250f);
            Settings.SetInt("UserLevel", 3);
        });
        // 250 gives one level, 3 to 4, and the rest is dropped: not two levels with 50 left over.
        Assert.Equal((4, 0f), (Settings.GetInt("UserLevel"), Settings.GetFloat("UserExp")));
    }

    [Fact]
    public void TwoRecordsOfOneHatShowThatHatOnceEvenWhenTheClosetOpensTwice()
    {
        using var s = SlicerManSession.Open(() => OwnHats(7, 7));
        // The second visit would show it if opening the closet added the owned hats again.
        for (var visit = 0; visit < 2; visit++)
        {
            OpenCloset(s);
            Tap(s, "AvatarPopup/HatTab");
            var shown = Enumerable.Range(0, HatCatalog.COUNT).Where(k => s.manager.hatAvatarToggleTransform!.GetChild(k).gameObject.activeInHierarchy);
            // Hats 0 and 1 show without a record; the two records of hat 7 add it once.
            Assert.Equal([0, 1, 7], shown);
            Tap(s, "AvatarPopup/CloseButton");
        }
    }

    [Theory]
    [InlineData("", "Mia")]
    [InlineData("   ", "Mia")]
    [InlineData(" Leo ", "Leo")]
    public void ATypedNameIsStoredAndAnEmptyOneKeepsTheOld(string typed, string stored)
    {
        using var s = SlicerManSession.Open(() => Settings.SetString("UserName", "Mia"));
        Tap(s, SlicerManHomeBuilder.nameButtonCentre);
        Assert.False(s.manager.avatarActor!.gameObject.activeSelf);
        // Sets the field's text directly instead of typing; the OK button then trims it, so three
        // spaces count as empty.
        s.manager.nickName!.text = typed;
        Tap(s, "NickNamePopup/OkButton");

        Assert.Equal(stored, Settings.GetString("UserName"));
        Assert.True(s.manager.avatarActor!.gameObject.activeSelf);
    }

    [Fact]
    public void TheBoardRanksTheSlicerStageUnderTheNewNameAndAPickedRowDressesThePreviewOnce()
    {
        // The two stage keys hold different numbers, 7 and 2, so the board's 7 can only come from
        // the slicer's own key.
        using var s = SlicerManSession.Open(() =>
        {
            Settings.SetString("UserName", "Mia");
            Settings.SetInt(SlicerManGameManager.STAGE_KEY, 7);
            Settings.SetInt("SavedStageNum", 2);
            Settings.SetInt("EquipHat", 4);
            Settings.SetInt("EquipHair", 3);
            Settings.SetInt("EquipGlasses", 1);
        });
        // The account has to be made while the name is still Mia. Renaming before this wait would
        // undo the difference between rank row and profile that is checked below.
        s.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.fixture.StepSeconds(3f);
        Tap(s, SlicerManHomeBuilder.nameButtonCentre);
        s.manager.nickName!.text = "Leo";
        Tap(s, "NickNamePopup/OkButton");
        Tap(s, SlicerManHomeBuilder.rankButtonCentre);
        // The rows are filled some frames after the popup opens, so the test waits for the first
        // text.
        s.StepUntil(() => Label(s, "RankPopup/Rows/Row0/Stage") != "", 5f);
        Assert.Equal("7", Label(s, "RankPopup/Rows/Row0/Stage"));
        // The run that made the account leaves its rank row as made; the profile row takes the new name at once.
        Assert.Equal("Mia", Label(s, "RankPopup/Rows/Row0/NickName"));

        Tap(s, "RankPopup/Rows/Row0/0");
        // The answer for the picked row arrives later; the rank text marks its arrival, and two
        // more frames let the preview dress.
        s.StepUntil(() => s.manager.iconRankTxt!.text == "1", 5f);
        s.fixture.Step(2);
        Assert.Equal("My Name is Leo", s.manager.speechBalloon!.text);
        Assert.Equal([4], Shown(s.manager.rankHatTransform!));
        Assert.Equal([3], Shown(s.manager.rankHairTransform!));
        Assert.Equal([1], Shown(s.manager.rankGlassesTransform!));
        Assert.True(s.fixture.Find(POPUPS + "RankPopup/PreviewPicture").GetComponent<RawImage>()!.texture is not null);

        // The same row again asks nothing.
        s.manager.iconRankTxt!.text = "";
        Tap(s, "RankPopup/Rows/Row0/0");
        s.fixture.StepSeconds(0.5f);
        // Only a new answer would fill the blanked text again, so its staying empty shows that the
        // second tap sent no request.
        Assert.Equal("", s.manager.iconRankTxt!.text);

        Tap(s, "RankPopup/CloseButton");
        Assert.False(s.manager.isRankUpdate);
        Assert.True(s.manager.avatarActor!.gameObject.activeSelf);
    }

    [Fact]
    public void WhatTheChildPicksInTheClosetTheHeroWearsInTheStageAndAtHomeAgain()
    {
        using var s = SlicerManSession.Open(() =>
        {
            OwnHats(5);
            // One owned weapon: the count is 1 and record 0 names weapon 60, without which its
            // toggle could not be picked.
            Settings.SetInt("WeaponGetItemCount", 1);
            Settings.SetInt("WeaponGetItem0", 60);
        });
        OpenCloset(s);
        Tap(s, "AvatarPopup/HatTab");
        Tap(s, "AvatarPopup/Lists/HatToggles/HatToggles5");
        Tap(s, "AvatarPopup/WeaponTab");
        Tap(s, "AvatarPopup/Lists/WeaponToggles/WeaponToggles60");
        Tap(s, "AvatarPopup/HairTab");
        Tap(s, "AvatarPopup/Lists/HairToggles/HairToggles2");
        Tap(s, "AvatarPopup/CloseButton");
        // Closing the closet stores the picks, and the kind follows from the weapon: 60 is a
        // staff.
        Assert.Equal((5, 60, 2, "Staff"), (Settings.GetInt("EquipHat"), Settings.GetInt("EquipWeapon"), Settings.GetInt("EquipHair"), Settings.GetString("WeaponKind")));
        Assert.Equal([5], Shown(s.manager.avatarActor!.hatTransform!));

        s.Start();
        s.WaitForTheWalkIn();
        var hero = s.manager.actor!;
        Assert.Equal([5], Shown(hero.hatTransform!));
        Assert.Equal([60], Shown(hero.weaponTransform!));
        Assert.Equal([2], Shown(hero.hairTransform!));
        Assert.True(hero.isStaff);

        s.manager.HomeReturn();
        s.fixture.StepSeconds(1f);
        Assert.True(s.manager.homeObj!.activeSelf);
        Assert.Equal([5], Shown(s.manager.avatarActor!.hatTransform!));
        // The start button must be back at its home place, compared to one decimal.
        Assert.Equal(SlicerManHomeBuilder.startButtonCentre.Y, s.manager.startBtnTransform!.position.Y, 1);
    }

    [Fact]
    public void NineOfTheTenMoreAppsShowAndABuildsGameOpensByName()
    {
        using var s = SlicerManSession.Open();
        Assert.Equal(10, s.manager.moreAppList.Count);
        Assert.Equal(9, s.manager.moreAppList.Count(b => b.activeSelf));
        var defence = s.manager.moreAppList.Single(b => b.name == "DefenceDrawScene");
        // Invokes the click directly, so the button's place on the screen does not matter.
        defence.GetComponent<Button>()!.onClick.Invoke();
        Assert.Contains((AndroidManager.MOVE_APP, (string?)"DefenceDrawScene"), s.host.calls);
    }

    [Fact]
    public void TheBackKeyAsksBeforeLeavingOnlyAtHome()
    {
        using var s = SlicerManSession.Open();
        s.PressBack();
        s.fixture.StepSeconds(0.4f);
        Assert.True(s.manager.exitPopup!.gameObject.activeSelf);
        Tap(s, "ExitPopup/NoButton");
        // The exit popup must be gone before the stage starts, or the last assert could see this
        // one instead of a new one.
        s.StepUntil(() => !Util.GetInstance.IsPopup, 1f);

        s.Start();
        s.fixture.StepSeconds(0.5f);
        s.PressBack();
        s.fixture.StepSeconds(0.4f);
        Assert.False(Util.GetInstance.IsPopup);
    }

    private static void OwnHats(params int[] hats)
    {
        // The records are numbered from 0 up to the count, so OwnHats(7, 7) stores a count of 2
        // and hat 7 under both 0 and 1.
        Settings.SetInt("HatGetItemCount", hats.Length);
        for (var n = 0; n < hats.Length; n++)
        {
            Settings.SetInt("HatGetItem" + n, hats[n]);
        }
    }

    private static void OpenCloset(SlicerManSession s) => Tap(s, SlicerManHomeBuilder.closetButtonCentre);

    private static Transform[] Lists(SlicerManSession s) =>
    [
        s.manager.weaponAvatarToggleTransform!, s.manager.hatAvatarToggleTransform!, s.manager.skinAvatarToggleTransform!,
        s.manager.faceAvatarToggleTransform!, s.manager.hairAvatarToggleTransform!, s.manager.glassesAvatarToggleTransform!,
    ];

    /// <summary>
    /// Gives the index of the toggle that is on, or -1 when none is; two at once make Single throw,
    /// which fails the test.
    /// </summary>
    private static int On(Transform list) =>
        Enumerable.Range(0, list.childCount).Where(k => list.GetChild(k).GetComponent<Toggle>()!.isOn).DefaultIfEmpty(-1).Single();

    private static int[] Shown(Transform holder) => [.. Enumerable.Range(0, holder.childCount).Where(k => holder.GetChild(k).gameObject.activeSelf)];

    private static string Label(SlicerManSession s, string path) => s.fixture.Find(POPUPS + path).GetComponent<Text>()!.text;

    private static void Tap(SlicerManSession s, string path)
    {
        var at = s.fixture.Find(POPUPS + path).transform.position;
        Tap(s, new Vector2(at.X, at.Y));
    }

    private static void Tap(SlicerManSession s, Vector2 at)
    {
        s.fixture.Tap(at.X, at.Y);
        s.fixture.StepSeconds(0.4f);
    }
}
