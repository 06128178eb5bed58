/*
 * Checks the defence game's built art by its structure and its pixels rather than against stored
 * pictures. Each test opens an empty scene, builds hats, castles, effects, a chest, stamps or
 * backgrounds, and looks at child order, sizes and renderers. The helpers at the end supply the
 * measurements: Hash tells pictures apart, WhiteShare and Extent look at opaque pixels, and
 * RowsApart compares two columns. The tests that loop over a catalogue gather their faults first,
 * so one run reports several bad items.
 */
using System.Security.Cryptography;
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Defence;

public class DefencePropsTests
{
    /// <summary>
    /// Alpha must be above this value, on a scale of 0 to 255, for a pixel to count; soft edges are
    /// thereby left out of the measurements.
    /// </summary>
    private const byte OPAQUE = 200;

    /// <summary>Rows allowed to differ across a background's seam: a flower's edge may fall between the two columns.</summary>
    private const int SEAM_ROWS = 12;

    [Fact]
    public void EveryHatIsAPictureAndAWhiteTintPieceStandingOnItsOrigin()
    {
        using var f = Open();
        var faults = new List<string>();
        for (var i = 0; i < HatCatalog.COUNT; i++)
        {
            var hat = HatCatalog.Build(i);
            // The later checks read children 0 and 1, so a hat with another shape is reported and
            // skipped instead of throwing.
            if (hat.name != "Hat" + i || hat.transform.childCount != 2)
            {
                faults.Add(i + ": named " + hat.name + " with " + hat.transform.childCount + " children");
                continue;
            }
            var picture = hat.transform.GetChild(0);
            var trim = hat.transform.GetChild(1);
            var pictureRenderer = picture.gameObject.GetComponent<SpriteRenderer>();
            var trimRenderer = trim.gameObject.GetComponent<SpriteRenderer>();
            if (pictureRenderer?.sprite is null || trimRenderer?.sprite is null)
            {
                faults.Add(i + ": a child has no sprite");
                continue;
            }
            // The tinted piece must sort one above the picture, or the picture would cover it.
            if (pictureRenderer.sortingOrder != 25 || trimRenderer.sortingOrder != 26)
            {
                faults.Add(i + ": sorting orders " + pictureRenderer.sortingOrder + "/" + trimRenderer.sortingOrder);
            }
            if (WhiteShare(trimRenderer.sprite.texture) < 0.4f)
            {
                faults.Add(i + ": the tinted piece is not white enough for a tint to show");
            }
            var a = Extent(pictureRenderer.sprite, picture.localPosition);
            var b = Extent(trimRenderer.sprite, trim.localPosition);
            // Joins the two pieces into one box, as either may reach further on a given side.
            var (left, right, bottom, top) = (Math.Min(a.left, b.left), Math.Max(a.right, b.right), Math.Min(a.bottom, b.bottom), Math.Max(a.top, b.top));
            // The hat's base is y 0: its lowest pixel may lie from 14 below to 2 above, its top
            // from 40 to 115, and its width from 60 to 125. A hat outside these would float, sink
            // or look out of scale on a head.
            if (bottom is < -14f or > 2f || top is < 40f or > 115f || right - left is < 60f or > 125f)
            {
                faults.Add(i + ": picture spans x " + left + ".." + right + ", y " + bottom + ".." + top + " around the base");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void NoTwoHatsLookAlikeAndTheFirstHatAKnightStartsWithIsTheCap()
    {
        using var f = Open();
        var looks = Enumerable.Range(0, HatCatalog.COUNT).Select(HatCatalog.Look).ToList();
        // Only child 0 is hashed, so two hats that differ just in their tinted piece would still
        // count as alike.
        var pictures = Enumerable.Range(0, HatCatalog.COUNT)
            .Select(i => Hash(HatCatalog.Build(i).transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite!.texture))
            .ToList();

        Assert.Equal(HatCatalog.COUNT, looks.Distinct().Count());
        Assert.Equal(HatCatalog.COUNT, pictures.Distinct().Count());
        // Looks may share a shape and differ in other ways, so distinct shapes have their own,
        // lower limit.
        Assert.True(looks.Select(l => l.shape).Distinct().Count() >= 25);
        Assert.Equal(HatShape.KnightCap, HatCatalog.Look(HatCatalog.DEFAULT_HAT).shape);
        // COUNT is the first index past the end; valid ones run from 0 to COUNT - 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => HatCatalog.Build(HatCatalog.COUNT));
    }

    [Theory]
    [InlineData(true, "Castle_actor")]
    [InlineData(false, "Castle_enemy")]
    public void ACastleCarriesAMaskedBarThatSlidesOutOfItsWindowAndATriggerBody(bool isPlayers, string name)
    {
        using var f = Open();
        var castle = CastleArt.Build(isPlayers);

        Assert.Equal(name, castle.name);
        // The order of children is part of the contract: HpGroup is child 0 with Bar as its own
        // child 0, and Picture is child 1.
        var group = castle.transform.GetChild(0);
        var bar = group.GetChild(0).gameObject;
        var mask = group.gameObject.GetComponentInChildren<SpriteMask>()!;
        var picture = castle.transform.GetChild(1).gameObject;
        Assert.Equal(("HpGroup", "Bar", "Picture"), (group.gameObject.name, bar.name, picture.name));
        Assert.True(group.localPosition.Y > CastleArt.HEIGHT / 2f - 40f, "the bar sits at the castle's top");
        // The bar is built 500 wide and shrunk by the group's scale, so this is its width as seen
        // on the castle.
        Assert.InRange(CastleArt.BAR_WIDTH * group.localScale.X, 200f, 240f);

        var renderer = bar.GetComponent<SpriteRenderer>()!;
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, renderer.maskInteraction);
        Assert.Equal(new Vector2(500, 40), renderer.sprite!.size);
        // The window is the mask's centre plus and minus half its width. A bar 500 wide centred at
        // x 250 covers 0 to 500 and fills it exactly; at x 150 it would cover -100 to 400 and
        // leave the last 100 empty.
        var window = (mask.transform.localPosition.X - mask.sprite!.size.X / 2f, mask.transform.localPosition.X + mask.sprite.size.X / 2f);
        Assert.Equal((0f, 500f), window);
        Assert.Equal(250f, bar.transform.localPosition.X);

        var body = castle.GetComponent<BoxCollider2D>()!;
        Assert.True(body.isTrigger);
        // The trigger body must match the picture, so that a hit happens where the castle is seen.
        Assert.Equal(picture.GetComponent<SpriteRenderer>()!.sprite!.size, body.size);
        Assert.Equal(new Vector2(360, 520), body.size);
    }

    public static TheoryData<string, float> EffectSizes => new()
    {
        { "Skill_3", 70f },
        { "Aura", 100f },
        { "Blood", 100f },
    };

    /// <summary>
    /// The name picks the builder in the switch. Anything other than the first two falls to Blood,
    /// and the name check then catches a wrong row.
    /// </summary>
    [Theory]
    [MemberData(nameof(EffectSizes))]
    public void EffectsAreDrawnSmallAndGrownToTheirSizeByScale(string name, float units)
    {
        using var f = Open();
        var effect = name switch
        {
            "Skill_3" => BattleEffectArt.SkillProjectile(),
            "Aura" => BattleEffectArt.Aura(),
            _ => BattleEffectArt.Blood(),
        };
        var renderer = effect.GetComponentInChildren<SpriteRenderer>()!;

        Assert.Contains(name, effect.name);
        Assert.Equal(100f, renderer.sprite!.pixelsPerUnit);
        // lossyScale includes the scales of the parents, so the result is the size in the world.
        // For Skill_3 the range is 56 to 101.5, for the other two 80 to 145.
        Assert.InRange(renderer.sprite.size.X * renderer.transform.lossyScale.X, units * 0.8f, units * 1.45f);
        if (name == "Skill_3")
        {
            Assert.True(effect.GetComponent<Collider2D>()!.isTrigger);
        }
    }

    [Fact]
    public void TheChestShowsItsClosedPictureUntilOpened()
    {
        using var f = Open();
        var chest = ChestArt.Build();

        Assert.Equal("Chest", chest.name);
        Assert.True(chest.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(chest.transform.GetChild(1).gameObject.activeSelf);
        var closed = chest.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite!;
        var open = chest.transform.GetChild(1).gameObject.GetComponent<SpriteRenderer>()!.sprite!;
        // The position cancels out in the subtraction, so zero will do; what remains is the width
        // of the opaque part.
        Assert.InRange(Extent(closed, Vector3.Zero).right - Extent(closed, Vector3.Zero).left, 200f, 240f);
        Assert.NotEqual(Hash(closed.texture), Hash(open.texture));
    }

    [Fact]
    public void TheNineMarksDifferAndTheBigStampGrowsToAboutTwoHundredFiftyUnits()
    {
        using var f = Open();
        var marks = Enumerable.Range(0, StampArt.MARK_COUNT).Select(StampArt.Mark).ToList();

        Assert.Equal(9, marks.Select(m => Hash(m.texture)).Distinct().Count());
        Assert.All(marks, m => Assert.InRange(m.size.X, 100f, 140f));
        // At a scale of 37 the stamp must come to 230 to 270, so its unscaled width is about 6.2
        // to 7.3.
        Assert.InRange(StampArt.BigStamp().size.X * 37f, 230f, 270f);
        Assert.Throws<ArgumentOutOfRangeException>(() => StampArt.Mark(9));
    }

    [Fact]
    public void BackgroundsAreSquareTilesWhoseLeftAndRightEdgesMeet()
    {
        using var f = Open();
        var faults = new List<string>();
        var hashes = new HashSet<string>();
        for (var i = 0; i < StageBackgroundArt.COUNT; i++)
        {
            var texture = StageBackgroundArt.Background(i).texture;
            // Hashed before the size check, so a background of the wrong size still counts towards
            // the number of distinct pictures.
            hashes.Add(Hash(texture));
            if (texture.width != 1280 || texture.height != 1280)
            {
                faults.Add(i + ": " + texture.width + " × " + texture.height);
                continue;
            }
            // Neighbouring columns inside a picture differ only where a small piece's edge passes between them.
            var seam = RowsApart(texture, 0, texture.width - 1);
            // A flat picture would pass the seam test without proving anything. Column 0 must
            // therefore differ from the middle column in at least 48 rows, while at most 12 may
            // differ at the seam.
            var across = RowsApart(texture, 0, texture.width / 2);
            if (seam > SEAM_ROWS)
            {
                faults.Add(i + ": " + seam + " rows differ across the left and right edges");
            }
            if (across < 4 * SEAM_ROWS)
            {
                faults.Add(i + ": the picture is nearly the same across its middle, " + across + " rows differ");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(StageBackgroundArt.COUNT, hashes.Count);
    }

    /// <summary>
    /// The art needs no scene content, so the build callback is empty; the fixture stays open until
    /// the test ends.
    /// </summary>
    private static SceneFixture Open() => new(() => { }, new Vector2(720, 1280));

    /// <summary>
    /// Covers the pixel bytes only, not width or height.
    /// </summary>
    private static string Hash(Texture texture) => Convert.ToHexString(SHA256.HashData(texture.pixels));

    /// <summary>The share of opaque pixels that are light and colourless, so a multiplied tint shows as itself.</summary>
    private static float WhiteShare(Texture texture)
    {
        var white = 0;
        var count = 0;
        // Pixels are four bytes each: red, green, blue, alpha.
        for (var p = 0; p < texture.pixels.Length; p += 4)
        {
            if (texture.pixels[p + 3] > OPAQUE)
            {
                var (r, g, b) = (texture.pixels[p], texture.pixels[p + 1], texture.pixels[p + 2]);
                var low = Math.Min(r, Math.Min(g, b));
                // Light means the darkest channel is above 190, colourless that the channels lie
                // less than 30 apart. (200, 210, 220) counts; (255, 255, 200) does not, as its
                // spread is 55.
                white += low > 190 && Math.Max(r, Math.Max(g, b)) - low < 30 ? 1 : 0;
                count++;
            }
        }
        // With no opaque pixel the share is 0, which avoids dividing by zero and fails the
        // caller's minimum.
        return count == 0 ? 0f : white / (float)count;
    }

    /// <summary>The opaque pixels' bounds in its parent's units (1 px a unit, pivot at the centre, rows counted from the top).</summary>
    private static (float left, float right, float bottom, float top) Extent(Sprite sprite, Vector3 position)
    {
        var texture = sprite.texture;
        // The bounds start inside out, so the first opaque pixel sets all four. If there is none
        // they stay so, and right comes out below left.
        int minX = texture.width, maxX = -1, minY = texture.height, maxY = -1;
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                if (texture.pixels[(y * texture.width + x) * 4 + 3] > OPAQUE)
                {
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                }
            }
        }
        var half = new Vector2(texture.width, texture.height) / 2f;
        // Rows count downwards while y grows upwards, so maxY gives the bottom. In a 100 × 80
        // texture at the origin, opaque columns 10 to 89 and rows 5 to 74 give x -40 to 39 and y
        // -34 to 35. Both ends are pixel indexes, so the width reads 79 for 80 columns.
        return (position.X + minX - half.X, position.X + maxX - half.X, position.Y + half.Y - maxY, position.Y + half.Y - minY);
    }

    /// <summary>How many rows have a channel that differs by more than a faint step between columns a and b.</summary>
    private static int RowsApart(Texture texture, int a, int b)
    {
        var rows = 0;
        for (var y = 0; y < texture.height; y++)
        {
            var apart = false;
            // Alpha is left out. One channel more than 24 apart is enough, and a row counts once
            // however many channels differ.
            for (var c = 0; c < 3; c++)
            {
                apart |= Math.Abs(texture.pixels[(y * texture.width + a) * 4 + c] - texture.pixels[(y * texture.width + b) * 4 + c]) > 24;
            }
            rows += apart ? 1 : 0;
        }
        return rows;
    }
}
