/*
 * Checks that ArtDiskCache paints a picture once, keeps it as an .rgba file and reads it back on
 * later starts. Read builds a new cache each time, so only the folder on disk connects one call
 * with the next, and the paint callback reveals whether the file was used. Stale, damaged or
 * missing files and an unusable folder must all still yield the right pixels.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Art;

public class ArtDiskCacheTests
{
    /// <summary>
    /// The slash and the space have to be dealt with in the file name: the tests look for the file
    /// directly in the folder, not in a subfolder.
    /// </summary>
    private const string NAME = "Cone/3 mint";
    /// <summary>
    /// Eight bytes are a picture of 2 by 1 pixels at four bytes each, the size Read passes to Fill.
    /// </summary>
    private static readonly byte[] _picture = [1, 2, 3, 4, 5, 6, 7, 8];
    private static readonly string _hex = Convert.ToHexString(_picture);

    private static string Folder(SceneFixture f) => Path.Combine(f.dataDirectory, "cache", "art");

    /// <summary>The picture through a new cache on the folder, and whether it had to be painted.</summary>
    private static (string pixels, bool painted) Read(SceneFixture f, string stamp = "build 1", string? folder = null)
    {
        var painted = false;
        var pixels = new byte[_picture.Length];
        new ArtDiskCache(folder ?? Folder(f), stamp).Fill(NAME, 2, 1, pixels, into =>
        {
            painted = true;
            _picture.CopyTo(into);
        });
        return (Convert.ToHexString(pixels), painted);
    }

    [Fact]
    public void APictureIsPaintedOnceThenReadByLaterStarts()
    {
        using var f = new SceneFixture(() => { });

        Assert.Equal((_hex, true), Read(f));
        Assert.Equal((_hex, false), Read(f));
        Assert.Equal((_hex, false), Read(f));
        Assert.Single(Directory.GetFiles(Folder(f), "*.rgba"));
        Assert.Empty(f.lines);
    }

    [Theory]
    [InlineData("another build", false)]
    [InlineData("cut short", true)]
    [InlineData("another size", true)]
    [InlineData("missing", false)]
    public void AStaleDamagedOrMissingFileIsPaintedAgainAndKept(string fault, bool logged)
    {
        // The first Read leaves a good file behind for the fault to spoil. For another build the
        // file is untouched and only the stamp differs.
        using var f = new SceneFixture(() => { });
        Read(f);
        var file = Directory.GetFiles(Folder(f), "*.rgba").Single();
        switch (fault)
        {
            case "cut short":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
                break;
            case "another size":
                // The leading bytes are 1 and 2 as little-endian integers, the 2 by 1 size turned
                // round. The pixel byte count is still 8, so a check of the length alone would not
                // notice.
                File.WriteAllBytes(file, [1, 0, 0, 0, 2, 0, 0, 0, .. _picture]);
                break;
            case "missing":
                File.Delete(file);
                break;
        }
        var stamp = fault == "another build" ? "build 2" : "build 1";

        Assert.Equal((_hex, true), Read(f, stamp));
        // A second read without painting proves that the repainted picture replaced the bad file.
        Assert.Equal((_hex, false), Read(f, stamp));
        Assert.Equal(logged ? 1 : 0, f.lines.Count(l => l.Contains("is damaged, so " + NAME + " is painted again", StringComparison.Ordinal)));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void AnUnusableFolderLeavesThePicturesPaintedInMemory()
    {
        using var f = new SceneFixture(() => { });
        // A plain file stands where the folder should be, so no directory can be made there. Both
        // reads therefore paint, as nothing can be kept between them.
        var notAFolder = Path.Combine(f.dataDirectory, "file");
        File.WriteAllText(notAFolder, "");

        Assert.Equal((_hex, true), Read(f, folder: notAFolder));
        Assert.Equal((_hex, true), Read(f, folder: notAFolder));
        Assert.Contains(f.lines, l => l.Contains("Art cache could not open", StringComparison.Ordinal));
        Assert.Empty(f.errors);
    }
}
