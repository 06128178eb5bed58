/*
 * Checks the whole catalogue of pictures to trace: that each template is complete, its check
 * points lie on lines of their own colour, its faded guide stays visible, and its difficulty
 * matches its content. Open registers the catalogue with a bare scene, and the tests then load
 * templates by number. The pixel checks share Disc, which turns a point's local position into
 * texture pixels. Catalogue-wide tests gather faults in a list, so one run names several bad
 * pictures instead of stopping at the first.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class DrawObjectCatalogTests
{
    // A child passes within 25 units of a point to count it; a point this close to its colour is on the line.
    private const int REACH = 6;
    /// <summary>
    /// Allowed difference per colour channel: a pen channel of 200 accepts 188 to 212.
    /// </summary>
    private const int CHANNEL_SLACK = 12;
    /// <summary>
    /// Lowest alpha that counts as line, which leaves out the fainter pixels at a soft edge.
    /// </summary>
    private const byte OPAQUE = 200;

    // The board fades a picture to a fifth of its alpha as the guide on the warm white page; around every check point the
    // guide must differ from the page on average at least this much (colour distance), as plainly as a pink line does.
    private const float GUIDE_ALPHA = 0.2f;
    /// <summary>
    /// Radius in pixels of the area averaged for contrast, wider than REACH so that blank page
    /// around a thin line counts against it.
    /// </summary>
    private const int GUIDE_AREA = 12;
    private const double PLAIN_GUIDE = 18;
    private static readonly byte[] _page = [255, 253, 247];

    [Fact]
    public void EveryPictureLoadsWithItsSpriteAndCheckPointsOnLinesOfTheirPen()
    {
        using var f = Open();
        var faults = new List<string>();
        for (var n = 0; n < DrawObjectCatalog.COUNT; n++)
        {
            var root = f.engine.assets.Load<GameObject>(DrawObjectCatalog.TEMPLATE_FOLDER + n);
            // The null-conditional call covers a missing template as well, so the child count is
            // read only when a root exists.
            if (root?.GetComponent<DrawObject>() is null || root.transform.childCount < 2)
            {
                faults.Add(n + ": no drawing object");
                continue;
            }
            var image = root.transform.GetChild(0).gameObject;
            var sprite = image.GetComponent<SpriteRenderer>()?.sprite;
            // One pixel per unit is required because Disc adds local positions directly to pixel
            // coordinates.
            if (sprite is null || sprite.name != image.name || sprite.pixelsPerUnit != 1f)
            {
                faults.Add(n + ": the image child's sprite is missing or named otherwise");
                continue;
            }
            var points = root.transform.GetChild(1);
            // The container must sit unmoved and unscaled, since the points' local positions are
            // read as positions on the image.
            if (points.childCount < 8 || points.localPosition != Vector3.Zero || points.localScale != Vector3.One)
            {
                faults.Add(n + ": " + points.childCount + " check points, or their container is moved");
            }
            for (var i = 0; i < points.childCount; i++)
            {
                var point = points.GetChild(i);
                // A name that is no pen is a fault by itself, and the pixel search is then
                // skipped.
                if (!Palette.pens.TryGetValue(point.name, out var pen) || !NearPen(sprite.texture, point.localPosition, pen))
                {
                    faults.Add(n + " " + image.name + ": point " + i + " (" + point.name + ") at " + point.localPosition + " is off its line");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void ThePicturesAreDistinctAndSpreadOverSubjectsAndDifficulties()
    {
        using var f = Open();
        var names = Enumerable.Range(0, DrawObjectCatalog.COUNT).Select(DrawObjectCatalog.ImageName).ToList();
        var subjects = Enumerable.Range(0, DrawObjectCatalog.COUNT).Select(DrawObjectCatalog.SubjectName).ToList();
        var objects = Enumerable.Range(0, DrawObjectCatalog.COUNT)
            .Select(n => f.engine.assets.Load<GameObject>(DrawObjectCatalog.TEMPLATE_FOLDER + n)!.GetComponent<DrawObject>()!).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(subjects.Distinct().Count() >= 80);
        // A subject may return later in the catalogue, but never in two pictures running.
        Assert.All(Enumerable.Range(1, DrawObjectCatalog.COUNT - 1), n => Assert.NotEqual(subjects[n - 1], subjects[n]));
        Assert.All(objects, o => Assert.InRange(o.penScale, 0.25f, 0.45f));
        Assert.All(Enum.GetValues<DrawObject.EDifficulty>(), d => Assert.InRange(objects.Count(o => o.difficulty == d), 20, 130));
        // Only the averages are compared, so a single easy picture may still have a finer pen than
        // a hard one.
        Assert.True(objects.Where(o => o.difficulty == DrawObject.EDifficulty.Easy).Average(o => o.penScale)
            > objects.Where(o => o.difficulty == DrawObject.EDifficulty.God).Average(o => o.penScale));
    }

    [Fact]
    public void EveryLineStillShowsOnThePageOnceThePictureFadesToItsGuide()
    {
        using var f = Open();
        var faint = new List<string>();
        foreach (var (n, root) in Templates(f))
        {
            var texture = root.transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite!.texture;
            var points = root.transform.GetChild(1);
            for (var i = 0; i < points.childCount; i++)
            {
                var point = points.GetChild(i);
                var contrast = GuideContrast(texture, point.localPosition);
                if (contrast < PLAIN_GUIDE)
                {
                    faint.Add(DrawObjectCatalog.ImageName(n) + " " + point.name + " point " + i + ": " + contrast.ToString("F1"));
                }
            }
        }
        Assert.True(faint.Count == 0, string.Join("\n", faint.Take(20)));
    }

    /// <summary>
    /// One colour alone climbs from Easy to Hard as strokes and points grow, while a second colour
    /// makes 4 strokes and 50 points Normal already.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 45, DrawObject.EDifficulty.Easy)]
    [InlineData(1, 6, 86, DrawObject.EDifficulty.Normal)]
    [InlineData(1, 9, 125, DrawObject.EDifficulty.Hard)]
    [InlineData(2, 4, 50, DrawObject.EDifficulty.Normal)]
    [InlineData(3, 12, 70, DrawObject.EDifficulty.VeryHard)]
    [InlineData(5, 4, 60, DrawObject.EDifficulty.God)]
    [InlineData(6, 14, 200, DrawObject.EDifficulty.God)]
    public void DifficultyGrowsWithColoursAndDetail(int colours, int strokes, int checkPoints, DrawObject.EDifficulty expected) =>
        Assert.Equal(expected, DrawDifficulty.Of(colours, strokes, checkPoints));

    [Fact]
    public void EveryPictureIsAsHardAsItsColoursLinesAndCheckPoints()
    {
        using var f = Open();
        var faults = new List<string>();
        foreach (var (n, root) in Templates(f))
        {
            var points = root.transform.GetChild(1);
            // The colours are the distinct names among the check points, as each point is named
            // after its pen.
            var colours = Enumerable.Range(0, points.childCount).Select(i => points.GetChild(i).name).Distinct().Count();
            var expected = DrawDifficulty.Of(colours, DrawObjectCatalog.StrokeCount(n), points.childCount);
            var difficulty = root.GetComponent<DrawObject>()!.difficulty;
            // The second condition does not rely on DrawDifficulty: a picture with 80 or more
            // points must not be Easy even if the rule says so.
            if (difficulty != expected || (points.childCount >= 80 && difficulty == DrawObject.EDifficulty.Easy))
            {
                faults.Add(DrawObjectCatalog.ImageName(n) + ": " + difficulty + " with " + colours + " colours and " + points.childCount + " points");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    [InlineData(347)]
    public void TheHitEffectsFindASmallCopyUnderTheImageName(int n)
    {
        using var f = Open();
        var picture = f.engine.assets.Load<GameObject>(DrawObjectCatalog.TEMPLATE_FOLDER + n)!.transform.GetChild(0).gameObject;

        var small = f.engine.assets.Load<Sprite>("Images/Effect/" + picture.name)!;

        // The longer side is fixed at 160, whatever the picture's proportions.
        Assert.Equal(160, Math.Max(small.texture.width, small.texture.height));
        // Every fourth byte from index 3 is an alpha value; one fully opaque pixel shows that the
        // copy is not blank.
        Assert.Contains(small.texture.pixels.Where((_, i) => i % 4 == 3), alpha => alpha == 255);
    }

    private static SceneFixture Open()
    {
        var f = new SceneFixture(() => { });
        // Must come before any load, so that the template paths are known to the engine.
        DrawObjectCatalog.Register(f.engine);
        return f;
    }

    /// <summary>
    /// Templates load one by one as the sequence is walked, so it has to be used while the fixture
    /// is still open.
    /// </summary>
    private static IEnumerable<(int n, GameObject root)> Templates(SceneFixture f) =>
        Enumerable.Range(0, DrawObjectCatalog.COUNT).Select(n => (n, f.engine.assets.Load<GameObject>(DrawObjectCatalog.TEMPLATE_FOLDER + n)!));

    /// <summary>The texture pixels within a radius of a point given relative to the texture's centre (y up).</summary>
    private static IEnumerable<(int x, int y)> Disc(Texture2D texture, Vector3 local, int radius)
    {
        var cx = (int)MathF.Round(local.X + texture.width / 2f);
        // Rows count downwards while local y points up, so y is subtracted: in a 100 by 100
        // texture the point (10, 20) becomes column 60, row 30.
        var cy = (int)MathF.Round(texture.height / 2f - local.Y);
        for (var y = cy - radius; y <= cy + radius; y++)
        {
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                // Keeps the round part of the square. Pixels beyond the texture are returned too,
                // so callers must check the bounds before reading.
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                {
                    yield return (x, y);
                }
            }
        }
    }

    /// <summary>How far the faded guide around a point differs from the page on average; outside the texture is the page.</summary>
    private static double GuideContrast(Texture2D texture, Vector3 local) => Disc(texture, local, GUIDE_AREA).Average(p =>
    {
        // A negative coordinate becomes a huge number as uint, so one comparison catches both ends
        // of the range.
        if ((uint)p.x >= (uint)texture.width || (uint)p.y >= (uint)texture.height)
        {
            return 0;
        }
        var i = (p.y * texture.width + p.x) * 4;
        var alpha = texture.pixels[i + 3] / 255.0 * GUIDE_ALPHA;
        // Blending shifts each channel by its difference from the page times alpha. An opaque
        // black pixel shifts by about 51, 50.6 and 49.4, a distance of 87, well above the 18
        // required.
        return Math.Sqrt(Enumerable.Range(0, 3).Sum(c => Math.Pow((_page[c] - texture.pixels[i + c]) * alpha, 2)));
    });

    /// <summary>
    /// A single matching pixel within REACH is enough.
    /// </summary>
    private static bool NearPen(Texture2D texture, Vector3 local, SkiaSharp.SKColor pen) =>
        Disc(texture, local, REACH).Any(p => IsPen(texture, p.x, p.y, pen));

    private static bool IsPen(Texture2D texture, int x, int y, SkiaSharp.SKColor pen)
    {
        if ((uint)x >= (uint)texture.width || (uint)y >= (uint)texture.height)
        {
            return false;
        }
        var i = (y * texture.width + x) * 4;
        var p = texture.pixels;
        return p[i + 3] >= OPAQUE && Math.Abs(p[i] - pen.Red) <= CHANNEL_SLACK
            && Math.Abs(p[i + 1] - pen.Green) <= CHANNEL_SLACK && Math.Abs(p[i + 2] - pen.Blue) <= CHANNEL_SLACK;
    }
}
