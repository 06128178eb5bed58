/*
 * Tests the profile drawing screen: storing the picture and sending it to the account's info row,
 * the eraser and swatches, tool taps and loading a pen from the gallery. Screen wires a controller
 * to the parts DrawingRig builds in the active scene. Account tests start an AccountSession and
 * then call Screen, while the others use Open, which makes the fixture and the screen together. A
 * step follows before input is given. The last test checks separately how the desktop gallery
 * finds the pictures folder.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.Account;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.Painting;

public class ProfileDrawControllerTests
{
    /// <summary>A profile screen on the drawing rig, in the active scene.</summary>
    internal static ProfileDrawController Screen()
    {
        var panel = DrawingRig.Build();
        var screen = DrawingRig.Child(panel, "ProfileDraw").AddComponent<ProfileDrawController>();
        screen.painterCanvas = DrawingRig.Painter(panel);
        screen.rightBar = DrawingRig.Swatches(panel);
        screen.isEarseBar = DrawingRig.EraseSwitch(panel);
        screen.pencil = DrawingRig.Cursor(panel, "Pencil");
        screen.eraser = DrawingRig.Cursor(panel, "Eraser");
        return screen;
    }

    /// <summary>The knight signed in, on the profile screen with a red stroke drawn.</summary>
    private static ProfileDrawController SignedInScreenWithAStroke(AccountSession h)
    {
        // The session must start first, because Screen builds its objects in whichever scene is
        // active.
        h.Start(AccountSession.knight);
        var screen = Screen();
        h.fixture.Step();
        DrawingRig.Choose(h.fixture, screen.rightBar!, "Red");
        h.fixture.Drag(new Vector2(300f, 600f), new Vector2(420f, 700f));
        return screen;
    }

    /// <summary>
    /// The builder callback runs while the fixture sets up its scene, so the screen is caught in a
    /// local. The caller owns the fixture and must dispose it.
    /// </summary>
    internal static (SceneFixture f, ProfileDrawController screen) Open()
    {
        ProfileDrawController? made = null;
        var f = new SceneFixture(() => made = Screen(), DrawingRig.design);
        f.Step();
        return (f, made!);
    }

    /// <summary>
    /// Writes a real PNG of one colour into the folder and returns its path, so that loading goes
    /// through an actual file.
    /// </summary>
    internal static string PngFile(string folder, string name, int width, int height)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, PainterRig.Plain(width, height, Color.FromBytes(0, 128, 255)).EncodeToPNG());
        return path;
    }

    [Fact]
    public void CompletingStoresTheProfilePictureSendsItToTheInfoRowAndOpeningAgainShowsIt()
    {
        using var h = new AccountSession();
        var screen = SignedInScreenWithAStroke(h);
        var painted = DrawingRig.PaintedPixels(screen.painterCanvas!);
        Assert.True(painted > 0);

        screen.CompleteImage();
        // The steps give the sending time to run before the calls and the row are read.
        h.fixture.Step(2);

        var stored = Settings.GetString("ProfileTexture");
        var picture = SavedPicture.FromBase64(stored)!;
        Assert.Equal((360, 480), (picture.width, picture.height));
        Assert.Contains("UpdateRows InfoTable", h.backend.calls);
        var row = Assert.Single(h.backend.GetMyRows(AccountRoutines.INFO_TABLE, 10).rows);
        // The row must hold the very text that was stored, not a second encoding of the picture.
        Assert.Equal(stored, row["avatartexture"].text);

        screen.gameObject.SetActive(false);
        // The canvas is wiped while the screen is off, so the paint counted after reopening can
        // come just from the stored picture.
        screen.CleanCanvas();
        screen.gameObject.SetActive(true);
        h.fixture.Step(2);
        Assert.Equal(painted, DrawingRig.PaintedPixels(screen.painterCanvas!));
        Assert.Empty(h.fixture.errors);
    }

    [Fact]
    public void APictureTheDiskCannotTakeIsNotSentOnAndTheKeptOneComesBackAfterARestart()
    {
        using var h = new AccountSession();
        var screen = SignedInScreenWithAStroke(h);
        screen.CompleteImage();
        h.fixture.Step(2);
        var kept = Settings.GetString("ProfileTexture");
        // The count after the first, successful completion is the baseline; the failed one below
        // must not add to it.
        var sent = h.backend.calls.Count(c => c.StartsWith("UpdateRows InfoTable", StringComparison.Ordinal));

        FullDisk.Fill(h.fixture.dataDirectory);
        // A second stroke makes the new picture differ from the kept one, so storing it by mistake
        // would show.
        h.fixture.Drag(new Vector2(300f, 900f), new Vector2(420f, 1000f));
        screen.CompleteImage();
        h.fixture.Step(2);

        Assert.Equal(sent, h.backend.calls.Count(c => c.StartsWith("UpdateRows InfoTable", StringComparison.Ordinal)));
        Assert.Equal(kept, Assert.Single(h.backend.GetMyRows(AccountRoutines.INFO_TABLE, 10).rows)["avatartexture"].text);
        Assert.Contains(h.fixture.errors, e => e.Contains("'ProfileTexture'", StringComparison.Ordinal) && e.Contains("disk is full", StringComparison.Ordinal));
        // Reopening reads the settings from disk again, which proves the old picture outlived the
        // failed write there and not just in memory.
        h.fixture.ReopenSettings();
        Assert.Equal(kept, Settings.GetString("ProfileTexture"));
    }

    [Fact]
    public void ChoosingASwatchWhileErasingEndsErasingOnceAndTheSameSwatchAgainChangesNothing()
    {
        var (f, screen) = Open();
        // Deconstructing the tuple leaves the fixture without a using, so this discard-like local
        // disposes it when the test ends.
        using var _ = f;
        var painter = screen.painterCanvas!;
        screen.isEarseBar!.isOn = true;
        screen.EraseOnOff();
        Assert.True(painter.isErase);

        DrawingRig.Choose(f, screen.rightBar!, "Red");
        Assert.False(screen.isEarseBar.isOn);
        Assert.False(painter.isErase);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), painter.penColor);
        Assert.Equal("Red", screen.currentPaintColor);

        // Red is still the chosen swatch here. If the screen reacted to the chosen swatch on each
        // frame instead of to a change, the three steps would switch erasing off again.
        screen.isEarseBar.isOn = true;
        screen.EraseOnOff();
        f.Step(3);
        Assert.True(painter.isErase);
        Assert.True(screen.isEarseBar.isOn);
    }

    /// <summary>
    /// The rows 4.9 and 5.1 sit on either side of the limit of 5 units.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4.9f, true)]
    [InlineData(5.1f, false)]
    [InlineData(40f, false)]
    public void AToolTapClicksOnlyWhenReleasedWithinFiveUnitsOfItsPress(float moved, bool clicks)
    {
        var (f, screen) = Open();
        using var _ = f;
        f.Press(100f, 1200f);
        // The tool is picked between press and release, and the pick stands however far the finger
        // moves; the distance decides just the click sound.
        screen.ChangePenTexture(3);
        f.Move(100f + moved, 1200f);

        f.Release(100f + moved, 1200f);

        Assert.Equal(3, screen.selectImageNum);
        Assert.Equal(clicks, DrawingRig.IsPlaying("ToolSelectSnd"));
    }

    /// <summary>
    /// The longer side sets the shrink: 1024 × 600 is halved to 512 × 300, while 64 × 40 is already
    /// small enough and keeps its size. The 8 × 8 rows are the pen that was there before. A cancel
    /// (null) logs nothing, a missing file does.
    /// </summary>
    [Theory]
    [InlineData(null, false, 8, 8)]
    [InlineData("missing.png", true, 8, 8)]
    [InlineData("wide.png", false, 512, 300)]
    [InlineData("small.png", false, 64, 40)]
    public void AGalleryPictureBecomesThePenShrunkTo512AndACancelOrBadFileKeepsThePen(string? file, bool logged, int width, int height)
    {
        var (f, screen) = Open();
        using var _ = f;
        PngFile(f.dataDirectory, "wide.png", 1024, 600);
        PngFile(f.dataDirectory, "small.png", 64, 40);
        var path = file is null ? null : Path.Combine(f.dataDirectory, file);
        var gallery = new FixedGallery(path);
        f.engine.services.photoGallery = gallery;

        screen.GalleryImageLoad();

        Assert.Equal([("Select a PNG image", "image/png")], gallery.asked);
        Assert.Equal((width, height), (screen.painterCanvas!.penTex!.width, screen.painterCanvas.penTex.height));
        Assert.Equal(logged, f.lines.Any(l => l.EndsWith("Couldn't load texture from " + path, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The other folder entries must be passed over, and $HOME in the value is replaced by the home
    /// folder given. Without a pictures entry the result is null.
    /// </summary>
    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/mia/Bilder")]
    [InlineData("# no pictures here\nXDG_MUSIC_DIR=\"$HOME/Music\"\n", null)]
    public void TheUserDirsFileNamesThePicturesFolder(string text, string? folder) =>
        Assert.Equal(folder, DesktopPhotoGallery.PicturesEntry(text, "/home/mia"));
}
