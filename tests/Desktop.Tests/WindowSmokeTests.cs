/*
 * Starts the real program under a virtual display, has it save a screenshot and judges the decoded
 * picture by its pixels. The run must end with code 0 before the picture is read. One test
 * compares the ink of two glyph probes to see that Hangul is drawn, the other checks the start
 * screen and the remembered window size.
 */
using Pellowick.Engine;

namespace Pellowick.Desktop.Tests;

public class WindowSmokeTests
{
    [Fact]
    public void TheWindowDrawsTheTestSceneWithHangulGlyphs()
    {
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");
        var run = ProgramRun.Start(["--scene", "DesktopTestScene", "--frames", "20", "--screenshot", shot, "--data-dir", temp.path], underXvfb: true);
        Assert.True(run.exitCode == 0, run.errors);

        var picture = ImageCodec.Decode(File.ReadAllBytes(shot));
        Assert.NotNull(picture);
        Assert.True(DistinctColours(picture, new RectInt(0, 0, picture.width, picture.height)) > 50, "the screenshot is nearly blank");

        // The probes stand at design (70, 140) and (650, 140) of 720 × 1280, letterboxed into the window.
        var scale = Math.Min(picture.width / 720f, picture.height / 1280f);
        // Gives the 96-unit square around a probe in picture pixels. In a 720 × 1280 picture the
        // scale is 1, so Probe(70) starts at (22, 1092): 70 - 48 across, and 1280 - 140 - 48
        // because the picture's rows count from the opposite edge.
        RectInt Probe(float x) => new((int)((x - 48) * scale + (picture.width - 720 * scale) / 2), (int)((1280 - 140 - 48) * scale), (int)(96 * scale), (int)(96 * scale));
        var hangul = Ink(picture, Probe(70));
        var question = Ink(picture, Probe(650));
        Assert.True(hangul.Count > 20 && question.Count > 20, "the probe glyphs did not draw");
        // "한" carries far more ink than "?"; a missing glyph would draw the same '?' in both places.
        Assert.True(hangul.Count > question.Count * 1.4f,
            $"the Hangul probe looks like the '?' probe ({hangul.Count} and {question.Count} ink pixels): Hangul glyphs are missing");
    }

    [Fact]
    public void AScreenshotAloneShowsTheLogoAndTheWindowKeepsItsRememberedSize()
    {
        using var temp = new TempFolder();
        // The block closes the store before the child process starts and opens the same data
        // folder.
        using (var settings = new SettingsStore(temp.File("settings.db")))
        {
            settings.SetInt("DesktopPortraitWidth", 360);
            settings.SetInt("DesktopPortraitHeight", 640);
            settings.Save();
        }
        var shot = temp.File("logo.png");
        var run = ProgramRun.Start(["--screenshot", shot, "--data-dir", temp.path], underXvfb: true);
        Assert.True(run.exitCode == 0, run.errors);

        var picture = ImageCodec.Decode(File.ReadAllBytes(shot));
        Assert.NotNull(picture);
        // The picture has the size saved above, so the child read the settings.
        Assert.Equal((360, 640), (picture.width, picture.height));
        Assert.True(DistinctColours(picture, new RectInt(0, 0, picture.width, picture.height)) > 50, "the logo has not appeared by the screenshot");
    }

    /// <summary>
    /// Counts the colours at every third pixel in each direction, ignoring alpha. Each pixel takes
    /// four bytes, and the first three are packed into one int as the set's key.
    /// </summary>
    private static int DistinctColours(Texture2D picture, RectInt area)
    {
        var seen = new HashSet<int>();
        for (var y = area.y; y < area.y + area.height; y += 3)
        {
            for (var x = area.x; x < area.x + area.width; x += 3)
            {
                var i = (y * picture.width + x) * 4;
                seen.Add(picture.pixels[i] << 16 | picture.pixels[i + 1] << 8 | picture.pixels[i + 2]);
            }
        }
        return seen.Count;
    }

    /// <summary>The dark (text-coloured) pixels of an area, relative to its corner.</summary>
    private static HashSet<(int, int)> Ink(Texture2D picture, RectInt area)
    {
        var ink = new HashSet<(int, int)>();
        for (var y = 0; y < area.height; y++)
        {
            for (var x = 0; x < area.width; x++)
            {
                var c = picture.GetPixel(area.x + x, area.y + y);
                // Channels run from 0 to 1, so this asks for an average below 0.4: mid grey sums
                // to 1.5 and is not ink.
                if (c.r + c.g + c.b < 1.2f)
                {
                    ink.Add((x, y));
                }
            }
        }
        return ink;
    }
}
