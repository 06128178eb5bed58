using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperManActorTests
{
    private const string KIND = SlicerManGameManager.WEAPON_KIND_KEY;

    /// <summary>Worn weapon (null: none stored), lent weapon (null: none), then the kind, attack and whether the finger cuts.</summary>
    public static TheoryData<int?, int?, string, float, bool> Weapons() => new()
    {
        { 48, null, "Sword", 120f, true },
        { 49, null, "Staff", 130f, false },
        { 60, 49, "Sword", 130f, true },
        { 10, 50, "Staff", 20f, false },
        { null, null, "Sword", 10f, true },
    };

    /// <summary>Weapon 49 fights as a staff when worn and as a sword when lent; a sword sets the cutter back from a magic fever's polygon.</summary>
    [Theory]
    [MemberData(nameof(Weapons))]
    public void WornAndLentWeaponsSetTheKindTheAttackAndTheCutter(int? worn, int? lent, string kind, float attack, bool cuts)
    {
        using var s = worn is { } w ? new HeroStage((PaperManActor.WEAPON_KEY, w)) : new HeroStage();
        s.cutter.mode = SliceMode.Polygon;
        s.cutter.lineVisible = false;
        s.cutter.visualScale = 15f;

        if (lent is { } l)
        {
            s.hero.SetWeapon(l);
        }
        else
        {
            s.hero.AvatarSetting();
        }

        Assert.Equal(kind, Settings.GetString(KIND));
        Assert.Equal(attack, s.hero.attackValue);
        Assert.Equal(kind == "Staff", s.hero.isStaff);
        Assert.Equal(cuts, s.cutter.enabled);
        if (cuts)
        {
            Assert.Equal((SliceMode.StraightTrail, true, 30f), (s.cutter.mode, s.cutter.lineVisible, s.cutter.visualScale));
        }
        Assert.Empty(s.f.errors);
    }

    /// <summary>Without a worn weapon the hero shows the first sword; when a friend's outfit ends, the lent attack stays.</summary>
    [Fact]
    public void WithoutAWornWeaponTheFirstSwordShowsAndALentAttackStays()
    {
        using var s = new HeroStage();
        s.hero.SetWeapon(70);
        Assert.Equal(("Staff", 120f), (Settings.GetString(KIND), s.hero.attackValue));

        s.hero.AvatarSetting();

        Assert.Equal([0], Shown(s.hero.weaponTransform!));
        Assert.Equal(("Sword", 120f), (Settings.GetString(KIND), s.hero.attackValue));
        Assert.True(s.cutter.enabled);
    }

    /// <summary>The outfit comes from the stored keys; the sister wears the hero's hat; −1 takes a part off, a missing key is the first entry.</summary>
    [Fact]
    public void DressingFollowsTheStoredKeysAndTheSisterWearsTheHeroesHat()
    {
        using var s = new HeroStage(("EquipHair", 3), ("EquipSkin", 2), ("EquipFace", 3), ("EquipGlasses", 1), ("EquipHat", 7), ("EquipWeapon", 12));
        var sisterHats = s.sister.transform.Find("Model/Upper/HatHolder")!;
        var hero = s.hero;

        Assert.Equal([3], Shown(hero.hairTransform!));
        Assert.Equal([2], Shown(hero.skinTransform!));
        Assert.Equal([3], Shown(hero.faceTransform!));
        Assert.Equal([1], Shown(hero.glassesTransform!));
        Assert.Equal([12], Shown(hero.weaponTransform!));
        // One hat at a time: the first hat of the catalogue is a hat too.
        Assert.Equal([7], Shown(hero.hatTransform!));
        Assert.Equal([7], Shown(sisterHats));

        Settings.DeleteKey("EquipHair");
        Settings.SetInt("EquipGlasses", -1);
        Settings.SetInt("EquipHat", -1);
        hero.AvatarSetting();

        Assert.Equal([0], Shown(hero.hairTransform!));
        Assert.Empty(Shown(hero.glassesTransform!));
        Assert.Empty(Shown(hero.hatTransform!));
        Assert.Empty(Shown(sisterHats));
    }

    /// <summary>A second strike abandons the first at once: the hero lands by the new target and is home 0.5 s after it, not before.</summary>
    [Fact]
    public void ASecondStrikeAbandonsTheFirstAndTheHeroIsHomeHalfASecondAfterIt()
    {
        using var s = new HeroStage();
        var near = s.Enemy(new Vector2(520, 127));
        var far = s.Enemy(new Vector2(700, 127));
        var slashes = s.hero.transform.Find("Slashes")!;

        s.hero.Attack(near.transform);
        s.f.Step();
        Assert.Equal(new Vector3(410, 127, 0), s.hero.transform.localPosition);
        s.hero.Attack(far.transform);
        s.f.Step();
        Assert.Equal(new Vector3(590, 127, 0), s.hero.transform.localPosition);
        Assert.Equal(new Vector3(-1, 1, 1), s.hero.transform.localScale);

        var frames = 1;
        var slashed = false;
        while (s.hero.transform.localPosition != PaperManActor.homePosition && frames < 60)
        {
            slashed |= slashes.GetComponentsInChildren<SpriteRenderer>().Length > 0;
            s.f.Step();
            frames++;
        }

        Assert.InRange(frames * HeadlessHost.FRAME_SECONDS, 0.49f, 0.52f);
        Assert.True(slashed, "a slash shows in front of the hero");
        Assert.Equal(Vector3.Zero, s.hero.transform.localEulerAngles);
    }

    /// <summary>What keeps a tap from throwing magic: the touch lock, the home screen, the magic fever, a sword, the home avatar.</summary>
    public static TheoryData<string> Gates() => ["touch locked", "home screen", "magic fever", "sword", "home avatar"];

    [Theory]
    [MemberData(nameof(Gates))]
    public void ATapThrowsNothingWhileTheGameDoesNotTakeIt(string gate)
    {
        using var s = new HeroStage((PaperManActor.WEAPON_KEY, 60));
        switch (gate)
        {
            case "touch locked":
                Util.GetInstance.IsNotTouched = true;
                break;
            case "home screen":
                s.gameScreen.SetActive(false);
                break;
            case "magic fever":
                SlicerManGameManager.isMagicSkill = true;
                break;
            case "sword":
                s.hero.SetWeapon(10);
                break;
            default:
                s.hero.isHomeCharacter = true;
                break;
        }

        s.f.Tap(800, 150);
        s.f.Step(5);

        Assert.Equal(0, s.flying);
    }

    /// <summary>With a staff a tap throws one spark from the hand towards the touch; it cuts the book in its path and is gone after a second.</summary>
    [Fact]
    public void ATapWithAStaffThrowsASparkThatCutsTheBookInItsPath()
    {
        using var s = new HeroStage((PaperManActor.WEAPON_KEY, 60));
        var enemy = s.Enemy(new Vector2(600, 127));
        var cuts = new List<SliceResult>();
        enemy.GetComponentInChildren<Sliceable>()!.sliced += cuts.Add;

        s.f.Tap(800, 150);
        s.f.Step();

        Assert.Equal(1, s.flying);
        var spark = s.magic.GetChild(0);
        var towards = Vector2.Normalize(new Vector2(800, 150) - new Vector2(spark.position.X, spark.position.Y));
        var velocity = Vector2.Normalize(spark.GetComponent<Rigidbody2D>()!.velocity);
        Assert.True(Vector2.Dot(towards, velocity) > 0.99f, "the spark flies towards the touch: " + velocity);
        Assert.InRange(spark.localEulerAngles.Z, 0f, 5f);
        s.f.StepSeconds(0.6f);
        Assert.True(Assert.Single(cuts).pieces.Count >= 2);
        s.f.StepSeconds(0.5f);
        Assert.Equal(0, s.flying);
        Assert.Empty(s.f.errors);
    }

    /// <summary>Only in the magic fever a strike brings lightning: it falls on the touch and slows the approach by 0.15 down to between 0.15 and 0.3.</summary>
    [Fact]
    public void LightningInTheMagicFeverSlowsTheApproachStepByStepDownToAFloor()
    {
        using var s = new HeroStage((PaperManActor.WEAPON_KEY, 60));
        var enemy = s.Enemy(new Vector2(900, 127));
        enemy.tween = enemy.transform.TweenLocalMove(new Vector3(216, 127, 0), 10f);
        var bolts = s.hero.transform.Find("Lightnings")!;
        s.hero.Attack(enemy.transform);
        s.f.StepSeconds(0.6f);
        Assert.Equal(1f, enemy.tween.timeScale);

        SlicerManGameManager.isMagicSkill = true;
        s.f.Press(880, 150);
        var scales = new List<float>();
        for (var strike = 0; strike < 6; strike++)
        {
            s.hero.Attack(enemy.transform);
            s.f.Step();
            var shown = bolts.GetComponentsInChildren<SpriteRenderer>();
            Assert.NotEmpty(shown);
            Assert.Equal(new Vector2(877.5f, 435f), new Vector2(shown[0].transform.position.X, shown[0].transform.position.Y));
            s.f.StepSeconds(0.6f);
            scales.Add(MathF.Round(enemy.tween.timeScale, 3));
        }

        Assert.Equal([0.85f, 0.7f, 0.55f, 0.4f, 0.25f, 0.25f], scales);
        Assert.Equal(0, s.flying);
    }

    /// <summary>Each of the pair shows one tracing picture on the page of the book, in front of it and no bigger than it.</summary>
    [Fact]
    public void EachOfThePairShowsADrawingOnTheirBook()
    {
        using var s = new HeroStage();

        foreach (var figure in new[] { s.hero.gameObject, s.sister })
        {
            var book = figure.transform.Find("Model/Upper/SketchBook")!.GetComponent<SpriteRenderer>()!;
            var drawing = Assert.Single(book.GetComponentsInChildren<DrawObject>()).transform.GetChild(0).GetComponent<SpriteRenderer>()!;
            var (bookSize, drawingSize) = (Extent(book), Extent(drawing));
            Assert.InRange(drawingSize.X, 0.4f * bookSize.Y, 0.8f * bookSize.X);
            Assert.True(Vector3.Distance(book.transform.position, drawing.transform.position) < 0.1f * bookSize.Y, figure.name + "'s drawing is off the page");
            Assert.True(drawing.sortingOrder > book.sortingOrder, figure.name + "'s drawing is under the book");
        }
    }

    private static Vector2 Extent(SpriteRenderer renderer)
    {
        var scale = renderer.transform.lossyScale;
        return renderer.sprite!.size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    private static int[] Shown(Transform holder) =>
        [.. Enumerable.Range(0, holder.childCount).Where(k => holder.GetChild(k).gameObject.activeSelf)];
}
