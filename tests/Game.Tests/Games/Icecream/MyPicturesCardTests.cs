/*
 * Follows a child's drawing from the workshop pad, through the copy written to a folder on disk,
 * to the pictures card on the shop home. Each test points the engine's picture folder into a
 * temporary directory of its own. Copies are written and pictures decoded in the background, so
 * the tests wait in real time as well as stepping game frames. The helpers open the card, tap the
 * centre of a rectangle, read the shown page in screen order and compare mean paint colours.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.PaintingWorkshop;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.Icecream;

/// <summary>The child's drawings copied into the pictures folder, and the shop home's card that shows them.</summary>
public sealed class MyPicturesCardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// directory. The folder and session are disposed at the end of the test method, before Dispose
    /// deletes it.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("my-pictures-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void APadDrawingIsFoundInTheCardOnTheShopHome()
    {
        using var folder = new DesktopPictureFolder(Path.Combine(_root.FullName, "Pellowick"));
        using var s = WorkshopSession.Start();
        // The folder must be in place before the scene changes, because leaving the pad is what
        // sends the copy there.
        s.fixture.engine.services.pictureFolder = folder;
        var pad = new WorkshopPadPlay(s);
        pad.Colour("Red");
        pad.Line(new Vector2(60f, 100f), new Vector2(400f, 300f));
        pad.Line(new Vector2(60f, 300f), new Vector2(400f, 100f));
        // The pad keeps the drawing after a rest, and copies it out once the child leaves.
        s.fixture.StepSeconds(WorkshopPadKeeper.SAVE_DELAY + 0.5f);
        Assert.NotEmpty(Settings.GetString(WorkshopPadKeeper.PICTURE_KEY));
        // The colour is taken while the pad's scene is still loaded, to be compared later with the
        // picture read back from disk.
        var painted = PaintedColour(pad.painting);

        s.fixture.host.LoadScene(IcecreamShopScene.NAME);
        s.fixture.StepSeconds(0.5f);
        // Stepping frames does not wait for the writer, so this blocks in real time for up to 30
        // seconds.
        Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");
        var file = Assert.Single(folder.List());
        Assert.StartsWith(MyPictures.PAINTING_WORKSHOP + "-", Path.GetFileName(file), StringComparison.Ordinal);

        // The second opening shows that closing the card leaves it able to list, load and enlarge
        // the picture again.
        for (var opening = 0; opening < 2; opening++)
        {
            var card = Open(s.fixture);
            Assert.Equal([file], card.files);
            var thumb = s.fixture.Find("Canvas/Root/MyPicturesPopup/Grid/Thumb0");
            var picture = thumb.transform.Find("Picture")!.GetComponent<RawImage>()!;
            StepUntil(s.fixture, () => picture.texture is not null);
            Assert.False(s.fixture.Find("Canvas/Root/MyPicturesPopup/Grid/Thumb1").activeSelf);
            Assert.True(picture.enabled);
            AssertNear(painted, PaintedColour(picture.texture!));
            AssertOnScreen((RectTransform)thumb.transform);

            Tap(s.fixture, (RectTransform)thumb.transform);
            Assert.Equal(file, card.viewedPath);
            var large = s.fixture.Find("Canvas/Root/MyPicturesPopup/Viewer/Picture").GetComponent<RawImage>()!;
            // Waits for a texture wider than 200 pixels, so neither a missing nor a small one
            // counts as the enlarged picture.
            StepUntil(s.fixture, () => large.texture is { width: > 200 });
            // The enlarged picture must be more than 1.8 times as wide as the thumbnail: over 180
            // for a thumbnail of 100.
            Assert.True(ScreenLayout.WorldRect(large.rectTransform).width > 2f * ScreenLayout.WorldRect((RectTransform)thumb.transform).width * 0.9f);
            AssertOnScreen(large.rectTransform);
            Tap(s.fixture, large.rectTransform);
            Assert.Null(card.viewedPath);

            Tap(s.fixture, (RectTransform)s.fixture.Find("Canvas/Root/MyPicturesPopup/CloseButton").transform);
            s.fixture.StepSeconds(0.5f);
            Assert.False(Util.GetInstance.IsPopup);
            Assert.Equal(0f, card.transform.localScale.X, 2);
        }
        Assert.Empty(s.fixture.errors);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("unwritable")]
    public void WithoutCopiesTheWorkshopStillKeepsItsDrawing(string how)
    {
        // A plain file stands where a parent directory would be needed, so creating the folder
        // fails whatever rights the test runs with.
        var blocker = Path.Combine(_root.FullName, "not-a-folder");
        File.WriteAllText(blocker, "");
        // The switched-off case gets a writable folder, so the setting alone must keep the copies
        // away.
        using var folder = new DesktopPictureFolder(how == "unwritable" ? Path.Combine(blocker, "Pellowick") : _root.FullName);
        using var s = WorkshopSession.Start();
        s.fixture.engine.services.pictureFolder = folder;
        Settings.SetInt(MyPictures.EXPORT_KEY, how == "switched off" ? 0 : 1);
        var pad = new WorkshopPadPlay(s);
        pad.Line(new Vector2(60f, 100f), new Vector2(400f, 300f));

        s.fixture.host.LoadScene(IcecreamShopScene.NAME);
        s.fixture.StepSeconds(0.5f);
        Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");

        // The drawing in the settings does not depend on the copy, so it must survive both cases.
        Assert.NotEmpty(Settings.GetString(WorkshopPadKeeper.PICTURE_KEY));
        Assert.Empty(folder.List());
        Assert.Empty(_root.GetFiles("*.png"));
        var card = Open(s.fixture);
        Assert.Empty(card.files);
        Assert.True(s.fixture.Find("Canvas/Root/MyPicturesPopup/Empty").activeSelf);
    }

    [Fact]
    public void TheCardShowsThePicturesNewestFirstAPageAtATime()
    {
        // Two more than a page holds gives a second page with two thumbnails, hence the label 2 /
        // 2.
        const int PICTURES = MyPicturesCard.PAGE_SIZE + 2;
        var now = DateTime.UtcNow;
        var newestFirst = new List<string>();
        for (var i = 0; i < PICTURES; i++)
        {
            // Names that sort against their age, so only the times can order them.
            var path = Path.Combine(_root.FullName, "drawing-book-" + (char)('a' + i) + ".png");
            File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture2D(4, 4)));
            // File 0 is the newest and each later one is a minute older, so the list is filled in
            // the order the card should show.
            File.SetLastWriteTimeUtc(path, now.AddMinutes(-i));
            newestFirst.Add(path);
        }
        // The folder is set in the start callback, so it is in place before the shop runs its
        // first half second.
        using var s = ShopSession.Open(engine => engine.services.pictureFolder = new DesktopPictureFolder(_root.FullName));
        var card = Open(s.fixture);
        Assert.Equal(newestFirst, card.files);

        Assert.Equal(newestFirst.Take(MyPicturesCard.PAGE_SIZE), ShownPage(s.fixture, card));
        Assert.False(s.fixture.Find("Canvas/Root/MyPicturesPopup/Back").activeSelf);
        Tap(s.fixture, (RectTransform)s.fixture.Find("Canvas/Root/MyPicturesPopup/Next").transform);
        Assert.Equal(1, card.page);
        Assert.Equal(newestFirst.Skip(MyPicturesCard.PAGE_SIZE), ShownPage(s.fixture, card));
        Assert.False(s.fixture.Find("Canvas/Root/MyPicturesPopup/Next").activeSelf);
        Assert.Equal("2 / 2", s.fixture.Find("Canvas/Root/MyPicturesPopup/Page").GetComponent<Text>()!.text);
        Assert.False(s.fixture.Find("Canvas/Root/MyPicturesPopup/Empty").activeSelf);
    }

    [Theory]
    [InlineData("Korean", "내 그림")]
    [InlineData("English", "My pictures")]
    public void TheCardIsTitledInTheGamesLanguage(string language, string title)
    {
        // The language is stored during start-up, before the shop's first frames run.
        using var s = ShopSession.Open(_ => Settings.SetString(Util.LANGUAGE_KEY, language));
        Open(s.fixture);
        Assert.Equal(title, s.fixture.Find("Canvas/Root/MyPicturesPopup/Title").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Needs the shop home on screen with no popup over it. The half second lets the card open
    /// before it is looked up and checked.
    /// </summary>
    private static MyPicturesCard Open(SceneFixture fixture)
    {
        fixture.Tap(IcecreamShopHome.picturesButtonCentre.X, IcecreamShopHome.picturesButtonCentre.Y);
        fixture.StepSeconds(0.5f);
        var card = EngineObject.FindObjectOfType<MyPicturesCard>()!;
        Assert.True(card.gameObject.activeSelf);
        Assert.True(Util.GetInstance.IsPopup);
        return card;
    }

    /// <summary>The pictures the page's shown thumbnails stand for, by the thumbnails' places on screen: rows from the top, left to right.</summary>
    private static IEnumerable<string> ShownPage(SceneFixture fixture, MyPicturesCard card)
    {
        // Y grows upwards, so descending order starts at the top row. Rounding Y to whole units
        // makes thumbnails of one row tie, and X then decides between them.
        var shown = Enumerable.Range(0, MyPicturesCard.PAGE_SIZE)
            .Select(i => (place: i, rect: (RectTransform)fixture.Find("Canvas/Root/MyPicturesPopup/Grid/Thumb" + i).transform))
            .Where(t => t.rect.gameObject.activeSelf)
            .OrderByDescending(t => MathF.Round(ScreenLayout.WorldRect(t.rect).center.Y))
            .ThenBy(t => ScreenLayout.WorldRect(t.rect).center.X)
            .ToList();
        Assert.All(shown, t => AssertOnScreen(t.rect));
        // Pages count from 0, so place 1 on page 1 is the file at PAGE_SIZE + 1.
        return shown.Select(t => card.files[card.page * MyPicturesCard.PAGE_SIZE + t.place]);
    }

    private static void Tap(SceneFixture fixture, RectTransform target)
    {
        var centre = ScreenLayout.WorldRect(target).center;
        fixture.Tap(centre.X, centre.Y);
        // Two more frames let the tap take effect before the caller looks at the result.
        fixture.Step(2);
    }

    /// <summary>Steps frames, giving the background decode real time too.</summary>
    private static void StepUntil(SceneFixture fixture, Func<bool> condition)
    {
        // A thousand rounds of 5 milliseconds give the decoder at least 5 real seconds before the
        // wait fails.
        for (var i = 0; i < 1000 && !condition(); i++)
        {
            fixture.Step();
            Thread.Sleep(5);
        }
        Assert.True(condition(), "the picture did not come");
    }

    private static void AssertOnScreen(RectTransform rect)
    {
        var box = ScreenLayout.WorldRect(rect);
        Assert.True(box.xMin >= 0f && box.yMin >= 0f && box.xMax <= IcecreamShopScene.designSize.X && box.yMax <= IcecreamShopScene.designSize.Y, rect.name + " at " + box);
    }

    /// <summary>The mean colour of the clearly painted pixels.</summary>
    private static Color PaintedColour(Texture picture)
    {
        // Pixels are four bytes each with alpha last. Those with alpha of 200 or less, such as
        // blank paper and soft stroke edges, are left out so they do not shift the mean.
        var pixels = picture.pixels;
        var (r, g, b, n) = (0L, 0L, 0L, 0L);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] > 200)
            {
                (r, g, b, n) = (r + pixels[i], g + pixels[i + 1], b + pixels[i + 2], n + 1);
            }
        }
        // This also guards the divisions below against a picture with no painted pixel.
        Assert.True(n > 0, picture.name + " shows no paint");
        return Color.FromBytes((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // A channel may differ by just under 0.08, about 20 steps of 255, which leaves room for
        // the blending that shrinking a picture causes.
        Assert.True(Math.Abs(expected.r - actual.r) < 0.08f && Math.Abs(expected.g - actual.g) < 0.08f && Math.Abs(expected.b - actual.b) < 0.08f, expected + " ≠ " + actual);
    }
}
