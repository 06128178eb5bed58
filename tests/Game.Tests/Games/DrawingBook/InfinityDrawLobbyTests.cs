/*
 * Drives a live lobby scene by taps, drags and direct calls on its manager, then reads back scene
 * objects, stored settings and painted pixels. Each test opens its own session and passes a
 * prepare step when the lobby has to find settings or a banner already there as it loads. Frames
 * are stepped after an action so that popups, mode changes and hops have time to happen before
 * they are checked.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Defence;
using SkiaSharp;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>The drawing book's lobby as a child uses it: the level and bar, touch effects, the book and back, the profile drawing, the switches.</summary>
public class InfinityDrawLobbyTests
{
    private const string HOME = "Canvas/Root/HomeMode/";

    /// <summary>
    /// Stored experience of 130 at level 2 opens as level 3 with 0, so the surplus 30 is dropped;
    /// 40 stays as it is. The -1 row stands for a first visit and expects level 1 with 0.
    /// </summary>
    [Theory]
    [InlineData(130f, 2, 3, 0f)]
    [InlineData(40f, 1, 1, 40f)]
    [InlineData(-1f, -1, 1, 0f)]
    public void TheLevelAndExperienceAtStartAreShownOnTheLobby(float storedExp, int storedLevel, int level, float exp)
    {
        using var s = InfinityDrawSession.Open(() =>
        {
            // A negative value leaves both keys unset, which is different from storing a zero.
            if (storedExp >= 0f)
            {
                Settings.SetFloat("UserExp", storedExp);
                Settings.SetInt("UserLevel", storedLevel);
            }
        });

        // Read back from the settings, since the lobby must store the new level and experience as
        // well as show them.
        Assert.Equal((level, exp), (Settings.GetInt("UserLevel"), Settings.GetFloat("UserExp")));
        Assert.Equal(level.ToString(), s.manager.userLevelTxt!.text);
        Assert.Equal("Lv", s.manager.avatarTxtList[(int)InfinityDrawManager.EAvatarTxt.Level].text);
        Assert.Equal("Please give a name.", s.manager.nameTxt!.text);
        var fill = s.fixture.Find(HOME + "NamePlate/ExpFill").GetComponent<Image>()!;
        // A full bar is 100 experience, so 40 fills 0.4 of it.
        Assert.Equal(exp / 100f, fill.fillAmount, 3);
    }

    [Fact]
    public void AFingerHeldStillLeavesTheTouchEffectsInTurnEverySixHundredthsOfASecond()
    {
        using var s = InfinityDrawSession.Open();
        var effects = s.manager.clickParticles;
        var finger = new Vector2(600f, 900f);
        s.fixture.Press(finger.X, finger.Y);
        var used = new List<(int frame, int effect)>();
        for (var frame = 0; frame < 60; frame++)
        {
            s.fixture.Step();
            // The running number is wrapped to an index in the list, and an entry is added only
            // when that index changes, with the frame it was first seen in.
            var effect = s.manager.clickParticleNum % effects.Length;
            if (used.Count == 0 || used[^1].effect != effect)
            {
                used.Add((frame, effect));
            }
        }
        s.fixture.Release(finger.X, finger.Y);

        // Through the list and round again; at 60 frames a second the 0.06 s wait ends in the fourth frame and the next
        // effect starts in the frame after.
        Assert.Equal(Enumerable.Range(0, used.Count).Select(i => i % effects.Length), used.Select(u => u.effect));
        // Pairs each start with the one before it but leaves out the first gap, because the first
        // entry is recorded at frame 0 whenever its effect began. Starts at 0, 4, 9 and 14 would
        // be checked as 5 and 5.
        Assert.All(used.Skip(2).Zip(used.Skip(1)), pair => Assert.InRange(pair.First.frame - pair.Second.frame, 4, 5));
        foreach (var effect in effects)
        {
            // Nearly transparent copies are left out, so what counts is what can still be seen
            // near the finger after its release.
            var copies = effect.GetComponentsInChildren<SpriteRenderer>().Where(r => r.color.a > 0.05f).ToList();
            Assert.NotEmpty(copies);
            Assert.All(copies, c => Assert.InRange(Vector2.Distance(new Vector2(c.transform.position.X, c.transform.position.Y), finger), 0f, 130f));
        }
    }

    [Fact]
    public void EveryStartOfTheBookShowsTheAdvertCardAndReturningHomeShowsTheLobbyAgain()
    {
        using var s = InfinityDrawSession.Open();
        for (var visit = 1; visit <= 2; visit++)
        {
            s.StartTheBook();
            // Equal to the visit number, so one request per start: a card missing on the second
            // visit or shown twice on the first fails.
            Assert.Equal(visit, s.host.methods.Count(m => m == AndroidManager.SHOW_AD_POPUP));
            Assert.True(s.manager.gameDrawMode!.activeSelf);
            Assert.False(s.manager.homeMode!.activeSelf);
            Assert.False(s.manager.profilePainterCanvas!.gameObject.activeInHierarchy);

            // Called on the manager directly, so this covers the change of modes and not the
            // book's own exit popup.
            s.manager.ReturnHome();
            s.fixture.Step();
            Assert.True(s.manager.homeMode.activeSelf);
            Assert.False(s.manager.gameDrawMode.activeSelf);
        }
    }

    [Fact]
    public void APictureDrawnOnTheProfileScreenShowsOnTheLobbyAndHops()
    {
        using var s = InfinityDrawSession.Open();
        // With no painting stored the default picture is active; it has to give way once a drawing
        // is finished.
        Assert.True(s.manager.profileImg!.gameObject.activeSelf, "no default picture without a painting");

        s.TapThenStep(InfinityDrawLobbyBuilder.profileButtonCentre);
        s.fixture.StepSeconds(0.5f);
        s.Tap("Canvas/Root/AvatarProfilePopup/DrawButton");
        s.fixture.StepSeconds(0.5f);
        Assert.True(s.manager.profileDrawMode!.activeSelf);
        Assert.False(s.manager.homeMode!.activeSelf);
        // A popup counts as closed when it is inactive or has shrunk to a tenth of its size or
        // less.
        Assert.False(s.manager.avatarProfilePopup!.gameObject.activeInHierarchy && s.manager.avatarProfilePopup.transform.localScale.X > 0.1f);
        // Two crossing strokes leave enough paint for the pixel count further down.
        s.fixture.Drag(new Vector2(250f, 500f), new Vector2(470f, 800f), 30);
        s.fixture.Drag(new Vector2(250f, 800f), new Vector2(470f, 500f), 30);
        s.Tap("Canvas/Root/ProfileDrawUi/Tools/CompleteButton");
        s.fixture.StepSeconds(0.5f);

        Assert.True(s.manager.homeMode.activeSelf);
        Assert.False(s.manager.profileDrawMode.activeSelf);
        Assert.NotEmpty(Settings.GetString("ProfileTexture"));
        Assert.False(s.manager.profileImg.gameObject.activeSelf, "the default picture still covers the painting");
        var painter = s.manager.profilePainterCanvas!;
        var shown = Assert.Single(PagePixels.Shown(s.fixture, painter));
        Assert.True(PagePixels.InColour(shown, new SKColor(40, 36, 40)) > 500, "the new painting is not on the lobby");
        Assert.NotSame(DefenceUiArt.AvatarPlaceholder().texture, s.manager.profilesmallImg!.texture);
        var rest = new Vector3(InfinityDrawLobbyBuilder.pictureCentre, 0f);
        var moved = 0f;
        // Keeps the greatest distance from the resting place over 120 frames, because the picture
        // may be back at rest in any single one.
        for (var i = 0; i < 120; i++)
        {
            s.fixture.Step();
            moved = MathF.Max(moved, Vector3.Distance(rest, painter.transform.localPosition));
        }
        Assert.True(moved > 10f, "the picture does not hop");
        // Leaving mid-hop and coming back, again and again, the picture starts from its place each time.
        for (var visit = 0; visit < 3; visit++)
        {
            s.StartTheBook();
            Assert.Equal(rest, painter.transform.localPosition);
            s.manager.HomeComeback();
            // Waits of 0.4, 0.7 and 1 second make the next start interrupt the hop at different
            // moments.
            s.fixture.StepSeconds(0.4f + visit * 0.3f);
        }
    }

    [Fact]
    public void WithABannerTheButtonsAndTheOtherModesMakeRoomAndTheProfileScreenStillDraws()
    {
        // The banner height is set on the started app before the scene loads, so the lobby is laid
        // out with it.
        using var s = InfinityDrawSession.Open(() => ((RecordingNativeHost)GameEngine.Current.services.nativeHost!).bannerHeight = 100);

        var start = s.fixture.Find(HOME + "ButtonPanel/StartButton").transform.position;
        // A banner of 100 lifts the start button by 75, and the profile screen shrinks in height
        // by the same 75 times BANNER_SCALE.
        Assert.Equal(InfinityDrawLobbyBuilder.startButtonCentre.Y + 75f, start.Y, 1);
        var screen = s.manager.profileDrawMode!.transform;
        Assert.Equal(new Vector3(1f, 1f - 75f * InfinityDrawManager.BANNER_SCALE, 1f), screen.localScale);
        s.manager.ProfileDraw();
        s.fixture.StepSeconds(0.5f);
        // Drawn at the same place as without a banner: a touch must still land on the canvas
        // although its screen is now scaled.
        s.fixture.Drag(new Vector2(250f, 500f), new Vector2(470f, 800f), 30);

        var painting = screen.GetComponentInChildren<RenderTexturePainter>()!.renderTexture!;
        Assert.True(PagePixels.InColour(painting, new SKColor(40, 36, 40)) > 500, "a stroke on the lifted profile screen left no paint");
    }

    [Theory]
    [InlineData("English", "ChangeLanguage/ToKorean", true, "그림책")]
    [InlineData("Korean", "ChangeLanguage/ToEnglish", false, "Drawing Book")]
    public void TheLanguageSwitchOpensTheLobbyAgainInTheOtherLanguage(string language, string button, bool isKorean, string title)
    {
        // The language is stored before loading, so the lobby opens in it and offers the button
        // for the other one.
        using var s = InfinityDrawSession.Open(() => Settings.SetString(Util.LANGUAGE_KEY, language));
        s.Tap(HOME + button);
        s.fixture.StepSeconds(0.5f);

        Assert.Equal(isKorean, Util.GetInstance.IsKorean);
        Assert.Equal(title, s.fixture.Find(HOME + "MainTitle/Words").GetComponent<Text>()!.text);
        Assert.True(s.fixture.Find(HOME + "ChangeLanguage").transform.GetChild(isKorean ? 0 : 1).gameObject.activeSelf);
        // The session looks its manager up at each use, so this reads the label of the lobby that
        // is open after the switch.
        Assert.Equal(isKorean ? "레벨" : "Lv", s.manager.avatarTxtList[(int)InfinityDrawManager.EAvatarTxt.Level].text);
    }

    [Fact]
    public void TheSoundSwitchMutesAndResumesAndIsRemembered()
    {
        using var s = InfinityDrawSession.Open();
        // The order matters: tapping SoundOn mutes and puts SoundOff in its place, which is the
        // button the second round taps.
        foreach (var (button, stored, volume) in new[] { ("SoundOption/SoundOn", "Off", 0f), ("SoundOption/SoundOff", "On", 1f) })
        {
            s.Tap(HOME + button);
            Assert.Equal(stored, Settings.GetString("isSound"));
            Assert.Equal(volume, AudioListener.volume);
            Assert.Equal(volume == 1f, s.fixture.Find(HOME + "SoundOption/SoundOn").activeSelf);
            Assert.Equal(volume == 0f, s.fixture.Find(HOME + "SoundOption/SoundOff").activeSelf);
        }
    }

    [Fact]
    public void TheLobbysButtonsLabelsAndHoppingPictureStayInsideTheView()
    {
        // A stored painting puts the hopping picture on the lobby without drawing one first.
        using var s = InfinityDrawSession.Open(() => Settings.SetString("ProfileTexture", LobbyPlay.Square(new Color(1f, 0f, 0f, 1f))));
        var parts = s.manager.homeMode!.GetComponentsInChildren<Graphic>().Where(g => g.gameObject.activeInHierarchy).ToList();
        // Guards against an empty or partial list, with which the loop below would pass without
        // checking a button.
        Assert.Contains(parts, p => p.GetComponent<Button>() is not null);
        foreach (var part in parts)
        {
            var corners = new Vector3[4];
            part.rectTransform.GetWorldCorners(corners);
            Assert.All(corners, c => Assert.True(InView(InfinityDrawSession.OnScreen(c)), part.name + " sticks out of the view at " + c));
        }
        var picture = s.manager.profilePainterCanvas!.transform;
        // Half the picture's size in the world: 400 pixels at a scale of 50 reach 100 to either
        // side of the centre. The horizontal scale is used for both directions.
        var half = new Vector3(InfinityDrawLobbyBuilder.canvasPixels.width, InfinityDrawLobbyBuilder.canvasPixels.height, 0f) * picture.localScale.X / 200f;
        // The whole path has to stay in view, so both opposite corners are tested after each of
        // 600 frames.
        for (var i = 0; i < 600; i++)
        {
            s.fixture.Step();
            Assert.True(InView(InfinityDrawSession.OnScreen(picture.position - half)) && InView(InfinityDrawSession.OnScreen(picture.position + half)), "the picture hopped out of view to " + picture.position);
        }
    }

    /// <summary>
    /// The design view is 720 by 1280, with half a unit of tolerance for rounding: -0.5 passes,
    /// -0.6 does not.
    /// </summary>
    private static bool InView(Vector2 p) => p.X >= -0.5f && p.X <= 720.5f && p.Y >= -0.5f && p.Y <= 1280.5f;
}
