/*
 * Covers the round trip of a painting through SavedPicture: pixels to PNG, PNG to Base64 text,
 * text into the settings under a key, and back onto a painter. Paint supplies the strokes, and the
 * tests compare bytes, not looks. LoadImage takes a key, LoadImageByString the text itself, and
 * LoadImageFitted a text whose painted part it enlarges and centres. The rest pins down what
 * loading must leave alone, namely the pen's picture, later strokes and, for unreadable text, the
 * canvas.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class SavedPictureTests
{
    private const string KEY = "TestPicture";

    /// <summary>Hard-edged strokes in two colours and a soft-edged stamp on a 100 × 60 canvas.</summary>
    private static void Paint(PainterRig rig, bool softStamp)
    {
        rig.Drag(10, 10);
        rig.Drag(90, 50);
        // Ending the stroke makes the drag to (10, 50) a new start; otherwise a line would join it
        // to (90, 50).
        rig.painter.EndDraw();
        rig.painter.penColor = Color.FromBytes(20, 120, 240);
        rig.Drag(10, 50);
        rig.Drag(90, 10);
        if (softStamp)
        {
            // One white pixel out of four, enlarged six times without point sampling, fades out at
            // its edges and gives partly transparent pixels. It lands on (50, 30), where the two
            // strokes cross.
            var soft = new Texture2D(2, 2);
            soft.SetPixel(0, 0, Color.white);
            soft.Apply();
            rig.painter.ClickDraw(rig.Screen(50, 30), pen: soft, penScale: 6f);
        }
    }

    [Fact]
    public void ASavedPictureIsAnRgbaPngInOneLineOfPaddedBase64EqualToThePaintingByteForByte()
    {
        using var rig = new PainterRig(height: 60);
        Paint(rig, softStamp: true);

        Assert.True(SavedPicture.Save(rig.painting, KEY));

        var text = Settings.GetString(KEY);
        Assert.DoesNotContain('\n', text);
        // Base64 padded with '=' has a length divisible by four.
        Assert.Equal(0, text.Length % 4);
        var png = Convert.FromBase64String(text);
        // A PNG begins with 0x89. Its header puts the bit depth at byte 24 and the colour type at
        // byte 25, after 8 bytes of signature, 8 of chunk length and name, and 8 of width and
        // height; depth 8 with type 6 is RGBA.
        Assert.Equal((byte)0x89, png[0]);
        Assert.Equal((8, 6), (png[24], png[25]));
        var decoded = SavedPicture.FromBase64(text)!;
        Assert.Equal((100, 60), (decoded.width, decoded.height));
        Assert.Equal(rig.painting.pixels, decoded.pixels);
    }

    [Fact]
    public void ASavedPictureSurvivesARestartAndLoadsOntoAFreshPainterPixelForPixel()
    {
        using var rig = new PainterRig(height: 60);
        // The soft stamp is left out because loading blends the picture by its alpha: opaque paint
        // returns exactly, partly transparent paint would come back fainter.
        Paint(rig, softStamp: false);
        SavedPicture.Save(rig.painting, KEY);
        var painted = rig.painting.pixels.ToArray();
        // The settings are read from disk again, so the load can't rely on what Save left in
        // memory.
        rig.scene.ReopenSettings();

        rig.painter.ClearCanvas();
        rig.painter.LoadImage(KEY);

        Assert.Equal(painted, rig.painting.pixels);
        Assert.Contains("[log] load image == " + KEY, rig.scene.lines);
        Assert.Empty(rig.scene.errors);
    }

    /// <summary>
    /// Loading draws with the pen's material in white so that the picture keeps its own colours.
    /// The next press must put the pen colour back, or strokes would come out untinted.
    /// </summary>
    [Fact]
    public void LoadingLeavesThePenWhiteUntilTheNextPress()
    {
        using var rig = new PainterRig();
        rig.Press(50, 50);
        var text = SavedPicture.ToBase64(rig.painting);

        rig.painter.LoadImageByString(text);
        Assert.Equal(Color.white, rig.painter.penMat!.color);

        rig.Press(20, 20);
        Assert.Equal(rig.painter.penColor, rig.painter.penMat.color);
    }

    [Fact]
    public void ALoadedPictureIsNotKeptAsThePensPictureAndLaterStrokesDrawAsBefore()
    {
        using var plain = new PainterRig();
        using var loaded = new PainterRig();
        loaded.Press(80, 80);
        var pen = loaded.painter.penMat!.mainTexture;
        var text = SavedPicture.ToBase64(loaded.painting);
        loaded.painter.LoadImageFitted(text);
        Assert.Same(pen, loaded.painter.penMat.mainTexture);
        // The fitted load draws the dot enlarged. Clearing and loading the plain way puts it back
        // at (80, 80), so both rigs start the strokes below from the same painting.
        loaded.painter.ClearCanvas();
        loaded.painter.LoadImageByString(text);
        Assert.Same(pen, loaded.painter.penMat.mainTexture);

        // A stroke with the vector pen reads the pen material's picture: the loaded one would colour it.
        plain.Press(80, 80);
        foreach (var rig in new[] { plain, loaded })
        {
            rig.Press(10, 30);
            rig.Drag(20, 30);
            rig.Drag(40, 30);
        }
        Assert.Equal(plain.painting.pixels, loaded.painting.pixels);
    }

    /// <summary>
    /// The last two rows fail at different stages: one can't be decoded as Base64, the other
    /// decodes to bytes that are no PNG. Each is expected to log one error.
    /// </summary>
    public static TheoryData<string, int> BadTexts => new()
    {
        // text, error lines
        { "", 0 },
        { "not Base64 at all!", 1 },
        { Convert.ToBase64String("these bytes are no picture"u8.ToArray()), 1 },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void ATextThatIsNotAPictureIsLoggedAndDrawsNothing(string text, int errors)
    {
        using var rig = new PainterRig();
        rig.Press(50, 50);
        // The press beforehand gives the canvas something to lose, so a load that clears before it
        // fails would be caught.
        var before = rig.painting.pixels.ToArray();

        rig.painter.LoadImageByString(text);

        Assert.Equal(before, rig.painting.pixels);
        Assert.Equal(errors, rig.scene.errors.Count);
    }

    [Fact]
    public void AFittedPictureShowsItsPaintedPartCentredAsLargeAsTheCanvasHoldsIt()
    {
        // A 20 × 10 red block off in a corner of a big, otherwise empty board.
        var board = new Texture2D(300, 240);
        for (var y = 20; y < 30; y++)
        {
            for (var x = 30; x < 50; x++)
            {
                board.SetPixel(x, y, Color.FromBytes(232, 60, 60));
            }
        }
        board.Apply();
        using var rig = new PainterRig(width: 100, height: 80);

        rig.painter.LoadImageFitted(Convert.ToBase64String(board.EncodeToPNG()));

        // Width is the limit here, as 100 / 20 = 5 is less than 80 / 10 = 8. A width of 85 to 95
        // leaves a small margin at the sides, and the middle must be near (50, 40) wherever the
        // block sat on its board.
        var painted = SavedPicture.PaintedBounds(rig.painting)!.Value;
        Assert.InRange(painted.width, 85, 95);
        Assert.InRange(painted.x + painted.width / 2f, 48f, 52f);
        Assert.InRange(painted.y + painted.height / 2f, 38f, 42f);
        Assert.Equal((232, 60, 60, 255), rig.At(50, 40));

        rig.painter.ClearCanvas();
        // A board without paint has no part to fit, so nothing is drawn and no error is logged.
        rig.painter.LoadImageFitted(Convert.ToBase64String(new Texture2D(30, 30).EncodeToPNG()));
        Assert.Empty(rig.Painted());
        Assert.Empty(rig.scene.errors);
    }

    /// <summary>
    /// A missing key counts as having no picture, not as a failure, hence no error line.
    /// </summary>
    [Fact]
    public void LoadingAKeyNeverSavedDrawsNothing()
    {
        using var rig = new PainterRig();

        rig.painter.LoadImage("NeverSaved");

        Assert.Empty(rig.Painted());
        Assert.Empty(rig.scene.errors);
    }
}
