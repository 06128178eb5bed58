/*
 * Checks the letter sets, unit weapons and word pictures that the letter games load, against
 * LetterCatalog as the source of names, counts, strokes and sizes. The broad tests walk every
 * letter or unit and gather faults in one list, so a single run reports them together instead of
 * stopping at the first. CheckLetter first proves a letter's child order, because the later checks
 * fetch children by enum value, then hands over to the stroke, outside point and guide checks.
 * Those measure in the units of the point areas and rest on Nearest, which projects a point onto a
 * stroke's polyline. Two further tests cover an enemy carrying a letter and the picture's size on
 * board and page.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Guards;
using static Pellowick.Game.HangulDrawController;

namespace Pellowick.Game.Tests.Defence;

public class LetterSetTests
{
    /// <summary>
    /// Largest distance, in the point area's units, at which a point still counts as lying on its
    /// stroke.
    /// </summary>
    private const float ON_STROKE = 0.5f;
    /// <summary>
    /// Half a unit under the nominal 20, so a gap of 19.7 passes while 19.4 is a fault.
    /// </summary>
    private const float LEAST_SPACING = 19.5f;
    private const float MOST_SPACING = 30f;
    /// <summary>
    /// As many as the outside touches that lose a letter on the board.
    /// </summary>
    private const int FEWEST_FAIL_POINTS = 5;
    /// <summary>
    /// Least alpha, out of 255, that the guide may have under a stroke point.
    /// </summary>
    private const int OPAQUE = 200;
    /// <summary>
    /// Half the band's size, as points are measured from the letter's centre in both directions.
    /// </summary>
    private const float BAND_HALF_WIDTH = 600f;
    private const float BAND_HALF_HEIGHT = 479f;
    /// <summary>
    /// Least distance in RGB from the page colour. A grey of 240 is about 21 away and too faint; a
    /// grey of 230 is about 38 away and passes.
    /// </summary>
    private const double PLAIN = 30;
    private static readonly byte[] _page = [255, 253, 247];

    [Fact]
    public void EveryLetterHasItsChildrenPointsPicturesAndVoices()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var faults = new Faults();
        foreach (var kind in Enum.GetValues<EGameKind>())
        {
            var set = f.engine.assets.Load<GameObject>(LetterCatalog.SetPath(kind))!;
            // Letters are matched to the catalog by index, so a set of the wrong size is reported
            // once and its letters are skipped.
            if (set.transform.childCount != LetterCatalog.Count(kind))
            {
                faults.Add(kind + ": " + set.transform.childCount + " letters in the set");
                continue;
            }
            for (var i = 0; i < LetterCatalog.Count(kind); i++)
            {
                CheckLetter(faults, f.engine.assets, kind, i, set.transform.GetChild(i).gameObject);
            }
        }
        faults.AssertNone("Every letter object must be ready for the letter board");
        // The loop takes its counts from the catalog itself, so the real alphabet sizes are pinned
        // here.
        Assert.Equal(24, LetterCatalog.Count(EGameKind.Hangul));
        Assert.Equal(26, LetterCatalog.Count(EGameKind.English));
        Assert.Empty(f.errors);
    }

    [Fact]
    public void EveryUnitCarriesEveryLetterWeaponHiddenInSetOrder()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var faults = new Faults();
        // Four names for each kind: for Easy these are EasyMan_actor, EasyMan_actor_berserker,
        // EasyMan_enemy and EasyMan_enemy_berserker.
        foreach (var unit in UnitRig.kinds.SelectMany(k => new[] { k + "Man_actor", k + "Man_enemy" }).SelectMany(u => new[] { u, u + "_berserker" }))
        {
            // The weapon holder is reached by child positions alone, so reordering a unit's
            // children breaks this path.
            var weapon = Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + unit)!.transform.GetChild(0).GetChild(3).GetChild(1).GetChild(0);
            foreach (var kind in Enum.GetValues<EGameKind>())
            {
                var letters = weapon.GetChild((int)kind);
                var names = Enumerable.Range(0, letters.childCount).Select(i => letters.GetChild(i).name);
                var expected = Enumerable.Range(0, LetterCatalog.Count(kind)).Select(i => LetterCatalog.Name(kind, i));
                // Order matters as well as names, because the index of a shown weapon is read as
                // the letter's index in the catalog.
                if (!names.SequenceEqual(expected))
                {
                    faults.Add(unit + " " + kind + ": letter weapons " + string.Join(" ", names));
                }
                for (var i = 0; i < letters.childCount; i++)
                {
                    var letter = letters.GetChild(i);
                    // The null-conditional makes a missing renderer fail in the same way as a
                    // renderer without a sprite.
                    if (letter.gameObject.activeSelf || letter.GetComponent<SpriteRenderer>()?.sprite is null)
                    {
                        faults.Add(unit + " " + kind + " " + letter.name + ": shown, or with no picture");
                    }
                }
            }
        }
        faults.AssertNone("Every unit must hold a hidden weapon for every letter, Korean under child 0 and English under child 1");
    }

    [Theory]
    [InlineData(EGameKind.Hangul, Character.EGameKind.HangulWarrior)]
    [InlineData(EGameKind.English, Character.EGameKind.EnglishWarrior)]
    public void AnEnemyOfALetterGameCarriesALetterAndShowsItsWeapon(EGameKind kind, Character.EGameKind game)
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var set = EngineObject.Instantiate(Resources.Load<GameObject>(LetterCatalog.SetPath(kind))!);
        var enemy = EngineObject.Instantiate(Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + "EasyMan_enemy")!).GetComponent<Enemy>()!;
        // The game kind and the letter set must be in place before the first step, when the enemy
        // picks its letter.
        enemy.gameKind = game;
        enemy.hangul = set;

        f.Step(2);

        // Keeps the indexes of active weapons; exactly one may remain, and it must name the same
        // letter as the enemy's picture name.
        var shown = Enumerable.Range(0, enemy.weaponHangul!.transform.childCount).Where(i => enemy.weaponHangul.transform.GetChild(i).gameObject.activeSelf).ToList();
        Assert.Single(shown);
        Assert.Equal(LetterCatalog.Name(kind, shown[0]), enemy.selectedObjImgName);
        // The carried letter is the last child of the book; its name is compared by prefix because
        // a copy's name may have a suffix.
        var carried = enemy.sketchBookTransform!.GetChild(enemy.sketchBookTransform.childCount - 1);
        Assert.StartsWith(enemy.selectedObjImgName, carried.name, StringComparison.Ordinal);
        Assert.True(carried.gameObject.activeSelf);
        Assert.False(carried.GetChild((int)EDrawObjChild.TextCanvas).gameObject.activeSelf);
        Assert.NotNull(f.engine.assets.Load<Sprite>("Images/Effect/" + enemy.selectedObjImgName));
    }

    /// <summary>The board shows the word picture at 55 (Korean) or 100 (English) times its size; the fighter's book holds the letter at 0.007.</summary>
    [Theory]
    [InlineData(EGameKind.Hangul, 55f)]
    [InlineData(EGameKind.English, 100f)]
    public void TheWordPictureFillsTheBoardAndTheFightersPage(EGameKind kind, float shownScale)
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var letter = Resources.Load<GameObject>(LetterCatalog.SetPath(kind))!.transform.GetChild(0);
        var picture = letter.GetChild((int)EDrawObjChild.OriginImg).GetComponent<SpriteRenderer>()!.sprite!;
        // Height of the picture in world units at scale 1: pixels divided by pixels per unit.
        var side = picture.texture.height / picture.pixelsPerUnit;

        // The picture rests at scale zero in the set, so the size shown has to come from the
        // test's own scale.
        Assert.Equal(Vector3.Zero, letter.GetChild((int)EDrawObjChild.OriginImg).localScale);
        Assert.Equal(LetterCatalog.BOARD_PICTURE, side * shownScale * letter.localScale.Y, 1f);
        // The fighter's page is 80 book units tall.
        Assert.InRange(side * shownScale * 0.007f, 64f, 80f);
        // The area's scale must undo the letter's, as 0.05 times 20 gives 1, so that point
        // positions read directly as board units.
        Assert.InRange(letter.localScale.Y * letter.GetChild((int)EDrawObjChild.CheckToSuccessArea).localScale.Y, 0.999f, 1.001f);
    }

    private static void CheckLetter(Faults faults, AssetRegistry assets, EGameKind kind, int index, GameObject letter)
    {
        var name = LetterCatalog.Name(kind, index);
        var at = kind + " " + index + " " + name;
        var children = Enumerable.Range(0, letter.transform.childCount).Select(i => letter.transform.GetChild(i).name);
        // A wrong child order ends the check here, since Child would otherwise return some other
        // part and cause misleading faults.
        if (letter.name != name || letter.activeSelf || !children.SequenceEqual(Enum.GetNames<EDrawObjChild>()))
        {
            faults.Add(at + ": named " + letter.name + ", shown " + letter.activeSelf + ", children " + string.Join(" ", children));
            return;
        }
        if (letter.GetComponent<LetterInfo>() is not { } info || info.letterName != name || info.kind != kind || info.spokenName.Length == 0 || info.word.Length == 0)
        {
            faults.Add(at + ": no letter data with its name, spoken name, word and kind");
        }
        var strokes = LetterCatalog.Strokes(kind, index);
        var success = Child(letter, EDrawObjChild.CheckToSuccessArea);
        var fail = Child(letter, EDrawObjChild.CheckToFailArea);
        // Strokes and both kinds of points are compared as plain local positions, which only works
        // when the two areas share position and scale.
        if (success.localPosition != fail.localPosition || success.localScale != fail.localScale)
        {
            faults.Add(at + ": the two areas do not share their origin");
        }
        CheckStrokePoints(faults, at, strokes, success);
        // The clearance is the sum of the two reaches, so a circle of one reach round an outside
        // point stays clear of the band of the other round the stroke.
        CheckFailPoints(faults, at, strokes, fail, LetterCatalog.Reach(kind) + LetterCatalog.FAIL_REACH);
        CheckGuide(faults, at, Child(letter, EDrawObjChild.TextCanvas), success);
        foreach (var picture in new[] { EDrawObjChild.SmallImg, EDrawObjChild.OriginImg })
        {
            // Pixels take four bytes with alpha last, so this wants at least one fully opaque
            // pixel; a wholly transparent texture is a fault.
            if (Child(letter, picture).GetComponent<SpriteRenderer>()?.sprite?.texture is not { } texture || !texture.pixels.Where((_, i) => i % 4 == 3).Any(a => a == 255))
            {
                faults.Add(at + ": " + picture + " shows no picture");
            }
        }
        foreach (var voice in new[] { EDrawObjChild.WordSnd, EDrawObjChild.BaseSnd })
        {
            // One pattern covers three faults: no audio source, no clip, or a source that plays by
            // itself on waking.
            if (Child(letter, voice).GetComponent<AudioSource>() is not { clip: not null, playOnAwake: false })
            {
                faults.Add(at + ": " + voice + " has no quiet source with a clip");
            }
        }
        if (assets.Load<Sprite>(Constants.AssetPath(Constants.EFolderRootType.Images, Constants.EFolderLeafType.Effect, name)) is null)
        {
            faults.Add(at + ": no effect image under the letter's name");
        }
    }

    /// <summary>Points named by their stroke's number, stroke after stroke, each on its stroke, from its start to its end, 20 to 30 apart.</summary>
    private static void CheckStrokePoints(Faults faults, string at, IReadOnlyList<IReadOnlyList<Vector2>> strokes, Transform area)
    {
        var points = Enumerable.Range(0, area.childCount).Select(i => (name: area.GetChild(i).name, p: Flat(area.GetChild(i).localPosition))).ToList();
        // Names count from 1 and strokes from 0, so "1" becomes 0; a name that is no number
        // becomes -1 and fails the check below.
        var order = points.Select(p => int.TryParse(p.name, out var n) ? n - 1 : -1).ToList();
        // Names 1, 1, 2 give 0, 0, 1 and pass for two strokes; 1, 2, 1 is out of order, and 1, 3
        // leaves a stroke without points. Passing also guarantees that along[0] exists for each
        // stroke.
        if (!order.SequenceEqual(order.Order()) || !order.Distinct().SequenceEqual(Enumerable.Range(0, strokes.Count)))
        {
            faults.Add(at + ": points not in writing order over the " + strokes.Count + " strokes: " + string.Join(" ", order.Distinct()));
            return;
        }
        for (var s = 0; s < strokes.Count; s++)
        {
            var line = strokes[s];
            var along = points.Where((_, i) => order[i] == s).Select(p => p.p).ToList();
            if (Vector2.Distance(along[0], line[0]) > ON_STROKE)
            {
                faults.Add(at + ": stroke " + (s + 1) + " has no point at its start");
            }
            if (along.Any(p => DistanceTo(line, p) > ON_STROKE))
            {
                faults.Add(at + ": stroke " + (s + 1) + " has a point off its line");
            }
            var lengths = along.Select(p => LengthTo(line, p)).ToList();
            // Gaps are measured along the stroke, not straight across, so bends do not shorten
            // them. Points at 0, 25 and 50 give 25 and 25; a point placed backwards gives a
            // negative gap, which is below the least spacing.
            var gaps = lengths.Zip(lengths.Skip(1), (a, b) => b - a).ToList();
            if (gaps.Any(g => g is < LEAST_SPACING or > MOST_SPACING))
            {
                faults.Add(at + ": stroke " + (s + 1) + " points " + string.Join(" ", gaps.Select(g => g.ToString("F1"))) + " apart along it");
            }
        }
    }

    /// <summary>Outside points clear of every stroke, and inside the board's drawing band (958 high, 1200 wide) round the letter's centre.</summary>
    private static void CheckFailPoints(Faults faults, string at, IReadOnlyList<IReadOnlyList<Vector2>> strokes, Transform area, float clearance)
    {
        if (area.childCount < FEWEST_FAIL_POINTS)
        {
            faults.Add(at + ": only " + area.childCount + " outside points");
        }
        for (var i = 0; i < area.childCount; i++)
        {
            var p = Flat(area.GetChild(i).localPosition);
            // The closest stroke decides, since a point far from one stroke may lie near another.
            var nearest = strokes.Min(line => DistanceTo(line, p));
            if (nearest < clearance)
            {
                faults.Add(at + ": outside point " + i + " only " + nearest.ToString("F1") + " from a stroke");
            }
            if (MathF.Abs(p.X) > BAND_HALF_WIDTH || MathF.Abs(p.Y) > BAND_HALF_HEIGHT)
            {
                faults.Add(at + ": outside point " + i + " at " + p + " is off the drawing band");
            }
        }
    }

    /// <summary>The guide, drawn in the areas' units, shows plainly on the page under every stroke point.</summary>
    private static void CheckGuide(Faults faults, string at, Transform guide, Transform area)
    {
        var sprite = guide.GetComponent<SpriteRenderer>()?.sprite;
        // The pixel arithmetic below holds only if the guide is scaled exactly like the points'
        // area.
        if (sprite is null || guide.localScale != area.localScale || !guide.gameObject.activeSelf)
        {
            faults.Add(at + ": no guide shown in the check points' units");
            return;
        }
        var texture = sprite.texture;
        for (var i = 0; i < area.childCount; i++)
        {
            var p = area.GetChild(i).localPosition * sprite.pixelsPerUnit;
            var x = (int)MathF.Round(texture.width / 2f + p.X);
            // Y is subtracted because rows count downwards from the top. In a 100 by 100 texture
            // at one pixel per unit, point (10, 20) falls on column 60, row 30.
            var y = (int)MathF.Round(texture.height / 2f - p.Y);
            var k = (y * texture.width + x) * 4;
            var contrast = Math.Sqrt(Enumerable.Range(0, 3).Sum(c => Math.Pow(_page[c] - texture.pixels[k + c], 2)));
            if ((uint)x >= (uint)texture.width || (uint)y >= (uint)texture.height || texture.pixels[k + 3] < OPAQUE || contrast < PLAIN)
            {
                faults.Add(at + ": the guide is faint under stroke point " + i);
                // One faint point is enough to report the letter, so the rest are not listed.
                return;
            }
        }
    }

    private static Transform Child(GameObject letter, EDrawObjChild child) => letter.transform.GetChild((int)child);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static float DistanceTo(IReadOnlyList<Vector2> line, Vector2 p) => Nearest(line, p).distance;

    /// <summary>How far along the line its point nearest to p lies; the first of equally near points, so a loop's start counts as 0.</summary>
    private static float LengthTo(IReadOnlyList<Vector2> line, Vector2 p) => Nearest(line, p).length;

    /// <summary>
    /// Walks the line segment by segment and returns the smallest distance to p and the length
    /// walked to that spot. For the line (0,0), (10,0), (10,10) and p at (10,4), the first segment
    /// gives distance 4 at length 10, the second distance 0 at length 14. The line needs at least
    /// one point.
    /// </summary>
    private static (float distance, float length) Nearest(IReadOnlyList<Vector2> line, Vector2 p)
    {
        var best = (distance: Vector2.Distance(line[0], p), length: 0f);
        var walked = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            var ab = line[i] - line[i - 1];
            // The share of the segment at which p projects, clamped to its ends; the small floor
            // keeps a zero-length segment from dividing by zero.
            var t = Math.Clamp(Vector2.Dot(p - line[i - 1], ab) / Math.Max(Vector2.Dot(ab, ab), 1e-6f), 0f, 1f);
            var d = Vector2.Distance(p, line[i - 1] + ab * t);
            // A later spot must be nearer by more than a thousandth, so rounding cannot move a tie
            // to the far end of a loop.
            if (d < best.distance - 1e-3f)
            {
                best = (d, walked + ab.Length() * t);
            }
            walked += ab.Length();
        }
        return best;
    }
}
