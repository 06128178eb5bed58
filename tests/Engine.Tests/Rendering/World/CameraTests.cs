/*
 * Checks how world points, screen pixels and design units convert into one another, and which
 * camera counts as the main one. SceneFixture builds a scene for a given design size; the tests
 * then change the window or the camera and read the conversions again. Near compares points with a
 * small tolerance because the scales are fractions.
 */
namespace Pellowick.Engine.Tests.Rendering.World;

public class CameraTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// In the second row the scale is the smaller of 1280 / 1024 and 1024 / 768, so 1.25, and the
    /// spare height (1024 - 960) / 2 = 32 becomes the bar. A world unit is 768 / 10 × 1.25 = 96
    /// pixels, which puts x at 640 + 96 = 736.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector2, Vector2> Windows => new()
    {
        // design, window, scale, bar offset, screen pixel of world (1, 2) seen by a camera at the origin with half-height 5
        { new(720, 1280), new(720, 1280), 1f, new(0, 0), new(488, 896) },
        { new(1024, 768), new(1280, 1024), 1.25f, new(0, 32), new(736, 704) },
        { new(720, 1280), new(1920, 1080), 0.84375f, new(656.25f, 0), new(1068, 756) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ConversionsLetterboxTheDesignAreaIntoAnyWindow(Vector2 design, Vector2 window, float scale, Vector2 offset, Vector2 screenOfPoint)
    {
        using var f = new SceneFixture(() => new GameObject("Camera", typeof(Camera)), design);
        f.engine.screen.width = (int)window.X;
        f.engine.screen.height = (int)window.Y;
        var camera = Camera.main!;
        var fit = ScreenFit.current;

        Assert.Equal(scale, fit.scale, 4);
        Near(offset, fit.offset);
        Near(window - offset, new Vector2(fit.designArea.xMax, fit.designArea.yMax));

        var screen = camera.WorldToScreenPoint(new Vector3(1, 2, 0));
        Near(screenOfPoint, new Vector2(screen.X, screen.Y));
        var back = camera.ScreenToWorldPoint(new Vector3(screenOfPoint, 10));
        Near(new Vector2(1, 2), new Vector2(back.X, back.Y));
        Assert.Equal(10f, back.Z, 4);
        Near(Vector2.Zero, fit.ScreenToDesign(offset));
    }

    [Fact]
    public void MainCameraIsTheEnabledTaggedOneElseTheFirstEnabled()
    {
        using var f = new SceneFixture(() =>
        {
            new GameObject("First", typeof(Camera));
            new GameObject("Tagged", typeof(Camera)) { tag = Camera.MAIN_CAMERA_TAG };
        });
        Assert.Equal("Tagged", Camera.main!.name);

        f.Find("Tagged").SetActive(false);
        Assert.Equal("First", Camera.main!.name);

        f.Find("First").GetComponent<Camera>()!.enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void MovingAndZoomingTheCameraMovesTheWorldOnScreen()
    {
        using var f = new SceneFixture(() => new GameObject("Camera", typeof(Camera)), new Vector2(1000, 500));
        var camera = Camera.main!;
        camera.transform.position = new Vector3(10, 0, -10);
        camera.orthographicSize = 2.5f;

        Near(new Vector2(500, 250), camera.WorldToDesignPoint(new Vector3(10, 0, 0)));
        // A half-height of 2.5 shows 5 world units over 500 design units, so one unit to the right
        // and up moves the point by 100 each way.
        Near(new Vector2(600, 350), camera.WorldToDesignPoint(new Vector3(11, 1, 0)));

        // A size of zero is refused with one warning and the previous value stays in force.
        camera.orthographicSize = 0f;
        Assert.Equal(2.5f, camera.orthographicSize);
        Assert.Single(f.lines, l => l.StartsWith("[warning]") && l.Contains("orthographicSize"));
    }
}
